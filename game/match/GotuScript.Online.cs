namespace Pawnara;

public sealed partial class GotuScript
{
    /// <summary>
    /// The owner's choice, heard by all four tokens of the seat; only the one it names acts, and
    /// only once its seat offers it the move the rules allow for the die it has.
    /// </summary>
    public void CallbackGotuOn(string name)
    {
        if (name != gotuName)
            return;
        LudoInGameScript.Instance?.Replays.Add($"token {name} of {m_MyParent.Name}", ChoiceReplayState, ApplyChoice);
    }

    /// <summary>
    /// The room's order took this choice, so the seat will offer this token; it waits for the
    /// offer here. A token the offer leaves out means this board went another way: dropped, loudly.
    /// </summary>
    private ReplayState ChoiceReplayState()
    {
        if (IsDestroyed || !Seat.IsInMatch)
            return ReplayState.Drop;
        if (!Seat.IsSelected || !Seat.IsAwaitingChoice)
            return ReplayState.Wait;
        return isTouchEnable && MatchRules.CanMove(Place, Seat.iChaalNumber) ? ReplayState.Run : ReplayState.Drop;
    }

    /// <summary>The owner's tap or pick among several tokens: said to the room, shown when the room brings it back.</summary>
    private void SendChoice()
    {
        if (!Seat.OwnsSeat || Seat.isDecisionSent)
            return;
        Seat.isDecisionSent = true;
        Seat.StopTimer();
        foreach (var token in Seat.arrGotu)
            token.SetTouchArea(false);
        Seat.SendCall(HeroScript.GotuOnTapRPC, MatchCallTargets.ToAll, gotuName);
    }

    /// <summary>The seat's only movable token: every client moves it by itself, so a tap on it says nothing.</summary>
    public void MoveByItself()
    {
        movesByItself = true;
        SetTouchArea(false);
    }
}
