/*
 * Lays out the settings popup and wires its widgets into PW_SettingsScreenScript, which fills in
 * the live values when it runs. Build makes the frame, then the decoration, the four switch
 * columns, the two link buttons, the version label and the close button. Nothing here reads the
 * profile, so texts such as "On" are only starting values.
 */
using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Builds the settings popup, hidden; the opener links it to the bottom bar.</summary>
public static class SettingsScreenBuilder
{
    public const string ObjectName = "m_SettingsScreen";

    public static PW_SettingsScreenScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        // Switched off before the script is added, so every widget field below is set by the time
        // the popup is first shown.
        root.SetActive(false);
        var card = Theme.PopupFrame(root, "Settings", 620, PW_SettingsScreenScript.BackgroundHeight, depth);
        var s = root.AddComponent<PW_SettingsScreenScript>();
        s.sprt_Rect_Bg = card;
        var c = card.Object;
        s.Skeleton_Circut = Decoration(c);
        (s.m_MusicButton, s.sprt_MusicOnOff_iCon, s.lbl_MusicOnOff) = Switch(c, "Music", "icon_music", "btn_circle_purple", -216);
        (s.m_SoundButton, s.sprt_SoundOnOff_iCon, s.lbl_SoundOnOff) = Switch(c, "Sound", "icon_sound", "btn_circle_blue", -72);
        (s.m_ChatButton, s.sprt_ChatOnOff_iCon, s.lbl_ChatOnOff) = Switch(c, "Chat", "icon_chat", "btn_circle_green", 72);
        (s.m_TauntButton, s.sprt_TauntOnOff_iCon, s.lbl_TauntOnOff) = Switch(c, "Taunt", "icon_taunt", "btn_circle_orange", 216);
        s.m_PrivacyPolictButton = Theme.Button(c, "m_PrivacyPolictButton", "btn_blue", 250, 84, 5, new Vector2(-136, 196), "Privacy", 30);
        UiBuilder.Sprite(s.m_PrivacyPolictButton.Object, "Icon", "icon_privacy", 40, 40, 8, new Vector2(-88, -3));
        s.m_RateUsButton = Theme.Button(c, "m_RateUsButton", "btn_orange", 250, 84, 5, new Vector2(136, 196), "Rate Us", 30);
        UiBuilder.Sprite(s.m_RateUsButton.Object, "Icon", "icon_rate", 40, 40, 8, new Vector2(-88, -3));
        // Left empty here; the script's OnStart writes the version text.
        s.lbl_AppVersion = UiBuilder.Label(c, "lbl_AppVersion", "", 22, 5, Theme.SoftText, new Vector2(0, 276));
        s.m_CloseButton = Theme.CloseButton(c, "m_CloseButton", card.Width, card.Height);
        return s;
    }

    /// <summary>
    /// The bottom pivot puts the base of the gears at y -190, and the height of 96 takes them up to
    /// -286.
    /// </summary>
    private static SkeletonAnimator Decoration(SceneObject card)
    {
        var o = UiBuilder.Node(card, "Skeleton_Circut", new Vector2(0, -190));
        var skeleton = o.AddComponent<SkeletonAnimator>();
        skeleton.KeepWidgetSize = true;
        skeleton.Widget.SetSize(150, 96);
        skeleton.Widget.Pivot = Pivot.Bottom;
        skeleton.Widget.Depth = 4;
        return skeleton;
    }

    /// <summary>
    /// Builds one column from top to bottom: badge at y -140, name at -84, switch at 16, state
    /// caption at 104. The callers pass x -216, -72, 72 and 216, an even step of 144 about the
    /// card's centre.
    /// </summary>
    private static (Button, Sprite, Label) Switch(SceneObject card, string name, string icon, string circle, float x)
    {
        var badge = UiBuilder.Sprite(card, name + "Icon", circle, 70, 70, 4, new Vector2(x, -140));
        UiBuilder.Sprite(badge.Object, "Glyph", icon, 42, 42, 5, new Vector2(0, -2));
        UiBuilder.Label(card, "lbl_" + name, name, 26, 5, Theme.InkText, new Vector2(x, -84));
        var (button, knob) = Theme.Switch(card, name, 5, new Vector2(x, 16));
        var state = UiBuilder.Label(card, "lbl_" + name + "OnOff", "On", 26, 5, Theme.SoftText, new Vector2(x, 104));
        // The order must match the tuple assignments in Build: tap target, then the knob that
        // SettingsSwitch slides and reskins, then the caption it rewrites.
        return (button, knob, state);
    }
}
