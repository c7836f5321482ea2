using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the rules page: a card with the rules in a scrolling window.</summary>
public static class RulesPageBuilder
{
    public const string Name = "RulesScreen";
    private const int WindowWidth = 600;
    private const int WindowHeight = 860;

    public static RulesScript Build(SceneObject parent, SceneObject mainMenu, int depth)
    {
        var card = Theme.Popup(parent, Name, "How to Play", 660, 1080, depth);
        var close = Theme.CloseButton(card, "m_CloseButton", 660, 1080);
        var window = UiBuilder.Node(card, "Window", new Vector2(0, 30));
        var view = UiBuilder.Node(window, "m_RulesScroll");
        var panel = view.AddComponent<Panel>();
        panel.Depth = depth + 1;
        panel.ClipSize = new System.Numerics.Vector2(WindowWidth, WindowHeight);
        var scroll = view.AddComponent<ScrollView>();
        var text = UiBuilder.Node(view, "lbl_Rules", new Vector2(-WindowWidth / 2f + 10, -WindowHeight / 2f)).AddComponent<Label>();
        text.Pivot = Pivot.TopLeft;
        text.Alignment = TextAlignment.Left;
        text.Overflow = LabelOverflow.ResizeHeight;
        text.SetSize(WindowWidth - 20, 10);
        text.FontSize = 30;
        text.SpacingY = 6;
        text.Colour = Theme.Ink;
        text.Text = RulesText.Text;
        var popup = Theme.PopupOf(card);
        var script = popup.AddComponent(new RulesScript
        {
            mainMenuScript = mainMenu,
            m_RulesScroll = scroll,
            m_CloseButton = close,
            fScrollLimit = Math.Max(0, text.Height - WindowHeight),
        });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = close.Object });
        return script;
    }
}
