/*
 * Keeps pending method calls for a world's behaviours and runs those whose time has come. Schedule
 * resolves the name to a delegate and queues it; Tick copies the due entries to a second list,
 * sorts them, runs them and then sweeps out finished ones. Cancelling only marks an entry, and
 * Tick checks the mark again just before each run, so a call can cancel another that is due in the
 * same pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Delayed calls by method name. Calls fall due on the scaled clock, run in order of due time
/// (ties in the order they were made), run while their host is inactive, and end with it.
/// </summary>
public sealed class DelayedCallScheduler
{
    /// <summary>
    /// Shared by all schedulers; failed lookups are cached as null too, so a wrong name is searched
    /// once per type but logged on each request.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<DelayedCall> pending = new();
    private readonly List<DelayedCall> due = new();
    private readonly World world;
    private long sequence;

    internal DelayedCallScheduler(World world) => this.world = world;

    /// <summary>
    /// Cancelled entries still count until the next Tick removes them.
    /// </summary>
    public int Count => pending.Count;

    internal void Schedule(SceneBehaviour host, string methodName, float delay, float interval)
    {
        if (host.IsDestroyed)
            return;
        var method = Methods.GetOrAdd((host.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method == null)
        {
            Log.Error($"'{host.Name}': no parameterless void method {host.GetType().Name}.{methodName}() to call later.");
            return;
        }
        // A negative delay counts as zero. A call queued by a running target waits for a later
        // Tick, because the due list is already collected.
        pending.Add(new DelayedCall
        {
            Host = host,
            MethodName = methodName,
            Target = (Action)method.CreateDelegate(typeof(Action), host),
            Due = world.Clock.Time + Math.Max(delay, 0f),
            Interval = interval,
            Sequence = sequence++,
        });
    }

    // Reflection hides a base class's private methods from a derived type, so each level is asked in turn.
    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(SceneBehaviour); t = t.BaseType)
        {
            // The most derived declaration decides: if it returns a value, the search ends with
            // null and does not go on to a base class.
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m != null)
                return m.ReturnType == typeof(void) ? m : null;
        }
        return null;
    }

    internal void Cancel(SceneBehaviour host, string methodName)
    {
        foreach (var c in pending)
            if (c.Host == host && c.MethodName == methodName)
                c.Cancelled = true;
    }

    internal void CancelAll(SceneBehaviour host)
    {
        foreach (var c in pending)
            if (c.Host == host)
                c.Cancelled = true;
    }

    internal bool IsPending(SceneBehaviour host, string? methodName)
    {
        foreach (var c in pending)
            if (!c.Cancelled && c.Host == host && (methodName == null || c.MethodName == methodName))
                return true;
        return false;
    }

    internal void Tick()
    {
        var now = world.Clock.Time;
        due.Clear();
        // The small tolerance keeps rounding in the summed times from pushing a call one tick
        // later.
        foreach (var c in pending)
            if (!c.Cancelled && c.Due <= now + 1e-9)
                due.Add(c);
        if (due.Count > 1)
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var c in due)
        {
            if (c.Cancelled || c.Host.IsDestroyed)
                continue;
            if (c.Repeats)
            {
                // Moved on before the target runs, so the target can cancel its own repeats. With
                // Due 1.0 and Interval 0.5, a tick at 1.2 gives 1.5; a tick at 3.0 gives 3.5, so
                // missed repeats are dropped, not caught up.
                c.Due += c.Interval;
                if (c.Due <= now) c.Due = now + c.Interval;
                c.Sequence = sequence++;
            }
            else
            {
                // Marked before the run, so IsPending no longer reports this call inside its own
                // target, which may schedule itself afresh.
                c.Cancelled = true;
            }
            try
            {
                c.Target();
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call {c.MethodName} on '{c.Host.Name}' failed: {(e is TargetInvocationException t ? t.InnerException : e)}");
            }
        }
        due.Clear();
        pending.RemoveAll(static c => c.Cancelled || c.Host.IsDestroyed);
    }
}
