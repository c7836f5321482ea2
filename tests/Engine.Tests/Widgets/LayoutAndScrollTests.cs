/*
 * Checks grid and table layout and the scrolling widgets by driving a headless host with scripted
 * pointer input and frames. xUnit builds a new instance for each test, so the fixture, host and
 * root object are fresh each time, and Dispose removes the fixture's folder. The vertical
 * scrolling tests start from List, then move the view by pointer or by call and read its position.
 * Y grows downwards, so the list shows later rows as the view's Y falls below 640.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class LayoutAndScrollTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;
    private readonly SceneObject root;

    public LayoutAndScrollTests()
    {
        host = fx.Headless();
        WidgetSystem.Of(host.World).Font = FontFace.Fixed();
        root = new SceneObject("UI");
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_grid_places_cells_row_by_row_and_skips_inactive_children()
    {
        var board = new SceneObject("Board", root);
        var grid = board.AddComponent<Grid>();
        grid.Columns = 15;
        grid.CellWidth = 40;
        grid.CellHeight = 40;
        for (var i = 1; i <= 20; i++)
            new SceneObject(i.ToString(), board) { LocalPosition = new Vector3(1, 1, 1) };
        grid.Reposition();
        // Child 17 has index 16, which with 15 columns is column 1 of row 1, hence (40, 40). The
        // starting X and Y of 1 are replaced, while Z keeps its 1.
        Assert.Equal(new Vector3(40, 40, 1), board.Find("17")!.LocalPosition);
        board.Find("1")!.SetActive(false);
        grid.Reposition();
        // With child 1 inactive, child 2 takes the first slot instead of leaving a gap.
        Assert.Equal(new Vector3(0, 0, 1), board.Find("2")!.LocalPosition);
    }

    [Fact]
    public void A_table_sizes_columns_and_rows_by_their_largest_child_with_padding()
    {
        var t = new SceneObject("Rows", root);
        var table = t.AddComponent<Table>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 10);
        WidgetFixture.AddSprite(t, "a", "white", 100, 50, 0, 0, Rgba.White);
        WidgetFixture.AddSprite(t, "b", "white", 60, 80, 0, 0, Rgba.White);
        WidgetFixture.AddSprite(t, "c", "white", 40, 40, 0, 0, Rgba.White).Pivot = Pivot.TopLeft;
        table.Reposition();
        // Column 0 is 100 + 2 × 5 = 110 wide and row 0 is 80 + 2 × 10 = 100 high. The sprite is
        // placed by its centre, so it lands at 5 + 50 and 10 + 25, against the top left of its
        // cell.
        Assert.Equal(new Vector3(55, 35, 0), t.Find("a")!.LocalPosition);
        Assert.Equal(new Vector3(145, 50, 0), t.Find("b")!.LocalPosition);
        // A top-left pivot makes the position the corner itself: 5 across, and 100 for row 0 plus
        // 10 of padding down.
        Assert.Equal(new Vector3(5, 110, 0), t.Find("c")!.LocalPosition);
    }

    /// <summary>
    /// Builds a list of 100-pixel rows in a 400 × 300 window centred on (360, 640), so the window
    /// spans Y 490 to 790. Content sits 150 higher than the view, which puts the top of row 0 on
    /// the window's top edge; row i then starts at 490 + 100 × i.
    /// </summary>
    private (ScrollView View, SceneObject Content) List(int rows)
    {
        var o = new SceneObject("Scroll", root) { LocalPosition = new Vector3(360, 640, 0) };
        var view = o.AddComponent<ScrollView>();
        view.Panel.ClipSize = new Vector2(400, 300);
        var content = new SceneObject("Content", o) { LocalPosition = new Vector3(0, -150, 0) };
        for (var i = 0; i < rows; i++)
        {
            var row = WidgetFixture.AddSprite(content, "Row" + i, "white", 400, 100, 0, 50 + i * 100, Rgba.White);
            row.Object.AddComponent<Button>();
        }
        host.Step();
        return (view, content);
    }

    [Fact]
    public void Dragging_moves_the_content_through_a_still_window_and_reports_the_end()
    {
        var (view, _) = List(10);
        var finished = 0;
        view.DragFinished += () => finished++;
        var clipBefore = view.Panel.WorldClipRect();
        host.Press(new Vector2(360, 700));
        host.DragTo(new Vector2(360, 500));
        Assert.True(view.IsDragging);
        // The pointer went up 200 pixels; asking for more than 150 leaves room for a drag that
        // does not follow it exactly.
        Assert.True(view.Object.LocalPosition.Y < 640 - 150);
        // The panel sits on the object that moves, so the clip rectangle only stays put if its
        // offset cancels the movement.
        Assert.Equal(clipBefore, view.Panel.WorldClipRect());
        host.Release();
        Assert.Equal(1, finished);
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void Let_go_the_content_glides_on_then_stops()
    {
        // Thirty rows leave 2700 pixels to scroll, so the glide dies down by itself and does not
        // run into the end of the list.
        var (view, _) = List(30);
        host.Press(new Vector2(360, 700));
        host.DragTo(new Vector2(360, 560), 3);
        host.Release();
        var released = view.Object.LocalPosition.Y;
        host.RunFor(0.2f);
        var gliding = view.Object.LocalPosition.Y;
        Assert.True(gliding < released - 10, $"{gliding} after {released}");
        host.RunFor(3f);
        var still = view.Object.LocalPosition.Y;
        host.RunFor(0.5f);
        Assert.Equal(still, view.Object.LocalPosition.Y, 2);
    }

    [Fact]
    public void Dragged_past_the_top_the_content_springs_back()
    {
        var (view, _) = List(10);
        host.Press(new Vector2(360, 600));
        // The list is already at its top, so pulling down by 200 can only overshoot.
        host.DragTo(new Vector2(360, 800));
        host.Release();
        host.RunFor(2f);
        Assert.Equal(Vector2.Zero, view.Overshoot());
        Assert.Equal(640f, view.Object.LocalPosition.Y, 1);
    }

    [Fact]
    public void Setting_the_position_shows_that_end_of_the_content()
    {
        var (view, _) = List(10);
        view.SetScroll(0, 1);
        // Ten rows are 1000 high and the window shows 300, so the far end lies 700 pixels above
        // the start position.
        Assert.Equal(640f - 700f, view.Object.LocalPosition.Y, 2);
        view.ResetPosition();
        Assert.Equal(640f, view.Object.LocalPosition.Y, 2);
        view.MoveRelative(new Vector3(0, -1, 0));
        // Moving the view by -1 shifts the clip offset by +1, which is what holds the window
        // still.
        Assert.Equal(new Vector2(0, 1), view.Panel.ClipOffset);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        var (view, _) = List(10);
        var clicks = 0;
        // Row2 starts at 490 + 200 = 690, so the press at 700 lands on this button.
        root.Find("Scroll/Content/Row2")!.GetComponent<Button>()!.Clicked += _ => clicks++;
        host.Press(new Vector2(360, 700));
        host.DragTo(new Vector2(360, 600));
        host.Release();
        Assert.Equal(0, clicks);
        Assert.NotEqual(640f, view.Object.LocalPosition.Y);
    }

    [Fact]
    public void Centring_on_a_child_glides_it_to_the_window_centre_then_notifies()
    {
        var strip = new SceneObject("Strip", root) { LocalPosition = new Vector3(360, 640, 0) };
        var view = strip.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        view.Panel.ClipSize = new Vector2(600, 300);
        var table = new SceneObject("Table", strip);
        var centre = table.AddComponent<CenterOnChild>();
        for (var i = 0; i < 6; i++)
            WidgetFixture.AddSprite(table, i.ToString(), "white", 200, 200, i * 220, 0, Rgba.White);
        var done = 0;
        centre.Finished += () => done++;
        host.Step();
        // Child 4 is 880 to the right of the strip's origin, so the view has to travel 880 to the
        // left to bring it to X 360.
        centre.CenterOn(table.Find("4")!);
        Assert.True(host.RunUntil(() => done == 1, 3f));
        Assert.Equal(360f, table.Find("4")!.Position.X, 0);
        Assert.Same(table.Find("4"), centre.CenteredObject);

        // This leaves child 4 at X 210 and child 5 at 430, which are 150 and 70 from the centre,
        // so Recenter must pick child 5. Child 5 is the last one, and it still reaches the exact
        // centre although the window then extends past the end of the content.
        view.MoveRelative(new Vector3(-150, 0, 0));
        centre.Recenter();
        Assert.True(host.RunUntil(() => done == 2, 3f));
        Assert.Equal("5", centre.CenteredObject!.Name);
        Assert.Equal(360f, table.Find("5")!.Position.X, 0);
    }
}
