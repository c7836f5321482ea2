/*
 * Registers the match scene and its tile, token and crown templates with the world, which runs the
 * matching builder when one is asked for by name. Build assembles the object tree from the helpers
 * below and passes references between them: the base slots and the turn marker must exist before
 * the seats that hold them, and the seats, overlays and waiting room before the driver that takes
 * them all. The board and seats hang in one movable block, so their screen positions are made
 * local by subtracting MeddelTop, while the heading and turn marker stay fixed in the Hud. Nothing
 * here plays the match; the attached scripts work on the objects through the fields filled in
 * here.
 */
namespace Pawnara;

/// <summary>
/// Builds the match scene "PW_LudoInGame": the board with its cells and bases, the four seats
/// round it, the rule-variant heading, the turn marker of a match against the computer, the
/// loading cover and the driver. Seat objects are named after their seats, so a test can tap
/// "BluePlayer/m_Dice/m_Button" or a token body such as "BluePlayer_Gotu_0".
/// </summary>
public static class MatchScene
{
    /// <summary>
    /// Serves both as the key the scene is registered under and as the name of its root object.
    /// </summary>
    public const string Name = "PW_LudoInGame";
    /// <summary>
    /// The side of the square board in screen units: 15 cells of 44. BuildTile and BuildToken write
    /// the 44 out as a number, so a new board size has to be carried over to them by hand.
    /// </summary>
    public const float BoardArea = 660;
    public const float ScreenCentreX = 360;
    private const string DiceSkeleton = "R_Pawnara/Skeleton/dice_SkeletonData";
    private const string StarSkeleton = "R_Pawnara/Skeleton/star_SkeletonData";

    // The winner's place number on the seat's crown, dark on the gold.
    private static readonly Rgba CrownInk = new(0.35f, 0.2f, 0f);
    /// <summary>
    /// Given in screen units, with y growing downwards, like the seat positions below; take
    /// MeddelTop off before using it inside the movable block.
    /// </summary>
    public static readonly Vector2 BoardCentre = new(360, 642);

    // Where the top edge of the board-and-seats block stands when the match is online.
    private static readonly Vector2 MeddelTop = new(ScreenCentreX, -LudoInGameScript.MeddelTopOnline);

