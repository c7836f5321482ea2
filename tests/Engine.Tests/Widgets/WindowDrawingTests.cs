/*
 * Opens a window on the showcase scene, steps three frames, saves a screenshot and compares it
 * with the expected colours. Flat areas are checked by Near at single points; text is checked by
 * CountNear, which counts matching pixels in an area and so does not depend on where a glyph's
 * edge falls. The sampled points follow from the positions set in WidgetShowcase.
 */
using Engine.Backends.RaylibBackend;

namespace Engine.Tests.Widgets;

/// <summary>Runs the real window (under a virtual display in CI) and checks the pixels where known widgets stand.</summary>
public sealed class WindowDrawingTests
{
    [SkippableFact]
    public void The_window_draws_widgets_in_depth_order_with_clips_fades_and_mirrors()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var fx = new WidgetFixture();
        using var host = new RaylibHost(fx.Options, WidgetShowcase.Build);
        host.Open(540, 960);
        for (var i = 0; i < 3; i++)
            host.StepFrame(1f / 60f);
        var shot = Path.Combine(fx.Root, "shot.png");
        host.Screenshot(shot);
        // Copied before the assertions, so a failing run still leaves its picture.
        KeepForViewing(shot);
        var (w, h, pixels) = Png.Read(shot);
        Rgba At(int x, int y) => pixels[y * w + x];

        // The picture has the scene's size, not the window's 540 by 960, so the points below are
        // in the scene's own coordinates.
        Assert.Equal((720, 1280), (w, h));
        Near(WidgetShowcase.Red, At(100, 260));
        // x 285 lies where blue (220 to 300) and green (260 to 340) overlap; x 330 is green alone.
        Near(WidgetShowcase.Blue, At(285, 260));
        Near(WidgetShowcase.Green, At(330, 260));
        Near(new Rgba(0, 0, 1), At(500, 260));
        Near(new Rgba(1, 0, 0), At(620, 260));
        Near(WidgetShowcase.Gold, At(200, 400));
        Near(WidgetShowcase.Sky, At(500, 400));
        Near(WidgetShowcase.Gold, At(300, 520));
        Near(WidgetShowcase.Sky, At(200, 520));
        Near(Rgba.Lerp(WidgetShowcase.Sky, Rgba.White, 0.5f), At(360, 660));
        // The frame starts at x 150, so x 153 is in its border: a dark grey multiplied by the Gold
        // tint.
        Near(new Rgba(0.1f, 0.1f, 0.1f) * WidgetShowcase.Gold, At(153, 860));
        Assert.True(CountNear(pixels, w, new RectF(160, 60, 400, 120), Rgba.White) > 2000, "the title's white glyphs");
        Assert.True(CountNear(pixels, w, new RectF(160, 820, 400, 80), new Rgba(0.35f, 0.15f, 0.05f)) > 1000, "the button caption");
    }

    private static void Near(Rgba expected, Rgba actual)
    {
        // The largest difference among the three colour channels decides; alpha is not compared.
        var d = MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Max(MathF.Abs(expected.G - actual.G), MathF.Abs(expected.B - actual.B)));
        Assert.True(d < 0.05f, $"expected {expected}, found {actual}");
    }

    private static int CountNear(Rgba[] pixels, int width, RectF area, Rgba colour)
    {
        var n = 0;
        for (var y = (int)area.Y; y < area.Bottom; y++)
            for (var x = (int)area.X; x < area.Right; x++)
            {
                var p = pixels[y * width + x];
                // The differences are summed here, so a pixel off by 0.04 in each channel passes
                // Near but is not counted.
                if (MathF.Abs(p.R - colour.R) + MathF.Abs(p.G - colour.G) + MathF.Abs(p.B - colour.B) < 0.1f) n++;
            }
        return n;
    }

    /// <summary>PAWNARA_SCREENSHOTS names a folder that keeps the picture, to look at by eye.</summary>
    private static void KeepForViewing(string shot)
    {
        var dir = Environment.GetEnvironmentVariable("PAWNARA_SCREENSHOTS");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        File.Copy(shot, Path.Combine(dir, "widgets-window.png"), true);
    }
}
