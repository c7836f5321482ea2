using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Rooms.Tests.Cluster;

/// <summary>
/// A redis-server of the test's own on a free loopback port, saving nothing to disk. It can be stopped and
/// started again on the same port, to play a directory that goes away mid-run.
/// </summary>
internal sealed class RedisServer : IDisposable
{
    private Process? _process;

    private RedisServer(int port) => Port = port;

    public int Port { get; }

    public string Endpoint => $"127.0.0.1:{Port}";

    /// <summary>A running server, or null with the reason where redis-server is missing or will not start.</summary>
    /// <summary>A started server, or the test skipped with the reason there is none.</summary>
    public static RedisServer StartOrSkip()
    {
        var redis = TryStart(out var reason);
        Skip.If(redis == null, reason);
        return redis!;
    }

    public static RedisServer? TryStart(out string reason)
    {
        var server = new RedisServer(FreePort());
        try
        {
            server.Start();
            reason = "";
            return server;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            server.Dispose();
            reason = $"No redis-server could be started ({e.Message}); install the redis-server package to run this test.";
            return null;
        }
    }

    public void Start()
    {
        var info = new ProcessStartInfo("redis-server")
        {
            ArgumentList = { "--port", $"{Port}", "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--loglevel", "warning" },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        _process = Process.Start(info) ?? throw new InvalidOperationException("redis-server did not start.");
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        WaitUntilListening();
    }

    /// <summary>Kills the server as a crash would: nothing is saved, every connection drops.</summary>
    public void Stop()
    {
        if (_process is not { } process) return;
        _process = null;
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>Freezes the server (SIGSTOP): connections stay open and nothing is answered, as over a broken network.</summary>
    public void Pause() => Signal("-STOP");

    public void Resume() => Signal("-CONT");

    public void Dispose()
    {
        Resume();
        Stop();
    }

    private void Signal(string signal)
    {
        if (_process is not { } process || process.HasExited) return;
        using var kill = Process.Start("kill", [signal, $"{process.Id}"]);
        kill.WaitForExit();
    }

    private void WaitUntilListening()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (_process!.HasExited) throw new InvalidOperationException($"redis-server ended with code {_process.ExitCode}.");
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException)
            {
                Thread.Sleep(10);
            }
        }
        throw new InvalidOperationException("redis-server did not listen in time.");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
