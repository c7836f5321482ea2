/*
 * Checks how PlayerProfile's static match parameters are written on the way into a match: the
 * menu's reset, a match against the computer, and pass and play. The tests call these methods
 * directly and compare the fields. Since the fields are shared and outlive a test, the two match
 * tests call ResetForMenu before they start anything.
 */
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>The roads into a match write the match parameters; these need no world.</summary>
public sealed class MatchRoadTests
{
    [Fact]
    public void TheMenusResetLeavesTheLastRoomsFeeAndPrizeAndClearsTheRest()
    {
        PlayerProfile.iBetAmaount = 500;
        PlayerProfile.iWinPrice = 900;
        PlayerProfile.RoomCode = "123456";
        PlayerProfile.round_Id = "room";
        PlayerProfile.iGameMode = 2;
        PlayerProfile.isOnLineMode = PlayerProfile.IsAiMode = PlayerProfile.IsFriendMode = PlayerProfile.IsCreateRoom = true;
        PlayerProfile.isUpdateNetworkPlayerList = PlayerProfile.isDisconnet = true;
        // Empty the skin list and add a player, so that the later checks can only pass if the
        // reset refills the one and clears the other.
        PlayerProfile.listOfSkinIDs.Clear();
        PlayerProfile.listPlayerData.Add(new PlayerProfile.PlayerData());
        PlayerProfile.ResetForMenu();
        Assert.Equal((500, 900, "123456", "room"), (PlayerProfile.iBetAmaount, PlayerProfile.iWinPrice, PlayerProfile.RoomCode, PlayerProfile.round_Id));
        Assert.Equal(0, PlayerProfile.iGameMode);
        Assert.False(PlayerProfile.isOnLineMode || PlayerProfile.IsAiMode || PlayerProfile.IsFriendMode || PlayerProfile.IsCreateRoom);
        Assert.False(PlayerProfile.isUpdateNetworkPlayerList || PlayerProfile.isDisconnet);
        Assert.Empty(PlayerProfile.dicNetworkPlayers);
        Assert.Empty(PlayerProfile.listPlayerData);
        Assert.Equal([1, 2, 3, 4], PlayerProfile.listOfSkinIDs);
    }

    /// <summary>
    /// Both four-seat rows follow one cycle, Yellow, Blue, Red, Green: rotation 3 enters it at
    /// Yellow, rotation 1 at Red. A single bot takes Green, two places after Blue.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { "BluePlayer", "GreenPlayer" })]
    [InlineData(3, 3, new[] { "YellowPlayer", "BluePlayer", "RedPlayer", "GreenPlayer" })]
    [InlineData(1, 3, new[] { "RedPlayer", "GreenPlayer", "YellowPlayer", "BluePlayer" })]
    public void AgainstTheComputerThePlayerSitsBlueAndTheColourTurnsTheBoard(int rotation, int bots, string[] seats)
    {
        PlayerProfile.ResetForMenu();
        // A value other than the expected "cold_start" shows that starting the match overwrites
        // it.
        PlayerProfile.round_start_type = "restart";
        // Where is lazy and reads listOfSkinIDs itself, so StartVsComputer has to read the
        // sequence to its end before it changes that list. From 1, 2, 3, 4 the filter leaves 1, 3,
        // 4.
        PlayerProfile.StartVsComputer(1, rotation, bots, PlayerProfile.listOfSkinIDs.Where(static s => s != 2));
        Assert.Equal(seats, PlayerProfile.arrOfPlayers);
        Assert.Equal((rotation, bots, "BluePlayer"), (PlayerProfile.iRotationIndex, PlayerProfile.iAiCounrt, PlayerProfile.PlayerNameInAiMode));
        Assert.Equal((1, true, false), (PlayerProfile.iGameMode, PlayerProfile.IsAiMode, PlayerProfile.isOnLineMode));
        Assert.Equal([1, 3, 4], PlayerProfile.listOfSkinIDs);
        Assert.Empty(PlayerProfile.arrOfPlayerName);
        Assert.Equal(("vs_computer", "cold_start"), (PlayerProfile.round_type, PlayerProfile.round_start_type));
    }

    [Fact]
    public void PassAndPlayPlaysTheSeatsGivenWithTheirNames()
    {
        PlayerProfile.ResetForMenu();
        // Choosing the computer first leaves its choice behind, which StartPassAndPlay must
        // replace: IsAiMode ends false and round_type "pass_n_play".
        PlayerProfile.ChooseVsComputer();
        PlayerProfile.StartPassAndPlay(2, [("RedPlayer", "Asha"), ("GreenPlayer", "Bo")]);
        Assert.Equal(["RedPlayer", "GreenPlayer"], PlayerProfile.arrOfPlayers);
        Assert.Equal(["Asha", "Bo"], PlayerProfile.arrOfPlayerName);
        Assert.Equal((2, false, false), (PlayerProfile.iGameMode, PlayerProfile.IsAiMode, PlayerProfile.isOnLineMode));
        Assert.Equal(("pass_n_play", "cold_start"), (PlayerProfile.round_type, PlayerProfile.round_start_type));
    }
}
