/*
 * Links the match to its pause, info and podium screens. OnStart hooks the buttons once; EndGame
 * sets isGameOver, which blocks new pauses, fills Settlement and only then starts CallShowPodium.
 */
namespace Pawnara;

public sealed partial class LudoInGameScript
{
    public PodiumScreen? podiumScreen;
    public PW_PauseScreenScript? pauseScreenScript;
    public ShowInfoScreen? showInfoScreen;
    public Button? m_PauseButton;
    public Button? m_InfoButton;

    /// <summary>
    /// Handlers are added with +=, so a second call would make each tap run its handler twice.
    /// </summary>
    private void HookOverlayButtons()
    {
        m_InfoButton?.Object.SetActive(PlayerProfile.isOnLineMode);
        if (m_PauseButton != null)
            m_PauseButton.Clicked += PauseButtonOnTap;
        if (m_InfoButton != null)
            m_InfoButton.Clicked += InfoButtonOnTap;
    }

    /// <summary>The pause popup, until the game is over.</summary>
    public void PauseButtonOnTap(SceneObject go)
    {
        // Checked before the sound, so a tap after the end is silent too.
        if (isGameOver)
            return;
        PW_GameManager.PlayButtonTap();
        pauseScreenScript?.Object.SetActive(true);
    }

    public void InfoButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        if (showInfoScreen == null)
            return;
        showInfoScreen.Object.SetActive(true);
        showInfoScreen.ShowInfo();
    }

    /// <summary>3 s after the game ends the results come up, over a pause popup left open; never twice.</summary>
    private IEnumerator CallShowPodium()
    {
        yield return new WaitSeconds(3f);
        pauseScreenScript?.Object.SetActive(false);
        // An inactive podium is the condition for filling it; with none assigned, the pause popup
        // has still been closed.
        if (podiumScreen == null || podiumScreen.Object.ActiveSelf)
            yield break;
        podiumScreen.Object.SetActive(true);
        podiumScreen.UpdatePodiumRank(PlayerProfile.listPlayerData, Settlement);
    }
}
