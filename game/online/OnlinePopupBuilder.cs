/*
 * Lays out the card for online play and gathers its widgets in one PW_SelectOnlineScript.
 * OnlineSetupBuilder supplies what this popup shares with the other online popups, while the
 * player options and Play are made here. The script joins the popup only after its widget fields
 * are filled, because its OnStart and OnEnabled use them without null checks.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the online popup: colour, two or four players, the fee and its prize, the rule variant and Play.</summary>
public static class OnlinePopupBuilder
{
    public const string Name = "SelectOnlineScreen";
    private const int W = 660;
    private const int H = 1200;

    public static PW_SelectOnlineScript Build(SceneObject parent, OnlineSetupScreens screens, int depth)
    {
        var card = Theme.Popup(parent, Name, "Play Online", W, H, depth);
        var script = new PW_SelectOnlineScript();
        OnlineSetupBuilder.Common(card, script, W, H, screens);
        Theme.Heading(card, "lbl_ChooseColour", "Choose Your Colour", 34, 4, new Vector2(0, -490), 500);
        // The row calls back once per frame it makes, with 0 to 3 for blue, red, green and yellow,
        // so Mark has to keep that order.
        OnlineSetupBuilder.ColourRow(card, script, -250, true, (i, mark) => Mark(script, i, mark));
        Theme.Heading(card, "lbl_Players", "Players", 34, 4, new Vector2(0, -175), 400);
        (script.m_Bot1Button, script.m_Bot1Selected, script.lbl_2Player) = PlayersOption(card, "m_Bot1Button", "m_Bot1Selected", "lbl_2Player", "2 Players", -150);
        (script.m_Bot3Button, script.m_Bot3Selected, script.lbl_4Player) = PlayersOption(card, "m_Bot3Button", "m_Bot3Selected", "lbl_4Player", "4 Players", 150);
        OnlineSetupBuilder.FeeRow(card, script, 110);
        RuleChooserBuilder.Build(card, 320);
        script.m_PlayButton = Theme.Button(card, "m_PlayButton", "btn_green", 380, 110, 4, new Vector2(0, 510), "PLAY");
        var popup = Theme.PopupOf(card);
        // The script sits on the popup that holds the card, so closing through its Object hides
        // the whole popup.
        popup.AddComponent(script);
        popup.AddComponent(new BackKeyButtonHandler { closeButton = script.m_CloseButton.Object });
        return script;
    }

    private static void Mark(PW_SelectOnlineScript script, int colour, SceneObject mark)
    {
        switch (colour)
        {
            case 0: script.m_BlueSelected = mark; break;
            case 1: script.m_RedSelected = mark; break;
            case 2: script.m_GreenSelected = mark; break;
            default: script.m_YellowSelected = mark; break;
        }
    }

    private static (Button, SceneObject, Label) PlayersOption(SceneObject card, string name, string selectedName, string labelName, string caption, float x)
    {
        var button = Theme.Button(card, name, "white_btn", 270, 100, 4, new Vector2(x, -90));
        // The blue face is a child of the white button, the same size and one depth above it, so
        // switching it on covers the white. Icon and caption lie at depths 6 and 7 and stay
        // visible either way.
        var selected = UiBuilder.Sprite(button.Object, selectedName, "btn_blue", 270, 100, 5).Object;
        UiBuilder.Sprite(button.Object, "Icon", "icon_players", 52, 52, 6, new Vector2(-90, -4)).Colour = Theme.Gold;
        var label = Theme.Text(button.Object, labelName, caption, 34, 7, new Vector2(24, -4), 170, Rgba.Black);
        return (button, selected, label);
    }
}
