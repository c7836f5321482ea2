using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Orrin;

/// <summary>
/// The look shared by the system dialogs: a dimmed backdrop over the whole screen, a rounded
/// window with a ribbon for the title, dark message text and chunky buttons with white captions.
/// </summary>
internal static class DialogLook
{
    public const int WindowWidth = 600;
    public const int TextWidth = 520;
    public const int ButtonWidth = 240;
    public const int ButtonHeight = 92;
    public static readonly Vector2 ScreenCentre = new(360, 640);
    public static readonly Rgba MessageColour = new(0.19f, 0.22f, 0.33f);
    public static readonly Rgba CaptionShadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Rgba TitleOutline = new(0.3f, 0.16f, 0.55f);

    // System dialogs sit above every screen of the game, whatever depth its panels use.
    private const int BaseDepth = 10000;
    private static int shown;

    /// <summary>A root object with a modal panel: nothing below it takes a tap while it is up.</summary>
    public static SceneObject ModalRoot(string name)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(ScreenCentre, 0) };
        var panel = root.AddComponent<Panel>();
        panel.Modal = true;
        panel.Depth = BaseDepth + ++shown;
        root.SurviveSceneLoads();
        var dim = AddSprite(root, "Backdrop", "white_square", 720, 1280, Vector2.Zero, 0);
        dim.Colour = new Rgba(0.03f, 0.02f, 0.1f, 0.66f);
        dim.Object.AddComponent<TouchArea>();
        return root;
    }

    public static Sprite AddSprite(SceneObject parent, string name, string sprite, int w, int h, Vector2 at, int depth)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0) };
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.Kind = SpriteKind.Sliced;
        s.SetSize(w, h);
        s.Depth = depth;
        return s;
    }

    public static Label AddLabel(SceneObject parent, string name, string text, int fontSize, Rgba colour, Vector2 at, int depth)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0) };
        var l = o.AddComponent<Label>();
        l.Depth = depth;
        l.FontSize = fontSize;
        l.Colour = colour;
        l.Text = text;
        return l;
    }

    /// <summary>Wrapped, centred text whose height follows what it holds; its top stands at the given point.</summary>
    public static Label AddMessage(SceneObject parent, string text, Vector2 top, int depth)
    {
        var o = new SceneObject("Message", parent) { LocalPosition = new Vector3(top, 0) };
        var l = o.AddComponent<Label>();
        l.Depth = depth;
        l.Pivot = Pivot.Top;
        l.Overflow = LabelOverflow.ResizeHeight;
        l.Width = TextWidth;
        l.FontSize = 34;
        l.SpacingY = 6;
        l.Colour = MessageColour;
        l.Text = text;
        return l;
    }

    /// <summary>The ribbon across the window's top edge, with the title on it.</summary>
    public static void AddTitle(SceneObject window, string title, float windowTop, int depth)
    {
        var ribbon = AddSprite(window, "Header", "popup_header", 440, 84, new Vector2(0, windowTop), depth);
        var label = AddLabel(ribbon.Object, "Title", title, 40, Rgba.White, new Vector2(0, -4), depth + 1);
        label.Effect = LabelEffect.Outline;
        label.EffectColour = TitleOutline;
        label.Overflow = LabelOverflow.Shrink;
        label.SetSize(380, 56);
    }

    public static Button AddButton(SceneObject parent, string name, string sprite, string caption, Vector2 at, int depth)
    {
        var back = AddSprite(parent, name, sprite, ButtonWidth, ButtonHeight, at, depth);
        var text = AddLabel(back.Object, "Caption", caption, 38, Rgba.White, new Vector2(0, -4), depth + 1);
        text.Effect = LabelEffect.Shadow;
        text.EffectColour = CaptionShadow;
        text.Overflow = LabelOverflow.Shrink;
        text.SetSize(ButtonWidth - 40, ButtonHeight - 24);
        var button = back.Object.AddComponent<Button>();
        button.PressScale = 0.94f;
        return button;
    }
}
