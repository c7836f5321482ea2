using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>The friends popup: a fee in 25 steps, then Create a room of one's own or go on to Join a friend's by its code.</summary>
public sealed class PW_PlayWithFriendScript : OnlineSetupPopup
{
    private static readonly int[] Bets =
    [
        50, 100, 200, 300, 400, 500, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000,
        5500, 6000, 6500, 7000, 7500, 8000, 8500, 9000, 9500, 10000,
    ];

    public Button m_CreatRoomButton = null!;
    public Button m_JoinRoomButton = null!;
    public SceneObject m_EnterRoomIdScreen = null!;

    public override IReadOnlyList<int> listBets => Bets;

    protected override void OnStart()
    {
        PlayerProfile.iPlayerJoinInVsFriend = 0;
        base.OnStart();
        m_CreatRoomButton.Clicked += CreatRoomButtonOnTap;
        m_JoinRoomButton.Clicked += JoinRoomButtonOnTap;
    }

    protected override void OnEnabled()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_vs_friends_prep);
        ResetFee();
        ShowFee();
        ChooseColour(0, null);
        UpdateSkeletonAnim();
        UpdateIncDecButton();
    }

    public void CreatRoomButtonOnTap(SceneObject? go) => StartMatch(m_CreatRoomButton, () => PlayerProfile.StartFriendRoom(iBetValues));

    /// <summary>No coin check here: the waiting room checks the coins against the room's own fee.</summary>
    public void JoinRoomButtonOnTap(SceneObject? go)
    {
        PlayerProfile.ChooseFriendJoin(iBetValues);
        PW_GameManager.PlayButtonTap();
        m_EnterRoomIdScreen.SetActive(true);
        Object.SetActive(false);
    }

    protected override void ShowFee()
    {
        lbl_EntryValue.Text = PW_Util.DisplayIndianFormet(iBetValues);
        lbl_WinPrice.Text = "Entry\n" + PW_Util.DisplayIndianFormet(iBetValues);
    }

    /// <summary>The colour buttons only sound: a friend room's colours come from the waiting room.</summary>
    protected override void ChooseColour(int colour, SceneObject? go)
    {
        if (go != null)
            PW_GameManager.PlayButtonTap();
    }
}
