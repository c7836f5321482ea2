using Engine;

namespace Pawnara;

public sealed partial class PlayerScript
{
    public int iForceToGetSIX = 2;
    public int iRandomMaxRank = 110;
    public int iSIXgenInYouTun = 2;
    public bool bSIXgenfortun;

    /// <summary>
    /// The weighted die. A six grows likelier the longer it stays away, likelier still while
    /// tokens wait in base, and comes at most twice in one turn.
    /// </summary>
    public int BuildUpChaalNumber()
    {
        if (isTimeOutAutoPlay)
            return Rng.Range(1, 6);
        var waiting = TokensInBase();
        iForceToGetSIX--;
        var d = waiting > 0 ? DrawWithTokensInBase(waiting) : DrawWithNoneInBase();
        if (d == 0)
        {
            iForceToGetSIX = waiting <= 1 ? 5 : waiting <= 3 ? 4 : 3;
            d = 6;
        }
        if (d == 6 && bSIXgenfortun)
            d = Rng.Range(1, 6);
        if (d == 6)
        {
            iSIXgenInYouTun--;
            if (iSIXgenInYouTun <= 0)
                bSIXgenfortun = true;
        }
        return d;
    }

    private int TokensInBase()
    {
        var h = 0;
        foreach (var token in arrGotu)
            if (token.isReadyToStart)
                h++;
        return h;
    }

    /// <summary>0 stands for a six that resets the force counter.</summary>
    private int DrawWithTokensInBase(int waiting)
    {
        if (Rng.Range(0, iRandomMaxRank) <= 10)
        {
            iRandomMaxRank = 110;
            return 0;
        }
        var d = Rng.Range(1, 7);
        if (d == 6)
        {
            iRandomMaxRank = 110;
            return 0;
        }
        iRandomMaxRank -= 3 * waiting;
        return iForceToGetSIX <= 0 ? 0 : d;
    }

    private int DrawWithNoneInBase()
    {
        var d = Rng.Range(1, 7);
        return d == 6 || iForceToGetSIX <= 0 ? 0 : d;
    }

    /// <summary>
    /// A bot's choice among several movable tokens: capture or leave base, then a safe landing or
    /// home, then rescue an endangered token, else any. Ties between two classes are a coin toss.
    /// </summary>
    public void AICode(List<GotuScript> listActiveGotu)
    {
        var chosen = ChooseBotToken(listActiveGotu, iChaalNumber);
        StartRoutine(chosen.CallGotuOnTap(0.5f, false));
    }

    public static GotuScript ChooseBotToken(List<GotuScript> list, int d)
    {
        List<GotuScript> capture = [], open = [], safe = [], home = [], endangered = [];
        foreach (var token in list)
        {
            if (token.IsKillToOther(d)) capture.Add(token);
            else if (token.IsCanBeOpen()) open.Add(token);
            else if (token.IsCanBeSafe(d)) safe.Add(token);
            else if (token.IsCanBeLal(d)) home.Add(token);
            else if (token.IsNotSafe()) endangered.Add(token);
        }
        var cls = Pick(capture, open) ?? Pick(safe, home, homeFirst: true) ?? (endangered.Count > 0 ? endangered : null);
        return cls != null ? cls[0] : list[Rng.Range(0, list.Count)];
    }

    /// <summary>Both classes filled: a fair draw, 0 taking the first. One filled: that one.</summary>
    private static List<GotuScript>? Pick(List<GotuScript> first, List<GotuScript> second, bool homeFirst = false)
    {
        if (first.Count > 0 && second.Count > 0)
            return Rng.Range(0, 2) == 0 ? first : second;
        if (homeFirst)
            return second.Count > 0 ? second : first.Count > 0 ? first : null;
        return first.Count > 0 ? first : second.Count > 0 ? second : null;
    }
}
