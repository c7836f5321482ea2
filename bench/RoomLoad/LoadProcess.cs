using System.Diagnostics;
using System.Numerics;
using Rooms;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace RoomLoad;

/// <summary>
/// One load process: its clients connect, fill rooms of the given size, then each sends one call every
/// 0.5 s to the others of its room. Receivers time the relay from the send stamp inside the call.
/// </summary>
internal sealed class LoadProcess(int port, int clients, int roomSize, int index, double measureSeconds)
{
    private const double CallInterval = 0.5;

    private readonly List<RoomClient> _clients = [];
    private readonly LatencyHistogram _histogram = new();
    private readonly SystemRoomClock _clock = new();
    private bool _measuring;
    private long _sent;

    public void Run()
    {
        ConnectAll();
        JoinRooms();
        Console.WriteLine("READY");
        var views = _clients.Select(c => c.Instantiate("Bot", Vector3.Zero, Quaternion.Identity)!).ToList();
        PumpFor(1.0, null);
        _measuring = true;
        PumpFor(measureSeconds, views);
        _measuring = false;
        Console.WriteLine($"RESULT {_sent} {_histogram.Count}");
        Console.WriteLine($"HIST {_histogram.Serialize()}");
        foreach (var client in _clients) client.Disconnect();
    }

    private void ConnectAll()
    {
        for (var i = 0; i < clients; i++)
        {
            var client = new RoomClient(new UdpClientTransport("127.0.0.1", port, timeoutSeconds: 30, pollDriven: true), _clock);
            client.ObjectInstantiated += view => view.CallReceived += Received;
            client.Connect("roomload", "1");
            _clients.Add(client);
            if (i % 100 == 99) PumpUntil(() => _clients.All(c => c.IsConnected), 60);
        }
        PumpUntil(() => _clients.All(c => c.IsConnected), 60);
    }

    private void JoinRooms()
    {
        for (var start = 0; start < _clients.Count; start += roomSize)
        {
            var name = $"p{index}-r{start / roomSize}";
            var members = _clients.Skip(start).Take(roomSize).ToList();
            members[0].CreateRoom(name, new RoomOptions { MaxPlayers = (byte)roomSize });
            PumpUntil(() => members[0].InRoom, 60);
            foreach (var member in members.Skip(1)) member.JoinRoom(name);
        }
        PumpUntil(() => _clients.All(c => c.InRoom), 60);
    }

    private void Received(RemoteCall call)
    {
        if (!_measuring) return;
        var sentAt = (long)call.Args[0];
        _histogram.Add(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);
    }

    private void PumpFor(double seconds, List<NetworkView>? views)
    {
        var end = _clock.Now + seconds;
        var next = Enumerable.Range(0, _clients.Count).Select(i => _clock.Now + CallInterval * i / _clients.Count).ToArray();
        while (_clock.Now < end)
        {
            Pump();
            if (views == null) continue;
            for (var i = 0; i < views.Count; i++)
            {
                if (_clock.Now < next[i]) continue;
                next[i] += CallInterval;
                views[i].Call("Tick", CallTarget.Others, Stopwatch.GetTimestamp());
                _sent++;
            }
        }
    }

    private void PumpUntil(Func<bool> done, double limitSeconds)
    {
        var end = _clock.Now + limitSeconds;
        while (!done())
        {
            if (_clock.Now > end) throw new TimeoutException("The load clients did not get through in time.");
            Pump();
        }
    }

    private void Pump()
    {
        foreach (var client in _clients) client.Dispatch();
    }
}
