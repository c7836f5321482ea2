using Engine;

namespace Pawnara;

/// <summary>Builds the quit prompt of the match.</summary>
public static class QuitPopupBuilder
{
    public const string Name = "QuitScreen";

    public static SceneObject Build(SceneObject parent, int depth)
    {
        var card = ScreenKit.Popup(parent, Name, "Quit Game", 600, 480, depth);
        var warning = ScreenKit.Heading(card, "lbl_Warning", QuitScreenScript.OfflineWarning, 36, 4, 0, -63, 500);
        var coin = ScreenKit.Sprite(card, "m_Coin_iCon", "coin_icon", 56, 56, 4, -40, 20).Object;
        var bet = ScreenKit.Heading(coin, "lbl_BetValues", "", 36, 4, 80, 0, 120);
        var yes = ScreenKit.Button(card, "m_YesButton", "btn_red", "Yes", 220, 96, 4, -125, 150);
        var no = ScreenKit.Button(card, "m_NoButton", "btn_green", "No", 220, 96, 4, 125, 150);
        var popup = ScreenKit.PopupOf(card);
        popup.AddComponent(new QuitScreenScript
        {
            m_Coin_iCon = coin,
            lbl_BetValues = bet,
            m_YesButton = yes,
            m_NoButton = no,
            lbl_Warning = warning,
        });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = no.Object });
        return popup;
    }
}
