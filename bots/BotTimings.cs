namespace Pawnara.Bots;

/// <summary>
/// The seat's own timings, which a bot keeps so its calls come when a player's client would send
/// them: the roll after its wait, the die's animation, the choice, the token's walk and the
/// report that follows it, and the driver's hand-over from turn to turn. A client replays another
/// seat's call as soon as that seat can take it, with no wait of its own between calls. The bots
/// cannot see the game's code, so the game's tests hold these figures to the game's own.
/// </summary>
public static class BotTimings
{
    /// <summary>A bot seat rolls this long after its turn or extra roll begins.</summary>
    public const double RollWait = 0.8;

    /// <summary>The die's roll animation, before the movable tokens are known.</summary>
    public const double DieAnimation = 0.7;

    /// <summary>With no token to move, a bot's turn ends this long after the die shows.</summary>
    public const double NoMoveWait = 0.3;

    /// <summary>A single movable token goes by itself after this long; a chosen one too.</summary>
    public const double MoveWait = 0.5;

    /// <summary>The owning client thinks a random time in this range before a bot's choice.</summary>
    public const double ChoiceWaitMin = 0.5;

    public const double ChoiceWaitMax = 1.0;

    /// <summary>One cell of a token's walk.</summary>
    public const double StepTime = 0.17;

    /// <summary>The step into the centre: a frame, then the home animation.</summary>
    public const double CentreStep = 0.72;

    /// <summary>Online a move reports to its seat this long after it ends.</summary>
    public const double ReportWait = 0.5;

    /// <summary>A captured token's way home: its wait, its flight and its rest in base.</summary>
    public const double CaptureReturn = 0.2 + 0.833 + 0.5;

    /// <summary>Online each victim of a capture waits this long before its return starts.</summary>
    public const double VictimWait = 0.5;

    /// <summary>Each further victim starts this much later than the one before.</summary>
    public const double VictimStagger = 0.2;

    /// <summary>The next turn starts this long after the turn's end arrives.</summary>
    public const double HandOver = 1.1;

    /// <summary>The waiting room's last five seconds, counted in ticks of 0.2 s, before its start call.</summary>
    public const double StartCountdown = 5.2;

    /// <summary>The start call names a time this many seconds ahead of the server clock.</summary>
    public const int StartDelay = 5;

    /// <summary>The latest start a peer may name, ahead of the server clock, as the game holds it.</summary>
    public const int LatestStart = 6;

    /// <summary>Fast-classic's opening walk before the first turn.</summary>
    public const double SpreadWalk = 2.5;

    /// <summary>From the token's tap to its report to the seat: the walk, then the capture or the plain report.</summary>
    public static double MoveTime(MoveResult move)
    {
        var walk = move.ReachedHome ? (move.Steps - 1) * StepTime + CentreStep : move.Steps * StepTime;
        if (move.Captures == 0)
            return walk + ReportWait;
        var last = move.Captures - 1;
        return walk + VictimWait * move.Captures + VictimStagger * last + CaptureReturn;
    }
}
