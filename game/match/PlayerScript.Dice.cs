namespace Pawnara;

public sealed partial class PlayerScript
{
    private readonly DieCounters dieCounters = new();

    public int iForceToGetSIX { get => dieCounters.ForceSixIn; set => dieCounters.ForceSixIn = value; }
    public int iRandomMaxRank { get => dieCounters.ExtraSixBound; set => dieCounters.ExtraSixBound = value; }
    public int iSIXgenInYouTun { get => dieCounters.SixesLeftThisTurn; set => dieCounters.SixesLeftThisTurn = value; }
    public bool bSIXgenfortun { get => dieCounters.NoMoreSixThisTurn; set => dieCounters.NoMoreSixThisTurn = value; }

    /// <summary>The seat's number on the board, which is the path it walks: blue 0, red 1, green 2, yellow 3.</summary>
    public int SeatNumber => MatchBoard.SeatOf(Object.Name);

    /// <summary>The weighted die, thrown with the world's random source.</summary>
    public int BuildUpChaalNumber() => dieCounters.Roll(World.Random, TokensInBase(), isTimeOutAutoPlay);

    private int TokensInBase()
    {
        var h = 0;
        foreach (var token in arrGotu)
            if (token.Place.Phase == TokenPhase.InBase)
                h++;
        return h;
    }

    /// <summary>The seat's tokens as the rules see them.</summary>
    public void AddTo(BoardOccupancy board)
    {
        Span<TokenPlace> places = stackalloc TokenPlace[arrGotu.Count];
        for (var i = 0; i < places.Length; i++)
            places[i] = arrGotu[i].Place;
        board.SetSeat(SeatNumber, bIsFullFinish, places);
    }

    /// <summary>A bot's choice among several movable tokens; it moves half a second later.</summary>
    public void AICode(List<GotuScript> listActiveGotu)
    {
        var movable = new List<int>(listActiveGotu.Count);
        foreach (var token in listActiveGotu)
            movable.Add(arrGotu.IndexOf(token));
        var board = LudoInGameScript.Instance!.Occupancy();
        var chosen = arrGotu[BotChoice.Choose(board, SeatNumber, movable, iChaalNumber, World.Random)];
        StartRoutine(chosen.CallGotuOnTap(0.5f, false));
    }
}
