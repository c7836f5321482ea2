namespace Pawnara;

/// <summary>
/// Judges the other machines' turn calls as they arrive, ahead of their replay. The room delivers
/// every member's calls in one order, and an honest owner rolls only in its own turn, chooses only
/// after its die, and rolls again only when the rules give it another roll; a call that breaks
/// that order can never run on any honest client, so it is refused on arrival instead of blocking
/// the replay of everything behind it. Only what this client has replayed, the calls still waiting
/// in its queue and each seat's own calls count: a cheat's calls can never make it refuse another
/// seat's. A call whose fate hangs on moves not yet replayed here passes and waits for its seat.
/// </summary>
public sealed class TurnCallLedger
{
    private enum Said { Nothing, Die, Choice, TurnEnd }

    private readonly Dictionary<PlayerScript, Said> lastSaid = new();

    /// <summary>Why a die (or a time-over, a roll lost to the clock) of the seat can never run; null when it may.</summary>
    public string? RefuseRoll(PlayerScript seat, LudoInGameScript driver, bool isDie)
    {
        if (WhyNotInPlay(seat, driver) is { } why)
            return why;
        if (!MayRollNow(seat, driver))
            return "it is another seat's turn";
        if (isDie && SameTurnRollRuledOut(seat, driver))
            return "that seat's last roll allows no other roll without a choice or a hand-over";
        lastSaid[seat] = Said.Die;
        return null;
    }

    /// <summary>Why a token choice of the seat can never run; null when it may.</summary>
    public string? RefuseChoice(PlayerScript seat, LudoInGameScript driver)
    {
        if (WhyNotInPlay(seat, driver) is { } why)
            return why;
        if (Last(seat) != Said.Die)
            return "no die of that seat waits for a choice";
        lastSaid[seat] = Said.Choice;
        return null;
    }

    /// <summary>
    /// A turn end trails its turn's moves, so it may arrive after the seat finished or the match
    /// ended here, and then simply finds its turn over; only a seat that left sends none.
    /// </summary>
    public string? RefuseTurnEnd(PlayerScript seat, LudoInGameScript driver)
    {
        if (!driver.isGameOver && !driver.Players.Contains(seat))
            return "its seat has left the match";
        lastSaid[seat] = Said.TurnEnd;
        return null;
    }

    /// <summary>What the queue holds for a seat's turn end, told apart from its other calls.</summary>
    public sealed record TurnEndOf(PlayerScript Seat);

    private static string? WhyNotInPlay(PlayerScript seat, LudoInGameScript driver)
    {
        if (driver.isGameOver)
            return "the match is over";
        if (!driver.Players.Contains(seat))
            return "its seat has left the match";
        return seat.bIsFullFinish ? "its seat has finished" : null;
    }

    /// <summary>
    /// Whether the room's calls may be in the seat's turn now. Until the turn playing here has
    /// ended (its end neither replayed nor waiting) only that seat rolls; after it, the seats that
    /// follow in turn order may, up to the first that is surely the next: one not finished whose
    /// turns so far have all been replayed here. The room's calls cannot have passed that seat's
    /// turn, as they would have brought calls of it. A seat that left hands over without a call,
    /// so while its turn is being handed over anyone may roll.
    /// </summary>
    private static bool MayRollNow(PlayerScript seat, LudoInGameScript driver)
    {
        var playing = driver.SelectedPlayer;
        var seats = driver.Players;
        var at = playing == null ? -1 : seats.IndexOf(playing);
        if (at < 0)
            return true;
        if (driver.iTurnNumber == 0 || playing!._CallBack != null && !driver.Replays.Holds(a => a is TurnEndOf t && t.Seat == playing))
            return seat == playing;
        for (var k = 1; k <= seats.Count; k++)
        {
            var next = seats[(at + k) % seats.Count];
            if (next.bIsFullFinish)
                continue;
            if (next == seat)
                return true;
            if (next != playing && !HoldsAnyOf(next, driver))
                return false;
        }
        return false;
    }

    /// <summary>
    /// The seat has said a die or a choice since its last hand-over and all of it has been replayed
    /// here: another die of the same turn needs the rules to have given another roll, which they
    /// cannot have when the seat waits for a choice among several tokens or its turn is over here.
    /// </summary>
    private bool SameTurnRollRuledOut(PlayerScript seat, LudoInGameScript driver)
    {
        if (Last(seat) is not (Said.Die or Said.Choice) || HoldsAnyOf(seat, driver))
            return false;
        if (!seat.IsSelected || seat._CallBack == null)
            return true;
        return Last(seat) == Said.Die && seat.IsAwaitingChoice;
    }

    private static bool HoldsAnyOf(PlayerScript seat, LudoInGameScript driver) =>
        driver.Replays.Holds(a => a == seat || a is TurnEndOf t && t.Seat == seat);

    private Said Last(PlayerScript seat) => lastSaid.GetValueOrDefault(seat);
}
