/*
 * Compares the batch transform with Vector2.Transform applied point by point, over lengths on and
 * beside multiples of four.
 */
using System.Numerics;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class VertexTransformTests
{
    public static TheoryData<int> Lengths => new() { 0, 1, 3, 4, 5, 8, 11, 64 };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_run_of_points_lands_where_each_point_transformed_alone_would(int length)
    {
        var rng = new Random(length);
        var points = Enumerable.Range(0, length).Select(_ => new Vector2(rng.NextSingle() * 400 - 200, rng.NextSingle() * 400 - 200)).ToArray();
        // The mirrored, uneven scale and the rotation leave no matrix entry at zero, so a dropped
        // term shows.
        var m = Matrix3x2.CreateScale(-1.5f, 0.75f) * Matrix3x2.CreateRotation(0.6f) * Matrix3x2.CreateTranslation(360, 1000);
        var moved = new Vector2[length + 2];
        // A marker in the last slot shows a write beyond the run; the target is two longer than
        // the source, even for length 0.
        moved[^1] = new Vector2(7, 7);
        VertexTransform.Apply(points, moved, m);
        for (var i = 0; i < length; i++)
        {
            var expected = Vector2.Transform(points[i], m);
            Assert.Equal(expected.X, moved[i].X, 3);
            Assert.Equal(expected.Y, moved[i].Y, 3);
        }
        Assert.Equal(new Vector2(7, 7), moved[^1]);
    }
}
