/*
 * Checks how catalogue and provider-settings JSON is read: which entries survive, which defaults
 * fill the gaps, and how parameter codes become named values. The Catalogue helper parses a
 * literal and builds the model directly, without a running game. Tests that touch the studio
 * resolver or the settings manager open an AnalyticsWorld first. The last test runs over the
 * packaged documents themselves.
 */
using Orrin;
using Orrin.Analytics;
using Orrin.Analytics.AnalyticsEditor;

namespace PawnaraTests.Analytics;

public class CatalogueTests
{
    /// <summary>
    /// The default converter answers with the name plus an exclamation mark, so a value that came
    /// from it can be told from one resolved elsewhere.
    /// </summary>
    private static AnalyticsConfigModel Catalogue(string json, Func<string, string, object?>? converter = null) =>
        new(Util.DeSerializeJSON(json)!, converter ?? ((_, name) => name + "!"), "Pawnara", "qv_ludo");

    [Fact]
    public void EventRecordsReadTheirDefaultsAndKeepOnlyTextItems()
    {
        var catalogue = Catalogue("""
            {"events": {
                "a": {"providers": ["Social", 3, {"x": 1}, "ProductAnalytics"], "params": [1, "p"], "tk": ""},
                "b": {"ir": true, "tk": "xyz789"},
                "text": "not an event",
                "list": [1, 2]}}
            """);

        // "text" and "list" are dropped because their values are not objects; inside "a" the items
        // that are not text are dropped from both lists.
        Assert.Equal(["a", "b"], catalogue.Events!.Keys);
        var a = catalogue.Events["a"];
        Assert.Equal(["Social", "ProductAnalytics"], a.Providers);
        Assert.Equal(["p"], a.Parameters);
        Assert.Empty(a.UserParameters);
        Assert.Equal(("", false), (a.Token, a.IsRevenue));
        Assert.Equal(("xyz789", true), (catalogue.Events["b"].Token, catalogue.Events["b"].IsRevenue));
        Assert.Null(catalogue.Parameters);
    }

    [Fact]
    public void ParameterDictionaryResolvesInOrderAndALaterCodeWinsItsName()
    {
        var calls = 0;
        var catalogue = Catalogue("""
            {"parameters": {
                "one": {"name": "shared", "ic": true},
                "two": {"name": "other", "ic": true},
                "three": {"name": "shared", "ic": true},
                "nameless": {"ic": true}}}
            """, (_, _) => ++calls);

        Assert.Empty(catalogue.GetEventParameterDict([]));
        var resolved = catalogue.GetEventParameterDict(["one", "two", "three", "nameless", "missing"]);
        Assert.Equal(["shared", "other"], resolved.Keys);
        // The converter hands out 1, 2 and 3 in the order of the codes; "three" overwrites the 1
        // stored under "shared", which keeps its first place among the keys. A code without a name
        // or a definition adds nothing.
        Assert.Equal(3, resolved["shared"]);
        Assert.Equal("[AnalyticsParameter: Name=n, Code=x, IsCustom=True]", new AnalyticsParameter("x", "n", true).ToString());
    }

    [Fact]
    public void StudioParametersAreAnsweredByTheStudioResolverAndNotTheConverter()
    {
        using var run = new AnalyticsWorld();
        var catalogue = Catalogue("""{"parameters": {"r": {"name": "rounds_in_session "}, "s": {"name": "rounds_in_session"}}}""");

        // The trailing space is part of the name: only that spelling is answered, with 0 and not
        // the converter's text, while the name without it is left out.
        Assert.Equal(new Dictionary<string, object?> { ["rounds_in_session "] = 0 }, catalogue.GetEventParameterDict(["r", "s"]));
    }

    [Fact]
    public void SettingsQueriesFollowTheFirstItemOfAType()
    {
        using var run = new AnalyticsWorld();
        run.AddCacheFile("Quorvex/jsons/analytics", """
            {"analytics": [
                {"prov": "Social", "isact": false, "excl": ["x"], "grp": [{"id": "g", "incl": ["in"]}, 7]},
                {"prov": "Social", "isact": true}]}
            """);

        // The first Social item is inactive and hides the active second one; a provider with no
        // item counts as inactive.
        Assert.False(AnalyticsSettingsManager.IsProviderActive("Social"));
        Assert.False(AnalyticsSettingsManager.IsProviderActive("ProductAnalytics"));
        Assert.True(AnalyticsSettingsManager.ProviderExists("Social"));
        Assert.True(AnalyticsSettingsManager.IsEventExcluded("Social", "x"));
        Assert.False(AnalyticsSettingsManager.IsEventExcluded("ProductAnalytics", "x"));
        Assert.True(AnalyticsSettingsManager.IsEventIncluded("Social", "in", "g"));
        Assert.False(AnalyticsSettingsManager.IsEventIncluded("Social", "out", "g"));
        // An include list restricts only its own group: an unknown group, or a provider without
        // settings, lets the event through.
        Assert.True(AnalyticsSettingsManager.IsEventIncluded("Social", "out", "no_group"));
        Assert.True(AnalyticsSettingsManager.IsEventIncluded("LinkAttribution", "out"));
        Assert.Single(AnalyticsSettingsManager.Instance.Items![0].GroupList!);
    }

    [Fact]
    public void GameDocumentsDeclareOnlyParameterCodesThatTheyDefine()
    {
        foreach (var name in new[] { "Quorvex/Events", "Pawnara/Events" })
        {
            var doc = Util.DeSerializeJSON(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", name + ".json")))!;
            var catalogue = new AnalyticsConfigModel(doc);
            foreach (var evt in catalogue.AllEvents!)
                Assert.All(evt.Parameters.Concat(evt.UserParameters), code => Assert.True(catalogue.Parameters!.ContainsKey(code), $"{name}: {evt.Name} uses {code}"));
        }
    }
}
