/*
 * Covers the scene object hierarchy: reparenting with world or local placement kept, sibling
 * order, activity inherited from parents, and world positions set through a transformed parent.
 * Each test calls Host.Make first, so that the objects it constructs join a fresh world. Node
 * builds the parents, and Near compares vectors where rotation or scaling may leave rounding
 * errors.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The cases mix moves, scales and turns, including a negative angle. In the fourth the child
    /// stands at 45 + 20 = 65 degrees, and under a parent at -120 it must still report 65, since
    /// angles are compared as plain numbers and not modulo 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 100f, 50f, 2f, 0f)]
    [InlineData(100f, 50f, 2f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 90f, 10f, -20f, 1f, 0f)]
    [InlineData(30f, 40f, 0.5f, 45f, -60f, 10f, 3f, -120f)]
    [InlineData(30f, 40f, 2f, 180f, 5f, 5f, 0.25f, 30f)]
    public void ReparentKeepingWorldPlacementLeavesItWhereItStands(
        float fromX, float fromY, float fromScale, float fromRot, float toX, float toY, float toScale, float toRot)
    {
        Host.Make();
        var from = Node("from", fromX, fromY, fromScale, fromRot);
        var to = Node("to", toX, toY, toScale, toRot);
        var child = new SceneObject("child", from) { LocalPosition = new Vector3(7, -3, 1), LocalScale = new Vector3(1.5f, 1.5f, 1), LocalRotation = 20 };
        // World values are read before the move, because afterwards they are derived from the new
        // parent.
        var position = child.Position;
        var rotation = child.WorldRotation;
        var scale = child.WorldScale;

        child.SetParent(to, keepWorld: true);

        Assert.Same(to, child.Parent);
        Near(position, child.Position);
        Assert.Equal(rotation, child.WorldRotation, Tolerance);
        Near(scale, child.WorldScale);
        Assert.Empty(from.Children);
    }

    [Fact]
    public void ReparentKeepingLocalPlacementMovesItWithTheNewParent()
    {
        Host.Make();
        var from = Node("from", 10, 10, 1, 0);
        var to = Node("to", 100, 0, 2, 90);
        var child = new SceneObject("child", from) { LocalPosition = new Vector3(5, 0, 0), LocalRotation = 10 };

        child.SetParent(to, keepWorld: false);

        Assert.Equal(new Vector3(5, 0, 0), child.LocalPosition);
        Assert.Equal(10, child.LocalRotation);
        Assert.Equal(100, child.WorldRotation);
        // The local offset (5, 0) is scaled by 2 to (10, 0), turned 90 degrees to (0, 10), then
        // added to the parent's (100, 0).
        Near(new Vector3(100, 10, 0), child.Position);
    }

    [Fact]
    public void ReparentToNoParentMakesARootAtTheEnd()
    {
        Host.Make();
        var a = Node("a", 50, 50, 2, 0);
        var child = new SceneObject("child", a) { LocalPosition = new Vector3(1, 2, 0) };
        child.SetParent(null);
        Assert.Null(child.Parent);
        Assert.Equal(["a", "child"], World.Current.Roots.Select(r => r.Name));
        // SetParent keeps world placement by default, so the parent's transform is folded into the
        // child: 50 + 2 * 1 = 52 and 50 + 2 * 2 = 54, with scale 2.
        Near(new Vector3(52, 54, 0), child.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.LocalScale);
    }

    [Fact]
    public void ReparentUnderOwnDescendantIsRefused()
    {
        Host.Make();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        // Either call would close a loop in the tree. The refusal must come before any link
        // changes, which the last two assertions check.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        Assert.Same(a, b.Parent);
        Assert.Null(a.Parent);
    }

    [Fact]
    public void ReparentUnderAnInactiveParentDisablesAndBackEnables()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var r = Host.Add("r", journal);
        r.Object.SetParent(hidden);
        Assert.False(r.Object.ActiveInScene);
        Assert.True(r.Object.ActiveSelf);
        r.Object.SetParent(null);
        host.Step();
        // Enabling and disabling are reported at once on each move, but start waits for the next
        // step and comes once, after the object is active again.
        Assert.Equal(["r:created", "r:enabled", "r:disabled", "r:enabled", "r:start", "r:frame"], journal);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndIncludeInactiveOnes()
    {
        Host.Make();
        var p = new SceneObject("p");
        var a = new SceneObject("a", p);
        var b = new SceneObject("b", p);
        var c = new SceneObject("c", p);
        b.SetActive(false);
        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], p.Children);
        Assert.Equal(2, b.SiblingIndex);
        Assert.Same(a, p.GetChild(1));
        // Index 3 is one past the last child, and gives null instead of throwing.
        Assert.Null(p.GetChild(3));
    }

    [Fact]
    public void RootsReorderLikeChildren()
    {
        var host = Host.Make();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.SetAsFirstSibling();
        Assert.Equal([b, a], host.World.Roots);
        b.SetAsLastSibling();
        Assert.Equal([a, b], host.World.Roots);
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void SettingWorldPositionUnderATransformedParentLandsThere()
    {
        Host.Make();
        var p = Node("p", 40, -10, 3, 30);
        // The initializer runs after the constructor has attached the parent, so the setter has to
        // convert through p's offset, scale and rotation.
        var c = new SceneObject("c", p) { Position = new Vector3(5, 6, 2) };
        Near(new Vector3(5, 6, 2), c.Position);
        Assert.Equal("p/c", c.Path);
    }

    /// <summary>
    /// X and Y share one scale, so a turned child under such a parent is never sheared and its
    /// world scale stays well defined.
    /// </summary>
    private static SceneObject Node(string name, float x, float y, float scale, float rotation) =>
        new(name) { LocalPosition = new Vector3(x, y, 0), LocalScale = new Vector3(scale, scale, 1), LocalRotation = rotation };

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
