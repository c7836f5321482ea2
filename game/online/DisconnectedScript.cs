using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// The dialog for a lost connection: OK leaves the room, gives back the entry fee when one was
/// taken for this match, and returns to the menu. In the waiting room nothing was taken yet, so
/// nothing comes back.
/// </summary>
public sealed class DisconnectedScript : SceneBehaviour
{
    public const string ObjectName = "DisconnectedScreen";

    public Button m_OkButton = null!;

    protected override void OnStart() => m_OkButton.Clicked += OkButtonOnTap;

    public void OkButtonOnTap(SceneObject? go)
    {
        NetworkGameManager.Instance.LeaveRoom();
        PlayerProfile.RefundEntryFee();
        PW_GameManager.PlayButtonTap();
        StartRoutine(PW_Util.LoadScene(0f, MainMenuScene.Name));
    }

    public static DisconnectedScript Build(SceneObject parent, int depth)
    {
        var card = Theme.Popup(parent, ObjectName, "Disconnected", 600, 520, depth);
        UiBuilder.Sprite(card, "Icon", "network_alert", 110, 110, 4, new Vector2(0, -100));
        var msg = Theme.Text(card, "lbl_Msg", "The connection to the game server was lost.", 34, 4, new Vector2(0, 40), 510, Theme.Ink);
        msg.SetSize(510, 110);
        var ok = Theme.Button(card, "m_OkButton", "btn_green", 260, 96, 4, new Vector2(0, 170), "OK");
        return Theme.PopupOf(card).AddComponent(new DisconnectedScript { m_OkButton = ok });
    }
}
