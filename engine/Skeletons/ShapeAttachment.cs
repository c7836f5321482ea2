using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// Shapes flattened at load time into one list of coloured triangles (three vertices each), so
/// drawing is a transform and a copy, whatever the shapes were.
/// </summary>
public sealed class ShapeAttachment(string name, Vector2[] positions, Rgba[] colours) : Attachment(name)
{
    public Vector2[] Positions { get; } = positions;
    public Rgba[] Colours { get; } = colours;
    public int VertexCount => Positions.Length;
}
