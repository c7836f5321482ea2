/*
 * Keeps the rule variant in PlayerProfile.iGameMode and shows the tick that matches it. Enabling
 * clears the ticks and replays the stored mode through Choose, so the popup reopens on the last
 * choice, and the three buttons end in the same method. A null scene object marks a call made by
 * code rather than by a tap, and such a call stays silent.
 */
namespace Pawnara;

/// <summary>The rule-variant chooser inside the setup popups: fast, classic or fast-classic.</summary>
public sealed class PW_GameModeScript : SceneBehaviour
{
    public Button m_FastModeButton = null!;
    public Button m_ClassicModeButton = null!;
    public Button m_FastClassicModeButton = null!;
    public SceneObject m_Fast_Tick = null!;
    public SceneObject m_Classic_Tick = null!;
    public SceneObject m_FastClassic_Tick = null!;

    protected override void OnEnabled()
    {
        m_Fast_Tick.SetActive(false);
        m_Classic_Tick.SetActive(false);
        m_FastClassic_Tick.SetActive(false);
        Choose(PlayerProfile.iGameMode, null);
    }

    protected override void OnStart()
    {
        m_FastModeButton.Clicked += FastModeButtonOnTap;
        m_ClassicModeButton.Clicked += ClassicModeButtonOnTap;
        m_FastClassicModeButton.Clicked += FastClassicModeButtonOnTap;
    }

    public void FastModeButtonOnTap(SceneObject? go) => Choose((int)PlayerProfile.GAMEMODE.FAST_ONE, go);

    public void ClassicModeButtonOnTap(SceneObject? go) => Choose((int)PlayerProfile.GAMEMODE.CLASSIC, go);

    public void FastClassicModeButtonOnTap(SceneObject? go) => Choose((int)PlayerProfile.GAMEMODE.FAST_CLASSIC, go);

    private void Choose(int mode, SceneObject? go)
    {
        if (go != null)
            PW_GameManager.PlayButtonTap();
        // A mode outside 0 to 2 leaves the profile as it was; when it comes from OnEnabled, all
        // three ticks stay off.
        if (mode is < 0 or > 2)
            return;
        PlayerProfile.iGameMode = mode;
        m_Fast_Tick.SetActive(mode == 0);
        m_Classic_Tick.SetActive(mode == 1);
        m_FastClassic_Tick.SetActive(mode == 2);
    }
}
