/*
 * Assembles the pass-and-play popup from code and hands back the script that runs it. Build lays
 * out the card from top to bottom, keeps each button, highlight and hero it creates, and passes
 * them to one GameModeScript on the popup object. The seat rows, heroes and edit buttons travel in
 * parallel arrays indexed like Seats, so that table's order decides both the place on screen and
 * the field each part lands in. The rule chooser wires itself and needs nothing from here but a
 * place on the card.
 */
using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the pass-and-play popup: player count, the four seats with their names, rule variant and play.</summary>
public static class PassAndPlayPopupBuilder
{
    public const string Name = "GameModeScreen";
    public const int MaxNameLength = 14;
    /// <summary>
    /// The card size also goes to the close and skins buttons, which are placed from the card's
    /// corners, so the three calls must be given the same numbers.
    /// </summary>
    private const int W = 660;
    private const int H = 1120;

    /// <summary>
    /// The order is a contract: Build draws the rows in it and then reads index 0 as red, 1 as
    /// yellow, 2 as green and 3 as blue. Moving an entry without changing the initializer gives a
    /// colour another seat's hero and edit button.
    /// </summary>
    private static readonly (string Seat, string Colour, string Default, int Avatar)[] Seats =
    [
        (PlayerProfile.RedPlayer, "red", "Player-3", 3),
        (PlayerProfile.YellowPlayer, "yellow", "Player-4", 4),
        (PlayerProfile.GreenPlayer, "green", "Player-2", 2),
        (PlayerProfile.BluePlayer, "blue", "Player-1", 1),
    ];

    public static GameModeScript Build(SceneObject parent, SceneObject loadingScreen, int depth)
    {
        var card = Theme.Popup(parent, Name, "Pass & Play", W, H, depth);
        var back = Theme.CloseButton(card, "m_BackButton", W, H);
        var skins = SkinsButtonBuilder.Build(card, W, H);
        Theme.Heading(card, "lbl_Players", "Players", 34, 4, new Vector2(0, -440), 400);
        var p2 = CountOption(card, "2", -200);
        var p3 = CountOption(card, "3", 0);
        var p4 = CountOption(card, "4", 200);
        // Each frame is centred between its two rows: -180 lies midway between the rows at -240
        // and -120, and 60 midway between 0 and 120. Two rows of 104 at a step of 120 cover 224,
        // so the 236 frame shows 6 at the top and bottom. Moving the rows means moving these too.
        var pair1 = PairButton(card, "PlayerBgButton1", -180);
        var pair2 = PairButton(card, "PlayerBgButton2", 60);
        var seats = new UserSelectScript[4];
        var heroes = new SkeletonAnimator[4];
        var edits = new Button[4];
        for (var i = 0; i < 4; i++)
            (seats[i], heroes[i], edits[i]) = SeatRow(card, Seats[i], -240 + i * 120);
        RuleChooserBuilder.Build(card, 335);
        var play = Theme.Button(card, "m_PlayButton", "btn_green", 380, 110, 4, new Vector2(0, 495), "PLAY");
        var popup = Theme.PopupOf(card);
        // The references are filled in before AddComponent receives the script, so whatever runs
        // as it is added already finds them.
        var script = popup.AddComponent(new GameModeScript
        {
            m_LoadingScreen = loadingScreen,
            m_Skeleton_Char_Red = heroes[0],
            m_Skeleton_Char_Yellow = heroes[1],
            m_Skeleton_Char_Green = heroes[2],
            m_Skeleton_Char_Blue = heroes[3],
            m_SkinsButton = skins,
            lbl_2Player = p2.Label,
            lbl_3Player = p3.Label,
            lbl_4Player = p4.Label,
            PlayerBgButton1 = pair1,
            PlayerBgButton2 = pair2,
            m_P2_Button = p2.Button,
            m_P3_Button = p3.Button,
            m_P4_Button = p4.Button,
            m_P2_SelectedBg = p2.Selected,
            m_P3_SelectedBg = p3.Selected,
            m_P4_SelectedBg = p4.Selected,
            m_PlayButton = play,
            m_BackButton = back,
            m_RedEditButton = edits[0],
            m_YellowEditButton = edits[1],
            m_GreenEditButton = edits[2],
            m_BlueEditButton = edits[3],
            arrUserSelect = seats,
        });
        popup.AddComponent(new BackKeyButtonHandler { closeButton = back.Object });
        // Subscribing needs the finished script, so it has to follow AddComponent.
        skins.Clicked += script.SkinsButtonOnTap;
        return script;
    }

