using System.Text;
using Rooms.ServerCore;

namespace PawnaraFuzz;

/// <summary>
/// A player's matchmaking filter text. The parser refuses by returning false; a filter it accepts
/// must then test any room's listed properties without throwing.
/// </summary>
public sealed class LobbyFilterTarget : IFuzzTarget
{
    private static readonly IReadOnlyDictionary<string, object>[] Rooms =
    [
        new Dictionary<string, object>(),
        new Dictionary<string, object> { ["C1"] = 2, ["C2"] = (byte)0, ["C3"] = long.MinValue },
        new Dictionary<string, object> { ["C1"] = "two", ["C2"] = true, ["c1"] = 1.5f, ["_x"] = int.MaxValue },
    ];

    public string Name => "lobby-filter";

    public void Run(byte[] input)
    {
        if (!RoomFilter.TryParse(Encoding.UTF8.GetString(input), out var filter, out var error))
        {
            if (error.Length == 0) throw new FuzzFailure("A refused filter came without a reason.");
            return;
        }
        foreach (var room in Rooms) filter.Matches(room);
    }
}
