/*
 * Takes the themed popup, adds a message and an OK button, and attaches to its root the alert
 * script and the handler that lets the back key press OK.
 */
namespace Pawnara;

/// <summary>Builds the one-button message popup "PW_AlertPopup".</summary>
public static class AlertPopupBuilder
{
    public const string Name = "PW_AlertPopup";

    public static PW_AlertPopup Build(SceneObject parent, int depth)
    {
        var card = Theme.Popup(parent, Name, "", 600, 480, depth);
        // The frame's own title label is reused, so this path must match the names Theme.Popup
        // gives its objects.
        var title = card.Find("Header/lbl_Title")!.GetComponent<Label>()!;
        var msg = Theme.Text(card, "lbl_Msg", "", 34, 4, new Vector2(0, -20), 500, Theme.Ink);
        msg.Overflow = LabelOverflow.Shrink;
        msg.SetSize(500, 180);
        var ok = Theme.Button(card, "m_OkayButton", "btn_green", 260, 100, 4, new Vector2(0, 150), "OK");
        var popup = Theme.PopupOf(card);
        var script = popup.AddComponent(new PW_AlertPopup
        {
            lbl_Title = title,
            lbl_Msg = msg,
            lbl_ButtonText = Theme.CaptionOf(ok),
            m_OkayButton = ok,
        });
        // Without closeButton the handler would put the popup object itself on the back-key stack
        // instead of OK.
        popup.AddComponent(new BackKeyButtonHandler { closeButton = ok.Object });
        return script;
    }
}
