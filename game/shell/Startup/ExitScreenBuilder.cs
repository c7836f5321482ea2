/*
 * Builds the quit prompt and returns the whole popup, not just its card, so the manager can hold
 * it as one object.
 */
namespace Pawnara;

/// <summary>Builds the quit prompt that the manager's template carries.</summary>
public static class ExitScreenBuilder
{
    public const string Name = "m_ExitScreen";

    public static SceneObject Build(SceneObject parent)
    {
        var card = Theme.Popup(parent, Name, "Quit", 600, 460, 300);
        Theme.Text(card, "lbl_Msg", "Do you want to quit the game?", 36, 4, new Vector2(0, -30), 480, Theme.Ink);
        var yes = Theme.Button(card, "m_YesButton", "btn_red", 220, 96, 4, new Vector2(-125, 140), "Yes");
        var no = Theme.Button(card, "m_NoButton", "btn_green", 220, 96, 4, new Vector2(125, 140), "No");
        // The scripts go on the popup that contains the card, and the back-key handler gets the No
        // button as its close button.
        var popup = Theme.PopupOf(card);
        popup.AddComponent(new ExitScreenScript { m_YesButton = yes, m_NoButton = no });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = no.Object });
        return popup;
    }
}
