/*
 * Checks a list view that realises a window of at most fifteen rows and lets padding in the layout
 * stand for the rest. Each test builds the scene through Spawn and gives the view a list; the
 * window tests then move the bar, call UpdateRange and compare the range, the row objects and the
 * padding. Frames are stepped after the model is set and again after the range changes, before
 * anything is read.
 */
namespace Quib.Client.Tests.ui.lists;

public class PaddedSublistViewTests : ClientFixture
{
    private const int RowHeight = 35;

    /// <summary>
    /// Of 100 rows, 85 lie outside the window, and the bar value times 85 gives the rows after it.
    /// 0.7 gives 59.5, expected as 60, which leaves 25 before the window; 0.5 gives 42.5, expected
    /// as 42, which leaves 43. Both halves land on the even number, so another way of rounding
    /// breaks these two cases.
    /// </summary>
    public static TheoryData<int, float, int, int> Windows =>
        new()
        {
            // rows, bar value, first row of the window, padding after the window
            { 100, 1f, 0, 85 * RowHeight },
            { 100, 0f, 85, 0 },
            { 100, 0.7f, 25, 60 * RowHeight },
            { 100, 0.5f, 43, 42 * RowHeight },
            // A list shorter than the window shows whole, with nothing padded after it.
            { 10, 0.3f, 0, 0 },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_window_follows_a_vertical_bar_and_the_padding_stands_for_the_rest(int count, float value, int first, int trailing)
    {
        var (view, column, bar, rows) = Spawn();
        var list = Compositions(count);
        view.Model = list;
        Step();

        bar.Value = value;
        view.UpdateRange();
        Step(2);

        Assert.Equal(first, view.Range);
        Assert.Equal(list.Skip(first).Take(15), view.ShownList);
        // The row objects must carry the same data in the same order as ShownList, so a stale row
        // fails here even when the range is right.
        Assert.Equal(view.ShownList, rows.SceneObject.Children.Select(row => row.RequireComponent<SubscriptionProvider>().Data));
        Assert.Equal((first * RowHeight, trailing), (column.Leading, column.Trailing));
    }

    [Fact]
    public void A_horizontal_bar_counts_from_its_left_end_and_pads_from_the_right()
    {
        var (view, column, bar, _) = Spawn();
        bar.Vertical = false;
        view.Model = Compositions(100);
        Step();

        bar.Value = 0.7f;
        view.UpdateRange();
        Step(2);

        // 0.7 of 85 is again 60, but here it is the first row of the window, and the padding is
        // the other way round: Leading takes the 25 rows beyond the window.
        Assert.Equal(60, view.Range);
        Assert.Equal((25 * RowHeight, 60 * RowHeight), (column.Leading, column.Trailing));
    }

    [Fact]
    public void Selection_is_kept_by_the_index_in_the_whole_list()
    {
        var (view, _, _, _) = Spawn();
        var list = Compositions(30);
        view.Model = list;
        Step();

        // Index 20 cannot be a position within fifteen shown rows, so the step to item 21 works
        // only on whole-list indices.
        view.SetSelectedIndex(list[20]);
        view.Event_IncrementCollection();
        Assert.Same(list[21], view.GetSelectedChildData());
        // An item that is not in the list clears the selection to -1, and reading the selected
        // data then throws.
        view.SetSelectedIndex(new DataComposition());
        Assert.Equal(-1, view.selectedIndex);
        Assert.Throws<ArgumentOutOfRangeException>(view.GetSelectedChildData);
    }

    private static (PaddedSublistView, StackLayout, CanvasScrollBar, ProviderInstantiator) Spawn()
    {
        var row = new SceneObject("Row").With(new RectTransform(), new SubscriptionProvider()).AsTemplate<SubscriptionProvider>();
        var (column, rows) = (new StackLayout { Vertical = true }, new ProviderInstantiator { DefaultTemplate = row });
        // The bar and the scene object below must share this one transform, so it is made before
        // both.
        var handle = new RectTransform();
        var bar = new CanvasScrollBar { Vertical = true, Handle = handle };
        var view = new PaddedSublistView
        {
            providerInstantiator = rows,
            layoutGroup = column,
            scrollbar = bar,
            rowHeight = RowHeight,
        };
        new SceneObject(
            "List",
            new SceneObject("Rows").With(new RectTransform(), column, rows),
            new SceneObject("Bar", new SceneObject("Handle").With(handle)).With(new RectTransform(), bar)
        )
            .With(new RectTransform(), view)
            .Spawn();
        return (view, column, bar, rows);
    }

    private static VersionedList<DataComposition> Compositions(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new DataComposition())];
}
