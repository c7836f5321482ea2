using System.Collections;

namespace Engine;

/// <summary>Owns every running routine of a world and advances the ready ones once a frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly World world;

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(SceneBehaviour host, IEnumerator body)
    {
        var r = new Routine(host, body);
        running.Add(r);
        Step(r);
        return r;
    }

    internal void StopAll(SceneBehaviour host)
    {
        foreach (var r in running)
            if (r.Host == host)
                r.Stop();
    }

    internal void Tick()
    {
        var clock = world.Clock;
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.IsRunning && IsReady(r, clock))
                Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    // A wait condition is the routine's own code: when it throws, that routine ends, not the frame.
    private static bool IsReady(Routine r, GameClock clock)
    {
        try
        {
            return r.IsReady(clock);
        }
        catch (Exception e)
        {
            r.Stop();
            Log.Error($"Routine on '{r.Host.Name}' failed while waiting: {e}");
            return false;
        }
    }

    private void Step(Routine r)
    {
        try
        {
            r.Advance(world.Clock);
        }
        catch (Exception e)
        {
            Log.Error($"Routine on '{r.Host.Name}' failed: {e}");
        }
    }
}
