/*
 * Builds a fixed scene for pixel checks on a 720 by 1280 screen, with a widget or group for each
 * drawing rule: depth order, mirroring, partial fill, clipping, fading, slicing and text. Build
 * makes the root panel and hangs the rest from it, using the private helpers for the parts that
 * need labels, nested panels or a button. The window test samples exact points of this layout, so
 * moving or recolouring a widget here means changing the matching point there.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>A small screen of widgets whose pixels the window test knows: where each stands and its colour.</summary>
public static class WidgetShowcase
{
    public static readonly Rgba Red = new(0.92f, 0.2f, 0.2f);
    public static readonly Rgba Green = new(0.2f, 0.8f, 0.3f);
    public static readonly Rgba Blue = new(0.2f, 0.4f, 0.95f);
    public static readonly Rgba Gold = new(1f, 0.8f, 0.15f);
    public static readonly Rgba Sky = new(0.35f, 0.7f, 0.95f);

    public static void Build(World world)
    {
        var root = new SceneObject("Screen");
        root.AddComponent<Panel>();
        // Centred on (360, 640), this sprite spans the whole screen, and depth -10 keeps it behind
        // the others, so an uncovered pixel reads as Sky.
        WidgetFixture.AddSprite(root, "Background", "white", 720, 1280, 360, 640, Sky, -10);
        Title(root);
        WidgetFixture.AddSprite(root, "RedSquare", "white", 80, 80, 100, 260, Red);
        // Green is later in the tree but shallower: the blue square must cover it where they overlap.
        WidgetFixture.AddSprite(root, "BlueSquare", "white", 80, 80, 260, 260, Blue, 1);
        WidgetFixture.AddSprite(root, "GreenSquare", "white", 80, 80, 300, 260, Green);
        var mirrored = WidgetFixture.AddSprite(root, "Mirrored", "halves", 160, 80, 560, 260, Rgba.White);
        // The sprite spans x 480 to 640; a scale of -1 swaps its halves, so blue is expected at x
        // 500 and red at x 620.
        mirrored.Object.LocalScale = new Vector3(-1, 1, 1);
        var fill = WidgetFixture.AddSprite(root, "Fill", "white", 400, 40, 360, 400, Gold);
        fill.Kind = SpriteKind.Filled;
        // The bar spans x 160 to 560, so half a fill ends at x 360: Gold at 200, Sky at 500.
        fill.FillAmount = 0.5f;
        Clipped(root);
        Faded(root);
        PlayButton(root);
    }

    private static void Title(SceneObject root)
    {
        var o = new SceneObject("Title", root) { LocalPosition = new Vector3(360, 120, 0) };
        var label = o.AddComponent<Label>();
        label.Text = "Pawnara";
        label.FontSize = 96;
        label.Colour = Rgba.White;
        label.Effect = LabelEffect.Outline;
        label.EffectColour = new Rgba(0.1f, 0.2f, 0.45f);
        label.EffectDistance = new Vector2(3, 3);
    }

    private static void Clipped(SceneObject root)
    {
        var o = new SceneObject("Clip", root) { LocalPosition = new Vector3(360, 520, 0) };
        var panel = o.AddComponent<Panel>();
        panel.Clipping = true;
        // The clip spans x 260 to 460 while its child spans 60 to 660, so x 300 shows Gold and x
        // 200 is cut back to Sky.
        panel.ClipSize = new Vector2(200, 100);
        panel.Depth = 1;
        WidgetFixture.AddSprite(o, "Wide", "white", 600, 60, 0, 0, Gold);
    }

    private static void Faded(SceneObject root)
    {
        var o = new SceneObject("Faded", root) { LocalPosition = new Vector3(360, 660, 0) };
        // The alpha is set on the panel but reaches its white child, which blends halfway with
        // Sky.
        o.AddComponent<Panel>().Alpha = 0.5f;
        WidgetFixture.AddSprite(o, "Half", "white", 200, 80, 0, 0, Rgba.White);
    }

    private static void PlayButton(SceneObject root)
    {
        var frame = WidgetFixture.AddSprite(root, "Play", "frame", 420, 130, 360, 860, Gold, 2);
        frame.Kind = SpriteKind.Sliced;
        frame.Object.AddComponent<Button>();
        var caption = new SceneObject("Caption", frame.Object);
        var label = caption.AddComponent<Label>();
        label.Text = "Play  ₹50";
        label.FontSize = 56;
        label.Colour = new Rgba(0.35f, 0.15f, 0.05f);
        // Must stay above the frame's depth of 2, or the frame could cover the caption.
        label.Depth = 3;
        var note = new SceneObject("Note", root) { LocalPosition = new Vector3(360, 1060, 0) };
        var text = note.AddComponent<Label>();
        text.Overflow = LabelOverflow.ResizeHeight;
        text.Width = 600;
        text.Text = "Roll a six to leave your base. Capture to roll again!";
        text.FontSize = 36;
        text.Effect = LabelEffect.Shadow;
        text.EffectColour = new Rgba(0, 0, 0, 0.45f);
        var small = new SceneObject("Wallet", root) { LocalPosition = new Vector3(360, 1180, 0) };
        var wallet = small.AddComponent<Label>();
        wallet.Text = "Coins 1,23,456 • Gems 50 • Level 7";
        wallet.FontSize = 24;
        wallet.Colour = new Rgba(0.1f, 0.2f, 0.45f);
    }
}
