using System.Diagnostics;

namespace Rooms.Time;

/// <summary>Real time since this clock was made.</summary>
public sealed class SystemRoomClock : IRoomClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
