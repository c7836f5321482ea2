using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>The cover while the match is prepared: the rule variant with its icon, and "LOADING" with running dots.</summary>
public sealed class PW_IngameLoadingScript : SceneBehaviour
{
    public Sprite m_GameModeIcon = null!;
    public Label lbl_GameModeName = null!;
    public Label lbl_Matching = null!;
    public int iMatchingIndex;
    public readonly List<string> listMatching = ["", ".", "..", "...", "....", "....."];

    protected override void OnEnabled()
    {
        iMatchingIndex = 0;
        Invoke(nameof(UpdateMatching), 0.2f);
        var (icon, text) = PlayerProfile.iGameMode switch
        {
            0 => ("super-fast-icon", "first token\nin wins"),
            1 => ("classic-icon", "All 4 Tokens\nto Win"),
            2 => ("fast-foward-icon", "Fast forward\nclassic mode"),
            _ => (null, null),
        };
        m_GameModeIcon.Object.SetActive(icon != null);
        lbl_GameModeName.Object.SetActive(text != null);
        if (icon == null)
            return;
        m_GameModeIcon.SpriteName = icon;
        PW_Util.SetObjectBySize(300, m_GameModeIcon.Object);
        lbl_GameModeName.Text = text!;
    }

    // Delayed calls outlive their host's hiding: without this the dots would run on, unseen, for the whole match.
    protected override void OnDisabled() => CancelInvoke(nameof(UpdateMatching));

    public void UpdateMatching()
    {
        CancelInvoke(nameof(UpdateMatching));
        iMatchingIndex = (iMatchingIndex + 1) % listMatching.Count;
        lbl_Matching.Text = "LOADING" + listMatching[iMatchingIndex];
        Invoke(nameof(UpdateMatching), 0.5f);
    }
}
