/*
 * Lays out the three rule tiles under one root node and puts a PW_GameModeScript on that root to
 * run them. Tiles and ticks are collected by index and then assigned to the script's named fields,
 * after which the script handles taps and the stored mode by itself. The setup popups only choose
 * the height at which it stands.
 */
namespace Pawnara;

/// <summary>Builds the rule-variant chooser: three tiles with their icons, names and ticks.</summary>
public static class RuleChooserBuilder
{
    /// <summary>
    /// Indices 0, 1 and 2 match the mode numbers that PW_GameModeScript compares its ticks with,
    /// and the initializer below relies on the same order.
    /// </summary>
    private static readonly (string Name, string Tile, string Icon, string Caption)[] Variants =
    [
        ("m_FastModeButton", "tile_orange", "super-fast-icon", "Fast"),
        ("m_ClassicModeButton", "tile_blue", "classic-icon", "Classic"),
        ("m_FastClassicModeButton", "tile_purple", "fast-foward-icon", "Fast Classic"),
    ];

    public static PW_GameModeScript Build(SceneObject parent, float y)
    {
        var root = UiBuilder.Node(parent, "PW_GameModeScript", new Vector2(0, y));
        Theme.Heading(root, "lbl_Rules", "Game Rules", 34, 4, new Vector2(0, -130), 400);
        var buttons = new Engine.Widgets.Button[3];
        var ticks = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var (name, tile, icon, caption) = Variants[i];
            // The factor i - 1 centres the row: x is -196, 0 and 196, and tiles 176 wide leave
            // gaps of 20.
            var button = Theme.Button(root, name, tile, 176, 190, 4, new Vector2((i - 1) * 196, 0));
            UiBuilder.Sprite(button.Object, "Icon", icon, 112, 112, 6, new Vector2(0, -22));
            Theme.Title(button.Object, "Caption", caption, 26, 7, new Vector2(0, 58), 160);
            // Negative y is up, so the tick sits on the tile's top-right corner and overhangs it
            // by about 10. As a child of the button it moves with the tile.
            var tick = UiBuilder.Sprite(button.Object, "Tick", "btn_circle_green", 58, 58, 8, new Vector2(68, -76)).Object;
            UiBuilder.Sprite(tick, "Icon", "icon_tick", 36, 36, 9, new Vector2(0, -2));
            buttons[i] = button;
            ticks[i] = tick;
        }
        return root.AddComponent(new PW_GameModeScript
        {
            m_FastModeButton = buttons[0],
            m_ClassicModeButton = buttons[1],
            m_FastClassicModeButton = buttons[2],
            m_Fast_Tick = ticks[0],
            m_Classic_Tick = ticks[1],
            m_FastClassic_Tick = ticks[2],
        });
    }
}
