/*
 * Launches the shell to a ready menu, then taps through the online, friends and room code popups
 * and reads their labels. What the popups decide ends up in the static PlayerProfile, as mode
 * flags, fee, player count, prize and room code, and a successful choice loads the match scene.
 * The tests therefore check three things: the text shown, the profile written and the name of the
 * current scene. A refused choice must leave the scene as it was.
 */
using Engine.Widgets;
using Orrin;
using Pawnara;
using PawnaraTests.Shell;

namespace PawnaraTests.Online;

/// <summary>The online, friends and code popups of the menu, played as a player would.</summary>
public sealed class OnlineSetupPopupTests : IDisposable
{
    private const string Online = OnlinePopupBuilder.Name;
    private const string Friends = FriendsPopupBuilder.Name;
    private const string Code = RoomCodePopupBuilder.Name;
    private const string Prompt = PW_InsufficientCoinGem.ObjectName;

    private readonly ShellRun run = new(seed: 21);

    public OnlineSetupPopupTests() => run.LaunchReadyToPlay();

    public void Dispose() => run.Dispose();

    private string PromptMessage => run.Find(Prompt, "Message").GetComponent<Label>()!.Text;

    /// <summary>
    /// Gives null both when no alert was ever made and when the one found is already destroyed, so
    /// a closed alert is not read as a showing one.
    /// </summary>
    private string? AlertTitle => run.World.FindRoot(AlertDialog.ObjectName) is { IsDestroyed: false } alert
        ? alert.FindDeep("lbl_Title")?.GetComponent<Label>()?.Text
        : null;

    [Fact]
    public void The_online_popup_opens_at_fifty_for_two_and_four_players_win_more()
    {
        run.Tap("m_OnLineButton");
        Assert.True(run.Shows(Online));
        Assert.Equal("50", run.Text(Online, "lbl_EntryValue"));
        Assert.Equal("WIN\n95", run.Text(Online, "lbl_WinPrice"));
        // Fifty is the lowest fee, so the button that lowers it is hidden while the one that
        // raises it shows.
        Assert.False(run.Find(Online, "m_DecButton").ActiveInScene);
        Assert.True(run.Find(Online, "m_IncButton").ActiveInScene);
        run.Tap(Online, "m_Bot3Button");
        Assert.Equal("WIN\n140", run.Text(Online, "lbl_WinPrice"));
        Assert.Equal(4, PlayerProfile.iPlayerNeedToJoinOnline);
    }

    /// <summary>
    /// For two players the prize is 95% of all the fees: 100 gives 95. For three or four, these
    /// values are that share less one fee: 200 gives 190, and less 50 leaves 140; 999 gives 949.05,
    /// and less 333 leaves 616 in whole coins.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 95)]
    [InlineData(50, 4, 140)]
    [InlineData(5000, 2, 9500)]
    [InlineData(5000, 4, 14000)]
    [InlineData(333, 3, 616)]
    public void The_prize_pays_out_ninety_five_percent(int fee, int players, int prize) =>
        Assert.Equal(prize, PlayerProfile.OnlinePrize(fee, players));

    [Fact]
    public void Raising_the_fee_past_the_coins_asks_for_coins_and_keeps_the_fee()
    {
        // These coins cover the step from 50 to 100 but not the one after it, so the second tap
        // opens the prompt and the label stays at 100.
        PlayerProfile.Coins = 300;
        run.Tap("m_OnLineButton");
        run.Tap(Online, "m_IncButton");
        Assert.Equal("100", run.Text(Online, "lbl_EntryValue"));
        run.Tap(Online, "m_IncButton");
        Assert.True(run.Shows(Prompt));
        Assert.Equal("You do not have enough Coins?", PromptMessage);
        Assert.Equal("100", run.Text(Online, "lbl_EntryValue"));
        run.Tap(Prompt, "GetButton");
        Assert.True(run.Shows(PW_StoreScreenScript.ObjectName));
    }

    [Fact]
    public void Play_without_the_coins_for_the_fee_stays_in_the_menu()
    {
        // Twenty coins are below even the lowest fee. The popup opens all the same, and the
        // refusal comes when play is tapped.
        PlayerProfile.Coins = 20;
        run.Tap("m_OnLineButton");
        run.Tap(Online, "m_PlayButton");
        Assert.Equal("Not enough coins to play in this room!", PromptMessage);
        Assert.Equal(MainMenuScene.Name, run.World.Scenes.CurrentName);
    }

    [Fact]
    public void Without_a_network_play_shows_no_internet_and_stays()
    {
        run.World.App.IsNetworkReachable = false;
        run.Tap("m_OnLineButton");
        run.Tap(Online, "m_PlayButton");
        Assert.Equal("No Internet ", AlertTitle);
        // A scene load takes effect some frames after the tap, so the name is read after a short
        // run; read at once, it would prove nothing.
        run.Host.RunFor(0.2f);
        Assert.Equal(MainMenuScene.Name, run.World.Scenes.CurrentName);
    }

