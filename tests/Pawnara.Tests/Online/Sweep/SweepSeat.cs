using System.Globalization;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// One game client of a sweep's table: when its player taps Play, its link, how its player taps
/// (the chance of a slow tap within the clock and of one past it), and how and when it drops.
/// </summary>
public sealed record SweepSeat(double Arrival, LinkShape Link, double SlowChance, double LateChance, DropKind Drop, double DropAt)
{
    public override string ToString()
    {
        var drop = Drop == DropKind.None ? "" : string.Create(CultureInfo.InvariantCulture, $" {Drop} at {DropAt:0.0}s");
        return string.Create(CultureInfo.InvariantCulture, $"arrives {Arrival:0.0}s, link {Link}, slow {SlowChance:0.00}, late {LateChance:0.00}{drop}");
    }
}
