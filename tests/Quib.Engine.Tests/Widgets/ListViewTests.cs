/*
 * Checks how a ListView places, reuses, scrolls, selects and reloads its cells, by sending it
 * pointer input or setting its properties and reading back the cells it shows. The constructor
 * builds a fresh list for each test, clipped to 300 by 200 with cells of 100 by 40, so that five
 * rows show, centred at 80, 40, 0, -40 and -80. Numbers feeds that list and writes what it is told
 * into the fixture's Heard, while OwnCells replaces it where the source pools its own cells. A
 * changed row count or kind reaches the list through ReloadData followed by a step.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class ListViewTests : WidgetFixture
{
    private readonly ListView list;
    private readonly Numbers source;
    private readonly ListCell rowTemplate;

    public ListViewTests()
    {
        // Numbers.CellForRow asks Dequeue for cells by these two identifiers, so the strings must
        // match there. The width of 300 lets a click anywhere across the list hit a row.
        Target("Row", 0, 0, width: 300).Holding(Text(out _, "")).With(out var row, new ListCell { Identifier = "Row" });
        Target("Header", 0, 0, width: 300).Holding(Text(out _, "")).With(out var header, new ListCell { Identifier = "Header" });
        Show(
            new SceneObject("List")
                .With(Clipping(300, 200))
                .With(out source, new Numbers { Heard = Heard })
                .With(out list, new ListView { CellTemplates = [row, header], CellSize = new(100, 40) })
        );
        rowTemplate = row;
    }

    [Fact]
    public void A_source_that_keeps_its_own_cells_gets_each_back_as_its_row_leaves_the_view()
    {
        var own = list.SceneObject.AddComponent<OwnCells>();
        own.Template = rowTemplate;
        list.DataSource = own;
        Step(2);
        var first = list.VisibleCells.ToList();
        // As many cells were made as are shown, so the source was not asked for spares.
        Assert.Equal(first.Count, own.Made.Count);

        list.Position = 1;
        Step(2);

        Assert.All(list.VisibleCells, cell => Assert.Contains(cell, own.Made));
        // A cell from the first view may serve a new row by now, so it counts as returned if it is
        // either idle or on show again.
        Assert.All(first, cell => Assert.True(own.Idle.Contains(cell) || list.VisibleCells.Contains(cell)));
        // TakeBack only deactivates a cell and stacks it; the row of -1 is not set there, so it
        // shows that the cell was detached from its row as well.
        Assert.All(own.Idle, cell => Assert.Equal((-1, false), (cell.Row, cell.SceneObject.ActiveSelf)));
        // A borrowed cell reports its clicks to the source, as the list's own do.
        var clicked = list.VisibleCells.First();
        clicked.OnClick();
        Assert.Equal(clicked.Row, own.Clicked);
    }

    /// <summary>
    /// Sorted, so that the first entry is the topmost row whatever order VisibleCells comes in.
    /// </summary>
    private int[] VisibleRows => [.. list.VisibleCells.Select(cell => cell.Row).Order()];

    /// <summary>
    /// The drag covers 160 units, which is four rows of 40, so row 4 or 5 is on top at release and
    /// the glide adds several more. Five rows fit, and the child count may exceed that by two at
    /// most, which shows that cells are reused rather than made for each row passed.
    /// </summary>
    [Fact]
    public void A_throw_keeps_a_long_list_moving_with_a_handful_of_cells_and_selects_nothing()
    {
        Drag(new(0, -80), new(0, 80));
        Assert.InRange(VisibleRows[0], 4, 5);

        StepUntil(() => !list.IsGliding);
        Assert.InRange(VisibleRows[0], 8, 11);
        Assert.InRange(list.Transform.ChildCount, 5, 7);
        Assert.All(list.VisibleCells, cell => Assert.Equal($"{cell.Row}", cell.GetComponentInChildren<Label>()!.Text));
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_drag_that_came_to_rest_stays_there()
    {
        // Row 4 starts at 80 - 4 * 40 = -80 and the drag lifts it by 160 to 80. The 30 still
        // frames before the release use up the speed, so a second later it has not moved on.
        Drag(new(0, -80), new(0, 80), restFrames: 30);
        StepSeconds(1);

        Assert.Equal(80f, list.CellAt(4)!.Transform.LocalPosition.Y, 0.1f);
    }

    [Fact]
    public void A_held_arrow_scrolls_to_the_end_and_is_then_disabled()
    {
        // Eight rows take 320 units and the view holds 200, which leaves 120 to scroll, or three
        // rows: row 3 is on top at the end. The arrow stands at x = 300, clear of the list's right
        // edge at 150.
        source.Count = 8;
        list.ReloadData();
        Button(out var arrow, "Down", 300, 0).With(new ScrollArrow { Target = list }).OnLayer(Layer).Spawn(Root.Transform);
        Step(2);

        MoveTo(300, 0);
        Hold(true);
        StepSeconds(2);

        Assert.Equal((3, ButtonLook.Disabled), (VisibleRows[0], arrow.Look));
    }

    /// <summary>
    /// The distance is the arrow's Step times WheelDistance: 2 * 40 = 80. Press and release arrive
    /// in one batch, so the arrow can't rely on being seen held down. Row 3 starts at -40 and stays
    /// in view in all three cases, so CellAt finds it each time.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 40f)]
    [InlineData(2f, 80f)]
    public void A_click_too_quick_for_a_frame_moves_the_list_by_the_arrows_step(float step, float moved)
    {
        list.WheelDistance = 40f;
        Button(out _, "Down", 300, 0).With(new ScrollArrow { Target = list, Step = step }).OnLayer(Layer).Spawn(Root.Transform);
        Step(2);

        var fourth = list.CellAt(3)!.Transform.LocalPosition.Y;
        Click(300, 0);
        StepSeconds(1);

        Assert.Equal(fourth + moved, list.CellAt(3)!.Transform.LocalPosition.Y, 0.5f);
    }

    /// <summary>
    /// The two jumps out of range must leave the first one standing. Jumping down puts the row at
    /// the foot of the view, so 99,990 stands at -80 with the four rows before it above.
    /// </summary>
    [Fact]
    public void Jumps_are_exact_far_down_and_harmless_out_of_range()
    {
        list.ScrollToRow(99_990);
        list.ScrollToRow(100_000);
        list.ScrollToRow(-1);
        Step();

        Assert.Equal([99_986, 99_987, 99_988, 99_989, 99_990], VisibleRows);
        Assert.Equal(-80f, list.CellAt(99_990)!.Transform.LocalPosition.Y);
        Assert.Null(list.CellAt(0));
    }

    /// <summary>
    /// Eight rows and 80 of room make 400 units, so the end lies 200 down and row 7 moves from 80 -
    /// 280 = -200 to 0. Without the room the end lies 120 down and the same row stops at -80.
    /// Position stays 1 because it is a share of the whole way.
    /// </summary>
    [Fact]
    public void Room_at_the_end_lets_the_last_row_scroll_clear_of_the_foot_and_without_it_the_list_ends_at_its_last_row()
    {
        source.Count = 8;
        list.ReloadData();
        Step();

        list.EndRoom = 80f;
        list.Position = 1f;
        Step();
        Assert.Equal(0f, list.CellAt(7)!.Transform.LocalPosition.Y);

        list.EndRoom = 0f;
        Step();
        Assert.Equal((-80f, 1f), (list.CellAt(7)!.Transform.LocalPosition.Y, list.Position));
    }

    /// <summary>
    /// The clicks hit rows 0, 1, 1 and 2. The second click on row 1 reports a double click without
    /// selecting it again, and the right click leaves the selection alone.
    /// </summary>
    [Fact]
    public void Selection_reports_the_old_row_first_and_follows_reused_cells()
    {
        Click(0, 80);
        Click(0, 40);
        Click(0, 40);
        Click(0, 0, MouseButton.Right);
        AssertHeard("cell 0 on", "row 0 on", "cell 0 off", "row 0 off", "cell 1 on", "row 1 on", "double 1", "right 2");

        // Scrolling away takes the mark off the cell and scrolling back sets it on whichever cell
        // shows row 1. No row event comes, because the selection itself has not changed.
        list.Position = 1;
        Step();
        list.Position = 0;
        Step();
        AssertHeard("cell 1 off", "cell 1 on");

        // Row 1 is still selected from before. Rows 2 and 3 join it, and the second click on row 2
        // takes that one out again.
        source.AllowsMultipleSelection = true;
        Click(0, 0);
        Click(0, -40);
        Click(0, 0);
        Assert.Equal([1, 3], source.SelectedRows);
    }

    [Fact]
    public void After_a_reload_each_row_gets_back_the_cell_that_showed_the_same_and_rows_of_new_items_take_the_others()
    {
        (source.Items, source.Count) = ([.. Enumerable.Range(0, 100)], 100);
        list.ReloadData();
        Step();
        // Keyed by item and not by row, since the rows shift. It must be built before Items is
        // replaced, or the row numbers would look up the wrong items.
        var before = list.VisibleCells.ToDictionary(cell => source.Items[cell.Row]);

        // Two items leave the top of the list: the others move up a row or two, and two new ones come into view.
        source.Items = [.. source.Items.Where(item => item is not (0 or 2))];
        source.Count = source.Items.Count;
        list.ReloadData();
        Step();

        var kept = list.VisibleCells.Where(cell => before.ContainsKey(source.Items[cell.Row])).ToList();
        Assert.Equal(before.Count, list.VisibleCells.Count);
        // Items 0 to 4 were on show and 1, 3, 4, 5 and 6 are now, so 1, 3 and 4 keep their cells
        // while 5 and 6 take over the two set free.
        Assert.Equal(3, kept.Count);
        Assert.All(kept, cell => Assert.Same(before[source.Items[cell.Row]], cell));
        Assert.All(list.VisibleCells, cell => Assert.Equal($"{source.Items[cell.Row]}", cell.GetComponentInChildren<Label>()!.Text));
        Assert.InRange(list.Transform.ChildCount, before.Count, before.Count + 2);
    }

    /// <summary>
    /// Rows that a list shows again, as when its source's answer comes in, keep their cells, so that a press held over one still clicks it.
    /// </summary>
    [Fact]
    public void A_reload_that_keeps_the_rows_keeps_their_cells_and_a_click_held_across_it()
    {
        // Items stays null, so CellKey gives null for every row and the cells have to be kept
        // without a key to match them by.
        source.Count = 3;
        MoveTo(0, 80);
        var shown = Enumerable.Range(0, 3).Select(row => list.CellAt(row)).ToList();

        Hold(true);
        list.ReloadData();
        Step();
        Hold(false);

        AssertHeard("cell 0 on", "row 0 on");
        Assert.Equal(shown, Enumerable.Range(0, 3).Select(row => list.CellAt(row)));
    }

    /// <summary>
    /// ScrollToRow(14) puts row 14 at the foot, so row 10 is on top. RowCount still gives the old
    /// number right after ReloadData, which shows that the reload waits for the next step. A soft
    /// reload then keeps top row and selection, and a hard one drops both.
    /// </summary>
    [Fact]
    public void A_soft_reload_keeps_place_and_selection_and_a_hard_one_starts_over()
    {
        source.SelectRow(list, 12);
        source.Count = 20;
        list.ReloadData();
        list.ScrollToRow(14);
        Assert.Equal(100_000, list.RowCount);
        Step();
        list.ReloadData();
        Step();
        Assert.Equal((10, true), (VisibleRows[0], source.IsSelected(12)));

        list.ReloadData(hard: true);
        Step();
        Assert.Equal((0, false), (VisibleRows[0], source.IsSelected(12)));

        source.Count = 0;
        list.ReloadData();
        Step();
        Assert.Equal((0, false), (list.VisibleCells.Count, list.CanMove));
    }

    /// <summary>
    /// The header is 120 high, so 40 + 120 + 40 fill the 200 of the view with three rows. Row 2 is
    /// centred at 100 - 40 - 120 - 20 = -80.
    /// </summary>
    [Fact]
    public void Rows_may_differ_in_kind_and_size()
    {
        source.HeaderRow = 1;
        list.ReloadData();
        Step();

        Assert.Equal(["Row", "Header", "Row"], VisibleRows.Select(row => list.CellAt(row)!.Identifier));
        Assert.Equal(-80f, list.CellAt(2)!.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Going to row 5 scrolls by one row, so row 1 stays in view and its null answer must be
    /// remembered. Only the trip to row 40 and back makes the list ask a second time.
    /// </summary>
    [Fact]
    public void A_row_without_a_cell_keeps_its_room_and_is_asked_again_only_after_leaving_the_view()
    {
        source.EmptyRow = 1;
        list.ReloadData();
        Step();
        list.ScrollToRow(5);
        Step();
        Assert.Equal([2, 3, 4, 5], VisibleRows);
        Assert.Equal(1, source.AskedForEmptyRow);
        Assert.Equal(40f, list.CellAt(2)!.Transform.LocalPosition.Y);

        list.ScrollToRow(40);
        Step();
        list.ScrollToRow(0);
        Step();
        Assert.Equal([0, 2, 3, 4], VisibleRows);
        Assert.Equal(2, source.AskedForEmptyRow);
    }

    /// <summary>
    /// Three tiles fit across and five down, 15 in all. A vertical list fills line by line, so tile
    /// 4 is the second in the second line; a horizontal one fills column by column, so tile 6 is
    /// the second in the second column. Both stand at (0, 40).
    /// </summary>
    [Theory]
    [InlineData(Orientation.Vertical, 4, 0, 40)]
    [InlineData(Orientation.Horizontal, 6, 0, 40)]
    public void Tiles_fill_the_width_or_the_height(Orientation orientation, int row, float x, float y)
    {
        (list.Tiled, list.Orientation) = (true, orientation);
        list.ReloadData();
        Step();

        Assert.Equal((15, new Vector3(x, y)), (list.VisibleCells.Count, list.CellAt(row)!.Transform.LocalPosition));
    }

    /// <summary>
    /// The view runs from -150 to 150. Two cells of 100 start at -100 and 0, or centred at -50 and
    /// 50. Content longer than the view ignores the centring.
    /// </summary>
    [Theory]
    [InlineData(false, 2, -100f, 0f)]
    [InlineData(true, 2, -50f, 50f)]
    [InlineData(true, 100_000, -100f, 0f)]
    public void Short_content_stands_at_the_start_or_in_the_middle_and_long_content_at_the_start(
        bool centres,
        int count,
        float first,
        float second
    )
    {
        (list.Orientation, list.CentresShortContent, source.Count) = (Orientation.Horizontal, centres, count);
        list.ReloadData();
        Step();

        Assert.Equal((first, second), (list.CellAt(0)!.Transform.LocalPosition.X, list.CellAt(1)!.Transform.LocalPosition.X));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 40)]
    public void A_lone_short_line_of_tiles_stands_in_the_middle_across_when_the_list_centres(bool centres, int count)
    {
        (list.Tiled, list.Orientation, list.CentresShortContent, source.Count) = (true, Orientation.Vertical, centres, count);
        list.ReloadData();
        Step();

        // With three tiles to a line, a full line is centred at -pitch, 0 and pitch. Forty tiles
        // fill more than one line, so centring leaves them at these places.
        var pitch = list.CellSize.X + list.Spacing.X;
        var shown = Enumerable.Range(0, Math.Min(count, 3)).Select(row => list.CellAt(row)!.Transform.LocalPosition.X).ToArray();
        float[] expected = (centres, count) switch
        {
            (true, 1) => [0f],
            (true, 2) => [-pitch / 2f, pitch / 2f],
            (false, 1) => [-pitch],
            _ => [-pitch, 0f, pitch],
        };
        Assert.Equal(expected, shown);
    }

    /// <summary>Rows in cells of its own pool, which the list only borrows.</summary>
    private sealed class OwnCells : ListDataSource
    {
        public ListCell Template = null!;
        public readonly List<ListCell> Made = [];
        public readonly Stack<ListCell> Idle = [];
        public int Clicked = -1;

        public override int RowCount(ListView list) => 40;

        public override ListCell CellForRow(ListView list, int row)
        {
            // An idle cell is used before a new one is made, and it must be activated again
            // because TakeBack switched it off.
            if (!Idle.TryPop(out var cell))
                Made.Add(cell = WidgetTools.AddChild(list.SceneObject, Template));
            cell.SceneObject.SetActive(true);
            return list.Adopt(cell);
        }

        public override void TakeBack(ListView list, ListCell cell)
        {
            cell.SceneObject.SetActive(false);
            Idle.Push(cell);
        }

        public override void OnListSelect(ListCell cell) => Clicked = cell.Row;
    }

    private sealed class Numbers : ListDataSource
    {
        public List<string> Heard = [];
        public int Count = 100_000;
        public int HeaderRow = -1;
        public int EmptyRow = -1;
        public int AskedForEmptyRow;

        /// <summary>What each row shows, by which its cell is known again; none for cells that are all alike.</summary>
        public List<int>? Items;

        public override int RowCount(ListView list) => Count;

        /// <summary>
        /// Boxed items compare by value, so the same item is recognised after the list of items has
        /// been replaced.
        /// </summary>
        public override object? CellKey(ListView list, int row) => Items?[row];

        public override Vector2 CellSize(ListView list, int row) => row == HeaderRow ? new Vector2(100, 120) : list.CellSize;

        public override ListCell? CellForRow(ListView list, int row)
        {
            if (row == EmptyRow)
            {
                AskedForEmptyRow++;
                return null;
            }

            var cell = list.Dequeue(row == HeaderRow ? "Header" : "Row");
            // Set on each call, since a dequeued cell may still carry the text of another row.
            cell.GetComponentInChildren<Label>()!.Text = $"{Items?[row] ?? row}";
            return cell;
        }

        public override void OnListItemRightClick(ListCell cell) => Heard.Add($"right {cell.Row}");

        public override void OnListItemDoubleClick(ListCell cell) => Heard.Add($"double {cell.Row}");

        /// <summary>
        /// The cell events also come when a selected row scrolls out of or into view; the row
        /// events below come only when the selection changes.
        /// </summary>
        protected internal override void OnCellSelected(ListView list, ListCell cell) => Heard.Add($"cell {cell.Row} on");

        protected internal override void OnCellDeselected(ListView list, ListCell cell) => Heard.Add($"cell {cell.Row} off");

        protected override void OnRowSelected(ListView list, int row) => Heard.Add($"row {row} on");

        protected override void OnRowDeselected(ListView list, int row) => Heard.Add($"row {row} off");
    }
}
