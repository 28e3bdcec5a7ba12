/*
 * Covers paged lists, their page buttons and item selection, and a spinner that leaves its count
 * to its owner. Most list tests go through Paged, which shows a grid of two columns by two rows,
 * so a page holds four items and page n starts at index 4n. Page numbers count from zero in the
 * code and from one on the buttons. Clicks are sent straight to buttons or items, and the results
 * are read back from the list's own state.
 */
using System.Globalization;

namespace Quib.Client.Tests.ui.lists;

public class PagingTests : ThemedFixture
{
    [Fact]
    public void Numbered_buttons_stand_for_the_pages_around_the_current_one()
    {
        var list = Paged(Names(25));

        // 25 items fill six pages and start a seventh, and pages holds the last page's index, 6,
        // not the count of 7.
        Assert.Equal((0, 6), (list.page, list.pages));
        // The current page sits on the middle of the five buttons, so on page 0 the two left ones
        // have no page to stand for and are disabled.
        Assert.Equal(["-", "-", "1", "2", "3"], Numbers(list));
        Assert.Equal([false, false, true, true, true], list.numberedPageButtons.Select(button => button.ButtonEnabled));
        Assert.Equal((false, false, true, true), Turns(list));

        // The fifth button reads 3, which is page index 2; its items start at index 8, the name
        // "9".
        list.numberedPageButtons[4].Click();
        Assert.Equal(2, list.page);
        Assert.Equal(["1", "2", "3", "4", "5"], Numbers(list));
        Assert.Equal(["9", "10", "11", "12"], Shown(list));

        list.lastPageButton.Click();
        Assert.Equal(
            (6, (false, true, false, true)),
            (
                list.page,
                (
                    list.nextPageButton.ButtonEnabled,
                    list.prevPageButton.ButtonEnabled,
                    list.lastPageButton.ButtonEnabled,
                    list.firstPageButton.ButtonEnabled
                )
            )
        );
        // The button is disabled on the last page, so the click must leave the page at 6.
        list.nextPageButton.Click();
        Assert.Equal(6, list.page);
    }

    [Fact]
    public void Items_added_later_can_be_reached()
    {
        var data = new VersionedList<object?>(Names(7));
        var list = Paged(data);
        Assert.Equal(1, list.pages);

        // The list is the same object that the view holds, so the view has to notice the growth
        // without a new assignment. 30 items make eight pages, and the last one starts at index
        // 28.
        data.AddRange(Names(30).Skip(7));
        Step();
        Assert.Equal((0, 7), (list.page, list.pages));
        list.lastPageButton.Click();
        Assert.Equal(["29", "30"], Shown(list));
    }

    [Fact]
    public void Data_of_the_same_length_keeps_the_page_and_another_length_returns_to_the_first()
    {
        var list = Paged(Names(25));
        list.page = 3;
        list.Data = new VersionedList<object?>(Names(25));
        Assert.Equal(3, list.page);
        // 25 and 26 items both make seven pages, so it is the item count, not the page count, that
        // sends the list back to page 0.
        list.Data = new VersionedList<object?>(Names(26));
        Assert.Equal(0, list.page);
    }

    [Fact]
    public void A_left_click_toggles_an_item_by_its_index_in_the_whole_list()
    {
        var list = Paged(Names(25));
        list.page = 2;
        Step();
        // Page 2 starts at index 8, so positions 1 and 3 are items 9 and 11. The right click on
        // position 1 must not undo its selection.
        Click(list, 1);
        Click(list, 3);
        Click(list, 1, MouseButton.Right);
        Assert.Equal([9, 11], list.SelectedIndices);
        Click(list, 1);
        Assert.Equal([11], list.SelectedIndices);
        Assert.Equal([false, false, false, true], list.Items.Select(item => item.Selected));
    }

    /// <summary>
    /// At zero neither button asks for a step, unless fromNothing lets the increment through; the
    /// decrement stays silent there in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(0, true, "1")]
    [InlineData(2, false, "1 -1")]
    public void A_spinner_asks_its_owner_to_step_and_shows_what_it_is_told(int count, bool fromNothing, string asked)
    {
        Show(Ui.MeshSpinner("Copies", nameof(Owner.Step), fromNothing).With(out Owner owner).Get(out QuibSpinnerControl spinner));
        spinner.Count = count;
        spinner.IncrementButton.Click();
        spinner.DecrementButton.Click();
        Assert.Equal(asked, string.Join(' ', owner.Steps));
        // Owner records the steps without setting a new count, so an unchanged label shows that
        // the spinner does not count by itself.
        Assert.Equal(count.ToString(CultureInfo.InvariantCulture), spinner.CountLabel.Text);
    }

    [Fact]
    public void A_settable_list_tells_each_page_it_shows()
    {
        var list = new SettablePagedLayoutList
        {
            ItemRenderer = Ui.Box("Item", 100f, 50f).AsItem(new Item()).AsTemplate<BaseItemRenderer>(),
        };
        Show(Ui.Box("Page", 200f, 100f).Solid().With(new TileLayoutArea(), list));
        // The listener is added before the data, since assigning the data already reports the
        // first page, (0, 4). Increment then moves on by the four items that fit in 200 by 100.
        list.AddListener<SettablePagedLayoutList.PagedLayoutScrollEvent>(heard);
        list.Data = new VersionedList<object?>(Names(10));
        list.Increment();
        Assert.Equal([(0, 4), (4, 4)], shownPages);
    }

    // Listeners are held weakly, so the fixture keeps this one.
    private readonly List<(int, int)> shownPages = [];

    private void heard(SettablePagedLayoutList.PagedLayoutScrollEvent page) =>
        shownPages.Add((page.currentScrollIndex, page.visibleRenderers));

    private QuibPagedLayoutList Paged(IEnumerable<object?> data)
    {
        var item = Ui.Box("Item", 100f, 50f, Ui.Body(null, 90f)).AsItem(new Item());
        Show(Ui.NumberedPagedList("Pages", item, columns: 2, rows: 2).Get(out QuibPagedLayoutList list));
        // A VersionedList is passed on as it is, so a test can keep its reference and add to it
        // later; other sequences are wrapped in a new one.
        list.Data = data as VersionedList<object?> ?? new VersionedList<object?>(data);
        Step();
        return list;
    }

    private static object?[] Names(int count) =>
        [.. Enumerable.Range(1, count).Select(number => (object?)number.ToString(CultureInfo.InvariantCulture))];

    private static string[] Numbers(QuibPagedLayoutList list) => [.. list.numberedPageButtons.Select(button => button.Text ?? "")];

    private static (bool, bool, bool, bool) Turns(QuibPagedLayoutList list) =>
        (
            list.firstPageButton.ButtonEnabled,
            list.prevPageButton.ButtonEnabled,
            list.nextPageButton.ButtonEnabled,
            list.lastPageButton.ButtonEnabled
        );

    private static string[] Shown(QuibPagedLayoutList list) => [.. list.Items.Select(item => (string)item.Data!)];

    /// <summary>
    /// The position counts within the page shown, not the whole list. The event goes directly to
    /// the item's transform, so no pointer position is involved.
    /// </summary>
    private static void Click(QuibPagedLayoutList list, int position, MouseButton button = MouseButton.Left) =>
        list.Items[position].Transform.DispatchEvent(new MouseClickEvent(list.Items[position].Transform, button));

    private sealed class Item : BaseItemRenderer
    {
        protected override void HandleDataChange() { }
    }

    private sealed class Owner : Behaviour
    {
        public List<int> Steps { get; } = [];

        public void Step(int step) => Steps.Add(step);
    }
}
