/*
 * Walks through the menu in one long run, and each picture builds on the state the earlier steps
 * left, so the steps cannot be reordered freely. The usual pattern is to open a screen, let Frames
 * run its animation for a while, take the Shot with its file name and the texts that belong to it,
 * and close the screen before the next one. Profile values are set just before the screen that
 * shows them.
 */
using Engine;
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
    [WindowFact]
    public void The_bars_and_their_screens_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        // Declared after the run, so it is disposed first, while the run it took its options from
        // still exists.
        using var window = new ScreenshotWindow(run.Options(31));
        var world = window.World;
        // Only switches the object off, without its close handler. Settings and heroes are closed
        // through their handlers instead, because closing those also gives the Play tab back.
        void Close(string name) => world.Find(name)!.SetActive(false);

        world.MakeCurrent();
        world.Scenes.LoadNow(MainMenuScene.Name);
        window.Frames(1.5f);
        window.Shot("11-nickname", "Choose your name", "Pick an avatar");
        // The popup already holds a random valid name, so closing it at once is accepted and the
        // daily reward comes next.
        world.FindBehaviour<AvatarNickNameScript>()!.m_CloseButton!.Press();
        window.Frames(0.6f);
        window.Shot("12-daily-after-profile", "DAILY REWARD", "CLAIM");
        Close(PW_DailyRewardScript.ObjectName);
        PlayerProfile.XP = 150;
        PlayerProfile.Coins = 125000;
        world.Find(TopHudBuilder.ObjectName)!.SetActive(false);
        world.Find(TopHudBuilder.ObjectName)!.SetActive(true);
        window.Frames(0.5f);
        window.Shot("12-menu-bars", "Play", "Heroes", "Settings", "1,25,000");
        world.FindBehaviour<BonusScript>()!.GiftButton.Object.GetComponent<Button>()!.Press();
        window.Frames(0.08f);
        window.Shot("12b-locked-gift-tapped", "Play");
        window.Frames(0.3f);
        world.FindBehaviour<PW_TopHudScript>()!.UpdateCoinsAndGems(world.FindBehaviour<BonusScript>()!.GiftButton.Object);
        // The picture is taken in mid-flight: the 40 coins are already in the profile, but the
        // label still reads 1,25,000 until the last coin arrives.
        window.Frames(0.75f);
        window.Shot("12-free-bonus-flight", "Play", "1,25,000");
        window.Frames(1.5f);
        PlayerProfile.TotalRounds = 7;
        PlayerProfile.TotalWins = 3;
        PlayerProfile.TotalComputerWins = 3;
        PlayerProfile.WinStreak = 2;
        world.Find("m_ProfileButton")!.GetComponent<Button>()!.Press();
        window.Frames(0.5f);
        window.Shot("13-profile", "Profile", "Games Played", "Win Rate");
        world.Find("sprt_Avatar")!.SetActive(true);
        world.Find(AvatarScreenBuilder.ObjectName)!.SetActive(true);
        window.Frames(0.5f);
        window.Shot("14-avatar-chooser", "Choose Avatar");
        Close(AvatarScreenBuilder.ObjectName);
        Close(ProfileScreenBuilder.ObjectName);
        world.Find("m_SettingsOffButton")!.GetComponent<Button>()!.Press();
        window.Frames(1.8f);
        window.Shot("15-settings", "Rate Us");
        world.FindBehaviour<PW_SettingsScreenScript>()!.CloseButtonOnTap(null);
        world.Find("m_HerosOffButton")!.GetComponent<Button>()!.Press();
        window.Frames(2.5f);
        window.Shot("16-heroes", "Royal Knights", "Selected");
        var heroes = world.FindBehaviour<PW_HerosScreenScript>()!;
        // An avatar tap is ignored while a taunt is marked as playing, so the flag is cleared to
        // make sure the press below starts one.
        PW_GameManager.Instance.IsTauntPlaying = false;
        heroes.m_GreenAvatarButton!.Press();
        window.Frames(1.2f);
        window.Shot("16b-heroes-taunt", heroes.lbl_MSG_Green!.Text);
        window.Frames(3f);
        world.FindBehaviour<PW_HerosScreenScript>()!.UpdateDetailUI(PW_PackManager.GetPackById("IGH-005")!);
        window.Frames(1.2f);
        window.Shot("17-heroes-gem-pack", "Wizard Circle");
        world.FindBehaviour<PW_HerosScreenScript>()!.BackButtonOnTap(null);
        world.Find(SkinScreenBuilder.ObjectName)!.SetActive(true);
        window.Frames(0.6f);
        window.Shot("18-skins", "Choose Skin");
        Close(SkinScreenBuilder.ObjectName);
        // Built here under a new object of its own instead of being looked up in the menu's scene,
        // and then told to show itself.
        var rateUs = RateUsScreenBuilder.Build(new SceneObject("MatchStandIn"), 300);
        rateUs.ShowRateUs();
        window.Frames(1.0f);
        window.Shot("19-rate-us-reward", "Enjoying Pawnara?", "You Won 1,000");
        window.Close();
    }
}
