using Rooms;
using Rooms.Time;
using Rooms.Transport;
using Rooms.Transport.Udp;

namespace Pawnara.Bots;

/// <summary>
/// Fills rooms opened to bots. Its bots stay connected; now and then one free bot searches for
/// any room opened to bots with a free place, and once a bot is in such a room the others follow
/// it there one by one, a second or two apart, until the room is full, closed or no longer open
/// to bots. Everything runs in <see cref="Tick"/>, on whichever single thread calls it.
/// </summary>
public sealed class BotService : IDisposable
{
    private readonly IRoomClock clock;
    private readonly Random random;
    private readonly List<Bot> bots = [];
    private readonly Dictionary<string, double> followers = new(StringComparer.Ordinal);
    private readonly Dictionary<Bot, double> reconnects = [];
    private readonly HashSet<Bot> searching = [];
    private readonly int searchers;
    private double nextSearch;

    public BotService(Func<IClientTransport> transports, IRoomClock clock, int count, BotOptions? options = null, BotCatalogue? catalogue = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        this.clock = clock;
        Options = options ?? new BotOptions();
        Catalogue = catalogue ?? BotCatalogue.Load();
        random = Options.Seed is { } seed ? new Random(seed) : new Random();
        for (var i = 0; i < count; i++)
            bots.Add(new Bot(this, new RoomClient(transports(), clock), new Random(random.Next())));
        searchers = Math.Max(1, count / BotsPerSearcher);
    }

    /// <summary>One search at a time finds about a room a second; a big service runs one search for so many bots.</summary>
    public const int BotsPerSearcher = 64;

    /// <summary>Bots over UDP to a room server, each on a socket polled by the service's own loop.</summary>
    public static BotService OverUdp(string host, int port, int count, BotOptions? options = null) =>
        new(() => new UdpClientTransport(host, port, pollDriven: true), new SystemRoomClock(), count, options);

    public BotOptions Options { get; }

    public BotCatalogue Catalogue { get; }

    public IReadOnlyList<Bot> Bots => bots;

    public double Now => clock.Now;

    /// <summary>Connects every bot; they become free to join once they are in the lobby.</summary>
    public void Start()
    {
        nextSearch = Now;
        foreach (var bot in bots)
            bot.Connect();
    }

    public void Tick()
    {
        foreach (var bot in bots)
            bot.Tick();
        Reconnect();
        Follow();
        Search();
    }

    public void Dispose()
    {
        foreach (var bot in bots)
            bot.Stop();
    }

    internal void SearchEnded(Bot bot) => searching.Remove(bot);

    internal void Dropped(Bot bot) => reconnects[bot] = Now + Options.ReconnectAfter;

    /// <summary>A bot entered a room; while it has places and is open to bots, another bot follows later.</summary>
    /// <remarks>
    /// A lone searcher's next search waits a little after any bot entered anywhere, so a search
    /// cannot land a second bot in a room a moment after the first; with several searchers rooms
    /// fill as fast as they are found.
    /// </remarks>
    internal void Entered(Bot bot, Room room)
    {
        if (searchers == 1)
            nextSearch = Math.Max(nextSearch, Now + Options.SearchEveryMin);
        if (room.PlayerCount < room.MaxPlayers && room.IsOpen)
            followers[room.Name] = Now + Between(Options.FollowAfterMin, Options.FollowAfterMax);
        else
            followers.Remove(room.Name);
    }

    private void Search()
    {
        if (searching.Count >= searchers || Now < nextSearch)
            return;
        nextSearch = Now + Between(Options.SearchEveryMin, Options.SearchEveryMax);
        for (var i = searching.Count; i < searchers; i++)
        {
            var free = FreeBot();
            if (free == null || !free.Search())
                return;
            searching.Add(free);
        }
    }

    private void Follow()
    {
        if (followers.Count == 0)
            return;
        foreach (var (name, at) in followers.ToList())
        {
            if (at > Now)
                continue;
            followers.Remove(name);
            if (RoomWantingBots(name) is { } room)
                FreeBot()?.JoinByName(name, Property(room, BotWire.Fee), Property(room, BotWire.PlayersWanted));
        }
    }

    /// <summary>What our bots in the room see: open, not full, open to bots, and not yet closing for its start.</summary>
    private Room? RoomWantingBots(string name)
    {
        var inside = bots.FirstOrDefault(b => b.State == BotState.Waiting && b.RoomName == name);
        if (inside?.Client.CurrentRoom is not { } room)
            return null;
        var wants = room.IsOpen && room.IsVisible && room.PlayerCount < room.MaxPlayers && Property(room, BotWire.OpenToBots) == 1;
        return wants ? room : null;
    }

    private static int Property(Room room, string key) =>
        room.CustomProperties.TryGetValue(key, out var value) && value is int number ? number : 0;

    private void Reconnect()
    {
        if (reconnects.Count == 0)
            return;
        foreach (var (bot, at) in reconnects.ToList())
        {
            if (at > Now)
                continue;
            reconnects.Remove(bot);
            bot.Connect();
        }
    }

    private Bot? FreeBot()
    {
        var free = bots.Where(b => b.State == BotState.Idle).ToList();
        return free.Count == 0 ? null : free[random.Next(free.Count)];
    }

    private double Between(double min, double max) => min + random.NextDouble() * (max - min);
}
