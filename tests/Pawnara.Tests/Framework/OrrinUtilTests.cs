/*
 * Checks the general helpers in Util one at a time, mostly by plain input and expected result:
 * sequences and lists, time, text, hashing, and a few numeric functions. The tests share no
 * fixture, and their main interest is in the edges, such as ties, empty or null input, overflow
 * and which exception is thrown. The request counter is the one helper here whose result depends
 * on earlier calls.
 */
using Orrin;

namespace PawnaraTests.Framework;

public class OrrinUtilTests
{
    /// <summary>
    /// Tag tells apart items with equal keys, which the tie in the MaxBy test relies on.
    /// </summary>
    private sealed record Keyed(int Key, string Tag);

    /// <summary>
    /// With a predicate the result is the first match, 8 here; without one it is the first element,
    /// 3. No match gives the type's default, which is null for strings.
    /// </summary>
    [Fact]
    public void FirstOrDefaultTakesTheFirstMatchOrTheFirstElement()
    {
        int[] numbers = [3, 5, 8];
        Assert.Equal(8, Util.FirstOrDefault(numbers, static n => n % 2 == 0));
        Assert.Equal(3, Util.FirstOrDefault(numbers));
        Assert.Null(Util.FirstOrDefault(new List<string>(), static s => true));
    }

    /// <summary>
    /// Both b and c have key 7, and the earlier one wins. The message and the parameter name are
    /// checked as well, so rewording either breaks this test.
    /// </summary>
    [Fact]
    public void MaxByKeepsTheEarliestOfTiesAndRefusesAnEmptySequence()
    {
        Keyed[] items = [new(2, "a"), new(7, "b"), new(7, "c")];
        Assert.Equal("b", Util.MaxBy(items, static k => k.Key).Tag);
        var empty = Assert.Throws<InvalidOperationException>(() => Util.MaxBy(Array.Empty<Keyed>(), static k => k.Key));
        Assert.Equal("Sequence contains no elements", empty.Message);
        Assert.Equal("comparer", Assert.Throws<ArgumentNullException>(() => Util.MaxBy(items, static k => k.Key, null!)).ParamName);
    }

