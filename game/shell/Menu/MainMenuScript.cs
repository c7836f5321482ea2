using Quorvex.Analytics;

namespace Pawnara;

/// <summary>
/// The menu's hub: it sends a first run to the nickname screen, puts the match parameters back
/// whenever the menu shows, plays the hero show, and opens the setup popups of the mode buttons,
/// the heroes screen and the settings.
/// </summary>
public sealed class MainMenuScript : SceneBehaviour
{
    private const float HeroStep = 2.16f;

    public SceneObject? m_DailyRewardsScreen;
    public Button? m_DailyRewardButton;
    public PW_DailyRewardScript? dailyRewardScript;
    public SceneObject? m_HomeButton;
    public SceneObject? m_LoadingScreen;
    public SkeletonAnimator? Skeleton_1;
    public SkeletonAnimator? Skeleton_2;
    public SkeletonAnimator? Skeleton_Brennick;
    public SkeletonAnimator? Skeleton_Garrow;
    public SkeletonAnimator? Skeleton_Cindral;
    public SkeletonAnimator? Skeleton_Torvane;
    public SkeletonAnimator? Skeleton_dovrin;
    public SceneObject? m_SettingsScreen;
    public PW_HerosScreenScript? m_HerosScreen;
    public Button? m_HerosButton;
    public Button? m_SettingsButton;
    public SceneObject? m_EnterNameScreen;
    public SceneObject? m_TopHud;
    public SelectYourColorScreenScript selectYourColorScreenScript = null!;
    public GameModeScript gameModeScript = null!;
    public Button m_PlayWithComp = null!;
    public Button m_PlayWithLocalMul = null!;
    public Button? m_OnLineButton;
    public Button? m_PlayWithFriendButton;
    public PW_SelectOnlineScript? selectOnlineScreen;
    public SceneObject? m_PlayWithFriendScreen;

    private SkeletonAnimator?[] Heroes => [Skeleton_1, Skeleton_2, Skeleton_Brennick, Skeleton_Garrow, Skeleton_Cindral, Skeleton_Torvane, Skeleton_dovrin];

    protected override void OnCreated()
    {
        m_HomeButton?.SetActive(false);
        if (PlayerProfile.Coins < 0)
            PlayerProfile.Coins = 0;
        if (PlayerProfile.Gems < 0)
            PlayerProfile.Gems = 0;
        if (PlayerProfile.isProfileInit)
        {
            m_TopHud?.SetActive(true);
            Invoke(nameof(ShowDailyRewardsScreen), 1.5f);
            return;
        }
        m_TopHud?.SetActive(false);
        m_EnterNameScreen?.SetActive(true);
        m_DailyRewardsScreen?.SetActive(false);
        PlayerProfile.isProfileInit = true;
    }

    protected override void OnEnabled()
    {
        PlayerProfile.ResetForMenu();
        SetHeroSpeed(Heroes, 0f);
        StartRoutine(HeroShow());
    }

    protected override void OnStart()
    {
        PlayerProfile.last_round_result = PlayerProfile.round_result;
        m_LoadingScreen?.SetActive(false);
        PW_GameManager.Instance.StartMenuMusic();
        GameTime.Scale = 1f;
        LeaveNetwork();
        if (m_DailyRewardButton != null)
            m_DailyRewardButton.Clicked += DailyRewardButtonOnTap;
        m_PlayWithComp.Clicked += m_PlayWithCompOnTap;
        m_PlayWithLocalMul.Clicked += PlayWithLocalMulOnTap;
        if (m_OnLineButton != null)
            m_OnLineButton.Clicked += OnLineButtonTap;
        if (m_HerosButton != null)
            m_HerosButton.Clicked += HerosButtonOnTap;
        if (m_SettingsButton != null)
            m_SettingsButton.Clicked += SettingsButtonOnTap;
        if (m_PlayWithFriendButton != null)
            m_PlayWithFriendButton.Clicked += PlayWithFriendButtonOnTap;
        ScreenReport.Opened(ScreenReport.Screen, GameConfig.ScreenName_main_menu);
        ReopenRoomCode();
    }

    /// <summary>Back from a room code that led nowhere: the code popup again, the code still in it.</summary>
    private void ReopenRoomCode()
    {
        if (PW_EnterRoomIdScript.sCodeToRetry == null)
            return;
        if (m_PlayWithFriendScreen?.GetComponent<PW_PlayWithFriendScript>() is { } friends)
            friends.m_EnterRoomIdScreen.SetActive(true);
        else
            PW_EnterRoomIdScript.KeepCodeToRetry(null);
    }

