using System.Numerics;
using Engine.Skeletons;

namespace Engine.Widgets;

/// <summary>
/// Builds the usual widgets on new scene objects in one call each. It knows no look of its own:
/// sprites, caption styles and popup frames come in as arguments, so every caller draws with
/// the look it is given.
/// </summary>
public static class UiBuilder
{
    /// <summary>The full design screen a backdrop covers.</summary>
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1280;

    public static SceneObject Node(SceneObject? parent, string name, Vector2 at = default) =>
        new(name, parent) { LocalPosition = new Vector3(at, 0) };

    /// <summary>A sprite of w × h; a picture with borders is nine-sliced, so it stretches without smearing its corners.</summary>
    public static Sprite Sprite(SceneObject parent, string name, string? sprite, int w, int h, int depth, Vector2 at = default)
    {
        var s = Node(parent, name, at).AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SetSize(w, h);
        s.Depth = depth;
        if (s.Frame is { Border.IsZero: false })
            s.Kind = SpriteKind.Sliced;
        return s;
    }

    /// <summary>A nine-sliced sprite, for pictures whose borders are set only when they are drawn.</summary>
    public static Sprite Sliced(SceneObject parent, string name, string? sprite, int w, int h, int depth, Vector2 at = default)
    {
        var s = Sprite(parent, name, sprite, w, h, depth, at);
        s.Kind = SpriteKind.Sliced;
        return s;
    }

    /// <summary>A sprite at its picture's own size.</summary>
    public static Sprite Picture(SceneObject parent, string name, string sprite, int depth, Vector2 at = default)
    {
        var s = Sprite(parent, name, sprite, 1, 1, depth, at);
        s.MakePixelPerfect();
        return s;
    }

    /// <summary>A label that takes the size of its text.</summary>
    public static Label Label(SceneObject parent, string name, string text, int fontSize, int depth, CaptionStyle style, Vector2 at = default)
    {
        var l = Node(parent, name, at).AddComponent<Label>();
        l.FontSize = fontSize;
        l.Text = text;
        l.Depth = depth;
        style.ApplyTo(l);
        return l;
    }

    /// <summary>A label held to a box of w × h: text too long for it is shrunk, never spilled.</summary>
    public static Label BoxLabel(SceneObject parent, string name, string text, int fontSize, int depth, CaptionStyle style, int w, int h, Vector2 at = default)
    {
        var l = Label(parent, name, text, fontSize, depth, style, at);
        l.Overflow = LabelOverflow.Shrink;
        l.SetSize(w, h);
        return l;
    }

    /// <summary>A sprite that takes taps and dips while held.</summary>
    public static Button Button(SceneObject parent, string name, string? sprite, int w, int h, int depth, Vector2 at, float pressScale, Rgba pressedTint)
    {
        var s = Sprite(parent, name, sprite, w, h, depth, at);
        var button = s.Object.AddComponent<Button>();
        button.PressScale = pressScale;
        button.PressedTint = pressedTint;
        return button;
    }

    /// <summary>The popup's backdrop alone: the whole screen dimmed, taking every touch, at depth 0.</summary>
    public static Sprite Backdrop(SceneObject root, PopupLook look, Vector2 centre)
    {
        var backdrop = Sliced(root, "Dim", look.Backdrop, ScreenWidth, ScreenHeight, 0, centre);
        backdrop.Colour = look.BackdropColour;
        backdrop.Object.AddComponent<TouchArea>();
        return backdrop;
    }

    /// <summary>
    /// A popup frame on root, whose screen centre lies at centre in root's space: a backdrop over
    /// the whole screen that takes every touch, the card of w × h in the middle, and the ribbon
    /// across its top edge with the title label (present even for an empty title, for the caller
    /// to fill; no ribbon at all for a null one). Depths are the root panel's own: backdrop 0,
    /// card 1, ribbon 3, title 4. Returns the card.
    /// </summary>
    public static Sprite PopupFrame(SceneObject root, PopupLook look, string? title, int w, int h, Vector2 centre)
    {
        Backdrop(root, look, centre);
        var card = Sliced(root, "Card", look.Card, w, h, 1, centre);
        if (title == null)
            return card;
        var ribbonWidth = Math.Min(w - look.RibbonMargin, look.RibbonMaxWidth);
        var ribbon = Sliced(card.Object, "Header", look.Ribbon, ribbonWidth, look.RibbonHeight, 3, new Vector2(0, -h / 2f + 6));
        BoxLabel(ribbon.Object, "lbl_Title", title, look.TitleSize, 4, look.Title, ribbonWidth - 90, (int)(look.TitleSize * 1.35f), new Vector2(0, -6));
        return card;
    }

    /// <summary>Gives an object the panel its widgets draw in, above the panels of lower depth.</summary>
    public static Panel Panel(SceneObject o, int depth, bool modal = false)
    {
        var p = o.AddComponent<Panel>();
        p.Depth = depth;
        p.Modal = modal;
        return p;
    }

    /// <summary>An animated character in a box of w × h, with its data when a path is given.</summary>
    public static SkeletonAnimator Skeleton(SceneObject parent, string name, string? dataPath, int w, int h, int depth, Vector2 at = default)
    {
        var animator = Node(parent, name, at).AddComponent<SkeletonAnimator>();
        animator.KeepWidgetSize = true;
        animator.Widget.SetSize(w, h);
        animator.Widget.Depth = depth;
        if (dataPath != null)
            animator.Data = SkeletonLibrary.Current.Read(dataPath);
        return animator;
    }

    /// <summary>Sizes a sprite to its picture, then scales it so its longer side is size pixels.</summary>
    public static void FitLongerSide(Sprite s, int size)
    {
        s.MakePixelPerfect();
        if (s.Width >= s.Height)
            s.SetSize(size, s.Height == 0 ? size : (int)MathF.Round(size * (float)s.Height / Math.Max(1, s.Width)));
        else
            s.SetSize((int)MathF.Round(size * (float)s.Width / Math.Max(1, s.Height)), size);
    }

    /// <summary>Sizes a sprite to its picture's ratio at the given height.</summary>
    public static void FitHeight(Sprite s, int height)
    {
        s.MakePixelPerfect();
        var w = s.Height == 0 ? height : (int)MathF.Round(height * (float)s.Width / s.Height);
        s.SetSize(w, height);
    }
}