    /// <summary>
    /// With an even count the two middle values are averaged in whole numbers: 1, 2, 3, 4 gives 2,
    /// not 2.5. The pair of int.MaxValue would overflow if they were added as ints.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 1, 3, 2 }, 2)]
    [InlineData(new[] { 5, 1, 3 }, 3)]
    [InlineData(new[] { int.MaxValue, int.MaxValue }, int.MaxValue)]
    public void MedianOfOddAndEvenCounts(int[] values, int median) => Assert.Equal(median, Util.Median(values));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so each component comes out as 1.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 0, 0, 45)]
    [InlineData(90061, 1, 1, 1, 1)]
    [InlineData(3600, 0, 1, 0, 0)]
    public void TimeComponents(long total, int days, int hours, int minutes, int seconds)
    {
        Util.GetTimeComponents(total, out var d, out var h, out var m, out var s);
        Assert.Equal((days, hours, minutes, seconds), (d, h, m, s));
    }

    /// <summary>
    /// 2208988800 does not fit an int. The 1970 date marked Local still gives 0, so the clock
    /// reading is used as it stands, with no time zone shift.
    /// </summary>
    [Fact]
    public void UnixTimestampsTakeTheClockValueAndStay64Bit()
    {
        var after2038 = new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(2208988800L, Util.ToUnixTimestamp(after2038));
        Assert.Equal(after2038.Ticks, Util.FromUnixTimestamp(2208988800L).Ticks);
        Assert.Equal(0L, Util.ToUnixTimestamp(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)));
    }

    [Theory]
    [InlineData("a", "A")]
    [InlineData("word", "Word")]
    [InlineData("", "")]
    public void TitleCase(string text, string expected) => Assert.Equal(expected, Util.ToTitleCase(text));

    [Theory]
    [InlineData("archive.tar.gz", "archive.tar")]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    public void StripExtensionsRemovesOnlyTheLast(string name, string expected) => Assert.Equal(expected, Util.StripExtensions(name));

    /// <summary>
    /// The key b keeps its 9, and only c is added. An empty target is a special case that gains
    /// nothing at all.
    /// </summary>
    [Fact]
    public void AppendKeepsPresentKeysAndLeavesAnEmptyMapEmpty()
    {
        var parameters = new Dictionary<string, object?> { ["a"] = 1, ["b"] = 9 };
        parameters.Append(new Dictionary<string, object?> { ["b"] = 2, ["c"] = 3 });
        Assert.Equal(new Dictionary<string, object?> { ["a"] = 1, ["b"] = 9, ["c"] = 3 }, parameters);
        var empty = new Dictionary<string, object?>();
        empty.Append(new Dictionary<string, object?> { ["b"] = 2 });
        Assert.Empty(empty);
    }

    /// <summary>
    /// The objects differ only in key order, including one nested inside an array. The array
    /// elements are in the same order in both documents, so nothing is claimed about reordering
    /// those.
    /// </summary>
    [Fact]
    public void SortedHashIgnoresKeyOrderAtEveryDepth()
    {
        var one = Util.DeSerializeJSON("""{"B":1,"a":{"y":[1,{"q":1,"p":2}],"x":2}}""");
        var two = Util.DeSerializeJSON("""{"a":{"x":2,"y":[1,{"p":2,"q":1}]},"B":1}""");
        Assert.Equal(Util.SortAndGenerateHash(one), Util.SortAndGenerateHash(two));
        Assert.Null(Util.SortAndGenerateHash(null));
    }

    [Fact]
    public void Sha1IsLowerCaseHexOfAsciiBytes()
    {
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", Util.SHA1Encode("abc"));
        // é has no ASCII byte and is encoded as a question mark, so the two texts share one hash.
        Assert.Equal(Util.SHA1Encode("?"), Util.SHA1Encode("\u00e9"));
    }

    /// <summary>
    /// On a null list All is true, as it is for an empty one, Any is false and IndexOf gives -1.
    /// </summary>
    [Fact]
    public void ListOperationsTreatMissingListsAsEmpty()
    {
        Assert.Empty(Util.FilterList<int>(null, static _ => true));
        Assert.Equal(-1, Util.IndexOf<int>(null, static _ => true));
        Assert.True(Util.All<int>(null, static _ => false));
        Assert.False(Util.Any<int>(null, static _ => true));
        Assert.False(Util.Contains((string[]?)null, "x"));
        Assert.True(Util.Contains(new string?[] { "a", null }, null));
        // The generic Contains throws on null, unlike the string array form above, so the overload
        // chosen matters.
        Assert.Throws<ArgumentNullException>(() => Util.Contains<int>(null!, 1));
        Assert.Equal([1, 2, 3], Util.UniqueList([1, 2, 1, 3, 2]));
    }

    /// <summary>
    /// Sorting the result back to 0..19 proves that nothing was lost or doubled. The order itself
    /// is not checked, because a shuffle may happen to return the same one. Even an empty list must
    /// come back as a new object.
    /// </summary>
    [Fact]
    public void ShuffleReturnsAPermutedCopyAndLeavesTheSourceAlone()
    {
        var source = Enumerable.Range(0, 20).ToList();
        var shuffled = Util.Shuffle(source);
        Assert.Equal(Enumerable.Range(0, 20), source);
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
        Assert.NotSame(source, Util.Shuffle(new List<int>()));
    }

    /// <summary>
    /// A null element is kept, but the long 3 is not turned into text; it makes the whole
    /// conversion fail.
    /// </summary>
    [Fact]
    public void JsonArrayConversionKeepsNullsAndRefusesOtherKinds()
    {
        Assert.Equal(["a", null, "b"], Util.ConvertToListFromJsonArray<string>(["a", null, "b"]));
        Assert.Null(Util.ConvertToListFromJsonArray<string>(null));
        Assert.ThrowsAny<InvalidCastException>(() => Util.ConvertToListFromJsonArray<string>(["a", 3L]));
    }

    /// <summary>
    /// An address inside a longer sentence is enough, so true does not mean that the whole text is
    /// an address. A domain starting with a hyphen is refused.
    /// </summary>
    [Theory]
    [InlineData("someone@example.com", true)]
    [InlineData("mail me at first.last@sub.example.org please", true)]
    [InlineData("no-at-sign.example.com", false)]
    [InlineData("a@-bad.com", false)]
    public void EmailMatchesAnywhereInTheText(string text, bool valid) => Assert.Equal(valid, Util.IsEmailValid(text));

    [Fact]
    public void FormattedStringsFillPlaceholdersAndRefuseMoreThanFive()
    {
        Assert.Equal("2 of 3.5", Util.GetFormattedLocalisedString("{0} of {1}", [2, 3.5]));
        // Six values fail even with an empty format, so the limit does not depend on the
        // placeholders in use.
        Assert.ThrowsAny<IndexOutOfRangeException>(() => Util.GetFormattedLocalisedString("", [1, 2, 3, 4, 5, 6]));
    }

    /// <summary>
    /// The counter may have moved on in other tests, so only the difference between two calls is
    /// checked.
    /// </summary>
    [Fact]
    public void RequestNumbersCountUpFromTheLastOne()
    {
        var first = Util.GetRequestNumber();
        Assert.Equal(first + 1, Util.GetRequestNumber());
    }

    /// <summary>
    /// 9 and 27 are odd numbers divisible by 3, which a test for evenness alone would pass as
    /// primes. 2 and 1 are the lower edge.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(9, false)]
    [InlineData(27, false)]
    [InlineData(29, true)]
    [InlineData(1, false)]
    public void PrimesByTrialDivision(int n, bool prime) => Assert.Equal(prime, Util.IsPrime(n));
}
