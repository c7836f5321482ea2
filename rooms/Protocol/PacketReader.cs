/*
 * Decodes a packet from front to back through one cursor that Take alone moves. It is a struct, so
 * helpers must receive it by reference; a copy would advance on its own and the caller would read
 * the same bytes again.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Rooms.Protocol;

/// <summary>Reads one packet; every read checks the bounds and throws <see cref="MalformedPacketException"/>.</summary>
public ref struct PacketReader(ReadOnlySpan<byte> data)
{
    private static readonly UTF8Encoding Utf8 = new(false, false);

    private readonly ReadOnlySpan<byte> _data = data;
    private int _position;

    public readonly bool AtEnd => _position == _data.Length;

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw new MalformedPacketException("Bad boolean."),
    };

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>
    /// TextBytes has already rejected invalid UTF-8, so this decoder, which would substitute
    /// characters rather than throw, has nothing to replace.
    /// </summary>
    public string Text(int maxBytes = WireLimits.MaxTextBytes) => Utf8.GetString(TextBytes(maxBytes));

    public string Name() => Text(WireLimits.MaxNameBytes);

    /// <summary>A text's bytes, checked as a <see cref="Text"/> would be, for callers that need no string.</summary>
    public ReadOnlySpan<byte> TextBytes(int maxBytes = WireLimits.MaxTextBytes)
    {
        // The two-byte prefix counts bytes, not characters: 03 00 61 62 63 reads as "abc". The
        // result is a view into the packet, not a copy.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        if (count > maxBytes) throw new MalformedPacketException("Text longer than allowed.");
        var bytes = Take(count);
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw new MalformedPacketException("Text is not UTF-8.");
        return bytes;
    }

    public ReadOnlySpan<byte> NameBytes() => TextBytes(WireLimits.MaxNameBytes);

    /// <summary>
    /// One byte holds up to 255, so the limit is checked before callers size an array or table by
    /// it.
    /// </summary>
    public int Count(int max = WireLimits.MaxEntries)
    {
        var count = Byte();
        if (count > max) throw new MalformedPacketException("Too many entries.");
        return count;
    }

    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation() => new(Float(), Float(), Float(), Float());

    public readonly void ExpectEnd()
    {
        if (!AtEnd) throw new MalformedPacketException("Trailing bytes.");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Moves the cursor only on success: at position 8 of 10 bytes, an Int needs 12, throws,
        // and leaves the position at 8.
        if (_position + count > _data.Length) throw new MalformedPacketException("Packet cut short.");
        var span = _data.Slice(_position, count);
        _position += count;
        return span;
    }
}
