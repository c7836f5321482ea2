/*
 * Lays out the first-run screen and links its input, grid and button to an AvatarNickNameScript,
 * which makes the avatar cells when it starts. The root is returned inactive, so the caller shows
 * it. NameInput is also used by the profile popup, which keeps the typing limits the same in both
 * places.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the first-run nickname and avatar screen, hidden; the menu shows it and sets its callback.</summary>
public static class NickNameScreenBuilder
{
    public const string ObjectName = "m_EnterNameScreen";

    public static AvatarNickNameScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        var card = Theme.PopupFrame(root, "Your Profile", 640, 1040, depth);
        var c = card.Object;
        var s = root.AddComponent<AvatarNickNameScript>();
        UiBuilder.Label(c, "lbl_NameCaption", "Choose your name", 30, 5, Theme.InkText, new Vector2(0, -420));
        s.m_PlayerInput = NameInput(c, "m_PlayerInput", new Vector2(0, -350), 500);
        UiBuilder.Label(c, "lbl_AvatarCaption", "Pick an avatar", 30, 5, Theme.InkText, new Vector2(0, -272));
        UiBuilder.Sliced(c, "AvatarWell", "panel_inner", 560, 560, 2, new Vector2(0, 30)).Colour = new Rgba(0.9f, 0.92f, 1f);
        var view = UiBuilder.Node(c, "m_ScrollView_l3", new Vector2(0, 30));
        s.m_ScrollView_l3 = view.AddComponent<ScrollView>();
        s.m_ScrollView_l3.Panel.ClipSize = new Vector2(540, 540);
        s.m_ScrollView_l3.Panel.Clipping = true;
        // One above the card's depth, so that the scrolling content is ordered over the card.
        s.m_ScrollView_l3.Panel.Depth = depth + 1;
        // Starts two cells left of the middle, half the width of four columns, and at -264, which
        // is 6 inside the top edge of the 540-high clip.
        var grid = UiBuilder.Node(view, "m_Grid", new Vector2(-2 * MenuTemplates.NickNameCell, -264));
        s.m_Grid = grid.AddComponent<Table>();
        s.m_Grid.Columns = 4;
        s.m_Grid.Padding = new Vector2(5, 5);
        s.m_CloseButton = Theme.Button(c, "m_CloseButton", "btn_green", 320, 96, 5, new Vector2(0, 410), "Let's Play", 38);
        root.SetActive(false);
        return s;
    }

    /// <summary>A name field: letters, digits, spaces and underscores, at most the rules' length.</summary>
    public static TextInput NameInput(SceneObject parent, string name, Vector2 at, int width)
    {
        var field = UiBuilder.Sliced(parent, name, "input_bg", width, 80, 5, at);
        UiBuilder.Sprite(field.Object, "EditIcon", "icon_edit", 36, 36, 6, new Vector2(width / 2f - 36, 0)).Colour = Theme.SoftInk;
        // Leaves room for the pencil: at width 500 the text box is 400 wide and spans -220 to 180,
        // while the icon spans 196 to 232.
        var text = UiBuilder.BoxLabel(field.Object, "lbl_Text", "", 34, 6, Theme.InkText, width - 100, 50, new Vector2(-20, 0));
        text.Overflow = LabelOverflow.ShrinkLine;
        var input = field.Object.AddComponent<TextInput>();
        input.Label = text;
        // The field limits only the length at the top end; the minimum is checked by
        // NicknameRules.Problem when the name is submitted.
        input.MaxLength = NicknameRules.MaxLength;
        input.Validation = InputValidation.Name;
        input.DefaultText = "Your name";
        return input;
    }
}
