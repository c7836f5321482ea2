using System.Numerics;

namespace Engine.Widgets;

/// <summary>One touch area as found in this frame's walk of the scene.</summary>
internal struct TouchItem
{
    public TouchArea Area;
    public Matrix3x2 Matrix;
    public int Clip;
    public int PanelDepth;
    public int Order;

    /// <summary>True when this one lies above the other: a later draw, so the finger meets it first.</summary>
    public bool IsAbove(in TouchItem o)
    {
        if (PanelDepth != o.PanelDepth) return PanelDepth > o.PanelDepth;
        var d = Area.SortDepth;
        var od = o.Area.SortDepth;
        if (d != od) return d > od;
        return Order > o.Order;
    }
}
