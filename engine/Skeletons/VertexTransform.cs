using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Engine.Skeletons;

/// <summary>
/// Moves a run of a shape's points into design space, four at a time where the processor has
/// the vector instructions for it, with the same products and sums as
/// <see cref="Vector2.Transform(Vector2, Matrix3x2)"/> point by point. A screenful of
/// characters sends half a million points a frame, so this loop is most of their drawing.
/// </summary>
internal static class VertexTransform
{
    public static void Apply(ReadOnlySpan<Vector2> from, Span<Vector2> to, Matrix3x2 m)
    {
        if (to.Length < from.Length)
            throw new ArgumentException("The destination is shorter than the points.", nameof(to));
        var done = Avx.IsSupported ? FourAtATime(from, to, m) : 0;
        for (var i = done; i < from.Length; i++)
            to[i] = Vector2.Transform(from[i], m);
    }

    /// <summary>x · row 1 + y · row 2 + row 3 for four points in one 256-bit register; returns how many points it did.</summary>
    private static int FourAtATime(ReadOnlySpan<Vector2> from, Span<Vector2> to, Matrix3x2 m)
    {
        var src = MemoryMarshal.Cast<Vector2, float>(from);
        var dst = MemoryMarshal.Cast<Vector2, float>(to);
        var row1 = Pairs(m.M11, m.M12);
        var row2 = Pairs(m.M21, m.M22);
        var row3 = Pairs(m.M31, m.M32);
        var n = from.Length & ~3;
        ref var s = ref MemoryMarshal.GetReference(src);
        ref var d = ref MemoryMarshal.GetReference(dst);
        for (nuint k = 0, end = (nuint)(2 * n); k < end; k += 8)
        {
            var v = Vector256.LoadUnsafe(ref s, k);
            var x = Avx.DuplicateEvenIndexed(v);
            var y = Avx.DuplicateOddIndexed(v);
            var r = Vector256.MultiplyAddEstimate(y, row2, x * row1) + row3;
            r.StoreUnsafe(ref d, k);
        }
        return n;
    }

    private static Vector256<float> Pairs(float a, float b) => Vector256.Create(a, b, a, b, a, b, a, b);
}
