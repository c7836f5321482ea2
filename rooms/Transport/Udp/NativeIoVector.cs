using System.Runtime.InteropServices;

namespace Rooms.Transport.Udp;

/// <summary>The system's <c>iovec</c>: one buffer a datagram is read into.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct NativeIoVector
{
    public byte* Base;
    public nuint Length;
}
