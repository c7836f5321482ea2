using Engine;
using Orrin;
using Platform;
using Quorvex.Analytics;

namespace PawnaraTests.Analytics;

/// <summary>
/// A test run of the game's analytics: fresh folders holding the game's own analytics documents,
/// one clock for the counters and the stand-in logs, and a restart that keeps the folders.
/// </summary>
public sealed class AnalyticsWorld : IDisposable
{
    public static readonly DateTimeOffset InstallTime = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);
    public static readonly string[] Documents = ["Quorvex/Events", "Pawnara/Events", "Quorvex/jsons/analytics"];

    private readonly TestWorld test = new();

    public AnalyticsWorld(params string[] leaveOut)
    {
        foreach (var name in Documents.Except(leaveOut))
            test.AddResource(name, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", name + ".json")));
        Util.Clock = Clock;
        ServiceLog.Clock = Clock;
        Host = test.Host;
    }

    public ManualClock Clock { get; } = new(InstallTime);
    public HeadlessHost Host { get; private set; }
    public string DataPath => test.DataPath;

    public void AddResource(string name, string text) => test.AddResource(name, text);
    public void AddCacheFile(string name, string text) => test.AddCacheFile(name, text);

    /// <summary>What the game's application manager does at start.</summary>
    public void StartTracking() =>
        GameAnalyticsEventTracker.StartTracking(Pawnara.EventParameterMapping.APP_NAME, "qv_ludo", Pawnara.EventParameterMapping.GetParameterValue);

    /// <summary>Quits this run and starts the next one over the same folders, later by the given time.</summary>
    public void Relaunch(TimeSpan later)
    {
        Host.Quit();
        Clock.Advance(later);
        Host = test.Restart();
        StartTracking();
    }

    public List<ServiceLogLine> ProductEvents() =>
        ServiceLogLine.ReadAll(Path.Combine(DataPath, ProductAnalyticsClient.LogFile)).Where(l => l.Call == "event").ToList();

    public List<ServiceLogLine> Log(string file) => ServiceLogLine.ReadAll(Path.Combine(DataPath, file));

    public void Dispose()
    {
        test.Dispose();
        Util.Clock = TimeProvider.System;
        ServiceLog.Clock = TimeProvider.System;
    }
}
