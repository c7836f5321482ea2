namespace Pawnara;

/// <summary>
/// An empty seat of the waiting room looking busy: stock avatars flick by, and "Finding" grows its
/// dots. It also dresses a hero of the player's pack in a new skin and pose every second; that
/// hero stays hidden, as nothing on the screen asks for it.
/// </summary>
public sealed class PW_FindingPlayer : SceneBehaviour
{
    private static readonly string[] listFinding = ["Finding", "Finding.", "Finding..", "Finding..."];

    public readonly List<string> listAvatarName =
        ["UserIcon_01", "UserIcon_02", "UserIcon_03", "UserIcon_04", "UserIcon_05", "UserIcon_06", "UserIcon_07", "UserIcon_08", "UserIcon_09", "UserIcon_10"];

    public int iWaitingIndex;
    public int iCount;
    public Label lbl_Finging = null!;
    public Sprite spr_Avatar = null!;
    public SkeletonAnimator? m_Skeleton;
    public PackItem? packItem;

    protected override void OnStart()
    {
        m_Skeleton?.Object.SetActive(false);
        var shuffled = Util.Shuffle(new List<string>(listAvatarName));
        listAvatarName.Clear();
        listAvatarName.AddRange(shuffled);
        iCount = 0;
        CancelInvoke(nameof(StartOppFindingAnim));
        InvokeRepeating(nameof(StartOppFindingAnim), 0.2f, 0.2f);
        lbl_Finging.Text = listFinding[iWaitingIndex];
        Invoke(nameof(UpdateFinding), 0.5f);
        StartRoutine(InitAvatar());
    }

    public IEnumerator InitAvatar()
    {
        packItem = PW_PackManager.GetPackById(PlayerProfile.CurrentPackId);
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(packItem?.SkeletonData, WearHero);
    }

    private void WearHero(object data)
    {
        if (m_Skeleton == null || data is not SkeletonData skeleton)
            return;
        m_Skeleton.Data = skeleton;
        StartRoutine(PlaySkeletonAnim());
    }

    /// <summary>A skin and an animation of the pack, each drawn on its own, changed every second.</summary>
    public IEnumerator PlaySkeletonAnim()
    {
        while (m_Skeleton != null && packItem != null)
        {
            yield return new WaitSeconds(0);
            var skin = packItem.Skins[Rng.Range(0, packItem.Skins.Count)];
            var animation = packItem.SkinsAnim[Rng.Range(0, packItem.SkinsAnim.Count)];
            HeroScript.SetSkinAndAnim(m_Skeleton, skin, animation);
            yield return new WaitSeconds(1);
        }
    }

    public void StartOppFindingAnim()
    {
        spr_Avatar.SpriteName = listAvatarName[iCount];
        UiBuilder.FitHeight(spr_Avatar, 90);
        // Advances after use, so iCount names the next avatar. Ten avatars take two seconds, then
        // 9 wraps to 0.
        iCount = (iCount + 1) % listAvatarName.Count;
    }

    public void UpdateFinding()
    {
        // Clears a pending call first, so calling this directly cannot leave two chains running
        // and double the pace.
        CancelInvoke(nameof(UpdateFinding));
        iWaitingIndex = (iWaitingIndex + 1) % listFinding.Length;
        lbl_Finging.Text = listFinding[iWaitingIndex];
        Invoke(nameof(UpdateFinding), 0.5f);
    }

    public static PW_FindingPlayer Build(SceneObject slot, int depth)
    {
        var root = UiBuilder.Node(slot, "m_FindingPlayer");
        var avatar = UiBuilder.Sprite(root, "spr_Avatar", "UserIcon_01", 90, 90, depth);
        UiBuilder.Sprite(root, "Frame", "avatar_frame", 134, 134, depth + 1);
        var label = Theme.Title(root, "lbl_Finging", "Finding", 28, depth + 2, new System.Numerics.Vector2(0, 100), 200);
        var hero = UiBuilder.Skeleton(root, "m_Skeleton", null, 90, 110, depth + 1);
        return root.AddComponent(new PW_FindingPlayer { lbl_Finging = label, spr_Avatar = avatar, m_Skeleton = hero });
    }
}
