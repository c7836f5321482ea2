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
/// replay of the other player's calls, the turn clock, the tweens and animations), the room
/// client's dispatch, and the widget pass into a renderer that only counts the calls. The other
/// player is a bare room client in the same process that answers every turn of its own with a
/// three and the turn's end, which moves nothing (its tokens stay in base), so the match runs
/// on until the measured client's bot wins and a new one is set up.
/// </summary>
[MemoryDiagnoser]
public class OnlineMatchFrameBench
{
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
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));
        StartMatch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        OnlineConnection.Close();
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    /// <summary>A frame at 60 a second; a finished match is replaced by a new one.</summary>
    [Benchmark]
    public int Frame()
    {
        if (LudoInGameScript.Instance?.isGameOver == true)
            StartMatch();
        Step();
        renderer.Calls = 0;
        pass.Draw(renderer);
        return renderer.Calls;
    }

    private void Step()
    {
        network.Advance(FrameTime);
        other.Dispatch();
        host.Step(FrameTime);
        AnswerOwnTurn();
    }

    private void AnswerOwnTurn()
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

    /// <summary>Both players in one room, their heroes made, the match started and its first half minute played.</summary>
    private void StartMatch()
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
        SetAsideWaitingRoom();
        host.Step(FrameTime);
        Meet();
        LudoInGameScript.Instance!.ReadyForGame((long)local.ServerTime);
        for (var t = 0f; t < 30; t += FrameTime)
            Step();
        pass = host.World.DrawPasses.Single(static d => d.Order == WidgetSystem.DrawOrder);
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
            Step();
        if (!condition())
            throw new InvalidOperationException("The online match did not come together.");
    }
}
