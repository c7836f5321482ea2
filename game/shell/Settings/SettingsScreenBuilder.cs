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
        var root = MenuKit.Node(parent, ObjectName);
        var card = MenuKit.PopupFrame(root, "Settings", 620, PW_SettingsScreenScript.BackgroundHeight, depth);
        var s = root.AddComponent<PW_SettingsScreenScript>();
        s.sprt_Rect_Bg = card;
        var c = card.Object;
        s.Skeleton_Circut = Decoration(c);
        (s.m_MusicButton, s.sprt_MusicOnOff_iCon, s.lbl_MusicOnOff) = Switch(c, "Music", "icon_music", "btn_circle_purple", -216);
        (s.m_SoundButton, s.sprt_SoundOnOff_iCon, s.lbl_SoundOnOff) = Switch(c, "Sound", "icon_sound", "btn_circle_blue", -72);
        (s.m_ChatButton, s.sprt_ChatOnOff_iCon, s.lbl_ChatOnOff) = Switch(c, "Chat", "icon_chat", "btn_circle_green", 72);
        (s.m_TauntButton, s.sprt_TauntOnOff_iCon, s.lbl_TauntOnOff) = Switch(c, "Taunt", "icon_taunt", "btn_circle_orange", 216);
        s.m_PrivacyPolictButton = MenuKit.Button(c, "m_PrivacyPolictButton", "btn_blue", 250, 84, 5, new Vector2(-136, 196), "Privacy", 30);
        MenuKit.Sprite(s.m_PrivacyPolictButton.Object, "Icon", "icon_privacy", 40, 40, 8, new Vector2(-88, -3));
        s.m_RateUsButton = MenuKit.Button(c, "m_RateUsButton", "btn_orange", 250, 84, 5, new Vector2(136, 196), "Rate Us", 30);
        MenuKit.Sprite(s.m_RateUsButton.Object, "Icon", "icon_rate", 40, 40, 8, new Vector2(-88, -3));
        s.lbl_AppVersion = MenuKit.Label(c, "lbl_AppVersion", "", 22, 5, new Vector2(0, 276), MenuKit.SoftInk);
        s.m_CloseButton = MenuKit.IconButton(c, "m_CloseButton", "btn_circle_red", "icon_close", 72, 6, new Vector2(284, -300));
        root.SetActive(false);
        return s;
    }

    private static SkeletonAnimator Decoration(SceneObject card)
    {
        var o = MenuKit.Node(card, "Skeleton_Circut", new Vector2(0, -190));
        var skeleton = o.AddComponent<SkeletonAnimator>();
        skeleton.KeepWidgetSize = true;
        skeleton.Widget.SetSize(150, 96);
        skeleton.Widget.Pivot = Pivot.Bottom;
        skeleton.Widget.Depth = 4;
        return skeleton;
    }

    private static (Button, Sprite, Label) Switch(SceneObject card, string name, string icon, string circle, float x)
    {
        var badge = MenuKit.Sprite(card, name + "Icon", circle, 70, 70, 4, new Vector2(x, -140));
        MenuKit.Sprite(badge.Object, "Glyph", icon, 42, 42, 5, new Vector2(0, -2));
        MenuKit.Label(card, "lbl_" + name, name, 26, 5, new Vector2(x, -84), MenuKit.Ink);
        var track = MenuKit.Sliced(card, "m_" + name + "Button", "toggle_track", 64, 124, 4, new Vector2(x, 16));
        var button = track.Object.AddComponent<Button>();
        var knob = MenuKit.Sprite(track.Object, "sprt_" + name + "OnOff_iCon", "on_button", 56, 56, 6, new Vector2(0, -PW_SettingsScreenScript.KnobOffset));
        var state = MenuKit.Label(card, "lbl_" + name + "OnOff", "On", 26, 5, new Vector2(x, 104), MenuKit.SoftInk);
        return (button, knob, state);
    }
}
