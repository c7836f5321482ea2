using Rooms.ServerCore;
using RoomServer;

var settings = ServerSettings.From(args);
var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stopped.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();

void Log(string line) => Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");

using var server = EmbeddedRoomServer.Start(settings.Port, settings.Address, new ServerOptions { Log = Log });
Log($"room server listening on {settings.Address}:{server.Port}");
stopped.Wait();
Log("room server stopping");
