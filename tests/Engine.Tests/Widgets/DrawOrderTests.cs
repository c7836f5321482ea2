/*
 * Checks the widget pass's order against a plain LINQ sort. Build makes 480 sprites and lists them
 * in tree order, and the sorted list is compared both with what the widget system returns and with
 * the calls that reach a renderer. A second, smaller test spells out by name that panel depth
 * outranks widget depth.
 */
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>
/// The widget pass's order over many widgets: panel depth, then depth, and every tie in tree
/// order, whatever the spread of the depths.
/// </summary>
public sealed class DrawOrderTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;

    public DrawOrderTests() => host = fx.Headless();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Each row pairs panel depths with widget depths: all equal, narrow, negative, wide, and the
    /// full int range, where subtracting two depths would overflow.
    /// </summary>
    public static TheoryData<int[], int[]> Spreads => new()
    {
        { [0], [0] },
        { [0, 1], [0, 0, 0, 1] },
        { [-3, 0, 2], [-2, -1, 0, 0, 5] },
        { [0, 1 << 12], [-(1 << 20), 0, 1 << 20] },
        { [int.MinValue, 0, int.MaxValue], [int.MinValue, -1, 0, int.MaxValue] },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void Ties_keep_tree_order_under_every_spread_of_depths(int[] panelDepths, int[] depths)
    {
        var tree = Build(panelDepths, depths);
        // LINQ's sort is stable, so full ties keep tree order. Panels of equal depth are sorted as
        // one: in the second row, a sprite of depth 1 in panel 0 comes after the depth 0 sprites
        // of panel 2.
        var expected = tree.OrderBy(static s => s.PanelDepth).ThenBy(static s => s.Sprite.Depth).Select(static s => s.Sprite).ToList();
        Assert.Equal(expected, WidgetSystem.Of(host.World).WidgetsInDrawOrder());
        var drawn = new RecordingRenderer().Draw(host.World).Calls.Select(static c => (int)c.Local.Width);
        Assert.Equal(expected.Select(static s => s.Width), drawn);
    }

    [Fact]
    public void A_deeper_panel_draws_over_a_shallower_one_whatever_the_widget_depths()
    {
        var low = new SceneObject("Low");
        low.AddComponent<Panel>().Depth = 1;
        var high = new SceneObject("High");
        high.AddComponent<Panel>().Depth = 2;
        // Added first and at depth -50, it must still come last.
        WidgetFixture.AddSprite(high, "HighBack", "white", 1, 1, 0, 0, Rgba.White, depth: -50);
        WidgetFixture.AddSprite(low, "LowFront", "white", 1, 1, 0, 0, Rgba.White, depth: 50);
        WidgetFixture.AddSprite(low, "LowBack", "white", 1, 1, 0, 0, Rgba.White, depth: -50);
        var order = WidgetSystem.Of(host.World).WidgetsInDrawOrder().Select(static w => w.Name);
        Assert.Equal(["LowBack", "LowFront", "HighBack"], order);
    }

    /// <summary>Panels under a root, each holding sprites in runs of equal depth; each sprite's width is its place in the tree.</summary>
    private static List<(int PanelDepth, Sprite Sprite)> Build(int[] panelDepths, int[] depths)
    {
        var tree = new List<(int, Sprite)>();
        var root = new SceneObject("UI");
        for (var p = 0; p < 12; p++)
        {
            var panel = new SceneObject("Panel" + p, root);
            var panelDepth = panelDepths[p % panelDepths.Length];
            panel.AddComponent<Panel>().Depth = panelDepth;
            for (var i = 0; i < 40; i++)
            {
                // Seven shares no factor with the list lengths used, so each entry is reached;
                // with four entries the indexes run 0, 3, 2, 1.
                var depth = depths[i * 7 % depths.Length];
                // The width starts at 1 and is unique, so a draw call can be matched to its sprite
                // by width alone.
                var sprite = WidgetFixture.AddSprite(panel, $"S{p}.{i}", "white", tree.Count + 1, 1, 0, 0, Rgba.White, depth);
                tree.Add((panelDepth, sprite));
            }
        }
        return tree;
    }
}
