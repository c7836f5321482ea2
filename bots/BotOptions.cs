namespace Pawnara.Bots;

/// <summary>
/// How the bot service behaves. The defaults fill a room opened to bots with 9 to 10 s of its
/// search left well before the search ends: a first bot within 0.5 to 1.5 s, each next one 1 to
/// 2 s after the last, the way players trickle into a room.
/// </summary>
public sealed record BotOptions
{
    /// <summary>Seconds between two searches for rooms opened to bots, drawn anew each time.</summary>
    public double SearchEveryMin { get; init; } = 0.5;

    public double SearchEveryMax { get; init; } = 1.5;

    /// <summary>Seconds from one bot entering a room that still has free places to the next bot following it.</summary>
    public double FollowAfterMin { get; init; } = 1.0;

    public double FollowAfterMax { get; init; } = 2.0;

    /// <summary>Seconds a bot waits in a room that never starts before it gives up on it.</summary>
    public double WaitLimit { get; init; } = 45;

    /// <summary>Seconds after the match's end before the bot leaves, once the podium has had its time.</summary>
    public double LeaveAfterEndMin { get; init; } = 5;

    public double LeaveAfterEndMax { get; init; } = 8;

    /// <summary>Seconds before a dropped bot connects again.</summary>
    public double ReconnectAfter { get; init; } = 5;

    /// <summary>The networked hero's template name, which the game's clients make their heroes from.</summary>
    public string HeroTemplate { get; init; } = BotWire.HeroTemplate;

    public string AppId { get; init; } = BotWire.AppId;

    public string GameVersion { get; init; } = BotWire.GameVersion;

    /// <summary>
    /// Bots leave a room with no human left in it. Measurements and tests that play rooms of bots
    /// alone switch this off.
    /// </summary>
    public bool LeaveWithoutHumans { get; init; } = true;

    /// <summary>Seed of the bots' draws; none for a fresh one each run.</summary>
    public int? Seed { get; init; }
}
