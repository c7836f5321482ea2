/*
 * Checks WindowFit.Choose as plain arithmetic on a work area, a design size and an optional chosen
 * size, so no real window is opened. Without a chosen size the proportions are kept; with one,
 * width and height are limited separately. The last test covers WindowSizeFile, which stores the
 * chosen size between runs.
 */
namespace Engine.Tests.Core;

/// <summary>
/// The window's opening size for a desktop: the largest of the game's 9:16 that fits the work
/// area within its margins, or the size the player chose, held inside the work area.
/// </summary>
public class WindowFitTests
{
    private static readonly (int, int) Design = (720, 1280);

    /// <summary>
    /// Height limits most rows: 1920 by 1080 leaves 984 after two margins of 48, and 984 * 9 / 16 =
    /// 553.5 becomes 553. In the 600 by 1400 row width limits instead: 600 less two margins of 24
    /// is 552, which gives a height of 981.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 396, 704)]
    [InlineData(1366, 768, 378, 672)]
    [InlineData(1920, 1080, 553, 984)]
    [InlineData(1920, 1040, 531, 944)]
    [InlineData(2560, 1440, 756, 1344)]
    [InlineData(3840, 2160, 1161, 2064)]
    [InlineData(1080, 1920, 1026, 1824)]
    [InlineData(800, 600, 283, 504)]
    [InlineData(600, 1400, 552, 981)]
    public void ANewPlayerGetsTheLargestWindowOfTheGamesProportionsThatFits(int workW, int workH, int width, int height)
    {
        var (w, h) = WindowFit.Choose((workW, workH), Design);

        Assert.Equal((width, height), (w, h));
        Assert.True(w <= workW - 2 * WindowFit.MarginX && h <= workH - 2 * WindowFit.MarginY);
        // The tolerance is there because whole pixels can't hit 9:16 exactly; 283 by 504, for
        // example, is about 0.5615 against 0.5625.
        Assert.InRange(w / (double)h, 9 / 16.0 - 0.005, 9 / 16.0 + 0.005);
    }

    /// <summary>
    /// Each side is clamped alone, so 600 by 900 on a 1280 by 800 desktop keeps its width and only
    /// the height drops to 704.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 800, 900, 800, 900)]
    [InlineData(1920, 1080, 1200, 700, 1200, 700)]
    [InlineData(1280, 800, 600, 900, 600, 704)]
    [InlineData(1280, 800, 2000, 2000, 1232, 704)]
    [InlineData(1280, 800, 20, 30, WindowFit.Smallest, WindowFit.Smallest)]
    public void TheSizeThePlayerChoseIsKeptAsFarAsTheDesktopHasRoom(int workW, int workH, int chosenW, int chosenH, int width, int height)
    {
        Assert.Equal((width, height), WindowFit.Choose((workW, workH), Design, (chosenW, chosenH)));
    }

    [Fact]
    public void ADesktopThatReportsNothingUsefulStillGetsAWindow()
    {
        var (w, h) = WindowFit.Choose((0, 0), Design);

        Assert.True(w >= 50 && h >= WindowFit.Smallest);
    }

    [Fact]
    public void TheChosenSizeComesBackFromItsFileAndADamagedFileMeansNone()
    {
        using var folder = new TempFolder();
        var file = new WindowSizeFile(folder.Sub("data"));
        Assert.Null(file.Load());

        file.Save((430, 765));
        // A second instance does the loading, so the size must come from disk and not from memory.
        Assert.Equal((430, 765), new WindowSizeFile(folder.Sub("data")).Load());

        // The cases range from empty and cut-off text to valid JSON of the wrong shape, a negative
        // width and a width of the wrong type; each must give null without throwing.
        foreach (var damaged in new[] { "", "{", "[1,2]", """{"width":-3,"height":40}""", """{"width":"wide","height":40}""", new string('x', 4096) })
        {
            File.WriteAllText(file.Path, damaged);
            Assert.Null(file.Load());
        }
    }
}
