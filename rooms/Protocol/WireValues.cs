/*
 * Puts each value on the wire as a tag byte followed by its payload, and builds tables, argument
 * lists and name lists from a count byte followed by the items. Write, Read and Skip each switch
 * over the tags, so a new type needs a case in all three and in IsSupported. The writers do not
 * check counts against the readers' limits; Validate does that for tables before they are sent.
 */
namespace Rooms.Protocol;

/// <summary>Encodes the typed values of properties and remote-call arguments.</summary>
public static class WireValues
{
    /// <summary>
    /// The text limit is in UTF-8 bytes, matching the reader's default: 1024 ASCII letters pass,
    /// 1024 two-byte letters do not. Null is unsupported.
    /// </summary>
    public static bool IsSupported(object? value) =>
        value is byte or int or long or bool or float || value is string text && System.Text.Encoding.UTF8.GetByteCount(text) <= WireLimits.MaxTextBytes;

    /// <summary>
    /// The runtime type picks the tag, so the number 5 held as a byte takes two bytes with its tag,
    /// as an int five.
    /// </summary>
    public static void Write(PacketWriter writer, object value)
    {
        switch (value)
        {
            case byte b: writer.Byte((byte)ValueTag.Byte).Byte(b); break;
            case int i: writer.Byte((byte)ValueTag.Int).Int(i); break;
            case long l: writer.Byte((byte)ValueTag.Long).Long(l); break;
            case bool flag: writer.Byte((byte)ValueTag.Bool).Bool(flag); break;
            case string text: writer.Byte((byte)ValueTag.Text).Text(text); break;
            case float f: writer.Byte((byte)ValueTag.Float).Float(f); break;
            default: throw new ArgumentException($"Values of type {value.GetType().Name} cannot travel.", nameof(value));
        }
    }

    /// <summary>
    /// Each value is boxed as the type its tag names, so a byte comes back as a byte and not an
    /// int; code that matches on the type relies on this.
    /// </summary>
    public static object Read(ref PacketReader reader) => (ValueTag)reader.Byte() switch
    {
        ValueTag.Byte => reader.Byte(),
        ValueTag.Int => reader.Int(),
        ValueTag.Long => reader.Long(),
        ValueTag.Bool => reader.Bool(),
        ValueTag.Text => reader.Text(),
        ValueTag.Float => reader.Float(),
        _ => throw new MalformedPacketException("Unknown value tag."),
    };

    /// <summary>Checks one value as <see cref="Read"/> would, without making it.</summary>
    public static void Skip(ref PacketReader reader)
    {
        switch ((ValueTag)reader.Byte())
        {
            case ValueTag.Byte: reader.Byte(); break;
            case ValueTag.Int: reader.Int(); break;
            case ValueTag.Long: reader.Long(); break;
            case ValueTag.Bool: reader.Bool(); break;
            // Checks length and UTF-8 as Text does, but allocates no string.
            case ValueTag.Text: reader.TextBytes(); break;
            case ValueTag.Float: reader.Float(); break;
            default: throw new MalformedPacketException("Unknown value tag.");
        }
    }

    /// <summary>
    /// Expects at most 64 entries with keys of at most 64 bytes, which is what ReadTable accepts.
    /// </summary>
    public static void WriteTable(PacketWriter writer, IReadOnlyDictionary<string, object> table)
    {
        writer.Byte((byte)table.Count);
        foreach (var (key, value) in table)
        {
            writer.Text(key);
            Write(writer, value);
        }
    }

    public static Dictionary<string, object> ReadTable(ref PacketReader reader)
    {
        var count = reader.Count();
        var table = new Dictionary<string, object>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var key = reader.Name();
            // Assigning through the indexer lets a repeated key through: the later value wins, and
            // the table then has fewer entries than the count said.
            table[key] = Read(ref reader);
        }
        return table;
    }

    /// <summary>
    /// Expects at most 16 arguments, the limit ReadArgs and SkipArgs enforce; one more and the
    /// receiver throws.
    /// </summary>
    public static void WriteArgs(PacketWriter writer, IReadOnlyList<object> args)
    {
        writer.Byte((byte)args.Count);
        foreach (var arg in args) Write(writer, arg);
    }

    public static object[] ReadArgs(ref PacketReader reader)
    {
        // The count is checked before the array is made, so a count byte of 200 throws without
        // allocating it.
        var args = new object[reader.Count(16)];
        for (var i = 0; i < args.Length; i++) args[i] = Read(ref reader);
        return args;
    }

    /// <summary>Checks arguments as <see cref="ReadArgs"/> would, for a relay that passes them on as they came.</summary>
    public static void SkipArgs(ref PacketReader reader)
    {
        // Must keep the same limit as ReadArgs, or a relay would pass on calls that their
        // receivers reject.
        var count = reader.Count(16);
        for (var i = 0; i < count; i++) Skip(ref reader);
    }

    public static void WriteNames(PacketWriter writer, IReadOnlyCollection<string> names)
    {
        writer.Byte((byte)names.Count);
        foreach (var name in names) writer.Text(name);
    }

    /// <summary>
    /// Each name is held to 64 bytes and the list to 64 names; order and duplicates are kept, and a
    /// count of zero gives an empty array.
    /// </summary>
    public static string[] ReadNames(ref PacketReader reader)
    {
        var names = new string[reader.Count()];
        for (var i = 0; i < names.Length; i++) names[i] = reader.Name();
        return names;
    }

    /// <summary>Checks a table before it is sent, so a bad value fails at the caller rather than on the wire.</summary>
    public static void Validate(IReadOnlyDictionary<string, object> table)
    {
        // The same limit as PacketReader.Count applies by default, so 64 entries pass and 65
        // throw. An empty table is valid.
        if (table.Count > WireLimits.MaxEntries) throw new ArgumentException("Too many properties in one change.");
        foreach (var (key, value) in table)
        {
            if (key.Length == 0 || key.Length > WireLimits.MaxNameBytes) throw new ArgumentException($"Bad property key '{key}'.");
            if (!IsSupported(value)) throw new ArgumentException($"Property '{key}' has a value that cannot travel.");
        }
    }
}
