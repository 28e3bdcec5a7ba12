/*
 * Builds small trees of scene objects by hand, spawns them on the fixture's sheet, and drives them
 * with pointer events, direct calls and frames before checking where the content ended up. A
 * recurring layout is a view 200 tall around content 600 tall pinned to its top edge, which leaves
 * 400 units of travel; AnchoredPosition.Y rises as the content scrolls up. Effects that need
 * frames are read only after Step or StepSeconds. The paging test uses PageView, which records how
 * many items its model held when it was last updated.
 */
using fhw.core.ui.canvas;
using fhw.core.ui.canvas.collections;

namespace Quib.Client.Tests.ui;

/// <summary>Scroll views on a canvas: dragging with momentum, gliding to a selection, fades at the edges, pages and their pips.</summary>
public sealed class CanvasScrollTests : CanvasFixture
{
    [Fact]
    public void Dragging_a_button_scrolls_its_view_with_momentum_and_is_no_click()
    {
        var clicked = false;
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Content").With(content, new CanvasImage(), new CanvasButton { Clicked = { () => clicked = true } }))
            .With(new ScrollView { Content = content })
            .OnLayer(5)
            .Spawn(sheet);

        // The press lands on the button inside the content, and the pointer then climbs from -50
        // to 50 in two moves, so the content must follow by exactly 100 while the mouse is still
        // held.
        Post(At(0f, -50f), new MouseButtonChanged(MouseButton.Left, true), At(0f, 0f), At(0f, 50f));
        Assert.Equal(100f, content.AnchoredPosition.Y, 0.01f);
        Post(new MouseButtonChanged(MouseButton.Left, false));
        StepSeconds(2f);

        // Momentum carries the content on from 100 and stops it at the end of its travel, 600 -
        // 200 = 400. Two seconds leave time for the glide to finish.
        Assert.Equal(400f, content.AnchoredPosition.Y, 0.01f);
        Assert.False(clicked);
    }

