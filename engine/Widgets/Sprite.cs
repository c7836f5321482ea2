/*
 * Draws one atlas picture over the widget's LocalRect. Draw asks Frame for the atlas entry, and
 * Kind then picks a single stretched image, the grid of pieces in DrawSliced or the cut picture in
 * DrawFilled. Frame looks the name up only when the name or the widget system's atlas has changed,
 * and NaturalSize reads that same cached entry.
 */
using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A widget showing a named sprite of the atlas: stretched (simple), nine-sliced by the sprite's
/// border, or filled up to an amount. An unknown name draws nothing.
/// </summary>
public sealed class Sprite : Widget
{
    private string? spriteName;
    private SpriteFrame? frame;
    private SpriteAtlas? frameAtlas;
    private float fillAmount = 1f;

    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value) return;
            spriteName = value;
            // Forgetting the atlas marks the cached frame as stale, so the lookup waits until
            // Frame is next read.
            frameAtlas = null;
        }
    }

    public SpriteKind Kind { get; set; } = SpriteKind.Simple;
    public FillDirection FillDirection { get; set; } = FillDirection.LeftToRight;

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The atlas entry behind the name, or null for an unknown name.</summary>
    public SpriteFrame? Frame
    {
        get
        {
            var atlas = WidgetSystem.Of(World).Atlas;
            // The test is on the atlas and not on a null frame, so a failed lookup is cached too
            // and is not repeated at every draw.
            if (frameAtlas != atlas)
            {
                frame = atlas.Find(spriteName);
                frameAtlas = atlas;
            }
            return frame;
        }
    }

    public override Vector2? NaturalSize => Frame is { } f ? new Vector2(f.Width, f.Height) : null;

    protected internal override void Draw(IRenderer renderer, in DrawTransform transform, Rgba colour)
    {
        if (Frame is not { } f)
            return;
        var rect = LocalRect;
        switch (Kind)
        {
            // With a zero border there is nothing to slice, so the sprite falls to the default
            // case and is stretched.
            case SpriteKind.Sliced when !f.Border.IsZero:
                DrawSliced(renderer, f, rect, transform, colour);
                break;
            case SpriteKind.Filled:
                DrawFilled(renderer, f, rect, transform, colour);
                break;
            default:
                renderer.DrawImage(f.Image, new RectF(0, 0, f.Width, f.Height), rect, transform, colour);
                break;
        }
    }

    private void DrawFilled(IRenderer renderer, SpriteFrame f, RectF r, in DrawTransform t, Rgba c)
    {
        var a = fillAmount;
        if (a <= 0)
            return;
        // A sweep is not a single rectangle, so it leaves before the switch below, whose last arm
        // serves left to right.
        if (FillDirection == FillDirection.Clockwise)
        {
            ClockwiseSweep.Draw(renderer, f, r, a, t, c);
            return;
        }
        // Source and target are cut by the same share, so the picture is uncovered and not
        // squeezed. Right to left at 0.25, a 64-wide frame on a 200-wide widget gives source x 48
        // to 64 on the last 50 units.
        var (src, dst) = FillDirection switch
        {
            FillDirection.RightToLeft => (new RectF(f.Width * (1 - a), 0, f.Width * a, f.Height), new RectF(r.Right - r.Width * a, r.Y, r.Width * a, r.Height)),
            FillDirection.TopToBottom => (new RectF(0, 0, f.Width, f.Height * a), new RectF(r.X, r.Y, r.Width, r.Height * a)),
            FillDirection.BottomToTop => (new RectF(0, f.Height * (1 - a), f.Width, f.Height * a), new RectF(r.X, r.Bottom - r.Height * a, r.Width, r.Height * a)),
            _ => (new RectF(0, 0, f.Width * a, f.Height), new RectF(r.X, r.Y, r.Width * a, r.Height)),
        };
        renderer.DrawImage(f.Image, src, dst, t, c);
    }

    private static void DrawSliced(IRenderer renderer, SpriteFrame f, RectF r, in DrawTransform t, Rgba c)
    {
        var b = f.Border;
        // Only the target edges are fitted; the source cuts keep the full border, so corners on a
        // small widget shrink whole instead of being cropped.
        var (l, rr) = Fit(b.Left, b.Right, r.Width);
        var (top, bottom) = Fit(b.Top, b.Bottom, r.Height);
        // Four cuts bound three pieces on each axis, and source and target cuts must keep matching
        // indexes.
        Span<float> sx = [0, b.Left, f.Width - b.Right, f.Width];
        Span<float> sy = [0, b.Top, f.Height - b.Bottom, f.Height];
        Span<float> dx = [r.X, r.X + l, r.Right - rr, r.Right];
        Span<float> dy = [r.Y, r.Y + top, r.Bottom - bottom, r.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dw = dx[col + 1] - dx[col];
                var dh = dy[row + 1] - dy[row];
                // Drops pieces without area, such as the middle column once the two side edges
                // fill the width.
                if (dw <= 0 || dh <= 0) continue;
                var src = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                renderer.DrawImage(f.Image, src, new RectF(dx[col], dy[row], dw, dh), t, c);
            }
        }
    }

    /// <summary>Two fixed edges that together exceed the space shrink in proportion.</summary>
    private static (float, float) Fit(float a, float b, float space)
    {
        var sum = a + b;
        if (sum <= space || sum <= 0)
            return (a, b);
        // Edges of 30 and 10 in a space of 20 give k = 0.5, so 15 and 5.
        var k = space / sum;
        return (a * k, b * k);
    }
}
