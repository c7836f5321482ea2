using Engine;
using Engine.Widgets;
using Pawnara;
using PawnaraTests.Analytics;
using Platform;
using Quorvex.Analytics;

namespace PawnaraTests.Economy;

/// <summary>
/// A headless run of the economy popups over fresh folders and the game's packaged resources,
/// with one simulated clock for the daily and bonus times and the store's orders, analytics
/// tracking on, and a restart that keeps the folders as the next launch of the game would.
/// </summary>
public sealed class EconomyRun : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    private readonly TestWorld test = new(gameResources: true);

    public EconomyRun()
    {
        Orrin.Util.Clock = Clock;
        BillingStore.Clock = Clock;
        ServiceLog.Clock = Clock;
        Launch(test.Host);
    }

    public ManualClock Clock { get; } = new(Start);
    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;
    public string DataPath => test.DataPath;
    public EconomyScreens Screens { get; private set; } = null!;
    public BillingStore Billing => PlatformServices.Billing;

    /// <summary>Quits this run and launches the next one over the same folders.</summary>
    /// <summary>Quits this run and launches the next one over the same folders; without <paramref name="settle"/> no frame runs after the start.</summary>
    public void Relaunch(bool settle = true)
    {
        Host.Quit();
        CheckErrors();
        Launch(test.Restart(), settle);
    }

    /// <summary>
    /// Ends this run as a killed process ends: nothing is saved on the way out and every store
    /// answer still on its way is lost; then launches the next run over the same folders.
    /// </summary>
    public void KillAndRelaunch()
    {
        CheckErrors();
        Launch(test.Restart());
    }

    /// <summary>Puts a catalogue override into the cache folder; it is read from the next launch on.</summary>
    public void OverrideCatalogue(string resourceName, string json) => test.AddCacheFile(resourceName, json);

    private readonly List<string> expectedErrors = [];

    /// <summary>An error line containing this text is one the test brings about; any other fails the test when the run ends.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    private void CheckErrors() => ErrorLogCheck.AssertNoneUnexpected(World.LogSink.Errors, expectedErrors, "The economy run");

    public void Frames(float seconds) => Host.RunFor(seconds);

    public bool Tap(string path) => Host.Tap(World.Find(path) ?? throw new InvalidOperationException("Nothing at " + path));

    /// <summary>Opens the coin tab and taps the buy button of its card at the index.</summary>
    public void TapCoinCard(int index)
    {
        Screens.Store.CoinsButtonOnTap(null);
        Host.Step();
        Tap($"Scene/PW_StorePopup/Card/CoinsContainer/TableCoin/{index}/BuyButton");
    }

    /// <summary>Taps the buy button of the coin card at the index, then the store's Buy or Cancel, and lets the answers arrive.</summary>
    public void BuyCoins(int index, string choice)
    {
        TapCoinCard(index);
        Tap(choice);
        Frames(1f);
    }

    public string? AlertMessage => Screens.Store.alertPopup!.Object.ActiveSelf ? Screens.Store.alertPopup.lbl_Msg.Text : null;

    public int EconomyEvents() =>
        ServiceLogLine.ReadAll(Path.Combine(DataPath, ProductAnalyticsClient.LogFile)).Count(static l => l.Call == "event" && l.Name == "economy");

    public IEnumerable<System.Text.Json.Nodes.JsonObject> GameStoreGenerations() => Economy.GameStoreGenerations.Under(DataPath);

    public Button ButtonAt(string path) => World.Find(path)!.GetComponent<Button>()!;

    public void Dispose()
    {
        test.Dispose();
        Orrin.Util.Clock = TimeProvider.System;
        BillingStore.Clock = TimeProvider.System;
        ServiceLog.Clock = TimeProvider.System;
        CheckErrors();
    }

    private void Launch(HeadlessHost host, bool settle = true)
    {
        Host = host;
        World.MakeCurrent();
        GameAnalyticsEventTracker.StartTracking(EventParameterMapping.APP_NAME, "qv_ludo", EventParameterMapping.GetParameterValue);
        PurchaseManager.StartBilling();
        Screens = EconomyScreens.Build(new SceneObject("Scene"), null);
        if (settle)
            Frames(1f);
    }
}
