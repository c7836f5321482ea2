/*
 * Tests BaseConfig through a small catalogue that reads records from the resource R_Test/Store
 * under the key Store. The catalogue is one static instance, created, loaded and registered with
 * BaseConfigManager on first use of Instance. For that reason the constructor and Dispose both
 * forget it, which keeps one test's data out of the next. Tests set up the packaged document, and
 * where needed a cache file that overrides it, before they first read Instance.
 */
using Orrin.Core;

namespace PawnaraTests.Framework;

public sealed class TestItem(Dictionary<string, object?> record) : BaseModel(record);

public sealed class TestCatalogue : BaseConfig<TestCatalogue, TestItem>
{
    /// <summary>
    /// Counts loads since the last Forget. It is static because the first load happens inside
    /// Instance, before a test has an object to ask.
    /// </summary>
    public static int Loads;

    public override string ResourceName => "R_Test/Store";
    public override string RootKey => "Store";
    public override Func<Dictionary<string, object?>, TestItem> ItemConverter => static r => new TestItem(r);
    protected override string[] IdKeys => ["id"];

    /// <summary>
    /// The count goes up before the base method runs, so a load that throws is counted too. The
    /// missing document test depends on this.
    /// </summary>
    public override void Load()
    {
        Loads++;
        base.Load();
    }

    /// <summary>
    /// Dropping the instance makes the next read of Instance load again, and the counter starts
    /// over with it.
    /// </summary>
    public static void Forget()
    {
        ForgetInstance();
        Loads = 0;
    }
}

public sealed class BaseConfigTests : IDisposable
{
    private readonly TestWorld t = new();

    public BaseConfigTests() => TestCatalogue.Forget();

    public void Dispose()
    {
        TestCatalogue.Forget();
        t.Dispose();
    }

    [Fact]
    public void LoadsOnceOnFirstUseAndKeepsRecordsInDocumentOrder()
    {
        // The 5 is not a record and gives no item, so the items are 1 and 2. The key beside the
        // root stays readable in the raw document.
        t.AddResource("R_Test/Store", """{"Store":[{"a":1},5,{"a":2}],"other":true}""");
        Assert.Equal(0, TestCatalogue.Loads);
        var first = TestCatalogue.Instance;
        Assert.Same(first, TestCatalogue.Instance);
        Assert.Equal(1, TestCatalogue.Loads);
        Assert.Equal([1, 2], first.Items!.Select(static i => i.GetInt("a")));
        Assert.Contains(first, BaseConfigManager.Configurations);
        Assert.Equal("R_Test/Store", BaseConfigManager.GetConfiguration("R_Test/Store")!.ResourceName);
        Assert.Equal(true, first.GetRaw()!["other"]);
    }

    [Fact]
    public void ACacheFileOverridesThePackagedDocumentButAnEmptyOneDoesNot()
    {
        t.AddResource("R_Test/Store", """{"Store":[{"a":1}]}""");
        t.AddCacheFile("R_Test/Store", """{"Store":[{"a":9},{"a":8}]}""");
        Assert.Equal([9, 8], TestCatalogue.Instance.Items!.Select(static i => i.GetInt("a")));

        // The catalogue is already loaded with 9 and 8, so it must be forgotten before the changed
        // cache file can have an effect. An empty file counts as no override.
        TestCatalogue.Forget();
        t.AddCacheFile("R_Test/Store", "");
        Assert.Equal([1], TestCatalogue.Instance.Items!.Select(static i => i.GetInt("a")));
    }

    /// <summary>
    /// The rows fail at different points: text that is not JSON or is cut off, a top level of the
    /// wrong kind, 200 levels of nesting, a root that is absent or not an array, and an array
    /// without a single record. The first value names the case in the failure message.
    /// </summary>
    public static TheoryData<string, string> BadOverrides => new()
    {
        { "random bytes", "\u008f\u0000\u00fe{\"" },
        { "truncated", """{"Store":[{"a":9},{"a":""" },
        { "a top-level array", """[{"a":9}]""" },
        { "null", "null" },
        { "nested too deep", new string('[', 200) + new string(']', 200) },
        { "no root key", """{"Other":[{"a":9}]}""" },
        { "a wrong-typed root", """{"Store":{"a":9}}""" },
        { "no records under the root", """{"Store":[5,"x",null]}""" },
    };

