namespace Pawnara;

/// <summary>
/// The rules page: it hides the menu, and after a moment scrolls its text slowly upwards until
/// the player takes hold of it or the end of the text comes into view.
/// </summary>
public sealed class RulesScript : SceneBehaviour
{
    public SceneObject mainMenuScript = null!;
    public ScrollView m_RulesScroll = null!;
    public Button m_CloseButton = null!;

    /// <summary>How far the text may scroll: its length less the window's height.</summary>
    public float fScrollLimit;

    protected override void OnCreated() => m_CloseButton.Clicked += CloseButtonOnTap;

    public void ShowRulesScreen()
    {
        mainMenuScript.SetActive(false);
        Object.SetActive(true);
        var view = m_RulesScroll.Object;
        view.LocalPosition = view.LocalPosition with { Y = 0 };
        var panel = m_RulesScroll.Panel;
        panel.ClipOffset = panel.ClipOffset with { Y = 0 };
        Invoke(nameof(StartScrolling), 1.5f);
    }

    private void StartScrolling() => InvokeRepeating(nameof(ScrollRules), 1f, 0.01f);

    /// <summary>One step of the automatic scroll; it stops for good once dragged or at the end.</summary>
    public void ScrollRules()
    {
        if (m_RulesScroll.IsDragging || -m_RulesScroll.Object.LocalPosition.Y >= fScrollLimit)
            CancelInvoke(nameof(ScrollRules));
        m_RulesScroll.MoveRelative(new Vector3(0, -1, 0));
    }

    public void CloseButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        CancelInvoke(nameof(StartScrolling));
        CancelInvoke(nameof(ScrollRules));
        Object.SetActive(false);
        mainMenuScript.SetActive(true);
    }
}
