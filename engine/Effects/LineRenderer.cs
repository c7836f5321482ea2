using System.Numerics;

namespace Engine.Effects;

/// <summary>A polyline of flat colour through points in its object's space, each segment a quad of the given width.</summary>
public sealed class LineRenderer : EffectRenderer
{
    public List<Vector2> Points { get; } = new();

    /// <summary>Thickness in design pixels, before the object's scale.</summary>
    public float Width { get; set; } = 4f;

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 world)
    {
        if (Points.Count < 2 || Colour.A <= 0.001f)
            return;
        var scale = DrawTransform.From(world).Scale.X;
        var width = Width * MathF.Abs(scale);
        for (var i = 1; i < Points.Count; i++)
            DrawSegment(renderer, Vector2.Transform(Points[i - 1], world), Vector2.Transform(Points[i], world), width);
    }

    // Each segment runs half a width past both ends, so joints between segments show no notch.
    private void DrawSegment(IRenderer renderer, Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f)
            return;
        var degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var local = new RectF(-width / 2f, -width / 2f, length + width, width);
        renderer.FillQuad(local, new DrawTransform(a, Vector2.One, degrees), Colour);
    }
}
