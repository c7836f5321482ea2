namespace Rooms.ServerCore;

/// <summary>
/// What a member or a room keeps on the server, counted as the memory it takes rather than its bytes on the
/// wire: texts as the runtime holds them (two bytes a character) and a fixed charge for each entry's
/// objects (the entry, the key, a boxed value, a cached message's array and record). A cap in these bytes
/// bounds the memory whatever the shape, many small entries or a few long texts.
/// </summary>
public static class StoredBytes
{
    /// <summary>
    /// The objects behind one entry on 64-bit: about 85 bytes for a property (entry, key, boxed value), about 90
    /// for a cached message (array and record), rounded up for what the collector keeps around them.
    /// </summary>
    public const int PerEntry = 96;

    public static int Entry(string key, object value) => PerEntry + 2 * key.Length + (value is string text ? 2 * text.Length : 0);

    public static int Table(IReadOnlyDictionary<string, object> table)
    {
        var total = 0;
        foreach (var (key, value) in table) total += Entry(key, value);
        return total;
    }

    public static int Names(IEnumerable<string> names) => names.Sum(n => PerEntry + 2 * n.Length);

    public static int Message(int length) => PerEntry + length;

    /// <summary>The table's size once <paramref name="changes"/> are merged into it.</summary>
    public static int Merged(IReadOnlyDictionary<string, object> table, IReadOnlyDictionary<string, object> changes)
    {
        var total = Table(changes);
        foreach (var (key, value) in table)
            if (!changes.ContainsKey(key)) total += Entry(key, value);
        return total;
    }
}
