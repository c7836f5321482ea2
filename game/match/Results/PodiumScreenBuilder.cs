namespace Pawnara;

/// <summary>
/// Builds the results popup of the match scene, hidden: the wallet at the top of the screen, a
/// card that grows downwards with the number of rows, the reward panel and the two buttons
/// below the rows.
/// </summary>
public static class PodiumScreenBuilder
{
    public const string Name = "PodiumScreen";
    public const float CardTop = -500;
    private const int CardWidth = 620;
    private const int RowWidth = 540;
    private const int RowHeight = 110;
    private const int RowPadding = 8;

    /// <summary>Below the rows' top: the reward panel's top edge above the card's foot, and a gap.</summary>
    private const int FooterRoom = 281 + 16;
    private const int RowsTop = 70;
    private const int RowsMinDown = 30;

    /// <summary>
    /// How far down the rows stand: in the middle of the card's room above the reward panel. The
    /// card's height per number of rows leaves room to spare, all of it below the rows when they
    /// stood at the top, a wide empty band over the panel.
    /// </summary>
    public static float RowsDown(int rows, float cardHeight)
    {
        var room = cardHeight - FooterRoom - RowsTop - RowsMinDown;
        var used = rows * (RowHeight + 2 * RowPadding);
        return RowsMinDown + Math.Max(0, (room - used) / 2f);
    }

    public static PodiumScreen Build(SceneObject parent, int depth)
    {
        var popup = UiBuilder.Node(parent, Name, new Vector2(360, 640));
        popup.SetActive(false);
        UiBuilder.Panel(popup, depth, true);
        Theme.Backdrop(popup, Vector2.Zero);
        WalletStrip(popup);
        var (coins, coinIcon) = WalletPill(popup, "Coins", "Coins", -170);
        var (gems, gemIcon) = WalletPill(popup, "Gems", "Gems", 170);
        var bg = UiBuilder.Sprite(popup, "bgSprite", "popup_bg", CardWidth, 1000, 1, new Vector2(0, CardTop));
        bg.Pivot = Pivot.Top;
        var ribbon = UiBuilder.Sprite(popup, "Header", "popup_header", 440, 92, 3, new Vector2(0, CardTop + 6));
        Theme.Title(ribbon.Object, "lbl_Title", "Results", 42, 4, new Vector2(0, -6), 360);
        var rows = UiBuilder.Node(popup, "Rows", new Vector2(-RowWidth / 2f, CardTop + RowsTop));
        var table = UiBuilder.Node(rows, "table").AddComponent(new Table { Columns = 1, Padding = new Vector2(0, RowPadding) });
        var arrRows = new PodiumRow[4];
        for (var k = 0; k < 4; k++)
            arrRows[k] = Row(table.Object, k);
        var footer = UiBuilder.Node(popup, "Footer", new Vector2(0, CardTop + 1000));
        var (container, rewardIcon) = RewardPanel(footer);
        var home = Theme.Button(footer, "m_HomeButton", "btn_orange", 250, 104, 4, new Vector2(-135, -92));
        Caption(home, "icon_home", "Home");
        var replay = Theme.Button(footer, "m_ReplayButton", "btn_green", 250, 104, 4, new Vector2(135, -92));
        Caption(replay, "icon_replay", "Replay");
        var onlineHome = Theme.Button(footer, "m_OnLineHomeButton", "btn_orange", 300, 104, 4, new Vector2(0, -92));
        Caption(onlineHome, "icon_home", "Home");
        var xp = XpPanel(footer);
        return popup.AddComponent(new PodiumScreen
        {
            m_OnLineHomeButton = onlineHome,
            m_XpContainer = xp.Panel,
            XpSliderBar = xp.Bar,
            lbl_XpRewards = xp.Rewards,
            m_GemsIcon = xp.GemsIcon,
            lbl_LevelUpGemsRewards = xp.Gems,
            m_GemIcon = gemIcon,
            lbl_CoinsCount = coins,
            t_lbl_CoinsCount = IdleCounter(coins),
            lbl_GemsCount = gems,
            t_lbl_GemsCount = IdleCounter(gems),
            m_CoinIcon = coinIcon,
            rewardCoinsIcon = rewardIcon,
            bgSprite = bg,
            m_HomeButton = home,
            m_ReplayButton = replay,
            m_CoinContainer = container,
            table = table,
            arrRows = arrRows,
            m_Footer = footer,
        });
    }

    /// <summary>The wallet sits on a strip of its own, so the match's header does not show between the pills.</summary>
    private static void WalletStrip(SceneObject popup)
    {
        var strip = UiBuilder.Sprite(popup, "WalletStrip", "white_square", UiBuilder.ScreenWidth, 128, 1, new Vector2(0, -578));
        // Full opacity is what keeps the match's header from showing through the strip.
        strip.Colour = Theme.BarStrip with { A = 1f };
        strip.Object.AddComponent<TouchArea>();
    }

