namespace PawnaraTests.Online.Sweep;

/// <summary>
/// What a public room pays by place, written out for the sweep's fees rather than computed the way
/// the game computes it: two places pay the first 190 % of the fee; four pay the first 380 % less
/// the fee and the second its fee back; every other place nothing.
/// </summary>
internal static class PrizeTable
{
    private static readonly Dictionary<(int Players, int Fee), int[]> Prizes = new()
    {
        [(2, 50)] = [95, 0],
        [(2, 100)] = [190, 0],
        [(2, 500)] = [950, 0],
        [(4, 50)] = [140, 50, 0, 0],
        [(4, 100)] = [280, 100, 0, 0],
        [(4, 500)] = [1400, 500, 0, 0],
    };

    /// <summary>
    /// Not the room's money: a fresh profile's first win opens the rate-us popup, whose first
    /// offer always comes with these coins, a few seconds after the podium.
    /// </summary>
    public const int FirstWinRateUsCoins = 1000;

    public static int Prize(int players, int fee, int place)
    {
        var prizes = Prizes[(players, fee)];
        return place >= 0 && place < prizes.Length ? prizes[place] : 0;
    }

    /// <summary>All the places of one room pay together.</summary>
    public static int Total(int players, int fee) => Prizes[(players, fee)].Sum();
}
