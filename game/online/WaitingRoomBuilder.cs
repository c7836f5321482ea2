/*
 * Lays out the waiting room in code and wires its widgets into an OnLineContainerScript. Build
 * creates the hidden root and a script not yet attached, passes both through the section helpers,
 * which add their widgets under the root and store in the script's fields those it needs later,
 * and attaches the script last. Positions on the root are screen coordinates around a centre line
 * at x 360, while those inside a card or button count from its own centre.
 */
namespace Pawnara;

/// <summary>
/// Builds the waiting room over the match, hidden: the player's card, four seat slots with
/// their placeholders, the searching text and the countdown, the fee and rule variant, the
/// friend room's code with its copy button, Back, Go and the coin button, and the time-out and
/// disconnect dialogs. The scene's store and not-enough-coins prompt sit above it.
/// </summary>
public static class WaitingRoomBuilder
{
    /// <summary>
    /// Seat centres in reading order, top left to bottom right. The columns lie 170 either side of
    /// x 360 and the rows 235 apart, which leaves gaps of 40 and 15 between the 300 by 220 plates.
    /// </summary>
    private static readonly Vector2[] Slots = [new(190, 620), new(530, 620), new(190, 855), new(530, 855)];

    public static OnLineContainerScript Build(SceneObject parent, int depth, PW_StoreScreenScript store, PW_InsufficientCoinGem prompt)
    {
        var root = UiBuilder.Node(parent, OnLineContainerScript.ObjectName);
        // Switched off before anything is added, so the room stays unseen until something
        // activates it.
        root.SetActive(false);
        UiBuilder.Panel(root, depth, true);
        UiBuilder.Backdrop(root, Theme.PopupFrameLook, Theme.ScreenCentre);
        UiBuilder.Sprite(root, "Background", "bg_menu", UiBuilder.ScreenWidth, UiBuilder.ScreenHeight, 1, Theme.ScreenCentre);
        // The helpers fill this object's fields while it is still detached; it joins the root only
        // in the return, when they are set.
        var s = new OnLineContainerScript { storeScreenScript = store, insufficientCoinGem = prompt };
        TopBar(root, s);
        MyCard(root, s);
        SeatSlots(root, s);
        Countdown(root, s);
        RoomCode(root, s);
        s.m_GoButton = Theme.Button(root, "m_GoButton", "btn_green", 240, 76, 6, new Vector2(360, 1232), "GO");
        // The dialogs get depths well above the room's, and the disconnect dialog ranks over the
        // time-out: a room at depth 100 gives 130 and 140.
        s.m_TimeOutScreen = TimeOutScreen(root, s, depth + 30);
        s.disconnectedScript = DisconnectedScript.Build(root, depth + 40);
        s.disconnectedScript.Object.SetActive(false);
        // Hands the store this room's UpdateCoins along with its other wallet displays. TopBar has
        // already created the coin label by then.
        store.listWalletDisplays.Add(s.UpdateCoins);
        return root.AddComponent(s);
    }

    /// <summary>
    /// The coin button's parts fit its 220 width, from -110 to 110: the icon takes -105 to -55, the
    /// amount -55 to 75 and the plus 73 to 107.
    /// </summary>
    private static void TopBar(SceneObject root, OnLineContainerScript s)
    {
        s.m_BackButton = Theme.IconButton(root, "m_BackButton", "btn_circle_red", "icon_back", 84, 6, new Vector2(60, 60));
        s.m_CoinButton = Theme.Button(root, "m_CoinButton", "panel_dark", 220, 70, 5, new Vector2(590, 60));
        UiBuilder.Sprite(s.m_CoinButton.Object, "Icon", "coin_icon", 50, 50, 6, new Vector2(-80, 0));
        s.lbl_CoinsCount = Theme.Title(s.m_CoinButton.Object, "lbl_CoinsCount", "0", 32, 7, new Vector2(10, -2), 130);
        UiBuilder.Sprite(s.m_CoinButton.Object, "Plus", "icon_plus", 34, 34, 7, new Vector2(90, 0));
        s.m_GameModeIcon = UiBuilder.Sprite(root, "m_GameModeIcon", "super-fast-icon", 150, 150, 5, new Vector2(170, 200));
        // The caption, coin and value are children of this base, so switching it off hides them
        // together.
        s.m_EntaryCoinBase = UiBuilder.Sliced(root, "m_EntaryCoinBase", "panel_inner", 280, 100, 4, new Vector2(480, 200)).Object;
        Theme.Heading(s.m_EntaryCoinBase, "lbl_Entry", "Entry", 28, 5, new Vector2(-60, -2), 120);
        UiBuilder.Sprite(s.m_EntaryCoinBase, "Coin", "coin_icon", 44, 44, 5, new Vector2(10, 0));
        s.lbl_WinValue = Theme.Heading(s.m_EntaryCoinBase, "lbl_WinValue", "", 34, 5, new Vector2(80, -2), 110);
    }

