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
        var card = ScreenKit.Popup(parent, Name, "How to Play", 660, 1080, depth);
        var close = ScreenKit.CloseButton(card, "m_CloseButton", 660, 1080);
        var window = ScreenKit.Node(card, "Window", 0, 30);
        var view = ScreenKit.Node(window, "m_RulesScroll");
        var panel = view.AddComponent<Panel>();
        panel.Depth = depth + 1;
        panel.ClipSize = new System.Numerics.Vector2(WindowWidth, WindowHeight);
        var scroll = view.AddComponent<ScrollView>();
        var text = ScreenKit.Node(view, "lbl_Rules", -WindowWidth / 2f + 10, -WindowHeight / 2f).AddComponent<Label>();
        text.Pivot = Pivot.TopLeft;
        text.Alignment = TextAlignment.Left;
        text.Overflow = LabelOverflow.ResizeHeight;
        text.SetSize(WindowWidth - 20, 10);
        text.FontSize = 30;
        text.SpacingY = 6;
        text.Colour = ScreenKit.Ink;
        text.Text = RulesText.Text;
        var popup = ScreenKit.PopupOf(card);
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
