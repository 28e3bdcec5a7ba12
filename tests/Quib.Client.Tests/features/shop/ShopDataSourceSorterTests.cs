/*
 * Takes a page with a ShopDataSourceSorter and its sort popup through a first showing, a hiding
 * and a return. Choosing a text in the popup must set the matching order and raise Version by
 * exactly one each time.
 */
using Order = jux.shop.ShopDataSourceSorter.SortOrder;

namespace Quib.Client.Tests.features.shop;

public sealed class ShopDataSourceSorterTests : ThemedFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sort_popup_steers_the_order_on_the_first_showing_of_its_page_and_after_every_return(bool shownAtStart)
    {
        var sort = Ui.PopupList("Sort", 240f).Get(out FTPPopupList popup);
        var sorter = new ShopDataSourceSorter
        {
            SortingPopup = popup,
            sortList = [Order.AlphabeticalZA, Order.Newest, Order.LowestTokenCost],
        };
        var page = new SceneObject("PacksPage", sort).With(sorter);
        // When shown inactive, the page is enabled for the first time by the SetActive below;
        // otherwise that call finds it already active.
        Show(shownAtStart ? page : page.Inactive());
        page.SetActive(true);
        Step(2);

        // The order shown is the order in force, though the page's first enabling does not listen to the popup.
        Assert.Equal(("Name, Z to A", Order.AlphabeticalZA), (popup.Selection, sorter.ListSortOrder));
        var version = sorter.Version;
        popup.Selection = "Cheapest first";
        Assert.Equal((Order.LowestTokenCost, version + 1), (sorter.ListSortOrder, sorter.Version));

        // The return must keep the selection and react once per choice: a second reaction to
        // "Newest first" would take Version past version + 2.
        page.SetActive(false);
        Step();
        page.SetActive(true);
        Step();
        Assert.Equal("Cheapest first", popup.Selection);
        popup.Selection = "Newest first";
        Assert.Equal((Order.Newest, version + 2), (sorter.ListSortOrder, sorter.Version));
    }
}
