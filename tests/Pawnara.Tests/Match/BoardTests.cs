/*
 * Checks the geometry of the 15 by 15 Ludo board: cell numbering, the path each seat walks,
 * special cells, drawing depth and the layout of tokens sharing a cell. Numbering and layout are
 * static functions and are called directly. The other tests load a match through BoardFixture and
 * read its cells and paths. Cell numbers start at 1, while rows, columns and path positions start
 * at 0.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

public sealed class BoardTests
{
    /// <summary>
    /// Index 92 is 91 from zero, and 91 = 6 * 15 + 1 gives row 6, column 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(225, 14, 14)]
    [InlineData(113, 7, 7)]
    [InlineData(92, 6, 1)]
    public void CellsAreNumberedRowByRowFromTheTopLeft(int index, int row, int column)
    {
        Assert.Equal(row, LudoTileScript.Row(index));
        Assert.Equal(column, LudoTileScript.Column(index));
    }

    [Fact]
    public void EveryPathHas57DistinctCellsFollowingTheRingFromItsStart()
    {
        var board = new BoardFixture();
        // Positions on the 52-cell ring, a quarter of it (13 cells) apart.
        var starts = new Dictionary<string, int> { ["RedPlayer"] = 0, ["GreenPlayer"] = 13, ["YellowPlayer"] = 26, ["BluePlayer"] = 39 };
        foreach (var (seat, start) in starts)
        {
            var path = board.Driver.dicPaths[seat].Select(c => int.Parse(c.Name)).ToList();
            Assert.Equal(57, path.Count);
            Assert.Equal(57, path.Distinct().Count());
            // A seat walks 51 of the 52 ring cells and wraps past the end: blue starts at 39, so
            // its step 13 lands on ring position 0. Five home cells and the centre bring the path
            // to 57.
            for (var i = 0; i < 51; i++)
                Assert.Equal(LudoInGameScript.Ring[(start + i) % 52], path[i]);
            Assert.Equal(LudoInGameScript.CentreTile, path[56]);
        }
    }

    [Fact]
    public void RedPathRunsFromItsStartThroughItsHomeColumnToTheCentre()
    {
        var board = new BoardFixture();
        var red = board.Driver.dicPaths["RedPlayer"].Select(c => int.Parse(c.Name)).ToList();
        Assert.Equal(92, red[0]);
        Assert.Equal(106, red[50]);
        Assert.Equal([107, 108, 109, 110, 111, 113], red[51..]);
        // Cell 91 is the ring cell just before red's start, so red turns off at 106 without
        // reaching it. The path also jumps from 111 to 113, leaving out 112.
        Assert.DoesNotContain(91, red);
        Assert.DoesNotContain(112, red);
    }

    /// <summary>
    /// The first four rows are tinted safe cells without a star, the next four are untinted star
    /// cells, and the last two are neither.
    /// </summary>
    [Theory]
    [InlineData(92, true, false, true)]
    [InlineData(24, true, false, true)]
    [InlineData(134, true, false, true)]
    [InlineData(202, true, false, true)]
    [InlineData(37, true, true, false)]
    [InlineData(103, true, true, false)]
    [InlineData(189, true, true, false)]
    [InlineData(123, true, true, false)]
    [InlineData(93, false, false, false)]
    [InlineData(113, false, false, false)]
    public void SafeStarAndTintedCells(int index, bool safe, bool star, bool tinted)
    {
        var cell = new BoardFixture().Cell(index);
        Assert.Equal(safe, cell.isSafeTile);
        Assert.Equal(star, cell.isStarTile);
        Assert.Equal(tinted, LudoTileScript.AreaTint(index) != null);
    }

    [Fact]
    public void LowerRowsDrawTheirTokensOverHigherOnes()
    {
        var board = new BoardFixture();
        Assert.Equal(100, board.Cell(1).iDepth);
        // Depth grows by 7 for each row, so row 14 gets 198 and its tokens cover those of the rows
        // above.
        Assert.Equal(100 + 14 * 7, board.Cell(225).iDepth);
    }

    [Theory]
    [InlineData(1, 1f, new[] { 0f })]
    [InlineData(2, 0.7f, new[] { -12f, 12f })]
    [InlineData(3, 0.6f, new[] { -12f, 0f, 12f })]
    [InlineData(4, 0.5f, new[] { -15f, -5f, 5f, 15f })]
    [InlineData(7, 0.45f, new[] { -21f, -14f, -7f, 0f, 7f, 14f, 21f })]
    public void SharedCellLayoutFollowsTheTable(int n, float scale, float[] x)
    {
        var (s, offsets) = LudoTileScript.LayoutFor(n);
        Assert.Equal(scale, s);
        Assert.Equal(x, offsets);
    }

    [Fact]
    public void EightOrMoreTokensOnACellStillLayOutSideBySide()
    {
        var board = new BoardFixture();
        var cell = board.Cell(92);
        var tokens = board.Driver.Players.SelectMany(p => p.arrGotu).Take(9).ToList();
        foreach (var t in tokens)
            board.Place(t, t.pathTile.FindIndex(c => c == cell.Object));
        cell.UpdateGotuSizeAndPos();
        var xs = tokens.Select(t => t.Object.LocalPosition.X).ToList();
        // The positions must rise in token order and stay within the 21 units either side that
        // seven tokens use, with no two tokens on the same spot.
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.All(xs, x => Assert.InRange(x, -21f, 21f));
        Assert.Equal(9, xs.Distinct().Count());
    }
}
