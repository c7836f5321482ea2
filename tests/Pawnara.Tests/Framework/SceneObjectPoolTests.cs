/*
 * Checks how a scene object becomes the template of a pool and how copies leave and return. The
 * constructor registers "Coin" and instantiates one live template in a fresh world; the tests then
 * call CreatePool, Spawn and Recycle on it and read the idle and spawned lists back. The pool is
 * reached through static members and a shared instance, so each test works in its own world and
 * disposes it at the end.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Orrin;

namespace PawnaraTests.Framework;

public sealed class SceneObjectPoolTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject template;

    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no test sees the copies another
    /// one made.
    /// </summary>
    public SceneObjectPoolTests()
    {
        world.World.Templates.Register("Coin", static parent => new SceneObject("Coin", parent));
        template = world.World.Templates.Instantiate("Coin")!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void APoolMakesInactiveNumberedCopiesAndLeavesTheTemplateAsItWas()
    {
        template.CreatePool(3);

        var idle = template.GetPooled();
        Assert.Equal(["Coin0", "Coin1", "Coin2"], idle.Select(static o => o.Name));
        Assert.All(idle, static o => Assert.False(o.ActiveSelf));
        Assert.All(idle, o => Assert.Same(SceneObjectPool.instance.Object, o.Parent));
        Assert.True(template.ActiveSelf);
        Assert.Equal(3, SceneObjectPool.CountAllPooled());
    }

    [Fact]
    public void SpawningPastThePoolMakesANewCopyAndAllAreHandedOut()
    {
        template.CreatePool(2);
        var parent = new SceneObject("table");

        // The first two spawns drain Coin0 and Coin1; the third finds the pool empty and gets a
        // new copy with the template's bare name. ToList matters: a lazy sequence would spawn
        // again at each assertion.
        var spawned = Enumerable.Range(0, 3).Select(i => template.Spawn(parent, new Vector3(i, 0, 0))!).ToList();

        Assert.Equal(["Coin0", "Coin1", "Coin"], spawned.Select(static o => o.Name));
        Assert.All(spawned, static o => Assert.True(SceneObjectPool.IsSpawned(o)));
        Assert.All(spawned, o => Assert.Same(parent, o.Parent));
        Assert.Equal(new Vector3(2, 0, 0), spawned[2].LocalPosition);
        Assert.Equal(3, template.CountSpawned());
        Assert.Equal(0, template.CountPooled());
    }

    [Fact]
    public void RecyclingReturnsCopiesInTheOrderTheyCameBackAndDestroysStrangers()
    {
        template.CreatePool(2);
        var first = template.Spawn()!;
        var second = template.Spawn()!;
        var stranger = new SceneObject("stranger");

        // Going back in the opposite order to spawning tells a queue by return from one by
        // creation: the idle list must read second, first.
        second.Recycle();
        first.Recycle();
        // This object came from no pool, so recycling destroys it; the result is read after a
        // frame has run.
        stranger.Recycle();
        world.Host.Step();

        Assert.Equal([second, first], template.GetPooled());
        Assert.False(second.ActiveSelf);
        Assert.True(stranger.IsDestroyed);
        // Kept last, because this spawn takes the head of the idle list out of the pool.
        Assert.Same(second, template.Spawn());
    }

    [Fact]
    public void RecycleAllAndTheListFormsFillOrAppend()
    {
        template.CreatePool(1);
        template.Spawn();
        template.Spawn();
        // The one old entry tells appending from replacing: appending two spawned copies gives 3,
        // less 1 is 2, while the later call with false must drop all three and leave the two idle
        // ones.
        var list = new List<SceneObject> { new("old") };

        Assert.Equal(2, template.GetSpawned(list, true).Count - 1);
        template.RecycleAll();

        Assert.Equal(2, template.GetPooled(list, false).Count);
        Assert.Equal(0, template.CountSpawned());
    }

    /// <summary>
    /// Carries a plain value and a reference to a component on a child, the two kinds of state a
    /// copy has to reproduce.
    /// </summary>
    private sealed class Score : SceneBehaviour
    {
        public int points;
        public Sprite? face;
    }

    [Fact]
    public void AnyLiveObjectCanBePooledAndItsCopiesCarryItsChildrenAndRunTimeState()
    {
        var chip = new SceneObject("Chip");
        var face = UiBuilder.Sprite(chip, "Face", "chip_red", 40, 40, 3);
        var score = chip.AddComponent(new Score { face = face });
        // Both values change after construction but before CreatePool, so a copy rebuilt from the
        // starting values would show up as wrong.
        score.points = 25;
        face.SpriteName = "chip_gold";

        chip.CreatePool(2);
        var spawned = chip.Spawn()!;
        var loose = new SceneObject("Loose");
        var untracked = loose.Spawn()!;

        var copied = spawned.GetComponent<Score>()!;
        Assert.Equal("Chip0", spawned.Name);
        Assert.Equal(25, copied.points);
        // The copied reference must point at the copy's own child; one still aimed at the
        // template's Face would fail here.
        Assert.Same(spawned.FindChild("Face")!.GetComponent<Sprite>(), copied.face);
        Assert.Equal("chip_gold", copied.face!.SpriteName);
        Assert.True(spawned.ActiveSelf);
        Assert.Equal("Loose", untracked.Name);
        // The bare test world has no sprites; nothing else may go wrong.
        Assert.All(world.World.LogSink.Errors, static e => Assert.StartsWith("Unknown sprite", e));
    }

    [Fact]
    public void ATemplateWithoutAPoolGivesUntrackedCopiesAndANamedTemplateIsLoadedByPath()
    {
        // No CreatePool has run in this test, so Spawn still yields a copy but the pool does not
        // count it as spawned.
        var loose = template.Spawn()!;
        Assert.False(SceneObjectPool.IsSpawned(loose));

        // The second argument is the path the template is loaded by: "Coin" is registered in the
        // constructor, and an unregistered path gives null.
        var byPath = SceneObjectPool.Spawn(new PoolTemplateDetails("Gem", "Coin"));
        Assert.NotNull(byPath);
        Assert.Null(SceneObjectPool.Spawn(new PoolTemplateDetails("Gem", "NoSuchTemplate")));
    }
}
