namespace PawnaraTests.Online.Sweep;

/// <summary>
/// A soak plays thousands of scenarios in one test process and reports on all of them at the end,
/// so what a played scenario leaves behind must be what was seen of it, not its game clients.
/// </summary>
public sealed class SweepMemoryTests
{
    [Fact]
    public void AResultKeepsNoneOfItsGameClients()
    {
        var clients = new List<WeakReference>();

        var result = SweepRun.Play(SweepScenario.Make(3), table => clients.AddRange(table.Clients.Select(static c => new WeakReference(c))));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.NotEmpty(result.Clients);
        Assert.NotEmpty(clients);
        Assert.All(clients, static c => Assert.False(c.IsAlive));
    }
}