    /// <summary>Nothing stays connected in the menu; a client that was never opened is left unopened.</summary>
    private static void LeaveNetwork()
    {
        if (!OnlineConnection.IsOpen)
            return;
        var client = OnlineConnection.Client;
        if (client.InRoom)
            client.LeaveRoom();
        if (client.IsConnected)
            client.Disconnect();
    }

    /// <summary>The nickname screen's callback: the name is in, so the bars and the daily reward follow.</summary>
    public void ShowProfile(bool isDone)
    {
        m_TopHud?.SetActive(true);
        m_DailyRewardsScreen?.SetActive(true);
    }

    private void ShowDailyRewardsScreen()
    {
        CancelInvoke(nameof(ShowDailyRewardsScreen));
        m_DailyRewardsScreen?.SetActive(true);
    }

    /// <summary>Reopens the daily popup, due or not; the popup plays no tap sound for it.</summary>
    public void DailyRewardButtonOnTap(SceneObject? go) => dailyRewardScript?.ShowReward();

    public void m_PlayWithCompOnTap(SceneObject go)
    {
        ReportModeChosen();
        PW_GameManager.PlayButtonTap();
        PlayerProfile.ChooseVsComputer();
        selectYourColorScreenScript.Object.SetActive(true);
    }

    public void PlayWithLocalMulOnTap(SceneObject go)
    {
        ReportModeChosen();
        PlayerProfile.ChoosePassAndPlay();
        PW_GameManager.PlayButtonTap();
        gameModeScript.Object.SetActive(true);
    }

    public void OnLineButtonTap(SceneObject go)
    {
        ReportModeChosen();
        PW_GameManager.PlayButtonTap();
        selectOnlineScreen?.Object.SetActive(true);
    }

    public void PlayWithFriendButtonOnTap(SceneObject go)
    {
        ReportModeChosen();
        PW_GameManager.PlayButtonTap();
        m_PlayWithFriendScreen?.SetActive(true);
    }

    /// <summary>Opens the heroes screen for the menu itself: no setup popup waits for its answer.</summary>
    public void HerosButtonOnTap(SceneObject? go)
    {
        PlayTapUnlessTheBarDid(go);
        if (m_HerosScreen == null)
            return;
        m_HerosScreen.Object.SetActive(true);
        m_HerosScreen.CallBack = null;
    }

    public void SettingsButtonOnTap(SceneObject? go)
    {
        PlayTapUnlessTheBarDid(go);
        m_SettingsScreen?.SetActive(true);
    }

    // The heroes and settings buttons are the bottom bar's own tabs: the bar's handler sounds the
    // tap, and a second sound of the same tap would only make it louder.
    private static void PlayTapUnlessTheBarDid(SceneObject? go)
    {
        if (go?.Parent?.GetComponent<PW_BottomHudScript>() == null)
            PW_GameManager.PlayButtonTap();
    }

    /// <summary>Tutorial step 3, sent on every mode button until the first match ends.</summary>
    private static void ReportModeChosen()
    {
        if (!PlayerProfile.IsFTUE)
            return;
        PlayerProfile.ftue_step_no = 3;
        PlayerProfile.ftue_step_name = GameConfig.listTutorial[2];
        GameAnalyticsEventTracker.LogFTUE(EventParameterMapping.APP_NAME, PlayerProfile.ftue_step_no, PlayerProfile.ftue_step_name, PlayerProfile.ftue_version);
    }

    /// <summary>Pairs of heroes take turns: each pair plays once while the rest stand frozen.</summary>
    private IEnumerator HeroShow()
    {
        var heroes = Heroes;
        SkeletonAnimator?[][] steps =
        [
            [Skeleton_1, Skeleton_2],
            [Skeleton_Brennick, Skeleton_Garrow],
            [Skeleton_Torvane, Skeleton_dovrin],
            [Skeleton_Cindral],
        ];
        // The show runs for as long as the menu is open: one wait of each length, reused, so it makes no garbage.
        var pause = new WaitSeconds(1f);
        var step = new WaitSeconds(HeroStep);
        while (true)
        {
            yield return pause;
            for (var i = 0; i < steps.Length; i++)
            {
                PlayStep(heroes, steps[i]);
                yield return step;
                SetHeroSpeed(heroes, 0f);
                if (i < steps.Length - 1)
                    yield return pause;
            }
        }
    }

    private static void PlayStep(SkeletonAnimator?[] heroes, SkeletonAnimator?[] playing)
    {
        foreach (var hero in heroes)
            if (hero != null && Array.IndexOf(playing, hero) < 0)
                hero.TimeScale = 0f;
        SetHeroSpeed(playing, 1f);
        foreach (var hero in playing)
            hero?.Restart(false);
    }

    private static void SetHeroSpeed(SkeletonAnimator?[] heroes, float speed)
    {
        foreach (var hero in heroes)
            if (hero != null)
                hero.TimeScale = speed;
    }
}
