using Engine;
using Engine.Backends.RaylibBackend;
using Engine.Widgets;
using Pawnara;
using Platform;

namespace PawnaraTests.Economy;

/// <summary>
/// Draws every economy screen in the real window (under a virtual display) over the menu and
/// writes a picture of each into the test run's folder, to be looked at.
/// </summary>
public sealed class EconomyScreenshotTests : IDisposable
{
    private readonly TestWorld folders = new();

    public void Dispose() => folders.Dispose();

    [SkippableFact]
    public void The_store_the_prompt_the_daily_popup_and_the_gift_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var window = new RaylibHost(new WorldOptions { Seed = 5, DataPath = folders.DataPath, CachePath = folders.CachePath }, GameSetup.Register);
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
        world.Scenes.LoadNow(GameSetup.FirstScene);
        Frames(3f);
        var root = world.Find(MainMenuScene.Name)!;
        var store = root.GetComponentInChildren<PW_StoreScreenScript>(true)!;
        var prompt = root.GetComponentInChildren<PW_InsufficientCoinGem>(true)!;
        var daily = root.GetComponentInChildren<PW_DailyRewardScript>(true)!;

        store.CoinsButtonOnTap(null);
        Frames(0.5f);
        Shot("econ-01-store-coins");
        store.GemsButtonOnTap(null);
        Frames(0.3f);
        Shot("econ-02-store-gems");
        store.CoinsButtonOnTap(null);
        store.listCoins[2].m_BuyButton.Press();
        Frames(0.5f);
        Shot("econ-03-billing-sheet");
        world.Find(BillingSheet.BuyName)!.GetComponent<Button>()!.Press();
        Frames(1f);
        Shot("econ-04-purchase-result");
        store.alertPopup!.Object.SetActive(false);
        store.Object.SetActive(false);

        prompt.Object.SetActive(true);
        prompt.ShowAlert("Alert", "You do not have enough Gems?", "OKAY", "GET GEMS", false, false);
        Frames(0.3f);
        Shot("econ-05-not-enough");
        prompt.Object.SetActive(false);

        PW_DailyRewardManager.AllVisibleRewards[0].IsClaimed = true;
        PW_DailyRewardManager.AllVisibleRewards[1].IsClaimed = true;
        daily.ShowReward();
        Frames(0.5f);
        Shot("econ-06-daily-reward");
        daily.ClosedButtonOnTap(null);

        PlayerProfile.nextFreePrize = RewardClock.FromNow(-1);
        var gift = BonusScript.Build(root, 640, 140, true);
        var counting = BonusScript.Build(root, 520, 140, true);
        var bar = root.AddComponent<Panel>();
        bar.Depth = 50;
        Frames(0.1f);
        gift.SetOnEnable();
        PlayerProfile.nextFreePrize = RewardClock.FromNow(3 * 3600 + 25 * 60 + 7);
        counting.SetOnEnable();
        Frames(1f);
        Shot("econ-07-gift-ready-and-counting");
        window.Close();
    }

    private static string ShotFolder()
    {
        var dir = Environment.GetEnvironmentVariable("PAWNARA_SCREENSHOTS");
        if (string.IsNullOrEmpty(dir))
            dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
