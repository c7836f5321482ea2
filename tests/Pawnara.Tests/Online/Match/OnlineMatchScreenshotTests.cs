using System.Numerics;
using Engine;
using Pawnara;
using PawnaraTests.Shell;
using Rooms;

namespace PawnaraTests.Online.Match;

/// <summary>
/// The online match in the real window (under a virtual display): hearts and the clock ring, a
/// lost life, the chat popup and a phrase's bubble, the own-emoji strip and a thrown emoji, the
/// time-out banner, the online podium with its experience bar and level-up, and the disconnect
/// screen. The other player is a bare room client the test plays by hand. Both names are as long
/// as a nickname may be, so a name that would run off the screen shows.
/// </summary>
public sealed class OnlineMatchScreenshotTests
{
    /// <summary>
    /// Both names are 17 characters long; keep them at the longest allowed length, or the pictures
    /// no longer show whether such a name fits.
    /// </summary>
    private const string LocalName = "Maximilianus_Long";
    private const string OpponentName = "Mirabella_Longnam";

    private static void Press(World world, string owner, string? name = null) => OnlineWindow.Press(world, owner, name);

    private static RoomClient Opponent(OnlineWindow online, string name = OpponentName)
    {
        var (window, local) = (online.Window, online.Local);
        var peer = online.Peer();
        window.Frames(0.3f);
        peer.LocalPlayer.SetCustomProperties(new Dictionary<string, object>
        {
            [NetworkGameManager.NAME] = name,
            [NetworkGameManager.AVATAR] = "UserIcon_12",
            [NetworkGameManager.LIVE] = 3,
            [NetworkGameManager.PACK_ID] = "IGH-001",
            [NetworkGameManager.SKIN_ID] = 2,
        });
        peer.JoinRoom(local.CurrentRoom!.Name);
        window.Frames(0.3f);
        peer.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
        window.Frames(0.3f);
        return peer;
    }

    private static void Search(ScreenshotWindow window, RoomClient local, int players = 2)
    {
        window.World.Scenes.LoadNow(MainMenuScene.Name);
        window.Frames(0.5f);
        Press(window.World, "m_OnLineButton");
        window.Frames(0.2f);
        if (players == 4)
            Press(window.World, OnlinePopupBuilder.Name, "m_Bot3Button");
        Press(window.World, OnlinePopupBuilder.Name, "m_PlayButton");
        window.Frames(2f);
        Assert.True(local.InRoom);
    }

    /// <summary>
    /// Finds the seat by actor number, not by colour or name. It throws if the opponent's hero has
    /// not been seated yet, so call it only once the match has started.
    /// </summary>
    private static SceneObject SeatOf(World world, RoomClient peer) =>
        LudoInGameScript.Instance!.arrPlayers.First(p => p._HeroScript?.Actor == peer.LocalPlayer.ActorNumber).Object;

    [WindowFact]
    public void The_online_match_is_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var online = new OnlineWindow(41, 6);
        var (window, world, local) = (online.Window, online.World, online.Local);
        PlayerProfile.Coins = 2500;
        PlayerProfile.XP = 90;
        PlayerProfile.PlayerName = LocalName;

        Search(window, local);
        var mira = Opponent(online);
        window.Frames(8f);
        var driver = LudoInGameScript.Instance!;
        Assert.True(driver.Players.Count == 2, "the match seated both players");
        var mine = driver.arrPlayers[0];
        var theirs = SeatOf(world, mira);
        // Either player may be given the first turn. The pictures need the local clock, so an
        // opponent who starts has its turn played away first.
        Assert.True(Until(window, () => mine.IsClockRunning || theirs.GetComponent<PlayerScript>()!.IsClockRunning, 6f));
        if (!mine.IsClockRunning)
            PassTurn(window, mira, theirs);
        window.Frames(3f);
        window.Shot("40-online-match-hearts-and-clock", LocalName, OpponentName);

        // Nobody rolls for the local player. With the three seconds before the first picture, nine
        // have passed, the clock has run out and one of three lives is gone.
        window.Frames(6f);
        Assert.Equal(2, mine.iLives);
        window.Shot("41-online-match-a-life-lost");

        Press(world, "QuickChatButton");
        window.Frames(0.6f);
        window.Shot("42-quick-chat-popup", "Quick Chat");
        Press(world, ChatPopupBuilder.TextChatName, "TC-02");
        window.Frames(1.3f);
        // The expected words are looked up by the same id that was tapped, so the check follows
        // the phrase if its text changes.
        window.Shot("43-quick-chat-bubble", TextChatManager.GetTextChatById("TC-02")!.Text!);