    /// <summary>
    /// The order here becomes the index in arrPlayers: blue 0, red 1, green 2, yellow 3, which runs
    /// clockwise from the lower left. Colour is more than a label, since sprite names such as
    /// "blue_tab", object names and the script's colour flags are all made from it. Each seat
    /// stands at the corner where BuildBaseSlots puts the base of the same colour.
    /// </summary>
    private static readonly (string Name, string Colour, Vector2 At, bool Left)[] Seats =
    [
        (PlayerProfile.BluePlayer, "blue", new(190, 1062), true),
        (PlayerProfile.RedPlayer, "red", new(190, 222), true),
        (PlayerProfile.GreenPlayer, "green", new(530, 222), false),
        (PlayerProfile.YellowPlayer, "yellow", new(530, 1062), false),
    ];

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        world.Templates.Register(MatchTemplates.Tile, BuildTile);
        world.Templates.Register(MatchTemplates.Token, BuildToken);
        world.Templates.Register(MatchTemplates.Crown, BuildCrown);
        OnlineSceneParts.Register(world);
    }

    private static void Build(World world)
    {
        var root = new SceneObject(Name);
        root.AddComponent(new PW_GameInitializer { m_GameManager = GameManagerTemplate.Name });
        UiBuilder.Sprite(root, "Background", "bg_game", 720, 1280, 0, new Vector2(360, 640)).Pivot = Pivot.Center;
        var middle = BuildMeddelContainer(root);
        // The block's origin is the middle of its top edge, so the screen position is made
        // relative to it: x becomes 360 - 360 = 0, and y becomes 642 plus MeddelTopOnline.
        var board = new SceneObject("Board", middle.Object) { LocalPosition = new Vector3(BoardCentre - MeddelTop, 0) };
        UiBuilder.Panel(board, 1);
        // The whole-number division comes first, so the side is a whole number of cells: 660 / 15
        // = 44, times 15 is 660. An area of 670 would still give 660, which keeps the art in line
        // with the slots, whose cell width comes from the same division.
        var side = (int)BoardArea / 15 * 15;
        UiBuilder.Sprite(board, "LudoBoard", "LudoBoard", side, side, 1);
        var art = UiBuilder.Sprite(board, "m_PawnaraBaseArea", "PawnaraBaseArea", side, side, 2).Object;
        var table = new SceneObject("table", board);
        var slots = BuildBaseSlots(board, (int)BoardArea / 15);
        // Hangs from the root and not from the movable block, so the heading and the turn marker
        // stay put when the driver moves the board.
        var hud = new SceneObject("Hud", root);
        UiBuilder.Panel(hud, 5);
        var activeUser = BuildActiveUserBar(hud);
        // Has no offset of its own, so a seat's local position is counted from the block's top
        // edge, just as the board's is.
        var seatsHolder = new SceneObject("Seats", middle.Object);
        UiBuilder.Panel(seatsHolder, 5);
        var seats = new PlayerScript[4];
        for (var k = 0; k < 4; k++)
            seats[k] = BuildSeat(seatsHolder, Seats[k], slots, activeUser);
        var (icon, label) = BuildHeading(hud);
        var overlays = InGameOverlays.Build(root);
        var waitingRoom = BuildWaitingRoom(root);
        // The initializer fills the fields before AddComponent receives the driver, so whatever
        // runs on attaching already finds them set.
        var driver = root.AddComponent(new LudoInGameScript
        {
            table = table,
            MaxLudoBoardAreaWidth = BoardArea,
            m_PawnaraBaseArea = art,
            m_LoadingScreen = overlays.LoadingScreen,
            podiumScreen = overlays.Podium,
            pauseScreenScript = overlays.Pause,
            showInfoScreen = overlays.Info,
            m_PauseButton = overlays.PauseButton,
            m_InfoButton = overlays.InfoButton,
            arrPlayers = seats,
            sprt_GameMode_Icon = icon,
            lbl_GameModeName = label,
            m_ActiveUserBar = activeUser.Parent,
            onLineContainerScript = waitingRoom,
            m_MeddelContainer = middle,
        });
        // Comes last because it needs the finished driver.
        OnlineSceneParts.AddToDriver(root, driver);
    }

    /// <summary>
    /// The board and the four seats round it, as one block hung from its top edge: the driver
    /// lowers the block offline and raises it online, where the emoji row needs the room below.
    /// Laid out here at its online place.
    /// </summary>
    private static Widget BuildMeddelContainer(SceneObject root)
    {
        var o = new SceneObject("m_MeddelContainer", root) { LocalPosition = new Vector3(MeddelTop, 0) };
        var widget = o.AddComponent<Widget>();
        // With the pivot at the top, the widget's position is its top edge and its 1080 units of
        // height reach downwards from there.
        widget.Pivot = Pivot.Top;
        widget.SetSize(720, 1080);
        return widget;
    }

    /// <summary>The waiting room, with the store and the not-enough-coins prompt it opens above it.</summary>
    private static OnLineContainerScript BuildWaitingRoom(SceneObject root)
    {
        // The store is built first because the prompt takes it, and the waiting room takes both.
        // All three carry the same 300 in their depth, so change it in all of them to keep the
        // store and the prompt above the room.
        var store = PW_StoreScreenScript.Build(root, EconomyScreens.StoreDepth + 300);
        var prompt = PW_InsufficientCoinGem.Build(root, EconomyScreens.PromptDepth + 300, store);
        return WaitingRoomBuilder.Build(root, 300, store, prompt);
    }

    /// <summary>
    /// Builds both parts blank, the icon without a sprite and the label without text, and returns
    /// them so that Build can hand them to the driver. The label is pinned by its left edge, so a
    /// longer name grows away from the icon.
    /// </summary>
    private static (Sprite Icon, Label Label) BuildHeading(SceneObject hud)
    {
        var icon = UiBuilder.Sprite(hud, "sprt_GameMode_Icon", null, 130, 130, 10, new Vector2(82, 74));
        var label = UiBuilder.Label(hud, "lbl_GameModeName", "", 30, 10, Theme.Shadowed, new Vector2(154, 74));
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return (icon, label);
    }

    /// <summary>Against the computer a marker slides under "You" or "Computer" to show whose turn it is.</summary>
    private static SceneObject BuildActiveUserBar(SceneObject hud)
    {
        // Layers go by depth: background 1, marker 2, captions 4, so the marker passes behind the
        // words. It starts at x -138, the place of "You"; "Computer" is at +138.
        var bar = new SceneObject("m_ActiveUserBar", hud) { LocalPosition = new Vector3(360, 1226, 0) };
        var bg = UiBuilder.Sprite(bar, "Bg", "bar_bg", 440, 64, 1);
        bg.Kind = SpriteKind.Sliced;
        UiBuilder.Label(bar, "lbl_You", "You", 28, 4, Theme.Shadowed, new Vector2(-138, 0));
        UiBuilder.Label(bar, "lbl_Computer", "Computer", 28, 4, Theme.Shadowed, new Vector2(138, 0));
        var marker = UiBuilder.Sprite(bar, "ActiveUser", "msg_bg", 200, 52, 2, new Vector2(-138, 7));
        marker.Kind = SpriteKind.Sliced;
        marker.Object.LocalPosition = new Vector3(-138, 7, 0);
        // Returns the marker, which every seat receives as ActiveUser. Build reaches the whole bar
        // through the marker's Parent, so the marker must stay a direct child of the bar.
        return marker.Object;
    }

    /// <summary>Four slots per colour base, named like "RedBase/0", round the middle of its 6 × 6 corner.</summary>
    private static Dictionary<string, SceneObject[]> BuildBaseSlots(SceneObject board, int w)
    {
        var bases = new Dictionary<string, SceneObject[]>();
        // Row and column name the top left cell of each 6 × 6 corner on the 15 × 15 board, hence 0
        // or 15 - 6 = 9. The capitalised colours are the keys BuildSeat looks up, and a missing
        // key would throw there.
        foreach (var (colour, row, col) in new[] { ("Red", 0, 0), ("Green", 0, 9), ("Blue", 9, 0), ("Yellow", 9, 9) })
        {
            // Adding 3 moves from the corner's first cell to its middle, and taking off 7.5 counts
            // from the board's centre. With 44-unit cells, Blue (row 9, column 0) lands at x =
            // -4.5 × 44 = -198, y = 4.5 × 44 = 198.
            var holder = new SceneObject(colour + "Base", board)
            {
                LocalPosition = new Vector3((col + 3 - 7.5f) * w, (row + 3 - 7.5f) * w, 0),
            };
            var slots = new SceneObject[4];
            for (var i = 0; i < 4; i++)
            {
                // Slots run left to right, then top to bottom: 0 at (-44, -44), 1 at (44, -44), 2
                // at (-44, 44), 3 at (44, 44). A slot's index is also its object name.
                var at = new Vector3(i % 2 == 0 ? -w : w, i < 2 ? -w : w, 0);
                slots[i] = new SceneObject(i.ToString(), holder) { LocalPosition = at };
            }
            bases[colour] = slots;
        }
        return bases;
    }

    // The name is centred under the avatar, 80 units in from the screen's side: wider than this
    // a long nickname would run off the screen, so it shrinks to fit instead.
    private const int SeatNameWidth = 150;

    /// <summary>
    /// Builds one seat and its PlayerScript. The seat gets the slots of all four bases, not just
    /// its own, and shares the one turn marker with the other seats.
    /// </summary>
    private static PlayerScript BuildSeat(SceneObject holder, (string Name, string Colour, Vector2 At, bool Left) s,
        Dictionary<string, SceneObject[]> slots, SceneObject activeUser)
    {
        var seat = new SceneObject(s.Name, holder) { LocalPosition = new Vector3(s.At - MeddelTop, 0) };
        // Mirrors the seat's layout, so offsets are written once for the left side. The avatar
        // lands at 190 - 110 = 80 on the left and 530 + 110 = 640 on the right, each 80 units from
        // its screen edge.
        var side = s.Left ? 1f : -1f;
        var avatarAt = new Vector2(-110 * side, 0);
        var diceAt = new Vector2(42 * side, 0);
        var card = UiBuilder.Sprite(seat, "Card", "panel_dark", 330, 150, 0, new Vector2(-34 * side, 0));
        card.Kind = SpriteKind.Sliced;
        card.Alpha = 0.55f;
        // Each seat carries a glow in all four colours, stacked behind the avatar and switched
        // off, because the script has a field for each colour.
        var glows = new Dictionary<string, Sprite>();
        foreach (var c in new[] { "blue", "red", "green", "yellow" })
        {
            glows[c] = UiBuilder.Sprite(seat, $"m_{Capital(c)}_Glow_BG", c + "_glow_bg", 190, 190, 1, avatarAt);
            glows[c].Object.SetActive(false);
        }
        UiBuilder.Sprite(seat, "AvatarFrame", "avatar_frame", 108, 108, 3, avatarAt);
        var avatar = UiBuilder.Sprite(seat, "sprt_PlayerAvatar", null, 85, 85, 4, avatarAt);
        var name = UiBuilder.BoxLabel(seat, $"lbl_{Capital(s.Colour)}PlayerName", "", 24, 6, Theme.Shadowed, SeatNameWidth, 32, avatarAt + new Vector2(0, 64));
        name.Overflow = LabelOverflow.ShrinkLine;
        name.Object.SetActive(false);
        var crown = BuildSeatCrown(seat, s.Colour, avatarAt + new Vector2(0, -66));
        var highlighter = UiBuilder.Sprite(seat, "m_HighLighter", "seat_highlighter", 150, 150, 2, diceAt);
        var dice = new SceneObject("m_Dice", seat) { LocalPosition = new Vector3(diceAt, 0) };
        var tab = UiBuilder.Sprite(dice, "m_Button", s.Colour + "_tab", 104, 104, 3);
        tab.Kind = SpriteKind.Sliced;
        var button = tab.Object.AddComponent<Button>();
        button.PressScale = 0.94f;
        // The still face and the rolling skeleton share one spot, with the skeleton a layer
        // higher, so it covers the face wherever both are drawn.
        var face = UiBuilder.Sprite(dice, "m_SprtDice", "Dice_1", 76, 76, 5, new Vector2(0, -4));
        var roll = UiBuilder.Skeleton(dice, "Skeleton_Dice", DiceSkeleton, 92, 108, 6, new Vector2(0, -4));
        // Sits beyond the dice, towards the middle of the screen: 42 + 86 = 128 from the seat, so
        // x is 318 on the left and 402 on the right. The quarter turn below changes sign with the
        // side too.
        var pointer = UiBuilder.Sprite(seat, "m_Arrow", s.Colour + "_arrow", 48, 55, 7, new Vector2(diceAt.X + 86 * side, 0));
        pointer.Object.LocalRotation = 90 * side;
        var script = new PlayerScript
        {
            isBlue = s.Colour == "blue",
            isRed = s.Colour == "red",
            isGreen = s.Colour == "green",
            isYellow = s.Colour == "yellow",
            m_Dice = dice,
            m_SprtDice = face,
            Skeleton_Dice = roll,
            m_Button = button,
            boxCollider = button.TouchArea,
            m_Arrow = pointer,
            m_HighLighter = highlighter,
            m_Blue_Glow_BG = glows["blue"],
            m_Red_Glow_BG = glows["red"],
            m_Green_Glow_BG = glows["green"],
            m_Yellow_Glow_BG = glows["yellow"],
            ActiveUser = activeUser,
            sprt_PlayerAvatar = avatar,
            arrRedGotuPos = slots["Red"],
            arrGreenGotuPos = slots["Green"],
            arrBlueGotuPos = slots["Blue"],
            arrYelloGotuPos = slots["Yellow"],
        };
        // The label, the crown and the online parts are set before the script is attached at the
        // end, so keep AddComponent last.
        SetOwnLabelAndCrown(script, s.Colour, name, crown);
        OnlineSceneParts.AddToSeat(seat, script, avatarAt, side);
        return seat.AddComponent(script);
    }

    /// <summary>
    /// Fills only the label and crown fields of the seat's own colour; those of the other three are
    /// not set here. Blue is the default branch, so an unknown colour word would land there while
    /// all four colour flags stayed false.
    /// </summary>
    private static void SetOwnLabelAndCrown(PlayerScript script, string colour, Label name, SceneObject crown)
    {
        switch (colour)
        {
            case "red": script.lbl_RedPlayerName = name; script.m_RedCrown = crown; break;
            case "green": script.lbl_GreenPlayerName = name; script.m_GreenCrown = crown; break;
            case "yellow": script.lbl_YellowPlayerName = name; script.m_YellowCrown = crown; break;
            default: script.lbl_BluePlayerName = name; script.m_BlueCrown = crown; break;
        }
    }

    /// <summary>
    /// The place number is a child of the crown, so switching the returned object on or off takes
    /// the number with it. The number starts empty.
    /// </summary>
    private static SceneObject BuildSeatCrown(SceneObject seat, string colour, Vector2 at)
    {
        var crown = UiBuilder.Picture(seat, $"m_{Capital(colour)}Crown", "crown", 8, at).Object;
        UiBuilder.Label(crown, "lbl_WinnerPos", "", 20, 9, CaptionStyle.Plain(CrownInk), new Vector2(0, 12));
        return crown;
    }

    /// <summary>
    /// Makes "blue" into "Blue" for object names, by invariant rules so that the names do not vary
    /// with the device's language. The word must not be empty, as its first letter is read
    /// unchecked.
    /// </summary>
    private static string Capital(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    private static SceneObject BuildTile(SceneObject? parent)
    {
        var cell = new SceneObject("tile", parent);
        var bg = UiBuilder.Sprite(cell, "Bg", "tile_bg", 44, 44, 3);
        var star = UiBuilder.Sprite(cell, "m_Star", "tile_star", 44, 44, 4).Object;
        var arrow = UiBuilder.Sprite(cell, "m_Arrow", "tile_arrow", 44, 44, 4).Object;
        // At 52 units the glow is larger than the 44-unit cell. It starts fully transparent, so it
        // stays unseen until its alpha is raised.
        var glow = UiBuilder.Sprite(cell, "m_Glow", null, 52, 52, 5);
        glow.Alpha = 0;
        var label = UiBuilder.Label(cell, "lbl_name", "", 14, 6, Theme.Shadowed);
        var holder = new SceneObject("ParentOfGotus", cell);
        cell.AddComponent(new LudoTileScript
        {
            tr_ParentOfGotus = holder,
            m_Star = star,
            m_Arrow = arrow,
            sprite = bg,
            m_Glow = glow,
            lbl_name = label,
        });
        return cell;
    }

    /// <summary>
    /// Builds a token with two touch targets: the body's button, whose area becomes the script's
    /// boxCollider, and a separate cell-sized area for the idle sound. The ring, body and hero
    /// start without a picture or skeleton data.
    /// </summary>
    private static SceneObject BuildToken(SceneObject? parent)
    {
        var token = new SceneObject("gotu", parent);
        var star = UiBuilder.Skeleton(token, "m_SkeletonStarAnim", StarSkeleton, 96, 82, 260, new Vector2(0, -14));
        var idle = new SceneObject("m_IdleSoundPlayButton", token);
        var idleArea = idle.AddComponent<TouchArea>();
        idleArea.Size = new Vector2(44, 44);
        idleArea.Depth = 50;
        var ring = UiBuilder.Sprite(token, "ringSprite", null, 56, 56, 100);
        var body = UiBuilder.Sprite(token, "Body", null, 48, 64, 101, new Vector2(0, -18));
        var button = body.Object.AddComponent<Button>();
        var hero = UiBuilder.Skeleton(token, "m_Skeleton", null, 52, 62, 101, new Vector2(0, -27));
        // The bubble's resting place and size come from GotuScript, so change them there and not
        // here.
        var bubble = new SceneObject("Panel_p2_S3", token) { LocalPosition = GotuScript.BubbleRest };
        // The bubble has a panel of its own, so one alpha hides or fades its background and text
        // together; it starts hidden.
        var panel = UiBuilder.Panel(bubble, 20);
        panel.Alpha = 0;
        var bubbleBg = UiBuilder.Sliced(bubble, "m_SpeachBubbleBg", "speech_bubble", (int)GotuScript.BubbleSize.X, (int)GotuScript.BubbleSize.Y, 1).Object;
        var text = UiBuilder.BoxLabel(bubbleBg, "lbl_MSG", "", 20, 2, Theme.InkText, 176, 56, new Vector2(0, -8));
        token.AddComponent(new GotuScript
        {
            m_SkeletonStarAnim = star,
            m_IdleSoundPlayButton = idle.AddComponent<Button>(),
            Panel_p2_S3 = panel,
            m_SpeachBubbleBg = bubbleBg,
            lbl_MSG = text,
            gotu = body,
            ringSprite = ring,
            m_Skeleton = hero,
            boxCollider = button.TouchArea,
        });
        return token;
    }

    /// <summary>
    /// A bare crown without the number label that a seat's crown has. Its depth of 250 lies between
    /// a token's body at 101 and its star animation at 260.
    /// </summary>
    private static SceneObject BuildCrown(SceneObject? parent)
    {
        var crown = new SceneObject("Crown", parent);
        UiBuilder.Sprite(crown, "Sprite", "crown", 44, 37, 250);
        return crown;
    }
}
