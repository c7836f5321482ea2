namespace Pawnara;

public sealed partial class LudoInGameScript
{
    public Sprite sprt_GameMode_Icon = null!;
    public Label lbl_GameModeName = null!;

    /// <summary>The bar under which the turn marker slides; only a match against the computer shows it.</summary>
    public SceneObject? m_ActiveUserBar;

    private void DisplayGameModeIcons()
    {
        var (icon, text) = PlayerProfile.iGameMode switch
        {
            0 => ("super-fast-icon", "first token in wins"),
            1 => ("classic-icon", "all tokens in wins"),
            2 => ("fast-foward-icon", "Fast : all tokens in wins"),
            _ => (null, null),
        };
        if (icon == null)
            return;
        sprt_GameMode_Icon.SpriteName = icon;
        lbl_GameModeName.Text = text!;
        UiBuilder.FitLongerSide(sprt_GameMode_Icon, 130);
    }

    private void ShowOfflineHud() => m_ActiveUserBar?.SetActive(PlayerProfile.IsAiMode);

    /// <summary>
    /// The chat button stands in the bottom-right corner, where a two-player table has no seat.
    /// When that seat plays, the button moves, a little smaller, into the gap between the two
    /// bottom seats, so it covers nobody's avatar.
    /// </summary>
    private void PlaceChatButton()
    {
        if (m_ChatButton == null)
            return;
        var cornerTaken = Players.Any(static p => p.Object.Name == PlayerProfile.YellowPlayer);
        m_ChatButton.Object.LocalPosition = new Vector3(cornerTaken ? OnlineSceneParts.ChatButtonBetweenSeats : OnlineSceneParts.ChatButtonInCorner, 0);
        m_ChatButton.Object.LocalScale = Vector3.One * (cornerTaken ? OnlineSceneParts.ChatButtonBetweenSeatsScale : 1f);
    }
}
