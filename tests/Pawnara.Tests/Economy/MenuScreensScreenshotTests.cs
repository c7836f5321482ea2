using Engine;
using Engine.Backends.RaylibBackend;
using Engine.Widgets;
using Pawnara;
using PawnaraTests.Shell;

namespace PawnaraTests.Economy;

/// <summary>
/// Draws the menu's bars and every screen they open in the real window (under a virtual display)
/// and writes a picture of each into the test run's folder, to be looked at.
/// </summary>
public sealed class MenuScreensScreenshotTests
{
    private static string ShotFolder()
    {
        var dir = Environment.GetEnvironmentVariable("PAWNARA_SCREENSHOTS");
        if (string.IsNullOrEmpty(dir))
            dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return dir;
    }

    [SkippableFact]
    public void The_bars_and_their_screens_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        using var window = new RaylibHost(run.Options(31), GameSetup.Register);
        window.Open(540, 960);
        var world = window.World;
        var folder = ShotFolder();
        void Frames(float seconds)
        {
            for (var t = 0f; t < seconds; t += 1f / 60f)
                window.StepFrame(1f / 60f);
        }
        void Shot(string name)
        {
            var path = Path.Combine(folder, name + ".png");
            window.Screenshot(path);
            Assert.True(File.Exists(path));
        }
        void Close(string name) => world.Find(name)!.SetActive(false);

        world.MakeCurrent();
        world.Scenes.LoadNow(MainMenuScene.Name);
        Frames(1.5f);
        Shot("11-nickname");
        world.FindBehaviour<AvatarNickNameScript>()!.m_CloseButton!.Press();
        Frames(0.6f);
        Shot("12-daily-after-profile");
        Close(PW_DailyRewardScript.ObjectName);
        PlayerProfile.XP = 150;
        PlayerProfile.Coins = 125000;
        world.Find(TopHudBuilder.ObjectName)!.SetActive(false);
        world.Find(TopHudBuilder.ObjectName)!.SetActive(true);
        Frames(0.5f);
        Shot("12-menu-bars");
        world.FindBehaviour<PW_TopHudScript>()!.UpdateCoinsAndGems(world.FindBehaviour<BonusScript>()!.GiftButton.Object);
        Frames(0.75f);
        Shot("12-free-bonus-flight");
        Frames(1.5f);
        PlayerProfile.TotalRounds = 7;
        PlayerProfile.TotalWins = 3;
        PlayerProfile.TotalComputerWins = 3;
        PlayerProfile.WinStreak = 2;
        world.Find("m_ProfileButton")!.GetComponent<Button>()!.Press();
        Frames(0.5f);
        Shot("13-profile");
        world.Find("sprt_Avatar")!.SetActive(true);
        world.Find(AvatarScreenBuilder.ObjectName)!.SetActive(true);
        Frames(0.5f);
        Shot("14-avatar-chooser");
        Close(AvatarScreenBuilder.ObjectName);
        Close(ProfileScreenBuilder.ObjectName);
        world.Find("m_SettingsOffButton")!.GetComponent<Button>()!.Press();
        Frames(1.8f);
        Shot("15-settings");
        world.FindBehaviour<PW_SettingsScreenScript>()!.CloseButtonOnTap(null);
        world.Find("m_HerosOffButton")!.GetComponent<Button>()!.Press();
        Frames(2.5f);
        Shot("16-heroes");
        world.FindBehaviour<PW_HerosScreenScript>()!.UpdateDetailUI(PW_PackManager.GetPackById("IGH-005")!);
        Frames(1.2f);
        Shot("17-heroes-gem-pack");
        world.FindBehaviour<PW_HerosScreenScript>()!.BackButtonOnTap(null);
        world.Find(SkinScreenBuilder.ObjectName)!.SetActive(true);
        Frames(0.6f);
        Shot("18-skins");
        Close(SkinScreenBuilder.ObjectName);
        var rateUs = RateUsScreenBuilder.Build(new SceneObject("MatchStandIn"), 300);
        rateUs.ShowRateUs();
        Frames(1.0f);
        Shot("19-rate-us-reward");
        window.Close();
    }
}
