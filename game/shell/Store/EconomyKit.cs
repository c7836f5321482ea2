using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// Builders for the look the store, the prompts and the daily popup share: sliced cards, outlined
/// captions, buttons that dip when held and a dimmed backdrop that eats every touch.
/// </summary>
internal static class EconomyKit
{
    public static readonly Rgba Ink = new(0.2f, 0.12f, 0.38f);
    public static readonly Rgba Outline = new(0.25f, 0.1f, 0.45f);
    public static readonly Rgba Gold = new(1f, 0.84f, 0.25f);
    public static readonly Rgba Grey = new(0.8f, 0.8f, 0.8f);

    public static SceneObject Node(SceneObject? parent, string name, float x = 0, float y = 0) =>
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

    /// <summary>A label that shrinks text too long for its box rather than spilling it.</summary>
    public static Label Text(SceneObject parent, string name, string text, int size, int depth, float x, float y, int width, Rgba colour)
    {
        var l = Node(parent, name, x, y).AddComponent<Label>();
        l.Overflow = LabelOverflow.Shrink;
        l.SetSize(width, (int)(size * 1.4f) * (1 + text.Count(static c => c == '\n')));
        l.FontSize = size;
        l.Text = text;
        l.Depth = depth;
        l.Colour = colour;
        return l;
    }

    /// <summary>White text with a dark outline, for titles, amounts and button captions.</summary>
    public static Label Title(SceneObject parent, string name, string text, int size, int depth, float x, float y, int width)
    {
        var l = Text(parent, name, text, size, depth, x, y, width, Rgba.White);
        SetOutline(l, Outline);
        return l;
    }

    public static void SetOutline(Label label, Rgba colour)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColour = colour;
        label.EffectDistance = new Vector2(2, 2);
    }

    /// <summary>A sliced sprite that is a button, dipping a little while held.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, int w, int h, int depth, float x, float y)
    {
        var b = Sprite(parent, name, sprite, w, h, depth, x, y).Object.AddComponent<Button>();
        b.PressScale = 0.94f;
        return b;
    }

    /// <summary>A round close button with a white cross.</summary>
    public static Button CloseButton(SceneObject parent, string name, int depth, float x, float y)
    {
        var b = Button(parent, name, "btn_circle_red", 76, 76, depth, x, y);
        Sprite(b.Object, "Cross", "icon_close", 44, 44, depth + 1, 0, -3);
        return b;
    }

    /// <summary>
    /// A popup root over the whole design screen: a modal panel at the depth, a dimmed backdrop
    /// and a card centred at (cx, cy). The root starts hidden; the caller shows it.
    /// </summary>
    public static SceneObject Popup(SceneObject? parent, string name, int panelDepth, int cardW, int cardH, float cx, float cy, out SceneObject card)
    {
        var root = Node(parent, name);
        root.SetActive(false);
        var panel = root.AddComponent<Panel>();
        panel.Modal = true;
        panel.Depth = panelDepth;
        var dim = Sprite(root, "Dim", "overlay_dim", 720, 1280, 0, 360, 640);
        dim.Colour = new Rgba(0.05f, 0.02f, 0.12f, 0.72f);
        dim.Object.AddComponent<TouchArea>();
        card = Sprite(root, "Window", "popup_bg", cardW, cardH, 1, cx, cy).Object;
        return root;
    }

    /// <summary>The header ribbon on top of a popup card with its title.</summary>
    public static Label Header(SceneObject card, string title, int cardH, int width = 420)
    {
        var header = Sprite(card, "Header", "popup_header", width, 92, 5, 0, -cardH / 2f + 6);
        return Title(header.Object, "Title", title, 46, 6, 0, -4, width - 100);
    }

    /// <summary>Fits a sprite to its picture's ratio with its longer side at the size.</summary>
    public static void FitSprite(Sprite sprite, int size)
    {
        sprite.AspectLock = AspectLock.Free;
        sprite.MakePixelPerfect();
        if (sprite.NaturalSize is not { } n || n.X <= 0 || n.Y <= 0)
            return;
        var k = size / MathF.Max(n.X, n.Y);
        sprite.SetSize((int)MathF.Round(n.X * k), (int)MathF.Round(n.Y * k));
    }

    /// <summary>The tap sound every button handler plays first; silent when sound is off or no manager runs.</summary>
    public static void ButtonSound()
    {
        if (PW_GameManager.Instance is { } manager)
            manager.PlaySoundFX(manager.ButtonTap, false);
    }
}
