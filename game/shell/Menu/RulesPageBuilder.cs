/*
 * Puts the rules page together and returns its script. Build makes the card, a clipped window with
 * a scroll view, and a text node that starts at the window's top left; LayOutSections stacks the
 * labels down that node, each made by Block. The height it returns, less the window's, becomes
 * fScrollLimit, at which RulesScript ends its automatic scroll. The text therefore has to be laid
 * out before the script is made.
 */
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
        var text = UiBuilder.Node(view, "lbl_Rules", new Vector2(-WindowWidth / 2f + 10, -WindowHeight / 2f));
        var height = LayOutSections(text);
        var popup = Theme.PopupOf(card);
        // The fields are filled before AddComponent takes the script, because its OnCreated
        // subscribes to m_CloseButton.Clicked. A text 2000 high gives a limit of 2000 - 860 =
        // 1140; one shorter than the window gives 0.
        var script = popup.AddComponent(new RulesScript
        {
            mainMenuScript = mainMenu,
            m_RulesScroll = scroll,
            m_CloseButton = close,
            fScrollLimit = Math.Max(0, height - WindowHeight),
        });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = close.Object });
        return script;
    }

    /// <summary>Each section's heading stands out above its text; returns the height of them all.</summary>
    private static float LayOutSections(SceneObject text)
    {
        // With a heading 40 high and a body 200 high, the gold line goes at 44, the body at 54 and
        // the next heading at 54 + 200 + 26 = 280.
        var y = 0f;
        for (var i = 0; i < RulesText.Sections.Length; i++)
        {
            var (heading, body) = RulesText.Sections[i];
            var title = Block(text, "Heading" + i, heading, 36, Theme.TitleOutline, y);
            UiBuilder.Sprite(text, "Rule" + i, "white_square", WindowWidth - 20, 3, 1, new Vector2((WindowWidth - 20) / 2f, y + title.Height + 4)).Colour = Theme.Gold;
            y += title.Height + 14;
            y += Block(text, "Body" + i, body, 28, Theme.Ink, y).Height + 26;
        }
        return y + Block(text, "Closing", RulesText.Closing, 28, Theme.SoftInk, y).Height;
    }

    private static Label Block(SceneObject parent, string name, string text, int size, Rgba colour, float y)
    {
        var label = UiBuilder.Node(parent, name, new Vector2(0, y)).AddComponent<Label>();
        label.Pivot = Pivot.TopLeft;
        label.Alignment = TextAlignment.Left;
        label.Overflow = LabelOverflow.ResizeHeight;
        // Only the width matters: the text wraps at 580 and ResizeHeight replaces the 10 with the
        // height the text needs, which LayOutSections reads to place the next block.
        label.SetSize(WindowWidth - 20, 10);
        label.FontSize = size;
        label.SpacingY = 6;
        label.Colour = colour;
        label.Text = text;
        return label;
    }
}
