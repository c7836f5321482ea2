/*
 * Follows an event through catalogue lookup and provider choice to the provider itself. Start puts
 * test settings and a catalogue in the cache, begins tracking and only then swaps recorders into
 * the static provider registry, so the recorders hold none of the start-up events. A declared
 * event goes to the active providers it names, with its parameters resolved; an undeclared one
 * goes to the whole registry untouched. Other tests remove or break a document, or make a provider
 * throw, and check what is logged and still delivered.
 */
using Engine;
using Quorvex.Analytics;

namespace PawnaraTests.Analytics;

public class RoutingTests
{
    /// <summary>
    /// The codes cover the ways to resolve: "rounds" and "result" have values, "blank" has an empty
    /// name and "unknown" a name that nothing answers. "not_an_event" is text, so it counts as
    /// undeclared.
    /// </summary>
    private const string Catalogue = """
        {"parameters": {
            "rounds": {"name": "total_rounds"},
            "result": {"name": "last_round_result", "ic": true},
            "blank": {"name": ""},
            "unknown": {"name": "no_such_value"}},
         "events": {
            "to_social": {"providers": ["Social"], "params": ["rounds"], "userpar": ["result"]},
            "to_nobody": {"providers": []},
            "to_link": {"providers": ["LinkAttribution"], "params": ["rounds"]},
            "all_none": {"providers": ["ProductAnalytics"], "params": ["unknown", "blank"], "userpar": ["unknown"]},
            "declared": {"providers": ["ProductAnalytics", "Social"], "params": ["rounds", "result"], "tk": "abc123", "ir": true},
            "not_an_event": "text"}}
        """;

    /// <summary>
    /// LinkAttribution is listed but switched off, so an event declared only for it reaches nobody.
    /// </summary>
    private const string Settings = """
        {"analytics": [
            {"prov": "Social", "isact": true},
            {"prov": "ProductAnalytics", "isact": true},
            {"prov": "LinkAttribution", "isact": false},
            {"prov": "Attribution", "isact": true}]}
        """;

    /// <summary>
    /// The caller owns the returned run and must dispose it. Passing null adds no cached catalogue.
    /// </summary>
    private static (AnalyticsWorld Run, Dictionary<string, RecordingProvider> Providers) Start(string? catalogue = Catalogue)
    {
        var run = new AnalyticsWorld();
        run.AddCacheFile("Quorvex/jsons/analytics", Settings);
        if (catalogue != null)
            run.AddCacheFile("Pawnara/Events", catalogue);
        run.StartTracking();
        return (run, RecordingProvider.Replace("Social", "ProductAnalytics"));
    }

    [Fact]
    public void RegistryFollowsTheActiveSettingsInTheirOrder()
    {
        // Attribution is active in the settings too, yet gets no entry in the registry.
        var (run, _) = Start();
        using (run)
            Assert.Equal(["Social", "ProductAnalytics"], Orrin.Analytics.Providers.AnalyticsEventManager.Providers.Keys);
    }

    [Fact]
    public void UndeclaredEventReachesEveryActiveProviderUnchanged()
    {
        var (run, providers) = Start();
        using var _ = run;
        var parameters = new Dictionary<string, object?> { ["a"] = 1 };

        GameAnalyticsManager.LogEvent("Pawnara", "mystery", parameters);

        foreach (var provider in providers.Values)
        {
            var call = Assert.Single(provider.Calls);
            // The very same map is handed on, not a copy.
            Assert.Same(parameters, call.Params);
            Assert.Equal(("", false), (call.Token, call.IsRevenue));
            Assert.Null(call.User);
        }
    }

    /// <summary>
    /// An empty provider list means nobody, which differs from having no declaration, where both
    /// providers receive the event.
    /// </summary>
    [Theory]
    [InlineData("to_social", "Social")]
    [InlineData("to_nobody", "")]
    [InlineData("to_link", "")]
    [InlineData("not_an_event", "Social,ProductAnalytics")]
    public void DeclaredEventGoesOnlyToItsActiveProviders(string eventName, string receivers)
    {
        var (run, providers) = Start();
        using var _ = run;

        GameAnalyticsManager.LogEvent("Pawnara", eventName);

        var got = providers.Where(p => p.Value.Calls.Count > 0).Select(p => p.Key);
        Assert.Equal(receivers, string.Join(",", got));
    }

    [Fact]
    public void EmptyCallerMapIsReplacedAndUserPropertiesResolved()
    {
        var (run, providers) = Start();
        using var _ = run;

        // With the map argument left out, the declared parameters are still filled in; an explicit
        // null, tested further down, suppresses them.
        GameAnalyticsManager.LogEvent("Pawnara", "to_social");

        var call = Assert.Single(providers["Social"].Calls);
        Assert.Equal(new Dictionary<string, object?> { ["total_rounds"] = 0 }, call.Params);
        // A round result that is not there yet is sent as the text "null", not as a null value.
        Assert.Equal(new Dictionary<string, object?> { ["last_round_result"] = "null" }, call.User);
    }

