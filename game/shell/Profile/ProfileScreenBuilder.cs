/*
 * Lays out the profile popup in code and hands its live widgets to a PW_ProfileScreenScript, whose
 * fields are the only link between layout and behaviour. Build makes the root and card, then the
 * identity and statistics parts fill the card and store their labels, input and bar in that
 * script. Texts start empty or at "0", so real values have to be written through those fields
 * later.
 */
namespace Pawnara;

/// <summary>Builds the profile popup with its avatar chooser, both hidden; the opener links the top bar.</summary>
public static class ProfileScreenBuilder
{
    public const string ObjectName = "m_ProfileScreen";

    public static PW_ProfileScreenScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        root.SetActive(false);
        var card = Theme.PopupFrame(root, "Profile", 640, 1000, depth);
        var c = card.Object;
        var s = root.AddComponent<PW_ProfileScreenScript>();
        s.m_CloseButton = Theme.CloseButton(c, "m_CloseButton", card.Width, card.Height);
        BuildIdentity(c, s);
        BuildStats(c, s);
        // The chooser hangs under the parent, not under this popup's root, so hiding the profile
        // does not hide it. Its depth is 20 higher, beyond the 3 to 6 used inside the card.
        s.avatarScreen = AvatarScreenBuilder.Build(parent, depth + 20);
        return s;
    }

    private static void BuildIdentity(SceneObject c, PW_ProfileScreenScript s)
    {
        var frame = UiBuilder.Sprite(c, "AvatarFrame", "avatar_frame", 150, 150, 4, new Vector2(-196, -320));
        s.sprt_Avatar = UiBuilder.Sprite(frame.Object, "sprt_Avatar", PlayerProfile.AvatarName, 80, 80, 5);
        // The picture is drawn at 80 by 80, but its touch area is 150 by 150, so a tap anywhere on
        // the frame counts.
        s.sprt_Avatar.Object.AddComponent<TouchArea>().Size = new Vector2(150, 150);
        // Only a visual hint: the button is switched off, and taps belong to the picture's larger
        // touch area.
        Theme.IconButton(frame.Object, "EditAvatar", "btn_circle_blue", "icon_edit", 46, 6, new Vector2(54, 54)).Interactable = false;
        // The name shows once, in the field that renames it; the name label is kept, filled but
        // not shown, where it stood above the same name twice over.
        s.lbl_PlayerName = UiBuilder.BoxLabel(c, "lbl_PlayerName", "", 40, 5, Theme.InkText, 360, 50, new Vector2(84, -380));
        s.lbl_PlayerName.Overflow = LabelOverflow.ShrinkLine;
        s.lbl_PlayerName.Object.SetActive(false);
        s.EditNameInput = NickNameScreenBuilder.NameInput(c, "EditNameInput", new Vector2(84, -348), 360);
        UiBuilder.Label(c, "lbl_IdCaption", "Player ID", 24, 5, Theme.SoftText, new Vector2(14, -272));
        s.lbl_PlayerID = UiBuilder.Label(c, "lbl_PlayerID", "", 26, 5, Theme.InkText, new Vector2(150, -272));
        var track = UiBuilder.Sliced(c, "XpBar", "xp_bar_bg", 520, 36, 4, new Vector2(0, -176));
        var fill = UiBuilder.Sliced(track.Object, "Fill", "xp_bar_fill", 514, 30, 5, new Vector2(-257, 0));
        // With the left edge as pivot, x = -257 is half of the 514 width, so a full bar spans -257
        // to 257, leaving 3 units of track at each end.
        fill.Pivot = Pivot.Left;
        s.XpBar = track.Object.AddComponent<ProgressBar>();
        s.XpBar.Foreground = fill;
        s.lbl_LevelNumber = UiBuilder.Label(track.Object, "lbl_LevelNumber", "", 24, 6, Theme.Shadowed, new Vector2(0, -1));
    }

    private static void BuildStats(SceneObject c, PW_ProfileScreenScript s)
    {
        // Tiles are 270 wide, so columns at -140 and 140 leave a gap of 10; the seventh tile sits
        // centred below.
        s.lbl_TotalRoundsCount = Stat(c, "TotalRounds", "Games Played", "icon_dice", -140, -70);
        s.lbl_WinsCount = Stat(c, "Wins", "Games Won", "icon_trophy", 140, -70);
        s.lbl_WinRate = Stat(c, "WinRate", "Win Rate", "icon_star", -140, 46);
        s.lbl_WinStreak = Stat(c, "WinStreak", "Best Streak", "icon_rate", 140, 46);
        s.lbl_OnlineWinsCount = Stat(c, "OnlineWins", "Online Wins", "icon_globe", -140, 162);
        s.lbl_ComputerWinsCount = Stat(c, "ComputerWins", "Vs Computer", "icon_computer", 140, 162);
        s.lbl_FriendsWinsCount = Stat(c, "FriendsWins", "Friends Wins", "icon_friends", 0, 278);
    }

    private static Label Stat(SceneObject c, string name, string caption, string icon, float x, float y)
    {
        var tile = UiBuilder.Sliced(c, name + "Tile", "row_bg", 270, 100, 3, new Vector2(x, y));
        var badge = UiBuilder.Sprite(tile.Object, "Icon", "btn_circle_purple", 60, 60, 4, new Vector2(-96, 0));
        UiBuilder.Sprite(badge.Object, "Glyph", icon, 36, 36, 5, new Vector2(0, -2));
        UiBuilder.BoxLabel(tile.Object, "Caption", caption, 22, 5, Theme.SoftText, 180, 28, new Vector2(30, -20));
        // The object name gets "Count" except for the two names tested here: "Wins" gives
        // "lbl_WinsCount", "WinRate" gives "lbl_WinRate".
        return UiBuilder.BoxLabel(tile.Object, "lbl_" + name + (name == "WinRate" || name == "WinStreak" ? "" : "Count"), "0", 34, 5, Theme.InkText, 180, 40, new Vector2(30, 16));
    }
}
