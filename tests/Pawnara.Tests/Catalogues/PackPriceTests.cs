/*
 * Tests how a PackItem picks its price from the list of cost entries, using records parsed from
 * short JSON texts without a catalogue or a TestWorld.
 */
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class PackPriceTests
{
    private static PackItem PackWith(string? costJson)
    {
        // Null leaves the cost key out altogether, which is a different case from an empty list.
        var record = Orrin.Util.DeSerializeJSON(costJson == null ? """{"ID":"P"}""" : $$"""{"ID":"P","cost":{{costJson}}}""")!;
        return new PackItem(record);
    }

    /// <summary>
    /// Entries are tried in order: gem 0 is passed over for coin 500, and coin 2500 wins over the
    /// gem 40 behind it. Unknown or missing types and amounts below 1 are skipped, and if nothing
    /// is left the price is an empty currency and 0.
    /// </summary>
    [Theory]
    [InlineData("""[{"t":"gem","v":0},{"t":"coin","v":500}]""", "coin", 500)]
    [InlineData("""[{"t":"gem","v":25}]""", "gem", 25)]
    [InlineData("""[{"t":"coin","v":2500},{"t":"gem","v":40}]""", "coin", 2500)]
    [InlineData("""[{"t":"gem","v":1}]""", "gem", 1)]
    [InlineData("""[{"t":"coin","v":-5},{"t":"gem","v":0}]""", "", 0)]
    [InlineData("""[{"t":"ruby","v":10},{"t":"coin","v":500}]""", "coin", 500)]
    [InlineData("""[{"t":"ruby","v":10}]""", "", 0)]
    [InlineData("""[{"v":10}]""", "", 0)]
    [InlineData("[]", "", 0)]
    [InlineData(null, "", 0)]
    public void ThePriceIsTheFirstCoinOrGemEntryWorthAtLeastOne(string? cost, string currency, int amount)
    {
        var pack = PackWith(cost);
        Assert.Equal(currency, pack.CurrType());
        Assert.Equal(amount, pack.CurrValue());
    }

    [Fact]
    public void PriceEntriesAreReadOnceAndKept()
    {
        var pack = PackWith("""[{"t":"coin","v":500}]""");
        Assert.Same(pack.Currencys, pack.Currencys);
        // Without a cost key there is no list, so callers must expect null.
        Assert.Null(PackWith(null).Currencys);
    }
}
