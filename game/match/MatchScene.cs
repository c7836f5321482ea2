using System.Numerics;
using Engine;

namespace Pawnara;

/// <summary>Builds the match scene "PW_LudoInGame": the board, its cells, the four seats and the driver.</summary>
public static class MatchScene
{
    public const string Name = "PW_LudoInGame";
    public static readonly Vector2 BoardCentre = new(360, 640);
    private static readonly string[] SeatNames =
        [PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.YellowPlayer];

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        world.Templates.Register(MatchTemplates.Tile, BuildTile);
        world.Templates.Register(MatchTemplates.Token, BuildToken);
        world.Templates.Register(MatchTemplates.Crown, static parent => new SceneObject("Crown", parent));
    }

    private static void Build(World world)
    {
        var root = new SceneObject(Name);
        var board = new SceneObject("Board", root) { LocalPosition = new Vector3(BoardCentre, 0) };
        var art = new SceneObject("m_PawnaraBaseArea", board);
        var table = new SceneObject("table", board);
        var slots = BuildBaseSlots(board);
        var seats = new PlayerScript[4];
        for (var k = 0; k < 4; k++)
            seats[k] = BuildSeat(root, SeatNames[k], slots);
        var loading = new SceneObject("m_LoadingScreen", root);
        root.AddComponent(new LudoInGameScript
        {
            table = table,
            m_PawnaraBaseArea = art,
            m_LoadingScreen = loading,
            arrPlayers = seats,
        });
    }

    /// <summary>Four slots per colour base, named like "RedBase/0", round the middle of its 6 × 6 corner.</summary>
    private static Dictionary<string, SceneObject[]> BuildBaseSlots(SceneObject board)
    {
        var w = 690 / 15;
        var bases = new Dictionary<string, SceneObject[]>();
        foreach (var (colour, row, col) in new[] { ("Red", 0, 0), ("Green", 0, 9), ("Blue", 9, 0), ("Yellow", 9, 9) })
        {
            var holder = new SceneObject(colour + "Base", board)
            {
                LocalPosition = new Vector3((col + 2.5f - 7) * w, (row + 2.5f - 7) * w, 0),
            };
            var slots = new SceneObject[4];
            for (var i = 0; i < 4; i++)
            {
                var dx = i % 2 == 0 ? -1f : 1f;
                var dy = i < 2 ? -1f : 1f;
                slots[i] = new SceneObject(i.ToString(), holder) { LocalPosition = new Vector3(dx * w, dy * w, 0) };
            }
            bases[colour] = slots;
        }
        return bases;
    }

    private static PlayerScript BuildSeat(SceneObject root, string name, Dictionary<string, SceneObject[]> slots)
    {
        var seat = new SceneObject(name, root);
        var dice = new SceneObject("m_Dice", seat);
        var seatScript = new PlayerScript
        {
            isBlue = name == PlayerProfile.BluePlayer,
            isRed = name == PlayerProfile.RedPlayer,
            isGreen = name == PlayerProfile.GreenPlayer,
            isYellow = name == PlayerProfile.YellowPlayer,
            m_Dice = dice,
            Skeleton_Dice = new SceneObject("Skeleton_Dice", dice),
            m_Button = new SceneObject("m_Button", dice),
            m_Arrow = new SceneObject("m_Arrow", seat),
            m_HighLighter = new SceneObject("m_HighLighter", seat),
            m_Crown = new SceneObject("m_Crown", seat),
            arrRedGotuPos = slots["Red"],
            arrGreenGotuPos = slots["Green"],
            arrBlueGotuPos = slots["Blue"],
            arrYelloGotuPos = slots["Yellow"],
        };
        return seat.AddComponent(seatScript);
    }

    private static SceneObject BuildTile(SceneObject? parent)
    {
        var cell = new SceneObject("tile", parent);
        cell.AddComponent(new LudoTileScript
        {
            tr_ParentOfGotus = new SceneObject("ParentOfGotus", cell),
            m_Star = new SceneObject("m_Star", cell),
            m_Arrow = new SceneObject("m_Arrow", cell),
        });
        return cell;
    }

    private static SceneObject BuildToken(SceneObject? parent)
    {
        var token = new SceneObject("gotu", parent);
        var hero = new SceneObject("m_Skeleton", token).AddComponent<HeroView>();
        token.AddComponent(new GotuScript { m_Skeleton = hero });
        return token;
    }
}
