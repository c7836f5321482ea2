using Orrin.Analytics.Providers;
using Platform;
using Quorvex.Analytics;
using Quorvex.Core;

namespace PawnaraTests.Analytics;

public class StandInTests
{
    /// <summary>
    /// With no key no settings file is written at all, yet the events are still logged; the key
    /// only turns the remote mark on each line to true.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    public void ProductAnalyticsLogsLocallyAndAKeyOnlyDecidesDelivery(string? key, bool remote)
    {
        using var run = new AnalyticsWorld();
        Directory.CreateDirectory(run.DataPath);
        if (key != null)
            File.WriteAllText(Path.Combine(run.DataPath, ServiceSettings.FileName), $"{{\"{ServiceSettings.ProductAnalyticsKey}\": \"{key}\"}}");
        run.StartTracking();

        var lines = run.Log(ProductAnalyticsClient.LogFile);
        Assert.Equal("init", lines[0].Call);
        Assert.NotEmpty(run.ProductEvents());
        Assert.All(lines, l => Assert.Equal(remote, l.Field("remote")!.Value.GetBoolean()));
        // The key itself must not turn up anywhere in the log text.
        if (key != null)
            Assert.DoesNotContain(key, File.ReadAllText(Path.Combine(run.DataPath, ProductAnalyticsClient.LogFile)));
    }

    [Fact]
    public void PlaceholderKeyRefusesTheProviderWithoutStoppingTheStart()
    {
        using var run = new AnalyticsWorld();
        Directory.CreateDirectory(run.DataPath);
        File.WriteAllText(Path.Combine(run.DataPath, ServiceSettings.FileName), $"{{\"{ServiceSettings.ProductAnalyticsKey}\": \"ADD_YOUR_KEY\"}}");

        run.StartTracking();

        // The placeholder leaves the product log without a single line, not even init, while the
        // social log below shows that the other providers still started.
        Assert.Empty(run.Log(ProductAnalyticsClient.LogFile));
        Assert.True(run.Host.World.LogSink.Contains("You need to update the API_KEY for your game"));
        Assert.NotEmpty(run.Log(SocialClient.LogFile));
    }

    [Fact]
    public void PushTokenReachesTheLinkClientButNoLogInTheClear()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        string? token = null;
        PlatformServices.Push.Start("", null, null, false);
        // The callback has to run before RequestIds returns, because the token is used straight
        // away.
        PlatformServices.Push.RequestIds((_, t) => token = t);

        LinkAttributionManager.RegisterToken(token);

