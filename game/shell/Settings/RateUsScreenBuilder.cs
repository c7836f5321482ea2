/*
 * Assembles the rate-us popup in code and returns its script with the widget fields filled. Build
 * makes the root, backdrop and card, then passes the card and script to BuildWallet, BuildBanner
 * and BuildHero, each of which adds its part and stores the widgets the script needs later.
 * Positions inside the card are offsets from its centre with y growing downwards, so the banner at
 * -460 lies above and the wallet at 470 below.
 */
using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;

namespace Pawnara;

/// <summary>
/// Builds the match scene's rate-us popup, hidden until the podium asks. With the reward the card
/// grows about its centre: the banner the coins fly from above, the wallet they land in below.
/// </summary>
public static class RateUsScreenBuilder
{
    public const string ObjectName = "m_RateUsScreenContainer";

    public static PW_RateUsScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        UiBuilder.Panel(root, depth, true);
        Theme.Backdrop(root, Theme.ScreenCentre);
        var card = UiBuilder.Sliced(root, "sprt_RectBg", "popup_bg", 620, PW_RateUsScript.PlainHeight, 1, new Vector2(360, 640));
        var holder = UiBuilder.Node(root, "RateUsScript");
        var s = holder.AddComponent<PW_RateUsScript>();
        // The script sits on a child node, so it is handed the root it belongs to.
        s.m_RateUsScreenContainer = root;
        s.sprt_RectBg = card;
        BuildWallet(card.Object, s);
        BuildBanner(card.Object, s);
        BuildHero(card.Object, s);
        s.m_RateUmButton = Theme.Button(card.Object, "m_RateUmButton", "yellow_btn", 320, 92, 5, new Vector2(0, 268), "Rate Us", 36);
        // Placed from the same plain height the card was built with, not from any height the card
        // takes later.
        s.m_ClosedButton = Theme.CloseButton(card.Object, "m_ClosedButton", card.Width, PW_RateUsScript.PlainHeight);
        // Hidden only after all parts are in place; the holder is a child of the root and goes
        // inactive with it.
        root.SetActive(false);
        return s;
    }

    private static void BuildWallet(SceneObject card, PW_RateUsScript s)
    {
        var bar = UiBuilder.Node(card, "m_TopHud", new Vector2(0, 470));
        s.lbl_CoinsCount = Pill(bar, "Coins", "coin_icon", -130, out var coinIcon);
        s.lbl_GemsCount = Pill(bar, "Gems", "gems_icon", 130, out _);
        s.t_lbl_CoinsCount = s.lbl_CoinsCount.Object.AddComponent<Orrin.TweenLabelCounter>();
        s.t_lbl_GemsCount = s.lbl_GemsCount.Object.AddComponent<Orrin.TweenLabelCounter>();
        // The counters start disabled, so neither runs on its label until something enables it.
        s.t_lbl_CoinsCount.Enabled = false;
        s.t_lbl_GemsCount.Enabled = false;
        s.t_lbl_CoinsCount.isGrouped = true;
        s.t_lbl_GemsCount.isGrouped = true;
        s.m_CoinToIcon = coinIcon;
        s.m_TopHud = bar;
    }

    /// <summary>
    /// Makes one wallet entry and returns its count label, with the icon through the out parameter
    /// because the coin icon is a flight target. Pills 210 wide at x -130 and 130 span -235 to -25
    /// and 25 to 235, leaving a gap of 50. Inside, the icon ends at -58 and the label box starts at
    /// -52, so they do not overlap.
    /// </summary>
    private static Label Pill(SceneObject bar, string name, string icon, float x, out SceneObject iconObject)
    {
        var pill = UiBuilder.Sliced(bar, name + "Pill", "lives_bg", 210, 56, 3, new Vector2(x, 0));
        pill.Colour = new Rgba(0.22f, 0.16f, 0.45f);
        iconObject = UiBuilder.Sprite(pill.Object, "m_" + name + "Icon", icon, 52, 52, 5, new Vector2(-84, 0)).Object;
        return UiBuilder.BoxLabel(pill.Object, "lbl_" + name + "Count", "0", 28, 5, Theme.Shadowed, 140, 34, new Vector2(18, 0));
    }

    private static void BuildBanner(SceneObject card, PW_RateUsScript s)
    {
        var banner = UiBuilder.Sliced(card, "m_YouWonContainer", "popup_header", 440, 90, 3, new Vector2(0, -460));
        // The amount comes from the constant that RateUsSchedule also compares the wallet with, so
        // the two change together. The text is formatted once, at build time.
        UiBuilder.Label(banner.Object, "lbl_YouWon", "You Won " + PW_Util.DisplayIndianFormet(RateUsSchedule.RewardCoins), 36, 4, Theme.Shadowed, new Vector2(-26, -4));
        s.m_CoinFromIcon = UiBuilder.Sprite(banner.Object, "m_CoinFromIcon", "coin_icon", 64, 64, 5, new Vector2(170, -4)).Object;
        s.m_YouWonContainer = banner.Object;
    }

    private static void BuildHero(SceneObject card, PW_RateUsScript s)
    {
        UiBuilder.Label(card, "lbl_Title", "Enjoying Pawnara?", 40, 4, Theme.InkText, new Vector2(0, -292));
        var spot = UiBuilder.Sprite(card, "HeroSpot", "blue_glow_bg", 300, 300, 2, new Vector2(-150, -20));
        spot.Alpha = 0.8f;
        // The pivot is at the bottom, so y 110 is where the feet stand: with a height of 260 the
        // figure reaches up to -150. Its middle is -20, which is where the glow behind it is
        // centred.
        var hero = UiBuilder.Node(card, "Skeleton_Char", new Vector2(-150, 110));
        s.Skeleton_Char = hero.AddComponent<SkeletonAnimator>();
        s.Skeleton_Char.KeepWidgetSize = true;
        s.Skeleton_Char.Widget.SetSize(240, 260);
        s.Skeleton_Char.Widget.Pivot = Pivot.Bottom;
        s.Skeleton_Char.Widget.Depth = 4;
        var bubble = UiBuilder.Sliced(card, "Bubble", "speech_bubble", 300, 200, 3, new Vector2(138, -80));
        s.lbl_Msg = UiBuilder.BoxLabel(bubble.Object, "lbl_Msg", "", 30, 4, Theme.InkText, 256, 150, new Vector2(6, -6));
        // The message starts empty and is set later, so text too long for the 256 by 150 box is
        // shrunk to fit the bubble.
        s.lbl_Msg.Overflow = LabelOverflow.Shrink;
        // Five stars at x -176, -88, 0, 88 and 176, centred on the card; 72 wide at a step of 88,
        // they stand 16 apart.
        for (var i = 0; i < 5; i++)
            UiBuilder.Sprite(card, "Star" + i, "star", 72, 72, 4, new Vector2(-176 + i * 88, 168));
    }
}
