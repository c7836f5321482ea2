/*
 * Builds the repeated cells of the menu, two kinds of avatar cell and a pack tile, and ties each
 * builder to a template name. Register hands over the builder methods themselves, each taking the
 * parent that the new cell hangs from. A builder makes the node and its widgets first, then adds
 * the item script and fills in its widget fields, so the script is already on the object when
 * those fields are set. Both avatar builders go through AvatarCellOf and differ in size, script
 * and the tick.
 */
namespace Pawnara;

/// <summary>The small repeated pieces of the menu screens, registered as templates by name.</summary>
public static class MenuTemplates
{
    public const string AvatarItem = "prfb_AvatarItem";
    public const string NickNameAvatarItem = "prfb_NickNameAvatarItem";
    public const string PackTile = "prfb_Pack";

    public const int AvatarCell = 150;
    public const int NickNameCell = 124;

    public static void Register(World world)
    {
        world.Templates.Register(AvatarItem, MakeAvatarItem);
        world.Templates.Register(NickNameAvatarItem, MakeNickNameAvatarItem);
        world.Templates.Register(PackTile, MakePackTile);
    }

    private static SceneObject MakeAvatarItem(SceneObject? parent)
    {
        // The frame comes to 150 - 8 = 142 units, which leaves a rim of 4 of the 150-wide glow on
        // each side once the glow is switched on.
        var (o, icon, selected) = AvatarCellOf(parent, "AvatarItem", AvatarCell, 8, 110);
        var script = o.AddComponent<AvatarItemScript>();
        script.m_AvatarIcon = icon;
        script.SelecteBg = selected;
        return o;
    }

    private static SceneObject MakeNickNameAvatarItem(SceneObject? parent)
    {
        var (o, icon, selected) = AvatarCellOf(parent, "NickNameAvatarItem", NickNameCell, 10, 84);
        // The tick hangs from the glow's object, not from the cell, so switching SelecteBg on or
        // off takes the tick with it.
        var tick = UiBuilder.Sprite(selected, "Tick", "icon_tick", 34, 34, 5, new Vector2(40, 40));
        tick.Colour = new Rgba(0.2f, 0.75f, 0.3f);
        var script = o.AddComponent<AvatarNickNameItemScript>();
        script.m_AvatarIcon = icon;
        script.SelecteBg = selected;
        return o;
    }

    /// <summary>An avatar in its round frame over the gold glow of the chosen one, the glow hidden.</summary>
    private static (SceneObject Cell, Sprite Icon, SceneObject Selected) AvatarCellOf(SceneObject? parent, string name, int cell, int frameInset, int iconSize)
    {
        var o = UiBuilder.Node(parent, name);
        // The frame is the cell's own widget: the tap area takes its bounds.
        var frame = o.AddComponent<Sprite>();
        frame.SpriteName = "avatar_frame";
        frame.SetSize(cell - frameInset, cell - frameInset);
        frame.Depth = 2;
        var selected = UiBuilder.Sliced(o, "SelecteBg", "selected_bg", cell, cell, 1);
        selected.Colour = Theme.Gold;
        selected.Object.SetActive(false);
        var icon = UiBuilder.Sprite(o, "m_AvatarIcon", null, iconSize, iconSize, 3);
        return (o, icon, selected.Object);
    }

    private static SceneObject MakePackTile(SceneObject? parent)
    {
        var o = UiBuilder.Node(parent, "PackTile");
        var bg = o.AddComponent<Sprite>();
        bg.Kind = SpriteKind.Sliced;
        bg.SetSize(200, 260);
        bg.Depth = 2;
        // The glow is 22 larger than the background each way, so 11 shows on every side. It is
        // left active here, whereas AvatarCellOf hides its own.
        var glow = UiBuilder.Sliced(o, "SelectedBg", "selected_bg", 222, 282, 1);
        glow.Colour = Theme.Gold;
        var character = UiBuilder.Node(o, "m_Skeleton", new Vector2(0, 50));
        var skeleton = character.AddComponent<SkeletonAnimator>();
        skeleton.KeepWidgetSize = true;
        skeleton.Widget.SetSize(150, 150);
        // Y grows downwards in these screens, so with the pivot at the bottom the widget's lower
        // edge stands 50 below the tile's centre and its 150 of height reaches up to -100.
        skeleton.Widget.Pivot = Pivot.Bottom;
        skeleton.Widget.Depth = 4;
        var name = UiBuilder.BoxLabel(o, "lbl_PackName", "", 26, 6, Theme.Shadowed, 180, 34, new Vector2(0, 88));
        var badge = UiBuilder.Sliced(o, "m_PackPriceBg", "price_badge", 92, 76, 5, new Vector2(58, -100));
        var coin = UiBuilder.Sprite(badge.Object, "sprt_CoinGem", "Coins", 40, 40, 6);
        var tile = o.AddComponent<PW_PackItemScript>();
        tile.spr_PackBg = bg;
        tile.arrSelectedBg = [glow.Object];
        tile.m_Skeleton = skeleton;
        tile.lbl_PackName = name;
        tile.m_PackPriceBg = badge.Object;
        tile.sprt_CoinGem = coin;
        return o;
    }
}