    [Fact]
    public void Play_writes_an_online_match_and_loads_the_match_scene()
    {
        run.Tap("m_OnLineButton");
        run.Tap(Online, "m_Bot3Button");
        run.Tap(Online, "m_IncButton");
        run.Tap(Online, "m_PlayButton");
        run.Host.RunFor(0.1f);
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
        Assert.True(PlayerProfile.isOnLineMode);
        Assert.False(PlayerProfile.IsFriendMode);
        // Three things were chosen by taps: one step up to 100, four players, and so a prize of
        // 95% of 400, which is 380, less one fee of 100.
        Assert.Equal((100, 4, 280), (PlayerProfile.iBetAmaount, PlayerProfile.iPlayerNeedToJoinOnline, PlayerProfile.iWinPrice));
    }

    [Fact]
    public void The_friends_popup_steps_through_twenty_five_fees_shown_grouped()
    {
        // The coins exceed the highest fee, so the check for coins never interrupts the climb.
        PlayerProfile.Coins = 20000;
        run.Tap("m_PlayWithFriendButton");
        Assert.Equal("Entry\n50", run.Text(Friends, "lbl_WinPrice"));
        // The first of the 25 fees is already shown, so 24 taps reach the last, where the raising
        // button disappears.
        for (var i = 0; i < 24; i++)
            run.Tap(Friends, "m_IncButton");
        Assert.Equal("10,000", run.Text(Friends, "lbl_EntryValue"));
        Assert.False(run.Find(Friends, "m_IncButton").ActiveInScene);
    }

    [Fact]
    public void Create_writes_a_friend_room_of_four()
    {
        run.Tap("m_PlayWithFriendButton");
        run.Tap(Friends, "m_CreatRoomButton");
        run.Host.RunFor(0.1f);
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
        Assert.True(PlayerProfile.IsFriendMode && PlayerProfile.IsCreateRoom && PlayerProfile.isOnLineMode);
        // The friends popup offers its lowest fee untouched here, and a created room is for four,
        // hence 200 in fees and a prize of 140.
        Assert.Equal((50, 4, 140), (PlayerProfile.iBetAmaount, PlayerProfile.iPlayerNeedToJoinOnline, PlayerProfile.iWinPrice));
    }

    [Theory]
    [InlineData("", "Please enter a Room Code!")]
    [InlineData("12345", "Room code must be 6 Digits!")]
    public void A_short_code_is_refused_for_two_seconds(string code, string message)
    {
        // With no coins at all the message is still about the code, so the code is judged before
        // the fee.
        PlayerProfile.Coins = 0;
        run.Tap("m_PlayWithFriendButton");
        run.Tap(Friends, "m_JoinRoomButton");
        Assert.True(run.Shows(Code));
        run.Find(Code).GetComponent<PW_EnterRoomIdScript>()!.m_RoomIdInput.Value = code;
        run.Tap(Code, "m_PlayButton");
        Assert.Equal(message, run.Text(Code, "lbl_AlertMsg"));
        Assert.True(run.Find(Code, "lbl_AlertMsg").ActiveInScene);
        // Just over the two seconds for which the message stays up.
        run.Host.RunFor(2.1f);
        Assert.False(run.Find(Code, "lbl_AlertMsg").ActiveInScene);
    }

    /// <summary>
    /// Six is the least length and not the exact one, so seven characters pass as they are.
    /// </summary>
    [Theory]
    [InlineData("ab12cd", "AB12CD")]
    [InlineData("1234567", "1234567")]
    public void A_code_of_six_or_more_is_taken_upper_cased(string code, string stored)
    {
        run.Tap("m_PlayWithFriendButton");
        run.Tap(Friends, "m_JoinRoomButton");
        run.Find(Code).GetComponent<PW_EnterRoomIdScript>()!.m_RoomIdInput.Value = code;
        run.Tap(Code, "m_PlayButton");
        run.Host.RunFor(0.1f);
        // No room with this code was made by the test, yet the match scene loads: the menu just
        // stores the code and marks the player as joining.
        Assert.Equal(stored, PlayerProfile.RoomCode);
        Assert.True(PlayerProfile.IsFriendMode && !PlayerProfile.IsCreateRoom);
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_online_manager_is_made_at_start_up_and_kept_into_the_match()
    {
        // The reference is taken in the menu and compared after the load. A manager rebuilt by the
        // match scene would fail the identity check, and one added beside the first would fail the
        // count of roots.
        var manager = NetworkGameManager.Instance;
        Assert.NotNull(manager);
        Assert.Same(manager, run.Find(NetworkGameManager.ObjectName).GetComponent<NetworkGameManager>());
        run.Tap("m_OnLineButton");
        run.Tap(Online, "m_PlayButton");
        run.Host.RunFor(0.1f);
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
        Assert.Same(manager, NetworkGameManager.Instance);
        Assert.Single(run.World.Roots, r => r.Name == NetworkGameManager.ObjectName);
    }
}
