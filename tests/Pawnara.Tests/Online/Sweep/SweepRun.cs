using Pawnara;
using Pawnara.Bots;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// Plays one scenario on a table of its own: every client taps its way from the menu through the
/// online popup into the real waiting room at its arrival moment, the bot service fills what the
/// search leaves open, the clients' fingers play their turns, a drop strikes at its moment, and the
/// table runs until every client has reached an end or the scenario's bound has passed.
/// </summary>
internal sealed class SweepRun : IDisposable
{
    public const int StartCoins = 5000;

    /// <summary>Seconds played on after every client ended, so that nothing paid late goes unseen (the rate-us coins come 4.5 s after the podium).</summary>
    private const float Settle = 6;

    /// <summary>
    /// Seconds with no new line on any client and no client's end: far beyond the longest turn
    /// (two clocks and the replays), so the match has stopped, and playing on to the bound would
    /// only cost time.
    /// </summary>
    public const double StallSeconds = 120;

    private static readonly Lazy<BotCatalogue> Catalogue = new(() => BotCatalogue.Load());

    private readonly SweepScenario scenario;
    private readonly OnlineTable table;
    private readonly BotService bots;
    private readonly List<ClientWatch> watches = [];
    private readonly List<QuickHand> hands = [];
    private readonly Random jitter;
    private double lastProgress;
    private int progressMark;

    private SweepRun(SweepScenario scenario)
    {
        this.scenario = scenario;
        var random = new Random(scenario.Seed * 7919 + 17);
        jitter = new Random(random.Next());
        table = new OnlineTable(scenario.Seats.Count, scenario.Seed) { FrameTime = scenario.FrameTime };
        table.Network.Latency = scenario.BotLink.Latency;
        table.Network.LossRate = scenario.BotLink.Loss;
        foreach (var (seat, k) in scenario.Seats.Select((s, k) => (s, k)))
        {
            table[k].Coins = StartCoins;
            watches.Add(new ClientWatch(k, seat));
            hands.Add(new QuickHand(table[k], seat, new Random(random.Next())));
        }
        bots = new BotService(() => table.Network.CreateClient(), table.Network.Clock, scenario.Seats.Count * (scenario.Players - 1),
            new BotOptions { Seed = scenario.Seed, HeroTemplate = HeroScript.TemplateName }, Catalogue.Value);
        bots.Start();
        table.Stepped += bots.Tick;
        table.Stepped += Watch;
    }

    /// <summary>Plays the scenario; <paramref name="seen"/> sees its table once it is laid, before the first step.</summary>
    public static SweepResult Play(SweepScenario scenario, Action<OnlineTable>? seen = null)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        using var run = new SweepRun(scenario);
        seen?.Invoke(run.table);
        try
        {
            run.Run();
            return run.Result(wall.Elapsed, null);
        }
        catch (Exception e)
        {
            return run.Result(wall.Elapsed, e);
        }
    }

    private void Run()
    {
        while (table.Now < scenario.EndBound && !watches.All(static w => w.HasEnded))
        {
            Arrive();
            Drop();
            table.Step();
            if (Stalled())
                return;
        }
        table.RunFor(Settle);
    }

    private bool Stalled()
    {
        var mark = watches.Sum(static w => w.Trace.Length + (w.HasEnded ? 1000 : 0) + (w.Arrived ? 1 : 0));
        if (mark != progressMark)
        {
            progressMark = mark;
            lastProgress = table.Now;
        }
        return table.Now - lastProgress > StallSeconds;
    }

    private SweepResult Result(TimeSpan wall, Exception? failure)
    {
        var stalledAt = !watches.All(static w => w.HasEnded) && table.Now - lastProgress > StallSeconds ? lastProgress : (double?)null;
        foreach (var watch in watches)
        {
            var client = table[watch.Index];
            watch.Errors = client.Errors().Where(static e => !e.StartsWith("REE : ", StringComparison.Ordinal)).ToArray();
            watch.Table = $"{client.Describe()}; mine {client.MyColour}, lives {client.Lives(PlayerProfile.BluePlayer)}, "
                + $"clock {client.MyClockRunning}, timed out {client.MyTimeOut}, taps {hands[watch.Index].Taps}, refused {client.RefusedCalls}";
        }
        return new SweepResult(scenario, watches.ToList(), table.Now, wall, stalledAt, failure);
    }

    /// <summary>Every frame, before the clients' frames: the links' jitter, then each client's look and its finger.</summary>
    private void Watch()
    {
        foreach (var watch in watches)
        {
            if (watch.End == SweepEnd.Frozen)
                continue;
            var client = table[watch.Index];
            if (client.Link is { } link)
                watch.Seat.Link.Apply(link, jitter);
            var look = client.Glance();
            watch.Observe(client, look, table.Now);
            if (watch.Arrived)
                hands[watch.Index].Step(table.Now, look);
        }
    }

    private void Arrive()
    {
        foreach (var watch in watches.Where(w => !w.Arrived && table.Now >= w.Seat.Arrival))
        {
            watch.Arrived = true;
            Search(watch.Index);
        }
    }

    /// <summary>The player's taps: Play Online, the number of places, the rules, the fee step by step, and Play.</summary>
    private void Search(int client)
    {
        table.Tap(client, "m_OnLineButton");
        table.Tap(client, OnlinePopupBuilder.Name, scenario.Players == 2 ? "m_Bot1Button" : "m_Bot3Button");
        table.Tap(client, OnlinePopupBuilder.Name, VariantButton);
        for (var step = 0; step < scenario.FeeStep; step++)
            table.Tap(client, OnlinePopupBuilder.Name, "m_IncButton");
        table.Tap(client, OnlinePopupBuilder.Name, "m_PlayButton");
    }

    private string VariantButton => scenario.Variant switch
    {
        0 => "m_FastModeButton",
        1 => "m_ClassicModeButton",
        _ => "m_FastClassicModeButton",
    };

    private void Drop()
    {
        foreach (var watch in watches.Where(w => w.Arrived && !w.Dropped && w.Seat.Drop != DropKind.None && table.Now >= w.Seat.DropAt))
        {
            watch.Dropped = true;
            watch.TraceAtDrop = watch.Trace;
            var client = table[watch.Index];
            switch (watch.Seat.Drop)
            {
                case DropKind.Break: client.Link?.Break(); break;
                case DropKind.Silence: client.Link?.Silence(); break;
                default:
                    table.Silence(client);
                    watch.Freeze(table.Now);
                    break;
            }
        }
    }

    public void Dispose()
    {
        bots.Dispose();
        table.Dispose();
    }
}
