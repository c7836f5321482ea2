using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Widgets;

namespace Engine.Skeletons;

/// <summary>
/// Draws a posed skeleton: every shape attachment transformed by its bone into one triangle list,
/// handed to the renderer in one call; sprite attachments break the list where they sit in the
/// draw order. The list lives only until the renderer has taken it, so every drawer of a thread
/// fills the same one: a screenful of characters then writes into memory the cache still holds,
/// not into a list of its own per character.
/// </summary>
public sealed class SkeletonDrawer
{
    [ThreadStatic] private static Vector2[]? vertices;
    [ThreadStatic] private static Rgba[]? colours;
    private int count;

    /// <summary>How many triangles the last call sent.</summary>
    public int LastTriangleCount { get; private set; }

    /// <param name="toDesign">skeleton space to design space</param>
    /// <param name="tint">multiplies every colour (the widget's colour and alpha)</param>
    public void Draw(IRenderer renderer, SkeletonPose pose, in Matrix3x2 toDesign, Rgba tint, SpriteAtlas? atlas = null)
    {
        count = 0;
        var triangles = 0;
        foreach (var slot in pose.Slots)
        {
            var colour = slot.Colour * tint;
            if (colour.A <= 0.001f)
                continue;
            var bone = pose.Bones[slot.Data.BoneIndex].World * toDesign;
            switch (slot.Attachment)
            {
                case ShapeAttachment shape:
                    Append(shape, bone, colour);
                    triangles += shape.VertexCount / 3;
                    break;
                case SpriteAttachment sprite when atlas != null:
                    Flush(renderer);
                    DrawSprite(renderer, sprite, bone, colour, atlas);
                    break;
            }
        }
        Flush(renderer);
        LastTriangleCount = triangles;
    }

    private void Append(ShapeAttachment shape, in Matrix3x2 m, Rgba colour)
    {
        var n = shape.VertexCount;
        Reserve(count + n);
        VertexTransform.Apply(shape.Positions, vertices!.AsSpan(count, n), m);
        var tints = shape.Colours.AsSpan(0, n);
        var into = colours!.AsSpan(count, n);
        if (colour == Rgba.White)
            tints.CopyTo(into);
        else
            Tint(tints, into, colour);
        count += n;
    }

    /// <summary>A colour's four components multiply in one vector step; the products are those of <see cref="Rgba"/>'s own operator.</summary>
    private static void Tint(ReadOnlySpan<Rgba> from, Span<Rgba> to, Rgba colour)
    {
        var source = MemoryMarshal.Cast<Rgba, Vector4>(from);
        var target = MemoryMarshal.Cast<Rgba, Vector4>(to);
        var by = new Vector4(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i < source.Length; i++)
            target[i] = source[i] * by;
    }

    private static void DrawSprite(IRenderer renderer, SpriteAttachment sprite, in Matrix3x2 bone, Rgba colour, SpriteAtlas atlas)
    {
        if (atlas.Find(sprite.Sprite) is not { } frame)
            return;
        var place = Matrix3x2.CreateRotation(sprite.Angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(sprite.Centre) * bone;
        var size = sprite.Size.X > 0 && sprite.Size.Y > 0 ? sprite.Size : new Vector2(frame.Width, frame.Height);
        var local = new RectF(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        renderer.DrawImage(frame.Image, new RectF(0, 0, frame.Width, frame.Height), local, DrawTransform.From(place), colour);
    }

    private void Flush(IRenderer renderer)
    {
        if (count == 0)
            return;
        renderer.FillTriangles(vertices.AsSpan(0, count), colours.AsSpan(0, count));
        count = 0;
    }

    /// <summary>Makes the thread's list hold at least needed vertices, keeping what is in it.</summary>
    private static void Reserve(int needed)
    {
        vertices ??= new Vector2[1024];
        colours ??= new Rgba[1024];
        if (needed <= vertices.Length)
            return;
        var size = Math.Max(needed, vertices.Length * 2);
        Array.Resize(ref vertices, size);
        Array.Resize(ref colours, size);
    }
}
