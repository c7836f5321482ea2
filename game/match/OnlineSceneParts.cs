namespace Pawnara;

/// <summary>
/// The parts of the match scene only an online match shows: the hero template, each seat's
/// avatar slot, hearts, clock ring, time-out banner, leaver note and bubbles, and the driver's
/// slow-network alert, disconnect screen and prize panel.
/// </summary>
public static class OnlineSceneParts
{
    public static readonly Vector2 ChatButtonInCorner = new(650, 1060);

    /// <summary>Between the bottom seats: right of the blue seat's pointer, left of the yellow seat's die.</summary>
    public static readonly Vector2 ChatButtonBetweenSeats = new(385, 1062);
    public const float ChatButtonBetweenSeatsScale = 0.8f;

    private const int TimerRingSize = 160;

    public static void Register(World world) => world.Templates.Register(MatchTemplates.Hero, BuildHero);

    /// <summary>The hero: in the waiting room its card (colour ring, avatar in its frame, name); at the table only its network end.</summary>
    private static SceneObject BuildHero(SceneObject? parent)
    {
        var hero = new SceneObject(MatchTemplates.Hero, parent);
        var card = UiBuilder.Node(hero, "m_Container");
        var ring = UiBuilder.Sprite(card, "spr_ColorRing", "blue_glow_bg", 190, 190, 3);
        ring.Object.SetActive(false);
        var avatar = UiBuilder.Sprite(card, "spr_Avatar", "UserIcon_01", 120, 120, 4);
        UiBuilder.Sprite(card, "Frame", "avatar_frame", 134, 134, 5);
        // The hero stands beside the avatar, inside its seat's plate: above it, it would stand on the card of the seat above.
        var skeleton = HeroSkeletons.Place(card, "m_Skeleton", 105, 62, 90, 100, 6);
        var name = Theme.Title(card, "lbl_Name", "", 28, 6, new Vector2(0, 100), 200);
        var arrow = UiBuilder.Sprite(card, "m_MeArrow", "me_arrow", 40, 40, 7, new Vector2(0, -82)).Object;
        var mine = UiBuilder.Sprite(card, "m_MyBaseBg", "my_base_bg", 150, 150, 2).Object;
        arrow.SetActive(false);
        mine.SetActive(false);
        return hero.AddComponent(new HeroScript
        {
            m_Container = card,
            spr_ColorRing = ring,
            m_Skeleton = skeleton,
            lbl_Name = name,
            m_MeArrow = arrow,
            m_MyBaseBg = mine,
            spr_Avatar = avatar,
        }).Object;
    }

    /// <summary>Fills the seat's online parts round its avatar; side is 1 for a seat on the left, −1 on the right.</summary>
    public static void AddToSeat(SceneObject seat, PlayerScript script, Vector2 avatarAt, float side)
    {
        var slot = UiBuilder.Node(seat, "AvatarParent", avatarAt);
        UiBuilder.Panel(slot, 1);
        script.AvatarParent = slot;
        // The ring goes round the outside of the hero's gold frame, over its edge: laid on the
        // frame itself, in the frame's own colours, it went unseen.
        script.m_TimerBg = UiBuilder.Sprite(seat, "m_TimerBg", "timer_ring_bg", TimerRingSize, TimerRingSize, 4, avatarAt).Object;
        var ring = UiBuilder.Sprite(script.m_TimerBg, "spr_TimerBg", "timer_ring", TimerRingSize, TimerRingSize, 5);
        ring.Kind = SpriteKind.Filled;
        ring.FillDirection = FillDirection.Clockwise;
        script.spr_TimerBg = ring;
        script.m_TimerBg.SetActive(false);
        AddHearts(seat, script, avatarAt + new Vector2(0, -78));
        script.m_TimeOutBg = UiBuilder.Sprite(seat, "m_TimeOutBg", "timeout_banner", 220, 70, 12, new Vector2(-34 * side, 0)).Object;
        UiBuilder.Label(script.m_TimeOutBg, "lbl_TimeOut", "Time Out", 28, 13, Theme.Caption);
        var removed = UiBuilder.Sliced(seat, "m_RemovedMsgBg", "msg_bg", 300, 100, 13, new Vector2(-34 * side, 0)).Object;
        script.m_RemovedMsgBg = removed;
        script.lbl_RemovedMsg = UiBuilder.Label(removed, "lbl_Msg", "", 24, 14, Theme.Shadowed);
        AddBubbles(seat, script, avatarAt, side);
    }

    private static void AddHearts(SceneObject seat, PlayerScript script, Vector2 at)
    {
        var container = UiBuilder.Sliced(seat, "m_LivesContainerBg", "lives_bg", 120, 40, 8, at).Object;
        for (var i = 0; i < 3; i++)
            script.listLives.Add(UiBuilder.Sprite(container, "Live_" + i, "heart", 30, 28, 9, new Vector2((i - 1) * 34, 0)).Object);
        container.SetActive(false);
        script.m_LivesContainerBg = container;
    }

