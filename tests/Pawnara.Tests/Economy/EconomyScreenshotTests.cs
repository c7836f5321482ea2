using Engine;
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
    /// <summary>
    /// Holds the data and cache folders. Each test declares its window with using, so the window
    /// goes at the end of the test, before Dispose removes what it worked on.
    /// </summary>
    private readonly TestWorld folders = new();

    public void Dispose() => folders.Dispose();

    [WindowFact]
    public void The_store_the_prompt_the_daily_popup_and_the_gift_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var window = new ScreenshotWindow(new WorldOptions { Seed = 5, DataPath = folders.DataPath, CachePath = folders.CachePath });
        var world = window.World;
        world.Scenes.LoadNow(GameSetup.FirstScene);
        window.Frames(3f);
        var root = world.Find(MainMenuScene.Name)!;
        var store = root.GetComponentInChildren<PW_StoreScreenScript>(true)!;
        var prompt = root.GetComponentInChildren<PW_InsufficientCoinGem>(true)!;
        var daily = root.GetComponentInChildren<PW_DailyRewardScript>(true)!;

        store.CoinsButtonOnTap(null);
        window.Frames(0.5f);
        window.Shot("econ-01-store-coins", "STORE", "COINS", "BUY\n₹49.00");
        store.GemsButtonOnTap(null);
        window.Frames(0.3f);
        window.Shot("econ-02-store-gems", "GEMS", "BUY\n₹19.00");
        // The gems tab is open from the last picture, so the coins tab has to come back before the
        // third coin pack, priced ₹99.00, is pressed.
        store.CoinsButtonOnTap(null);
        store.listCoins[2].m_BuyButton.Press();
        window.Frames(0.5f);
        window.Shot("econ-03-billing-sheet", "Cancel", "Buy", "₹99.00");
        world.Find(BillingSheet.BuyName)!.GetComponent<Button>()!.Press();
        window.Frames(1f);
        window.Shot("econ-04-purchase-result", "Purchased");
        // The result alert and the store are both hidden by hand, or they would still be open in
        // the prompt's picture.
        store.alertPopup!.Object.SetActive(false);
        store.Object.SetActive(false);

        prompt.Object.SetActive(true);
        prompt.ShowAlert("Alert", "You do not have enough Gems?", "OKAY", "GET GEMS", false, false);
        window.Frames(0.3f);
        window.Shot("econ-05-not-enough", "You do not have enough Gems?", "GET GEMS", "OKAY");
        prompt.Object.SetActive(false);

        // Two rewards are marked as claimed before ShowReward fills the popup, so the picture
        // holds claimed and unclaimed days together.
        PW_DailyRewardManager.AllVisibleRewards[0].IsClaimed = true;
        PW_DailyRewardManager.AllVisibleRewards[1].IsClaimed = true;
        daily.ShowReward();
        window.Frames(0.5f);
        window.Shot("econ-06-daily-reward", "DAILY REWARD", "CLAIM", "Day 7");
        daily.ClosedButtonOnTap(null);

        // Both gifts read the one static nextFreePrize when SetOnEnable is called, so the order
        // matters: a time one second in the past makes the first ready, and only then is the later
        // time stored for the second. That time is 12307 seconds ahead, or 03:25:07, and the
        // picture after a second of frames is expected to read 03:25:05.
        PlayerProfile.nextFreePrize = RewardClock.FromNow(-1);
        var gift = BonusScript.Build(root, 640, 140, true);
        var counting = BonusScript.Build(root, 520, 140, true);
        var bar = root.AddComponent<Panel>();
        bar.Depth = 50;
        window.Frames(0.1f);
        gift.SetOnEnable();
        PlayerProfile.nextFreePrize = RewardClock.FromNow(3 * 3600 + 25 * 60 + 7);
        counting.SetOnEnable();
        window.Frames(1f);
        window.Shot("econ-07-gift-ready-and-counting", "03:25:05");
        window.Close();
    }

    [WindowFact]
    public void The_store_without_a_usable_signing_key_says_purchases_are_unavailable()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        Directory.CreateDirectory(Path.Combine(folders.DataPath, BillingKeys.Folder, BillingKeys.PrivateKeyFile));
        using var window = new ScreenshotWindow(new WorldOptions { Seed = 5, DataPath = folders.DataPath, CachePath = folders.CachePath });
        var world = window.World;
        world.Scenes.LoadNow(GameSetup.FirstScene);
        window.Frames(3f);
        var store = world.Find(MainMenuScene.Name)!.GetComponentInChildren<PW_StoreScreenScript>(true)!;

        store.CoinsButtonOnTap(null);
        window.Frames(0.5f);
        window.Shot("econ-08-store-unavailable", "Purchases are unavailable.");
        store.listCoins[0].m_BuyButton.Press();
        window.Frames(0.5f);
        window.Shot("econ-09-store-unavailable-buy", "Purchases are unavailable.", "Store");
        Assert.Equal("Purchases are unavailable.", store.alertPopup!.lbl_Msg.Text);
        window.Close();
    }
}
