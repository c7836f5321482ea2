using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Widgets;

/// <summary>
/// The widget toolkit's share of one world: the sprite atlas, the font, the draw pass and the
/// pointer. It comes into being with the first widget of a world; from then on the world's frame
/// start routes the pointer and the keyboard to widgets, and the window host draws them.
/// </summary>
public sealed class WidgetSystem
{
    /// <summary>Order of the widget pass among the world's draw passes.</summary>
    public const int DrawOrder = 100;

    private static readonly ConditionalWeakTable<World, WidgetSystem> Systems = new();
    private readonly SceneWalker hitWalker = new();
    private SpriteAtlas? atlas;
    private FontFace? font;

    private WidgetSystem(World world)
    {
        World = world;
        Pointer = new PointerDispatcher(this);
        DrawPass = new WidgetDrawPass(this);
        world.DrawPasses.Add(DrawPass);
        world.FrameStartHooks.Add(OnFrameStart);
        world.Input.TapPointResolver = TapPoint;
    }

    public World World { get; }
    public PointerDispatcher Pointer { get; }
    internal WidgetDrawPass DrawPass { get; }

    public static WidgetSystem Of(World world) => Systems.GetValue(world, static w => new WidgetSystem(w));
    public static WidgetSystem Current => Of(World.Current);

    /// <summary>The sprites, from the manifest "Sprites/atlas" among the world's resources unless set.</summary>
    public SpriteAtlas Atlas
    {
        get => atlas ??= SpriteAtlas.Load(World.Assets);
        set => atlas = value;
    }

    /// <summary>The font every label lays out and draws with.</summary>
    public FontFace Font
    {
        get => font ??= FontFace.Default();
        set => font = value;
    }

    /// <summary>The text input that takes the keyboard, if any.</summary>
    public TextInput? FocusedInput { get; internal set; }

    private void OnFrameStart()
    {
        Pointer.Update(World.Input);
        FocusedInput?.HandleKeys(World.Input);
    }

    /// <summary>The object of the topmost touch area under a screen point, honouring clips and modal panels.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        hitWalker.Walk(World, true);
        var modal = TopModal();
        TouchItem? best = null;
        foreach (var t in hitWalker.Touches)
        {
            if (!Hits(t, point) || (modal != null && !IsUnder(t.Area.Object, modal.Object)))
                continue;
            if (best == null || t.IsAbove(best.Value))
                best = t;
        }
        return best?.Area.Object;
    }

    private bool Hits(in TouchItem t, Vector2 point)
    {
        if (t.Clip >= 0 && !hitWalker.Clips[t.Clip].Contains(point))
            return false;
        return Matrix3x2.Invert(t.Matrix, out var inv) && t.Area.LocalRect.Contains(Vector2.Transform(point, inv));
    }

    private Panel? TopModal()
    {
        Panel? top = null;
        foreach (var p in hitWalker.ModalPanels)
            if (top == null || p.Depth >= top.Depth)
                top = p;
        return top;
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    /// <summary>The widgets that would be drawn this frame, bottom first.</summary>
    public List<Widget> WidgetsInDrawOrder()
    {
        var walker = new SceneWalker();
        walker.Walk(World, false);
        var widgets = new List<Widget>(walker.Widgets.Count);
        foreach (var index in new DrawSorter().Sort(walker.Widgets))
            widgets.Add(walker.Widgets[index].Widget);
        return widgets;
    }

    private static Vector2? TapPoint(SceneObject o)
    {
        if (!o.ActiveInScene)
            return null;
        if (o.GetComponent<TouchArea>() is { } t)
            return t.WorldCenter;
        return o.GetComponent<Widget>()?.WorldCenter;
    }
}
