using System.Numerics;
using Rooms;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace RoomLoad;

/// <summary>
/// One client that makes the server keep all it will: alone in a room of its own, it fills the room's
/// properties, its own and the room's cache, each with entries as long as <paramref name="textLength"/> and
/// then ever shorter ones until even the shortest is refused, one change at a time, waiting for each answer.
/// </summary>
internal sealed class StoredClient
{
    private enum Phase
    {
        Connecting,
        Creating,
        RoomProperties,
        PlayerProperties,
        Cache,
        Done,
    }

    private readonly int _textLength;
    private readonly string _room;
    private Phase _phase = Phase.Connecting;
    private bool _waiting;
    private int _length;
    private int _entry;
    private NetworkView? _view;

    public StoredClient(int port, int index, int textLength, IRoomClock clock)
    {
        _textLength = textLength;
        _length = textLength;
        _room = $"stored{index}";
        Client = new RoomClient(new UdpClientTransport("127.0.0.1", port, timeoutSeconds: 30, pollDriven: true), clock);
        Client.Connected += () => Answered(true);
        Client.JoinedRoom += () => Answered(true);
        Client.CreateRoomFailed += e => throw new InvalidOperationException($"The room was not made: {e.Message}");
        Client.RoomPropertiesChanged += _ => Answered(true);
        Client.PlayerPropertiesChanged += (_, _) => Answered(true);
        Client.RequestRefused += _ => Answered(false);
        Client.Connect("roomload", "1");
        _waiting = true;
    }

    public RoomClient Client { get; }

    public bool IsDone => _phase == Phase.Done;

    /// <summary>Accepted entries of each kind, for the report.</summary>
    public int[] Kept { get; } = new int[3];

    public void Step()
    {
        Client.Dispatch();
        if (_waiting || _phase == Phase.Done) return;
        _waiting = true;
        var key = $"k{_entry}";
        var value = Value();
        switch (_phase)
        {
            case Phase.Creating: Client.CreateRoom(_room, new RoomOptions { MaxPlayers = 4, IsVisible = false }); break;
            case Phase.RoomProperties: Client.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { [key] = value }); break;
            case Phase.PlayerProperties: Client.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { [key] = value }); break;
            case Phase.Cache: (_view ??= Made()).Call("Keep", CallTarget.AllCached, value); break;
        }
    }

    private NetworkView Made()
    {
        var view = Client.Instantiate("Bot", Vector3.Zero, Quaternion.Identity)!;
        view.CallReceived += _ => Answered(true);
        return view;
    }

    private object Value() => _length == 0 ? _entry : new string('x', _length);

    private void Answered(bool accepted)
    {
        _waiting = false;
        if (_phase is Phase.Connecting or Phase.Creating)
        {
            _phase++;
            return;
        }
        if (accepted)
        {
            Kept[_phase - Phase.RoomProperties]++;
            _entry++;
            return;
        }
        _length /= 2;
        if (_length > 0 && _textLength > 0) return;
        _length = _textLength;
        _phase++;
    }
}