    private static void AddBubbles(SceneObject seat, PlayerScript script, Vector2 avatarAt, float side)
    {
        var at = avatarAt + new Vector2(120 * side, -110);
        var chat = UiBuilder.Sliced(seat, "sprt_MySelfTextChat_Speech", "speech_bubble", 240, 105, 14, at);
        // A top seat's bubbles hang over the board: they stay above the tokens standing there.
        UiBuilder.Panel(chat.Object, MatchScene.TokenPanelDepth + 1);
        script.sprt_MySelfTextChat_Speech = chat;
        script.lbl_TextChat = UiBuilder.Label(chat.Object, "lbl_TextChat", "", 26, 15, Theme.InkText, new Vector2(0, -8));
        chat.Object.SetActive(false);
        var emoji = UiBuilder.Sprite(seat, "m_MySelfEmoji_Speech", "emoji_bubble", 110, 110, 14, at).Object;
        UiBuilder.Panel(emoji, MatchScene.TokenPanelDepth + 1);
        script.sprt_EmojiIcon = UiBuilder.Sprite(emoji, "sprt_EmojiIcon", null, 75, 75, 15, new Vector2(0, -6));
        emoji.SetActive(false);
        script.m_MySelfEmoji_Speech = emoji;
        script.m_EmojiButton = Theme.IconButton(seat, "m_EmojiButton", "btn_circle_yellow", "icon_emoji", 56, 15, avatarAt + new Vector2(56 * side, -56));
        var flight = UiBuilder.Node(seat, "tr_EmojiParentWidget", avatarAt);
        UiBuilder.Panel(flight, 30);
        script.tr_EmojiParentWidget = flight;
    }

    /// <summary>The driver's online overlays, and the chat and emoji panels handed to the seats.</summary>
    public static void AddToDriver(SceneObject root, LudoInGameScript driver)
    {
        var chat = ChatPopupBuilder.BuildTextChat(root, 130);
        var emoji = ChatPopupBuilder.BuildEmoji(root, 131);
        var mine = ChatPopupBuilder.BuildMyEmoji(root, 19);
        driver.textChatScreenScript = chat;
        driver.m_MyEmojiContainer = mine.Object;
        var chatButtons = UiBuilder.Node(root, "ChatButtons");
        UiBuilder.Panel(chatButtons, 22);
        driver.m_ChatButton = Theme.IconButton(chatButtons, "QuickChatButton", "btn_circle_green", "icon_chat", 88, 4, ChatButtonInCorner);
        foreach (var seat in driver.arrPlayers)
        {
            seat.textChatScreenScript = chat;
            seat.emojiScreenScript = emoji;
            seat.myEmojiScreenScript = mine;
        }
        var alert = UiBuilder.Node(root, "m_NetworkAlert", new Vector2(450, 74));
        UiBuilder.Panel(alert, 21);
        driver.m_NetworkAlertSprite = UiBuilder.Sprite(alert, "Icon", "network_alert", 64, 64, 1);
        alert.SetActive(false);
        driver.m_NetworkAlert = alert;
        AddPrizePanel(root, driver);
        var card = Theme.Popup(root, "m_PlayerDisconnectScreen", "Disconnected", 560, 360, 150);
        driver.m_PlayerDisconnectScreen = Theme.PopupOf(card);
        driver.lbl_PlayerDisconnectMsg = Theme.Text(card, "lbl_PlayerDisconnectMsg", "", 32, 3, new Vector2(0, -10), 480, Theme.Ink);
        driver.m_DisconnetOkButton = Theme.Button(card, "m_DisconnetOkButton", "btn_green", 200, 84, 3, new Vector2(0, 120), "OK");
    }

    private static void AddPrizePanel(SceneObject root, LudoInGameScript driver)
    {
        var panel = UiBuilder.Node(root, "m_DisplayPrice", new Vector2(360, 150));
        UiBuilder.Panel(panel, 6);
        UiBuilder.Sliced(panel, "Bg", "price_badge", 360, 56, 0);
        var p2 = UiBuilder.Node(panel, "m_P2");
        UiBuilder.Sprite(p2, "Coin", "coin_icon", 36, 36, 1, new Vector2(-70, 0));
        driver.p2_lbl_1stWinnerPrice = UiBuilder.Label(p2, "p2_lbl_1stWinnerPrice", "", 28, 1, Theme.Shadowed, new Vector2(20, 0));
        var p4 = UiBuilder.Node(panel, "m_P4");
        UiBuilder.Label(p4, "lbl_1st", "1st", 24, 1, Theme.Shadowed, new Vector2(-150, 0));
        driver.p4_lbl_1stWinnerPrice = UiBuilder.Label(p4, "p4_lbl_1stWinnerPrice", "", 28, 1, Theme.Shadowed, new Vector2(-80, 0));
        UiBuilder.Label(p4, "lbl_2nd", "2nd", 24, 1, Theme.Shadowed, new Vector2(30, 0));
        driver.p4_lbl_2ndWinnerPrice = UiBuilder.Label(p4, "p4_lbl_2ndWinnerPrice", "", 28, 1, Theme.Shadowed, new Vector2(100, 0));
        driver.m_P2 = p2;
        driver.m_P4 = p4;
        driver.m_DisplayPrice = panel;
        panel.SetActive(false);
    }
}
