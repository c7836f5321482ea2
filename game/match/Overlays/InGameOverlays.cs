namespace Pawnara;

/// <summary>
/// The match scene's overlays, built hidden above the table: the loading cover, the pause and
/// quit popups, the prize information, the results podium with its rate-us popup, the pause and info buttons, and
/// the scene's back key.
/// </summary>
public sealed class InGameOverlays
{
    public required SceneObject LoadingScreen { get; init; }
    public required PW_PauseScreenScript Pause { get; init; }
    public required ShowInfoScreen Info { get; init; }
    public required PodiumScreen Podium { get; init; }
    public required Button PauseButton { get; init; }
    public required Button InfoButton { get; init; }

    public static InGameOverlays Build(SceneObject root)
    {
        root.AddComponent<AndroidBackKeyManager>();
        var buttons = UiBuilder.Node(root, "OverlayButtons");
        buttons.AddComponent<Panel>().Depth = 20;
        var pauseButton = Theme.IconButton(buttons, "m_PauseButton", "btn_circle_purple", "icon_pause", 88, 4, new Vector2(650, 74));
        var infoButton = Theme.IconButton(buttons, "m_InfoButton", "btn_circle_blue", "icon_info", 88, 4, new Vector2(550, 74));
        infoButton.Object.SetActive(false);
        var quit = QuitPopupBuilder.Build(root, 120);
        var podium = PodiumScreenBuilder.Build(root, 200);
        podium.rateUsScript = RateUsScreenBuilder.Build(root, 210);
        podium.rateUsScript.podiumScreen_lbl_CoinsCount = podium.lbl_CoinsCount;
        return new InGameOverlays
        {
            LoadingScreen = IngameLoadingBuilder.Build(root, 300),
            Pause = PausePopupBuilder.Build(root, quit, 110),
            Info = InfoPopupBuilder.Build(root, 100),
            Podium = podium,
            PauseButton = pauseButton,
            InfoButton = infoButton,
        };
    }
}
