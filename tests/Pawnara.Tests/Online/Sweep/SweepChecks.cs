using PawnaraTests.Online.Match;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// What must hold after any scenario: every client reached an end in time; clients of one match
/// hold one trace; every wallet is the start, less the fee if it was charged, plus what the rules
/// pay for the client's end; and no room pays more than its table and its leavers' refunds.
/// </summary>
internal static class SweepChecks
{
    public static List<SweepFailure> Failures(SweepResult result)
    {
        var failures = new List<SweepFailure>();
        if (result.Thrown is { } thrown)
            failures.Add(new("threw", thrown.GetType().Name + ": " + thrown.Message.Split('\n')[0]));
        if (result.StalledAt is { } stalled)
            failures.Add(new("stalled", $"nothing happened on any client for {SweepRun.StallSeconds}s from {stalled:0}s: "
                + string.Join("; ", result.Clients.Select(static c => c.HasEnded ? c.ToString() : $"{c}; last lines: {string.Join(" | ", c.Trace.TakeLast(6))}; table: {c.Table}"))));
        else
            failures.AddRange(Ends(result));
        failures.AddRange(Wallets(result));
        foreach (var room in result.Clients.Where(static c => c.Started).GroupBy(static c => c.Room))
        {
            failures.AddRange(RoomPays(result.Scenario, room.ToList()));
            failures.AddRange(Traces(room.ToList()));
        }
        failures.AddRange(result.Clients.Where(static c => c.Errors.Length > 0)
            .Select(static c => new SweepFailure("errors", $"client {c.Index} logged: " + string.Join(" | ", c.Errors.Take(3)))));
        return failures;
    }

    private static IEnumerable<SweepFailure> Ends(SweepResult result) =>
        result.Clients.Where(c => c.Arrived && (!c.HasEnded || c.EndedAt > result.Scenario.EndBound))
            .Select(c => new SweepFailure("no end", $"no podium or time-out within {result.Scenario.EndBound:0}s: {c}; last lines: "
                + string.Join(" | ", c.Trace.TakeLast(8)) + "; table: " + c.Table));

    private static IEnumerable<SweepFailure> Wallets(SweepResult result)
    {
        foreach (var client in result.Clients.Where(static c => c.HasEnded && c.End != SweepEnd.Frozen))
        {
            var owed = Owed(result.Scenario, client);
            if (client.Coins != owed)
                yield return new("wallet", $"{client.Coins} coins where the rules leave {owed}: {client}");
        }
    }

    /// <summary>
    /// Nothing charged without a start; a decided match pays the place, whether the client stayed
    /// for the podium or not; a match left before it was decided gives the fee back. Every client
    /// starts with a fresh profile, so a win on the podium also brings the rate-us popup's coins.
    /// </summary>
    public static int Owed(SweepScenario scenario, ClientWatch client)
    {
        if (!client.Started)
            return SweepRun.StartCoins;
        var rateUs = client.End == SweepEnd.Podium && client.Place == 0 ? PrizeTable.FirstWinRateUsCoins : 0;
        if (client.End == SweepEnd.Podium || client.SawGameOver)
            return SweepRun.StartCoins - scenario.Fee + PrizeTable.Prize(scenario.Players, scenario.Fee, client.Place) + rateUs;
        return SweepRun.StartCoins;
    }

    /// <summary>What the room paid the client: its wallet's change from after the fee, less what came from outside the room.</summary>
    private static int PaidByRoom(SweepScenario scenario, ClientWatch client) =>
        client.Coins - (SweepRun.StartCoins - scenario.Fee) - (client.End == SweepEnd.Podium && client.Place == 0 ? PrizeTable.FirstWinRateUsCoins : 0);

    private static IEnumerable<SweepFailure> RoomPays(SweepScenario scenario, List<ClientWatch> room)
    {
        var paid = room.Sum(c => PaidByRoom(scenario, c));
        var leavers = room.Count(static c => !c.SawGameOver);
        var most = PrizeTable.Total(scenario.Players, scenario.Fee) + leavers * scenario.Fee;
        if (paid > most)
            yield return new("room overpaid", $"room '{room[0].Room}' paid {paid}, its table and {leavers} refunds give at most {most}");
        foreach (var place in room.Where(static c => c.SawGameOver && c.Place >= 0).GroupBy(static c => c.Place).Where(static g => g.Count() > 1))
            yield return new("same place", $"room '{room[0].Room}': clients {string.Join(", ", place.Select(static c => c.Index))} all hold place {place.Key}");
    }

    /// <summary>
    /// The clients on the podium hold one trace. One that left holds the same up to the turn it
    /// left in (a dropped client's own last lines may never have reached anyone).
    /// </summary>
    private static IEnumerable<SweepFailure> Traces(List<ClientWatch> room)
    {
        var podium = room.Where(static c => c.End == SweepEnd.Podium).ToList();
        var reference = podium.FirstOrDefault() ?? room.MaxBy(static c => c.Trace.Length)!;
        foreach (var client in podium.Skip(1).Where(c => !c.Trace.SequenceEqual(reference.Trace)))
            yield return new("trace", Parting(reference, reference.Trace, client, client.Trace));
        foreach (var client in room.Except(podium).Where(c => c != reference))
        {
            var own = client.Dropped ? client.TraceAtDrop : client.Trace;
            var upTo = Array.FindLastIndex(own, static l => l.StartsWith("turn ", StringComparison.Ordinal));
            if (upTo > 0 && !own.Take(upTo).SequenceEqual(reference.Trace.Take(upTo)))
                yield return new("trace", Parting(reference, reference.Trace, client, own.Take(upTo).ToArray()));
        }
        if (TurnOrderBroken(reference.Trace) is { } broken)
            yield return new("turn order", $"client {reference.Index}: {broken}");
    }

    private static string Parting(ClientWatch a, string[] first, ClientWatch b, string[] second)
    {
        var at = 0;
        while (at < first.Length && at < second.Length && first[at] == second[at])
            at++;
        string Line(string[] lines) => at < lines.Length ? "'" + lines[at] + "'" : "its end";
        return $"room '{a.Room}': client {b.Index} parts from client {a.Index} at line {at}: {Line(second)} against {Line(first)} "
            + $"({second.Length} and {first.Length} lines; before: {string.Join(" | ", first.Take(at).TakeLast(4))})";
    }

    private static string? TurnOrderBroken(string[] trace)
    {
        var seated = trace.Select(static l => l.Split(' ')).Select(static w => w[0] == "turn" ? w[2] : w[0]).Distinct().ToList();
        try
        {
            TurnOrder.AssertFollowsSeats(trace, seated);
            return null;
        }
        catch (Exception e) when (e is Xunit.Sdk.XunitException)
        {
            return e.Message.Split('\n')[0] + " in " + string.Join(" | ", trace.TakeLast(6));
        }
    }
}
