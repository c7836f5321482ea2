using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// Builders for the look every screen of the shell shares: nine-sliced buttons that dip when held,
/// bold outlined titles, labels that shrink long text into their box, and popups on a dimmed,
/// touch-eating backdrop.
/// </summary>
public static class ScreenKit
{
    public static readonly Rgba Ink = new(0.16f, 0.13f, 0.36f);
    public static readonly Rgba TitleOutline = new(0.22f, 0.12f, 0.45f);
    public static readonly Rgba Gold = new(1f, 0.83f, 0.2f);

    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0) };

    public static Sprite Sprite(SceneObject parent, string name, string? sprite, int w, int h, int depth, float x = 0, float y = 0)
    {
        var s = Node(parent, name, x, y).AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SetSize(w, h);
        s.Depth = depth;
        if (s.Frame is { Border.IsZero: false })
            s.Kind = SpriteKind.Sliced;
        return s;
    }

    /// <summary>A sprite at its picture's own size.</summary>
    public static Sprite Picture(SceneObject parent, string name, string sprite, int depth, float x = 0, float y = 0)
    {
        var s = Sprite(parent, name, sprite, 1, 1, depth, x, y);
        s.MakePixelPerfect();
        return s;
    }

    /// <summary>A label kept inside a box of width × height: text too long for it is shrunk, never spilled.</summary>
    public static Label Text(SceneObject parent, string name, string text, int size, int depth, float x, float y, int width, Rgba colour)
    {
        var l = Node(parent, name, x, y).AddComponent<Label>();
        l.Overflow = LabelOverflow.Shrink;
        l.SetSize(width, (int)(size * 1.35f));
        l.FontSize = size;
        l.Text = text;
        l.Depth = depth;
        l.Colour = colour;
        return l;
    }

    /// <summary>White text with a dark outline, for titles and button captions.</summary>
    public static Label Title(SceneObject parent, string name, string text, int size, int depth, float x, float y, int width)
    {
        var l = Text(parent, name, text, size, depth, x, y, width, Rgba.White);
        l.Effect = LabelEffect.Outline;
        l.EffectColour = TitleOutline;
        l.EffectDistance = new Vector2(2, 2);
        return l;
    }

    /// <summary>A heading inside a card: dark ink on the light card.</summary>
    public static Label Heading(SceneObject parent, string name, string text, int size, int depth, float x, float y, int width) =>
        Text(parent, name, text, size, depth, x, y, width, Ink);

    /// <summary>A big rounded button with a caption; the object is named for tests to tap.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, string caption, int w, int h, int depth, float x, float y)
    {
        var bg = Sprite(parent, name, sprite, w, h, depth, x, y);
        var button = bg.Object.AddComponent<Button>();
        button.PressScale = 0.94f;
        button.PressedTint = new Rgba(0.85f, 0.85f, 0.85f);
        if (caption.Length > 0)
            Title(bg.Object, "Label", caption, Math.Min(40, h / 2), depth + 2, 0, -4, w - 40);
        return button;
    }

    /// <summary>A button that is only an icon on a round or square plate.</summary>
    public static Button IconButton(SceneObject parent, string name, string plate, string icon, int size, int depth, float x, float y)
    {
        var button = Button(parent, name, plate, "", size, size, depth, x, y);
        Sprite(button.Object, "Icon", icon, size * 11 / 20, size * 11 / 20, depth + 2, 0, -3);
        return button;
    }

    /// <summary>
    /// A popup: a modal panel over a dimmed screen and a card with a ribbon title. Built hidden;
    /// returns the card.
    /// </summary>
    public static SceneObject Popup(SceneObject parent, string name, string title, int w, int h, int depth)
    {
        var popup = Node(parent, name, 360, 640);
        popup.SetActive(false);
        var panel = popup.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Modal = true;
        var dim = Sprite(popup, "Dim", "overlay_dim", 720, 1280, 0);
        dim.Object.AddComponent<TouchArea>();
        var card = Sprite(popup, "Card", "popup_bg", w, h, 1).Object;
        var ribbon = Sprite(card, "Header", "popup_header", Math.Min(w - 60, 480), 92, 3, 0, -h / 2f + 6);
        Title(ribbon.Object, "lbl_Title", title, 40, 4, 0, -6, ribbon.Width - 90);
        return card;
    }

    /// <summary>The red round close button at the top-right corner of a popup card.</summary>
    public static Button CloseButton(SceneObject card, string name, int cardWidth, int cardHeight) =>
        IconButton(card, name, "btn_circle_red", "icon_close", 84, 6, cardWidth / 2f - 30, -cardHeight / 2f + 30);

    /// <summary>The popup object that a card returned by <see cref="Popup"/> sits on.</summary>
    public static SceneObject PopupOf(SceneObject card) => card.Parent!;
}
