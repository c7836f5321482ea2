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
    private string _program = "redis-server";

    private RedisServer(int port) => Port = port;

    public int Port { get; }

    public string Endpoint => $"127.0.0.1:{Port}";

    /// <summary>A started server, or the test skipped with the reason there is none.</summary>
    public static RedisServer StartOrSkip()
    {
        var redis = TryStart(out var reason);
        Skip.If(redis == null, reason);
        return redis!;
    }

    /// <summary>
    /// A running server, or null with the reason where redis-server is missing or will not start.
    /// In CI (<c>CI=true</c>) one that is installed but does not start or listen throws instead:
    /// CI installs it, so a server that fails there is a fault to see, not a test to skip.
    /// </summary>
    public static RedisServer? TryStart(out string reason) => TryStart(InCi(), out reason);

    internal static RedisServer? TryStart(bool inCi, out string reason, string program = "redis-server")
    {
        var server = new RedisServer(FreePort()) { _program = program };
        try
        {
            server.Start();
            reason = "";
            return server;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            server.Dispose();
            reason = $"No {program} is installed ({e.Message}); install the redis-server package to run this test.";
            return null;
        }
        catch (InvalidOperationException e) when (!inCi)
        {
            server.Dispose();
            reason = $"{program} is installed but could not be used ({e.Message}).";
            return null;
        }
        catch (InvalidOperationException)
        {
            server.Dispose();
            throw;
        }
    }

    internal static bool InCi() => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public void Start()
    {
        var info = new ProcessStartInfo(_program)
        {
            ArgumentList = { "--port", $"{Port}", "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--loglevel", "warning" },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        _process = Process.Start(info) ?? throw new InvalidOperationException($"{_program} did not start.");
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
            if (_process!.HasExited) throw new InvalidOperationException($"{_program} ended with code {_process.ExitCode}.");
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
        throw new InvalidOperationException($"{_program} did not listen in time.");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
