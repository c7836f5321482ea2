namespace Pawnara;

/// <summary>
/// The menu's bars and the popups and screens they open, built together and linked to each
/// other, ready for the main menu to take up.
/// </summary>
public sealed class MenuScreens
{
    public const int BarsDepth = 20;
    public const int HeroesDepth = 60;
    public const int SettingsDepth = 110;
    public const int ProfileDepth = 120;
    public const int NickNameDepth = 130;
    public const int SkinDepth = 150;
    public const float GiftX = 652;
    public const float GiftY = 322;
    public const float DailyX = 68;

    private MenuScreens(SceneObject root)
    {
        TopHud = TopHudBuilder.Build(root, BarsDepth);
        TopHud.bonusScript = BonusScript.Build(TopHud.Object, GiftX, GiftY, true);
        DailyRewardButton = BuildDailyButton(TopHud.Object);
        BottomHud = BottomHudBuilder.Build(root, BarsDepth);
        Heroes = HerosScreenBuilder.Build(root, HeroesDepth);
        Settings = SettingsScreenBuilder.Build(root, SettingsDepth);
        Profile = ProfileScreenBuilder.Build(root, ProfileDepth);
        NickName = NickNameScreenBuilder.Build(root, NickNameDepth);
        Skin = SkinScreenBuilder.Build(root, SkinDepth);
        TopHud.m_ProfileScreen = Profile.Object;
        Profile.topHudScript = TopHud;
        BottomHud.m_SettingsScreen = Settings.Object;
        Settings.bottomHudScript = BottomHud;
        Heroes.topHudScript = TopHud;
        Heroes.bottomHudScript = BottomHud;
        HomeButton = BuildHomeButton(TopHud.Object);
    }

    /// <summary>A way home from screens the menu no longer has; the menu hides it whenever it opens.</summary>
    public SceneObject HomeButton { get; }

    public PW_TopHudScript TopHud { get; }

    /// <summary>Reopens the daily reward; it sits opposite the gift, on the bar that shows with the profile.</summary>
    public Button DailyRewardButton { get; }
    public PW_BottomHudScript BottomHud { get; }
    public PW_HerosScreenScript Heroes { get; }
    public PW_SettingsScreenScript Settings { get; }
    public PW_ProfileScreenScript Profile { get; }
    public AvatarNickNameScript NickName { get; }
    public PW_SkinScreenScript Skin { get; }

    public static MenuScreens Build(SceneObject root) => new(root);

    private static SceneObject BuildHomeButton(SceneObject bar) =>
        Theme.IconButton(bar, "m_HomeButton", "btn_circle_orange", "icon_home", 92, 10, new Vector2(DailyX, GiftY + 130)).Object;

    private static Button BuildDailyButton(SceneObject bar)
    {
        var button = Theme.IconButton(bar, "m_DailyRewardButton", "btn_circle_orange", "icon_calendar", 92, 10, new Vector2(DailyX, GiftY));
        var caption = Theme.Title(button.Object, "Caption", "DAILY", 24, 13, new Vector2(0, 60), 120);
        UiBuilder.Sprite(caption.Object, "CaptionBg", "lives_bg", 110, 40, 12, new Vector2(0, 2));
        return button;
    }

    /// <summary>
    /// Hands the main menu what it opens: the nickname screen reports back to it, and the bottom
    /// bar's heroes and settings tabs are its heroes and settings buttons too, so a tap runs the
    /// bar's handler (the highlight) and the menu's (the screen). The store, the not-enough prompt
    /// and the daily reward meet the wallets they change.
    /// </summary>
    public void Connect(MainMenuScript main, EconomyScreens economy)
    {
        TopHud.storeScreenScript = economy.Store;
        Heroes.storeScreenScript = economy.Store;
        Heroes.insufficientCoinGem = economy.Prompt;
        economy.Store.listWalletDisplays.Add(TopHud.UpdateCoinsGems);
        economy.Store.listWalletDisplays.Add(Heroes.UpdateCoinsGems);
        economy.Daily.m_CoinTarget = TopHud.m_CoinIcon;
        economy.Daily.m_GemTarget = TopHud.m_GemIcon;
        economy.Daily._CallBack = TopHud.UpdateCoinsGems;
        NickName._CallBAck = main.ShowProfile;
        main.m_DailyRewardButton = DailyRewardButton;
        main.dailyRewardScript = economy.Daily;
        main.m_HerosScreen = Heroes;
        main.m_SettingsScreen = Settings.Object;
        main.m_HerosButton = BottomHud.m_HerosOffButton?.GetComponent<Button>();
        main.m_SettingsButton = BottomHud.m_SettingsOffButton?.GetComponent<Button>();
    }
}