        window.Frames(3f);
        Press(world, ChatPopupBuilder.MyEmojiName, "04");
        window.Frames(0.4f);
        Press(world, theirs.Name, "m_EmojiButton");
        window.Frames(0.4f);
        window.Shot("44-own-emoji-and-emoji-popup", "Send Emoji");
        Press(world, ChatPopupBuilder.EmojiName, "07");
        window.Frames(1.2f);
        Assert.NotNull(world.Find("FlyingEmoji"));
        window.Shot("45-thrown-emoji");

        // A time-over is accepted only from the player whose turn it is, so the call waits until
        // the opponent's seat is selected and due to roll.
        Assert.True(Until(window, () => driver.SelectedPlayer?.Object == theirs && driver.SelectedPlayer.IsInRollPhase, 30f));
        mira.RoomViews.Single(v => v.IsMine).Call(HeroScript.TimerOverRPC, CallTarget.All, (byte)0);
        window.Frames(0.6f);
        window.Shot("46-time-out-banner", "Time Out");

        // With the opponent gone only one player is left, which ends the match and brings up the
        // podium.
        mira.Disconnect();
        window.Frames(5.5f);
        Assert.True(driver.podiumScreen!.Object.ActiveSelf);
        window.Shot("47-online-podium-level-up", "Results", "Home", OpponentName);

        // The first match is over, and a disconnect after the end brings no disconnect screen, so
        // a second match is started and cut while it is still running.
        Search(window, local);
        Opponent(online);
        window.Frames(8f);
        local.Disconnect();
        window.Frames(1.5f);
        Assert.True(LudoInGameScript.Instance!.m_PlayerDisconnectScreen!.ActiveSelf);
        window.Shot("48-online-match-disconnected", "Player Disconnected from Server.");
        window.Close();
    }

    /// <summary>
    /// Four players: the seats round the board with the chat button clear of them, the chat
    /// sheet open above the player's own die, and a player who left shown as such on its seat
    /// while the others play on.
    /// </summary>
    [WindowFact]
    public void A_four_player_match_and_a_leaver_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var online = new OnlineWindow(43, 8);
        var (window, world, local) = (online.Window, online.World, online.Local);
        PlayerProfile.Coins = 2500;
        PlayerProfile.PlayerName = LocalName;

        Search(window, local, 4);
        var peers = new[] { Opponent(online), Opponent(online, "Tobin"), Opponent(online, "Asha_Bright") };
        Assert.True(Until(window, () => LudoInGameScript.Instance!.SelectedPlayer is { IsInRollPhase: true }, 20f));
        window.Frames(0.5f);
        var driver = LudoInGameScript.Instance!;
        Assert.Equal(4, driver.Players.Count);
        window.Shot("49-four-player-match", LocalName, OpponentName, "Tobin", "Asha_Bright");

        Press(world, "QuickChatButton");
        window.Frames(0.6f);
        window.Shot("50-quick-chat-over-the-table", "Quick Chat");
        Press(world, ChatPopupBuilder.TextChatName, "m_CloseButton");
        window.Frames(0.5f);

        peers[1].Disconnect();
        window.Frames(1.5f);
        window.Shot("51-leaver-seat", "\"Tobin\"\nDisconnected");
        window.Close();
    }

    /// <summary>
    /// Checks before each frame of a sixtieth of a second and once more after the last, so a
    /// condition met by the final frame still counts.
    /// </summary>
    private static bool Until(ScreenshotWindow window, Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            if (condition())
                return true;
            window.Frames(1f / 60f);
        }
        return condition();
    }

    /// <summary>The opponent's turn came first: it rolls a die that moves nothing, so the turn comes round.</summary>
    private static void PassTurn(ScreenshotWindow window, RoomClient mira, SceneObject theirs)
    {
        var view = mira.RoomViews.Single(v => v.IsMine);
        // The roll goes to the others only, as the bare client has no board to play it on. Two
        // seconds let the die finish before the callback with the same value ends the turn.
        view.Call(HeroScript.RollDaiOnTapRPC, CallTarget.Others, (byte)3);
        window.Frames(2f);
        view.Call(HeroScript.PlayerCallBackRPC, CallTarget.All, (byte)3);
        window.Frames(2f);
    }
}
