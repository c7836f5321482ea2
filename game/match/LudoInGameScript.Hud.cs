/*
 * Sets the match's mode icon with its rule text, and shows the active-user bar only in AI mode.
 */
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
        // A mode other than 0, 1 or 2 leaves the icon and label as they were.
        if (icon == null)
            return;
        sprt_GameMode_Icon.SpriteName = icon;
        lbl_GameModeName.Text = text!;
        UiBuilder.FitLongerSide(sprt_GameMode_Icon, 130);
    }

    /// <summary>
    /// The bar is optional; without one this does nothing.
    /// </summary>
    private void ShowOfflineHud() => m_ActiveUserBar?.SetActive(PlayerProfile.IsAiMode);
}
