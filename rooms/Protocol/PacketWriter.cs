/*
 * Appends fields in call order, each method returning the writer so calls can be chained. Every
 * write goes through Reserve, which grows the buffer and advances the length; PacketReader must
 * read the same fields in the same order.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Rooms.Protocol;

/// <summary>Builds one packet in a growable buffer; little-endian, texts as length-prefixed UTF-8.</summary>
public sealed class PacketWriter
{
    private byte[] _buffer = new byte[128];
    private int _length;

    public PacketWriter(OpCode op) => Byte((byte)op);

    /// <summary>Empties the writer for a new packet, keeping its buffer; for packets built again and again.</summary>
    public PacketWriter Restart(OpCode op)
    {
        _length = 0;
        return Byte((byte)op);
    }

    /// <summary>
    /// A view of the live buffer: a later Restart and write can overwrite what it shows, so use
    /// ToArray for bytes that must outlast this packet.
    /// </summary>
    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, _length);

    public byte[] ToArray() => Span.ToArray();

    public PacketWriter Byte(byte value)
    {
        Reserve(1)[0] = value;
        return this;
    }

    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public PacketWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        return this;
    }

    public PacketWriter Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);
        return this;
    }

    public PacketWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
        return this;
    }

    public PacketWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);
        return this;
    }

    public PacketWriter Text(string value)
    {
        // Measured first because the length prefix precedes the bytes and must fit in two of them.
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > ushort.MaxValue) throw new ArgumentException("Text too long for the wire.", nameof(value));
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), (ushort)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
        return this;
    }

    public PacketWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public PacketWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    /// <summary>
    /// Callers must fill the whole span, since after Restart it may still hold bytes of the
    /// previous packet, and must do so before reserving again, as growth moves the data to a new
    /// array.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        // Doubles, or takes the exact need when that is larger: from 128 bytes, 120 used plus 20
        // gives 256, while 10 used plus 300 gives 310.
        if (_length + count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
