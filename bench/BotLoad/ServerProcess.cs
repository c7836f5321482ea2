using System.Diagnostics;
using System.Globalization;

namespace BotLoad;

/// <summary>The standalone room server in a process of its own, so its work is not counted as the bots'.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, int port)
    {
        this.process = process;
        Port = port;
    }

    public int Port { get; }

    public static ServerProcess Start()
    {
        var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "RoomServer.dll"), "--port", "0",
            "--max-connections", "100000", "--max-per-address", "100000"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var process = Process.Start(info)!;
        const string marker = "listening on ";
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var at = line.IndexOf(marker, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var address = line[(at + marker.Length)..];
            var port = int.Parse(address[(address.LastIndexOf(':') + 1)..], CultureInfo.InvariantCulture);
            // The server logs every room it opens and closes; a pipe nobody reads would fill and stall it.
            _ = Task.Run(process.StandardOutput.ReadToEnd);
            return new ServerProcess(process, port);
        }
        throw new InvalidOperationException("the room server did not start");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
