using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Places its children in rows of <see cref="Columns"/>, each column as wide as its widest child
/// and each row as tall as its tallest, measured from the children's widgets, with
/// <see cref="Padding"/> round every cell.
/// </summary>
public sealed class Table : ChildLayout
{
    /// <summary>Cells in a row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }

    /// <summary>Space on each side of a cell, across and down.</summary>
    public Vector2 Padding { get; set; }

    protected override void Arrange()
    {
        var cells = new List<(SceneObject Child, RectF Bounds)>();
        foreach (var child in Object.Children)
            if (TakesCell(child))
                cells.Add((child, Scaled(WidgetBounds.Of(child, child) ?? default, child.LocalScale)));
        var perRow = Columns > 0 ? Columns : Math.Max(1, cells.Count);
        var widths = new float[perRow];
        var heights = new float[(cells.Count + perRow - 1) / perRow];
        for (var i = 0; i < cells.Count; i++)
        {
            widths[i % perRow] = Math.Max(widths[i % perRow], cells[i].Bounds.Width);
            heights[i / perRow] = Math.Max(heights[i / perRow], cells[i].Bounds.Height);
        }
        var xs = Offsets(widths, Padding.X);
        var ys = Offsets(heights, Padding.Y);
        for (var i = 0; i < cells.Count; i++)
        {
            var (child, b) = cells[i];
            child.LocalPosition = new Vector3(xs[i % perRow] - b.X, ys[i / perRow] - b.Y, child.LocalPosition.Z);
        }
    }

    private static RectF Scaled(RectF r, Vector3 s) => new(r.X * s.X, r.Y * s.Y, r.Width * s.X, r.Height * s.Y);

    // Where each column (row) starts, summed once, so a long table costs one pass and not one per cell.
    private static float[] Offsets(float[] sizes, float padding)
    {
        var starts = new float[sizes.Length];
        var at = padding;
        for (var k = 0; k < sizes.Length; k++)
        {
            starts[k] = at;
            at += sizes[k] + 2 * padding;
        }
        return starts;
    }
}
