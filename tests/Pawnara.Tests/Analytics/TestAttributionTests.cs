/*
 * Tests the TestAttribution screen on a hand-built scene, from activation to the tap that starts
 * AttributionManager, and the text form it gives a dictionary.
 */
using Engine;
using Engine.Widgets;
using Quorvex.Core;

namespace PawnaraTests.Analytics;

public sealed class TestAttributionTests
{
    [Fact]
    public void The_button_starts_the_manager_once_and_the_label_says_so()
    {
        using var world = new TestWorld();
        var root = new SceneObject("TestAttribution");
        // The root stays inactive while the fields are wired, so the screen wakes with its button
        // and label already set.
        root.SetActive(false);
        var screen = root.AddComponent<TestAttribution>();
        screen.InitButton = new SceneObject("InitButton", root);
        // Hidden first, so that finding it active later proves the screen showed it.
        screen.InitButton.SetActive(false);
        screen.StatusText = new SceneObject("StatusText", root).AddComponent<Label>();
        root.SetActive(true);
        Assert.True(screen.InitButton.ActiveSelf);

        screen.InitButtonTap();

        Assert.False(screen.InitButton.ActiveSelf);
        Assert.Equal("Starting attribution...", screen.StatusText.Text);
        Assert.True(AttributionManager.Instance.IsInitialized);
    }

    [Fact]
    public void A_map_is_written_one_line_a_pair_in_its_order()
    {
        var map = new OrderedDictionary<string, object?> { ["source"] = "game_link", ["campaign"] = null, ["clicks"] = 3 };
        // A null value leaves nothing after "Value = ", and the last pair ends with a newline too.
        Assert.Equal("Key = source, Value = game_link\nKey = campaign, Value = \nKey = clicks, Value = 3\n", TestAttribution.GetDictAsString(map));
    }
}
