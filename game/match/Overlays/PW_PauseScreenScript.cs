using System.Numerics;
using Engine;
using Engine.Widgets;
using Quorvex.Analytics;

namespace Pawnara;

/// <summary>
/// The pause popup: four switches for the player's settings, resume, and the way to the quit
/// prompt. The match goes on underneath; nothing is paused.
/// </summary>
public sealed class PW_PauseScreenScript : SceneBehaviour
{
    /// <summary>Where a switch's knob rests: up for on, down for off.</summary>
    public static readonly Vector3 KnobOn = new(0, -30, 0);
    public static readonly Vector3 KnobOff = new(0, 30, 0);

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

    protected override void OnEnabled()
    {
        PlayerProfile.ui_type = "Popup";
        PlayerProfile.ui_name = GameConfig.ScreenName_pause;
        GameAnalyticsEventTracker.LogUIOpen(EventParameterMapping.APP_NAME, PlayerProfile.ui_type, PlayerProfile.ui_name);
        Show(PlayerProfile.IsMusic, sprt_MusicOnOff_iCon, lbl_MusicOnOff, 0f);
        Show(PlayerProfile.IsSound, sprt_SoundOnOff_iCon, lbl_SoundOnOff, 0f);
        Show(PlayerProfile.IsChat, sprt_ChatOnOff_iCon, lbl_ChatOnOff, 0f);
        Show(PlayerProfile.IsTaunt, sprt_TauntOnOff_iCon, lbl_TauntOnOff, 0f);
    }

    public void MusicButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        PlayerProfile.IsMusic = !PlayerProfile.IsMusic;
        Show(PlayerProfile.IsMusic, sprt_MusicOnOff_iCon, lbl_MusicOnOff, 0.1f);
        if (PlayerProfile.IsMusic)
            PW_GameManager.Instance.StartMenuMusic();
        else
            PW_GameManager.Instance.StopMenuMusic();
    }

    public void SountButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        PlayerProfile.IsSound = !PlayerProfile.IsSound;
        Show(PlayerProfile.IsSound, sprt_SoundOnOff_iCon, lbl_SoundOnOff, 0.1f);
    }

    public void ChatButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        PlayerProfile.IsChat = !PlayerProfile.IsChat;
        Show(PlayerProfile.IsChat, sprt_ChatOnOff_iCon, lbl_ChatOnOff, 0.1f);
    }

    public void TauntButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        PlayerProfile.IsTaunt = !PlayerProfile.IsTaunt;
        Show(PlayerProfile.IsTaunt, sprt_TauntOnOff_iCon, lbl_TauntOnOff, 0.1f);
    }

    public void ResumeButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    public void QuitButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
        m_QuitScreen.SetActive(true);
    }

    private void Show(bool on, Sprite knob, Label label, float duration)
    {
        label.Text = on ? "On" : "Off";
        knob.SpriteName = on ? sOn : sOff;
        TweenPosition.Begin(knob.Object, duration, on ? KnobOn : KnobOff);
    }

}
