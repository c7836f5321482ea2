using System.Globalization;
using RoomLoad;
using Rooms.ServerCore;

// RoomLoad [clients] [processes] [seconds] [threads]       runs the whole benchmark
// RoomLoad server                                           one room server on a free loopback port
// RoomLoad load port clients roomSize index secs threads    one load process
// RoomLoad flood [rooms] [calls per flooder] [rounds]       the cached-call flood and the server's memory
static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

switch (args.FirstOrDefault())
{
    case "server":
        // Every load client comes from loopback, so the per-address limit must not count them as one flood.
        using (var server = EmbeddedRoomServer.Start(port: 0, options: new ServerOptions { MaxConnectionsPerAddress = int.MaxValue }, timeoutSeconds: 30))
        {
            Console.WriteLine($"PORT {server.Port}");
            Thread.Sleep(Timeout.Infinite);
        }
        break;
    case "flood":
        new FloodRun(args.Length > 1 ? Int(args[1]) : 10, args.Length > 2 ? Int(args[2]) : 2000, args.Length > 3 ? Int(args[3]) : 2).Run();
        break;
    case "load":
        new LoadProcess(Int(args[1]), Int(args[2]), Int(args[3]), Int(args[4]), double.Parse(args[5], CultureInfo.InvariantCulture), Int(args[6])).Run();
        break;
    default:
        var clients = args.Length > 0 ? Int(args[0]) : 2000;
        var processes = args.Length > 1 ? Int(args[1]) : 4;
        var seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 20;
        var threads = args.Length > 3 ? Int(args[3]) : 4;
        new Coordinator(clients, processes, seconds, threads).Run();
        break;
}
