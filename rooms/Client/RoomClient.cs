using System.Numerics;
using Rooms.Protocol;
using Rooms.Time;
using Rooms.Transport;

namespace Rooms;

/// <summary>
/// The game's connection to the room service. Nothing happens behind the game's back: the game calls
/// <see cref="Dispatch"/> once a frame on its main thread, and every notification and remote call is raised
/// there, in the order the server sent it.
/// </summary>
public sealed class RoomClient : IClientTransportListener
{
    private const double PingInterval = 2;

    private readonly IClientTransport _home;
    private IClientTransport _transport;
    private HandOff? _pendingHandOff;
    private HandOffLink? _handOffLink;
    private readonly IRoomClock _clock;
    private readonly ServerMessages _messages;
    private readonly Dictionary<int, NetworkView> _sceneViews = [];
    private readonly Dictionary<int, NetworkView> _roomViews = [];
    private string _appId = "";
    private string _gameVersion = "";
    private DisconnectCause _pendingDisconnect;
    private double _nextPing;
    private double _bestRoundTrip = double.MaxValue;
    private double _serverOffset;
    private double? _backgroundSince;
    private double _connectStartedAt;
    private int _nextViewSequence;

    public RoomClient(IClientTransport transport, IRoomClock clock)
    {
        _home = transport;
        _transport = transport;
        _clock = clock;
        _messages = new ServerMessages(this);
        LocalPlayer = new Player(this, -1, isLocal: true);
    }

    /// <summary>The connection in use: the one given, or one to the server a hand-off led to.</summary>
    internal IClientTransport Transport => _transport;

    public ClientState State { get; internal set; }

    public bool IsConnected => State >= ClientState.Connected;

    public bool InLobby => State == ClientState.InLobby;

    public bool InRoom => State == ClientState.InRoom;

    public Player LocalPlayer { get; }

    public Room? CurrentRoom { get; internal set; }

    /// <summary>Seconds on the server's clock, the one clock all members of a room share.</summary>
    public double ServerTime => State >= ClientState.Connected ? _clock.Now + _serverOffset : 0;

    /// <summary>The last measured round trip to the server, in milliseconds.</summary>
    public int RoundTripMs { get; private set; }

    /// <summary>How long the connection is kept while the game is in the background, in seconds.</summary>
    public double BackgroundTimeout { get; set; } = 60;

    /// <summary>
    /// Seconds a connect may take, greeting included, before it ends as <see cref="DisconnectCause.ConnectFailed"/>;
    /// a hand-off to another server that takes longer fails its request and keeps the connection.
    /// </summary>
    public double ConnectTimeout { get; set; } = 10;

    /// <summary>Why the server refused or dropped the connection, when it said; cleared by <see cref="Connect"/>.</summary>
    public RoomError? RefusalReason { get; internal set; }

    /// <summary>Remote calls that named a view this client does not know.</summary>
    public long DroppedCalls { get; internal set; }

    public event Action? Connected;
    public event Action? JoinedLobby;
    public event Action? JoinedRoom;
    public event Action<RoomError>? JoinRandomFailed;
    public event Action<RoomError>? CreateRoomFailed;
    public event Action<RoomError>? JoinRoomFailed;
    public event Action<RoomError>? JoinOrCreateFailed;

    /// <summary>
    /// The server refused a change to the room (a fixed property, a one-way flag), properties past the member's
    /// or the room's cap, or a cached message past the room's cap. Nobody else saw it.
    /// </summary>
    public event Action<RoomError>? RequestRefused;
    public event Action<Player>? MemberEntered;
    public event Action<Player>? MemberLeft;
    public event Action<Player, IReadOnlyDictionary<string, object>>? PlayerPropertiesChanged;
    public event Action<IReadOnlyDictionary<string, object>>? RoomPropertiesChanged;
    public event Action<NetworkView>? ObjectInstantiated;

