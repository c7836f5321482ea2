/*
 * Exercises scene switching and object templates in a live test world. Each test makes its host
 * first, because scene objects are constructed without naming a world, and then registers builder
 * callbacks by name. The static Load only records a pending name, and the next host.Step carries
 * out the switch. Failed loads and unknown templates are checked through the world's log sink, not
 * as exceptions.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void LoadAtTheEndOfTheFrameKeepsOnlySurvivors()
    {
        var journal = new List<string>();
        var loaded = new List<string>();
        var host = Host.Make();
        var world = host.World;
        world.Scenes.Register("First", _ =>
        {
            Host.Add("Board", journal);
            Host.Add("Piece", journal, world.Find("Board"));
            Host.Add("Music", journal).Object.SurviveSceneLoads();
            // Hud hangs under Music and must still be found at Music/Hud after the switch, so
            // survivors keep their hierarchy and Hud does not become a root.
            Host.Add("Hud", journal, world.Find("Music")).Object.SurviveSceneLoads();
        });
        world.Scenes.Register("Second", _ => Host.Add("Menu", journal));
        world.Scenes.Loaded += loaded.Add;
        world.Scenes.LoadNow("First");
        host.Step();
        // Dropping the entries from building and starting First leaves the journal with just the
        // frame in which the switch happens.
        journal.Clear();

        Scenes.Load("Second");
        Assert.Equal("First", Scenes.CurrentName);
        Assert.Equal("Second", world.Scenes.PendingName);
        Assert.NotNull(world.Find("Board"));
        host.Step();

        Assert.Equal("Second", Scenes.CurrentName);
        Assert.Equal(["First", "Second"], loaded);
        Assert.Null(world.Find("Board"));
        Assert.Null(world.Find("Piece"));
        Assert.NotNull(world.Find("Music/Hud"));
        Assert.Equal(["Music", "Menu"], world.Roots.Select(r => r.Name));
        // The old scene gets its full frame before anything is torn down. Disabling then runs
        // parent first, destruction runs child first, and Menu is built only after that, so it has
        // no start or frame entry yet.
        Assert.Equal(
            ["Board:frame", "Piece:frame", "Music:frame", "Hud:frame",
             "Board:disabled", "Piece:disabled", "Piece:destroyed", "Board:destroyed",
             "Menu:created", "Menu:enabled"],
            journal);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        var host = Host.Make();
        host.World.Scenes.Register("Only", _ => new SceneObject("thing"));
        host.World.Scenes.LoadNow("Only");
        Scenes.Load("Nowhere");
        host.Step();
        Assert.Equal("Only", Scenes.CurrentName);
        Assert.NotNull(host.World.Find("thing"));
        Assert.True(host.World.LogSink.Contains("Nowhere"));
    }

    [Fact]
    public void FailingBuilderIsLoggedAndLoadedStillRaised()
    {
        var host = Host.Make();
        var loaded = new List<string>();
        host.World.Scenes.Register("Broken", _ =>
        {
            // Made before the throw, this object stays in the world: a failed build is not rolled
            // back.
            new SceneObject("half");
            throw new InvalidOperationException("builder broke");
        });
        host.World.Scenes.Loaded += loaded.Add;
        host.World.Scenes.LoadNow("Broken");
        host.Step();
        Assert.Equal(["Broken"], loaded);
        Assert.True(host.World.LogSink.Contains("builder broke"));
        Assert.NotNull(host.World.Find("half"));
    }

    [Fact]
    public void TemplateMakesAFreshTreeUnderAParentAtAWorldPosition()
    {
        var host = Host.Make();
        var templates = host.World.Templates;
        templates.Register("Token", parent =>
        {
            var t = new SceneObject("Token", parent) { LocalPosition = new Vector3(1, 1, 0) };
            new SceneObject("Shadow", t);
            return t;
        });
        var board = new SceneObject("Board") { LocalPosition = new Vector3(100, 200, 0), LocalScale = new Vector3(2, 2, 1) };

        var a = templates.Instantiate("Token", board)!;
        // The third argument is a world position, converted through the board: (120 - 100, 260 -
        // 200) divided by scale 2 gives local (10, 30). Without it, the builder's own local
        // position stands.
        var b = templates.Instantiate("Token", board, new Vector3(120, 260, 0))!;

        Assert.NotSame(a, b);
        Assert.Equal([a, b], board.Children);
        Assert.Equal(new Vector3(1, 1, 0), a.LocalPosition);
        Assert.Equal(new Vector3(10, 30, 0), b.LocalPosition);
        Assert.Equal(new Vector3(120, 260, 0), b.Position);
        Assert.NotSame(a.Find("Shadow"), b.Find("Shadow"));
        Assert.Null(templates.Instantiate("Nothing", board));
        Assert.True(host.World.LogSink.Contains("Nothing"));
    }
}
