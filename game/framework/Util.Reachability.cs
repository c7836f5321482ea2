namespace Orrin;

public static partial class Util
{
    /// <summary>Seconds a reachability probe may take before the address counts as not answering.</summary>
    public const float ReachabilityTimeOut = 5f;

    private static World? reachabilityWorld;

    /// <summary>
    /// What the reachability loop probes: "host" (ICMP, or TCP where ICMP is not allowed) or
    /// "host:port" (TCP). Null or empty means no address is known, and the network counts as unavailable.
    /// </summary>
    public static string? ReachabilityAddress { get; set; }

    /// <summary>How an address is probed; tests put a probe of their own here.</summary>
    public static Func<string, TimeSpan, Task<bool>> Probe { get; set; } = NetworkProbe.Answers;

    /// <summary>The running reachability loop, or null.</summary>
    public static Job? IsCheckingForInternet { get; private set; }

    /// <summary>
    /// Probes the address and calls back with the seconds waited, counted in 0.1 s steps of real
    /// time up to the time-out. An address that does not answer is reported as the whole time-out.
    /// </summary>
    public static IEnumerator ExecutePingCommand(string address, float timeOut, Action<float>? callback) =>
        ExecutePingCommand(address, timeOut, (elapsed, answered) => callback?.Invoke(answered ? elapsed : Math.Max(elapsed, timeOut)));

    public static IEnumerator ExecutePingCommand(string address, float timeOut, Action<float, bool>? callback)
    {
        var ping = Probe(address, TimeSpan.FromSeconds(timeOut));
        var elapsed = 0f;
        while (!ping.IsCompleted)
        {
            yield return new WaitRealSeconds(0.1f);
            elapsed += 0.1f;
            if (elapsed >= timeOut)
                break;
        }
        callback?.Invoke(elapsed, ping.IsCompletedSuccessfully && ping.Result);
    }

    /// <summary>The loop: probe, then wait 20 s after an answer or 5 s after none, for ever.</summary>
    public static IEnumerator TestInternetConnection()
    {
        var wait = 10f;
        while (true)
        {
            var address = ReachabilityAddress;
            if (string.IsNullOrWhiteSpace(address))
            {
                IsInternetReachable = false;
                wait = ReachabilityTimeOut;
            }
            else
            {
                yield return Job.CreateAsCoroutine(ExecutePingCommand(address, ReachabilityTimeOut, elapsed =>
                {
                    IsInternetReachable = elapsed < ReachabilityTimeOut;
                    wait = IsInternetReachable ? 20f : ReachabilityTimeOut;
                }));
            }
            yield return new WaitRealSeconds(wait);
        }
    }

    public static void StartInternetReachabilityCheck()
    {
        var existing = reachabilityWorld == World.Current ? IsCheckingForInternet : null;
        if (existing is { IsRunning: true, IsPaused: false })
            return;
        existing?.Kill();
        reachabilityWorld = World.Current;
        IsCheckingForInternet = new Job(TestInternetConnection());
    }

    /// <summary>Runs the operation until one run reports true, at most count times; it is told how many runs are left after it.</summary>
    public static void TryApiCall(int count, Action<int, Action<bool>> operation) => TryApiCall(false, count, operation);

    public static void TryApiCall(bool status, int count, Action<int, Action<bool>> operation)
    {
        if (status || count <= 0)
            return;
        operation(count - 1, done => TryApiCall(done, count - 1, operation));
    }

    /// <summary>Whether another application is here: a program on the PATH or a handler of that URI scheme.</summary>
    public static bool IsAppInstalled(string id)
    {
        Log(" ********LaunchOtherApp ");
        try
        {
            return Platform.InstalledApps.Has(id);
        }
        catch (Exception e)
        {
            Log("exception" + e.Message);
            return false;
        }
    }
}
