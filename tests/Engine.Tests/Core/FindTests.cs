/*
 * Checks how scene objects and their components are looked up, from the world and from a single
 * object. Build makes one small tree with an inactive branch, a duplicate name and a destroyed
 * object, and each test queries a fresh copy of it. The expected results depend on the order in
 * which Build creates the objects.
 */
namespace Engine.Tests.Core;

public class FindTests
{
    /// <summary>
    /// A bare name is searched at any depth and the first match wins: "Cell" gives the one under
    /// Board, which is built before Other. A path must name every level, so "Board/Cell" finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Board", "Board")]
    [InlineData("Board/Row/Cell", "Board/Row/Cell")]
    [InlineData("Cell", "Board/Row/Cell")]
    [InlineData("Hidden", "Board/Hidden")]
    [InlineData("Board/Hidden/Deep", "Board/Hidden/Deep")]
    [InlineData("Deep", "Board/Hidden/Deep")]
    [InlineData("Other/Cell", "Other/Cell")]
    [InlineData("Board/Cell", null)]
    [InlineData("Missing", null)]
    [InlineData("Board/Missing/Cell", null)]
    [InlineData("Gone", null)]
    public void WorldFindsByNameOrPathInactiveIncluded(string query, string? expectedPath)
    {
        var host = Build();
        Assert.Equal(expectedPath, host.World.Find(query)?.Path);
    }

    /// <summary>
    /// From an object, a bare name matches only a direct child: "Cell" is null on Board, while
    /// "Row/Cell" is found.
    /// </summary>
    [Theory]
    [InlineData("Row", "Board/Row")]
    [InlineData("Row/Cell", "Board/Row/Cell")]
    [InlineData("Hidden/Deep", "Board/Hidden/Deep")]
    [InlineData("Cell", null)]
    [InlineData("", "Board")]
    public void ObjectFindsChildByNameOrPath(string query, string? expectedPath)
    {
        var host = Build();
        Assert.Equal(expectedPath, host.World.Find("Board")!.Find(query)?.Path);
    }

    [Fact]
    public void GetComponentInChildrenSkipsInactiveUnlessAskedForAll()
    {
        var host = Build();
        var board = host.World.Find("Board")!;
        var deep = board.Find("Hidden/Deep")!.AddComponent<Caller>();
        var cell = board.Find("Row/Cell")!.AddComponent<Caller>();

        Assert.Same(cell, board.GetComponentInChildren<Caller>());
        Assert.Equal([cell], board.GetComponentsInChildren<Caller>());
        // Deep comes first because its branch was built, and its component added, before cell's.
        Assert.Equal([deep, cell], board.GetComponentsInChildren<Caller>(includeInactive: true));
        Assert.Same(deep, board.GetComponentInChildren<Caller>(includeInactive: true));
        Assert.Null(board.Find("Hidden")!.GetComponentInChildren<Caller>());
        Assert.Same(deep, board.Find("Hidden")!.GetComponentInChildren<Caller>(true));
        Assert.Same(cell, host.World.FindBehaviour<Caller>());
        Assert.Same(cell, cell.Object.GetComponent<Caller>());
        Assert.Null(board.GetComponent<Caller>());
        Assert.Same(cell.Object.Parent, board.Find("Row"));
    }

    private static HeadlessHost Build()
    {
        var host = Host.Make();
        var board = new SceneObject("Board");
        var hidden = new SceneObject("Hidden", board);
        new SceneObject("Deep", hidden);
        hidden.SetActive(false);
        var row = new SceneObject("Row", board);
        new SceneObject("Cell", row);
        new SceneObject("Cell", new SceneObject("Other"));
        new SceneObject("Gone").Destroy();
        // Destroy is carried out at the end of a frame, so without this step "Gone" could still be
        // found.
        host.Step();
        return host;
    }
}
