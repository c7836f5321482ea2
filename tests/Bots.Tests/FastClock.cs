using System.Diagnostics;
using Rooms.Time;

namespace Bots.Tests;

/// <summary>Real time, run faster: the server and every client of a loopback match share it, so minutes of play take seconds.</summary>
internal sealed class FastClock(double factor) : IRoomClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds * factor;
}
