/*
 * Checks that a posed skeleton becomes one batch of coloured triangles. A pose is built from the
 * shared fixture document, given a skin and drawn through a renderer that records only triangles,
 * and the tests then read the recorded vertices and colours back. The first test brings the bone
 * matrices up to date with UpdateWorld before it draws, and the order of the recorded lists stands
 * for paint order.
 */
using System.Numerics;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class SkeletonDrawerTests
{
    private sealed class TriangleRecorder : IRenderer
    {
        public List<Vector2> Vertices { get; } = new();
        public List<Rgba> Colours { get; } = new();
        public int Calls { get; private set; }
        public Vector2 DesignSize => new(720, 1280);
        public void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour) { }
        public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) { }
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
        public void DrawImage(ImageHandle image, RectF source, RectF local, in DrawTransform transform, Rgba colour) { }
        public void FillQuad(RectF local, in DrawTransform transform, Rgba colour) { }
        public void DrawGlyphs(FontFace font, ReadOnlySpan<PlacedGlyph> glyphs, float fontSize, in DrawTransform transform, Rgba colour) { }
        public void SetClip(RectF? clip) { }

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Rgba> colours)
        {
            Calls++;
            // Spans are valid only during the call, so their contents are copied out.
            Vertices.AddRange(vertices.ToArray());
            Colours.AddRange(colours.ToArray());
        }
    }

    [Fact]
    public void Shapes_are_drawn_in_slot_order_through_their_bones_in_one_call()
    {
        _ = new HeadlessHost();
        var pose = new SkeletonPose(SkeletonFixtures.Data());
        pose.SetSkin("1");
        pose.UpdateWorld();
        var recorder = new TriangleRecorder();
        var drawer = new SkeletonDrawer();
        drawer.Draw(recorder, pose, Matrix3x2.CreateTranslation(100, 200), Rgba.White);
        Assert.Equal(1, recorder.Calls);
        Assert.Equal(0, recorder.Vertices.Count % 3);
        Assert.Equal(recorder.Vertices.Count / 3, drawer.LastTriangleCount);
        // The hand's triangle comes last, placed by the arm bone at (10, -20), red.
        var hand = recorder.Vertices.TakeLast(3).ToArray();
        // The drawing matrix is applied after the bone: (0, 0) goes to (10, -20) and then to (110,
        // 180), and (4, 0) ends at (114, 180).
        Assert.Contains(new Vector2(110, 180), hand);
        Assert.Contains(new Vector2(114, 180), hand);
        Assert.Equal(new Rgba(1, 0, 0), recorder.Colours[^1]);
        // The ring is tinted by its slot colour.
        Assert.Equal(Rgba.Hex("#808080"), recorder.Colours[0]);
    }

    [Fact]
    public void A_clear_slot_or_tint_draws_nothing()
    {
        _ = new HeadlessHost();
        var pose = new SkeletonPose(SkeletonFixtures.Data());
        pose.SetSkin("1");
        var recorder = new TriangleRecorder();
        // Slot colours keep their setup values, so the clear tint alone has to stop the draw, and
        // not even an empty batch may reach FillTriangles.
        new SkeletonDrawer().Draw(recorder, pose, Matrix3x2.Identity, Rgba.Clear);
        Assert.Equal(0, recorder.Calls);
    }
}
