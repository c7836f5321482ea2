namespace Pawnara;

/// <summary>
/// The menu's top bar: the player's avatar, name, level and experience, and the coin and gem
/// wallet. It opens the profile popup and the store tabs, and flies coins in when the free bonus
/// is collected. It keeps no state of its own: every showing reads the profile afresh.
/// </summary>
public sealed class PW_TopHudScript : SceneBehaviour
{
    public const int CoinFlightCount = 7;

    public BonusScript? bonusScript;
    public Func<SceneObject?, SceneObject> prfb_CoinGemIcon = CoinGemIcon.Build;
    public SceneObject? m_CoinIcon;
    public SceneObject? m_GemIcon;
    public SceneObject? m_ProfileScreen;
    public PW_StoreScreenScript? storeScreenScript;
    public Button? m_ProfileButton;
    public Button? m_GemsButton;
    public Button? m_CoinsButton;
    public Label? lbl_CoinsCount;
    public Label? lbl_GemsCount;
    public Label? lbl_PlayerName;
    public Sprite? sprt_Avatar;
    public TextureWidget? txt_PlayeriCon;
    public Label? lbl_LevelNumber;
    public ProgressBar? XpBar;

    protected override void OnStart()
    {
        if (m_ProfileButton != null) m_ProfileButton.Clicked += ProfileButtonOnTap;
        if (m_GemsButton != null) m_GemsButton.Clicked += GemsButtonOnTap;
        if (m_CoinsButton != null) m_CoinsButton.Clicked += CoinsButtonOnTap;
        if (bonusScript != null) bonusScript._CallBAck = UpdateCoinsAndGems;
    }

    protected override void OnEnabled()
    {
        UpdateThisSCreen();
        bonusScript?.SetOnEnable();
    }

    public void UpdateThisSCreen()
    {
        ShowAvatar();
        SetText(lbl_PlayerName, PlayerProfile.PlayerName);
        XpBar?.SetValueQuietly(PW_LevelManager.GetCurrLevelPer());
        SetText(lbl_LevelNumber, LevelText());
        UpdateCoinsGems();
    }

    public void UpdateCoinsGems()
    {
        SetText(lbl_GemsCount, PW_Util.DisplayIndianFormet(PlayerProfile.Gems));
        SetText(lbl_CoinsCount, PW_Util.DisplayIndianFormet(PlayerProfile.Coins));
    }

    public void UpdateAvatar()
    {
        SetText(lbl_PlayerName, PlayerProfile.PlayerName);
        ShowAvatar();
    }

    /// <summary>"level : 3", from the level that holds the player's experience.</summary>
    public static string LevelText() => "level : " + (PW_LevelManager.GetCurrLevel()?.LevelNumber ?? 1);

    /// <summary>The free bonus was collected from the gift button: credit it and fly the coins.</summary>
    public void UpdateCoinsAndGems(SceneObject gofrom) => StartRoutine(PlayCoinAnimation(gofrom, PlayerProfile.iHourlyRewardsCoin));

    /// <summary>
    /// Credits the coins at once, then launches the icons one by one from the source towards the
    /// coin counter; the label shows the new total once the last icon is on its way.
    /// </summary>
    public IEnumerator PlayCoinAnimation(SceneObject gofrom, int iAddCount)
    {
        PlayerProfile.Coins += iAddCount;
        yield return new WaitSeconds(0.2f);
        for (var i = 0; i < CoinFlightCount; i++)
        {
            var icon = CoinFlight.Make(prfb_CoinGemIcon, gofrom, new Vector3(0, 60, 0), 40);
            yield return new WaitSeconds(0.15f);
            CoinFlight.Fly(icon, m_CoinIcon);
        }
        UpdateCoinsGems();
    }

    private void ShowAvatar()
    {
        txt_PlayeriCon?.Object.SetActive(false);
        if (sprt_Avatar == null)
            return;
        sprt_Avatar.Object.SetActive(true);
        sprt_Avatar.SpriteName = PlayerProfile.AvatarName;
        PW_Util.SetObjectBySizeHeight(60, sprt_Avatar.Object);
    }

    private void ProfileButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        m_ProfileScreen?.SetActive(true);
    }

    private void GemsButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        storeScreenScript?.GemsButtonOnTap(go);
    }

    private void CoinsButtonOnTap(SceneObject go)
    {
        PW_GameManager.PlayButtonTap();
        storeScreenScript?.CoinsButtonOnTap(go);
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }
}
