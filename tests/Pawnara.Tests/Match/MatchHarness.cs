/*
 * Builds a world from a MatchSetup and a seed, then advances it until LudoInGameScript reports
 * game over. RunToEnd calls Observe and then Drive on each pass, and steps a frame when Drive
 * tapped nothing. Observe finds turns and rolls by comparing each seat with its state at the last
 * look, which the dictionaries keep. Token moves are found the same way, but only in CheckBoard,
 * so a move enters Trace after the roll that caused it. FinalCheck closes a finished match.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>
/// Plays one offline match headless: loads the match scene, taps for the human seats, and checks
/// the rules' invariants at every settled moment (each roll phase) and at the end.
/// </summary>
public sealed class MatchHarness
{
    /// <summary>
    /// Picks among offered tokens from a generator of its own, so the picks repeat with the seed
    /// and take no draws from the world's random source.
    /// </summary>
    private readonly Random choices;
    private readonly Dictionary<PlayerScript, bool> holdsTurn = new();
    private readonly Dictionary<PlayerScript, bool> diceRolling = new();
    private readonly Dictionary<PlayerScript, int> sixesThisTurn = new();
    /// <summary>
    /// Position at the last board check; the first sighting of a token only fills this in and
    /// counts as no move.
    /// </summary>
    private readonly Dictionary<GotuScript, int> lastPos = new();
    private bool wasSettled;

    public MatchHarness(MatchSetup setup, int seed, float frameTime = 1f / 60f)
    {
        Setup = setup;
        // The setup goes into the static PlayerProfile, so it must be applied before the match
        // scene loads.
        setup.Apply();
        choices = new Random(seed * 7919 + 1);
        Host = MatchWorld.Create(seed, frameTime);
        Driver = MatchWorld.LoadMatch(Host);
    }

    public MatchSetup Setup { get; }
    public HeadlessHost Host { get; }
    public LudoInGameScript Driver { get; }
    public List<string> Trace { get; } = new();
    public int TurnStarts { get; private set; }
    public int TurnEnds { get; private set; }
    public int Rolls { get; private set; }
    /// <summary>
    /// Counts changes between two board checks: a walk of four cells is one move, and a captured
    /// token's return to base is one as well.
    /// </summary>
    public int Moves { get; private set; }
    public int Captures { get; private set; }

    /// <summary>Runs until game over; false when the simulated time limit passes first.</summary>
    public bool RunToEnd(float limitSeconds)
    {
        var until = Host.World.Clock.Time + limitSeconds;
        while (!Driver.isGameOver)
        {
            if (Host.World.Clock.Time > until)
                return false;
            Observe();
            // TapToken has already run frames for its press and release, so the host is stepped
            // here only when nothing was tapped.
            if (!Drive())
                Host.Step();
        }
        return FinalCheck();
    }

    /// <summary>
    /// A player taps the dice in the roll phase, and one of the offered tokens when there are
    /// several, through the host as a finger would. False when nobody had anything to tap.
    /// </summary>
    private bool Drive()
    {
        foreach (var seat in Driver.Players)
        {
            if (seat.isAI)
                continue;
            if (seat.IsInRollPhase && seat.DiceTouchEnabled)
                return Tap(seat.m_Button.Object);
            var offered = seat.arrGotu.Where(g => g.isTouchEnable && g.TouchAreaEnabled).ToList();
            // A single offered token is not tapped; the host just steps on.
            if (offered.Count > 1)
                return TapToken(offered[choices.Next(offered.Count)]);
        }
        return false;
    }

    /// <summary>Taps a token where it shows: tokens sharing a cell overlap, and a finger meets the one on top.</summary>
    private bool TapToken(GotuScript token)
    {
        var widgets = WidgetSystem.Of(Host.World);
        var centre = token.boxCollider.WorldCenter;
        // Tries points at the token's height, moving outward from its centre by 2 up to 24 on both
        // sides, until the hit test returns this token.
        for (var dx = 0; dx <= 24; dx += 2)
        {
            foreach (var x in new[] { centre.X - dx, centre.X + dx })
            {
                var point = new Vector2(x, centre.Y);
                if (widgets.HitTest(point) != token.gotu.Object)
                    continue;
                // Press and release fall in separate frames, so the world sees the pointer go down
                // and then up.
                Host.World.Input.SetPointer(point, true);
                Host.Step();
                Host.World.Input.SetPointer(point, false);
                Host.Step();
                return true;
            }
        }
        // No free point was found, so the ordinary tap is tried, which fails the test if it does
        // not land.
        return Tap(token.gotu.Object);
    }

    private bool Tap(SceneObject target)
    {
        Assert.True(Host.Tap(target), $"could not tap {target.Path}");
        return true;
    }

    private void Observe()
    {
        var holders = 0;
        foreach (var seat in Driver.Players)
        {
            ObserveTurn(seat);
            ObserveRoll(seat);
            if (seat._CallBack != null)
                holders++;
        }
        Assert.True(holders <= 1, "two seats hold the turn at once");
        // Compared only after all seats were observed: when a turn passes to a seat earlier in the
        // list, its start is counted before the other's end. The result is 1 during a turn and 0
        // between turns.
        Assert.InRange(TurnStarts - TurnEnds, 0, 1);
        var settled = Driver.Players.Any(p => p.IsInRollPhase);
        // Runs once on entering a roll phase, not on each frame of it; an extra roll entered anew
        // is checked again.
        if (settled && !wasSettled)
            CheckBoard();
        wasSettled = settled;
    }

    private void ObserveTurn(PlayerScript seat)
    {
        var holds = seat._CallBack != null;
        holdsTurn.TryGetValue(seat, out var held);
        if (holds && !held)
        {
            TurnStarts++;
            // Cleared only when the seat gains the turn, so extra rolls within that turn keep
            // adding to the count.
            sixesThisTurn[seat] = 0;
        }
        if (!holds && held)
            TurnEnds++;
        holdsTurn[seat] = holds;
    }

    private void ObserveRoll(PlayerScript seat)
    {
        var rolling = seat.Skeleton_Dice.Object.ActiveSelf;
        diceRolling.TryGetValue(seat, out var was);
        diceRolling[seat] = rolling;
        // A roll is counted when the dice animation, active at the last look, has gone;
        // iChaalNumber is read at that point.
        if (!was || rolling)
            return;
        Rolls++;
        Assert.True(seat._CallBack != null, "a die was thrown outside a turn");
        Trace.Add($"{seat.Object.Name[0]}{seat.iChaalNumber}");
        if (seat.iChaalNumber == 6)
            sixesThisTurn[seat] = sixesThisTurn.GetValueOrDefault(seat) + 1;
        Assert.True(sixesThisTurn.GetValueOrDefault(seat) <= 2, "three sixes in one turn");
    }

    /// <summary>Every token stands where its path index says; no unsafe cell holds two colours.</summary>
    public void CheckBoard()
    {
        foreach (var seat in Driver.Players)
            foreach (var token in seat.arrGotu)
                CheckToken(token);
        foreach (var cellObject in Driver.listTiles)
        {
            var cell = cellObject.GetComponent<LudoTileScript>()!;
            // Safe cells and the centre may hold several colours at once.
            if (cell.isSafeTile || cell.Index == LudoInGameScript.CentreTile)
                continue;
            // Hidden tokens, finished ones and those of a fully finished seat do not count. Tokens
            // of one colour share an object name, so Distinct turns two reds into one colour.
            var colours = cell.GetListOfGotus()
                .Where(t => t.ActiveSelf && t.GetComponent<GotuScript>() is { isFinish: false } g && !g.Seat.bIsFullFinish)
                .Select(t => t.Name).Distinct().Count();
            Assert.True(colours <= 1, $"cell {cell.Index} holds {colours} colours");
        }
    }

    private void CheckToken(GotuScript token)
    {
        if (lastPos.TryGetValue(token, out var before) && before != token.iPos)
        {
            Moves++;
            // Position 1 is the base, so arriving there from a higher position means the token was
            // captured.
            if (token.iPos == 1 && before > 1)
                Captures++;
            Trace.Add($"{token.Seat.Object.Name[0]}t{token.gotuName}:{before}>{token.iPos}");
        }
        lastPos[token] = token.iPos;
        // A fully finished seat may have tokens marked finished away from the centre; they are
        // exempt because the last assertion allows isFinish only at the centre.
        if (token.isFinish && token.Seat.bIsFullFinish && !token.IsAtCentre)
            return;
        if (token.isReadyToStart)
        {
            Assert.Equal(1, token.iPos);
            Assert.Same(token.pathTile[0], token.Object.Parent);
            return;
        }
        // Positions count from one and the path list from zero: position 2 is pathTile[1], the
        // start cell. On a cell the token hangs one level deeper than in its base, hence the
        // parent's parent.
        var cell = token.pathTile[token.iPos - 1];
        Assert.Same(cell, token.Object.Parent!.Parent);
        Assert.Equal(token.IsAtCentre, token.isFinish);
    }

    private bool FinalCheck()
    {
        CheckBoard();
        Assert.Equal(0, Host.World.LogSink.ErrorCount);
        var places = Driver.Players.Select(p => p.pData.iPos).OrderBy(p => p).ToList();
        // Places must be unique and without gaps: four seats give 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, Driver.Players.Count), places);
        Assert.Equal(Driver.Players.Count, PlayerProfile.listPlayerData.Count);
        var finishedNeeded = PlayerProfile.MAX_GOTI_NEED_TO_LAL();
        // The match may end with one seat unfinished, which takes the remaining place.
        Assert.True(Driver.Players.Count(p => p.bIsFullFinish) >= Driver.Players.Count - 1);
        foreach (var seat in Driver.Players.Where(p => p.bIsFullFinish))
            Assert.True(seat.iFinishGotuCount >= finishedNeeded);
        return true;
    }
}