    /// <summary>
    /// A networked object's creation has its place in the room's order: another member's when the server
    /// relays it (just after <see cref="ObjectInstantiated"/>), this client's own when the server's echo
    /// comes back. Whatever reached this client before it was ordered before the creation, for every member.
    /// </summary>
    public event Action<NetworkView>? ObjectOrdered;
    public event Action<NetworkView>? ObjectRemoved;
    public event Action<DisconnectCause>? Disconnected;

    /// <summary>Worlds are kept apart by app id and game version: only clients with both equal meet.</summary>
    public bool Connect(string appId, string gameVersion)
    {
        if (State != ClientState.Disconnected) return false;
        _appId = appId;
        _gameVersion = gameVersion;
        _bestRoundTrip = double.MaxValue;
        _pendingDisconnect = DisconnectCause.None;
        _messages.Reset();
        RefusalReason = null;
        _connectStartedAt = _clock.Now;
        State = ClientState.Connecting;
        CloseHandOff();
        _transport = _home;
        _transport.Connect(this);
        return true;
    }

    /// <summary>Closes the connection; <see cref="Disconnected"/> follows on the next dispatch.</summary>
    public void Disconnect() => Drop(DisconnectCause.ClientDisconnect);

    public bool JoinLobby(Lobby? lobby = null)
    {
        lobby ??= Lobby.DefaultLobby;
        return SendWhen(OutsideRoom, new PacketWriter(OpCode.JoinLobby).Text(lobby.Name).Byte((byte)lobby.Type));
    }

    /// <summary>
    /// Joins an open, visible, not-full room of the lobby whose maximum equals <paramref name="expectedMaxPlayers"/>
    /// (0: any) and whose lobby-listed properties pass <paramref name="filter"/>, such as "C1 = 2 AND C2 = 0".
    /// </summary>
    public bool JoinRandomRoom(byte expectedMaxPlayers, string filter = "", Lobby? lobby = null)
    {
        lobby ??= Lobby.DefaultLobby;
        var packet = new PacketWriter(OpCode.JoinRandomRoom).Byte(expectedMaxPlayers).Text(filter).Text(lobby.Name).Byte((byte)lobby.Type);
        return SendWhen(OutsideRoom, packet);
    }

    public bool CreateRoom(string name, RoomOptions options, Lobby? lobby = null) =>
        SendWhen(OutsideRoom, WriteRoom(new PacketWriter(OpCode.CreateRoom), name, options, lobby ?? Lobby.DefaultLobby));

    /// <summary>
    /// Joins a room as <see cref="JoinRandomRoom"/> does, or, when none matches, creates the room
    /// <paramref name="name"/> with <paramref name="options"/> in the same step on the server, so players who
    /// search at the same moment meet instead of each opening a room. Ends in <see cref="JoinedRoom"/> or
    /// <see cref="JoinOrCreateFailed"/> (a bad filter, or the name taken already).
    /// </summary>
    public bool JoinOrCreateRoom(byte expectedMaxPlayers, string filter, string name, RoomOptions options, Lobby? lobby = null)
    {
        var packet = new PacketWriter(OpCode.JoinOrCreateRoom).Byte(expectedMaxPlayers).Text(filter);
        return SendWhen(OutsideRoom, WriteRoom(packet, name, options, lobby ?? Lobby.DefaultLobby));
    }

    public bool JoinRoom(string name) => SendWhen(OutsideRoom, new PacketWriter(OpCode.JoinRoom).Text(name));

    /// <summary>Leaves at once; whatever the old room still sends before the server confirms is ignored.</summary>
    public bool LeaveRoom()
    {
        if (State != ClientState.InRoom) return false;
        _transport.Send(new PacketWriter(OpCode.LeaveRoom).Span);
        _messages.AwaitLeave();
        ClearRoom();
        State = ClientState.Connected;
        return true;
    }

    /// <summary>
    /// Creates a networked object owned by the local member. <see cref="ObjectInstantiated"/> is raised here
    /// at once, and on every other member's client when the server relays the creation;
    /// <see cref="ObjectOrdered"/> follows here when the server's echo comes back.
    /// </summary>
    public NetworkView? Instantiate(string templateName, Vector3 position, Quaternion rotation, byte group = 0)
    {
        if (State != ClientState.InRoom || _nextViewSequence >= WireLimits.SceneViewLimit - 1) return null;
        var viewId = LocalPlayer.ActorNumber * WireLimits.SceneViewLimit + ++_nextViewSequence;
        var packet = new PacketWriter(OpCode.Instantiate).Int(viewId).Text(templateName).Vector(position).Rotation(rotation).Byte(group);
        _transport.Send(packet.Span);
        return AddView(viewId, LocalPlayer, templateName, position, rotation, group);
    }

