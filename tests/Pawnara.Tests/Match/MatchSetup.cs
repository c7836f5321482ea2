using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>One way to seat a match: against one or three bots with a chosen colour, or pass-and-play seats.</summary>
public sealed record MatchSetup(int Variant, int Bots, int Rotation, string[] Seats)
{
    private static readonly string[] All =
        [PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.YellowPlayer];

    public bool VsComputer => Bots > 0;

    public static MatchSetup VsBots(int variant, int bots, int rotation) =>
        new(variant, bots, rotation, bots == 1 ? [PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer] : All);

    public static MatchSetup PassAndPlay(int variant, params string[] seats) => new(variant, 0, 0, seats);

    /// <summary>Writes the match parameters as the setup popups do before they load the match.</summary>
    public void Apply()
    {
        PlayerProfile.iGameMode = Variant;
        PlayerProfile.isOnLineMode = false;
        PlayerProfile.IsAiMode = VsComputer;
        PlayerProfile.iAiCounrt = VsComputer ? Bots : 1;
        PlayerProfile.iRotationIndex = Rotation;
        PlayerProfile.PlayerNameInAiMode = PlayerProfile.BluePlayer;
        PlayerProfile.arrOfPlayers.Clear();
        PlayerProfile.arrOfPlayers.AddRange(Seats);
        PlayerProfile.arrOfPlayerName.Clear();
        PlayerProfile.listOfSkinIDs.Clear();
        PlayerProfile.listOfSkinIDs.AddRange([2, 3, 4]);
        PlayerProfile.listPlayerData.Clear();
        PlayerProfile.iWinnerPos = 0;
    }

    public override string ToString() =>
        (VsComputer ? $"vs{Bots}bots-r{Rotation}" : "pnp-" + string.Join("+", Seats.Select(s => s[0]))) + $"-v{Variant}";
}
