using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online;

/// <summary>
/// Two players race the end of a 2-player search: A searches alone, and B taps Play a set time
/// before A's countdown ends, so B's join lands at the server somewhere around
/// the moment A's countdown ends. Each link has its own one-way latency, and a seeded jitter
/// moves it every frame (a link still never reorders its own packets).
/// </summary>
internal sealed class StartRace : IDisposable
{
    public const int Coins = 500;

    /// <summary>The countdown's step; its ticks come this often.</summary>
    private const float Step = 0.2f;
    private const double TickSeconds = Step;

    /// <summary>Seconds of A's countdown left when the race is set up; B taps at most this long before the end.</summary>
    private const float Lead = 3f;

    private readonly OnlineTable table;
    private readonly Random jitterSource;
    private readonly double[] latency;
    private readonly double jitter;
    private double countdownEnd = double.NaN;
    private double landed = double.NaN;

    private StartRace(OnlineTable table, int seed, double[] latency, double jitter)
    {
        this.table = table;
        this.latency = latency;
        this.jitter = jitter;
        jitterSource = new Random(seed);
        table.Stepped += Jitter;
    }

    /// <summary>Seconds from A's countdown end to the moment B's join reached the server (negative: before the end).</summary>
    public double LandedAfterEnd => landed - countdownEnd;

    public GameClient A => table[0];

    public GameClient B => table[1];

    public int Fee { get; private set; }


    /// <summary>A race on a table of its own, which the race disposes of.</summary>
    public static StartRace Run(int seed, double latencyA, double latencyB, double jitter, double tapBeforeEnd)
    {
        var race = new StartRace(new OnlineTable(2, seed), seed, [latencyA, latencyB], jitter);
        try
        {
            race.Play(tapBeforeEnd);
            return race;
        }
        catch
        {
            race.Dispose();
            throw;
        }
    }

    public void Dispose() => table.Dispose();

    private void Play(double tapBeforeEnd)
    {
        A.Coins = Coins;
        B.Coins = Coins;
        table.SearchOnline(0, 2);
        Fee = (int)A.Profile("iBetAmaount")!;
        Assert.True(table.RunUntil(() => A.Room.InRoom, 10), "A is in a room");
        Assert.True(table.RunUntil(() => Remaining(A) <= Lead, 25), "A's countdown gets there");
        countdownEnd = table.Now + TicksLeft(Remaining(A)) * TickSeconds;
        table.RunFor((float)(countdownEnd - tapBeforeEnd - table.Now));
        table.SearchOnline(1, 2);
        var bothEnded = table.RunUntil(() =>
        {
            if (double.IsNaN(landed) && B.Room.InRoom)
                landed = table.Now - latency[1];
            return A.Ended() && B.Ended();
        }, 40);
        Assert.True(bothEnded, $"both searches end (A ended {A.Ended()}, B ended {B.Ended()})");
        table.RunFor(0.5f);
    }

    /// <summary>
    /// One start for the pair: both started with the same two seats and paid the fee once, or
    /// neither started and neither paid.
    /// </summary>
    public void AssertOneStart()
    {
        var what = $"landed {LandedAfterEnd:+0.00;-0.00} s; A started {A.Started()} seats {A.Seats()} coins {A.Coins}; B started {B.Started()} seats {B.Seats()} coins {B.Coins}";
        Assert.True(A.Started() == B.Started(), "one outcome for both: " + what);
        if (A.Started())
        {
            Assert.True(A.Seats() == B.Seats() && A.Seats().Split(',').Length == 2, "the same two seats: " + what);
            Assert.True(A.Coins == Coins - Fee && B.Coins == Coins - Fee, "each paid the fee once: " + what);
            return;
        }
        Assert.True(A.Coins == Coins && B.Coins == Coins, "nothing charged: " + what);
        Assert.True(A.Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"), "A reads the time-out screen: " + what);
        Assert.True(B.Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"), "B reads the time-out screen: " + what);
    }

    /// <summary>
    /// The countdown's ticks from the one that just ran to the one that ends it, counted as the
    /// waiting room counts them: a tick with time left schedules the next and takes a step off,
    /// so the next tick sees what is left now.
    /// </summary>
    private static int TicksLeft(float remaining)
    {
        var ticks = 1;
        for (var t = remaining; t > 0; t -= Step)
            ticks++;
        return ticks;
    }

    private static float Remaining(GameClient client) => client.Behaviour(WaitingRoomTable.Room, "fPlayerFindInTime") is float t ? t : float.MaxValue;

    private void Jitter()
    {
        for (var i = 0; i < latency.Length && i < table.Clients.Count; i++)
            if (table[i].Link is { } link)
                link.Latency = latency[i] + jitter * jitterSource.NextDouble();
    }
}
