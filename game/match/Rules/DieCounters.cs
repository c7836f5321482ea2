namespace Pawnara;

/// <summary>
/// One seat's weighted die. A six grows likelier the longer it stays away, likelier still while
/// tokens wait in base, and comes at most twice in one turn. The counters live for the match;
/// only the two per-turn ones start again with each new turn.
/// </summary>
public sealed class DieCounters
{
    public const int ExtraDrawBound = 110;
    public const int SixesPerTurn = 2;

    /// <summary>Rolls left until a six is forced; every roll takes one, every six sets it anew.</summary>
    public int ForceSixIn = 2;

    /// <summary>Upper bound of the extra six draw made while tokens wait in base.</summary>
    public int ExtraSixBound = ExtraDrawBound;

    public int SixesLeftThisTurn = SixesPerTurn;

    /// <summary>Set by the turn's last allowed six: a further six becomes 1 to 5.</summary>
    public bool NoMoreSixThisTurn;

    public void NewTurn()
    {
        SixesLeftThisTurn = SixesPerTurn;
        NoMoreSixThisTurn = false;
    }

    /// <summary>
    /// The die value 1 to 6 of one roll. A roll made for a timed-out player is 1 to 5 and leaves
    /// the counters alone.
    /// </summary>
    public int Roll(Random random, int tokensInBase, bool timedOut)
    {
        if (timedOut)
            return RuleDraws.Range(random, 1, MatchRules.Six);
        ForceSixIn--;
        var d = tokensInBase > 0 ? DrawWithTokensInBase(random, tokensInBase) : DrawWithNoneInBase(random);
        if (d == 0)
        {
            ForceSixIn = tokensInBase <= 1 ? 5 : tokensInBase <= 3 ? 4 : 3;
            d = MatchRules.Six;
        }
        if (d == MatchRules.Six && NoMoreSixThisTurn)
            d = RuleDraws.Range(random, 1, MatchRules.Six);
        if (d == MatchRules.Six)
            CountSix();
        return d;
    }

    private void CountSix()
    {
        SixesLeftThisTurn--;
        if (SixesLeftThisTurn <= 0)
            NoMoreSixThisTurn = true;
    }

    /// <summary>0 stands for a six that sets the force counter anew.</summary>
    private int DrawWithTokensInBase(Random random, int waiting)
    {
        if (RuleDraws.Range(random, 0, ExtraSixBound) <= 10)
        {
            ExtraSixBound = ExtraDrawBound;
            return 0;
        }
        var d = RuleDraws.Range(random, 1, 7);
        if (d == MatchRules.Six)
        {
            ExtraSixBound = ExtraDrawBound;
            return 0;
        }
        ExtraSixBound -= 3 * waiting;
        return ForceSixIn <= 0 ? 0 : d;
    }

    private int DrawWithNoneInBase(Random random)
    {
        var d = RuleDraws.Range(random, 1, 7);
        return d == MatchRules.Six || ForceSixIn <= 0 ? 0 : d;
    }
}
