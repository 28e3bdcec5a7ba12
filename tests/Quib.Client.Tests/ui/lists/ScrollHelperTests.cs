/*
 * Checks that paging and bring-to-item helpers move a shared scroll area to the right fraction,
 * either immediately or over about a second. Twelve items of width 1 stand in a row behind a
 * viewport of width 4, so 8 units can scroll, and a scroll of 1 means an offset of 8. The steps
 * build on one another: each starts from where the last one left the area.
 */
namespace Quib.Client.Tests.ui.lists;

public class ScrollHelperTests : ThemedFixture
{
    [Fact]
    public void Pages_and_items_are_scrolled_to_at_once_or_smoothly()
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        var (list, row, bounds) = (new ItemList(), new SimpleAxisArea(), new LayoutBounds());
        var area = new ScrollArea
        {
            Size = new(4f, 1f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableBounds = bounds,
        };
        var (pages, bringTo) = (new Paginate { ScrollArea = area, LayoutArea = row }, new BringTo { ScrollArea = area });
        new SceneObject(
            "Page",
            new SceneObject("Area").With(area),
            new SceneObject("Items").With(list, bounds, row, pages, bringTo)
        ).Spawn();
        list.SetData(new object[12]);
        row.SetItems(Enumerable.Repeat(new Bounds(default, Vector3.One), 12));
        Step();

        // A page is the viewport's 4 units, and 4 / 8 gives 0.5.
        pages.Increment(smoothScroll: false);
        Assert.Equal(0.5f, area.Scroll.X);
        pages.Increment(smoothScroll: true);
        Step();
        // After one frame the smooth scroll must have begun without arriving.
        Assert.InRange(area.Scroll.X, 0.501f, 0.9f);
        StepSeconds(1.1f);
        Assert.Equal(1f, area.Scroll.X);

        bringTo.Center(smoothScroll: true);
        StepSeconds(1.1f);
        // Item 6 has its middle at 6.5; less half the viewport, that is an offset of 4.5, and 4.5
        // / 8 = 0.5625.
        Assert.Equal((0.5625f, 6), (area.Scroll.X, bringTo.CurrentTargetIndex));

        // The end is one past the last item, which the scroll clamps to the last.
        bringTo.End(smoothScroll: false);
        Assert.Equal((1f, 12), (area.Scroll.X, bringTo.CurrentTargetIndex));
    }
}
