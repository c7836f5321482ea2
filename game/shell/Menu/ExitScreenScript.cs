namespace Pawnara;

/// <summary>The quit prompt of the back key: yes leaves the game, no closes the prompt.</summary>
public sealed class ExitScreenScript : SceneBehaviour
{
    public Button m_YesButton = null!;
    public Button m_NoButton = null!;

    protected override void OnCreated()
    {
        m_YesButton.Clicked += YesButtonOnTap;
        m_NoButton.Clicked += NoButtonOnTap;
    }

    public void YesButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        App.Quit();
    }

    public void NoButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }
}
