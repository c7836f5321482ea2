/*
 * Builds the prize popup as a hidden root holding one panel, which starts at the screen script's
 * hidden height. Both layouts are built inside that panel: one prize line in the 2P container, two
 * in the 4P container. PrizeLine leaves each amount blank and returns its label, which Build
 * passes to ShowInfoScreen together with the containers.
 */
namespace Pawnara;

/// <summary>Builds the prize information: a panel hanging from the top of the screen.</summary>
public static class InfoPopupBuilder
{
    public const string Name = "InfoScreen";

    public static ShowInfoScreen Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, Name, new Vector2(360, 200));
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = depth;
        // The start height comes from ShowInfoScreen.Hidden, so builder and script share one
        // hidden position.
        var moving = UiBuilder.Node(root, "MovingPanel", new Vector2(0, ShowInfoScreen.Hidden.Y));
        UiBuilder.Sprite(moving, "Bg", "popup_bg", 560, 300, 1);
        Theme.Heading(moving, "lbl_Title", "Prizes", 36, 3, new Vector2(0, -100), 300);
        var two = UiBuilder.Node(moving, "m_2P_Container");
        var p2First = PrizeLine(two, "p2_lbl_1stWinnerValue", "1st", 0);
        var four = UiBuilder.Node(moving, "m_4P_Container");
        // The two lines sit 70 apart, at -25 and 45; the 2P container's single line sits at 0.
        var p4First = PrizeLine(four, "p4_lbl_1stWinnerValue", "1st", -25);
        var p4Second = PrizeLine(four, "p4_lbl_2ndWinnerValue", "2nd", 45);
        var back = Theme.Button(moving, "m_ReturnButton", "btn_orange", 180, 80, 3, new Vector2(0, 115), "OK");
        return root.AddComponent(new ShowInfoScreen
        {
            MovingPanel = moving,
            m_2P_Container = two,
            p2_lbl_1stWinnerValue = p2First,
            m_4P_Container = four,
            p4_lbl_1stWinnerValue = p4First,
            p4_lbl_2ndWinnerValue = p4Second,
            m_ReturnButton = back,
        });
    }

    private static Label PrizeLine(SceneObject parent, string name, string place, float y)
    {
        Theme.Heading(parent, "lbl_" + place, place, 34, 3, new Vector2(-120, y), 100);
        UiBuilder.Sprite(parent, "Coin", "coin_icon", 44, 44, 3, new Vector2(-30, y));
        var value = Theme.Heading(parent, name, "", 34, 3, new Vector2(80, y), 160);
        return value;
    }
}
