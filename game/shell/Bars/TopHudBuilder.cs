using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// Builds the menu's top bar, hidden: the menu shows it once the profile is set up, and that
/// showing is what fills it and starts the gift's countdown. The opener links it to the profile
/// popup, the store and the gift.
/// </summary>
public static class TopHudBuilder
{
    public const string ObjectName = "m_TopHud";

    public static PW_TopHudScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        UiBuilder.Panel(root, depth);
        var strip = UiBuilder.Sliced(root, "Strip", "panel_dark", 740, 150, 0, new Vector2(360, 62));
        strip.Colour = Theme.BarStrip;
        var hud = root.AddComponent<PW_TopHudScript>();
        BuildProfile(root, hud);
        (hud.m_CoinsButton, hud.lbl_CoinsCount, hud.m_CoinIcon) = Wallet(root, "Coins", "coin_icon", 425, 176);
        (hud.m_GemsButton, hud.lbl_GemsCount, hud.m_GemIcon) = Wallet(root, "Gems", "gems_icon", 612, 150);
        root.SetActive(false);
        return hud;
    }

    private static void BuildProfile(SceneObject root, PW_TopHudScript hud)
    {
        var frame = UiBuilder.Sprite(root, "m_ProfileButton", "avatar_frame", 92, 92, 2, new Vector2(62, 70));
        hud.m_ProfileButton = frame.Object.AddComponent<Button>();
        hud.m_ProfileButton.PressScale = 0.94f;
        hud.sprt_Avatar = UiBuilder.Sprite(frame.Object, "sprt_Avatar", PlayerProfile.AvatarName, 60, 60, 3);
        var picture = UiBuilder.Node(frame.Object, "txt_PlayeriCon").AddComponent<TextureWidget>();
        picture.SetSize(60, 60);
        picture.Object.SetActive(false);
        hud.txt_PlayeriCon = picture;
        var name = UiBuilder.BoxLabel(root, "lbl_PlayerName", "", 28, 3, Theme.Shadowed, 200, 36, new Vector2(222, 46));
        name.Alignment = TextAlignment.Left;
        name.Overflow = LabelOverflow.ShrinkLine;
        hud.lbl_PlayerName = name;
        var track = UiBuilder.Sliced(root, "XpBar", "xp_bar_bg", 200, 30, 2, new Vector2(222, 92));
        var fill = UiBuilder.Sliced(track.Object, "Fill", "xp_bar_fill", 196, 26, 3, new Vector2(-98, 0));
        fill.Pivot = Pivot.Left;
        hud.XpBar = track.Object.AddComponent<ProgressBar>();
        hud.XpBar.Foreground = fill;
        hud.lbl_LevelNumber = UiBuilder.BoxLabel(track.Object, "lbl_LevelNumber", "", 20, 5, Theme.Shadowed, 190, 26, new Vector2(0, -1));
    }

    /// <summary>A wallet pill: the counter's icon (where flying coins land), the amount and a plus button to the store.</summary>
    public static (Button, Label, SceneObject) Wallet(SceneObject root, string name, string icon, float x, int width)
    {
        var pill = UiBuilder.Sliced(root, name + "Pill", "lives_bg", width, 54, 2, new Vector2(x, 70));
        pill.Colour = new Rgba(0.1f, 0.06f, 0.28f, 0.9f);
        var counterIcon = UiBuilder.Sprite(pill.Object, "m_" + name.TrimEnd('s') + "Icon", icon, 52, 52, 4, new Vector2(-width / 2f + 12, 0));
        var count = UiBuilder.BoxLabel(pill.Object, "lbl_" + name + "Count", "0", 28, 4, Theme.Shadowed, width - 80, 34, new Vector2(0, 0));
        var plus = Theme.IconButton(pill.Object, "m_" + name + "Button", "btn_circle_green", "icon_plus", 46, 4, new Vector2(width / 2f - 18, 0));
        return (plus, count, counterIcon.Object);
    }
}
