/*
 * Covers reading and writing JSON documents through Util, from plain text, bundled resources,
 * cache files that override them, and files scrambled with ROT47. The text tests need no world;
 * those with resources or cache files create a TestWorld and place the inputs there first. The
 * recurring distinction is between input that quietly gives null or falls back, and input that
 * throws.
 */
using Orrin;

namespace PawnaraTests.Framework;

public class OrrinUtilDocumentTests
{
    /// <summary>
    /// Whole numbers become long. A fraction or an exponent makes a double, so 2E3 is 2000.0 even
    /// though its value is whole. Nested arrays and objects become List and Dictionary.
    /// </summary>
    [Fact]
    public void DeserializeJsonGivesMapsListsAndTypedNumbers()
    {
        var doc = Util.DeSerializeJSON("""{"i":3,"f":1.5,"e":2E3,"s":"x","b":true,"n":null,"a":[1,{"k":"v"}]}""")!;
        Assert.Equal(3L, doc["i"]);
        Assert.Equal(1.5, doc["f"]);
        Assert.Equal(2000.0, doc["e"]);
        Assert.Equal("x", doc["s"]);
        Assert.Equal(true, doc["b"]);
        Assert.Null(doc["n"]);
        var list = Assert.IsType<List<object?>>(doc["a"]);
        Assert.Equal("v", Assert.IsType<Dictionary<string, object?>>(list[1])["k"]);
    }

    /// <summary>
    /// The text null is a valid document that gives null, whereas an array or a truncated object
    /// throws.
    /// </summary>
    [Fact]
    public void DeserializeJsonOfNullIsNoneOfEmptyObjectIsEmptyAndOfArrayFails()
    {
        Assert.Null(Util.DeSerializeJSON("null"));
        Assert.Empty(Util.DeSerializeJSON("{}")!);
        Assert.ThrowsAny<Exception>(() => Util.DeSerializeJSON("[1]"));
        Assert.ThrowsAny<Exception>(() => Util.DeSerializeJSON("{"));
    }

    /// <summary>
    /// Broken text and a missing resource both give null. An array parses well but is not a map,
    /// and that throws instead.
    /// </summary>
    [Fact]
    public void ResourceTextThatDoesNotParseGivesNoneButAnArrayIsAnError()
    {
        using var t = new TestWorld();
        t.AddResource("Docs/Broken", "{");
        t.AddResource("Docs/Array", "[]");
        t.AddResource("Docs/Good", """{"x":1}""");
        Assert.Null(Util.DeSerializeJsonDocFromResource("Docs/Broken"));
        Assert.Null(Util.DeSerializeJsonDocFromResource("Docs/Missing"));
        Assert.ThrowsAny<Exception>(() => Util.DeSerializeJsonDocFromResource("Docs/Array"));
        Assert.Equal(1L, Util.DeSerializeJsonDocFromResource("Docs/Good")!["x"]);
    }

    /// <summary>
    /// A has a usable override, B an empty one and C a broken one, so only A answers from the
    /// cache. C's fallback is also logged with the full path of the file.
    /// </summary>
    [Fact]
    public void CacheFileOverridesTheResourceAnEmptyOneDoesNotAndABrokenOneIsIgnoredAndNamed()
    {
        using var t = new TestWorld();
        t.AddResource("R_Pawnara/A", """{"from":"resource"}""");
        t.AddResource("R_Pawnara/B", """{"from":"resource"}""");
        t.AddResource("R_Pawnara/C", """{"from":"resource"}""");
        t.AddCacheFile("R_Pawnara/A", """{"from":"cache"}""");
        t.AddCacheFile("R_Pawnara/B", "");
        t.AddCacheFile("R_Pawnara/C", "{");
        Assert.Equal("cache", Util.DeSerializeJsonDocFromCacheOrResource("R_Pawnara/A")!["from"]);
        Assert.Equal("resource", Util.DeSerializeJsonDocFromCacheOrResource("R_Pawnara/B")!["from"]);
        Assert.Equal("resource", Util.DeSerializeJsonDocFromCacheOrResource("R_Pawnara/C")!["from"]);
        Assert.Single(t.World.LogSink.Lines, l => l.Text.Contains("The override " + Path.Combine(t.CachePath, "R_Pawnara", "C") + " cannot be read"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("R_Pawnara/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("R_Pawnara\\outside")]
    public void NamesThatLeaveTheCacheFolderNeverReadAFileThere(string name)
    {
        using var t = new TestWorld();
        // A real file is planted beside the cache folder, so for the names that climb there a null
        // result cannot be put down to the file being absent.
        var outside = Path.GetFullPath(Path.Combine(t.CachePath, "..", "outside"));
        File.WriteAllText(outside, """{"from":"outside"}""");
        Assert.Null(CacheFile.PathOf(name));
        Assert.Null(Util.DeSerializeJsonDocFromCacheOrResource(name));
    }

    [Fact]
    public void EncodedCacheDocumentIsUnscrambled()
    {
        using var t = new TestWorld();
        // ROT47 undoes itself, so the same function that decodes is used to prepare the scrambled
        // file.
        t.AddCacheFile("Enc", Util.ROT47Str("""{"a":7}"""));
        Assert.Equal(7L, Util.DeSerializeEncodedJsonDocFromCacheOrResource("Enc")!["a"]);
    }

    /// <summary>
    /// The folder is created first because a write into a missing folder returns false, as the last
    /// check shows. A null document also returns false rather than throwing. Reading back needs the
    /// codec passed in.
    /// </summary>
    [Fact]
    public void SerializeWritesCompactJsonAndReadsBackWithItsCodec()
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.CachePath, "doc");
        Directory.CreateDirectory(t.CachePath);
        Assert.True(Util.SerializeJsonDocToEncodedFile(path, new() { ["a"] = 7 }));
        Assert.Equal("LQ2QifN", File.ReadAllText(path));
        Assert.Equal(7L, Util.DeSerializeJsonDocFromFile(path, Util.ROT47Str)!["a"]);
        Assert.False(Util.SerializeJsonDocToFile(path, null));
        Assert.False(Util.SerializeJsonDocToFile(Path.Combine(t.CachePath, "no", "such", "dir"), new() { ["a"] = 1 }));
    }

    /// <summary>
    /// The shift of 47 runs over the 94 visible ASCII characters, so { (123) becomes L (76) and a
    /// second pass restores it. A space and é lie outside that range.
    /// </summary>
    [Fact]
    public void Rot47IsItsOwnInverseAndLeavesSpacesAndNonAsciiAlone()
    {
        Assert.Equal("LQ2QifN", Util.ROT47Str("""{"a":7}"""));
        Assert.Equal("a b\u00e9", Util.ROT47Str(Util.ROT47Str("a b\u00e9")));
        Assert.Equal(" \u00e9", Util.ROT47Str(" \u00e9"));
        Assert.Equal("", Util.ROT47Str(""));
    }
}
