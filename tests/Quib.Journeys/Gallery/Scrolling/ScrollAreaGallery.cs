/*
 * Runs two journeys, each of which opens a small page built by a private method here, fills its
 * empty list with thirty named rows and then works the page's buttons. Both pages get their area
 * and list from ScrolledRows, so a change to the row height or count there reaches both journeys.
 * Positions are read from the area's Scroll.Y, which runs from 0 at the first row to 1 at the
 * last. Glides take time, so positions are read only after a wait.
 */
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

/// <summary>
/// A scroll area over a list taller than itself: turned by pages with its arrows, brought to one row, and moved by a scroll bar.
/// </summary>
public sealed class ScrollAreaGallery
{
    [Fact]
    public void A_scroll_area_turns_pages_by_its_arrows_and_brings_an_item_to_its_middle() =>
        Journey.Play(
            player =>
            {
                var page = player.OpenViewportGallery("Pages of a scroll area", PagedScroll);
                var area = page.GetComponentInChildren<ScrollArea>()!;
                // The content lives under the area's camera.
                var list = area.Cam.SceneObject.GetComponentInChildren<ItemList>(includeInactive: true)!;
                list.SetData(Names("Lantern", PagedRows));
                player.Wait(0.5f);
                // The later comparisons count from the top, so the journey first makes sure that
                // filling the list has not moved the view.
                Assert.Equal(0f, area.Scroll.Y);
                Assert.True(player.Sees("Lantern 1"));

                // An arrow turns by the height of the viewport, gliding there.
                var page1 = area.Scroll.Y;
                player.Click("Next page");
                // Passing 0.05 only proves that the glide has begun. The wait after it lets the
                // glide settle, so that `turned` holds a resting position and not one on the way.
                player.WaitUntil(() => area.Scroll.Y > page1 + 0.05f);
                player.Wait(1.2f);
                var turned = area.Scroll.Y;
                Assert.False(player.Sees("Lantern 1"));
                player.Click("Previous page");
                player.WaitUntil(() => area.Scroll.Y < 0.01f);

                // Asked for one row, the area eases until that row sits in its middle.
                page.GetComponentInChildren<BringTo>()!.ItemIndex(19, true);
                // The index counts from zero, so 19 is "Lantern 20". That row lies further down
                // than one page turn, so passing `turned` shows that the area is well on its way.
                player.WaitUntil(() => area.Scroll.Y > turned);
                player.Wait(1.2f);
                player.WaitUntilShown("Lantern 20");
                var row = list.GetComponentsInChildren<GalleryTile>().Single(tile => (string?)tile.Data == "Lantern 20");
                var middle = area.Transform.Position.Y;
                // The tolerance of 40 is little more than one row's height of 36, so a
                // neighbouring row or so is the largest miss allowed.
                Assert.InRange(row.Transform.Position.Y - middle, -40f, 40f);
                player.GalleryShot("scroll-area-brought");

                // The loop ends once the arrow can no longer be clicked; the limit of 8 keeps it
                // from running on, and the checks below then fail if the end was not reached.
                for (var turns = 0; turns < 8 && player.CanClick("Next page"); turns++)
                {
                    player.Click("Next page");
                    player.Wait(1.2f);
                }
                Assert.Equal(1f, area.Scroll.Y, 0.01f);
                Assert.False(player.CanClick("Next page"));
                Assert.True(player.Sees($"Lantern {PagedRows}"));
                player.GalleryShot("scroll-area-last-page");
            },
            At(720)
        );