    /// <summary>
    /// The count is part of the object names, so "2" gives m_P2_Button, m_P2_SelectedBg and
    /// lbl_2Player. The highlight has the button's own size and sits at depth 5, under the icon and
    /// the number at 6 and 7, which keeps both readable while it is on.
    /// </summary>
    private static (Button Button, SceneObject Selected, Label Label) CountOption(SceneObject card, string count, float x)
    {
        var button = Theme.Button(card, "m_P" + count + "_Button", "white_btn", 180, 96, 4, new Vector2(x, -350));
        var selected = UiBuilder.Sprite(button.Object, "m_P" + count + "_SelectedBg", "btn_orange", 180, 96, 5).Object;
        UiBuilder.Sprite(button.Object, "Icon", "icon_players", 46, 46, 6, new Vector2(-48, -4)).Colour = Theme.Gold;
        var label = Theme.Text(button.Object, "lbl_" + count + "Player", count, 44, 7, new Vector2(26, -4), 80, Rgba.Black);
        return (button, selected, label);
    }

    /// <summary>The frame round two seats that a two-player game picks as a pair.</summary>
    private static Button PairButton(SceneObject card, string name, float y)
    {
        var button = Theme.Button(card, name, "selected_bg", 620, 236, 2, new Vector2(0, y));
        // The rows are children of the card, not of this frame, so a press effect would resize the
        // frame alone around seats that stay still.
        button.PressScale = 1f;
        return button;
    }

    /// <summary>
    /// Builds one seat from its table entry and returns its parts in the order the loop in Build
    /// unpacks them.
    /// </summary>
    private static (UserSelectScript, SkeletonAnimator, Button) SeatRow(SceneObject card, (string Seat, string Colour, string Default, int Avatar) seat, float y)
    {
        var row = UiBuilder.Sprite(card, seat.Seat, "row_bg", 590, 104, 3, new Vector2(0, y)).Object;
        var box = Theme.Button(row, "CheckBox", "checkbox_off", 60, 60, 5, new Vector2(-248, -2));
        var tick = UiBuilder.Sprite(box.Object, "m_CheckBoxOn", "checkbox_on", 60, 60, 6).Object;
        var hero = HeroSkeletons.Place(row, "m_Skeleton_Char", -176, 46, 74, 88, 5);
        UiBuilder.Sprite(row, "sprt_Avatar", AvatarNumbers.SpriteName(seat.Avatar), 64, 64, 5, new Vector2(-110, -2));
        var field = UiBuilder.Sprite(row, "EditNameInput", "input_bg", 300, 68, 5, new Vector2(66, -2));
        var name = Theme.Text(field.Object, "lbl_Name", seat.Default, 32, 6, new Vector2(0, 0), 270, Theme.Ink);
        // The default name goes to the label and to the input's DefaultText, because
        // UserSelectScript.PlayerName falls back to DefaultText while the typed value is blank. An
        // untouched yellow seat therefore plays as "Player-4".
        var input = field.Object.AddComponent(new TextInput
        {
            Label = name,
            DefaultText = seat.Default,
            MaxLength = MaxNameLength,
            Validation = InputValidation.Name,
        });
        var edit = Theme.IconButton(row, "m_EditButton", "btn_circle_" + seat.Colour, "icon_edit", 68, 5, new Vector2(252, -2));
        var script = row.AddComponent(new UserSelectScript
        {
            CheckBox = box,
            m_CheckBoxOn = tick,
            lbl_Name = name,
            EditNameInput = input,
            avatarIndex = seat.Avatar,
        });
        return (script, hero, edit);
    }
}
