namespace Pawnara;

/// <summary>Whether a replayed call can run now, must wait for its seat, is already done here, or can never run.</summary>
public enum ReplayState
{
    Wait,
    Run,

    /// <summary>This client got there by itself (a turn end it reached by the same moves): nothing to do, nothing to say.</summary>
    Done,

    /// <summary>Its seat cannot take it: logged and dropped.</summary>
    Drop,
}
