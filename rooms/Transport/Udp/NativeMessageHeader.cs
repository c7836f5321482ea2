using System.Runtime.InteropServices;

namespace Rooms.Transport.Udp;

/// <summary>The system's <c>mmsghdr</c> on 64-bit Linux: where one datagram and its sender go, and its length.</summary>
[StructLayout(LayoutKind.Explicit, Size = 64)]
internal unsafe struct NativeMessageHeader
{
    [FieldOffset(0)] public byte* Name;
    [FieldOffset(8)] public uint NameLength;
    [FieldOffset(16)] public NativeIoVector* Vectors;
    [FieldOffset(24)] public nuint VectorCount;
    [FieldOffset(48)] public int Flags;
    [FieldOffset(56)] public uint Received;
}
