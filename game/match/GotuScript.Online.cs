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
        LudoInGameScript.Instance?.Replays.Add($"token {name} of {m_MyParent.Name}", ChoiceReplayState, () => GotuOnTap(null), Seat);
    }

    private ReplayState ChoiceReplayState()
    {
        if (IsDestroyed || !Seat.IsInMatch)
            return ReplayState.Drop;
        if (!Seat.IsSelected || !Seat.IsOfferingMove)
            return ReplayState.Wait;
        return isTouchEnable && MatchRules.CanMove(Place, Seat.iChaalNumber) ? ReplayState.Run : ReplayState.Drop;
    }
}
