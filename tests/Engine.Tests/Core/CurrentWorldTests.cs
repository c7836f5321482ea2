namespace Engine.Tests.Core;

/// <summary>A thread's current world, which a test host replaces game after game on one thread.</summary>
public class CurrentWorldTests
{
    [Fact]
    public void AWorldThatLeavesIsNoLongerCurrent()
    {
        var world = new World();

        world.LeaveCurrent();

        Assert.Null(World.CurrentOrNull);
    }

    [Fact]
    public void LeavingLeavesAnotherCurrentWorldInPlace()
    {
        var earlier = new World();
        var later = new World();

        earlier.LeaveCurrent();

        Assert.Same(later, World.CurrentOrNull);
    }
}
