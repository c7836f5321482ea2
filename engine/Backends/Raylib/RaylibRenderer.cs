/*
 * Turns the engine's drawing calls into Raylib ones, in design coordinates. Pictures and fonts
 * load on first use and stay until Dispose: a picture's texture hangs on its ImageHandle, a font
 * sits in a dictionary here. Images and glyphs pass through Place, which shares Destination with
 * FillQuad, while DrawImageTriangles writes vertices into the batch itself and FillTriangles hands
 * whole lists to TriangleMeshes. BeginFrame has to precede a frame's draws so the meshes are
 * reused from the first. Dispose unloads GPU objects, so it must run while the window is still
 * open, as RaylibHost.Close does.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>
/// Draws into the design-resolution render target. Every widget primitive is a textured rectangle
/// in the widget's local space placed by a <see cref="DrawTransform"/>; Raylib batches them.
/// </summary>
internal sealed class RaylibRenderer(Vector2 designSize) : IRenderer, IDisposable
{
    private readonly Dictionary<FontFace, RaylibFont> fonts = new();
    /// <summary>
    /// Handles whose Native was set here; Dispose walks this list to unload the textures.
    /// </summary>
    private readonly List<ImageHandle> images = new();
    private readonly TriangleMeshes meshes = new();

    public Vector2 DesignSize { get; } = designSize;

    /// <summary>
    /// Adding a half before the cast rounds instead of truncating: 0.5 gives 127.5 + 0.5 = 128, and
    /// 1 gives 255.5, clamped to 255. Channels outside 0 to 1 are clamped too.
    /// </summary>
    public static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    private RaylibFont FontOf(FontFace face)
    {
        if (!fonts.TryGetValue(face, out var f))
            fonts[face] = f = RaylibFont.Load(face);
        return f;
    }

    public void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour) =>
        Raylib.DrawRectangleV(topLeft, size, ToColor(colour));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) =>
        Raylib.DrawTextEx(FontOf(FontFace.Default()).Font, text, topLeft, fontSize, 0, ToColor(colour));

    /// <summary>
    /// Uses the same font and zero spacing as DrawText; change both together or measured and drawn
    /// widths part.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => Raylib.MeasureTextEx(FontOf(FontFace.Default()).Font, text, fontSize, 0);

    public void DrawImage(ImageHandle image, RectF source, RectF local, in DrawTransform transform, Rgba colour)
    {
        if (TextureOf(image) is not { } tex)
            return;
        // The source is given in natural-size units. A texture 200 pixels wide for a natural width
        // of 100 has ScaleX 2, so source X 10 becomes pixel 20.
        var src = new Rectangle(source.X * tex.ScaleX, source.Y * tex.ScaleY, source.Width * tex.ScaleX, source.Height * tex.ScaleY);
        Place(tex.Texture, src, local, transform, ToColor(colour));
    }

    public void DrawImageTriangles(ImageHandle image, ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> source, in DrawTransform transform, Rgba colour)
    {
        if (TextureOf(image) is not { } tex)
            return;
        // An incomplete last triangle is dropped: 8 points draw 6. The source span runs parallel
        // to the local one and needs at least this many points.
        var count = local.Length - local.Length % 3;
        var c = ToColor(colour);
        // Folds two steps into one factor, natural units to pixels and pixels to the 0 to 1
        // texture range: ScaleX 2 over 200 pixels is 0.01, so source X 50 maps to 0.5.
        var uScale = tex.ScaleX / tex.Texture.Width;
        var vScale = tex.ScaleY / tex.Texture.Height;
        // Flushes the batch if this many vertices would not fit; done before Begin so the flush
        // doesn't fall inside the list.
        Rlgl.CheckRenderBatchLimit(count);
        // The texture is set after the mode: a change of mode starts a draw with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Texture.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < count; i += 3)
        {
            // Winding is judged after the transform, because a mirroring scale reverses it.
            var a = transform.Apply(local[i]);
            var b = transform.Apply(local[i + 1]);
            var d = transform.Apply(local[i + 2]);
            // Raylib culls clockwise triangles: each is wound counter-clockwise on screen first.
            var swap = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0f;
            // With y pointing down, a (0,0), b (1,0), d (0,1) gives a cross product of 1,
            // clockwise on screen, so the order sent is a, d, b. Each corner keeps its own source
            // point through the swap.
            Vertex(a, source[i], uScale, vScale);
            Vertex(swap ? d : b, source[swap ? i + 2 : i + 1], uScale, vScale);
            Vertex(swap ? b : d, source[swap ? i + 1 : i + 2], uScale, vScale);
        }
        Rlgl.SetTexture(0);
        Rlgl.End();
    }

    private static void Vertex(Vector2 at, Vector2 source, float uScale, float vScale)
    {
        Rlgl.TexCoord2f(source.X * uScale, source.Y * vScale);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    public void FillQuad(RectF local, in DrawTransform transform, Rgba colour)
    {
        var (dest, origin) = Destination(local, transform);
        Raylib.DrawRectanglePro(dest, origin, transform.Rotation, ToColor(colour));
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<PlacedGlyph> glyphs, float fontSize, in DrawTransform transform, Rgba colour)
    {
        var f = FontOf(font);
        // Glyph rectangles and offsets are measured at the font's own size: text at 24 from a font
        // of size 48 is scaled by 0.5.
        var s = fontSize / f.Size;
        var pad = f.Padding;
        var c = ToColor(colour);
        var texture = f.Font.Texture;
        foreach (var g in glyphs)
        {
            if (g.Codepoint == ' ')
                continue;
            var i = f.IndexOf(g.Codepoint);
            var rec = f.Recs[i];
            var info = f.Infos[i];
            // The source grows by the padding on each side and the local corner moves back by the
            // same amount, so the glyph itself stays put. With padding 4 and scale 0.5, a 20-wide
            // glyph reads 28 pixels and draws 14 units wide, starting 2 units further left.
            var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            var local = new RectF(g.X + (info.OffsetX - pad) * s, g.Y + (info.OffsetY - pad) * s, src.Width * s, src.Height * s);
            Place(texture, src, local, transform, c);
        }
    }

    /// <summary>Each list goes to the GPU whole, as one mesh drawn in one call.</summary>
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Rgba> colours) => meshes.Draw(vertices, colours);

    /// <summary>Called before the frame's first draw.</summary>
    public void BeginFrame() => meshes.BeginFrame();

    public void SetClip(RectF? clip)
    {
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static void Place(Texture2D texture, Rectangle src, RectF local, in DrawTransform t, Color c)
    {
        var (dest, origin) = Destination(local, t);
        // A negative source size makes Raylib flip the picture; the destination size stays
        // positive.
        if (t.Scale.X < 0) src.Width = -src.Width;
        if (t.Scale.Y < 0) src.Height = -src.Height;
        Raylib.DrawTexturePro(texture, src, dest, origin, t.Rotation, c);
    }

    /// <summary>Raylib's destination and pivot for a local rectangle: a mirrored side grows the other way from the pivot.</summary>
    private static (Rectangle Dest, Vector2 Origin) Destination(RectF local, in DrawTransform t)
    {
        // The transformed Min corner is the pivot for rotation. With width 100, Scale.X -1 and the
        // corner at X 300, the size is 100 and the origin 100, so an unrotated rectangle covers
        // 200 to 300.
        var p = t.Apply(local.Min);
        var w = local.Width * t.Scale.X;
        var h = local.Height * t.Scale.Y;
        var aw = MathF.Abs(w);
        var ah = MathF.Abs(h);
        return (new Rectangle(p.X, p.Y, aw, ah), new Vector2(w < 0 ? aw : 0, h < 0 ? ah : 0));
    }

    private RaylibImage? TextureOf(ImageHandle image)
    {
        if (image.Native is RaylibImage loaded)
            return loaded;
        // A failed load is remembered, so it isn't retried and logged again at each draw.
        if (image.Failed)
            return null;
        // Bytes in memory win over the file, and are decoded as PNG.
        var picture = image.Bytes != null ? Raylib.LoadImageFromMemory(".png", image.Bytes) : Raylib.LoadImage(image.File);
        if (picture.Width == 0)
        {
            image.Failed = true;
            Log.Error($"Picture '{image.File}' could not be loaded.");
            return null;
        }
        var texture = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Math.Max keeps a natural size of zero from dividing by zero.
        var result = new RaylibImage(texture, texture.Width / (float)Math.Max(1, image.Width), texture.Height / (float)Math.Max(1, image.Height));
        image.Native = result;
        images.Add(image);
        return result;
    }

    public void Dispose()
    {
        meshes.Dispose();
        foreach (var f in fonts.Values) f.Dispose();
        fonts.Clear();
        foreach (var i in images)
        {
            if (i.Native is RaylibImage r) Raylib.UnloadTexture(r.Texture);
            // Clearing Native keeps the handle from pointing at an unloaded texture; a later draw
            // would load it afresh.
            i.Native = null;
        }
        images.Clear();
    }
}
