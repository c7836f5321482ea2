/*
 * Each time the popup is enabled, a routine loads the current pack's skeleton, puts it on the four
 * animators, poses each in its own skin and ticks the card of the stored skin. A tap on a card
 * goes through Choose, which writes the number to PlayerProfile before it calls CallBack and hides
 * the popup. Skin numbers run from 1 to 4 while the arrays start at 0, so index k stands for skin
 * k + 1.
 */
namespace Pawnara;

/// <summary>
/// The skin popup of the offline setup: the four skins of the current pack, the chosen one
/// ticked. Choosing stores the skin number and tells the opener; closing stores nothing.
/// </summary>
public sealed class PW_SkinScreenScript : SceneBehaviour
{
    /// <summary>
    /// Read with the same index as Skeletons, so a fifth animator there would need a fifth name
    /// here, or UpdateSkeletonAnim would run past the end.
    /// </summary>
    private static readonly string[] Animations = ["idle_blue", "idle_red", "idle_green", "idle_yellow"];

    public Button? m_Skin1_Button;
    public Button? m_Skin2_Button;
    public Button? m_Skin3_Button;
    public Button? m_Skin4_Button;
    public SkeletonAnimator? Skeleton_Skin_1;
    public SkeletonAnimator? Skeleton_Skin_2;
    public SkeletonAnimator? Skeleton_Skin_3;
    public SkeletonAnimator? Skeleton_Skin_4;
    public SceneObject[] arrTickMark = [];
    public Button? m_ClosedButton;
    public Action<bool>? CallBack;

    protected override void OnStart()
    {
        Bind(m_Skin1_Button, Skin1_ButtonOnTap);
        Bind(m_Skin2_Button, Skin2_ButtonOnTap);
        Bind(m_Skin3_Button, Skin3_ButtonOnTap);
        Bind(m_Skin4_Button, Skin4_ButtonOnTap);
        Bind(m_ClosedButton, ClosedButtonOnTap);
    }

    /// <summary>
    /// Runs at each showing, not once, because the stored pack and skin can change between two
    /// showings.
    /// </summary>
    protected override void OnEnabled() => StartRoutine(UpdateSkeletonAnim());

    public void Skin1_ButtonOnTap(SceneObject? go) => Choose(1);
    public void Skin2_ButtonOnTap(SceneObject? go) => Choose(2);
    public void Skin3_ButtonOnTap(SceneObject? go) => Choose(3);
    public void Skin4_ButtonOnTap(SceneObject? go) => Choose(4);

    public void ClosedButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    private SkeletonAnimator?[] Skeletons => [Skeleton_Skin_1, Skeleton_Skin_2, Skeleton_Skin_3, Skeleton_Skin_4];

    private void Choose(int skin)
    {
        PW_GameManager.PlayButtonTap();
        PlayerProfile.CurrentSkinId = skin;
        // The new skin is already stored here, so the callback can read it from CurrentSkinId; the
        // popup is hidden only after the callback returns.
        CallBack?.Invoke(true);
        Object.SetActive(false);
    }

    private IEnumerator UpdateSkeletonAnim()
    {
        var pack = PW_PackManager.GetPackById(PlayerProfile.CurrentPackId);
        // The load has to finish before the loop below, since Pose skips an animator that has no
        // Data yet.
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(pack?.SkeletonData, WearAll);
        var current = PlayerProfile.CurrentSkinId;
        var skeletons = Skeletons;
        for (var k = 0; k < skeletons.Length; k++)
        {
            if (skeletons[k] is { } s)
                Pose(s, (k + 1).ToString(CultureInfo.InvariantCulture), Animations[k]);
            // With CurrentSkinId 2 only k = 1 matches, so the second mark shows and the others go
            // off; a number outside 1 to 4 leaves no card ticked.
            if (k < arrTickMark.Length)
                arrTickMark[k].SetActive(current == k + 1);
        }
    }

    private void WearAll(object data)
    {
        if (data is not SkeletonData skeleton)
            return;
        // An animator that already holds this very object is left alone, so Data is set only when
        // the skeleton differs.
        foreach (var s in Skeletons)
            if (s != null && s.Data != skeleton)
                s.Data = skeleton;
    }

    private static void Pose(SkeletonAnimator s, string skin, string animation)
    {
        if (s.Data == null)
            return;
        s.SetSkin(skin);
        s.SetSlotsToSetupPose();
        s.Play(animation, true);
        s.TimeScale = 1f;
    }

    private static void Bind(Button? button, Action<SceneObject> handler)
    {
        if (button != null)
            button.Clicked += handler;
    }
}
