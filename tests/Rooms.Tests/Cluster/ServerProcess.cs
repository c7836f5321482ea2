/*
 * Starts RoomServer.dll under dotnet and learns its port from the line it prints once it listens,
 * which lets callers pass port 0. Start returns only after that line has come, and throws if the
 * output ends first or 30 seconds pass. Dispose kills a process that still runs.
 */
using System.Diagnostics;
using System.Globalization;

namespace Rooms.Tests.Cluster;

/// <summary>The room server program in a process of its own, so a test can kill it as a crash would.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Listening = "room server listening on ";

    private readonly Process _process;

    private ServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public static ServerProcess Start(params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RoomServer.dll"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // Completed from the output reader's thread, so continuations are kept off that thread.
        var port = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the output. It also comes when a server that did listen exits
            // later, and the Try form then leaves the port already set untouched. The port is
            // whatever follows the last colon, so it must end the line.
            if (e.Data == null) port.TrySetException(new InvalidOperationException("The room server ended before it listened."));
            else if (e.Data.Contains(Listening, StringComparison.Ordinal))
                port.TrySetResult(int.Parse(e.Data[(e.Data.LastIndexOf(':') + 1)..], CultureInfo.InvariantCulture));
        };
        process.Start();
        process.BeginOutputReadLine();
        if (!port.Task.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The room server did not listen in time.");
        return new ServerProcess(process, port.Task.Result);
    }

    /// <summary>SIGKILL: no goodbye to the directory or the clients.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
