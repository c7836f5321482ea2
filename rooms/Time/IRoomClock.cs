namespace Rooms.Time;

/// <summary>Monotonic seconds; injected so the whole service can run on a simulated clock in tests.</summary>
public interface IRoomClock
{
    double Now { get; }
}
