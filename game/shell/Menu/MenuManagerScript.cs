namespace Pawnara;

/// <summary>Sets which of the menu's screens show when the menu scene starts: the main menu, no popup.</summary>
public sealed class MenuManagerScript : SceneBehaviour
{
    public SceneObject? exitScreenScript;
    public SelectYourColorScreenScript selectYourColorScreenScript = null!;
    public GameModeScript gameModeScript = null!;
    public MainMenuScript mainMenuScript = null!;

    protected override void OnStart()
    {
        mainMenuScript.Object.SetActive(true);
        gameModeScript.Object.SetActive(false);
        selectYourColorScreenScript.Object.SetActive(false);
        (exitScreenScript ?? PW_GameManager.Instance.m_ExitScreen)?.SetActive(false);
    }
}
