using System.Numerics;
using Engine.Widgets;

namespace Engine.Skeletons;

/// <summary>
/// Draws a posed skeleton: every shape attachment transformed by its bone into one triangle list,
/// handed to the renderer in one call; sprite attachments break the list where they sit in the
/// draw order.
/// </summary>
public sealed class SkeletonDrawer
{
    private Vector2[] vertices = new Vector2[1024];
    private Rgba[] colours = new Rgba[1024];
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
        var src = shape.Positions;
        var tints = shape.Colours;
        var plain = colour == Rgba.White;
        for (var i = 0; i < n; i++)
        {
            vertices[count + i] = Vector2.Transform(src[i], m);
            colours[count + i] = plain ? tints[i] : tints[i] * colour;
        }
        count += n;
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

    private void Reserve(int needed)
    {
        if (needed <= vertices.Length)
            return;
        var size = Math.Max(needed, vertices.Length * 2);
        Array.Resize(ref vertices, size);
        Array.Resize(ref colours, size);
    }
}
