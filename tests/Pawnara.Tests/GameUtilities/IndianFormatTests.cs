/*
 * Checks the formatting of whole amounts with Indian digit grouping, where the last three digits
 * form one group and the rest go in pairs, as in 12,34,567. Each amount is formatted both plain
 * and as currency under a chosen culture, and the text must not change with it. Every test that
 * changes the current culture puts it back afterwards.
 */
using System.Globalization;
using Pawnara;

namespace PawnaraTests.GameUtilities;

public class IndianFormatTests
{
    /// <summary>
    /// The cultures use differing group separators, so borrowing one from the machine would show
    /// up. 1005 and 10000000 check that zeros inside a group are kept: 1,005 and not 1,5.
    /// </summary>
    public static TheoryData<int, string, string> Amounts => new()
    {
        { 0, "0", "en-US" },
        { 7, "7", "de-DE" },
        { 999, "999", "en-US" },
        { 1000, "1,000", "fr-FR" },
        { 1001, "1,001", "en-US" },
        { 1005, "1,005", "de-DE" },
        { 9999, "9,999", "en-US" },
        { 12345, "12,345", "en-US" },
        { 99999, "99,999", "de-CH" },
        { 100000, "1,00,000", "en-US" },
        { 123456, "1,23,456", "de-DE" },
        { 1234567, "12,34,567", "en-US" },
        { 10000000, "1,00,00,000", "fr-FR" },
        { 12345678, "1,23,45,678", "en-US" },
        { 123456789, "12,34,56,789", "en-US" },
        { 2147483647, "2,14,74,83,647", "ar-SA" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void GroupsTheLastThreeDigitsThenPairsWhateverTheCulture(int amount, string text, string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal(text, PW_Util.DisplayIndianFormet(amount));
            Assert.Equal("\u20b9" + text + ".00", PW_Util.DisplayIndianCurrency(amount));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void NegativeAmountsCarryALeadingMinus()
    {
        Assert.Equal("-1,23,456", PW_Util.DisplayIndianFormet(-123456));
        // The magnitude 2147483648 does not fit an int, so negating the amount as an int would
        // overflow.
        Assert.Equal("-2,14,74,83,648", PW_Util.DisplayIndianFormet(int.MinValue));
        // The minus goes before the rupee sign, not between it and the digits.
        Assert.Equal("-\u20b95.00", PW_Util.DisplayIndianCurrency(-5));
    }

    [Fact]
    public void CurrencyTextIsTheSameWithoutTheMachinesIndianLocaleData()
    {
        var saved = CultureInfo.CurrentCulture;
        // The invariant culture has no rupee sign, so the symbol and the grouping have to come
        // from the formatter itself.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal("\u20b91,23,456.00", PW_Util.DisplayIndianCurrency(123456));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
