/*
 * Reads the Linux /proc files afresh on each call; CPU time is a running total, so callers
 * subtract two readings.
 */
using System.Globalization;

namespace RoomLoad;

/// <summary>CPU seconds and resident memory of a process, read from /proc.</summary>
internal static class ProcessProbe
{
    public static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name in parentheses may itself hold spaces, so splitting starts after the
        // last one; fields 11 and 12 are then user and system ticks.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    public static long ResidentBytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
    }
}
