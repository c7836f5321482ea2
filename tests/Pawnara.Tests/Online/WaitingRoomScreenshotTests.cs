/*
 * Walks one window through the online screens in a single long test, taking named shots along the
 * way. The room server moves with the window's frames, so after every press or peer action the
 * test must run frames before the result can show. The sections share the window, the local client
 * and the player's profile; BackToMenu divides them by reloading the menu scene. JoinAsHero brings
 * in the other players. The order matters: a section begins with the menu open and relies on the
 * popups left by the one before.
 */
using System.Numerics;
using Engine;
using Pawnara;
using PawnaraTests.Shell;
using Rooms;

namespace PawnaraTests.Online;

/// <summary>
/// The online screens in the real window (under a virtual display), over a room server on the
/// in-memory network moved by the window's frames: the two popups, the code popup, the waiting
/// room searching, seated with a bot and with friends, the countdown, the time-out screen and
/// the disconnect dialog. Peers the test plays stand in for the other players.
/// </summary>
public sealed class WaitingRoomScreenshotTests
{
    private const string Room = OnLineContainerScript.ObjectName;

    // As long as a nickname may be, for the local player and a friend: it must stay on its card.
    private const string LongName = "Maximilianus_Long";
    private const string LongFriend = "Mirabella_Longnam";

    private static void Press(World world, string owner, string? name = null) => OnlineWindow.Press(world, owner, name);

    /// <summary>
    /// Publishes the name, avatar and bot mark as player properties, the data a seat card is drawn
    /// from. JoinAsHero calls it before the join, so the peer already carries them when it enters
    /// the room.
    /// </summary>
    private static void Publish(RoomClient peer, string name, bool bot) =>
        peer.LocalPlayer.SetCustomProperties(new Dictionary<string, object>
        {
            [NetworkGameManager.NAME] = name,
            [NetworkGameManager.AVATAR] = bot ? "UserIcon_07" : "UserIcon_12",
            [NetworkGameManager.IS_BOT] = bot,
        });

    /// <summary>
    /// Frames run between the steps because nothing is delivered without them: the join needs its
    /// answer before the hero can be created inside the room, and the last wait lets the local
    /// client see the hero. One call moves the window on by about 0.9 s, which counts towards any
    /// countdown running meanwhile.
    /// </summary>
    private static void JoinAsHero(ScreenshotWindow window, RoomClient peer, string room, string name, bool bot)
    {
        window.Frames(0.3f);
        Publish(peer, name, bot);
        peer.JoinRoom(room);
        window.Frames(0.3f);
        peer.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
        window.Frames(0.3f);
    }

    /// <summary>
    /// Loads the menu directly rather than through a button, so the next section can start from
    /// whatever screen the last one ended on.
    /// </summary>
    private static void BackToMenu(ScreenshotWindow window)
    {
        window.World.Scenes.LoadNow(MainMenuScene.Name);
        window.Frames(0.5f);
    }

    [WindowFact]
    public void The_online_screens_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var online = new OnlineWindow(31, 4);
        var (window, world, local) = (online.Window, online.World, online.Local);
        PlayerProfile.Coins = 2500;
        PlayerProfile.PlayerName = LongName;
        window.Shot("20-menu-with-online", "Play Online", "Play with Friends", "Vs Computer");

        Press(world, "m_OnLineButton");
        window.Frames(0.6f);
        window.Shot("21-online-popup", "Play Online", "2 Players", "PLAY");
        // Three steps up from the lowest fee: 50, 100, 500, 1,000. The 2,500 coins set above cover
        // it.
        for (var i = 0; i < 3; i++)
            Press(world, OnlinePopupBuilder.Name, "m_IncButton");
        window.Frames(0.3f);
        window.Shot("21b-online-popup-fee-1000", "1,000", "WIN\n1,900");
        world.Find(OnlinePopupBuilder.Name)!.SetActive(false);
        Press(world, "m_PlayWithFriendButton");
        window.Frames(0.6f);
        window.Shot("22-friends-popup", "Play with Friends", "CREATE", "JOIN");
        Press(world, FriendsPopupBuilder.Name, "m_JoinRoomButton");
        window.Frames(0.2f);
        // Four digits are turned down by the popup itself, with its message. The 900417 entered
        // further down has the right length but no room behind it, so that error comes from the
        // attempt to join and needs two seconds of frames.
        world.Find(RoomCodePopupBuilder.Name)!.GetComponent<PW_EnterRoomIdScript>()!.m_RoomIdInput.Value = "4821";
        Press(world, RoomCodePopupBuilder.Name, "m_PlayButton");
        window.Frames(0.4f);
        window.Shot("23-code-popup", "Join Room", "Room code must be 6 Digits!");
        world.Find(RoomCodePopupBuilder.Name)!.GetComponent<PW_EnterRoomIdScript>()!.m_RoomIdInput.Value = "900417";
        Press(world, RoomCodePopupBuilder.Name, "m_PlayButton");
        window.Frames(2f);
        window.Shot("23b-wrong-code-error", "Error", "OK");
        // OK on the error leads back to the menu with the code popup already open, so the popup is
        // hidden by hand before the next section.
        Press(world, Room, "m_OkButton");
        window.Frames(1f);
        window.Shot("23c-back-from-a-wrong-code", "Join Room");
        world.Find(RoomCodePopupBuilder.Name)!.SetActive(false);

