/*
 * Pins how values in a product's JSON store come back through the typed getters, and what the
 * setters leave behind for them. The conversion tests go through Restarted, which puts the Stored
 * text on disk before asking for the store, so the values come from parsing and not from an
 * earlier setter. The later tests start with no file and use the store's own setters or its
 * import. Each test creates its TestWorld first, because the store file is located through it.
 */
using Orrin;

namespace PawnaraTests.Framework;

public class LocalStorageValueTests
{
    /// <summary>
    /// The samples sit on conversion edges: 2.5 and 3.5 tell rounding to even from rounding up, and
    /// 3000000000 is above int.MaxValue (2147483647) but fits a long. One test compares the file
    /// with this exact text, so its spacing and key order count too.
    /// </summary>
    private const string Stored = """{"i":7,"neg":-4,"half":0.5,"h25":2.5,"h35":3.5,"text":" -12 ","word":"abc","flag":true,"off":false,"nil":null,"big":3000000000,"f":1.25}""";

    /// <summary>
    /// The file has to be written before the store is fetched, since a repeated fetch of the same
    /// name can hand back the cached store.
    /// </summary>
    private static LocalStorage Restarted(TestWorld t)
    {
        StoreFiles.WritePlain(t, "Pawnara", Stored);
        return LocalStorage.GetLocalStorage("Pawnara");
    }

    /// <summary>
    /// Halves round to the even neighbour: 0.5 gives 0, 2.5 gives 2 and 3.5 gives 4. Text is parsed
    /// with its surrounding spaces ignored, and a null value reads the same as a missing key.
    /// </summary>
    [Theory]
    [InlineData("i", 7)]
    [InlineData("neg", -4)]
    [InlineData("half", 0)]
    [InlineData("h25", 2)]
    [InlineData("h35", 4)]
    [InlineData("text", -12)]
    [InlineData("flag", 1)]
    [InlineData("off", 0)]
    [InlineData("nil", 0)]
    [InlineData("missing", 0)]
    public void IntConversions(string key, int expected)
    {
        using var t = new TestWorld();
        Assert.Equal(expected, Restarted(t).GetInt(key));
    }

    /// <summary>
    /// A boolean takes the .NET spelling "True", not the JSON one, and text keeps its spaces here
    /// although GetInt ignores them. The 3000000000 that GetInt cannot return is still readable as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("i", "7")]
    [InlineData("half", "0.5")]
    [InlineData("flag", "True")]
    [InlineData("text", " -12 ")]
    [InlineData("big", "3000000000")]
    [InlineData("nil", null)]
    [InlineData("missing", null)]
    public void StringConversions(string key, string? expected)
    {
        using var t = new TestWorld();
        Assert.Equal(expected, Restarted(t).GetString(key));
    }

    /// <summary>
    /// The expected values are exact in binary, so plain equality needs no tolerance.
    /// </summary>
    [Theory]
    [InlineData("i", 7f)]
    [InlineData("f", 1.25f)]
    [InlineData("text", -12f)]
    [InlineData("flag", 1f)]
    [InlineData("nil", 0f)]
    public void FloatConversions(string key, float expected)
    {
        using var t = new TestWorld();
        Assert.Equal(expected, Restarted(t).GetFloat(key));
    }

    /// <summary>
    /// A failed conversion must not replace the stored value: "big" still reads as a long and
    /// "word" as text afterwards, and the file is unchanged.
    /// </summary>
    [Fact]
    public void ValuesThatDoNotConvertGiveTheDefaultNameTheKeyOnceAndChangeNothing()
    {
        using var t = new TestWorld();
        var store = Restarted(t);
        Assert.Equal(0, store.GetInt("big"));
        Assert.Equal(0, store.GetInt("big"));
        Assert.Equal(3_000_000_000L, store.GetLong("big"));
        Assert.Equal(0, store.GetInt("word"));
        Assert.Equal(0f, store.GetFloat("word"));
        Assert.Equal("abc", store.GetString("word"));
        // GetInt("big") failed twice but only one warning may name the key. For "word" the next
        // check asks only for at least one.
        Assert.Single(t.World.LogSink.Lines, l => l.Level == Engine.LogLevel.Warning && l.Text.Contains("\"big\""));
        Assert.Contains(t.World.LogSink.Lines, l => l.Level == Engine.LogLevel.Warning && l.Text.Contains("\"word\""));
        Assert.Equal(Stored, StoreFiles.PlainText(t, "Pawnara"));
    }

