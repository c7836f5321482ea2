/*
 * Shows the player's stored profile and lets the name and avatar be changed. Each time the popup
 * is enabled, Fill rereads the values from PlayerProfile. A submitted name goes through OnSubmit,
 * and an avatar choice comes back from the chooser through UpdateAvatar; both then refresh the top
 * bar if the opener has linked one. PlayerProfile is the only store, and the widgets just mirror
 * it.
 */
namespace Pawnara;

/// <summary>
/// The profile popup of the top bar: name (editable), player id, level, statistics and the
/// avatar, which opens the chooser. A new name that is too short, too long or of refused
/// characters silently keeps the previous one.
/// </summary>
public sealed class PW_ProfileScreenScript : SceneBehaviour
{
    public PW_TopHudScript? topHudScript;
    public Button? m_CloseButton;
    public AvatarScreenScript? avatarScreen;
    public Label? lbl_PlayerName;
    public TextInput? EditNameInput;
    public Label? lbl_PlayerID;
    public Sprite? sprt_Avatar;
    public Label? lbl_LevelNumber;
    public ProgressBar? XpBar;
    public Label? lbl_TotalRoundsCount;
    public Label? lbl_WinsCount;
    public Label? lbl_WinRate;
    public Label? lbl_OnlineWinsCount;
    public Label? lbl_ComputerWinsCount;
    public Label? lbl_FriendsWinsCount;
    public Label? lbl_WinStreak;

    /// <summary>
    /// The name to fall back on when an edit is refused; set by Fill and again after each submit.
    /// </summary>
    public string? sLastPlayerName;

    protected override void OnStart()
    {
        if (m_CloseButton != null)
            m_CloseButton.Clicked += CloseButtonOnTap;
        // The avatar sprite gets its button here if it has none, so the picture itself opens the
        // chooser.
        if (sprt_Avatar != null)
            sprt_Avatar.Object.GetOrAddComponent<Button>().Clicked += AvatarOnTap;
        if (EditNameInput != null)
            EditNameInput.Submitted += _ => OnSubmit();
        if (avatarScreen != null)
            avatarScreen._CallBAck = UpdateAvatar;
    }

    protected override void OnEnabled()
    {
        ScreenReport.Opened(ScreenReport.Popup, GameConfig.ScreenName_profile);
        Fill();
    }

    public void Fill()
    {
        var name = PlayerProfile.PlayerName ?? "";
        if (EditNameInput != null)
            EditNameInput.Value = name;
        sLastPlayerName = name;
        ShowAvatar();
        SetText(lbl_PlayerName, name);
        XpBar?.SetValueQuietly(PW_LevelManager.GetCurrLevelPer());
        SetText(lbl_LevelNumber, PW_TopHudScript.LevelText());
        SetText(lbl_PlayerID, PlayerProfile.PlayerID ?? "");
        SetCount(lbl_TotalRoundsCount, PlayerProfile.TotalRounds);
        SetCount(lbl_WinsCount, PlayerProfile.TotalWins);
        SetCount(lbl_OnlineWinsCount, PlayerProfile.TotalOnlineWins);
        SetCount(lbl_ComputerWinsCount, PlayerProfile.TotalComputerWins);
        SetCount(lbl_FriendsWinsCount, PlayerProfile.TotalFriendsWins);
        SetCount(lbl_WinStreak, PlayerProfile.WinStreak);
        // Rounded down by WinRate: 7 wins in 9 rounds show 77%, and no rounds show 0%.
        SetText(lbl_WinRate, WinRate.Text(PlayerProfile.TotalWins, PlayerProfile.TotalRounds));
    }

    /// <summary>Takes the typed name, or keeps the previous one when the new one would be refused.</summary>
    public void OnSubmit()
    {
        var typed = EditNameInput?.Value;
        // Problem also refuses null, so typed is not null when it is taken. For example, "Al" has
        // two characters and is refused, and the previous name is used.
        var name = NicknameRules.Problem(typed) == null ? typed! : sLastPlayerName;
        PlayerProfile.PlayerName = name;
        // Written back even after a refusal, so the field drops the rejected text and matches the
        // profile again.
        if (EditNameInput != null)
            EditNameInput.Value = name ?? "";
        SetText(lbl_PlayerName, name);
        sLastPlayerName = name;
        topHudScript?.UpdateAvatar();
    }

    /// <summary>
    /// The argument is not used: the chooser passes true even when it is closed without a choice,
    /// and redrawing the same avatar does no harm.
    /// </summary>
    public void UpdateAvatar(bool changed)
    {
        ShowAvatar();
        topHudScript?.UpdateAvatar();
    }

    public void AvatarOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        avatarScreen?.Object.SetActive(true);
    }

    public void CloseButtonOnTap(SceneObject? go)
    {
        PW_GameManager.PlayButtonTap();
        Object.SetActive(false);
    }

    private void ShowAvatar()
    {
        if (sprt_Avatar == null)
            return;
        // The name is read from the profile, where the tapped cell has already stored the new
        // number.
        sprt_Avatar.SpriteName = PlayerProfile.AvatarName;
        PW_Util.SetObjectBySize(80, sprt_Avatar.Object);
    }

    private static void SetCount(Label? label, int count) => SetText(label, count.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }
}
