namespace Pawnara;

/// <summary>
/// One of the board's 225 cells. It knows whether it is safe or a star, tints its background by
/// colour area, holds the tokens that stand on it and lays them out side by side.
/// </summary>
public sealed partial class LudoTileScript : SceneBehaviour
{
    /// <summary>The arrow mark of a cell where a colour turns into its home column.</summary>
    public sealed record Arrow(Rgba clr, int ratation);

    public static readonly IReadOnlyList<int> listSafeTileIndex = MatchBoard.SafeCells;
    public static readonly IReadOnlyList<int> listStatTileIndex = MatchBoard.StarCells;
    public static readonly IReadOnlyList<int> listArrowTileIndex = [106, 8, 120, 218];

    public static readonly IReadOnlyDictionary<int, Arrow> dicArrow = new Dictionary<int, Arrow>
    {
        [106] = new(BoardColours.Scaled(BoardColours.Red, 0.8f), 0),
        [8] = new(BoardColours.Scaled(BoardColours.Green, 0.8f), -90),
        [120] = new(BoardColours.Scaled(BoardColours.Yellow, 0.8f), 180),
        [218] = new(BoardColours.Scaled(BoardColours.Blue, 0.8f), 90),
    };

    public static readonly IReadOnlyList<int> listRedColorTileIndex = ColourArea(0, 0, [92, 107, 108, 109, 110, 111, 112]);
    public static readonly IReadOnlyList<int> listGreenColorTileIndex = ColourArea(0, 9, [24, 23, 38, 53, 68, 83, 98]);
    public static readonly IReadOnlyList<int> listBlueColorTileIndex = ColourArea(9, 0, [202, 203, 188, 173, 158, 143, 128]);
    public static readonly IReadOnlyList<int> listYelloColorTileIndex = ColourArea(9, 9, [134, 119, 118, 117, 116, 115, 114]);

    /// <summary>Scale and x offsets of one to seven tokens sharing a cell, by count.</summary>
    private static readonly (float Scale, float[] X)[] Layouts =
    [
        (1f, [0f]),
        (0.7f, [-12f, 12f]),
        (0.6f, [-12f, 0f, 12f]),
        (0.5f, [-15f, -5f, 5f, 15f]),
        (0.5f, [-20f, -10f, 0f, 10f, 20f]),
        (0.45f, [-20f, -12f, -4f, 4f, 12f, 20f]),
        (0.45f, [-21f, -14f, -7f, 0f, 7f, 14f, 21f]),
    ];

    public SceneObject tr_ParentOfGotus = null!;
    public SceneObject m_Star = null!;
    public SceneObject m_Arrow = null!;
    public bool isSafeTile;
    public bool isStarTile;
    public float fW;
    public int iDepth = 100;

    /// <summary>The cell number 1 to 225 given by <see cref="SetValues"/>.</summary>
    public int Index { get; private set; }

    public static int Row(int index) => (index - 1) / 15;
    public static int Column(int index) => (index - 1) % 15;

    private static List<int> ColourArea(int row0, int col0, int[] further)
    {
        var cells = new List<int>(43);
        for (var r = row0; r < row0 + 6; r++)
            for (var c = col0; c < col0 + 6; c++)
                cells.Add(r * 15 + c + 1);
        cells.AddRange(further);
        return cells;
    }

    public void SetValues(int inxed, int w)
    {
        Index = inxed;
        iDepth += (inxed - 1) / 15 * 7;
        m_Star.SetActive(false);
        m_Arrow.SetActive(false);
        fW = w;
        SetBackground(w, AreaTint(inxed));
        SetNumberLabel(inxed);
        isSafeTile = listSafeTileIndex.Contains(inxed);
        isStarTile = listStatTileIndex.Contains(inxed);
        if (dicArrow.TryGetValue(inxed, out var arrow))
        {
            TintArrow(arrow.clr);
            m_Arrow.LocalRotation = arrow.ratation;
        }
    }

    /// <summary>The background tint of a cell: its colour area's colour at 0.7, or none outside the areas.</summary>
    public static Rgba? AreaTint(int index)
    {
        if (listRedColorTileIndex.Contains(index)) return BoardColours.Scaled(BoardColours.Red, 0.7f);
        if (listGreenColorTileIndex.Contains(index)) return BoardColours.Scaled(BoardColours.Green, 0.7f);
        if (listBlueColorTileIndex.Contains(index)) return BoardColours.Scaled(BoardColours.Blue, 0.7f);
        if (listYelloColorTileIndex.Contains(index)) return BoardColours.Scaled(BoardColours.Yellow, 0.7f);
        return null;
    }

    /// <summary>Every token under the holder, shown or hidden, in child order.</summary>
    public List<SceneObject> GetListOfGotus() => new(tr_ParentOfGotus.Children);

    public void UpdateGotuSizeAndPos()
    {
        var shown = new List<SceneObject>(tr_ParentOfGotus.ChildCount);
        foreach (var c in tr_ParentOfGotus.Children)
            if (c.ActiveSelf)
                shown.Add(c);
        AdjestTheSize(shown);
    }

    public void AdjestTheSize(List<SceneObject> list)
    {
        var n = list.Count;
        if (n == 0)
            return;
        var (scale, offsets) = LayoutFor(n);
        for (var k = 0; k < n; k++)
        {
            var token = list[k];
            ScaleTokenTo(token, scale);
            token.LocalPosition = new Vector3(offsets[k], 0, 0);
            token.GetComponent<GotuScript>()?.SetLayoutDepth(iDepth, k);
        }
    }

    /// <summary>Up to seven tokens follow the table; more share the same width at a smaller scale.</summary>
    public static (float Scale, float[] X) LayoutFor(int n)
    {
        if (n <= Layouts.Length)
            return Layouts[n - 1];
        var x = new float[n];
        for (var k = 0; k < n; k++)
            x[k] = -21f + 42f * k / (n - 1);
        return (0.4f, x);
    }

    public IEnumerator PlayTileGlowAnim(string spriteName)
    {
        ShowGlow(spriteName + "Glow");
        yield return new WaitSeconds(0);
        SetGlowAlpha(1f);
        yield return new WaitSeconds(0);
        FadeGlowOut(0.8f);
    }
}
