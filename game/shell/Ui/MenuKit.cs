using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// Small builders shared by the menu's bars, popups and screens, so every one of them has the
/// same buttons, captions and popup frame.
/// </summary>
public static class MenuKit
{
    public static readonly Rgba Ink = new(0.23f, 0.16f, 0.42f);
    public static readonly Rgba SoftInk = new(0.42f, 0.38f, 0.58f);
    public static readonly Rgba Gold = new(1f, 0.83f, 0.25f);
    public static readonly Rgba Shadow = new(0f, 0f, 0f, 0.45f);

    public static SceneObject Node(SceneObject? parent, string name, Vector2 at = default) =>
        new(name, parent) { LocalPosition = new Vector3(at, 0) };

    public static Sprite Sprite(SceneObject parent, string name, string? sprite, int w, int h, int depth, Vector2 at = default)
    {
        var s = Node(parent, name, at).AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SetSize(w, h);
        s.Depth = depth;
        return s;
    }

    /// <summary>A nine-sliced sprite: panels, bars and buttons that stretch.</summary>
    public static Sprite Sliced(SceneObject parent, string name, string sprite, int w, int h, int depth, Vector2 at = default)
    {
        var s = Sprite(parent, name, sprite, w, h, depth, at);
        s.Kind = SpriteKind.Sliced;
        return s;
    }

    public static Label Label(SceneObject parent, string name, string text, int fontSize, int depth, Vector2 at = default, Rgba? colour = null)
    {
        var l = Node(parent, name, at).AddComponent<Label>();
        l.FontSize = fontSize;
        l.Text = text;
        l.Depth = depth;
        l.Colour = colour ?? Rgba.White;
        if (colour == null)
        {
            l.Effect = LabelEffect.Shadow;
            l.EffectColour = Shadow;
        }
        return l;
    }

    /// <summary>A label held to a box: long texts shrink rather than spill over.</summary>
    public static Label BoxLabel(SceneObject parent, string name, string text, int fontSize, int depth, int w, int h, Vector2 at = default, Rgba? colour = null)
    {
        var l = Label(parent, name, text, fontSize, depth, at, colour);
        l.Overflow = LabelOverflow.Shrink;
        l.SetSize(w, h);
        return l;
    }

    /// <summary>A sliced button sprite that presses in a little, with an optional caption.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, int w, int h, int depth, Vector2 at, string? caption = null, int fontSize = 34)
    {
        var s = Sliced(parent, name, sprite, w, h, depth, at);
        var b = s.Object.AddComponent<Button>();
        b.PressScale = 0.94f;
        if (caption != null)
            BoxLabel(s.Object, "lbl_" + name, caption, fontSize, depth + 2, w - 24, h - 16, new Vector2(0, -3));
        return b;
    }

    /// <summary>A round coloured button with a white icon on it.</summary>
    public static Button IconButton(SceneObject parent, string name, string circle, string icon, int size, int depth, Vector2 at)
    {
        var s = Sprite(parent, name, circle, size, size, depth, at);
        Sprite(s.Object, "icon", icon, size * 6 / 10, size * 6 / 10, depth + 1, new Vector2(0, -2));
        var b = s.Object.AddComponent<Button>();
        b.PressScale = 0.92f;
        return b;
    }

    public static Panel Panel(SceneObject o, int depth, bool modal = false)
    {
        var p = o.AddComponent<Panel>();
        p.Depth = depth;
        p.Modal = modal;
        return p;
    }

    /// <summary>
    /// A popup centred on the screen: a dim cover that takes every touch, the white card
    /// (<c>sprt_Rect_Bg</c>-style, returned) and a header ribbon with the title.
    /// </summary>
    public static Sprite PopupFrame(SceneObject root, string title, int w, int h, int depth, float centreY = 640)
    {
        Panel(root, depth, true);
        var dim = Sprite(root, "Dim", "overlay_dim", 720, 1280, 0, new Vector2(360, 640));
        dim.Colour = new Rgba(0.05f, 0.02f, 0.15f, 0.72f);
        dim.Object.AddComponent<TouchArea>();
        var card = Sliced(root, "sprt_Rect_Bg", "popup_bg", w, h, 1, new Vector2(360, centreY));
        var header = Sliced(card.Object, "Header", "popup_header", Math.Min(w - 80, 460), 84, 3, new Vector2(0, -h / 2f + 6));
        Label(header.Object, "lbl_Title", title, 40, 4, new Vector2(0, -4));
        return card;
    }

    /// <summary>A flat dark field for counts and names inside a light card.</summary>
    public static Sprite Well(SceneObject parent, string name, int w, int h, int depth, Vector2 at)
    {
        var s = Sliced(parent, name, "panel_inner", w, h, depth, at);
        return s;
    }
}