        // Guards the checks below, which would mean nothing without a real token.
        Assert.False(string.IsNullOrEmpty(token));
        var linkLog = run.Log(LinkAttributionClient.LogFile);
        // The link log carries only the hash of the token, and the loop after it searches the
        // other JSON-lines logs for the plain text as well.
        Assert.Contains(linkLog, l => l.Call == "push_token" && l.Field("token")!.Value.GetString() == PrivateText.Hash(token));
        foreach (var file in Directory.GetFiles(run.DataPath, "*.jsonl"))
            Assert.DoesNotContain(token!, File.ReadAllText(file));
    }

    /// <summary>
    /// The first text holds both "referral" and "game" and gives referral_link, so referral is
    /// preferred. Matching is case-sensitive, as the upper-case text sets no source, and a link
    /// without a source is still logged.
    /// </summary>
    [Theory]
    [InlineData("utm=referral&x=game", "referral_link")]
    [InlineData("open_game_room", "game_link")]
    [InlineData("REFERRAL GAME", null)]
    [InlineData("", null)]
    public void ResolvedLinkSetsTheSessionSourceAndIsLoggedAsAHash(string passThrough, string? source)
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();

        LinkAttributionManager.Client!.OpenLink(passThrough);

        Assert.Equal(source, AnalyticsParameterTracking.SessionSrc);
        var line = Assert.Single(run.Log(LinkAttributionClient.LogFile), l => l.Call == "link_resolved");
        Assert.Equal(PrivateText.Hash(passThrough), line.Field("pass_through")?.GetString());
    }

    [Fact]
    public void NoAdvertisingIdIsSentOnTheDesktop()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();

        Assert.Null(AttributionManager.Instance.AdvertisingId);
        // Lines without a user object pass too, since the pattern is then false.
        Assert.All(run.ProductEvents(), e => Assert.False(e.Field("user") is { } u && u.TryGetProperty("quor_user_ad_id", out _)));
    }

    [Fact]
    public void SocialEventsBeforeTheClientIsReadyAreCachedOnceAndSentOnceWithoutParameters()
    {
        using var run = new AnalyticsWorld();
        var client = new LateSocialClient();
        // The client is put in place before the provider is created and initialised, so that the
        // provider works with this one and waits for its completion.
        PlatformServices.Social = client;
        var provider = new SocialProvider();
        provider.Init();

        // Three equal events must leave one cached name, and nothing may reach the client before
        // Complete.
        for (var i = 0; i < 3; i++)
            provider.LogEvent("round_end", false, "", new Dictionary<string, object?> { ["a"] = 1 }, null);
        Assert.Empty(client.AppEvents);

        client.Complete();

        Assert.Equal(["round_end"], client.AppEvents);
        // The cache is emptied after sending, so a later flush could not repeat the event.
        Assert.Empty(provider.cachedEvents!);
    }

    [Fact]
    public void SocialRevenueWithoutDetailsIsAZeroPurchaseOfNoProduct()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();

        // The empty dictionary has neither price nor product, so the defaults show: amount 0,
        // currency USD and product NA.
        new SocialProvider().LogEvent("iap_success", true, "", new Dictionary<string, object?>(), null);

        var purchase = Assert.Single(run.Log(SocialClient.LogFile), l => l.Call == "purchase");
        Assert.Equal(0m, purchase.Field("amount")!.Value.GetDecimal());
        Assert.Equal("USD", purchase.Field("currency")!.Value.GetString());
        Assert.Equal("NA", purchase.Param("iap_pkgnm").GetString());
    }

    [Fact]
    public void LinkRevenueSendsOnlyTheRevenueRecord()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        // Start-up lines are counted first, so that Single sees only what this one call wrote and
        // fails if a plain event is logged beside the revenue.
        var before = run.Log(LinkAttributionClient.LogFile).Count;

        new LinkAttributionProvider().LogEvent("iap_success", true, "", new Dictionary<string, object?> { ["price"] = 1.99f, ["prodId"] = "gems_1" }, null);

        var line = Assert.Single(run.Log(LinkAttributionClient.LogFile).Skip(before));
        var revenue = line.Field("revenue")!.Value;
        // The one prodId fills both code and name, and the quantity is 1.
        Assert.Equal(("gems_1", "gems_1", 1), (revenue.GetProperty("ProductCode").GetString(), revenue.GetProperty("ProductName").GetString(), revenue.GetProperty("Quantity").GetInt32()));
        // The price went in as a float, and 1.99f widened to double is not exactly 1.99, hence the
        // five decimals.
        Assert.Equal(1.99, revenue.GetProperty("Amount").GetDouble(), 5);
    }

    /// <summary>
    /// A social client that stays uninitialised after Init and becomes ready only when the test
    /// calls Complete. It records event names and ignores activation and purchases.
    /// </summary>
    private sealed class LateSocialClient : ISocialClient
    {
        private Action? onComplete;

        public List<string> AppEvents { get; } = [];
        public bool IsInitialized { get; private set; }

        public void Init(string appId, Action? onInitComplete) => onComplete = onInitComplete;

        public void Complete()
        {
            // Set before the callback runs, so code that checks readiness inside the callback
            // already finds the client ready.
            IsInitialized = true;
            onComplete?.Invoke();
        }

        public void ActivateApp() { }
        public void LogAppEvent(string eventName) => AppEvents.Add(eventName);
        public void LogPurchase(decimal amount, string currency, IDictionary<string, object?> parameters) { }
    }
}