        Press(world, "m_OnLineButton");
        window.Frames(0.2f);
        // The popup has been closed and opened again, and the fee is stepped up again to reach the
        // 1,000 that the next shot expects.
        for (var i = 0; i < 3; i++)
            Press(world, OnlinePopupBuilder.Name, "m_IncButton");
        Press(world, OnlinePopupBuilder.Name, "m_PlayButton");
        window.Frames(2f);
        Assert.True(local.InRoom);
        window.Shot("24-waiting-room-searching", "Finding Players", "You", LongName, "1,000");
        var bot = online.Peer();
        JoinAsHero(window, bot, local.CurrentRoom!.Name, "Rook Bot", bot: true);
        window.Frames(0.5f);
        window.Shot("25-waiting-room-seated-with-a-bot", "Rook Bot", "Starting Game");
        // The shot must fall while the clock reads 00:03. Counting the last wait in JoinAsHero,
        // 0.3 + 0.5 + 1.6 = 2.4 s have passed since the bot's hero was created; changing any of
        // these waits moves the shot to another second.
        window.Frames(1.6f);
        window.Shot("26-countdown", "Starting Game", "00:03");
        window.Frames(5f);
        // After the start the waiting room may already be gone with its scene, or still be there
        // with the match marked as started. Either passes; a waiting room that has not started
        // fails.
        Assert.True(world.Find(Room)?.GetComponent<OnLineContainerScript>() is null or { HasStartedMatch: true });
        bot.Disconnect();

        BackToMenu(window);
        Press(world, "m_PlayWithFriendButton");
        window.Frames(0.2f);
        Press(world, FriendsPopupBuilder.Name, "m_CreatRoomButton");
        window.Frames(2f);
        Assert.True(local.InRoom);
        // A friend room's name is its code, so the peers join by it and the shared text on the
        // clipboard must contain it.
        var code = local.CurrentRoom!.Name;
        JoinAsHero(window, online.Peer(), code, LongFriend, bot: false);
        JoinAsHero(window, online.Peer(), code, "Tobin", bot: false);
        Press(world, Room, "m_ShareButton");
        window.Frames(0.5f);
        window.Shot("27-waiting-room-with-friends", LongName, LongFriend, "Tobin", "Room Code", "GO");
        Assert.Contains(code, world.App.ClipboardText);
        Press(world, Room, "m_GoButton");
        window.Frames(1f);
        window.Shot("27b-friends-after-go", "Starting Game");
        foreach (var peer in online.Peers)
            peer.Disconnect();

        BackToMenu(window);
        Press(world, "m_OnLineButton");
        window.Frames(0.2f);
        Press(world, OnlinePopupBuilder.Name, "m_Bot3Button");
        Press(world, OnlinePopupBuilder.Name, "m_PlayButton");
        window.Frames(1f);
        // Cuts the remaining search time to half a second instead of sitting through the whole
        // countdown. The 4.5 s of frames that follow leave room for the search to close and the
        // time-out screen to appear.
        world.Find(Room)!.GetComponent<OnLineContainerScript>()!.fPlayerFindInTime = 0.5f;
        window.Frames(4.5f);
        Assert.True(world.Find(Room)!.FindDeep("m_TimeOutScreen")!.ActiveInScene);
        window.Shot("28-time-out", "Time Out", "OK");

        BackToMenu(window);
        Press(world, "m_OnLineButton");
        window.Frames(0.2f);
        Press(world, OnlinePopupBuilder.Name, "m_PlayButton");
        window.Frames(2f);
        // The local client is cut off while it sits in the waiting room, since the dialog is meant
        // for a connection lost during a search.
        local.Disconnect();
        window.Frames(0.5f);
        Assert.True(world.Find(DisconnectedScript.ObjectName)!.ActiveInScene);
        window.Shot("29-disconnected", "Disconnected", "OK");
        window.Close();
    }
}
