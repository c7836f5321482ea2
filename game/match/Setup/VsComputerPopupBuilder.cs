/*
 * Assembles the vs-computer popup and returns the script that runs it. Build makes the colour
 * columns, the two opponent options, the rule chooser and the play button, then passes the parts
 * to a SelectYourColorScreenScript on the popup object. No choice is made here: the script sets
 * its defaults and subscribes to the buttons when it is enabled and started.
 */
namespace Pawnara;

/// <summary>Builds the vs-computer popup: colour, number of bots, rule variant and play.</summary>
public static class VsComputerPopupBuilder
{
    public const string Name = "SelectYourColorScreen";
    private const int W = 660;
    private const int H = 1120;

    public static SelectYourColorScreenScript Build(SceneObject parent, SceneObject loadingScreen, int depth)
    {
        var card = Theme.Popup(parent, Name, "Vs Computer", W, H, depth);
        var close = Theme.CloseButton(card, "m_CloseButton", W, H);
        // The script subscribes to this button itself in OnStart; a second subscription here would
        // handle each tap twice.
        var skins = SkinsButtonBuilder.Build(card, W, H);
        Theme.Heading(card, "lbl_ChooseColour", "Choose Your Colour", 34, 4, new Vector2(0, -440), 500);
        var colours = new (Button Button, SceneObject Selected, SkeletonAnimator Hero)[4];
        // Both arrays and the loop share one order, which is also the script's rotation order,
        // blue 0 to yellow 3. The lower-case words pick the button sprites, the capitalised names
        // form the object names.
        string[] words = ["blue", "red", "green", "yellow"];
        string[] names = ["Blue", "Red", "Green", "Yellow"];
        // The columns stand at x = -228, -76, 76 and 228, symmetric about the middle. Frames 146
        // wide at a step of 152 leave 6 between neighbours.
        for (var i = 0; i < 4; i++)
            colours[i] = ColourSlot(card, names[i], words[i], -228 + i * 152);
        Theme.Heading(card, "lbl_Opponents", "Opponents", 34, 4, new Vector2(0, -110), 400);
        // The object names count bots, while the labels and captions count players including the
        // human, so the Bot3 option reads "4 Players".
        var (bot1, bot1Selected, lbl2) = BotOption(card, "m_Bot1Button", "m_Bot1Selected", "lbl_2Player", "2 Players", -150);
        var (bot3, bot3Selected, lbl4) = BotOption(card, "m_Bot3Button", "m_Bot3Selected", "lbl_4Player", "4 Players", 150);
        RuleChooserBuilder.Build(card, 245);
        var play = Theme.Button(card, "m_PlayButton", "btn_green", 380, 120, 4, new Vector2(0, 450), "PLAY");
        var popup = Theme.PopupOf(card);
        var script = popup.AddComponent(new SelectYourColorScreenScript
        {
            m_LoadingScreen = loadingScreen,
            m_Skeleton_Char_Blue = colours[0].Hero,
            m_Skeleton_Char_Red = colours[1].Hero,
            m_Skeleton_Char_Green = colours[2].Hero,
            m_Skeleton_Char_Yellow = colours[3].Hero,
            m_SkinsButton = skins,
            lbl_2Player = lbl2,
            lbl_4Player = lbl4,
            m_Bot1Button = bot1,
            m_Bot3Button = bot3,
            m_Bot1Selected = bot1Selected,
            m_Bot3Selected = bot3Selected,
            m_BlueButton = colours[0].Button,
            m_RedButton = colours[1].Button,
            m_GreenButton = colours[2].Button,
            m_YellowButton = colours[3].Button,
            m_BlueSelected = colours[0].Selected,
            m_RedSelected = colours[1].Selected,
            m_GreenSelected = colours[2].Selected,
            m_YellowSelected = colours[3].Selected,
            m_PlayButton = play,
            m_CloseButton = close,
        });
        // The back key is given the same object as the close button, so the two ways out belong
        // together.
        popup.AddComponent(new BackKeyButtonHandler { closeButton = close.Object });
        return script;
    }

    /// <summary>A colour column: the hero in that colour standing above its round button, framed when chosen.</summary>
    private static (Button, SceneObject, SkeletonAnimator) ColourSlot(SceneObject card, string name, string colour, float x)
    {
        // The frame is a child of the card at depth 2, behind the button at 4 and the hero at 5.
        // It spans y from -390 to -120, and the button below ends at -133, so the frame encloses
        // it.
        var selected = UiBuilder.Sprite(card, "m_" + name + "Selected", "selected_bg", 146, 270, 2, new Vector2(x, -255)).Object;
        var hero = HeroSkeletons.Place(card, "m_Skeleton_Char_" + name, x, -242, 128, 150, 5);
        var button = Theme.Button(card, "m_" + name + "Button", "btn_circle_" + colour, 104, 104, 4, new Vector2(x, -185));
        return (button, selected, hero);
    }

    /// <summary>
    /// The highlight covers the whole button at depth 5, and the icon and caption stay in front of
    /// it at 6 and 7. The script only switches the highlight on and off and restyles the caption,
    /// so the button's own sprite stays unchanged.
    /// </summary>
    private static (Button, SceneObject, Label) BotOption(SceneObject card, string name, string selectedName, string labelName, string caption, float x)
    {
        var button = Theme.Button(card, name, "white_btn", 270, 104, 4, new Vector2(x, -10));
        var selected = UiBuilder.Sprite(button.Object, selectedName, "btn_blue", 270, 104, 5).Object;
        UiBuilder.Sprite(button.Object, "Icon", "icon_computer", 52, 52, 6, new Vector2(-90, -4)).Colour = Theme.Gold;
        var label = Theme.Text(button.Object, labelName, caption, 34, 7, new Vector2(24, -4), 170, Rgba.Black);
        return (button, selected, label);
    }
}