    private static (Label, SceneObject) WalletPill(SceneObject popup, string name, string icon, float x)
    {
        var pill = UiBuilder.Sprite(popup, name, "bar_bg", 280, 80, 2, new Vector2(x, -570));
        // Cutting the last letter turns Coins into m_CoinIcon and Gems into m_GemIcon, while the
        // label below keeps the whole word, as in lbl_CoinsCount. An empty name would throw here.
        var iconObject = UiBuilder.Sprite(pill.Object, "m_" + name[..^1] + "Icon", icon, 70, 70, 4, new Vector2(-120, -2)).Object;
        var label = Theme.Title(pill.Object, "lbl_" + name + "Count", "0", 36, 4, new Vector2(20, -2), 190);
        return (label, iconObject);
    }

    /// <summary>A counter that waits to be started: a new tween would play at once.</summary>
    private static TweenLabelCounter IdleCounter(Label label)
    {
        var counter = label.Object.AddComponent<TweenLabelCounter>();
        // PodiumScreen.UpdateCoinsGems still sets its from and to values while it is disabled.
        counter.Enabled = false;
        counter.isGrouped = true;
        return counter;
    }

    private static PodiumRow Row(SceneObject table, int k)
    {
        var row = UiBuilder.Sprite(table, "Row" + k, "podium_row_bg", RowWidth, RowHeight, 2).Object;
        row.GetComponent<Sprite>()!.Pivot = Pivot.TopLeft;
        var centre = UiBuilder.Node(row, "Centre", new Vector2(RowWidth / 2f, RowHeight / 2f));
        UiBuilder.Sprite(centre, "Rank", "rank_" + (k + 1), 56, 64, 4, new Vector2(-220, -2));
        var avatar = UiBuilder.Sprite(centre, "sprt_PlayerAvatar", null, 75, 75, 4, new Vector2(-140, -2));
        var name = Theme.Text(centre, "lbl_Name", "", 32, 4, new Vector2(10, -2), 200, Theme.Ink);
        // Kept clear of the name, a long status ("Disconnected") shrinking to fit.
        var status = Theme.Text(centre, "lbl_Status", "", 30, 5, new Vector2(200, -2), 120, Rgba.White);
        status.Overflow = LabelOverflow.ShrinkLine;
        var gold = UiBuilder.Sprite(centre, "m_GoldRewad_icon", "coin_icon", 44, 44, 4, new Vector2(150, -2)).Object;
        var amount = Theme.Text(centre, "lbl_CoinCount", "", 28, 4, new Vector2(210, -2), 90, Theme.Ink);
        return row.AddComponent(new PodiumRow
        {
            lbl_Name = name,
            lbl_Status = status,
            sprt_PlayerAvatar = avatar,
            m_GoldRewad_icon = gold,
            lbl_CoinCount = amount,
        });
    }

    private static (SceneObject, SceneObject) RewardPanel(SceneObject footer)
    {
        var panel = UiBuilder.Sprite(footer, "m_CoinContainer", "panel_inner", 440, 100, 2, new Vector2(0, -226)).Object;
        Theme.Heading(panel, "lbl_Reward", "Reward", 34, 4, new Vector2(-100, -2), 180);
        var icon = UiBuilder.Sprite(panel, "rewardCoinsIcon", "coin_icon", 64, 64, 4, new Vector2(40, -2)).Object;
        // The text is fixed when the popup is built and is not refreshed with the rows, so it is
        // right only as long as the offline reward is this constant.
        Theme.Heading(panel, "lbl_RewardCoins", "+" + PodiumScreen.OfflineReward, 38, 4, new Vector2(130, -2), 120);
        return (panel, icon);
    }

    /// <summary>The online results' experience: the level bar, the experience earned and, on a level-up, the gems.</summary>
    private static (SceneObject Panel, ProgressBar Bar, Label Rewards, SceneObject GemsIcon, Label Gems) XpPanel(SceneObject footer)
    {
        // The bar and its caption in the middle of the panel; the level-up gems come in on its right.
        var panel = UiBuilder.Sprite(footer, "m_XpContainer", "panel_inner", 560, 110, 2, new Vector2(0, -226)).Object;
        var track = UiBuilder.Sliced(panel, "XpSliderBar", "xp_bar_bg", 280, 34, 3, new Vector2(0, 14));
        var fill = UiBuilder.Sliced(track.Object, "Fill", "xp_bar_fill", 276, 30, 4, new Vector2(-138, 0));
        fill.Pivot = Pivot.Left;
        var bar = track.Object.AddComponent<ProgressBar>();
        bar.Foreground = fill;
        var rewards = Theme.Heading(panel, "lbl_XpRewards", "", 30, 5, new Vector2(0, -26), 200);
        var gemsIcon = UiBuilder.Sprite(panel, "m_GemsIcon", "gems_icon", 52, 52, 5, new Vector2(180, 0)).Object;
        var gems = Theme.Heading(gemsIcon, "lbl_LevelUpGemsRewards", "", 28, 6, new Vector2(58, 0), 70);
        gemsIcon.SetActive(false);
        panel.SetActive(false);
        return (panel, bar, rewards, gemsIcon, gems);
    }

    /// <summary>
    /// The offsets are the same for each button, so icon and text have to fit the narrowest one,
    /// which is 250 wide.
    /// </summary>
    private static void Caption(Button button, string icon, string text)
    {
        UiBuilder.Sprite(button.Object, "Icon", icon, 52, 52, 6, new Vector2(-70, -4));
        Theme.Title(button.Object, "Caption", text, 36, 6, new Vector2(28, -4), 140);
    }
}
