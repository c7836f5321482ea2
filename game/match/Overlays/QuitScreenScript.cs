namespace Pawnara;

/// <summary>The quit prompt of the match: online it warns that the entry fee is lost; yes goes home.</summary>
public sealed class QuitScreenScript : SceneBehaviour
{
    public const string OnlineWarning = "Lose your Entry Fee ?";
    public const string OfflineWarning = "Do you want to Quit this Game ?";

    public SceneObject m_Coin_iCon = null!;
    public Label lbl_BetValues = null!;
    public Button m_YesButton = null!;
    public Button m_NoButton = null!;
    public Label lbl_Warning = null!;

    protected override void OnCreated()
    {
        m_YesButton.Clicked += YesButtonOnTap;
        m_NoButton.Clicked += NoButtonOnTap;
    }

    protected override void OnEnabled()
    {
        var online = PlayerProfile.isOnLineMode;
        lbl_Warning.Text = online ? OnlineWarning : OfflineWarning;
        lbl_Warning.Object.LocalPosition = new Vector3(0, online ? -45 : -63, 0);
        m_Coin_iCon.SetActive(online);
        if (online)
            lbl_BetValues.Text = PW_Util.DisplayIndianFormet(PlayerProfile.iBetAmaount);
    }

    /// <summary>Leaves the match for the menu; an online fee is not given back.</summary>
    public void YesButtonOnTap(SceneObject go)
    {
        PlayerProfile.round_result = "abandoned";
        if (PlayerProfile.isOnLineMode)
            PlayerProfile.KeepEntryFee();
        NetworkGameManager.Instance?.LeaveRoom();
        PW_GameManager.PlayButtonTap();
        Scenes.Load(MainMenuScene.Name);
    }

    public void NoButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }
}
