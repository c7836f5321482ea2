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
        for (var i = 0; i < cells.Count; i++)
        {
            var x = Offset(widths, i % perRow, Padding.X);
            var y = Offset(heights, i / perRow, Padding.Y);
            var (child, b) = cells[i];
            child.LocalPosition = new Vector3(x - b.X, y - b.Y, child.LocalPosition.Z);
        }
    }

    private static RectF Scaled(RectF r, Vector3 s) => new(r.X * s.X, r.Y * s.Y, r.Width * s.X, r.Height * s.Y);

    private static float Offset(float[] sizes, int index, float padding)
    {
        var at = padding;
        for (var k = 0; k < index; k++)
            at += sizes[k] + 2 * padding;
        return at;
    }
}
