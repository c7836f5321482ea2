/*
 * Lays out the quit prompt and hands its parts to a QuitScreenScript, which picks the online or
 * offline warning whenever it is enabled.
 */
namespace Pawnara;

/// <summary>Builds the quit prompt of the match.</summary>
public static class QuitPopupBuilder
{
    public const string Name = "QuitScreen";

    public static SceneObject Build(SceneObject parent, int depth)
    {
        var card = Theme.Popup(parent, Name, "Quit Game", 600, 480, depth);
        var warning = Theme.Heading(card, "lbl_Warning", QuitScreenScript.OfflineWarning, 36, 4, new Vector2(0, -63), 500);
        var coin = UiBuilder.Sprite(card, "m_Coin_iCon", "coin_icon", 56, 56, 4, new Vector2(-40, 20)).Object;
        // The bet label is a child of the coin, so hiding the coin offline hides the amount too;
        // it starts empty because the script fills it only online.
        var bet = Theme.Heading(coin, "lbl_BetValues", "", 36, 4, new Vector2(80, 0), 120);
        var yes = Theme.Button(card, "m_YesButton", "btn_red", 220, 96, 4, new Vector2(-125, 150), "Yes");
        var no = Theme.Button(card, "m_NoButton", "btn_green", 220, 96, 4, new Vector2(125, 150), "No");
        var popup = Theme.PopupOf(card);
        popup.AddComponent(new QuitScreenScript
        {
            m_Coin_iCon = coin,
            lbl_BetValues = bet,
            m_YesButton = yes,
            m_NoButton = no,
            lbl_Warning = warning,
        });
        // The back key handler gets No, the button that only hides the prompt.
        popup.AddComponent(new BackKeyButtonHandler { closeButton = no.Object });
        return popup;
    }
}