    /// <summary>Registers a view that every client's scene has under the same id (1 to 999).</summary>
    public NetworkView RegisterSceneView(int viewId)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(viewId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(viewId, WireLimits.SceneViewLimit);
        var view = new NetworkView(this, viewId, null, "", Vector3.Zero, Quaternion.Identity, 0);
        _sceneViews[viewId] = view;
        return view;
    }

    public void UnregisterSceneView(NetworkView view) => _sceneViews.Remove(view.ViewId);

    /// <summary>The room's networked objects this client knows, for a scene that opens after they were made.</summary>
    public IReadOnlyCollection<NetworkView> RoomViews => _roomViews.Values;

    /// <summary>The game going to or coming back from the background; the connection lives for <see cref="BackgroundTimeout"/>.</summary>
    public void SetInBackground(bool inBackground)
    {
        if (inBackground)
        {
            _backgroundSince ??= _clock.Now;
            return;
        }
        CheckBackground();
        _backgroundSince = null;
    }

    /// <summary>Raises everything that arrived since the last call, in the server's order.</summary>
    public void Dispatch()
    {
        CheckBackground();
        CheckConnectTime();
        _transport.Poll();
        _handOffLink?.Transport.Poll();
        if (_pendingHandOff != null) StartHandOff();
        if (State >= ClientState.Connected && _clock.Now >= _nextPing) SendPing();
        RaisePendingDisconnect();
    }

    void IClientTransportListener.OnConnected() => Greet(_transport);

    void IClientTransportListener.OnReceived(ReadOnlySpan<byte> packet) => _messages.Handle(packet);

    void IClientTransportListener.OnDisconnected(DisconnectCause cause)
    {
        if (State == ClientState.Disconnected) return;
        CloseHandOff();
        ClearRoom();
        State = ClientState.Disconnected;
        _pendingDisconnect = RefusalReason is { } reason ? RefusalCause(reason) : cause;
        RaisePendingDisconnect();
    }

    internal void SendPlayerProperties(Player player, IReadOnlyDictionary<string, object> changes)
    {
        WireValues.Validate(changes);
        if (player.IsLocal && State != ClientState.InRoom) player.Merge(changes);
        if (!IsConnected) return;
        var actor = InRoom ? player.ActorNumber : -1;
        var packet = new PacketWriter(OpCode.SetPlayerProperties).Int(actor);
        WireValues.WriteTable(packet, changes);
        _transport.Send(packet.Span);
    }

    internal void SendRoomProperties(IReadOnlyDictionary<string, object> changes)
    {
        WireValues.Validate(changes);
        var packet = new PacketWriter(OpCode.SetRoomProperties);
        WireValues.WriteTable(packet, changes);
        SendWhen(InRoom, packet);
    }

    internal void SendRoomFlags(bool? open, bool? visible)
    {
        var mask = (open.HasValue ? 1 : 0) | (visible.HasValue ? 2 : 0);
        SendWhen(InRoom, new PacketWriter(OpCode.SetRoomFlags).Byte((byte)mask).Bool(open ?? false).Bool(visible ?? false));
    }

    internal bool SendCall(NetworkView view, string method, CallTarget target, object[] args)
    {
        foreach (var arg in args)
            if (!WireValues.IsSupported(arg)) throw new ArgumentException($"Argument of type {arg?.GetType().Name ?? "null"} cannot travel.");
        var packet = new PacketWriter(OpCode.RemoteCall).Int(view.ViewId).Text(method).Byte((byte)target);
        WireValues.WriteArgs(packet, args);
        return SendWhen(InRoom, packet);
    }

