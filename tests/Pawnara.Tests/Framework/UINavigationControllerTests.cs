/*
 * Exercises a stack of UI panels that shows only its top entry. The constructor registers panel
 * templates with the world, builds inactive instances of them for the navigator, and then
 * activates the holder, which leaves Home as the bottom panel. Tests push panels by name and pop
 * them through the navigator or through a panel's own controller, then inspect the stack, the
 * active flags and the returned panels.
 */
using Engine;
using Engine.Widgets;
using Orrin;

namespace PawnaraTests.Framework;

public sealed class UINavigationControllerTests : IDisposable
{
    private static readonly string[] Names = ["Home", "Shop", "Items", "Detail", "Pay"];
    private readonly TestWorld world = new();
    private readonly UINavigationController navigator;

    public UINavigationControllerTests()
    {
        foreach (var name in Names)
            world.World.Templates.Register(name, parent =>
            {
                var panel = new SceneObject(name, parent);
                panel.AddComponent<Panel>();
                panel.AddComponent<PayloadPanel>();
                return panel;
            });
        // Has no Panel component, so that a known name with an unusable template can be told apart
        // from an unknown name.
        world.World.Templates.Register("Bare", static parent => new SceneObject("Bare", parent));
        var holder = new SceneObject("ui");
        // The holder stays inactive while the component is added and configured, so the navigator
        // does not start before it has its root name and templates.
        holder.SetActive(false);
        navigator = holder.AddComponent<UINavigationController>();
        navigator.rootPanelName = "Home";
        navigator.panelTemplates = [.. Names.Select(Template), Template("Bare")];
        holder.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    private SceneObject Template(string name)
    {
        // Instantiate finds the template by name, so the registrations above have to come first.
        // The instance is switched off so that the template itself does not show as a panel.
        var template = world.World.Templates.Instantiate(name)!;
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void PushingShowsOnlyTheTopPanelAndHandsItThePayload()
    {
        navigator.PushPanel("Shop", "coins");

        Assert.Equal("Shop", navigator.topPanel!.Name);
        Assert.True(navigator.topPanel.ActiveSelf);
        // The covered panel is hidden, not removed, so it can still be found under the root.
        Assert.False(navigator.uiRoot.FindChild("Home")!.ActiveSelf);
        var controller = navigator.topPanel.GetComponent<PayloadPanel>()!;
        Assert.Equal("coins", controller.Payload);
        Assert.Same(navigator, controller.navigationController);
        Assert.NotNull(controller.panel);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Bare")]
    [InlineData("")]
    public void AnUnknownPanelOrATemplateWithoutAPanelIsRefusedAndNothingIsMade(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => navigator.PushPanel(name, null));

        // Only the start is compared, because ArgumentException can append the parameter name to
        // its message.
        Assert.StartsWith($"Unable to find panel: '{name}'", error.Message);
        // The one panel is Home, so the failed push left nothing half made on the stack.
        Assert.Equal(1, navigator.PanelCount);
    }

    [Fact]
    public void PoppingToRootLeavesTheBottomPanelActiveAndListsTheRestTopFirst()
    {
        foreach (var name in Names.Skip(1))
            navigator.PushPanel(name, null);

        var removed = navigator.PopToRootPanel();

        // Pushed as Shop, Items, Detail, Pay and popped from the top, so the list comes back
        // reversed and without Home.
        Assert.Equal(["Pay", "Detail", "Items", "Shop"], removed.Select(static p => p.Name));
        Assert.Equal(1, navigator.PanelCount);
        Assert.True(navigator.topPanel!.ActiveSelf);
    }

    [Fact]
    public void PoppingToThePanelOnTopRemovesNothingAndToAnotherStopsThere()
    {
        navigator.PushPanel("Shop", null);
        navigator.PushPanel("Items", null);
        navigator.PushPanel("Detail", null);

        Assert.Empty(navigator.PopToPanel("Detail"));
        // The named panel itself stays: with Shop, Items and Detail above Home, popping to Shop
        // takes off Detail and then Items.
        Assert.Equal(["Detail", "Items"], navigator.PopToPanel("Shop").Select(static p => p.Name));
        Assert.True(navigator.topPanel!.ActiveSelf);
    }

    [Fact]
    public void TheBottomPanelIsNeverPopped()
    {
        navigator.PushPanel("Shop", null);
        // The panel pops itself through its controller, which leaves Home alone on the stack for
        // the refused pop below.
        navigator.topPanel!.GetComponent<PayloadPanel>()!.PopPanel();
        world.Host.Step();

        Assert.Null(navigator.PopPanel());
        Assert.Equal("Home", navigator.topPanel!.Name);
        Assert.True(world.World.LogSink.Contains("The bottom panel is not popped"));
    }

    private sealed class PayloadPanel : UIPanelController
    {
        public object? Payload { get; private set; }

        /// <summary>
        /// Keeps the payload so that a test can see exactly which object the push handed over.
        /// </summary>
        public override void OnPanelPushed(object? panelConfigurationPayload) => Payload = panelConfigurationPayload;
    }
}
