/*
 * Assembles the pause popup from Theme and UiBuilder parts and hands the pieces that are touched
 * or change to a PW_PauseScreenScript. Build makes the card, stacks one SwitchRow per entry of
 * Switches, adds the two buttons and then attaches the script to the popup. It does layout and
 * wiring only; no setting is read or written here.
 */
namespace Pawnara;

/// <summary>Builds the pause popup: four switches in a column, then resume and quit.</summary>
public static class PausePopupBuilder
{
    public const string Name = "PauseScreen";
    private const int W = 600;
    private const int H = 860;

    /// <summary>
    /// Build assigns rows to script fields by index, so the order must stay Music, Sound, Chat,
    /// Taunt. Key goes into the object names and Caption is the text shown, as with Taunt and
    /// Taunts.
    /// </summary>
    private static readonly (string Key, string Caption, string Icon)[] Switches =
    [
        ("Music", "Music", "icon_music"),
        ("Sound", "Sound", "icon_sound"),
        ("Chat", "Chat", "icon_chat"),
        ("Taunt", "Taunts", "icon_taunt"),
    ];

    public static PW_PauseScreenScript Build(SceneObject parent, SceneObject quitScreen, int depth)
    {
        var card = Theme.Popup(parent, Name, "Paused", W, H, depth);
        var rows = new (Button Button, Sprite Knob, Label Label)[4];
        // Row centres fall at -270, -140, -10 and 120; with rows 116 high, the step of 130 leaves
        // gaps of 14.
        for (var i = 0; i < 4; i++)
            rows[i] = SwitchRow(card, Switches[i], -270 + i * 130);
        var resume = Theme.Button(card, "m_ResumeButton", "btn_green", 240, 100, 4, new Vector2(-130, 320), "Resume");
        var quitButton = Theme.Button(card, "m_QuitButton", "btn_red", 240, 100, 4, new Vector2(130, 320), "Quit");
        var popup = Theme.PopupOf(card);
        var script = popup.AddComponent(new PW_PauseScreenScript
        {
            m_QuitScreen = quitScreen,
            m_MusicButton = rows[0].Button,
            m_SoundButton = rows[1].Button,
            m_ChatButton = rows[2].Button,
            m_TauntButton = rows[3].Button,
            sprt_MusicOnOff_iCon = rows[0].Knob,
            sprt_SoundOnOff_iCon = rows[1].Knob,
            sprt_ChatOnOff_iCon = rows[2].Knob,
            sprt_TauntOnOff_iCon = rows[3].Knob,
            lbl_MusicOnOff = rows[0].Label,
            lbl_SoundOnOff = rows[1].Label,
            lbl_ChatOnOff = rows[2].Label,
            lbl_TauntOnOff = rows[3].Label,
            m_ResumeButton = resume,
            m_QuitButton = quitButton,
        });
        // The back key handler is given Resume, not Quit, as its close button.
        popup.AddComponent(new BackKeyButtonHandler { closeButton = resume.Object });
        return script;
    }

    /// <summary>A row: icon, caption, the on/off word, and a vertical switch whose knob rests up for on.</summary>
    private static (Button, Sprite, Label) SwitchRow(SceneObject card, (string Key, string Caption, string Icon) s, float y)
    {
        var row = UiBuilder.Sprite(card, "Row_" + s.Key, "row_bg", 500, 116, 2, new Vector2(0, y)).Object;
        var plate = UiBuilder.Sprite(row, "Plate", "btn_circle_blue", 76, 76, 3, new Vector2(-190, -2));
        UiBuilder.Sprite(plate.Object, "Icon", s.Icon, 44, 44, 4, new Vector2(0, -2));
        Theme.Heading(row, "lbl_" + s.Key, s.Caption, 36, 4, new Vector2(-40, -2), 180);
        // On is only the starting word, whatever the setting; the label is returned so that the
        // script can hold it.
        var state = Theme.Heading(row, "lbl_" + s.Key + "OnOff", "On", 30, 4, new Vector2(110, -2), 80);
        var (button, knob) = Theme.Switch(row, s.Key, 4, new Vector2(200, 0));
        return (button, knob, state);
    }
}
