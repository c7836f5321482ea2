using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>Merges a change into a member's or a room's table within its caps: entries, and the bytes it may keep.</summary>
internal static class PropertyWrites
{
    /// <summary>Null when merged; otherwise why not, and the table is as it was.</summary>
    /// <param name="fixedBytes">What the holder keeps beside the table and counts against the same cap.</param>
    public static string? TryMerge(Dictionary<string, object> table, Dictionary<string, object> changes, string holder, int maxBytes, int fixedBytes = 0)
    {
        var added = changes.Keys.Count(k => !table.ContainsKey(k));
        if (table.Count + added > WireLimits.MaxEntries) return $"{holder} holds at most {WireLimits.MaxEntries} properties.";
        if (fixedBytes + StoredBytes.Merged(table, changes) > maxBytes) return SizeRefusal(holder, maxBytes);
        foreach (var (key, value) in changes) table[key] = value;
        return null;
    }

    public static string SizeRefusal(string holder, int maxBytes) =>
        $"{holder} keeps at most {maxBytes / 1024} KiB of properties on the server.";
}
