using System.Runtime.InteropServices;

namespace RoomLoad;

/// <summary>The kernel's epoll_event as laid out on x86-64: packed, the data word right after the flags.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct EpollEvent
{
    public uint Events;
    public ulong Data;
}
