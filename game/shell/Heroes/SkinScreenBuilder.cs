/*
 * Lays out the popup frame, makes four skin cards in a loop and hands their buttons, animators and
 * tick marks to one PW_SkinScreenScript on the root. The card at index k belongs to skin k + 1,
 * and the script relies on that order in its fields and in arrTickMark. The animators get no
 * skeleton here; the script loads it when the popup is enabled.
 */
namespace Pawnara;

/// <summary>Builds the skin popup, hidden; the setup popups open it and set its callback.</summary>
public static class SkinScreenBuilder
{
    public const string ObjectName = "m_SkinScreen";

    /// <summary>
    /// In skin order, and in the same colour order as the idle animations the script plays.
    /// </summary>
    private static readonly string[] Cards = ["blue_tab", "red_tab", "green_tab", "yellow_tab"];

    public static PW_SkinScreenScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        var card = Theme.PopupFrame(root, "Choose Skin", 640, 820, depth);
        var c = card.Object;
        var s = root.AddComponent<PW_SkinScreenScript>();
        var buttons = new Button[4];
        var skeletons = new SkeletonAnimator[4];
        var ticks = new SceneObject[4];
        for (var k = 0; k < 4; k++)
            (buttons[k], skeletons[k], ticks[k]) = Skin(c, k);
        (s.m_Skin1_Button, s.m_Skin2_Button, s.m_Skin3_Button, s.m_Skin4_Button) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (s.Skeleton_Skin_1, s.Skeleton_Skin_2, s.Skeleton_Skin_3, s.Skeleton_Skin_4) = (skeletons[0], skeletons[1], skeletons[2], skeletons[3]);
        s.arrTickMark = ticks;
        s.m_ClosedButton = Theme.CloseButton(c, "m_ClosedButton", card.Width, card.Height);
        root.SetActive(false);
        return s;
    }

    private static (Button, SkeletonAnimator, SceneObject) Skin(SceneObject card, int k)
    {
        // A grid of two by two: even k goes left, and the first two make the upper row. For
        // example, k = 2 gives (-140, 200), the lower left card. Centres 280 and 350 apart leave
        // gaps of 30 between cards of 250 by 320.
        var at = new Vector2(k % 2 == 0 ? -140 : 140, k < 2 ? -150 : 200);
        var tile = UiBuilder.Sliced(card, "m_Skin" + (k + 1) + "_Button", Cards[k], 250, 320, 3, at);
        var button = tile.Object.AddComponent<Button>();
        button.PressScale = 0.95f;
        var hero = UiBuilder.Node(tile.Object, "Skeleton_Skin_" + (k + 1), new Vector2(0, 140));
        var skeleton = hero.AddComponent<SkeletonAnimator>();
        skeleton.KeepWidgetSize = true;
        skeleton.Widget.SetSize(200, 270);
        // With the pivot at the bottom the hero stands on y 140, and its height of 270 reaches up
        // to -130.
        skeleton.Widget.Pivot = Pivot.Bottom;
        skeleton.Widget.Depth = 5;
        var tick = UiBuilder.Sprite(tile.Object, "Tick", "btn_circle_green", 64, 64, 7, new Vector2(96, -128));
        UiBuilder.Sprite(tick.Object, "Glyph", "icon_tick", 40, 40, 8, new Vector2(0, -2));
        tick.Object.SetActive(false);
        return (button, skeleton, tick.Object);
    }
}
