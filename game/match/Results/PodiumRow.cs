namespace Pawnara;

/// <summary>One seat's line in the results: its name, avatar, status and, for the player, the round report.</summary>
public sealed class PodiumRow : SceneBehaviour
{
    public static readonly Rgba WinnerColour = new(0.968627f, 0.807843f, 0.141176f);
    public static readonly Rgba WinnerOutline = new(0.925490f, 0.368627f, 0.105882f);
    public static readonly Rgba LoserColour = new(0.988235f, 0.219608f, 0.219608f);
    public const int AvatarHeight = 75;

    public Label lbl_Name = null!;
    public Label lbl_Status = null!;
    public Sprite sprt_PlayerAvatar = null!;
    public SceneObject m_GoldRewad_icon = null!;
    public Label lbl_CoinCount = null!;

    public void SetValues(PlayerProfile.PlayerData pData, string status, Action<int, int> callBack, PodiumScreen screen)
    {
        lbl_Name.Text = pData.isMe ? "You" : pData.sName ?? "";
        sprt_PlayerAvatar.SpriteName = pData.sAvatar;
        PW_Util.SetObjectBySizeHeight(AvatarHeight, sprt_PlayerAvatar.Object);
        if (PlayerProfile.isOnLineMode)
        {
            ShowPrize(pData, callBack, screen);
            return;
        }
        lbl_Status.Object.SetActive(true);
        m_GoldRewad_icon.SetActive(false);
        lbl_CoinCount.Object.SetActive(false);
        var winner = status == "Winner";
        ShowStatus(status.ToUpperInvariant(), winner ? WinnerColour : LoserColour, winner ? WinnerOutline : Rgba.White);
        if (pData.isMe)
            callBack(0, 0);
    }

    /// <summary>
    /// Online a row shows its place's prize; the local row flies what the match settled to the
    /// wallet and reports the round with it.
    /// </summary>
    private void ShowPrize(PlayerProfile.PlayerData pData, Action<int, int> callBack, PodiumScreen screen)
    {
        ShowLeaverStatus(pData);
        var prize = pData.iPos < 0 ? 0 : PodiumScreen.OnlinePrize(pData.iPos);
        m_GoldRewad_icon.SetActive(prize > 0);
        lbl_CoinCount.Object.SetActive(prize > 0);
        lbl_CoinCount.Text = PW_Util.DisplayIndianFormet(prize);
        if (!pData.isMe || screen.Settled is not { } settled)
            return;
        if (settled.Coins > 0)
            screen.StartRoutine(screen.PlayCoinAnimation(m_GoldRewad_icon));
        callBack(settled.Coins, settled.Xp);
    }

    /// <summary>
    /// Online every seat still in the match at its end takes a place; a seat without one left
    /// the match. It says so, as its seat did on the board, rather than pass for the last place.
    /// </summary>
    private void ShowLeaverStatus(PlayerProfile.PlayerData pData)
    {
        var left = pData.iPos < 0;
        lbl_Status.Object.SetActive(left);
        if (left)
            ShowStatus(LeftStatus, LoserColour, Rgba.White);
    }

    private void ShowStatus(string text, Rgba colour, Rgba outline)
    {
        lbl_Status.Colour = colour;
        lbl_Status.Effect = LabelEffect.Outline;
        lbl_Status.EffectColour = outline;
        lbl_Status.Text = text;
    }

    public const string LeftStatus = "Disconnected";
}