    [Theory]
    [MemberData(nameof(BadOverrides))]
    public void AnUnusableCacheFileIsIgnoredWithOneWarningNamingItAndThePackagedDocumentServes(string kind, string text)
    {
        t.AddResource("R_Test/Store", """{"Store":[{"a":1}]}""");
        t.AddCacheFile("R_Test/Store", text);
        Assert.Equal([1], TestCatalogue.Instance.Items!.Select(static i => i.GetInt("a")));
        var path = Path.Combine(t.CachePath, "R_Test", "Store");
        // Exactly one warning must hold the file's path. Assert.True is used because it takes a
        // message, which here tells the failing case.
        Assert.True(1 == t.World.LogSink.Lines.Count(l => l.Level == Engine.LogLevel.Warning && l.Text.Contains(path)), kind);
    }

    [Fact]
    public void ARepeatedIdIsNamedAndTheFirstRecordKeepsIt()
    {
        // The id x occurs in the first and third records. All three stay in Items, and the repeat
        // is reported in the log, while y must not be mentioned.
        t.AddResource("R_Test/Store", """{"Store":[{"id":"x","a":1},{"id":"y","a":2},{"id":"x","a":3}]}""");
        Assert.Equal(3, TestCatalogue.Instance.Items!.Count);
        Assert.True(t.World.LogSink.Contains("R_Test/Store has more than one record with id \"x\""));
        Assert.False(t.World.LogSink.Contains("\"y\""));
    }

    [Fact]
    public void ForgettingACatalogueTakesItOutOfTheRegistry()
    {
        t.AddResource("R_Test/Store", """{"Store":[{"a":1}]}""");
        // Each round registers the catalogue by reading Instance and then forgets it. If Forget
        // left the entry behind, the count would end up higher than at the start.
        var before = BaseConfigManager.Configurations.Count;
        for (var run = 0; run < 3; run++)
        {
            Assert.NotNull(TestCatalogue.Instance.Items);
            TestCatalogue.Forget();
        }
        Assert.Equal(before, BaseConfigManager.Configurations.Count);
        Assert.Null(BaseConfigManager.GetConfiguration("R_Test/Store"));
    }

    [Fact]
    public void AMissingDocumentFailsOnEveryReadAndLeavesTheCatalogueUnregistered()
    {
        // The first read throws, yet the instance has been stored, so the second read returns it
        // and the error comes from Items instead. Loads stays at 1, so the failed load is not run
        // again.
        Assert.ThrowsAny<InvalidOperationException>(() => TestCatalogue.Instance);
        var stored = TestCatalogue.Instance;
        Assert.ThrowsAny<InvalidOperationException>(() => stored.Items);
        Assert.DoesNotContain(stored, BaseConfigManager.Configurations);
        Assert.Equal(1, TestCatalogue.Loads);
    }

    [Fact]
    public void ADocumentWithoutTheRootKeyGivesNoItemsWithoutAnError()
    {
        t.AddResource("R_Test/Store", """{"Other":[]}""");
        // A missing root key gives null, not an empty list, and the second read must give the same
        // answer.
        Assert.Null(TestCatalogue.Instance.Items);
        Assert.Null(TestCatalogue.Instance.Items);
    }

    [Fact]
    public void ClearMakesTheNextReadCreateANewCatalogue()
    {
        t.AddResource("R_Test/Store", """{"Store":[{"a":1}]}""");
        var first = TestCatalogue.Instance;
        // Clear drops both the raw document and the stored instance, so the next read loads a
        // second time.
        first.Clear();
        Assert.Null(first.GetRaw());
        Assert.NotSame(first, TestCatalogue.Instance);
        Assert.Equal(2, TestCatalogue.Loads);
    }

    [Fact]
    public void AddAndRemoveKeepTheItemsAndTheDocumentArrayAligned()
    {
        t.AddResource("R_Test/Store", """{"Store":[{"a":1},{"a":2}]}""");
        var catalogue = TestCatalogue.Instance;
        catalogue.Add(new Dictionary<string, object?> { ["a"] = 3L });
        // The items are 1, 2 and 3 at this point. Removing the first leaves 2 and 3, and the array
        // under Store must shrink to two as well.
        catalogue.Remove(catalogue.Items![0]);
        Assert.Equal([2, 3], catalogue.Items!.Select(static i => i.GetInt("a")));
        Assert.Equal(2, catalogue.Get<List<object?>>("Store")!.Count);
    }
}
