using System.Globalization;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// One short online match of the sweep, drawn from its seed alone: two or four places, the rule
/// variant, the fee step, the frame rate, the game clients (quick human players, each with its
/// link, its arrival and perhaps a drop) and the link of the bot service, which fills the rest.
/// </summary>
public sealed record SweepScenario(int Seed, int Players, int Variant, int FeeStep, float FrameTime, LinkShape BotLink, IReadOnlyList<SweepSeat> Seats)
{
    /// <summary>The online popup's first fee steps; the sweep keeps to the cheap ones.</summary>
    public static readonly int[] FeeSteps = [50, 100, 500];

    /// <summary>Seconds of the waiting room's countdown for a public search.</summary>
    public const double Countdown = 20;

    /// <summary>Frame times of the clients' machines: slow ones more often, as they cost the sweep less.</summary>
    private static readonly float[] FrameRates = [1f / 20, 1f / 20, 1f / 20, 1f / 30, 1f / 30, 1f / 60];

    /// <summary>Game clients in a room of four; the bot service takes the other places.</summary>
    private static readonly int[] FourPlaceClients = [1, 1, 2, 2, 3, 4];

    public int Fee => FeeSteps[FeeStep];

    /// <summary>
    /// Simulated seconds from the first arrival by which every client must have reached an end:
    /// the search and its start, and a match whose every turn runs its whole clock.
    /// </summary>
    public double EndBound => (Variant == 1 ? 2400 : 1200) * (Players == 4 ? 2 : 1);

    public static SweepScenario Make(int seed)
    {
        var random = new Random(seed);
        var players = random.NextDouble() < 0.75 ? 2 : 4;
        var roll = random.NextDouble();
        var variant = roll < 0.65 ? 0 : roll < 0.85 ? 2 : 1;
        var feeStep = random.Next(FeeSteps.Length);
        var frameTime = FrameRates[random.Next(FrameRates.Length)];
        var botLink = new LinkShape(0.1 * random.NextDouble(), 0, 0.02 * random.NextDouble());
        var humans = players == 2 ? 1 + random.Next(2) : FourPlaceClients[random.Next(FourPlaceClients.Length)];
        var dropper = random.NextDouble() < 0.35 ? random.Next(humans) : -1;
        var seats = Enumerable.Range(0, humans).Select(k => Seat(random, k, k == dropper)).ToList();
        return new SweepScenario(seed, players, variant, feeStep, frameTime, botLink, seats);
    }

    /// <summary>The first player searches at once; the others early in its countdown or around its end.</summary>
    private static SweepSeat Seat(Random random, int index, bool drops)
    {
        var arrival = index == 0 ? random.NextDouble()
            : random.NextDouble() < 0.5 ? 12 * random.NextDouble()
            : Countdown - 5 + 9 * random.NextDouble();
        var latency = 0.3 * random.NextDouble();
        var jitter = Math.Min(0.3 - latency, 0.06 * random.NextDouble());
        var loss = random.NextDouble() < 0.3 ? 0 : 0.05 * random.NextDouble();
        var slow = 0.15 * random.NextDouble();
        var late = 0.12 * random.NextDouble();
        var kind = drops ? (DropKind)(1 + random.Next(3)) : DropKind.None;
        var dropAt = drops ? arrival + 2 + 70 * random.NextDouble() : 0;
        return new SweepSeat(arrival, new LinkShape(latency, jitter, loss), slow, late, kind, dropAt);
    }

    public string VariantName => Variant switch { 0 => "fast", 1 => "classic", _ => "fast-classic" };

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"seed {Seed}: {Players} places, {VariantName}, fee {Fee}, {1 / FrameTime:0} fps, bots' link {BotLink}")
        + string.Concat(Seats.Select((s, i) => $"\n  client {i}: {s}"));
}
