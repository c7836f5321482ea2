namespace Rooms.Time;

/// <summary>A clock that moves only when told to.</summary>
public sealed class SimulatedClock : IRoomClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
