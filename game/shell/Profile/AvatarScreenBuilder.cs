/*
 * Lays out the avatar chooser and hands its widgets to an AvatarScreenScript, which fills the grid
 * itself when it starts. The caller gets that script back with its root inactive and has to set
 * the callback.
 */
namespace Pawnara;

/// <summary>Builds the avatar chooser popup, hidden; the profile popup opens it.</summary>
public static class AvatarScreenBuilder
{
    public const string ObjectName = "avatarScreen";
    private const int Columns = 4;

    public static AvatarScreenScript Build(SceneObject parent, int depth)
    {
        var root = UiBuilder.Node(parent, ObjectName);
        var card = Theme.PopupFrame(root, "Choose Avatar", 660, 900, depth);
        var c = card.Object;
        var s = root.AddComponent<AvatarScreenScript>();
        s.ObjectsBaundry = UiBuilder.Sliced(c, "ObjectsBaundry", "panel_inner", 620, 780, 2, new Vector2(0, 24)).Object;
        var view = UiBuilder.Node(c, "m_ScrollView_l3", new Vector2(0, 24));
        s.m_ScrollView_l3 = view.AddComponent<ScrollView>();
        s.m_ScrollView_l3.Panel.ClipSize = new Vector2(600, 760);
        s.m_ScrollView_l3.Panel.Clipping = true;
        s.m_ScrollView_l3.Panel.Depth = depth + 1;
        var cell = MenuTemplates.AvatarCell;
        // Centres the row: with four columns the first sits 1.5 cells left of the middle.
        // Vertically, -380 is the top edge of the 760-high clip, plus half a cell and a margin of
        // 6.
        var grid = UiBuilder.Node(view, "m_Grid", new Vector2(-(Columns - 1) * cell / 2f, -380 + cell / 2f + 6));
        s.m_Grid = grid.AddComponent<Grid>();
        s.m_Grid.Columns = Columns;
        s.m_Grid.CellWidth = cell;
        s.m_Grid.CellHeight = cell;
        s.m_CloseButton = Theme.CloseButton(c, "m_CloseButton", card.Width, card.Height);
        root.SetActive(false);
        return s;
    }
}
