using System.Globalization;
using RoomLoad;
using Rooms.Cluster;
using Rooms.ServerCore;

// RoomLoad [clients] [processes] [seconds] [threads] [servers]   runs the whole benchmark; with a server
//                                                                 count, that many servers share a directory
// RoomLoad server [redis host:port]                         one room server on a free loopback port
// RoomLoad matchmaking [servers] [clients] [seconds]        searches per second through servers and the directory
// RoomLoad directory [servers] [seconds]                    placements per second of the directory alone
// RoomLoad load port clients roomSize index secs threads    one load process
// RoomLoad flood [rooms] [calls per flooder] [rounds]       the cached-call flood and the server's memory
// RoomLoad stored [clients] [text length]                   the server's memory with every client's caps filled
static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

// ROOMLOAD_SERVER_LOG=1 shows the server's log on standard error, where the benchmark does not read.
static Action<string>? ServerLog() => Environment.GetEnvironmentVariable("ROOMLOAD_SERVER_LOG") == "1" ? Console.Error.WriteLine : null;

switch (args.FirstOrDefault())
{
    case "server":
        // Every load client comes from loopback, so the per-address limit must not count them as one flood.
        var directory = args.Length > 1 ? new DirectoryOptions { Endpoint = args[1] } : null;
        using (var server = EmbeddedRoomServer.Start(port: 0, options: new ServerOptions { MaxConnectionsPerAddress = int.MaxValue, Directory = directory, Log = ServerLog() }, timeoutSeconds: 30))
        {
            Console.WriteLine($"PORT {server.Port}");
            Thread.Sleep(Timeout.Infinite);
        }
        break;
    case "flood":
        new FloodRun(args.Length > 1 ? Int(args[1]) : 10, args.Length > 2 ? Int(args[2]) : 2000, args.Length > 3 ? Int(args[3]) : 2).Run();
        break;
    case "stored":
        new StoredRun(args.Length > 1 ? Int(args[1]) : 2000, args.Length > 2 ? Int(args[2]) : 1000).Run();
        break;
    case "matchmaking":
        new MatchmakingRun(args.Length > 1 ? Int(args[1]) : 2, args.Length > 2 ? Int(args[2]) : 200, args.Length > 3 ? Int(args[3]) : 10).Run();
        break;
    case "directory":
        new DirectoryRun(args.Length > 1 ? Int(args[1]) : 1, args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 10).Run();
        break;
    case "load":
        new LoadProcess(Int(args[1]), Int(args[2]), Int(args[3]), Int(args[4]), double.Parse(args[5], CultureInfo.InvariantCulture), Int(args[6])).Run();
        break;
    default:
        var clients = args.Length > 0 ? Int(args[0]) : 2000;
        var processes = args.Length > 1 ? Int(args[1]) : 4;
        var seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 20;
        var threads = args.Length > 3 ? Int(args[3]) : 4;
        var servers = args.Length > 4 ? Int(args[4]) : 0;
        new Coordinator(clients, processes, seconds, threads, servers).Run();
        break;
}
