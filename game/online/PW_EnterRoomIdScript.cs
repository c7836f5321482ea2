/*
 * Turns a typed room code into the load of the match scene. Each enabling fills the input from
 * sCodeToRetry, which KeepCodeToRetry sets beforehand, and uses it up. The Play button and the
 * input's submit both end in PlayButtonOnTap, which answers a short code with a timed alert or
 * writes the code to PlayerProfile and goes on to OnlineSetupPopup.LoadMatch for the network check
 * and the load.
 */
namespace Pawnara;

/// <summary>The code popup: the friend's room code, checked for length, then the match scene.</summary>
public sealed class PW_EnterRoomIdScript : SceneBehaviour
{
    public const int CodeLength = 6;
    private const float AlertSeconds = 2f;

    public TextInput m_RoomIdInput = null!;
    public Button m_PlayButton = null!;
    public Button m_CloseButton = null!;
    public Label lbl_AlertMsg = null!;
    public SceneObject m_LoadingScreen = null!;
    public SkeletonAnimator? Skeleton_Kestal;

    /// <summary>A code whose room could not be joined: the menu reopens this popup with it, to be corrected or tried again.</summary>
    public static string? sCodeToRetry { get; private set; }

    /// <summary>
    /// An empty code is stored as null, so null is the one value meaning that there is nothing to
    /// retry.
    /// </summary>
    public static void KeepCodeToRetry(string? code) => sCodeToRetry = string.IsNullOrEmpty(code) ? null : code;

    protected override void OnStart()
    {
        m_PlayButton.Clicked += PlayButtonOnTap;
        m_CloseButton.Clicked += CloseButtonOnTap;
        m_RoomIdInput.Submitted += _ => OnSubmitTap();
    }

    protected override void OnEnabled()
    {
        m_RoomIdInput.Value = sCodeToRetry ?? "";
        // The kept code serves one opening: without this reset, a later visit would show the old
        // code again.
        sCodeToRetry = null;
        m_RoomIdInput.DefaultText = "Tap to enter room code";
        lbl_AlertMsg.Object.SetActive(false);
        StartRoutine(PlaySkeletonAnim());
    }

    public void CloseButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    public void OnSubmitTap() => PlayButtonOnTap(Object);

    public void PlayButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        var code = m_RoomIdInput.Value;
        if (code.Length < CodeLength)
        {
            ShowAlertMsg(code.Length == 0 ? "Please enter a Room Code!" : "Room code must be 6 Digits!");
            return;
        }
        // Both values are written before LoadMatch checks the network, so they stay set when it
        // turns back offline. JoinFriendRoom runs only after that check passes.
        PlayerProfile.RoomCode = code.ToUpperInvariant();
        PlayerProfile.IsFriendMode = true;
        OnlineSetupPopup.LoadMatch(this, m_PlayButton, m_LoadingScreen, () => PlayerProfile.JoinFriendRoom(code));
    }

    public void HideAlertMsg()
    {
        CancelInvoke(nameof(HideAlertMsg));
        lbl_AlertMsg.Object.SetActive(false);
    }

    private void ShowAlertMsg(string message)
    {
        lbl_AlertMsg.Text = message;
        lbl_AlertMsg.Object.SetActive(true);
        // A hide still pending from an earlier alert must go first. With alerts at 0 s and 1.5 s,
        // the second then stays until 3.5 s instead of vanishing at 2 s.
        CancelInvoke(nameof(HideAlertMsg));
        Invoke(nameof(HideAlertMsg), AlertSeconds);
    }

    /// <summary>The decorative hero plays once, rests, and plays again.</summary>
    private System.Collections.IEnumerator PlaySkeletonAnim()
    {
        // One round lasts 1 + 2.3 + 1.5 = 4.8 seconds, so the hero stands still for 2.5 seconds
        // between two plays. Without a hero the routine ends at once.
        while (Skeleton_Kestal != null)
        {
            Skeleton_Kestal.TimeScale = 0f;
            yield return new WaitSeconds(1f);
            Skeleton_Kestal.TimeScale = 1f;
            Skeleton_Kestal.Restart(false);
            yield return new WaitSeconds(2.3f);
            Skeleton_Kestal.TimeScale = 0f;
            yield return new WaitSeconds(1.5f);
        }
    }
}
