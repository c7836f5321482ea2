namespace Pawnara;

/// <summary>
/// The menu's bottom strip of three tabs (heroes, play, settings). A tab only moves the
/// highlight; the settings tab also opens the settings popup, which hands the highlight back to
/// play when it closes.
/// </summary>
public sealed class PW_BottomHudScript : SceneBehaviour
{
    public const float ChosenScale = 1.2f;
    public const float PopSeconds = 0.05f;

    public SceneObject? m_SettingsScreen;
    public SceneObject? m_HerosOnButton;
    public SceneObject? m_PlayOnButton;
    public SceneObject? m_SettingsOnButton;
    public SceneObject? m_HerosOffButton;
    public SceneObject? m_PlayOffButton;
    public SceneObject? m_SettingsOffButton;

    protected override void OnStart()
    {
        Bind(m_HerosOffButton, HerosButtonOnTap);
        Bind(m_PlayOffButton, PlayButtonOnTap);
        Bind(m_SettingsOffButton, SettingsButtonOnTap);
        PlayButtonOnTap(null);
    }

    public void InitButtons() => PlayButtonOnTap(null);

    public void HerosButtonOnTap(SceneObject? go) => Select(go, m_HerosOnButton);

    /// <summary>Selects the play tab; called with no object (and no sound) when the bar starts and when settings close.</summary>
    public void PlayButtonOnTap(SceneObject? go) => Select(go, m_PlayOnButton);

    public void SettingsButtonOnTap(SceneObject? go)
    {
        Select(go, m_SettingsOnButton);
        m_SettingsScreen?.SetActive(true);
    }

    private void Select(SceneObject? tapped, SceneObject? chosenOn)
    {
        if (tapped != null)
            PW_GameManager.PlayButtonTap();
        foreach (var (on, off) in Tabs())
        {
            var chosen = on == chosenOn;
            on?.SetActive(chosen);
            off?.SetActive(!chosen);
            Snap(chosen ? off : on);
            Pop(chosen ? on : off, chosen ? ChosenScale : 1f);
        }
    }

    private (SceneObject? On, SceneObject? Off)[] Tabs() =>
    [
        (m_HerosOnButton, m_HerosOffButton),
        (m_PlayOnButton, m_PlayOffButton),
        (m_SettingsOnButton, m_SettingsOffButton),
    ];

    private static void Snap(SceneObject? o)
    {
        if (o != null)
            TweenScale.Begin(o, 0f, Vector3.One);
    }

    private static void Pop(SceneObject? o, float scale)
    {
        if (o != null)
            TweenScale.Begin(o, PopSeconds, new Vector3(scale, scale, 1f));
    }

    private static void Bind(SceneObject? o, Action<SceneObject> handler)
    {
        if (o?.GetComponent<Button>() is { } button)
            button.Clicked += handler;
    }
}
