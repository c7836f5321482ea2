namespace PawnaraTests.Online.Sweep;

/// <summary>How a client's machine fails at its drop moment.</summary>
public enum DropKind
{
    None,

    /// <summary>The connection breaks: both ends hear of it once what is in flight has arrived.</summary>
    Break,

    /// <summary>The link goes silent, in-flight packets lost; both ends time out after a few seconds.</summary>
    Silence,

    /// <summary>The machine stops: no more frames, so the client neither plays nor answers.</summary>
    Freeze,
}
