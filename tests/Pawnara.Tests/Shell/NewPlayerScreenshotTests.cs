/*
 * Drives the game shell in a real window through scripted button presses and saves pictures of
 * states that a new player can reach. The first test is one long walk through the daily reward,
 * profile, settings, heroes and a pass-and-play match, so each step relies on the screen the step
 * before it left open. Between a press and a shot the window is advanced, which gives animations
 * and scene loads time to finish. The second test opens a window wider than the game's frame and
 * compares pixels of the side bars with the frame's edges.
 */
using Engine;
using Engine.Widgets;
using Pawnara;
using Platform;

namespace PawnaraTests.Shell;

/// <summary>
/// Draws in the real window (under a virtual display) what a new player meets beyond the main
/// walk: a spent daily claim, a name at its longest, a page that could not be opened, a bought
/// pack's tile, pass-and-play seats with their avatars, a bubble by the board's edge and a
/// window wider than the game's frame.
/// </summary>
public sealed class NewPlayerScreenshotTests
{
    private static void Press(SceneObject o) => o.GetComponent<Button>()!.Press();

    /// <summary>
    /// Looks the child up under its owner because names such as m_CloseButton occur on several
    /// screens. A missing owner, child or Button stops the test here with a null reference.
    /// </summary>
    private static void Press(World world, string owner, string name) => Press(world.Find(owner)!.FindDeep(name)!);

    private sealed class NoOpener : IUriLauncher
    {
        /// <summary>
        /// Refusing every address makes the privacy button end in the "Open Link" dialog, with no
        /// browser started.
        /// </summary>
        public bool Open(string uri) => false;
    }

    [WindowFact]
    public void The_screens_a_new_player_meets_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        using var window = new ScreenshotWindow(run.Options(33));
        var world = window.World;
        world.Scenes.LoadNow(GameSetup.FirstScene);
        window.Frames(3f);
        Press(world, NickNameScreenBuilder.ObjectName, "m_CloseButton");
        // W is among the widest letters, so a name of MaxLength of them takes about the most room
        // a label can be asked for. The name goes straight into the profile, past the nickname
        // screen, so the HUD is told to refresh afterwards.
        PlayerProfile.PlayerName = new string('W', NicknameRules.MaxLength);
        world.FindBehaviour<PW_TopHudScript>()!.UpdateAvatar();
        window.Frames(0.6f);
        Press(world, PW_DailyRewardScript.ObjectName, "ClaimButton");
        window.Frames(1.5f);
        window.Shot("30-daily-claimed", "CLAIM");
        Press(world, PW_DailyRewardScript.ObjectName, "ClosedButton");
        Press(world, TopHudBuilder.ObjectName, "m_ProfileButton");
        window.Frames(0.5f);
        window.Shot("31-longest-name");
        Press(world, ProfileScreenBuilder.ObjectName, "m_CloseButton");

        // Must be in place before the privacy button is pressed, since that press is what asks the
        // launcher to open the link.
        PlatformServices.UriLauncher = new NoOpener();
        Press(world, BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        window.Frames(0.2f);
        Press(world, SettingsScreenBuilder.ObjectName, "m_PrivacyPolictButton");
        window.Frames(0.4f);
        window.Shot("32-link-not-opened", "Open Link");
        // The dialog is answered before the settings screen is closed, so neither is left over the
        // heroes screen that comes next.
        world.Find(Orrin.AlertDialog.ObjectName)!.GetComponent<Orrin.AlertDialog>()!.Answer("OK");
        Press(world, SettingsScreenBuilder.ObjectName, "m_CloseButton");

        // Gives the wallet enough for the purchase below, before the heroes screen opens.
        PlayerProfile.Coins = 100000;
        Press(world, BottomHudBuilder.ObjectName, "m_HerosOffButton");
        window.Frames(0.8f);
        var heroes = world.FindBehaviour<PW_HerosScreenScript>()!;
        // Selects the pack whose details are shown, so that the buy button below acts on it. An
        // unknown id would give null and fail here.
        heroes.UpdateDetailUI(PW_PackManager.GetPackById("IGH-002")!);
        Press(world, HerosScreenBuilder.ObjectName, "m_BuyButton");
        window.Frames(0.5f);
        window.Shot("33-pack-bought", "Selected");
        Press(world, HerosScreenBuilder.ObjectName, "m_BackButton");
        window.Frames(0.3f);

        Press(world.Find("m_PlayWithLocalMul")!);
        window.Frames(0.3f);
        window.Shot("34-pass-and-play-setup", "Pass & Play");
        Press(world, PassAndPlayPopupBuilder.Name, "m_PlayButton");
        window.Frames(3f);
        window.Shot("35-pass-and-play-seats", "Player-*");
        // The match's instance is read only now, after the play button and the wait that lets the
        // match scene come up.
        var driver = LudoInGameScript.Instance!;
        var token = driver.Players[0].arrGotu[0];
        // Only the token's picture is moved to the tile; no dice roll or move is played. First
        // throws if no tile carries the name.
        token.Object.Position = driver.listTiles.First(static c => c.Name == "120").Position;
        // The flag lives on the shared manager, so it is cleared before each tap and a taunt still
        // marked as playing cannot carry over into the next one.
        PW_GameManager.Instance.IsTauntPlaying = false;
        token.IdleSoundPlayButtonTap(null);
        window.Frames(1.2f);
        window.Shot("36-bubble-by-the-edge");
        window.Frames(2.5f);
        token.Object.Position = driver.listTiles.First(static c => c.Name == "113").Position;
        PW_GameManager.Instance.IsTauntPlaying = false;
        token.IdleSoundPlayButtonTap(null);
        window.Frames(0.3f);
        // The token moves 0.3 after the tap, while its bubble is up, and the shot follows 0.9
        // later. That is 1.2 after the tap, the same age as the bubble in the earlier shot.
        token.Object.Position = driver.listTiles.First(static c => c.Name == "106").Position;
        window.Frames(0.9f);
        window.Shot("36b-bubble-after-a-walk-to-the-left-edge");
        // Zip stops at the shorter side, so the three names place tokens 0, 1 and 2 of the second
        // player on tiles 7, 8 and 9, and a further token stays where it is.
        foreach (var (other, cell) in driver.Players[1].arrGotu.Zip(["7", "8", "9"]))
            other.Object.Position = driver.listTiles.First(c => c.Name == cell).Position;
        window.Frames(0.5f);
        window.Shot("36c-heroes-on-the-top-row");
        window.Close();
    }

