namespace PawnaraTests.Online.Harness;

/// <summary>The bits of a client's glance: what the client shows, each as a player would see it.</summary>
public static class GlanceFlags
{
    /// <summary>The waiting room handed the start over: the fee is charged and the match runs.</summary>
    public const int Started = 1;

    /// <summary>The waiting room's time-out (or error) screen: the search ended without a match.</summary>
    public const int TimeOut = 2;

    /// <summary>The waiting room's dialog for a connection lost while searching.</summary>
    public const int WaitingRoomDisconnect = 4;

    /// <summary>The match's disconnect screen, whose OK leaves with the fee back.</summary>
    public const int MatchDisconnect = 8;

    public const int Podium = 16;

    public const int GameOver = 32;

    /// <summary>The local seat's turn waits for its die to be tapped.</summary>
    public const int RollOffered = 64;
}