    /// <summary>
    /// The value is pasted into the document as raw JSON, so the escaped quotes make a JSON string
    /// while 2147483648, one above int.MaxValue, stays a number. Reading 5 from "other" shows that
    /// one bad value does not spoil the rest of the store.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("""{"a":1}""")]
    [InlineData("\"yes\"")]
    [InlineData("\"lots\"")]
    [InlineData("2147483648")]
    [InlineData("1e300")]
    public void AWrongTypedValueReadsAsTheDefaultThroughEveryNumericGetter(string value)
    {
        using var t = new TestWorld();
        StoreFiles.WritePlain(t, "Pawnara", "{\"k\":" + value + ",\"other\":5}");
        var store = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(0, store.GetIntOrDefault("k"));
        Assert.False(store.GetBool("k"));
        Assert.False(store.GetBoolOrDefault("k"));
        Assert.Equal(5, store.GetInt("other"));
    }

    /// <summary>
    /// GetString tells an absent key by null, whereas GetStringOrDefault turns it into an empty
    /// string. Reading alone must not create the file.
    /// </summary>
    [Fact]
    public void FreshStoreDefaults()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Null(store.GetString("k"));
        Assert.Equal("", store.GetStringOrDefault("k"));
        Assert.False(store.GetBool("k"));
        Assert.Equal(2.5f, store.GetFloatOrDefault("k", 2.5f));
        Assert.Equal(0L, store.GetLongOrDefault("k"));
        Assert.False(File.Exists(StoreFiles.PathOf(t, "Pawnara")));
    }

    /// <summary>
    /// GetBool is not a test for non-zero: after 2 is stored under the key it answers false.
    /// </summary>
    [Fact]
    public void BoolsAreTheIntegersOneAndZero()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetBool("b", true);
        Assert.Equal(1, store.GetInt("b"));
        store.SetInt("b", 2);
        Assert.False(store.GetBool("b"));
        Assert.False(store.GetBoolOrDefault("b"));
    }

    /// <summary>
    /// The default stands in for an absent key, not for a stored null, so GetStringOrDefault
    /// returns null here and not "". The file is checked with no save call after the setter.
    /// </summary>
    [Fact]
    public void ANullTextIsAPresentKey()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetString("s", null);
        Assert.True(store.HasKey("s"));
        Assert.Null(store.GetString("s"));
        Assert.Null(store.GetStringOrDefault("s"));
        Assert.Equal("""{"s":null}""", StoreFiles.PlainText(t, "Pawnara"));
    }

    /// <summary>
    /// The pieces are joined with commas, so the empty middle piece becomes "x,,y" and must survive
    /// the split. An empty text gives null, not an array holding one empty piece.
    /// </summary>
    [Fact]
    public void StringArraysKeepEmptyPiecesAndAnEmptyTextIsNone()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.SetStringArray("a", ["x", "", "y"]);
        Assert.Equal("x,,y", store.GetString("a"));
        Assert.Equal(["x", "", "y"], store.GetStringArray("a")!);
        store.SetString("e", "");
        Assert.Null(store.GetStringArray("e"));
    }

    [Fact]
    public void IncrementAndDecrementStartFromZero()
    {
        using var t = new TestWorld();
        var store = LocalStorage.GetLocalStorage("Pawnara");
        store.Increment("up");
        store.Decrement("down");
        Assert.Equal(1, store.GetInt("up"));
        Assert.Equal(-1, store.GetInt("down"));
    }

    /// <summary>
    /// Fetching "Other" displaces the cached "Pawnara" store, so the next fetch builds a new
    /// object. It still reads 1, which means the value was kept outside the first object.
    /// </summary>
    [Fact]
    public void StoresAreCachedByProductName()
    {
        using var t = new TestWorld();
        Assert.Same(LocalStorage.Instance, LocalStorage.GetLocalStorage("Quorvex"));
        var game = LocalStorage.GetLocalStorage("Pawnara");
        Assert.Same(game, LocalStorage.GetLocalStorage("Pawnara"));
        game.SetInt("a", 1);
        var other = LocalStorage.GetLocalStorage("Other");
        Assert.Equal(0, other.GetInt("a"));
        var again = LocalStorage.GetLocalStorage("Pawnara");
        Assert.NotSame(game, again);
        Assert.Equal(1, again.GetInt("a"));
    }

    /// <summary>
    /// Each text is tried as a narrower kind first: "12" becomes an int, "1.5" a float, and "word"
    /// stays text. The push_notification_token entry is dropped during the import.
    /// </summary>
    [Fact]
    public void ImportTakesTheNarrowestKindAndSkipsMigrationKeys()
    {
        using var t = new TestWorld();
        var store = (JSONLocalStorage)LocalStorage.GetLocalStorage("Pawnara");
        store.DeserializeData(new() { ["i"] = "12", ["f"] = "1.5", ["s"] = "word", ["push_notification_token"] = "x" });
        Assert.IsType<int>(store.Get("i"));
        Assert.IsType<float>(store.Get("f"));
        Assert.Equal("word", store.Get("s"));
        Assert.False(store.HasKey("push_notification_token"));
    }
}
