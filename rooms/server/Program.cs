/*
 * Runs a room server as a console process: settings given override the default limits, the server
 * starts, and the main thread then blocks until Ctrl+C or process exit sets the shared event.
 */
using Rooms.ServerCore;
using RoomServer;

var settings = ServerSettings.From(args);
var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Without this the runtime would end the process at once, before the last log line and the
    // disposal of the server.
    e.Cancel = true;
    stopped.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();

void Log(string line) => Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");

var defaults = new ServerOptions();
var options = defaults with
{
    Log = Log,
    MaxConnections = settings.MaxConnections ?? defaults.MaxConnections,
    MaxConnectionsPerAddress = settings.MaxPerAddress ?? defaults.MaxConnectionsPerAddress,
    Directory = settings.Directory,
};
using var server = EmbeddedRoomServer.Start(settings.Port, settings.Address, options);
Log($"room server listening on {settings.Address}:{server.Port}");
if (settings.Directory is { } directory) Log($"sharing the room directory at {directory.Endpoint}");
stopped.Wait();
Log("room server stopping");
