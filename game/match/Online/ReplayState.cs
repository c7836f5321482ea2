namespace Pawnara;

/// <summary>Whether a replayed call can run now, must wait for its seat, or can never run.</summary>
public enum ReplayState
{
    Wait,
    Run,
    Drop,
}
