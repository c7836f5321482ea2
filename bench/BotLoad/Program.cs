// How many bots one core carries in real time while every room plays on.
//
//   dotnet build bench/BotLoad -c Release
//   dotnet bench/BotLoad/bin/Release/net10.0/BotLoad.dll [bots] [seconds]
//
// Starts the standalone room server in a process of its own on a free loopback port, then one
// player per four-player room (the tests' stand-in of the game's waiting room) who opens the
// room to bots after 10 s and leaves when the match starts, so three bots of the service play
// every room on. Once every room plays, the bot service runs on this process's one loop for the
// measured window; the process's CPU time over that window, divided by the window, is the cores
// the bots used.
using System.Diagnostics;
using System.Globalization;
using BotLoad;
using Bots.Tests;
using Pawnara.Bots;
using Rooms;
using Rooms.Time;
using Rooms.Transport.Udp;

var count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1200;
var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 60;
const int tickMs = 10;

using var server = ServerProcess.Start();
var clock = new SystemRoomClock();
UdpClientTransport Transport() => new("127.0.0.1", server.Port, pollDriven: true);
using var service = new BotService(Transport, clock, count, new BotOptions { LeaveWithoutHumans = false, Seed = 1 });
service.Start();
var rooms = count / 3;
var players = Enumerable.Range(0, rooms)
    .Select(i => new WaitingRoomStandIn(new RoomClient(Transport(), clock), clock, 4, 1, Fee(i), (100000 + i).ToString(CultureInfo.InvariantCulture)) { LeaveAtStart = true })
    .ToList();
foreach (var player in players)
    player.Client.Connect(BotWire.AppId, BotWire.GameVersion);

// Each lone player searches with a fee of its own, so none of them meets another and every room is the bots' to fill.
static int Fee(int player) => 100 + player;

void TickAll()
{
    service.Tick();
    foreach (var player in players)
    {
        player.Client.Dispatch();
        player.Tick();
    }
}

bool RunUntil(Func<bool> done, double limit)
{
    var until = clock.Now + limit;
    while (!done() && clock.Now < until)
    {
        TickAll();
        Thread.Sleep(1);
    }
    return done();
}

Console.WriteLine($"{count} bots, {rooms} rooms, server on port {server.Port}");
RunUntil(() => players.All(p => p.Client.IsConnected) && service.Bots.All(b => b.State == BotState.Idle), 60);
// Lone players come to the search spread out, ten a second.
var searchFrom = clock.Now;
var searched = 0;
RunUntil(() =>
{
    while (searched < rooms && clock.Now - searchFrom >= searched / 10.0)
        players[searched++].Search();
    return searched == rooms && players.All(p => p.StartedAt != null);
}, rooms / 10.0 + 60);
var started = players.Count(p => p.StartedAt != null);
foreach (var player in players)
    player.Client.Disconnect();
var playing = service.Bots.Count(b => b.State == BotState.Playing);
Console.WriteLine($"{started} of {rooms} rooms started; {playing} bots playing; " + string.Join(", ", service.Bots.GroupBy(b => b.State).Select(g => $"{g.Key} {g.Count()}")));

var ticks = new List<double>();
var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
var wall = Stopwatch.StartNew();
while (wall.Elapsed.TotalSeconds < seconds)
{
    var tick = Stopwatch.GetTimestamp();
    service.Tick();
    ticks.Add(Stopwatch.GetElapsedTime(tick).TotalMilliseconds);
    Thread.Sleep(tickMs);
}
var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
var cores = cpu / wall.Elapsed.TotalSeconds;
var stillPlaying = service.Bots.Count(b => b.State == BotState.Playing);
ticks.Sort();
Console.WriteLine($"window {wall.Elapsed.TotalSeconds:0.0} s: {stillPlaying} bots playing at its end, {service.Bots.Sum(b => b.MatchesPlayed)} matches ended");
Console.WriteLine($"CPU {cpu:0.00} s = {cores:0.000} cores; {playing / cores:0} bots per core");
Console.WriteLine($"tick p50 {ticks[ticks.Count / 2]:0.00} ms, p99 {ticks[(int)(ticks.Count * 0.99)]:0.00} ms, max {ticks[^1]:0.00} ms");
Console.WriteLine($"calls refused by the bots' own checks: {service.Bots.Sum(b => b.RefusedCalls)}");
