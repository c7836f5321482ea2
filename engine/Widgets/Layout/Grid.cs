using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Places its children in cells of a fixed size, left to right, <see cref="Columns"/> to a row,
/// rows going down from the object's origin. It lays out when it starts, when asked
/// (<see cref="Reposition"/>, at once) or on the next frame after <see cref="RepositionSoon"/>.
/// </summary>
public sealed class Grid : SceneBehaviour
{
    private bool pending;

    /// <summary>Cells in a row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }

    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    protected internal override void OnStart() => Reposition();

    protected internal override void OnFrame()
    {
        if (pending) Reposition();
    }

    public void RepositionSoon() => pending = true;

    public void Reposition()
    {
        pending = false;
        var i = 0;
        foreach (var child in Object.Children)
        {
            if (child.IsDestroyed || (HideInactive && !child.ActiveSelf))
                continue;
            var col = Columns > 0 ? i % Columns : i;
            var row = Columns > 0 ? i / Columns : 0;
            child.LocalPosition = new Vector3(col * CellWidth, row * CellHeight, child.LocalPosition.Z);
            i++;
        }
    }
}
