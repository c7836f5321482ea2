/*
 * Assembles the menu as one tree of objects and wires its scripts together. Build works in
 * dependency order: the loading cover, alert, economy and shared screens exist before the popups
 * that take them as arguments, and MainMenuScript comes after everything it refers to. Links that
 * cannot be made at construction are set afterwards, such as skinScreenScript and screens.Connect.
 * The private helpers lay out the heroes and mode tiles and return them for that wiring.
 */
namespace Pawnara;

/// <summary>
/// Builds the menu scene "PW_MainMenu": the title, the hero show, the two offline mode buttons
/// and the rules, over the setup popups, the rules page, the alert popup and the loading cover.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "PW_MainMenu";

    /// <summary>The decorative heroes: who each is (skeleton and skin) and where on the stage they stand.</summary>
    private static readonly (string Name, string Skeleton, string Skin, float X)[] HeroStage =
    [
        ("Skeleton_1", "dice_SkeletonData", "default", 90),
        ("Skeleton_Brennick", "villain_pack_SkeletonData", "3", 180),
        ("Skeleton_Torvane", "villain_pack_SkeletonData", "1", 270),
        ("Skeleton_Cindral", "lady_pack_SkeletonData", "1", 360),
        ("Skeleton_dovrin", "knight_pack_SkeletonData", "1", 450),
        ("Skeleton_Garrow", "villain_pack_SkeletonData", "2", 540),
        ("Skeleton_2", "pawn_SkeletonData", "1", 630),
    ];

    /// <summary>
    /// Asked of each skeleton on the stage, so a skeleton added to HeroStage needs an animation of
    /// this name.
    /// </summary>
    private const string ShowAnimation = "menu_show";

    public static void Build(World world)
    {
        var root = new SceneObject(Name);
        root.AddComponent(new PW_GameInitializer { m_GameManager = GameManagerTemplate.Name });
        root.AddComponent<AndroidBackKeyManager>();
        var backdrop = UiBuilder.Node(root, "Backdrop");
        backdrop.AddComponent<Panel>();
        UiBuilder.Sprite(backdrop, "Background", "bg_menu", 720, 1280, 0, new Vector2(360, 640));
        var menu = UiBuilder.Node(root, "MainMenu");
        menu.AddComponent<Panel>().Depth = 1;
        // The result is keyed by the names in HeroStage, and the lookups below use the same
        // strings. Renaming a row without its lookup makes Build throw KeyNotFoundException.
        var heroes = BuildHeroStage(menu);
        var (vsComputer, passAndPlay, online, friends) = BuildModeButtons(menu);
        var rulesButton = Theme.Button(menu, "m_RulesButton", "btn_purple", 280, 64, 4, new Vector2(360, 1098), "How to Play");
        // Made early because the setup popups take it as an argument. It starts hidden, and its
        // modal panel has depth 400.
        var loading = LoadingCoverBuilder.Build(root, "m_LoadingScreen", 400);
        var colour = VsComputerPopupBuilder.Build(root, loading, 100);
        var pass = PassAndPlayPopupBuilder.Build(root, loading, 100);
        var alert = AlertPopupBuilder.Build(root, 250);
        var economy = EconomyScreens.Build(root, alert);
        var rules = RulesPageBuilder.Build(root, menu, 90);
        var screens = MenuScreens.Build(root);
        // Bundles what the online and friends popups share, so the economy and menu screens have
        // to be built before it.
        var onlineScreens = new OnlineSetupScreens(loading, economy.Prompt, screens.Heroes);
        var onlinePopup = OnlinePopupBuilder.Build(root, onlineScreens, 50);
        // Comes before the friends popup, whose builder needs this popup's object.
        var code = RoomCodePopupBuilder.Build(root, loading, 55);
        var friendsPopup = FriendsPopupBuilder.Build(root, onlineScreens, code.Object, 50);
        // Both popups were built before the skin screen existed, so they receive it here.
        colour.skinScreenScript = screens.Skin;
        pass.skinScreenScript = screens.Skin;
        rulesButton.Clicked += _ => ShowRules(rules);
        // The initialiser fills the fields before AddComponent receives the script, so it is never
        // attached half wired.
        var main = menu.AddComponent(new MainMenuScript
        {
            m_LoadingScreen = loading,
            m_DailyRewardsScreen = economy.Daily.Object,
            Skeleton_1 = heroes["Skeleton_1"],
            Skeleton_2 = heroes["Skeleton_2"],
            Skeleton_Brennick = heroes["Skeleton_Brennick"],
            Skeleton_Garrow = heroes["Skeleton_Garrow"],
            Skeleton_Cindral = heroes["Skeleton_Cindral"],
            Skeleton_Torvane = heroes["Skeleton_Torvane"],
            Skeleton_dovrin = heroes["Skeleton_dovrin"],
            selectYourColorScreenScript = colour,
            gameModeScript = pass,
            m_PlayWithComp = vsComputer,
            m_PlayWithLocalMul = passAndPlay,
            m_OnLineButton = online,
            m_PlayWithFriendButton = friends,
            selectOnlineScreen = onlinePopup,
            m_PlayWithFriendScreen = friendsPopup.Object,
            m_TopHud = screens.TopHud.Object,
            m_EnterNameScreen = screens.NickName.Object,
            m_HomeButton = screens.HomeButton,
        });
        // Waits until now because it needs the finished main script as well as the economy
        // screens.
        screens.Connect(main, economy);
        // The manager gets the same popup and menu instances as the main script, so both act on
        // the same objects.
        root.AddComponent(new MenuManagerScript
        {
            selectYourColorScreenScript = colour,
            gameModeScript = pass,
            mainMenuScript = main,
        });
    }

    private static void ShowRules(RulesScript rules)
    {
        PW_GameManager.PlayButtonTap();
        rules.ShowRulesScreen();
    }

    /// <summary>
    /// Places one animated hero per HeroStage row and returns them by name for Build to hand to
    /// MainMenuScript.
    /// </summary>
    private static Dictionary<string, SkeletonAnimator> BuildHeroStage(SceneObject menu)
    {
        // Clear of the top bar above and between the daily button and the gift at its sides.
        UiBuilder.Sprite(menu, "Logo", "logo_pawnara", 480, 176, 3, new Vector2(360, 236));
        var stage = UiBuilder.Sprite(menu, "HeroStage", "panel_dark", 680, 56, 1, new Vector2(360, 566));
        stage.Alpha = 0.45f;
        var heroes = new Dictionary<string, SkeletonAnimator>();
        foreach (var (name, skeleton, skin, x) in HeroStage)
        {
            // The x values run from 90 to 630 in steps of 90, which spreads the seven heroes
            // evenly around the middle, 360, of the 720 wide background.
            var hero = HeroSkeletons.Place(menu, name, x, 572, 108, 130, 4);
            // Rows may share a skeleton: three of them load villain_pack_SkeletonData and differ
            // by skin.
            HeroSkeletons.SetSkinAndAnim(hero, HeroSkeletons.Load(skeleton), skin, ShowAnimation, false);
            heroes[name] = hero;
        }
        return heroes;
    }

    private static (Button, Button, Button, Button) BuildModeButtons(SceneObject menu)
    {
        Theme.Title(menu, "lbl_ChooseMode", "Choose a Game", 40, 4, new Vector2(360, 630), 500);
        // The tiles form a two by two grid. Centres at 190 and 530 with a width of 310 leave 30
        // between columns and 35 at each side; rows at 768 and 962 with a height of 180 leave 14
        // between them.
        var online = ModeTile(menu, "m_OnLineButton", "tile_purple", "mode_online", "Play Online", 190, 768);
        var friends = ModeTile(menu, "m_PlayWithFriendButton", "tile_green", "mode_friends", "Play with Friends", 530, 768);
        var vs = ModeTile(menu, "m_PlayWithComp", "tile_teal", "mode_vs_computer", "Vs Computer", 190, 962);
        var pass = ModeTile(menu, "m_PlayWithLocalMul", "tile_orange", "mode_pass_play", "Pass & Play", 530, 962);
        // The order differs from the order of creation and must match the deconstruction in Build.
        // All four values are buttons, so the compiler would not notice a swap.
        return (vs, pass, online, friends);
    }

    /// <summary>
    /// Icon and caption are children of the button, so their offsets count from its centre: -24
    /// lifts the icon and 60 lowers the caption. Their depths, 6 and 7, keep them above the tile's
    /// 4.
    /// </summary>
    private static Button ModeTile(SceneObject menu, string name, string tile, string icon, string caption, float x, float y)
    {
        var button = Theme.Button(menu, name, tile, 310, 180, 4, new Vector2(x, y));
        UiBuilder.Sprite(button.Object, "Icon", icon, 110, 110, 6, new Vector2(0, -24));
        Theme.Title(button.Object, "Caption", caption, 32, 7, new Vector2(0, 60), 280);
        return button;
    }
}
