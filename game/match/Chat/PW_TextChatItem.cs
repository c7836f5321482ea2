/*
 * Applies a catalogue phrase's text and size to its row.
 */
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>One phrase row of the quick-chat popup.</summary>
public sealed class PW_TextChatItem : SceneBehaviour
{
    public Sprite sprt_TextChatBg = null!;
    public Label lbl_Text = null!;
    public TextChatItem? textChatItem;

    public void SetText(TextChatItem item)
    {
        textChatItem = item;
        sprt_TextChatBg.Width = item.Widht;
        sprt_TextChatBg.Height = item.Height;
        lbl_Text.Text = item.Text ?? "";
        // Half of each side centres the label from the background's top-left pivot: 300 by 80
        // gives (150, 40).
        lbl_Text.Object.LocalPosition = new System.Numerics.Vector3(item.Widht / 2f, item.Height / 2f, 0);
    }
}
