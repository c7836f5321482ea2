/*
 * Keeps two choices, the fee in iBetValues and the player count in
 * PlayerProfile.iPlayerNeedToJoinOnline, and shows the prize that follows from both. The base
 * class's arrows change the fee and ChoosePlayers changes the count, and each then calls ShowFee.
 * Play goes through the base class's StartMatch, which checks coins and network before the match
 * parameters are written.
 */
namespace Pawnara;

/// <summary>
/// The online popup: two or four players, one of five fees with the prize it wins, and a colour
/// that is only shown here (online seat colours come from the waiting room).
/// </summary>
public sealed class PW_SelectOnlineScript : OnlineSetupPopup
{
    /// <summary>
    /// Must stay in ascending order: the arrows move by index, and the first entry is the fee at
    /// each opening.
    /// </summary>
    private static readonly int[] Bets = [50, 100, 500, 1000, 5000];

    public Button m_PlayButton = null!;
    public Button m_Bot1Button = null!;
    public Button m_Bot3Button = null!;
    public SceneObject m_Bot1Selected = null!;
    public SceneObject m_Bot3Selected = null!;
    public Label lbl_2Player = null!;
    public Label lbl_4Player = null!;
    public SceneObject m_RedSelected = null!;
    public SceneObject m_GreenSelected = null!;
    public SceneObject m_BlueSelected = null!;
    public SceneObject m_YellowSelected = null!;

    public override IReadOnlyList<int> listBets => Bets;

    protected override void OnStart()
    {
        base.OnStart();
        m_PlayButton.Clicked += PlayButtonOnTap;
        m_Bot1Button.Clicked += Bot1ButtonOnTap;
        m_Bot3Button.Clicked += Bot3ButtonOnTap;
    }

    protected override void OnEnabled()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_play_online_prep);
        ResetFee();
        ShowFee();
        ChooseColour(0, null);
        // ResetFee has just set four players, so this has to come after it for the popup to open
        // on two. It also fills the prize again for the new count, and the null keeps it silent.
        Bot1ButtonOnTap(null);
        UpdateSkeletonAnim();
        UpdateIncDecButton();
    }

    public void Bot1ButtonOnTap(SceneObject? go) => ChoosePlayers(2, go);

    public void Bot3ButtonOnTap(SceneObject? go) => ChoosePlayers(4, go);

    /// <summary>
    /// The fee and the count are read when the callback runs, after both checks, not when the
    /// button is wired.
    /// </summary>
    public void PlayButtonOnTap(SceneObject? go) =>
        StartMatch(m_PlayButton, () => PlayerProfile.StartOnline(iBetValues, PlayerProfile.iPlayerNeedToJoinOnline));

    protected override void ShowFee()
    {
        // Fees and prizes are grouped like every amount the game shows, the store's included.
        lbl_EntryValue.Text = PW_Util.DisplayIndianFormet(iBetValues);
        // The prize depends on the player count as well as the fee, so this has to run again after
        // either changes.
        lbl_WinPrice.Text = "WIN\n" + PW_Util.DisplayIndianFormet(PlayerProfile.OnlinePrize(iBetValues, PlayerProfile.iPlayerNeedToJoinOnline));
    }

    protected override void ChooseColour(int colour, SceneObject? go)
    {
        // Null means that code made the choice, as OnEnabled does, so no tap is heard.
        if (go != null)
            PW_GameManager.PlayButtonTap();
        // The numbers match the base class's buttons: 0 blue, 1 red, 2 green, 3 yellow. Setting
        // all four marks each time leaves just the chosen one lit.
        m_BlueSelected.SetActive(colour == 0);
        m_RedSelected.SetActive(colour == 1);
        m_GreenSelected.SetActive(colour == 2);
        m_YellowSelected.SetActive(colour == 3);
    }

    private void ChoosePlayers(int players, SceneObject? go)
    {
        if (go != null)
            PW_GameManager.PlayButtonTap();
        m_Bot1Selected.SetActive(players == 2);
        m_Bot3Selected.SetActive(players == 4);
        Theme.ChosenOption.ApplyTo(players == 2 ? lbl_2Player : lbl_4Player);
        Theme.OtherOption.ApplyTo(players == 2 ? lbl_4Player : lbl_2Player);
        // Stored before ShowFee, which reads it: choosing four at the first fee shows
        // OnlinePrize(50, 4).
        PlayerProfile.iPlayerNeedToJoinOnline = players;
        ShowFee();
    }
}
