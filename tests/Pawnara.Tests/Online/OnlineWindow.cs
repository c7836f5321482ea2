using Engine;
using Engine.Widgets;
using Pawnara;
using PawnaraTests.Shell;
using Rooms;
using Rooms.ServerCore;
using Rooms.Transport.Memory;

namespace PawnaraTests.Online;

/// <summary>
/// The game in the real window (under a virtual display) over a room server on the in-memory
/// network, which the window's frames move along with every peer the test plays by hand; started
/// as a new player would, with the name and daily-reward popups closed.
/// </summary>
internal sealed class OnlineWindow : IDisposable
{
    private readonly ShellRun run = new();

    public OnlineWindow(int windowSeed, int networkSeed)
    {
        Window = new ScreenshotWindow(run.Options(windowSeed));
        Network = new SimulatedNetwork(networkSeed);
        new RoomServerCore(Network.CreateServer(), Network.Clock, new ServerOptions { Seed = networkSeed }).Start();
        World.FrameStartHooks.Insert(0, () =>
        {
            Network.Advance(1f / 60f);
            foreach (var peer in Peers)
                peer.Dispatch();
        });
        Local = new RoomClient(Network.CreateClient(), Network.Clock);
        OnlineConnection.Use(Local);
        World.Scenes.LoadNow(GameSetup.FirstScene);
        Window.Frames(3f);
        Press(World, NickNameScreenBuilder.ObjectName, "m_CloseButton");
        Window.Frames(0.5f);
        Press(World, PW_DailyRewardScript.ObjectName, "ClosedButton");
        Window.Frames(1.6f);
    }

    public ScreenshotWindow Window { get; }
    public World World => Window.World;
    public SimulatedNetwork Network { get; }

    /// <summary>The game's own room client.</summary>
    public RoomClient Local { get; }

    /// <summary>The other players' clients, moved with every frame.</summary>
    public List<RoomClient> Peers { get; } = [];

    /// <summary>A new peer, connecting.</summary>
    public RoomClient Peer()
    {
        var peer = new RoomClient(Network.CreateClient(), Network.Clock);
        Peers.Add(peer);
        peer.Connect(OnLineContainerScript.AppId, GameConfig.PSVersion);
        return peer;
    }

    public static void Press(World world, string owner, string? name = null)
    {
        var found = world.Find(owner);
        var button = (name == null ? found : found?.FindDeep(name))?.GetComponent<Button>();
        Assert.NotNull(button);
        button.Press();
    }

    public void Dispose()
    {
        Window.Dispose();
        run.Dispose();
    }
}
