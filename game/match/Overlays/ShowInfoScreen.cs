/*
 * Slides a prize panel into view, fills it for the number of players and sends it back by timer or
 * by the return button. ShowInfo starts the cycle and both ways out end in HideInfo. The flag
 * isTouchEnable lets the button act only between the two.
 */
namespace Pawnara;

/// <summary>
/// The prize information of an online match: a panel that slides down with the prizes of first
/// and second place and slides back up by itself after 5 s.
/// </summary>
public sealed class ShowInfoScreen : SceneBehaviour
{
    public static readonly Vector3 Hidden = new(0, -110, 0);
    public static readonly Vector3 Shown = new(0, 15, 0);

    public SceneObject MovingPanel = null!;
    public SceneObject m_2P_Container = null!;
    public Label p2_lbl_1stWinnerValue = null!;
    public SceneObject m_4P_Container = null!;
    public Label p4_lbl_1stWinnerValue = null!;
    public Label p4_lbl_2ndWinnerValue = null!;
    public Button m_ReturnButton = null!;
    public bool isTouchEnable = true;

    protected override void OnCreated() => m_ReturnButton.Clicked += ReturnButtonOnTap;

    public void ShowInfo()
    {
        MovingPanel.LocalPosition = Hidden;
        Slide(0.4f, Shown);
        var players = PlayerProfile.IsFriendMode ? PlayerProfile.iPlayerJoinInVsFriend : PlayerProfile.iPlayerNeedToJoinOnline;
        m_2P_Container.SetActive(players == 2);
        // Three players use this container too, as it is the one with a second prize.
        m_4P_Container.SetActive(players != 2);
        FillPrizes(players);
        isTouchEnable = true;
        // The 5 s run from the start of the 0.4 s slide, so the panel rests for about 4.6 s.
        Invoke(nameof(HideInfo), 5f);
    }

    public void ReturnButtonOnTap(SceneObject go)
    {
        if (!isTouchEnable)
            return;
        PW_GameManager.PlayButtonTap();
        HideInfo();
    }

    public void HideInfo()
    {
        // After a tap on the button the timed call is still pending; left alone, it could close a
        // panel shown again meanwhile.
        CancelInvoke(nameof(HideInfo));
        isTouchEnable = false;
        Slide(0.25f, Hidden);
    }

    private void FillPrizes(int players)
    {
        var fee = PlayerProfile.iBetAmaount;
        // Outside friend mode the first prize comes ready from the profile, and second place shows
        // the fee itself.
        if (!PlayerProfile.IsFriendMode)
        {
            p2_lbl_1stWinnerValue.Text = Amount(PlayerProfile.iWinPrice);
            p4_lbl_1stWinnerValue.Text = Amount(PlayerProfile.iWinPrice);
            p4_lbl_2ndWinnerValue.Text = Amount(fee);
            return;
        }
        // In friend mode the prizes add up to the fees paid: at a fee of 100, three players give
        // 200 and 100, four give 300 and 100. Other counts leave the labels as they were.
        switch (players)
        {
            case 2:
                p2_lbl_1stWinnerValue.Text = Amount(2 * fee);
                break;
            case 3:
                p4_lbl_1stWinnerValue.Text = Amount(2 * fee);
                p4_lbl_2ndWinnerValue.Text = Amount(fee);
                break;
            case 4:
                p4_lbl_1stWinnerValue.Text = Amount(3 * fee);
                p4_lbl_2ndWinnerValue.Text = Amount(fee);
                break;
        }
    }

    private void Slide(float duration, Vector3 to)
    {
        var tween = TweenPosition.Begin(MovingPanel, duration, to);
        tween.Ease = Ease.InOut;
    }

    private static string Amount(int value) => PW_Util.DisplayIndianFormet(value);
}
