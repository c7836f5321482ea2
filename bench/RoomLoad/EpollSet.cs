using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace RoomLoad;

/// <summary>
/// Sleeps until any of many sockets is readable, at a cost that follows the ready sockets rather than all of
/// them; polling hundreds of sockets per wake-up would cost the load processes more than the server.
/// Linux on x86-64 only, like the rest of this benchmark.
/// </summary>
internal sealed partial class EpollSet : IDisposable
{
    private const int ControlAdd = 1;
    private const uint Readable = 1;

    private readonly int _epoll;
    private readonly EpollEvent[] _events = new EpollEvent[256];

    public EpollSet()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            throw new PlatformNotSupportedException("The room load benchmark waits on epoll, on Linux x86-64.");
        _epoll = Create(0);
        if (_epoll < 0) throw new SocketException(Marshal.GetLastPInvokeError());
    }

    /// <summary>Watches <paramref name="socket"/>; <see cref="Wait"/> reports it by <paramref name="tag"/>.</summary>
    public void Add(Socket socket, int tag)
    {
        var watch = new EpollEvent { Events = Readable, Data = (ulong)tag };
        if (Control(_epoll, ControlAdd, (int)socket.Handle, ref watch) != 0) throw new SocketException(Marshal.GetLastPInvokeError());
    }

    /// <summary>Fills <paramref name="ready"/> with the tags of readable sockets, waiting up to <paramref name="milliseconds"/>.</summary>
    public void Wait(int milliseconds, List<int> ready)
    {
        ready.Clear();
        var count = WaitFor(_epoll, _events, _events.Length, Math.Max(0, milliseconds));
        for (var i = 0; i < count; i++) ready.Add((int)_events[i].Data);
    }

    public void Dispose() => Close(_epoll);

    [LibraryImport("libc", EntryPoint = "epoll_create1", SetLastError = true)]
    private static partial int Create(int flags);

    [LibraryImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    private static partial int Control(int epoll, int operation, int descriptor, ref EpollEvent watch);

    [LibraryImport("libc", EntryPoint = "epoll_wait", SetLastError = true)]
    private static partial int WaitFor(int epoll, [Out] EpollEvent[] events, int capacity, int milliseconds);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
