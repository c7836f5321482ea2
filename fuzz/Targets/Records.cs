using System.Buffers.Binary;

namespace PawnaraFuzz;

/// <summary>
/// Cuts an input into steps of [tag][length, 16-bit little-endian][bytes]. A length that runs past
/// the end takes what is left, so every input means something and the fuzzer wastes no runs.
/// </summary>
public static class Records
{
    public static List<Record> Read(byte[] input)
    {
        var records = new List<Record>();
        var at = 0;
        while (at + 3 <= input.Length)
        {
            var tag = input[at];
            var length = Math.Min(BinaryPrimitives.ReadUInt16LittleEndian(input.AsSpan(at + 1)), input.Length - at - 3);
            records.Add(new Record(tag, input.AsSpan(at + 3, length).ToArray()));
            at += 3 + length;
        }
        return records;
    }

    public static byte[] Write(IEnumerable<Record> records)
    {
        using var stream = new MemoryStream();
        Span<byte> length = stackalloc byte[2];
        foreach (var record in records)
        {
            stream.WriteByte(record.Tag);
            BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)record.Payload.Length);
            stream.Write(length);
            stream.Write(record.Payload);
        }
        return stream.ToArray();
    }
}
