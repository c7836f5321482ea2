namespace PawnaraTests.Online.Sweep;

/// <summary>Where a client's road ended, as its player sees it.</summary>
public enum SweepEnd
{
    /// <summary>Still on its way when the sweep's bound ran out.</summary>
    None,

    Podium,

    /// <summary>The waiting room's time-out screen: no match came of the search.</summary>
    TimeOut,

    /// <summary>Back in the menu after the match scene: it left, by its own choice or its link's.</summary>
    Menu,

    /// <summary>Its machine stopped; it never ends, and the others must do without it.</summary>
    Frozen,
}
