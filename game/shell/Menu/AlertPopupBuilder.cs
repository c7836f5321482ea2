using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the one-button message popup "PW_AlertPopup".</summary>
public static class AlertPopupBuilder
{
    public const string Name = "PW_AlertPopup";

    public static PW_AlertPopup Build(SceneObject parent, int depth)
    {
        var card = ScreenKit.Popup(parent, Name, "", 600, 480, depth);
        var title = card.Find("Header/lbl_Title")!.GetComponent<Label>()!;
        var msg = ScreenKit.Text(card, "lbl_Msg", "", 34, 4, 0, -20, 500, ScreenKit.Ink);
        msg.Overflow = LabelOverflow.Shrink;
        msg.SetSize(500, 180);
        var ok = ScreenKit.Button(card, "m_OkayButton", "btn_green", "OK", 260, 100, 4, 0, 150);
        var popup = ScreenKit.PopupOf(card);
        var script = popup.AddComponent(new PW_AlertPopup
        {
            lbl_Title = title,
            lbl_Msg = msg,
            lbl_ButtonText = ok.Object.FindChild("Label")!.GetComponent<Label>()!,
            m_OkayButton = ok,
        });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = ok.Object });
        return script;
    }
}
