namespace Pawnara;

public sealed partial class LudoInGameScript
{
    public const int CentreTile = MatchBoard.CentreCell;

    /// <summary>The outer track, clockwise from red's start cell.</summary>
    public static IReadOnlyList<int> Ring => MatchBoard.Ring;

    public readonly List<int> listRedPathTileIndex = new(MatchBoard.Path(MatchBoard.Red));
    public readonly List<int> listGreenPathTileIndex = new(MatchBoard.Path(MatchBoard.Green));
    public readonly List<int> listBluePathTileIndex = new(MatchBoard.Path(MatchBoard.Blue));
    public readonly List<int> listYellowPathTileIndex = new(MatchBoard.Path(MatchBoard.Yellow));

    public readonly List<SceneObject> listTiles = new(225);
    public readonly List<SceneObject> listRedPath = new(57);
    public readonly List<SceneObject> listGreenPath = new(57);
    public readonly List<SceneObject> listBluePath = new(57);
    public readonly List<SceneObject> listYelloPath = new(57);
    public readonly Dictionary<string, List<SceneObject>> dicPaths = new();

    /// <summary>Template name of a cell.</summary>
    public string prfb_ChessPiece = MatchTemplates.Tile;

    /// <summary>The grid the cells are laid out in, 15 to a row, centred on its origin.</summary>
    public SceneObject table = null!;

    /// <summary>Width that bounds the board.</summary>
    public float MaxLudoBoardAreaWidth = 690;

    /// <summary>The board art with its coloured bases; turned so the player's colour sits bottom-left.</summary>
    public SceneObject m_PawnaraBaseArea = null!;

    public int CellWidth { get; private set; }

    private void InitLoduBoard()
    {
        var w = (int)MaxLudoBoardAreaWidth / 15;
        CellWidth = w;
        var grid = table.GetOrAddComponent<Grid>();
        grid.Columns = 15;
        grid.CellWidth = w;
        grid.CellHeight = w;
        table.LocalPosition = new Vector3(-7 * w, -7 * w, 0);
        for (var index = 1; index <= 225; index++)
        {
            var cell = World.Templates.Instantiate(prfb_ChessPiece, table)!;
            cell.Name = index.ToString();
            cell.LocalPosition = Vector3.One;
            cell.LocalScale = Vector3.One;
            cell.GetComponent<LudoTileScript>()!.SetValues(index, w);
            grid.Enabled = true;
            grid.Reposition();
            listTiles.Add(cell);
        }
        grid.Enabled = true;
        grid.Reposition();
        GetPath();
        Invoke(nameof(HideTilesBg), 0.01f);
    }

    private void GetPath()
    {
        Fill(listRedPath, listRedPathTileIndex);
        Fill(listGreenPath, listGreenPathTileIndex);
        Fill(listYelloPath, listYellowPathTileIndex);
        Fill(listBluePath, listBluePathTileIndex);
        dicPaths.Clear();
        dicPaths[PlayerProfile.RedPlayer] = listRedPath;
        dicPaths[PlayerProfile.GreenPlayer] = listGreenPath;
        dicPaths[PlayerProfile.BluePlayer] = listBluePath;
        dicPaths[PlayerProfile.YellowPlayer] = listYelloPath;
    }

    private void Fill(List<SceneObject> path, List<int> indices)
    {
        path.Clear();
        foreach (var index in indices)
            path.Add(listTiles.First(t => t.Name == index.ToString()));
    }

    private void HideTilesBg()
    {
        foreach (var tile in listTiles)
            tile.GetComponent<LudoTileScript>()!.HideBackground();
    }

    /// <summary>
    /// The art's turn for rotation index r: a quarter turn counter-clockwise on screen per step,
    /// which brings the chosen colour's base from its own corner to the bottom-left. The screen's
    /// y axis points down, so a counter-clockwise turn is a negative angle.
    /// </summary>
    public static float ArtTurn(int r) => -90f * r;

    /// <summary>
    /// Against the computer the player always sits in seat 0; the art turns so the chosen colour
    /// lies there, and seat k shows colour (r + k) mod 4. One bot plays from the opposite seat.
    /// </summary>
    private void SetAIRatation()
    {
        var r = PlayerProfile.iRotationIndex;
        m_PawnaraBaseArea.LocalRotation += ArtTurn(r);
        for (var k = 0; k < arrPlayers.Length; k++)
        {
            if (PlayerProfile.iAiCounrt == 1 && k % 2 == 1)
                continue;
            var colour = (r + k) % 4;
            arrPlayers[k].SetColor(colour == 0, colour == 1, colour == 2, colour == 3);
        }
    }
}
