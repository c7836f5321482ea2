/*
 * Runs the first-run profile step from opening to closing. Start wires the button, offers a random
 * name and fills the grid with one cell per visible avatar; the first usable cell's number goes
 * into the profile at once, so leaving without a tap still has an avatar. A cell stores its own
 * number and then calls back here, where only the highlight changes. The name is written only on
 * closing, after NicknameRules accepts it.
 */
using Quorvex.Analytics;

namespace Pawnara;

/// <summary>
/// The first-run screen: the player types a nickname (a random one is offered) and picks an
/// avatar. A refused name gets its message and the screen stays; a good one is stored, the
/// opener is told and the screen closes.
/// </summary>
public sealed class AvatarNickNameScript : SceneBehaviour
{
    public TextInput? m_PlayerInput;
    public ScrollView? m_ScrollView_l3;
    public Table? m_Grid;
    public Button? m_CloseButton;
    public string prfb_AvatarItem = MenuTemplates.NickNameAvatarItem;
    public readonly List<SceneObject> listAvatars = new();
    public Action<bool>? _CallBAck;
    public int iAvatarIndex;
    /// <summary>
    /// The first cell made, kept as the default choice; later taps move the highlight but leave
    /// this field alone.
    /// </summary>
    public SceneObject? selectedObjectc;

    protected override void OnStart()
    {
        if (m_CloseButton != null)
            m_CloseButton.Clicked += CloseButtonOnTap;
        if (m_PlayerInput != null)
            m_PlayerInput.Value = PW_Util.RandomNickname;
        if (listAvatars.Count == 0)
            DisplayAvatars();
        if (PlayerProfile.IsFTUE)
            ReportTutorialStep(1);
    }

    public void DisplayAvatars()
    {
        if (m_Grid == null)
            return;
        foreach (var avatar in AvatarManager.AllVisibleAvatars)
        {
            var item = World.Templates.Instantiate(prfb_AvatarItem, m_Grid.Object);
            if (item == null)
                continue;
            item.LocalScale = System.Numerics.Vector3.One;
            item.LocalPosition = System.Numerics.Vector3.Zero;
            item.GetComponent<AvatarNickNameItemScript>()?.UpdateUI(avatar.Image, avatar.Name, OnTapCallBack);
            m_Grid.Reposition();
            listAvatars.Add(item);
            if (selectedObjectc == null)
                TakeFirst(item, avatar.Image);
        }
        // The highlight is set by a routine a moment after the cells are made, through the same
        // handler as a tap.
        if (selectedObjectc != null)
            StartRoutine(SelectFirstSoon());
    }

    public void OnTapCallBack(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        foreach (var item in listAvatars)
            item.GetComponent<AvatarNickNameItemScript>()?.SetSelected(false);
        go.GetComponent<AvatarNickNameItemScript>()?.SetSelected(true);
    }

    public void CloseButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        var name = m_PlayerInput?.Value ?? "";
        // Problem gives null for a usable name, so a message here leaves the profile, the callback
        // and the screen untouched.
        if (NicknameRules.Problem(name) is { } problem)
        {
            NativeDialogs.ShowAlert("Alert", problem, "Ok");
            return;
        }
        if (PlayerProfile.IsFTUE)
            ReportTutorialStep(2);
        PlayerProfile.PlayerName = name;
        PlayerProfile.isProfileInit = true;
        _CallBAck?.Invoke(true);
        Object.SetActive(false);
    }

    private void TakeFirst(SceneObject item, string? image)
    {
        selectedObjectc = item;
        // A picture name without a number keeps the stored avatar, though the cell remains the one
        // to highlight.
        if (!AvatarNumbers.TryParse(image, out var number))
            return;
        iAvatarIndex = number;
        PlayerProfile.AvatarIndex = number;
    }

    private IEnumerator SelectFirstSoon()
    {
        yield return new WaitSeconds(0.01f);
        if (selectedObjectc != null)
            OnTapCallBack(selectedObjectc);
    }

    private static void ReportTutorialStep(int step)
    {
        PlayerProfile.ftue_step_no = step;
        // Steps count from 1 and the list from 0, so step 2 reads entry 1.
        PlayerProfile.ftue_step_name = GameConfig.listTutorial[step - 1];
        GameAnalyticsEventTracker.LogFTUE(EventParameterMapping.APP_NAME, PlayerProfile.ftue_step_no, PlayerProfile.ftue_step_name, PlayerProfile.ftue_version);
    }
}
