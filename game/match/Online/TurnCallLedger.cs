using Rooms;

namespace Pawnara;

/// <summary>
/// The one place where the room's order becomes the match. Every turn call, this client's own
/// included, and every leaver reach it in the order the room delivered them, and it judges each
/// against <see cref="MatchModel"/>, the match as that order has made it so far. Every client
/// keeps the same model from the same stream, so every client accepts and refuses the same calls;
/// what it accepts goes to the replay queue, which shows it on the board when its seat gets
/// there. Nothing here looks at a local clock or at how far this client's board has got, so a
/// slow link, a quick player or a late call cannot make two clients decide differently.
/// </summary>
public sealed class TurnCallLedger
{
    /// <summary>Seconds past its clock that a seat may stay silent before the room's referee calls time on it.</summary>
    public const float SilenceGrace = 5f;

    /// <summary>What a time-over did to its seat.</summary>
    public enum TimeOverResult { Refused, LostRoll, ChoseFirst, OutOfLives }

    private readonly Dictionary<PlayerScript, int> seatOf = new();
    private MatchModel? model;
    private int watchedDecision = -1;
    private float silentFor;
    private bool timeCalled;

    /// <summary>The model starts with the seats in turn order, the first to play first.</summary>
    public void Begin(IReadOnlyList<PlayerScript> turnOrder, int variant)
    {
        seatOf.Clear();
        var seats = new List<int>(turnOrder.Count);
        foreach (var seat in turnOrder)
        {
            seatOf[seat] = seat.SeatNumber;
            seats.Add(seat.SeatNumber);
        }
        model = new MatchModel(variant, seats, variant == (int)PlayerProfile.GAMEMODE.FAST_CLASSIC ? MatchBoard.SpreadSteps : null);
        watchedDecision = -1;
    }

    /// <summary>Why a die of the seat can never run; null when the model took it.</summary>
    public string? RefuseRoll(PlayerScript seat, int die)
    {
        if (WhyNot(seat) is { } why)
            return why;
        return model!.Roll(seatOf[seat], die) ? null : RollRefusal(seat);
    }

    /// <summary>Why a token choice of the seat can never run; null when the model took it.</summary>
    public string? RefuseChoice(PlayerScript seat, int token)
    {
        if (WhyNot(seat) is { } why)
            return why;
        var number = seatOf[seat];
        if (model!.Choose(number, token))
            return null;
        return model.Current == number && model.Phase == TurnStage.Choosing
            ? "that token cannot move by the seat's die"
            : "no die of that seat waits for a choice";
    }

    /// <summary>
    /// A turn's end says nothing the order has not said already: every client ends the turn by the
    /// same moves. It is only refused for a seat that was never at this table.
    /// </summary>
    public string? RefuseTurnEnd(PlayerScript seat) =>
        model != null && seatOf.ContainsKey(seat) ? null : "its seat is not at this table";

    /// <summary>
    /// A time-over of the seat. Its owner may give up a roll (mark 0); the room's referee may call
    /// time on a silent seat, naming the decision it waited on, so that a late one cannot act on a
    /// later decision. The first that fits the order counts.
    /// </summary>
    public TimeOverResult TimeOver(PlayerScript seat, int sender, int mark, Room? room, out string? why)
    {
        why = WhyNot(seat);
        if (why != null)
            return TimeOverResult.Refused;
        var number = seatOf[seat];
        var owner = seat._HeroScript?.Actor ?? -1;
        if (mark == 0 ? sender != owner : sender != Referee(room, owner) || mark != Mark)
        {
            why = mark == 0 ? "only the seat's owner gives up its roll" : "not the referee's call on the decision under way";
            return TimeOverResult.Refused;
        }
        var choosing = model!.Phase == TurnStage.Choosing && model.Current == number;
        if (mark == 0 && choosing || !model.TimeOver(number))
        {
            why = "that seat is not waiting for its roll";
            return TimeOverResult.Refused;
        }
        if (choosing)
            return TimeOverResult.ChoseFirst;
        return model.IsSeated(number) ? TimeOverResult.LostRoll : TimeOverResult.OutOfLives;
    }

    /// <summary>
    /// A member left: its seat leaves the model now. The board takes it out once it stands where
    /// the model stood: in that turn, the seat that held it waiting for its roll or choice, every
    /// move before it walked to its end. Taken out mid-walk, a leaver's token could escape a
    /// capture the order made. Null when it changes nothing (not seated, or the match is decided).
    /// </summary>
    public Func<LudoInGameScript, bool>? Left(PlayerScript seat)
    {
        if (model == null || model.IsOver || !seatOf.TryGetValue(seat, out var number) || !model.IsSeated(number))
            return null;
        var (turn, holder) = (model.Turn, model.Current);
        model.Remove(number);
        return driver => driver.iTurnNumber > turn
            || driver.iTurnNumber == turn && driver.SelectedPlayer is { } selected && selected.SeatNumber == holder
               && (selected.IsInRollPhase || selected.IsAwaitingChoice);
    }

    public void LivesSaid(PlayerScript seat, int lives)
    {
        if (model != null && seatOf.TryGetValue(seat, out var number))
            model.LivesSaid(number, lives);
    }

    /// <summary>The count a referee's time-over names: the decisions taken so far, never 0 (the owner's mark).</summary>
    public int Mark => model == null ? 0 : model.Decisions % 255 + 1;

    /// <summary>Who calls time on a silent seat of the room (<see cref="MatchRules.Referee"/>).</summary>
    public static int Referee(Room? room, int owner) =>
        room == null ? -1 : MatchRules.Referee(room.Players.Select(static p => (p.Key, IsBot(p.Value))), owner);

    private static bool IsBot(Player player) =>
        player.CustomProperties.TryGetValue(NetworkGameManager.IS_BOT, out var flag) && flag is true;

    /// <summary>
    /// Once a frame: while the seat that holds the turn waits for a call that does not come, and
    /// this client has shown everything the order said, the silence is counted; past the seat's
    /// clock and <see cref="SilenceGrace"/>, the referee sends one time-over for that decision.
    /// </summary>
    public void WatchSilence(LudoInGameScript driver, float delta)
    {
        if (model == null || model.IsOver || driver.isGameOver || driver.Replays.Count > 0 || driver.SelectedPlayer is not { } seat)
            return;
        if (model.Decisions != watchedDecision || !seatOf.TryGetValue(seat, out var number) || number != model.Current)
        {
            watchedDecision = model.Decisions;
            silentFor = 0;
            timeCalled = false;
            return;
        }
        if (seat.OwnsSeat || timeCalled || !(seat.IsInRollPhase || seat.IsAwaitingChoice))
            return;
        silentFor += delta;
        if (silentFor < seat.fMaxTimeToChaal + SilenceGrace)
            return;
        timeCalled = true;
        var room = OnlineConnection.Client.CurrentRoom;
        if (Referee(room, seat._HeroScript?.Actor ?? -1) == OnlineConnection.Client.LocalPlayer.ActorNumber)
            seat.SendCall(HeroScript.TimerOverRPC, MatchCallTargets.ToAll, (byte)Mark);
    }

    private string? WhyNot(PlayerScript seat)
    {
        if (model == null || !seatOf.TryGetValue(seat, out var number))
            return "the match has not started here";
        if (model.IsOver)
            return "the match is over";
        if (!model.IsSeated(number))
            return "its seat has left the match";
        return model.HasFinished(number) ? "its seat has finished" : null;
    }

    private string RollRefusal(PlayerScript seat) =>
        model!.Current != seatOf[seat] ? "it is another seat's turn" : "that seat waits for a choice, not a roll";
}