    private static void MyCard(SceneObject root, OnLineContainerScript s)
    {
        Theme.Title(root, "lbl_Header", "Finding Players", 44, 5, new Vector2(360, 300), 560);
        var card = UiBuilder.Sliced(root, "m_MyCard", "panel_dark", 420, 140, 4, new Vector2(360, 410)).Object;
        // The frame lies one depth above the avatar and is 22 wider, so it covers the picture's
        // edge with 11 to spare on each side.
        UiBuilder.Sprite(card, "Frame", "avatar_frame", 112, 112, 6, new Vector2(-140, 0));
        s.spr_My_Avatar = UiBuilder.Sprite(card, "spr_My_Avatar", "UserIcon_01", 90, 90, 5, new Vector2(-140, 0));
        s.lbl_My_Name = Theme.Title(card, "lbl_My_Name", "", 32, 6, new Vector2(30, -20), 220);
        Theme.Text(card, "lbl_You", "You", 26, 6, new Vector2(30, 24), 220, Theme.Gold);
        s.m_My_Skeleton = HeroSkeletons.Place(card, "m_My_Skeleton", 165, 60, 110, 130, 7);
    }

    /// <summary>
    /// Each seat gets two sibling nodes at the same point, one for the plate and one for the
    /// searching placeholder, so a placeholder can be hidden while its plate stays. Arrays count
    /// from 0 and object names from 1: m_Pos[0] is m_Pos_1.
    /// </summary>
    private static void SeatSlots(SceneObject root, OnLineContainerScript s)
    {
        s.m_Pos = new SceneObject[4];
        s.m_FindingPlayer = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            s.m_Pos[i] = UiBuilder.Node(root, "m_Pos_" + (i + 1), Slots[i] - new Vector2(0, 20));
            // The node sits 20 off the slot's centre and the plate moves 20 back, so the plate is
            // centred on the slot: for the first, node y 600 and plate y 620.
            UiBuilder.Sliced(s.m_Pos[i], "Plate", "panel_dark", 300, 220, 2, new Vector2(0, 20)).Alpha = 0.5f;
            var finding = UiBuilder.Node(root, "m_FindingPlayer_" + (i + 1), Slots[i] - new Vector2(0, 20));
            PW_FindingPlayer.Build(finding, 3);
            s.m_FindingPlayer[i] = finding;
        }
    }

    private static void Countdown(SceneObject root, OnLineContainerScript s)
    {
        s.m_MatchingContainer = UiBuilder.Node(root, "m_MatchingContainer", new Vector2(360, 1010));
        s.lbl_Matching = Theme.Title(s.m_MatchingContainer, "lbl_Matching", "", 38, 5, Vector2.Zero, 560);
        s.m_TimerBg = UiBuilder.Sliced(root, "m_TimerBg", "panel_inner", 220, 84, 4, new Vector2(360, 1075)).Object;
        UiBuilder.Sprite(s.m_TimerBg, "Icon", "icon_timer", 46, 46, 5, new Vector2(-66, 0));
        s.lbl_Timer = Theme.Heading(s.m_TimerBg, "lbl_Timer", "00:20", 38, 5, new Vector2(22, -2), 130);
        // This label hangs on the root, outside m_MatchingContainer, so the two can be switched
        // separately. They lie only 5 apart, at y 1005 and 1010, and would overlap if shown
        // together.
        s.lbl_Waiting = Theme.Title(root, "lbl_Waiting", "Starting Game", 36, 5, new Vector2(360, 1005), 500);
    }

    private static void RoomCode(SceneObject root, OnLineContainerScript s)
    {
        s.m_RoomCodeContainer = UiBuilder.Sliced(root, "m_RoomCodeContainer", "panel_inner", 520, 92, 4, new Vector2(360, 1140)).Object;
        Theme.Heading(s.m_RoomCodeContainer, "lbl_CodeCaption", "Room Code", 28, 5, new Vector2(-150, -2), 170);
        s.lbl_RoomCode = Theme.Heading(s.m_RoomCodeContainer, "lbl_RoomCode", "", 40, 5, new Vector2(40, -2), 190);
        s.m_ShareButton = Theme.IconButton(s.m_RoomCodeContainer, "m_ShareButton", "btn_circle_blue", "icon_copy", 76, 6, new Vector2(205, 0));
        // Offset by -76 from a plate 92 high, the notice lands outside it, at y 1064. That is over
        // the timer plate, hence depth 6 against the timer's 4 and 5.
        s.lbl_Copied = Theme.Title(s.m_RoomCodeContainer, "lbl_Copied", "Code copied!", 28, 6, new Vector2(0, -76), 400);
    }

    /// <summary>
    /// The widgets are placed on the inner card, but the popup that card belongs to is returned, so
    /// the caller holds the whole dialog.
    /// </summary>
    private static SceneObject TimeOutScreen(SceneObject root, OnLineContainerScript s, int depth)
    {
        var card = Theme.Popup(root, "m_TimeOutScreen", "Time Out", 600, 520, depth);
        // The title label is made inside Theme.Popup and found by its path, so renaming either
        // object there makes this lookup fail.
        s.lbl_TimeOutHeader = card.Find("Header/lbl_Title")!.GetComponent<Label>()!;
        s.spr_TimeOutIcon = UiBuilder.Sprite(card, "Icon", "icon_hourglass", 100, 100, 4, new Vector2(0, -100));
        s.lbl_TimeOutMsg = Theme.Text(card, "lbl_TimeOutMsg", "", 34, 4, new Vector2(0, 40), 510, Theme.Ink);
        // The fixed box leaves room for longer messages: it spans y -20 to 100, between the icon's
        // edge at -50 and the button's at 122.
        s.lbl_TimeOutMsg.SetSize(510, 120);
        s.m_OkButton = Theme.Button(card, "m_OkButton", "btn_green", 260, 96, 4, new Vector2(0, 170), "OK");
        return Theme.PopupOf(card);
    }
}
