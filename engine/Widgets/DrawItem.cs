using System.Numerics;

namespace Engine.Widgets;

/// <summary>One widget as found in this frame's walk of the scene: where it stands and what lies over it.</summary>
internal struct DrawItem
{
    public Widget Widget;
    public Matrix3x2 Matrix;
    public float Alpha;
    public int Clip;
    public int PanelDepth;
    public int Order;

    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.PanelDepth != b.PanelDepth) return a.PanelDepth.CompareTo(b.PanelDepth);
        if (a.Widget.Depth != b.Widget.Depth) return a.Widget.Depth.CompareTo(b.Widget.Depth);
        return a.Order.CompareTo(b.Order);
    }
}
