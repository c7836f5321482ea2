using System.Globalization;
using System.Numerics;
using Pawnara.Bots;
using Rooms;
using Rooms.Time;

namespace Bots.Tests;

/// <summary>
/// A lone player's waiting room as the game runs it, reduced to its messages: it searches with
/// join-or-create, publishes a player's table, makes its hero, opens the room to bots with 10 s
/// of its 20 s search left, closes the full room with the hide call and names the start 5 s later.
/// With <see cref="LeaveAtStart"/> it walks out when the match starts, leaving the bots to play.
/// </summary>
internal sealed class WaitingRoomStandIn
{
    public const double SearchSeconds = 20;
    public const double OpenToBotsAt = 10;

    private static readonly Lobby Lobby = new(BotWire.LobbyName, LobbyType.SqlFilter);

    private readonly IRoomClock clock;
    private readonly int need;
    private readonly int variant;
    private readonly int fee;
    private readonly string roomName;
    private NetworkView? scene;
    private double joinedAt = -1;
    private double closedAt = -1;
    private bool sentStart;

    public WaitingRoomStandIn(RoomClient client, IRoomClock clock, int need, int variant, int fee, string roomName = "424242")
    {
        this.roomName = roomName;
        Client = client;
        this.clock = clock;
        this.need = need;
        this.variant = variant;
        this.fee = fee;
        scene = client.RegisterSceneView(BotWire.WaitingRoomViewId);
        scene.CallReceived += OnCall;
        client.JoinedRoom += () =>
        {
            joinedAt = clock.Now;
            client.Instantiate(BotWire.HeroTemplate, Vector3.Zero, Quaternion.Identity, 0);
        };
    }

    public RoomClient Client { get; }

    public bool LeaveAtStart { get; init; }

    /// <summary>Seconds on the clock when each member entered, the stand-in first.</summary>
    public List<double> Arrivals { get; } = [];

    public double? StartedAt { get; private set; }

    public double OpenedToBotsAt { get; private set; } = -1;

    public void Search()
    {
        Client.LocalPlayer.SetCustomProperties(new Dictionary<string, object>
        {
            [BotWire.Lives] = 3, [BotWire.Name] = "Human", [BotWire.Avatar] = "UserIcon_01", [BotWire.IsBot] = false,
        });
        Client.MemberEntered += _ => Arrivals.Add(clock.Now);
        var filter = string.Create(CultureInfo.InvariantCulture, $"C1 = {need} AND C2 = {variant} AND C3 = {fee}");
        var options = new RoomOptions
        {
            MaxPlayers = (byte)need,
            CustomProperties = new Dictionary<string, object> { ["C0"] = 0, ["C1"] = need, ["C2"] = variant, ["C3"] = fee },
            LobbyListedNames = ["C0", "C1", "C2", "C3"],
        };
        Client.JoinOrCreateRoom((byte)need, filter, roomName, options, Lobby);
    }

    public void Tick()
    {
        if (joinedAt < 0 || Client.CurrentRoom is not { } room || StartedAt != null)
            return;
        var searched = clock.Now - joinedAt;
        if (OpenedToBotsAt < 0 && searched >= OpenToBotsAt)
        {
            OpenedToBotsAt = clock.Now;
            room.SetCustomProperties(new Dictionary<string, object> { ["C0"] = 1 });
        }
        if (closedAt < 0 && room.PlayerCount == need)
        {
            closedAt = clock.Now;
            room.IsOpen = false;
            room.IsVisible = false;
            scene!.Call(BotWire.HideButtonRPC, CallTarget.All);
        }
        if (closedAt >= 0 && !sentStart && clock.Now - closedAt >= 5.2)
        {
            sentStart = true;
            scene!.Call(BotWire.TimeOverAndStartGameRPC, CallTarget.All, (long)Client.ServerTime + 5, need);
        }
    }

    private void OnCall(RemoteCall call)
    {
        if (call.Method != BotWire.TimeOverAndStartGameRPC || StartedAt != null)
            return;
        StartedAt = clock.Now;
        if (LeaveAtStart)
            Client.LeaveRoom();
    }
}
