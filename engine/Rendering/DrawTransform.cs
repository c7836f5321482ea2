using System.Numerics;

namespace Engine;

/// <summary>
/// Where a widget's local space lands in design space: the point its local origin maps to, a
/// signed scale (negative mirrors) and a rotation in degrees, the same sense as Matrix3x2.
/// </summary>
public readonly record struct DrawTransform(Vector2 Origin, Vector2 Scale, float Rotation)
{
    public static readonly DrawTransform Identity = new(Vector2.Zero, Vector2.One, 0);

    public static DrawTransform From(in Matrix3x2 m)
    {
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (sx < 1e-6f)
            return new DrawTransform(m.Translation, Vector2.Zero, 0);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        return new DrawTransform(m.Translation, new Vector2(sx, det / sx), rotation);
    }

    public Vector2 Apply(Vector2 local)
    {
        var p = local * Scale;
        if (Rotation == 0)
            return Origin + p;
        var r = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return Origin + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }
}
