/*
 * Runs the room server as a console process: settings are read first, then the server starts and
 * the main thread blocks until Ctrl+C or process exit sets the event. Unusable settings end it
 * with code 2, a socket failure at start with 1, help or a normal stop with 0.
 */
using System.Net.Sockets;
using Rooms.ServerCore;
using RoomServer;

if (ServerSettings.AsksForHelp(args))
{
    Console.WriteLine(ServerSettings.Usage());
    return 0;
}
if (ServerSettings.Read(args, Environment.GetEnvironmentVariable, out var error) is not { } settings)
{
    Console.Error.WriteLine($"room server: {error}");
    return 2;
}
var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Without this the runtime would end the process at once, and the server would not be disposed
    // below.
    e.Cancel = true;
    stopped.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();

void Log(string line) => Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");

var options = new ServerOptions
{
    Log = Log,
    MaxConnections = settings.MaxConnections,
    MaxConnectionsPerAddress = settings.MaxPerAddress,
    Directory = settings.Directory,
};
EmbeddedRoomServer server;
try
{
    server = EmbeddedRoomServer.Start(settings.Port, settings.Address, options);
}
catch (SocketException e)
{
    Console.Error.WriteLine($"room server: cannot listen on {settings.Address}:{settings.Port}: {e.Message}");
    return 1;
}
using (server)
{
    // The server's own port, because the setting may be 0 for any free one.
    Log($"room server listening on {settings.Address}:{server.Port}");
    if (settings.Directory is { } directory) Log($"sharing the room directory at {directory.Endpoint}");
    stopped.Wait();
    Log("room server stopping");
}
return 0;
