/*
 * Lays out three tabs, each as a pair of faces, and stores both in PW_BottomHudScript, which shows
 * one face of a pair and hides the other. Build calls Tab for each pair, and Tab calls Face twice.
 */
namespace Pawnara;

/// <summary>Builds the menu's bottom tab strip; the opener links it to the settings popup.</summary>
public static class BottomHudBuilder
{
    public const string ObjectName = "m_BottomHud";

    public static PW_BottomHudScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        UiBuilder.Panel(root, depth);
        var strip = UiBuilder.Sliced(root, "Strip", "panel_dark", 740, 150, 0, new Vector2(360, 1222));
        strip.Colour = Theme.BarStrip;
        var bar = root.AddComponent<PW_BottomHudScript>();
        (bar.m_HerosOnButton, bar.m_HerosOffButton) = Tab(root, "Heros", "Heroes", "icon_heroes", 126);
        (bar.m_PlayOnButton, bar.m_PlayOffButton) = Tab(root, "Play", "Play", "icon_dice", 360);
        (bar.m_SettingsOnButton, bar.m_SettingsOffButton) = Tab(root, "Settings", "Settings", "icon_settings", 594);
        return bar;
    }

    private static (SceneObject On, SceneObject Off) Tab(SceneObject root, string name, string caption, string icon, float x)
    {
        // The lit face stands 10 units higher than the unlit one and in front of it, at depth 5
        // against 2.
        var on = Face(root, "m_" + name + "OnButton", "bottom_tab_on", caption, icon, x, 1206, 5);
        var off = Face(root, "m_" + name + "OffButton", "bottom_tab_off", caption, icon, x, 1216, 2);
        // Only the unlit face takes taps, so tapping the chosen tab does nothing.
        off.AddComponent<Button>();
        // Every tab starts unlit; the script's OnStart then selects play.
        on.SetActive(false);
        return (on, off);
    }

    private static SceneObject Face(SceneObject root, string name, string sprite, string caption, string icon, float x, float y, int depth)
    {
        var face = UiBuilder.Sliced(root, name, sprite, 196, 104, depth, new Vector2(x, y));
        UiBuilder.Sprite(face.Object, "Icon", icon, 50, 50, depth + 1, new Vector2(0, -18));
        UiBuilder.BoxLabel(face.Object, "Caption", caption, 24, depth + 1, Theme.Shadowed, 170, 28, new Vector2(0, 26));
        return face.Object;
    }
}
