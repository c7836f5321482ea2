namespace Pawnara;

/// <summary>
/// A column of cheat buttons on the heroes screen that plays one skin's taunts on demand, with
/// taunts on whatever the player's setting. The screen keeps the columns hidden.
/// </summary>
public sealed class TauntTestingScripts : SceneBehaviour
{
    public Button? m_Get_out_Button;
    public Button? m_Home_Button;
    public Button? m_Cut_Button;
    public Button? m_Get_Cut_Button;

    public string? SkinsId;
    public PackItem? selectedPack;

    protected override void OnStart()
    {
        Bind(m_Get_out_Button, Get_out_ButtonOnTap);
        Bind(m_Home_Button, Home_ButtonOnTap);
        Bind(m_Cut_Button, Cut_ButtonOnTap);
        Bind(m_Get_Cut_Button, Get_Cut_ButtonOnTap);
    }

    public void SetValues(string? _SkinsId, PackItem? _selectedPack)
    {
        SkinsId = _SkinsId;
        selectedPack = _selectedPack;
    }

    public void Get_out_ButtonOnTap(SceneObject? go) => Play(Entry()?.Audio_GetOut);

    public void Home_ButtonOnTap(SceneObject? go) => Play(Entry()?.Audio_ReachHome);

    public void Cut_ButtonOnTap(SceneObject? go) => Play(Entry()?.Audio_CutSomeone);

    public void Get_Cut_ButtonOnTap(SceneObject? go) => Play(Entry()?.Audio_GetCut);

    private SkinTaunt? Entry() =>
        selectedPack == null ? null : PW_TauntManager.GetTauntById(selectedPack.TauntId)?.GetSkinById(SkinsId);

    private static void Play(string? clip)
    {
        if (clip != null)
            Util.PlayTauntClipFromResource(SkinTaunt.ClipFolder + clip, true);
    }

    private static void Bind(Button? button, Action<SceneObject> handler)
    {
        if (button != null)
            button.Clicked += handler;
    }
}
