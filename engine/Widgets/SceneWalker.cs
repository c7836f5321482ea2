/*
 * Flattens the scene into lists that hold their contents until the next Walk clears and refills
 * them. Walk starts a recursive Visit at each root; Visit folds the object's panels into alpha,
 * clip and depth, passes its behaviours to Collect, then goes on to the children. Those three
 * travel as by-value parameters, so a panel affects its own object and subtree but no sibling. A
 * clip is an index into Clips, with -1 for no clipping.
 */
using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Walks the active scene tree once, top-down, carrying each object's screen transform, its
/// panel's alpha, depth and clip rectangle, and collects the widgets (and touch areas) in tree
/// order. Carrying the transform down costs one matrix product per object, not one per ancestor.
/// </summary>
internal sealed class SceneWalker
{
    public readonly List<DrawItem> Widgets = new();
    public readonly List<TouchItem> Touches = new();
    public readonly List<RectF> Clips = new();
    public readonly List<Panel> ModalPanels = new();
    private bool withTouches;
    private int order;

    public void Walk(World world, bool touches)
    {
        Widgets.Clear();
        Touches.Clear();
        Clips.Clear();
        ModalPanels.Clear();
        withTouches = touches;
        order = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], Matrix3x2.Identity, 1f, -1, 0);
    }

    private void Visit(SceneObject o, in Matrix3x2 parent, float alpha, int clip, int panelDepth)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var m = o.LocalMatrix * parent;
        var behaviours = o.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            // Panels get a pass of their own, so a widget listed before the panel on the same
            // object still takes its settings. Alpha multiplies down the tree (0.5 inside 0.5
            // gives 0.25), while depth is replaced.
            if (behaviours[i] is not Panel p || !p.Enabled || p.IsDestroyed)
                continue;
            alpha *= p.Alpha;
            panelDepth = p.Depth;
            if (p.Clipping)
                clip = AddClip(p, m, clip);
            if (p.Modal)
                ModalPanels.Add(p);
        }
        for (var i = 0; i < behaviours.Count; i++)
            Collect(behaviours[i], m, alpha, clip, panelDepth);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], m, alpha, clip, panelDepth);
    }

    private void Collect(SceneBehaviour b, in Matrix3x2 m, float alpha, int clip, int panelDepth)
    {
        if (!b.Enabled || b.IsDestroyed)
            return;
        // Widgets and touch areas draw from one counter, so Order compares across both lists.
        if (b is Widget w)
            Widgets.Add(new DrawItem { Widget = w, Matrix = m, Alpha = alpha, Clip = clip, PanelDepth = panelDepth, Order = order++ });
        else if (withTouches && b is TouchArea t)
            Touches.Add(new TouchItem { Area = t, Matrix = m, Clip = clip, PanelDepth = panelDepth, Order = order++ });
    }

    private int AddClip(Panel p, in Matrix3x2 m, int outer)
    {
        var r = p.LocalClipRect;
        var rect = RectF.FromPoints(Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.Right, r.Bottom), m));
        // The outer rectangle is already cut by its own ancestors, so one index stands for the
        // whole chain.
        if (outer >= 0)
            rect = rect.Intersect(Clips[outer]);
        Clips.Add(rect);
        return Clips.Count - 1;
    }
}
