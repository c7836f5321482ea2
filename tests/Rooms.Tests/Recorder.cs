namespace Rooms.Tests;

/// <summary>Writes what a client raises as short lines, so tests can compare whole sequences.</summary>
internal sealed class Recorder
{
    public Recorder(RoomClient client)
    {
        client.Connected += () => Lines.Add("connected");
        client.JoinedLobby += () => Lines.Add("lobby");
        client.JoinedRoom += () => Lines.Add($"joined {client.CurrentRoom!.Name}");
        client.JoinRandomFailed += e => Lines.Add($"random failed {e.Code}");
        client.CreateRoomFailed += e => Lines.Add($"create failed {e.Code}");
        client.JoinRoomFailed += e => Lines.Add($"join failed {e.Code}");
        client.MemberEntered += p => Lines.Add($"entered {p}");
        client.MemberLeft += p => Lines.Add($"left {p}");
        client.PlayerPropertiesChanged += (p, c) => Lines.Add($"props {p} {Text(c)}");
        client.RoomPropertiesChanged += c => Lines.Add($"room props {Text(c)}");
        client.ObjectInstantiated += v =>
        {
            Lines.Add($"object {v.ViewId} of {v.Owner}");
            v.CallReceived += c => Lines.Add($"call {c.Method}({string.Join(",", c.Args)}) on {c.View.ViewId} from #{c.SenderActor}");
        };
        client.ObjectRemoved += v => Lines.Add($"removed {v.ViewId}");
        client.Disconnected += c => Lines.Add($"disconnected {c}");
        client.RequestRefused += e => Refusals.Add(e.Code);
    }

    /// <summary>Codes of the requests the server refused, in order.</summary>
    public List<short> Refusals { get; } = [];

    public List<string> Lines { get; } = [];

    public IEnumerable<string> Calls => Lines.Where(l => l.StartsWith("call ", StringComparison.Ordinal));

    private static string Text(IReadOnlyDictionary<string, object> table) =>
        string.Join(",", table.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
}
