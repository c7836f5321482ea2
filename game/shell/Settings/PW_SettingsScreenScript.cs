/*
 * Shows the stored music, sound, chat and taunt flags as switches and changes them on tap. OnStart
 * attaches the button handlers, while OnEnabled redraws everything that may have changed while the
 * popup was hidden and restarts the decoration routine. Each switch is a SettingsSwitch made on
 * demand from the knob and label fields, which SettingsScreenBuilder fills. Closing plays the tap,
 * calls the bottom bar's play handler and deactivates the object, so the next opening goes through
 * OnEnabled again.
 */
namespace Pawnara;

/// <summary>
/// The settings popup: music, sound, chat and taunt switches, the privacy-policy and store-page
/// links, the version label and a little turning gear set.
/// </summary>
public sealed class PW_SettingsScreenScript : SceneBehaviour
{
    public const string DecorationSkeleton = "circuit_SkeletonData";
    public const string DecorationAnimation = "circuit";
    public const int BackgroundHeight = 651;

    public Sprite? sprt_Rect_Bg;
    public SkeletonAnimator? Skeleton_Circut;
    public PW_BottomHudScript? bottomHudScript;
    public Button? m_MusicButton;
    public Button? m_SoundButton;
    public Button? m_ChatButton;
    public Button? m_TauntButton;
    public Sprite? sprt_MusicOnOff_iCon;
    public Sprite? sprt_SoundOnOff_iCon;
    public Sprite? sprt_ChatOnOff_iCon;
    public Sprite? sprt_TauntOnOff_iCon;
    public Label? lbl_MusicOnOff;
    public Label? lbl_SoundOnOff;
    public Label? lbl_ChatOnOff;
    public Label? lbl_TauntOnOff;
    public Button? m_CloseButton;
    public Button? m_PrivacyPolictButton;
    public Button? m_RateUsButton;
    public Label? lbl_AppVersion;
    public string sOn = "on_button";
    public string sOff = "off_button";

    /// <summary>
    /// Handle of the running decoration loop, kept so that the next opening can stop it before
    /// starting another.
    /// </summary>
    private Routine? decoration;

    /// <summary>v1.5.3.0(bv#12)(sv#1.24)</summary>
    public static string VersionText => "v" + GameConfig.BundleVersion + "(bv#" + GameConfig.BundleVersionCode + ")(sv#" + GameConfig.PSVersion + ")";

    protected override void OnStart()
    {
        Bind(m_MusicButton, MusicButtonOnTap);
        Bind(m_SoundButton, SoundButtonOnTap);
        Bind(m_ChatButton, ChatButtonOnTap);
        Bind(m_TauntButton, TauntButtonOnTap);
        Bind(m_CloseButton, CloseButtonOnTap);
        Bind(m_PrivacyPolictButton, PrivacyPolictButtonOnTap);
        Bind(m_RateUsButton, RateUsButtonOnTap);
        if (lbl_AppVersion != null)
            lbl_AppVersion.Text = VersionText;
    }

    protected override void OnEnabled()
    {
        m_PrivacyPolictButton?.Object.SetActive(true);
        m_RateUsButton?.Object.SetActive(true);
        lbl_AppVersion?.Object.SetActive(true);
        if (sprt_Rect_Bg != null)
            sprt_Rect_Bg.Height = BackgroundHeight;
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_settings);
        // The flags are read afresh and shown with a duration of 0, whereas a tap slides the knob
        // over 0.1 seconds.
        foreach (var s in Switches())
            s.Show(s.Get(), sOn, sOff, 0f);
        // Without this stop, two loops could run on one skeleton and overwrite each other's
        // TimeScale.
        if (decoration != null)
            StopRoutine(decoration);
        decoration = StartRoutine(DecorationLoop());
    }

    public void MusicButtonOnTap(SceneObject? go)
    {
        // Flip returns the new state, so the menu music is told the value that was just stored,
        // not the one before the tap.
        MenuSounds.FollowMusicSetting(MusicSwitch.Flip(sOn, sOff));
    }

    public void SoundButtonOnTap(SceneObject? go) => SoundSwitch.Flip(sOn, sOff);

    public void ChatButtonOnTap(SceneObject? go) => ChatSwitch.Flip(sOn, sOff);

    public void TauntButtonOnTap(SceneObject? go) => TauntSwitch.Flip(sOn, sOff);

    public void PrivacyPolictButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        GameLinks.Open(GameLinks.PrivacyPolicy);
    }

    public void RateUsButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        GameLinks.Open(GameLinks.StorePage);
    }

    public void CloseButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        bottomHudScript?.PlayButtonOnTap(null);
        Object.SetActive(false);
    }

    /// <summary>
    /// Loads the skeleton first, then repeats a cycle of 3.967 seconds: 1 still, 1.467 turning, 1.5
    /// still. From the second round on, the gears rest 2.5 seconds between turns, because the
    /// closing and opening pauses join.
    /// </summary>
    private IEnumerator DecorationLoop()
    {
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(DecorationSkeleton, WearDecoration);
        while (Skeleton_Circut != null)
        {
            Skeleton_Circut.TimeScale = 0f;
            yield return new WaitSeconds(1f);
            Skeleton_Circut.TimeScale = 1f;
            yield return new WaitSeconds(1.467f);
            Skeleton_Circut.TimeScale = 0f;
            yield return new WaitSeconds(1.5f);
        }
    }

    private void WearDecoration(object data)
    {
        // The load runs on every opening, so data the animator already wears is ignored; setting
        // it again would restart the animation. A result that is not SkeletonData, null included,
        // is ignored too.
        if (Skeleton_Circut == null || data is not SkeletonData skeleton || Skeleton_Circut.Data == skeleton)
            return;
        Skeleton_Circut.Data = skeleton;
        Skeleton_Circut.Play(DecorationAnimation, true);
    }

    private SettingsSwitch MusicSwitch => SettingsSwitch.Music(sprt_MusicOnOff_iCon, lbl_MusicOnOff);
    private SettingsSwitch SoundSwitch => SettingsSwitch.Sound(sprt_SoundOnOff_iCon, lbl_SoundOnOff);
    private SettingsSwitch ChatSwitch => SettingsSwitch.Chat(sprt_ChatOnOff_iCon, lbl_ChatOnOff);
    private SettingsSwitch TauntSwitch => SettingsSwitch.Taunt(sprt_TauntOnOff_iCon, lbl_TauntOnOff);

    private SettingsSwitch[] Switches() => [MusicSwitch, SoundSwitch, ChatSwitch, TauntSwitch];

    /// <summary>
    /// Skips a missing button. Handlers add up, so binding a switch twice would flip its flag twice
    /// per tap and leave it as it was.
    /// </summary>
    private static void Bind(Button? button, Action<SceneObject> handler)
    {
        if (button != null)
            button.Clicked += handler;
    }
}