    internal void EnterRoom(Room room, int actor)
    {
        LocalPlayer.ActorNumber = actor;
        _nextViewSequence = 0;
        CurrentRoom = room;
        State = ClientState.InRoom;
    }

    internal NetworkView AddView(int viewId, Player owner, string templateName, Vector3 position, Quaternion rotation, byte group)
    {
        var view = new NetworkView(this, viewId, owner, templateName, position, rotation, group);
        _roomViews[viewId] = view;
        ObjectInstantiated?.Invoke(view);
        if (!owner.IsLocal) Order(view);
        return view;
    }

    /// <summary>The server's echo of an object this client made; one the server refused never comes back.</summary>
    internal void OrderOwnView(int viewId)
    {
        if (_roomViews.GetValueOrDefault(viewId) is { IsMine: true, IsOrdered: false } view) Order(view);
    }

    private void Order(NetworkView view)
    {
        view.IsOrdered = true;
        ObjectOrdered?.Invoke(view);
    }

    internal NetworkView? FindView(int viewId) =>
        _roomViews.GetValueOrDefault(viewId) ?? _sceneViews.GetValueOrDefault(viewId);

    internal void RemoveViewsOf(Player owner)
    {
        foreach (var view in _roomViews.Values.Where(v => v.Owner == owner).ToList())
        {
            _roomViews.Remove(view.ViewId);
            ObjectRemoved?.Invoke(view);
        }
    }

    /// <summary>
    /// The request is placed in a room of another server: the client connects there after this poll and
    /// redeems its ticket, and the game sees only the join (or its failure) it asked for.
    /// </summary>
    internal void HandOffTo(HandOff handOff)
    {
        if (!OutsideRoom || _handOffLink != null) return;
        _pendingHandOff = handOff;
    }

    internal void Greet(IClientTransport transport) =>
        transport.Send(new PacketWriter(OpCode.Hello).Int(WireLimits.ProtocolVersion).Text(_appId).Text(_gameVersion).Span);

    /// <summary>The new server welcomed the client: the old connection goes and the ticket is redeemed on the new one.</summary>
    internal void HandedOver(HandOffLink link, double serverTime)
    {
        _handOffLink = null;
        _transport.Disconnect();
        _transport = link.Transport;
        _serverOffset = serverTime - _clock.Now;
        Arrived(link.HandOff);
    }

    /// <summary>The new server could not be reached, or refused the client: the request fails, the connection stays.</summary>
    internal void HandOffFailed(HandOffLink link)
    {
        if (_handOffLink != link) return;
        CloseHandOff();
        _messages.Fail(link.HandOff.Op, link.Refusal ?? new RoomError(ErrorCodes.DirectoryUnavailable, "The room's server could not be reached; search again."));
    }

    internal void Welcomed(double serverTime)
    {
        _serverOffset = serverTime - _clock.Now;
        State = ClientState.Connected;
        SendPing();
        Connected?.Invoke();
    }

    internal void Ponged(double sentAt, double serverTime)
    {
        var roundTrip = Math.Max(0, _clock.Now - sentAt);
        RoundTripMs = (int)Math.Round(roundTrip * 1000);
        if (roundTrip > _bestRoundTrip) return;
        _bestRoundTrip = roundTrip;
        _serverOffset = serverTime + roundTrip / 2 - _clock.Now;
    }

    internal void RaiseJoinedLobby()
    {
        if (State == ClientState.Connected) State = ClientState.InLobby;
        JoinedLobby?.Invoke();
    }

    internal void RaiseJoinedRoom() => JoinedRoom?.Invoke();
    internal void RaiseJoinRandomFailed(RoomError error) => JoinRandomFailed?.Invoke(error);
    internal void RaiseCreateRoomFailed(RoomError error) => CreateRoomFailed?.Invoke(error);
    internal void RaiseJoinRoomFailed(RoomError error) => JoinRoomFailed?.Invoke(error);
    internal void RaiseJoinOrCreateFailed(RoomError error) => JoinOrCreateFailed?.Invoke(error);
    internal void RaiseRequestRefused(RoomError error) => RequestRefused?.Invoke(error);
    internal void RaiseMemberEntered(Player player) => MemberEntered?.Invoke(player);
    internal void RaiseMemberLeft(Player player) => MemberLeft?.Invoke(player);
    internal void RaisePlayerPropertiesChanged(Player player, IReadOnlyDictionary<string, object> changes) => PlayerPropertiesChanged?.Invoke(player, changes);
    internal void RaiseRoomPropertiesChanged(IReadOnlyDictionary<string, object> changes) => RoomPropertiesChanged?.Invoke(changes);

