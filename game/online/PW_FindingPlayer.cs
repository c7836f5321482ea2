/*
 * Keeps a waiting seat moving with two independent timers, one changing the avatar every 0.2
 * seconds and one the caption every 0.5. OnStart shuffles the avatars and starts both, and each
 * timer walks its own index, which wraps at the end of its list. Build makes the widgets and
 * attaches the script to them.
 */
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>An empty seat of the waiting room looking busy: stock avatars flick by, and "Finding" grows its dots.</summary>
public sealed class PW_FindingPlayer : SceneBehaviour
{
    private static readonly string[] listFinding = ["Finding", "Finding.", "Finding..", "Finding..."];

    public readonly List<string> listAvatarName =
        ["UserIcon_01", "UserIcon_02", "UserIcon_03", "UserIcon_04", "UserIcon_05", "UserIcon_06", "UserIcon_07", "UserIcon_08", "UserIcon_09", "UserIcon_10"];

    public int iWaitingIndex;
    public int iCount;
    public Label lbl_Finging = null!;
    public Sprite spr_Avatar = null!;

    protected override void OnStart()
    {
        // A copy is shuffled and poured back, since the list field is readonly. Each instance has
        // its own list, so seats can show different orders.
        var shuffled = Util.Shuffle(new List<string>(listAvatarName));
        listAvatarName.Clear();
        listAvatarName.AddRange(shuffled);
        iCount = 0;
        CancelInvoke(nameof(StartOppFindingAnim));
        InvokeRepeating(nameof(StartOppFindingAnim), 0.2f, 0.2f);
        // The caption starts wherever iWaitingIndex stands, which must be 0 to 3.
        lbl_Finging.Text = listFinding[iWaitingIndex];
        Invoke(nameof(UpdateFinding), 0.5f);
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
        return root.AddComponent(new PW_FindingPlayer { lbl_Finging = label, spr_Avatar = avatar });
    }
}
