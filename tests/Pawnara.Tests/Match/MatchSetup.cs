using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>One way to seat a match: against one or three bots with a chosen colour, or pass-and-play seats.</summary>
public sealed record MatchSetup(int Variant, int Bots, int Rotation, string[] Seats)
{
    public bool VsComputer => Bots > 0;

    /// <summary>Against the computer the road itself seats the match from the colour and the bot count.</summary>
    public static MatchSetup VsBots(int variant, int bots, int rotation) => new(variant, bots, rotation, []);

    public static MatchSetup PassAndPlay(int variant, params string[] seats) => new(variant, 0, 0, seats);

    /// <summary>
    /// Seats the match by the game's own roads: the menu's reset, then the popup's start. The bots
    /// take the skins the player does not wear in a fixed order: the popup's shuffle draws from a
    /// running world, and these matches are set up before theirs exists.
    /// </summary>
    public void Apply()
    {
        PlayerProfile.ResetForMenu();
        if (VsComputer)
            PlayerProfile.StartVsComputer(Variant, Rotation, Bots, [2, 3, 4]);
        else
            PlayerProfile.StartPassAndPlay(Variant, Seats.Select(static s => (s, s)).ToList());
    }

    public override string ToString() =>
        (VsComputer ? $"vs{Bots}bots-r{Rotation}" : "pnp-" + string.Join("+", Seats.Select(s => s[0]))) + $"-v{Variant}";
}
