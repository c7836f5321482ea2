namespace Pawnara;

/// <summary>The profile's win rate in whole percent.</summary>
public static class WinRate
{
    /// <summary>
    /// wins x 100 / rounds, rounded down, worked out in whole numbers so that 53 wins of 100 give
    /// 53 and not 52; 0 with no wins, and 0 too when no rounds are counted at all.
    /// </summary>
    public static int Percent(int wins, int rounds)
    {
        if (wins <= 0 || rounds <= 0)
            return 0;
        return (int)((long)wins * 100 / rounds);
    }

    public static string Text(int wins, int rounds) => Percent(wins, rounds) + "%";
}
