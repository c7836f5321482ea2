using Pawnara.Bots;
using Rooms;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace Pawnara;

/// <summary>
/// The game's one client of the room service. The server comes from the environment variable
/// <see cref="ServerAddressVariable"/> ("host:port"); without it the game starts a room server of
/// its own on loopback, which needs no set-up but lets only clients on this machine meet, and
/// runs the bot service next to it, so a lone player's search opened to bots still fills. The
/// client's events are raised on the main thread at the start of every frame.
/// </summary>
public static class OnlineConnection
{
    public const string ServerAddressVariable = "PAWNARA_ROOMS_SERVER";

    private const string Loopback = "127.0.0.1";

    /// <summary>Bots next to the game's own server: enough to fill a few rooms at once on one machine.</summary>
    public const int EmbeddedBots = 12;

    private static RoomClient? client;
    private static EmbeddedRoomServer? embeddedServer;
    private static BotRunner? embeddedBots;
    private static World? pumpedWorld;

    /// <summary>The client, opened on first use.</summary>
    public static RoomClient Client
    {
        get
        {
            if (client == null)
                Open(Environment.GetEnvironmentVariable(ServerAddressVariable));
            return client!;
        }
    }

    /// <summary>Whether a client exists yet; asking <see cref="Client"/> would open one.</summary>
    public static bool IsOpen => client != null;

    /// <summary>The game's own room server, when no address was configured.</summary>
    public static EmbeddedRoomServer? EmbeddedServer => embeddedServer;

    /// <summary>The bot service that plays on the game's own server, on a thread of its own.</summary>
    public static BotService? EmbeddedBotService => embeddedBots?.Service;

    /// <summary>Gives the game a client made elsewhere, such as one over the in-memory network.</summary>
    public static void Use(RoomClient roomClient)
    {
        Close();
        Attach(roomClient);
    }

    /// <summary>Disconnects and stops the game's own server; the next use of <see cref="Client"/> opens afresh.</summary>
    public static void Close()
    {
        client?.Disconnect();
        client = null;
        embeddedBots?.Stop();
        embeddedBots = null;
        embeddedServer?.Stop();
        embeddedServer = null;
    }

    internal static void Open(string? setting)
    {
        Close();
        Attach(new RoomClient(TransportFor(setting), new SystemRoomClock()));
    }

    private static UdpClientTransport TransportFor(string? setting)
    {
        if (RoomServerAddress.TryParse(setting, out var address))
            return new UdpClientTransport(address.Host, address.Port);
        if (!string.IsNullOrWhiteSpace(setting))
            Log.Warning($"[OnlineConnection] {ServerAddressVariable} '{setting}' is not host:port; using a room server on this machine.");
        embeddedServer = EmbeddedRoomServer.Start();
        embeddedBots = BotRunner.Start(BotService.OverUdp(Loopback, embeddedServer.Port, EmbeddedBots, new BotOptions { HeroTemplate = HeroScript.TemplateName }));
        Log.Info($"[OnlineConnection] Room server and {EmbeddedBots} bots on {Loopback}:{embeddedServer.Port}.");
        return new UdpClientTransport(Loopback, embeddedServer.Port);
    }

    // One hook per world, installed once and never removed from inside a frame: it drains
    // whichever client is current, so closing or reopening during a frame is safe.
    private static void Attach(RoomClient roomClient)
    {
        client = roomClient;
        var world = World.Current;
        if (pumpedWorld == world)
            return;
        pumpedWorld?.FrameStartHooks.Remove(Pump);
        world.FrameStartHooks.Add(Pump);
        pumpedWorld = world;
    }

    private static void Pump() => client?.Dispatch();
}
