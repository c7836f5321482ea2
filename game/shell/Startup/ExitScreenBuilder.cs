using Engine;

namespace Pawnara;

/// <summary>Builds the quit prompt that the manager's template carries.</summary>
public static class ExitScreenBuilder
{
    public const string Name = "m_ExitScreen";

    public static SceneObject Build(SceneObject parent)
    {
        var card = ScreenKit.Popup(parent, Name, "Quit", 600, 460, 300);
        ScreenKit.Text(card, "lbl_Msg", "Do you want to quit the game?", 36, 4, 0, -30, 480, ScreenKit.Ink);
        var yes = ScreenKit.Button(card, "m_YesButton", "btn_red", "Yes", 220, 96, 4, -125, 140);
        var no = ScreenKit.Button(card, "m_NoButton", "btn_green", "No", 220, 96, 4, 125, 140);
        var popup = ScreenKit.PopupOf(card);
        popup.AddComponent(new ExitScreenScript { m_YesButton = yes, m_NoButton = no });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = no.Object });
        return popup;
    }
}