    [Fact]
    public void Selecting_an_element_of_an_item_below_the_view_glides_the_content_until_the_item_shows()
    {
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        var item = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 100f));
        item.AnchoredPosition = new(0f, -450f);
        // The component sits on the label, a child of the item that is a direct child of the
        // content, so the selected element and the item to be shown are different objects.
        var auto = new AutoScrollOnSelect { limitToInputModuleType = "" };
        Box(0f, 0f, 200f)
            .Holding(
                new SceneObject(
                    "Content",
                    new SceneObject("Item", new SceneObject("Label").With(RectTransform.Stretched(), auto)).With(item)
                ).With(content)
            )
            .With(new ScrollView { Content = content })
            .OnLayer(5)
            .Spawn(sheet);
        Step();

        // The handler is called directly, so the test depends on neither a pointer nor a change of
        // selection to start the glide.
        auto.OnSelect(new EventRecord(EventSystem.Current!));
        StepSeconds(0.1f);
        var halfway = content.AnchoredPosition.Y;
        StepSeconds(0.2f);

        // The item's lower edge, 550 below the content's top, meets the view's lower edge, 200 below its top.
        Assert.Equal(350f, content.AnchoredPosition.Y, 0.5f);
        // A reading strictly between start and goal after 0.1 seconds proves a gradual movement; a
        // jump would already stand at 350.
        Assert.InRange(halfway, 1f, 349f);
    }

    /// <summary>
    /// With true the fade belongs to the top edge: 100 scrolled hides content above, while 0 and
    /// the overscrolled -50 hide none. With false it belongs to the bottom edge: at 100 there are
    /// still 300 units below the view, at 400 none.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, 1f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, -50f, 0f)]
    [InlineData(false, 100f, 1f)]
    [InlineData(false, 400f, 0f)]
    public void A_scroll_fade_shows_only_while_the_content_reaches_past_its_edge(bool top, float scrolled, float alpha)
    {
        // The content is 600 tall in a view 200 tall: scrolled up by 400, its lower edge meets the view's.
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        content.AnchoredPosition = new(0f, scrolled);
        var hint = new CanvasGroup();
        // A fade distance of zero leaves no ramp, so alpha can be compared with exactly 0 or 1.
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Content").With(content), new SceneObject("Hint").With(new RectTransform(), hint))
            .With(
                new ScrollView { Content = content },
                new FadeWithScroll
                {
                    toFade = hint,
                    enabledWhenGreater = top,
                    fadeOverDistance = 0f,
                }
            )
            .OnLayer(5)
            .Spawn(sheet);
        Step();

        Assert.Equal(alpha, hint.Alpha, 0.001f);
    }

    [Fact]
    public void Paging_ends_on_a_short_last_page()
    {
        var area = new PageableArea { instantiator = new PageView() };
        Box(0f, 0f, 10f).With(area, area.instantiator).Spawn(sheet);
        area.Model = new VersionedList<DataComposition>(Enumerable.Range(0, 20).Select(_ => new DataComposition()));

        // Each request gets three frames before the next. The loop may ask more often than there
        // are pages left, and the area must then stay on its last page.
        for (var i = 0; i < 3; i++)
        {
            area.Event_IncrementDisplay();
            Step(3);
        }

        // The last page holds the 4 items left of the 20 and is not filled up with items from the
        // page before.
        Assert.Equal(4, ((PageView)area.instantiator).Shown);
        Assert.False(area.CanIncrementDisplay);
    }

    /// <summary>
    /// The first drag goes 60 to the left and belongs to the horizontal pager; the second goes 60
    /// up and belongs to the vertical list.
    /// </summary>
    [Theory]
    [InlineData(-60f, 0f, true)]
    [InlineData(0f, 60f, false)]
    public void A_drag_across_a_nested_list_scrolls_the_pager_around_it(float dx, float dy, bool pagerMoves)
    {
        var list = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        var pages = RectTransform.Pinned(new Vector2(0f, 0.5f), new Vector2(600f, 200f));
        // The pager's first page, in view.
        var inner = Box(-200f, 0f, 200f)
            .Holding(new SceneObject("List").With(list, new CanvasImage()))
            .With(new ScrollView { Content = list }, new NestedScrollRect());
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Pages", inner).With(pages))
            .With(
                new ScrollView
                {
                    Content = pages,
                    Horizontal = true,
                    Vertical = false,
                }
            )
            .OnLayer(5)
            .Spawn(sheet);
        // Movement is measured from these positions, so the checks do not depend on where the two
        // contents rest after spawning.
        var (pagerStart, listStart) = (pages.AnchoredPosition.X, list.AnchoredPosition.Y);

        Post(
            At(0f, 0f),
            new MouseButtonChanged(MouseButton.Left, true),
            At(dx / 2f, dy / 2f),
            At(dx, dy),
            new MouseButtonChanged(MouseButton.Left, false)
        );
        // At least the dragged distance, and a little more as it glides on.
        var (pagerMoved, listMoved) = (MathF.Abs(pages.AnchoredPosition.X - pagerStart), MathF.Abs(list.AnchoredPosition.Y - listStart));
        Assert.Equal(pagerMoves, pagerMoved >= 60f);
        Assert.Equal(!pagerMoves, listMoved >= 60f);
        // The view that does not own the drag must not move at all, not even by the first half
        // step.
        Assert.Equal(0f, pagerMoves ? listMoved : pagerMoved);
        // Whatever happens to the inner view while the pager is dragged, it must be enabled again
        // once the button is released.
        Assert.True(inner.GetComponent<ScrollView>()!.Enabled);
    }

    [Fact]
    public void Pips_show_the_current_page_among_the_others()
    {
        // Content 800 wide in a view 200 wide makes four pages, hence four pips.
        var content = RectTransform.Pinned(new Vector2(0f, 0.5f), new Vector2(800f, 200f));
        var pager = new PagedScrollView { Content = content };
        Box(0f, 0f, 200f).Holding(new SceneObject("Pages").With(content)).With(pager).OnLayer(5).Spawn(sheet);
        // The two templates differ in name, which is how the check below tells an active pip from
        // an inactive one.
        var (active, inactive) = (
            new ChildTemplateInstantiator { ChildTemplate = new SceneObject("On").AsTemplate().Transform },
            new ChildTemplateInstantiator { ChildTemplate = new SceneObject("Off").AsTemplate().Transform }
        );
        var pips = Box(0f, -150f, 10f)
            .With(
                active,
                inactive,
                new ScrollSnapPaginationPips
                {
                    scrollSnap = pager,
                    activePipInstantiator = active,
                    inactivePipInstantiator = inactive,
                }
            )
            .Spawn(sheet);
        Step();
        // Pages count from zero, so page 2 lights the third pip. The frame before lets the pips
        // settle on the first page, so this checks that they follow a change.
        pager.Page = 2;
        Step();
        Assert.Equal(["Off", "Off", "On", "Off"], pips.Children.Where(pip => pip.Exists).Select(pip => pip.Name));
    }

    [Fact]
    public void A_view_at_its_end_stays_in_range_when_its_content_grows()
    {
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        var view = new ScrollView { Content = content };
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Content").With(content))
            .With(view, new ScrollAdjusterForDynamicContent())
            .OnLayer(5)
            .Spawn(sheet);
        Step();
        view.Position = new(0f, 0f);
        Step();
        // The height goes from 600 to 300, which cuts the travel in the 200-tall view from 400 to
        // 100; an offset of 400 carried over unchanged would lie far outside it.
        content.SizeDelta = new(200f, 300f);
        Step(2);
        // Position is a share of the travel, not a distance, so a view in range reads between 0
        // and 1.
        Assert.InRange(view.Position.Y, 0f, 1f);
    }

    private sealed class PageView : VersionedViewOfDataCompositions
    {
        /// <summary>
        /// Holds the count from the latest update, so it shows what reached the view rather than
        /// what the area's model holds.
        /// </summary>
        public int Shown { get; private set; }

        protected override void dirtyUpdate() => Shown = Model.Count;
    }
}
