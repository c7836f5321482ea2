/*
 * Lets the player flip four settings, resume, or go on to the quit prompt. OnCreated ties each
 * button to its handler. Each switch is a SettingsSwitch made on demand from an icon and a label,
 * so this class keeps no copy of a setting's value.
 */
namespace Pawnara;

/// <summary>
/// The pause popup: four switches for the player's settings, resume, and the way to the quit
/// prompt. The match goes on underneath; nothing is paused.
/// </summary>
public sealed class PW_PauseScreenScript : SceneBehaviour
{
    public SceneObject m_QuitScreen = null!;
    public Button m_MusicButton = null!;
    public Button m_SoundButton = null!;
    public Button m_ChatButton = null!;
    public Button m_TauntButton = null!;
    public Sprite sprt_MusicOnOff_iCon = null!;
    public Sprite sprt_SoundOnOff_iCon = null!;
    public Sprite sprt_ChatOnOff_iCon = null!;
    public Sprite sprt_TauntOnOff_iCon = null!;
    public Label lbl_MusicOnOff = null!;
    public Label lbl_SoundOnOff = null!;
    public Label lbl_ChatOnOff = null!;
    public Label lbl_TauntOnOff = null!;
    public Button m_ResumeButton = null!;
    public Button m_QuitButton = null!;
    /// <summary>
    /// Handed to Show and Flip as the on and off names; all four switches share this pair.
    /// </summary>
    public string sOn = "on_button";
    public string sOff = "off_button";

    protected override void OnCreated()
    {
        m_MusicButton.Clicked += MusicButtonOnTap;
        m_SoundButton.Clicked += SountButtonOnTap;
        m_ChatButton.Clicked += ChatButtonOnTap;
        m_TauntButton.Clicked += TauntButtonOnTap;
        m_ResumeButton.Clicked += ResumeButtonOnTap;
        m_QuitButton.Clicked += QuitButtonOnTap;
    }

    /// <summary>
    /// A setting may change while the popup is hidden, so each switch is read again with Get before
    /// it is drawn.
    /// </summary>
    protected override void OnEnabled()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_pause);
        foreach (var s in Switches())
            s.Show(s.Get(), sOn, sOff, 0f);
    }

    /// <summary>
    /// Flip's result goes on to MenuSounds, so the music code learns of the change; the other three
    /// handlers only flip.
    /// </summary>
    public void MusicButtonOnTap(SceneObject go) => MenuSounds.FollowMusicSetting(MusicSwitch.Flip(sOn, sOff));

    public void SountButtonOnTap(SceneObject go) => SoundSwitch.Flip(sOn, sOff);

    public void ChatButtonOnTap(SceneObject go) => ChatSwitch.Flip(sOn, sOff);

    public void TauntButtonOnTap(SceneObject go) => TauntSwitch.Flip(sOn, sOff);

    public void ResumeButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    /// <summary>
    /// The popup hides itself before the quit prompt is shown, so the two do not stand open
    /// together.
    /// </summary>
    public void QuitButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
        m_QuitScreen.SetActive(true);
    }

    /// <summary>
    /// Each read builds a new switch from the current widget fields, so the icon and label must be
    /// set before the popup is enabled or a button is tapped.
    /// </summary>
    private SettingsSwitch MusicSwitch => SettingsSwitch.Music(sprt_MusicOnOff_iCon, lbl_MusicOnOff);
    private SettingsSwitch SoundSwitch => SettingsSwitch.Sound(sprt_SoundOnOff_iCon, lbl_SoundOnOff);
    private SettingsSwitch ChatSwitch => SettingsSwitch.Chat(sprt_ChatOnOff_iCon, lbl_ChatOnOff);
    private SettingsSwitch TauntSwitch => SettingsSwitch.Taunt(sprt_TauntOnOff_iCon, lbl_TauntOnOff);

    private SettingsSwitch[] Switches() => [MusicSwitch, SoundSwitch, ChatSwitch, TauntSwitch];
}
