namespace Pawnara;

/// <summary>Builds the match's quick-chat popup, the emoji popup for another player and the own-emoji strip, all hidden.</summary>
public static class ChatPopupBuilder
{
    public const string TextChatName = "TextChatScreen";
    public const string EmojiName = "EmojiScreen";
    public const string MyEmojiName = "m_MyEmojiContainer";

    /// <summary>Where the open quick-chat sheet ends: just above the cards of the two bottom seats.</summary>
    public const int ChatSheetBottom = 975;

    public static PW_TextChatScreenScript BuildTextChat(SceneObject parent, int depth)
    {
        // The sheet ends above the bottom seats and its dimming with it: the player's own die
        // stays in sight and in reach while the phrases are up.
        var root = UiBuilder.Node(parent, TextChatName, new Vector2(360, ChatSheetBottom - PW_TextChatScreenScript.Shown.Y));
        UiBuilder.Panel(root, depth);
        var overlay = UiBuilder.Sprite(root, "m_OverLay", "overlay_dim", 720, ChatSheetBottom, 0, new Vector2(0, PW_TextChatScreenScript.Shown.Y - ChatSheetBottom / 2f));
        var overlayButton = overlay.Object.AddComponent<Button>();
        var moving = UiBuilder.Node(root, "MovingPanel", new Vector2(0, -500));
        UiBuilder.Sliced(moving, "Bg", "popup_bg", 680, 760, 1, new Vector2(0, -380));
        Theme.Heading(moving, "lbl_Title", "Quick Chat", 36, 3, new Vector2(0, -722), 300);
        var close = Theme.CloseButton(UiBuilder.Node(moving, "Card", new Vector2(0, -380)), "m_CloseButton", 680, 760);
        var rows = UiBuilder.Node(moving, "Rows", new Vector2(-310, -680));
        var table = UiBuilder.Node(rows, "m_Table").AddComponent(new Table { Columns = 2, Padding = new Vector2(10, 10) });
        return root.AddComponent(new PW_TextChatScreenScript
        {
            MovingPanel = moving,
            m_Table = table,
            m_CloseButton = close,
            m_OverLay = overlayButton,
            m_OverLaySprite = overlay,
        });
    }

    /// <summary>One phrase row, named after its phrase id.</summary>
    public static PW_TextChatItem Row(SceneObject table, string id)
    {
        // The id becomes the object's name, which the screen sends when the row is tapped. The 300
        // by 80 size holds only until SetText applies the phrase's own.
        var bg = UiBuilder.Sliced(table, id, "white_btn", 300, 80, 2);
        bg.Pivot = Pivot.TopLeft;
        var label = UiBuilder.Label(bg.Object, "lbl_Text", "", 26, 3, Theme.InkText, new Vector2(150, 40));
        bg.Object.AddComponent<Button>().PressedTint = Theme.PressedTint;
        return bg.Object.AddComponent(new PW_TextChatItem { sprt_TextChatBg = bg, lbl_Text = label });
    }

    /// <summary>One button per visible emoji into the grid, each tapping through to onTap; the buttons' objects go into items.</summary>
    public static void FillEmojiGrid(Grid grid, int size, Action<SceneObject> onTap, List<SceneObject> items)
    {
        // Only appends, so a second call on the same grid would duplicate the buttons; both
        // callers check that their list is empty first.
        foreach (var item in EmojiManager.AllVisibleAvatars)
        {
            var button = EmojiItem(grid.Object, item, size);
            button.Clicked += onTap;
            items.Add(button.Object);
        }
        grid.Reposition();
    }

    /// <summary>One emoji item, named after the emoji it sends.</summary>
    public static Button EmojiItem(SceneObject grid, EmojiItem item, int size)
    {
        // The tap handlers send this object name as the emoji, so it must stay the catalogue name;
        // a null name becomes an empty one.
        var sprite = UiBuilder.Sprite(grid, item.Name ?? "", item.Image, size, size, 2);
        UiBuilder.FitLongerSide(sprite, size);
        var button = sprite.Object.AddComponent<Button>();
        button.PressScale = Theme.PressScale;
        return button;
    }

    public static EmojiScreenScript BuildEmoji(SceneObject parent, int depth)
    {
        var card = Theme.Popup(parent, EmojiName, "Send Emoji", 600, 620, depth);
        var root = Theme.PopupOf(card);
        // Relies on the popup having a child called "Dim"; without it this line throws.
        var overlay = root.FindChild("Dim")!.AddComponent<Button>();
        var avatar = UiBuilder.Sprite(card, "sprt_Avatar", null, 120, 120, 3, new Vector2(-180, -190));
        var name = Theme.Text(card, "lbl_PlayerName", "", 30, 3, new Vector2(40, -190), 300, Theme.Ink);
        // Five columns 110 apart starting at -220 end at 220, which centres the grid on the card.
        var grid = UiBuilder.Node(card, "m_Grid", new Vector2(-220, -60)).AddComponent(new Grid { Columns = 5, CellWidth = 110, CellHeight = 110 });
        var close = Theme.CloseButton(card, "m_CloseButton", 600, 620);
        return root.AddComponent(new EmojiScreenScript
        {
            lbl_PlayerName = name,
            sprt_Avatar = avatar,
            m_Grid = grid,
            m_CloseButton = close,
            m_OverLay = overlay,
        });
    }

    /// <summary>The local player's strip along the foot of the screen, shown only online.</summary>
    public static MyEmojiScreenScript BuildMyEmoji(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, MyEmojiName, new Vector2(360, 1206));
        UiBuilder.Panel(root, depth);
        UiBuilder.Sliced(root, "Bg", "bar_bg", 700, 140, 0);
        // Nine columns 74 apart run from -296 to 296, centred on the 700 wide bar; a change to
        // either number needs a new start offset.
        var grid = UiBuilder.Node(root, "m_Grid", new Vector2(-296, -34)).AddComponent(new Grid { Columns = 9, CellWidth = 74, CellHeight = 66 });
        root.SetActive(false);
        return root.AddComponent(new MyEmojiScreenScript { m_Grid = grid });
    }
}
