using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Places its children in cells of a fixed size, left to right, <see cref="Columns"/> to a row,
/// rows going down from the object's origin.
/// </summary>
public sealed class Grid : ChildLayout
{
    /// <summary>Cells in a row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }

    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;

    protected override void Arrange()
    {
        var i = 0;
        foreach (var child in Object.Children)
        {
            if (!TakesCell(child))
                continue;
            var col = Columns > 0 ? i % Columns : i;
            var row = Columns > 0 ? i / Columns : 0;
            child.LocalPosition = new Vector3(col * CellWidth, row * CellHeight, child.LocalPosition.Z);
            i++;
        }
    }
}