    private bool OutsideRoom => State is ClientState.Connected or ClientState.InLobby;

    private static PacketWriter WriteRoom(PacketWriter packet, string name, RoomOptions options, Lobby lobby)
    {
        WireValues.Validate(options.CustomProperties);
        packet.Text(name).Text(lobby.Name).Byte((byte)lobby.Type)
            .Byte(options.MaxPlayers).Bool(options.IsVisible).Bool(options.IsOpen).Float(options.PlayerTimeout);
        WireValues.WriteTable(packet, options.CustomProperties);
        WireValues.WriteNames(packet, options.LobbyListedNames);
        WireValues.WriteNames(packet, options.OpenCalls);
        return packet;
    }

    private static DisconnectCause RefusalCause(RoomError reason) =>
        reason.Code == ErrorCodes.TimedOut ? DisconnectCause.Timeout : DisconnectCause.Rejected;

    private void StartHandOff()
    {
        var handOff = _pendingHandOff!;
        _pendingHandOff = null;
        _handOffLink = new HandOffLink(this, handOff, _transport.To(handOff.Host, handOff.Port), _clock.Now);
        _handOffLink.Connect();
    }

    private void CloseHandOff()
    {
        _pendingHandOff = null;
        var link = _handOffLink;
        _handOffLink = null;
        link?.Transport.Disconnect();
    }

    /// <summary>The new server knows nothing of this player yet: its properties go ahead of the ticket.</summary>
    private void Arrived(HandOff handOff)
    {
        _bestRoundTrip = double.MaxValue;
        SendPing();
        if (LocalPlayer.CustomProperties.Count > 0)
        {
            var properties = new PacketWriter(OpCode.SetPlayerProperties).Int(-1);
            WireValues.WriteTable(properties, LocalPlayer.CustomProperties);
            _transport.Send(properties.Span);
        }
        _transport.Send(new PacketWriter(OpCode.RedeemTicket).Byte((byte)handOff.Op).Text(handOff.Ticket).Span);
    }

    private void CheckConnectTime()
    {
        if (State == ClientState.Connecting && _clock.Now - _connectStartedAt > ConnectTimeout) Drop(DisconnectCause.ConnectFailed);
        if (_handOffLink is { } link && _clock.Now - link.StartedAt > ConnectTimeout) HandOffFailed(link);
    }

    private bool SendWhen(bool allowed, PacketWriter packet)
    {
        if (!allowed) return false;
        _transport.Send(packet.Span);
        return true;
    }

    private void SendPing()
    {
        _nextPing = _clock.Now + PingInterval;
        _transport.Send(new PacketWriter(OpCode.Ping).Double(_clock.Now).Span);
    }

    private void CheckBackground()
    {
        if (_backgroundSince is { } since && _clock.Now - since > BackgroundTimeout && State != ClientState.Disconnected)
            Drop(DisconnectCause.BackgroundTimeout);
    }

    private void Drop(DisconnectCause cause)
    {
        if (State == ClientState.Disconnected) return;
        CloseHandOff();
        _transport.Disconnect();
        ClearRoom();
        State = ClientState.Disconnected;
        _pendingDisconnect = cause;
    }

    private void ClearRoom()
    {
        CurrentRoom = null;
        _roomViews.Clear();
        LocalPlayer.ActorNumber = -1;
    }

    private void RaisePendingDisconnect()
    {
        if (_pendingDisconnect == DisconnectCause.None) return;
        var cause = _pendingDisconnect;
        _pendingDisconnect = DisconnectCause.None;
        Disconnected?.Invoke(cause);
    }
}