    [Fact]
    public void CallerValuesWinAndDeclaredKeysAreAddedWithTokenAndRevenue()
    {
        var (run, providers) = Start();
        using var _ = run;

        GameAnalyticsManager.LogEvent("Pawnara", "declared", new Dictionary<string, object?> { ["total_rounds"] = 99 });

        var call = Assert.Single(providers["ProductAnalytics"].Calls);
        // The caller's 99 is kept over the resolved value, and the declared key it lacks is
        // appended after it.
        Assert.Equal(["total_rounds", "last_round_result"], call.Params!.Keys);
        Assert.Equal(99, call.Params["total_rounds"]);
        Assert.Equal(("abc123", true), (call.Token, call.IsRevenue));
    }

    [Fact]
    public void NoCallerMapMeansNoDeclaredParameters()
    {
        var (run, providers) = Start();
        using var _ = run;

        GameAnalyticsManager.LogEvent("Pawnara", "to_social", null);

        Assert.Null(Assert.Single(providers["Social"].Calls).Params);
    }

    [Fact]
    public void ParametersWithoutValuesLeaveTheMapsEmpty()
    {
        var (run, providers) = Start();
        using var _ = run;

        GameAnalyticsManager.LogEvent("Pawnara", "all_none");

        var call = Assert.Single(providers["ProductAnalytics"].Calls);
        // Codes without a value are skipped, but both maps are still created: empty, not null.
        Assert.Empty(call.Params!);
        Assert.NotNull(call.User);
        Assert.Empty(call.User!);
    }

    /// <summary>
    /// For "Quorvex" the test catalogue does not apply, so to_social reaches both providers; an
    /// empty product name uses the game's catalogue and gives Social alone.
    /// </summary>
    [Theory]
    [InlineData("Quorvex", "Social,ProductAnalytics")]
    [InlineData("", "Social")]
    public void ProductDecidesTheCatalogue(string product, string receivers)
    {
        var (run, providers) = Start();
        using var _ = run;

        GameAnalyticsManager.LogEvent(product, "to_social");

        Assert.Equal(receivers, string.Join(",", providers.Where(p => p.Value.Calls.Count > 0).Select(p => p.Key)));
    }

    [Fact]
    public void MissingCatalogueSendsTheGameEventsToEveryActiveProviderWithoutUserProperties()
    {
        // The document is left out of the resources and no cached copy is added, so the lookup
        // finds nothing.
        using var run = new AnalyticsWorld("Pawnara/Events");
        run.StartTracking();
        var providers = RecordingProvider.Replace("Social", "ProductAnalytics", "LinkAttribution");

        GameAnalyticsEventTracker.LogUIOpen("Pawnara", "Screen", "main_menu");

        foreach (var provider in providers.Values)
        {
            var call = Assert.Single(provider.Calls);
            Assert.Equal(["ui_type", "ui_name"], call.Params!.Keys);
            Assert.Null(call.User);
            Assert.Equal("", call.Token);
        }
        Assert.True(run.Host.World.LogSink.Contains("No event catalogue 'Pawnara/Events'"));
    }

    [Fact]
    public void BrokenCatalogueOverrideIsLoggedAndThePackagedOneServes()
    {
        // A lone brace is invalid JSON. The cached text is rejected with a warning, and under the
        // packaged catalogue to_social reaches both recorders, where the test catalogue would have
        // named Social alone.
        var (run, providers) = Start(catalogue: "{");
        using var _ = run;

        GameAnalyticsManager.LogEvent("Pawnara", "to_social");

        Assert.Contains(run.Host.World.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("The override ") && l.Text.Contains(Path.Combine("Pawnara", "Events")));
        Assert.False(run.Host.World.LogSink.Contains("No event catalogue"));
        Assert.Single(providers["Social"].Calls);
        Assert.Single(providers["ProductAnalytics"].Calls);
    }

    [Fact]
    public void FailingProviderIsLoggedAndNeitherTheCallerNorTheOthersNotice()
    {
        var (run, providers) = Start();
        using var _ = run;
        // Social comes first in the registry, so it throws before ProductAnalytics has its turn,
        // and delivery has to go on past the exception.
        Orrin.Analytics.Providers.AnalyticsEventManager.Providers["Social"] = new RecordingProvider("Social", fails: true);

        GameAnalyticsEventTracker.LogEconomy("Pawnara", "Screen", "gameplay", "sink", "gameplay", "play_online_4_player", "", "", "coin", "", 50, 0, 0);

        Assert.Single(providers["ProductAnalytics"].Calls);
        Assert.Contains(run.Host.World.LogSink.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Social failed on 'economy'"));
    }

    [Fact]
    public void MissingProviderSettingsDropEverythingWithoutStoppingTheGame()
    {
        using var run = new AnalyticsWorld("Quorvex/jsons/analytics");
        run.StartTracking();
        GameAnalyticsEventTracker.LogEconomy("Pawnara", "Screen", "gameplay", "sink", "", "", "", "", "", "", 50, 0, 0);

        // Without provider settings the event is dropped: the call returns normally, and the only
        // trace is an error in the log.
        Assert.Empty(run.ProductEvents());
        Assert.True(run.Host.World.LogSink.ErrorCount > 0);
    }

    [Fact]
    public void EconomyWithNothingButTheScreenSendsOnlyTheScreen()
    {
        var (run, providers) = Start();
        using var _ = run;

        // Empty strings, the null and the zero amounts are all left out of the map.
        GameAnalyticsEventTracker.LogEconomy("Pawnara", "Popup", "store", "", null, "", "", "", "", "", 0, 0, 0);

        Assert.Equal(["ui_type", "ui_name"], Assert.Single(providers["Social"].Calls).Params!.Keys);
    }
}
