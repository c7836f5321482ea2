/*
 * Runs redis-server as a child process; the constructor returns only once the port accepts a
 * connection, so Endpoint is usable at once, and Dispose kills the child and waits for its exit.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace RoomLoad;

/// <summary>A redis-server of the benchmark's own on a free loopback port, saving nothing.</summary>
internal sealed class RedisProcess : IDisposable
{
    private readonly Process _process;

    public RedisProcess()
    {
        // Port 0 lets the system pick a free port; the listener closes before Redis starts, so
        // Redis can bind it.
        using (var listener = new TcpListener(IPAddress.Loopback, 0))
        {
            listener.Start();
            Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        }
        var info = new ProcessStartInfo("redis-server")
        {
            ArgumentList = { "--port", $"{Port}", "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--loglevel", "warning" },
            UseShellExecute = false,
        };
        _process = Process.Start(info)!;
        // After 500 waits of 10 ms the filter no longer matches, and the SocketException reaches
        // the caller.
        for (var tries = 0; ; tries++)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException) when (tries < 500)
            {
                Thread.Sleep(10);
            }
        }
    }

    public int Port { get; }

    public string Endpoint => $"127.0.0.1:{Port}";

    public int ProcessId => _process.Id;

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
