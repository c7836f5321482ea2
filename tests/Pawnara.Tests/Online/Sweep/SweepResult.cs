namespace PawnaraTests.Online.Sweep;

/// <summary>One scenario played: what each client showed, how long it took in simulated and in wall time, when it stalled, and anything it threw.</summary>
internal sealed record SweepResult(SweepScenario Scenario, IReadOnlyList<ClientWatch> Clients, double SimulatedSeconds, TimeSpan Wall, double? StalledAt, Exception? Thrown);