    [WindowFact]
    public void A_window_wider_than_the_frame_shows_the_scene_beyond_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        using var window = new ScreenshotWindow(run.Options(34), 1000, 700);
        window.World.Scenes.LoadNow(GameSetup.FirstScene);
        window.Frames(3f);
        window.World.Find(NickNameScreenBuilder.ObjectName)!.FindDeep("m_CloseButton")!.GetComponent<Button>()!.Press();
        window.Frames(0.5f);
        var picture = window.WindowShot("37-wide-window");
        window.Close();

        // The size is checked first because the columns and rows sampled below are worked out for
        // exactly 1000 by 700.
        Assert.Equal((1000, 700), (picture.Width, picture.Height));
        // The frame is 700 high, so 700 * 720 / 1280 = 393.75 wide, centred: x 303 to 697.
        var rows = Enumerable.Range(0, 35).Select(static k => 10 + k * 19).ToList();
        // The 35 rows run from y = 10 to 10 + 34 * 19 = 656. Column 150 lies in the left bar and
        // 305 just inside the frame; 850 and 694 are their counterparts on the right.
        Assert.All(rows, y => AssertBarContinuesTheEdge(picture, y, 150, 305));
        Assert.All(rows, y => AssertBarContinuesTheEdge(picture, y, 850, 694));
        // At least four different colours are needed among the 35 samples.
        Assert.True(rows.Select(y => Pixel(picture, 150, y)).Distinct().Count() > 3, "the bar is one flat colour, not the frame's edge carried on");
    }

    // A bar pixel is the frame's outermost pixel on its row, a little dimmed (200, 200, 210 of 255).
    private static void AssertBarContinuesTheEdge(Picture picture, int y, int barX, int edgeX)
    {
        var (r, g, b) = Pixel(picture, barX, y);
        var (er, eg, eb) = Pixel(picture, edgeX, y);
        Assert.True(r + g + b > 30, $"the bar at ({barX}, {y}) is black");
        // Sums the channel differences after dimming the edge in integer arithmetic. An edge of
        // (100, 80, 60) is expected as (78, 62, 49), so a bar of (80, 60, 50) is off by 2 + 2 + 1
        // = 5 and passes the limit of 40.
        var off = Math.Abs(r - er * 200 / 255) + Math.Abs(g - eg * 200 / 255) + Math.Abs(b - eb * 210 / 255);
        Assert.True(off < 40, $"the bar at ({barX}, {y}) is ({r}, {g}, {b}), not the frame's edge ({er}, {eg}, {eb}) dimmed");
    }

    private static (int R, int G, int B) Pixel(Picture picture, int x, int y)
    {
        // Pixels are stored row by row, four bytes each, and the fourth byte is not read. In a
        // picture 1000 wide, (150, 10) starts at (10 * 1000 + 150) * 4 = 40600. An x beyond the
        // width would silently read from the next row.
        var i = (y * picture.Width + x) * 4;
        return (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
    }
}
