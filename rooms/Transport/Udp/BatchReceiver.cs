using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>
/// Reads a socket's waiting datagrams many to a system call and hands each to the manager as its own receive
/// would. The library asks the socket how much is waiting before every datagram and reads them one at a time,
/// two system calls a datagram; under load that was a fifth of the server's time. 64-bit Linux only: elsewhere
/// the transport keeps the library's own receive.
/// </summary>
internal sealed unsafe partial class BatchReceiver : IDisposable
{
    private const int Batch = 64;
    private const int DontWait = 0x40;
    private const int Truncated = 0x20;
    private const int AddressBytes = 28;

    private readonly LiteNetManager _manager;
    private readonly Socket _socket;
    private readonly int _slotBytes = NetConstants.MaxPacketSize;
    private readonly SocketAddress _address;
    private readonly IPEndPoint _endPointFactory;
    private readonly byte* _buffers;
    private readonly byte* _addresses;
    private readonly NativeIoVector* _vectors;
    private readonly NativeMessageHeader* _headers;

    private readonly Action _onGarbage;

    public BatchReceiver(LiteNetManager manager, Socket socket, Action onGarbage)
    {
        _manager = manager;
        _onGarbage = onGarbage;
        _socket = socket;
        _address = new SocketAddress(socket.AddressFamily);
        _endPointFactory = new IPEndPoint(socket.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
        _buffers = (byte*)NativeMemory.Alloc((nuint)(Batch * _slotBytes));
        _addresses = (byte*)NativeMemory.AllocZeroed(Batch * AddressBytes);
        _vectors = (NativeIoVector*)NativeMemory.AllocZeroed((nuint)(Batch * sizeof(NativeIoVector)));
        _headers = (NativeMessageHeader*)NativeMemory.AllocZeroed((nuint)(Batch * sizeof(NativeMessageHeader)));
        for (var i = 0; i < Batch; i++)
        {
            _vectors[i] = new NativeIoVector { Base = _buffers + i * _slotBytes, Length = (nuint)_slotBytes };
            _headers[i].Name = _addresses + i * AddressBytes;
            _headers[i].Vectors = _vectors + i;
            _headers[i].VectorCount = 1;
        }
    }

    /// <summary>Whether this machine can read datagrams in batches.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux() && IntPtr.Size == 8;

    /// <summary>Hands every datagram waiting now to the manager; stops at the first read that finds the socket empty.</summary>
    public void ReceiveWaiting()
    {
        int count;
        do
        {
            for (var i = 0; i < Batch; i++) _headers[i].NameLength = (uint)_address.Size;
            count = ReceiveMany(_socket.Handle, _headers, Batch, DontWait, 0);
            for (var i = 0; i < count; i++) Deliver(i);
        } while (count == Batch);
    }

    public void Dispose()
    {
        NativeMemory.Free(_buffers);
        NativeMemory.Free(_addresses);
        NativeMemory.Free(_vectors);
        NativeMemory.Free(_headers);
    }

    /// <summary>
    /// Like the library's own receive, a datagram too long for its buffers is dropped, and a fault in handling
    /// one costs only that datagram, not the server's loop.
    /// </summary>
    private void Deliver(int slot)
    {
        if ((_headers[slot].Flags & Truncated) != 0) return;
        try
        {
            HandOver(slot);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Trace.TraceError($"A datagram could not be handled: {fault}");
        }
    }

    private void HandOver(int slot)
    {
        var length = (int)_headers[slot].Received;
        new ReadOnlySpan<byte>(_addresses + slot * AddressBytes, _address.Size).CopyTo(_address.Buffer.Span);
        var packet = LiteNetAccess.GetPacket(_manager, _slotBytes);
        new ReadOnlySpan<byte>(_buffers + slot * _slotBytes, length).CopyTo(LiteNetAccess.PacketData(packet));
        LiteNetAccess.PacketSize(packet) = length;
        // The library would print a line for each of these; a flood of them must cost no more than a count.
        if (!LiteNetAccess.Verify(packet))
        {
            LiteNetAccess.Recycle(_manager, packet);
            _onGarbage();
            return;
        }
        var sender = LiteNetAccess.TryGetPeer(_manager, _address, out var peer) ? peer : (IPEndPoint)_endPointFactory.Create(_address);
        LiteNetAccess.Receive(_manager, packet, sender);
    }

    [LibraryImport("libc", EntryPoint = "recvmmsg", SetLastError = true)]
    private static partial int ReceiveMany(nint socket, NativeMessageHeader* headers, uint count, int flags, nint timeout);
}
