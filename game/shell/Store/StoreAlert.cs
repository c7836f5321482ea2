using Engine;

namespace Pawnara;

/// <summary>The result popup of the store when its scene gives none: a title, a message and one OK button.</summary>
internal static class StoreAlert
{
    public const string ObjectName = "PW_AlertPopup";

    public static PW_AlertPopup Build(SceneObject? parent)
    {
        const int w = 560, h = 420;
        var root = EconomyKit.Popup(parent, ObjectName, 40, w, h, 360, 640, out var card);
        var title = EconomyKit.Header(card, "", h, 360);
        var message = EconomyKit.Text(card, "Message", "", 34, 5, 0, -10, w - 80, EconomyKit.Ink);
        message.SetSize(w - 80, 150);
        var ok = EconomyKit.Button(card, "OkayButton", "btn_green", 240, 90, 5, 0, h / 2f - 80);
        var caption = EconomyKit.Title(ok.Object, "Caption", "OKAY", 36, 6, 0, -4, 200);
        var popup = root.AddComponent<PW_AlertPopup>();
        popup.lbl_Title = title;
        popup.lbl_Msg = message;
        popup.lbl_ButtonText = caption;
        popup.m_OkayButton = ok;
        return popup;
    }
}
