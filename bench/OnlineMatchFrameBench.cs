using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Widgets;
using Pawnara;
using Rooms;
using Rooms.ServerCore;
using Rooms.Transport.Memory;

namespace Bench;

/// <summary>
/// One client's frame in an online match of two: the world's frame (its bot seat's turn, the
/// replay of the other player's calls, the turn clock, the tweens and animations, the room
/// client's dispatch) and the widget pass into a renderer that only counts the calls, plus the
/// harness's share of the frame: the in-memory network's step (which runs the room server) and
/// the other player, a bare room client in the same process that answers every turn of its own
/// with a three and the turn's end, which moves nothing (its tokens stay in base).
/// <para>
/// Every iteration plays a match of its own, set up before the iteration: two players meet, their
/// heroes are made and the first half minute is played, drawn as a client draws it. The matches
/// are alike to the frame, so every iteration measures the same stretch of play, and setting one
/// up, which is the harness's work and no client's frame, stays out of the figure.
/// </para>
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class OnlineMatchFrameBench
{
    /// <summary>100 s of play, well inside the match, which lasts some 260 s after its first half minute.</summary>
    public const int FramesPerIteration = 6000;

    private const float FrameTime = 1f / 60f;
    private readonly CountingRenderer renderer = new();
    private string root = "";
    private SimulatedNetwork network = null!;
    private HeadlessHost host = null!;
    private RoomClient local = null!;
    private RoomClient other = null!;
    private IDrawPass pass = null!;
    private int answeredTurn;

    [GlobalSetup]
    public void Setup() => root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));

    [GlobalCleanup]
    public void Cleanup()
    {
        OnlineConnection.Close();
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    /// <summary>Both players in one room, their heroes made, the match started and its first half minute played.</summary>
    [IterationSetup]
    public void StartMatch()
    {
        OnlineConnection.Close();
        answeredTurn = 0;
        network = new SimulatedNetwork(3);
        new RoomServerCore(network.CreateServer(), network.Clock, new ServerOptions { Seed = 3 }).Start();
        host = new HeadlessHost(new WorldOptions
        {
            Seed = 7,
            DataPath = Path.Combine(root, "data"),
            CachePath = Path.Combine(root, "cache"),
        }, GameSetup.Register);
        local = new RoomClient(network.CreateClient(), network.Clock);
        OnlineConnection.Use(local);
        other = new RoomClient(network.CreateClient(), network.Clock);
        PlayerProfile.ResetForMenu();
        PlayerProfile.StartOnline(50, 2);
        host.World.Scenes.LoadNow(MatchScene.Name);
        pass = host.World.DrawPasses.Single(static d => d.Order == WidgetSystem.DrawOrder);
        SetAsideWaitingRoom();
        host.Step(FrameTime);
        Meet();
        LudoInGameScript.Instance!.ReadyForGame((long)local.ServerTime);
        for (var t = 0f; t < 30; t += FrameTime)
            Frame();
    }

    /// <summary>A match that ended inside the iteration would have measured the podium's frames as well.</summary>
    [IterationCleanup]
    public void CheckMatchRanOn()
    {
        if (LudoInGameScript.Instance?.isGameOver != false)
            throw new InvalidOperationException("The match ended inside the iteration; measure fewer frames.");
    }

    /// <summary>A frame at 60 a second.</summary>
    [Benchmark]
    public int Frame()
    {
        StepNetwork();
        StepOther();
        StepClient();
        AnswerOwnTurn();
        return DrawClient();
    }

    /// <summary>The harness: the network delivers what is due, the room server's work included.</summary>
    internal void StepNetwork() => network.Advance(FrameTime);

    /// <summary>The harness: the other player's client takes in what reached it.</summary>
    internal void StepOther() => other.Dispatch();

    /// <summary>The client: the world's frame, which starts with the room client's dispatch.</summary>
    internal void StepClient() => host.Step(FrameTime);

    /// <summary>The client: the widget pass.</summary>
    internal int DrawClient()
    {
        renderer.Calls = 0;
        pass.Draw(renderer);
        return renderer.Calls;
    }

    /// <summary>The harness: the other player answers a turn of its own once it is up.</summary>
    internal void AnswerOwnTurn()
    {
        var driver = LudoInGameScript.Instance;
        var seat = driver?.SelectedPlayer;
        if (driver == null || seat == null || seat.OwnsSeat || !seat.IsInRollPhase || answeredTurn == driver.iTurnNumber)
            return;
        answeredTurn = driver.iTurnNumber;
        var view = other.RoomViews.Single(static v => v.IsMine);
        view.Call(HeroScript.RollDaiOnTapRPC, CallTarget.Others, (byte)3);
        view.Call(HeroScript.PlayerCallBackRPC, CallTarget.All, (byte)3);
    }

    // The benchmark gathers the room itself; the waiting room would search for one of its own.
    private static void SetAsideWaitingRoom()
    {
        var driver = LudoInGameScript.Instance!;
        if (driver.onLineContainerScript is not { } waitingRoom)
            return;
        waitingRoom.AutoConnect = false;
        waitingRoom.Object.Destroy();
        driver.onLineContainerScript = null;
    }

    private void Meet()
    {
        local.Connect("pawnara", GameConfig.PSVersion);
        other.Connect("pawnara", GameConfig.PSVersion);
        Until(() => local.IsConnected && other.IsConnected);
        NetworkGameManager.Instance.InitPlayerProperties(local.LocalPlayer);
        local.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { [NetworkGameManager.IS_BOT] = true });
        other.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { [NetworkGameManager.NAME] = "Mira", [NetworkGameManager.LIVE] = 3 });
        local.CreateRoom("500001", new RoomOptions { MaxPlayers = 2, OpenCalls = ["PlayEmojiRPC"] });
        Until(() => local.InRoom);
        other.JoinRoom("500001");
        Until(() => other.InRoom);
        local.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
        other.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
        Until(() => PlayerProfile.dicNetworkPlayers.Count == 2);
    }

    private void Until(Func<bool> condition)
    {
        for (var i = 0; i < 600 && !condition(); i++)
            Frame();
        if (!condition())
            throw new InvalidOperationException("The online match did not come together.");
    }
}