    [Fact]
    public void A_toolkit_scroll_bar_with_step_buttons_moves_a_scroll_area_and_follows_the_wheel() =>
        Journey.Play(
            player =>
            {
                var page = player.OpenViewportGallery("A scroll bar beside an area", ReportedScroll);
                var area = page.GetComponentInChildren<ScrollArea>()!;
                var bar = page.GetComponentInChildren<ScrollBar>()!;
                area.Cam.SceneObject.GetComponentInChildren<ItemList>(includeInactive: true)!.SetData(Names("Ember", PagedRows));
                player.Wait(0.5f);

                // Each step button moves the bar by the area's step, and the bar moves the area.
                for (var i = 0; i < 4; i++)
                    player.Click("Step down");
                player.Wait(0.3f);
                // Four clicks make 0.4, so one step is 0.1, and the single step up below leaves
                // 0.3.
                Assert.Equal(0.4f, bar.Value, 0.001f);
                Assert.Equal(0.4f, area.Scroll.Y, 0.001f);
                Assert.False(player.Sees("Ember 1"));
                player.Click("Step up");
                player.Wait(0.3f);
                Assert.Equal(0.3f, area.Scroll.Y, 0.001f);
                player.GalleryShot("scroll-bar-reported");
            },
            At(720)
        );

    /// <summary>
    /// Must leave enough rows after the twentieth to fill half of the 320 high viewport, or that
    /// row could not reach the middle.
    /// </summary>
    private const int PagedRows = 30;

    /// <summary>A scroll area over a list of thin rows, taller than the area, with the layout that stacks them.</summary>
    private static SceneObject ScrolledRows(string name, out SimpleAxisArea rows)
    {
        rows = new SimpleAxisArea
        {
            Axis = Axis.Y,
            Direction = Direction.Negative,
            Gap = Space.Tiny,
        };
        var list = new SceneObject("List").With(
            new ItemList(),
            new LayoutBounds(),
            rows,
            new SimpleItemInstantiator { Template = GalleryTile.Build(new(240f, 36f)).AsTemplate() },
            new LayoutAreaConfig(),
            new SimpleListAnimator()
        );
        // Each row brings its height and a gap, less the one gap that would follow the last row:
        // 30 rows with 29 gaps.
        return Ui.MeshScrollArea(name, 300f, 320f, Ui.Box("Rows", 240f, PagedRows * (36f + Space.Tiny) - Space.Tiny, list));
    }

    private static SceneObject ReportedScroll()
    {
        var scroll = ScrolledRows("Embers", out _);
        // The reporter's top button adds a step, which moves the view on towards the end of the rows.
        var (onward, back) = (new BasicButtonController(), new BasicButtonController());
        var reporter = new ScrollAreaScrollBarReporter
        {
            ScrollArea = scroll.RequireComponent<ScrollArea>(),
            topButton = onward,
            bottomButtom = back,
        };
        // The scroll bar is written into the reporter while these arguments are evaluated, so the
        // reporter already has it when it is attached at the end.
        return Section(
                "A scroll bar beside an area",
                Ui.Row(
                    Space.Small,
                    scroll,
                    Ui.ScrollBar(320f).Get(out reporter.Scrollbar),
                    Ui.Column(Space.Small, Ui.Button("Step up").With(back), Ui.Button("Step down").With(onward))
                )
            )
            .With(reporter);
    }

    private static SceneObject PagedScroll()
    {
        // Paginate needs the very layout that stacks the rows, which is why it is handed out here.
        var scroll = ScrolledRows("Lanterns", out var rows);
        var area = scroll.RequireComponent<ScrollArea>();
        scroll.With(
            new Paginate
            {
                ScrollArea = area,
                LayoutArea = rows,
                Axis = AxisXY.Y,
            },
            new BringTo { ScrollArea = area, Axis = AxisXY.Y }
        );
        // Each call makes a new behaviour, one for each button, and both turn the same area.
        // Positive raises Scroll.Y, towards the last row.
        UIScrollAreaPaginatedButtonBehaviour arrow(Direction direction) =>
            new()
            {
                axis = AxisXY.Y,
                direction = direction,
                _scrollArea = area,
            };
        return Section(
            "Pages of a scroll area",
            scroll,
            Ui.Row(
                Space.Small,
                Ui.Button("Previous page").With(arrow(Direction.Negative)),
                Ui.Button("Next page").With(arrow(Direction.Positive))
            )
        );
    }
}
