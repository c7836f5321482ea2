/*
 * Pins down what BaseModel's getters return or throw for values that are present, missing, null or
 * of the wrong kind. Tests build a model from JSON text with the Model helper, or from a map they
 * keep in hand to see writes arrive there. Number getters work through the value's text, while
 * GetString, GetBool and Get ask for the stored kind itself. The save test alone needs a
 * TestWorld, because it writes to LocalStorage.
 */
using Orrin;
using Orrin.Core;

namespace PawnaraTests.Framework;

public class BaseModelTests
{
    private static BaseModel Model(string json) => new(Util.DeSerializeJSON(json));

    private enum Colour { Red, Blue }

    [Fact]
    public void NumbersReadThroughTheirTextAndMissingKeysGiveDefaults()
    {
        var m = Model("""{"n":5,"t":"12","f":1.5,"b":true}""");
        Assert.Equal(5, m.GetInt("n"));
        // The stored 5 is a number, so GetString gives null, while GetAsString turns it into "5".
        Assert.Null(m.GetString("n"));
        Assert.Equal("5", m.GetAsString("n"));
        Assert.Equal(0, m.GetInt("m"));
        Assert.Equal("", m.GetAsString("m"));
        Assert.Equal(12, m.GetInt("t"));
        Assert.Equal("12", m.GetString("t"));
        Assert.Equal(1.5f, m.GetFloat("f"));
        Assert.Equal("True", m.GetAsString("b"));
        // Neither 1.5 nor True is the text of a whole number, and GetInt throws instead of
        // rounding or converting.
        Assert.Throws<FormatException>(() => m.GetInt("f"));
        Assert.Throws<FormatException>(() => m.GetInt("b"));
    }

    [Fact]
    public void NumbersParseInTheInvariantCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // German uses the comma as decimal sign and the dot for grouping, so parsing 2.25 in the
        // current culture would give 225.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var m = Model("""{"f":2.25,"t":"0.5"}""");
            Assert.Equal(2.25f, m.GetFloat("f"));
            Assert.Equal(0.5, m.GetDouble("t"));
        }
        finally
        {
            // The culture is restored even when an assertion fails, so that later tests on this
            // thread are not affected.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void BoolsMustBeJsonBooleans()
    {
        var m = Model("""{"f":true,"one":1,"nil":null}""");
        Assert.True(m.GetBool("f"));
        // A missing key reads as false, but a key that is present with a 1 or a null throws.
        Assert.False(m.GetBool("missing"));
        Assert.ThrowsAny<Exception>(() => m.GetBool("one"));
        Assert.ThrowsAny<Exception>(() => m.GetBool("nil"));
    }

    /// <summary>A null is a boolean of the wrong kind, refused as any other kind is, not a null dereference.</summary>
    [Fact]
    public void ANullBooleanIsAWrongKind()
    {
        var m = Model("""{"nil":null,"one":1}""");
        // Assert.Throws accepts the exact type alone, so a NullReferenceException would fail here,
        // though the looser ThrowsAny would let it through.
        Assert.Throws<InvalidCastException>(() => m.GetBool("nil"));
        Assert.Throws<InvalidCastException>(() => m.GetBool("one"));
    }

    [Fact]
    public void NullValuesAreErrorsForNumbersAndTextForms()
    {
        var m = Model("""{"nil":null}""");
        // A null still counts as a present key, so the defaults for missing keys do not apply:
        // GetInt throws where a missing key would give 0.
        Assert.True(m.HasKey("nil"));
        Assert.Throws<FormatException>(() => m.GetInt("nil"));
        Assert.Throws<FormatException>(() => m.GetAsString("nil"));
        Assert.Null(m.GetString("nil"));
    }

    [Fact]
    public void StringListsKeepOnlyTextsAndAreNeverNone()
    {
        var m = Model("""{"l":["a",3,null,"b"],"s":"x"}""");
        // The 3 and the null are dropped, not turned into text. A missing key and a value that is
        // no list both give an empty list.
        Assert.Equal(["a", "b"], m.GetStringList("l"));
        Assert.Empty(m.GetStringList("missing"));
        Assert.Empty(m.GetStringList("s"));
    }

    [Fact]
    public void ModelListsSkipElementsThatAreNotRecords()
    {
        var m = Model("""{"cost":[{"v":1},7,null,{"v":2}]}""");
        var list = m.GetModelListFromArray("cost", static r => new BaseModel(r))!;
        Assert.Equal([1, 2], list.Select(static x => x.GetInt("v")));
        // Unlike string lists, model lists are null when the key is missing or its value is not an
        // array, so callers have to check.
        Assert.Null(m.GetModelListFromArray("missing", static r => new BaseModel(r)));
        Assert.Null(Model("""{"cost":5}""").GetModelListFromArray("cost", static r => new BaseModel(r)));
    }

    [Fact]
    public void TypedGetReturnsOnlyValuesOfThatKind()
    {
        var m = Model("""{"o":{"k":1},"a":[1],"s":"t"}""");
        Assert.NotNull(m.Get<Dictionary<string, object?>>("o"));
        Assert.NotNull(m.Get<List<object?>>("a"));
        // Asking for the wrong kind gives null and does not throw.
        Assert.Null(m.Get<Dictionary<string, object?>>("s"));
        Assert.Equal(1, m.GetModel("o", static r => new BaseModel(r)).GetInt("k"));
    }

    [Fact]
    public void EnumsReadByExactNameOrNumber()
    {
        // The text "0" is read as the numeric value, which is Red. Names must match in case, so
        // blue is refused, and a missing key throws instead of giving the first member.
        var m = Model("""{"c":"Blue","n":"0","bad":"blue"}""");
        Assert.Equal(Colour.Blue, m.GetEnum<Colour>("c"));
        Assert.Equal(Colour.Red, m.GetEnum<Colour>("n"));
        Assert.ThrowsAny<ArgumentException>(() => m.GetEnum<Colour>("bad"));
        Assert.ThrowsAny<ArgumentException>(() => m.GetEnum<Colour>("missing"));
    }

    [Fact]
    public void WritesGoToTheSharedMap()
    {
        var record = Util.DeSerializeJSON("""{"id":"A"}""")!;
        // The model works on the map it is given, not on a copy, so a Set through the model shows
        // up in record.
        var m = new BaseModel(record);
        m.Set("q", 3L);
        Assert.Equal(3L, record["q"]);
        Assert.Equal("A", m.Id);
        m["id"] = "B";
        Assert.Equal("B", m["id"]);
        // The indexer throws for a missing key, where the number getters fall back to a default.
        Assert.Throws<KeyNotFoundException>(() => m["none"]);
    }

    [Fact]
    public void AModelWithoutARecordOnlyToleratesHasKeyAndSet()
    {
        var m = new BaseModel();
        Assert.False(m.HasKey("a"));
        // Set on a model without a record is dropped silently: the read on the next line still
        // throws. Writing through the indexer throws at once.
        m.Set("a", 1);
        Assert.Throws<InvalidOperationException>(() => m.GetInt("a"));
        Assert.Throws<InvalidOperationException>(() => m.GetStringList("a"));
        Assert.ThrowsAny<Exception>(() => m["a"] = 1);
    }

    [Fact]
    public void SaveKeepsTheRecordAsCompactJsonInThePlatformStore()
    {
        using var t = new TestWorld();
        Model("""{"a":1,"b":"x"}""").Save("rec");
        // The stored text has no added spaces and keeps the keys in their order.
        Assert.Equal("""{"a":1,"b":"x"}""", LocalStorage.Instance.GetString("rec"));
    }
}
