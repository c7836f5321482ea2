/*
 * Assembles the heroes screen in code on a 720 x 1280 layout whose origin is the top-left corner
 * and whose y grows downwards. Build makes a hidden root, adds the screen script to it, then
 * passes both through four steps that work down the page: top bar, four hero columns, pack detail
 * with its buttons, and the scrolling strip. Each step creates its widgets and stores those the
 * script needs in the script's fields, so the builder keeps no state between calls. No click
 * handlers are attached and no pack data is filled in here.
 */
namespace Pawnara;

/// <summary>Builds the heroes screen, hidden; the opener links the top bar, the store and the not-enough prompt.</summary>
public static class HerosScreenBuilder
{
    public const string ObjectName = "m_HerosScreen";

    /// <summary>
    /// The order matters: BuildShowcase takes the finished columns by index, 0 to 3, as green, red,
    /// blue and yellow. The centres are 180 apart, so the 168-wide cards leave gaps of 12.
    /// </summary>
    private static readonly (string Key, string Word, float X)[] Columns =
    [
        ("G", "green", 90), ("R", "red", 270), ("B", "blue", 450), ("Y", "yellow", 630),
    ];

    public static PW_HerosScreenScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        // Hidden before anything is added, so the screen cannot appear half built or with the
        // script's fields still empty.
        root.SetActive(false);
        UiBuilder.Panel(root, depth, true);
        UiBuilder.Sprite(root, "Background", "bg_menu", 720, 1280, 0, new Vector2(360, 640)).Object.AddComponent<TouchArea>();
        var s = root.AddComponent<PW_HerosScreenScript>();
        BuildTop(root, s);
        // Three panel depths are in use: with depth 10 the screen is at 10, the strip at 11 and
        // the speech bubbles at 12.
        BuildShowcase(root, s, depth + 2);
        BuildDetail(root, s);
        BuildStrip(root, s, depth + 1);
        return s;
    }

    private static void BuildTop(SceneObject root, PW_HerosScreenScript s)
    {
        var strip = UiBuilder.Sliced(root, "TopStrip", "panel_dark", 740, 150, 1, new Vector2(360, 62));
        strip.Colour = Theme.BarStrip;
        s.m_BackButton = Theme.IconButton(root, "m_BackButton", "btn_circle_blue", "icon_back", 80, 3, new Vector2(62, 70));
        UiBuilder.Label(root, "lbl_Heading", "Heroes", 44, 3, Theme.Shadowed, new Vector2(204, 68));
        (s.m_CoinsButton, s.lbl_CoinsCount, _) = TopHudBuilder.Wallet(root, "Coins", "coin_icon", 425, 176);
        (s.m_GemsButton, s.lbl_GemsCount, _) = TopHudBuilder.Wallet(root, "Gems", "gems_icon", 612, 150);
        var ribbon = UiBuilder.Sliced(root, "m_Ribbon", "popup_header", 480, 90, 3, new Vector2(360, 186));
        s.m_Ribbon = ribbon.Object;
        s.lbl_PackName = UiBuilder.BoxLabel(ribbon.Object, "lbl_PackName", "", 40, 4, Theme.Shadowed, 420, 56, new Vector2(0, -4));
    }

    private static void BuildShowcase(SceneObject root, PW_HerosScreenScript s, int bubbleDepth)
    {
        // Each tuple lists the parts in the order Column returns them; the assignments below rely
        // on both that order and the order of Columns.
        var parts = new List<(SkeletonAnimator, Button, SceneObject, Label, TauntTestingScripts)>();
        foreach (var (key, word, x) in Columns)
            parts.Add(Column(root, key, word, x, bubbleDepth));
        (s.Skeleton_Character_Skin_g, s.m_GreenAvatarButton, s.Panel_p2_S3_G, s.lbl_MSG_Green, s.g_TauntTestingScripts) = parts[0];
        (s.Skeleton_Character_Skin_r, s.m_RedAvatarButton, s.Panel_p2_S3_R, s.lbl_MSG_Red, s.r_TauntTestingScripts) = parts[1];
        (s.Skeleton_Character_Skin_b, s.m_BlueAvatarButton, s.Panel_p2_S3_B, s.lbl_MSG_Blue, s.b_TauntTestingScripts) = parts[2];
        (s.Skeleton_Character_Skin_y, s.m_YellowAvatarButton, s.Panel_p2_S3_Y, s.lbl_MSG_Yellow, s.y_TauntTestingScripts) = parts[3];
    }

    private static (SkeletonAnimator, Button, SceneObject, Label, TauntTestingScripts) Column(SceneObject root, string key, string word, float x, int bubbleDepth)
    {
        // The card spans y 275 to 605. The hero's feet stand at 566, inside it, while the taunt
        // button at 612 straddles its lower edge.
        UiBuilder.Sliced(root, "Card_" + key, word + "_tab", 168, 330, 2, new Vector2(x, 440));
        var hero = UiBuilder.Node(root, "Skeleton_Character_Skin_" + key.ToLowerInvariant(), new Vector2(x, 566));
        var skeleton = hero.AddComponent<SkeletonAnimator>();
        // Set up as in HeroSkeletons.Place: the size is fixed at 160 x 250, and the bottom pivot
        // puts the feet at the node's position.
        skeleton.KeepWidgetSize = true;
        skeleton.Widget.SetSize(160, 250);
        skeleton.Widget.Pivot = Pivot.Bottom;
        skeleton.Widget.Depth = 4;
        var button = Theme.IconButton(root, "m_" + ColourName(word) + "AvatarButton", "btn_circle_" + (word == "blue" ? "blue" : word == "green" ? "green" : word == "red" ? "red" : "yellow"), "icon_taunt", 64, 5, new Vector2(x, 612));
        var bubble = UiBuilder.Sliced(root, "Panel_p2_S3_" + key, "speech_bubble", 176, 120, 6, new Vector2(x, 280));
        // Above the screen's own panel: beneath it, a tapped taunt button showed nothing.
        UiBuilder.Panel(bubble.Object, bubbleDepth);
        var label = UiBuilder.BoxLabel(bubble.Object, "lbl_MSG_" + ColourName(word), "", 22, 7, Theme.InkText, 150, 80, new Vector2(4, -8));
        bubble.Object.SetActive(false);
        return (skeleton, button, bubble.Object, label, TauntColumn(root, key, x));
    }

    /// <summary>
    /// Stacks four buttons over the hero card, 50 apart and 44 high, at screen y 320, 370, 420 and
    /// 470. They hang on one node, so a single switch shows or hides them all.
    /// </summary>
    private static TauntTestingScripts TauntColumn(SceneObject root, string key, float x)
    {
        var o = UiBuilder.Node(root, key.ToLowerInvariant() + "_TauntTestingScripts", new Vector2(x, 320));
        var column = o.AddComponent<TauntTestingScripts>();
        column.m_Get_out_Button = Theme.Button(o, "m_Get_out_Button", "btn_grey", 150, 44, 8, new Vector2(0, 0), "Get out", 20);
        column.m_Home_Button = Theme.Button(o, "m_Home_Button", "btn_grey", 150, 44, 8, new Vector2(0, 50), "Home", 20);
        column.m_Cut_Button = Theme.Button(o, "m_Cut_Button", "btn_grey", 150, 44, 8, new Vector2(0, 100), "Cut", 20);
        column.m_Get_Cut_Button = Theme.Button(o, "m_Get_Cut_Button", "btn_grey", 150, 44, 8, new Vector2(0, 150), "Get cut", 20);
        o.SetActive(false);
        return column;
    }

    private static void BuildDetail(SceneObject root, PW_HerosScreenScript s)
    {
        var well = UiBuilder.Sliced(root, "DetailWell", "panel_dark", 640, 100, 1, new Vector2(360, 700));
        well.Alpha = 0.5f;
        s.lbl_PackDetail = UiBuilder.BoxLabel(root, "lbl_PackDetail", "", 28, 3, Theme.Shadowed, 600, 80, new Vector2(360, 700));
        s.m_SelectButton = Theme.Button(root, "m_SelectButton", "btn_green", 300, 96, 3, new Vector2(360, 808), "Select", 38);
        s.lbl_Select = Theme.CaptionOf(s.m_SelectButton);
        s.lbl_Select.Object.Name = "lbl_Select";
        // Has the same centre, size and depth as m_SelectButton, so the two read properly only
        // when shown one at a time.
        s.m_BuyButton = Theme.Button(root, "m_BuyButton", "yellow_btn", 300, 96, 3, new Vector2(360, 808));
        // Groups the currency icon and the amount, so both move or hide with one object.
        var price = UiBuilder.Node(s.m_BuyButton.Object, "PriceTapBg", new Vector2(0, -3));
        s.PriceTapBg = price;
        s.sprt_CoinGem = UiBuilder.Sprite(price, "sprt_CoinGem", "coin_icon", 56, 56, 6, new Vector2(-80, 0));
        s.lbl_PackPrice = UiBuilder.BoxLabel(price, "lbl_PackPrice", "", 40, 6, Theme.Shadowed, 170, 56, new Vector2(30, 0));
    }

    private static void BuildStrip(SceneObject root, PW_HerosScreenScript s, int depth)
    {
        var well = UiBuilder.Sliced(root, "StripWell", "panel_dark", 740, 320, 1, new Vector2(360, 1040));
        well.Alpha = 0.35f;
        var view = UiBuilder.Node(root, "m_ScrollView_l3", new Vector2(360, 1040));
        s.m_ScrollView_l3 = view.AddComponent<ScrollView>();
        s.m_ScrollView_l3.Movement = ScrollMovement.Horizontal;
        s.m_ScrollView_l3.Panel.ClipSize = new Vector2(720, 320);
        s.m_ScrollView_l3.Panel.Clipping = true;
        s.m_ScrollView_l3.Panel.Depth = depth;
        // Relative to the view's centre, this puts the table's origin at screen (0, 905): the left
        // edge, 25 below the top of the clipped area at 880.
        var table = UiBuilder.Node(view, "m_Table", new Vector2(-360, -135));
        s.m_Table = table.AddComponent<Table>();
        s.m_Table.Padding = new Vector2(8, 0);
        table.AddComponent<CenterOnChild>();
    }

    /// <summary>
    /// Raises the first letter, "green" to "Green", for object names. The word must not be empty,
    /// since its first character is read unchecked.
    /// </summary>
    private static string ColourName(string word) => char.ToUpperInvariant(word[0]) + word[1..];
}
