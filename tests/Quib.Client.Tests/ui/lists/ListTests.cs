/*
 * Checks lists and carousels: which items get renderers, where those stand, and what becomes of
 * them when the data, the view or the selection change. A typical test spawns a list with a Pool
 * or a Template, gives it Numbers as data, advances some frames and reads back the Item components
 * below it through Shown, ShownActive or Places. Numbers makes each datum equal to its index, so
 * the expected arrays can be read as indices until something is removed. Step shows what single
 * frames settle, while StepSeconds(1f) lets a carousel's glide run out before its end state is
 * read.
 */
namespace Quib.Client.Tests.ui.lists;

public class ListTests : ClientFixture
{
    [Fact]
    public void Only_visible_items_have_renderers_and_a_pool_reuses_them()
    {
        var (list, visible) = (new ItemList(), new VisibleArea { Area = Window(from: 3f) });
        SpawnRow(list, Pool(), visible);
        list.SetData(Numbers(100));
        Step();
        // Items are one unit wide and laid out from 0, so item n spans n to n + 1. The window from
        // 3 to 5 holds 3 and 4 and only touches 2 and 5 at its edges, and touching counts.
        Assert.Equal([2, 3, 4, 5], Shown(list));

        visible.Area = Window(from: 50f);
        list.Data.RemoveAt(50);
        Step();
        // The window from 50 to 52 takes in positions 49 to 52. With 50 removed from the data in
        // the same frame, these positions hold 49, 51, 52 and 53.
        Assert.Equal([49, 51, 52, 53], Shown(list));
        Assert.Equal(4, list.Transform.ChildCount);
        Assert.Equal(
            [49, 51, 52, 53],
            list.GetComponent<PooledItemInstantiator>()!.ActiveRenderers.Select(item => (int)item.Data!).Order()
        );
    }

    [Fact]
    public void An_area_moved_while_a_renderer_is_handed_out_is_shown_by_the_end_of_the_frame()
    {
        var (list, visible) = (new ItemList(), new VisibleArea { Area = Window(from: 3f) });
        // Handing out the first renderer scrolls the list, as a row that grows its content can.
        var pool = new AreaMovingPool
        {
            Template = Template().GetComponentOrThrow<MonoBounds>(),
            Visible = visible,
            MovedArea = Window(from: 20f),
        };
        SpawnRow(list, pool, visible);
        list.SetData(Numbers(100));

        Step();

        // Items 19 to 22 belong to the window that the pool set midway through the frame. A list
        // that finished with the area it had read at the start would show 2 to 5.
        Assert.Equal([19, 20, 21, 22], ShownActive(list));
    }

    [Fact]
    public void A_virtual_list_realises_what_is_in_view_and_hears_its_clicks_once()
    {
        var list = new LayoutListRenderer
        {
            VirtualList = true,
            ToggleSelected = true,
            ItemRenderer = Template(),
            Data = new VersionedList<object?>(Numbers(10)),
        };
        var pile = new ResizingPileLayoutArea { XDirection = Direction.Positive };
        new SceneObject("List").With(new BoxCollider(), pile, list).Spawn();
        Step();
        // The view is centred on 4 and 1.5 wide, so it runs from 3.25 to 4.75. Ten unit-wide items
        // centred on 0 run from -5 to 5, which puts item 8 at 3 to 4 and item 9 at 4 to 5, the two
        // in view.
        list.Transform.DispatchEvent(new ViewableAreaChange(new(4f, 0f), new(1.5f, 1f, 1f)));
        Step();
        Step();
        Assert.Equal([8, 9], Shown(list));

        var item = list.GetComponentsInChildren<Item>()[0];
        // With ToggleSelected, a click heard twice would select the item and deselect it again, so
        // finding 8 selected shows that it was handled once. The single click after it toggles the
        // same item off.
        item.Transform.DispatchEvent(new DoubleClickEvent(item.Transform, MouseButton.Left));
        Assert.Equal([8], list.SelectedIndices);
        item.Transform.DispatchEvent(new MouseClickEvent(item.Transform, MouseButton.Left));
        Assert.Equal((0, false), (list.SelectedIndices.Count, item.Selected));
    }

    [Theory]
    // Toggled within a frame, only the last state counts; each change takes effect in the next frame.
    [InlineData(new[] { true, false }, 0)]
    [InlineData(new[] { true }, 1)]
    [InlineData(new[] { true, false, true }, 1)]
    public void A_placeholder_makes_its_real_renderer_only_for_the_state_it_ends_the_frame_in(bool[] toggles, int made)
    {
        var placeholder = new VirtualItemRenderer { Data = 7 };
        new SceneObject("Slot").With(placeholder).Spawn();
        placeholder.SetItemRenderer(Template());

        foreach (var active in toggles)
            placeholder.Active = active;
        Step(2);

        Assert.Equal(made, placeholder.GetComponentsInChildren<Item>().Count);
        Assert.All(placeholder.GetComponentsInChildren<Item>(), item => Assert.Equal(7, item.Data));
    }

    [Fact]
    public void A_placeholder_passes_changes_on_and_lets_its_renderer_go_when_hidden()
    {
        var placeholder = new VirtualItemRenderer { Data = 1 };
        new SceneObject("Slot").With(placeholder).Spawn();
        placeholder.SetItemRenderer(Template());
        placeholder.Active = true;
        Step();
        var real = placeholder.GetComponentInChildren<Item>()!;

        (placeholder.Data, placeholder.Selected, placeholder.Index) = (2, true, 5);
        // No Step comes between, so the placeholder has to forward all three values as they are
        // set, not in its next update.
        Assert.Equal((2, true, 5), ((int)real.Data!, real.Selected, real.Index));

        placeholder.Active = false;
        Step(2);
        Assert.Empty(placeholder.GetComponentsInChildren<Item>());
        // Hiding gives the renderer up for good: the old component itself is gone, not just
        // switched off or moved elsewhere.
        Assert.False(real.StillExists());
    }

    /// <summary>
    /// A positive drag steps towards lower indices by whole items, and the fraction stays in
    /// DragAmount: from 5, a drag of 2.5 gives 5 - 2 = 3 and leaves 0.5. Where no item lies further
    /// that way, as from 0, the drag falls back to 0. CenterOn(99) is held to the last index, 11,
    /// where the places to its right stay empty, so only 9 to 11 are shown.
    /// </summary>
    [Theory]
    [InlineData(5, 2.5f, 3, 0.5f, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, 2.5f, 0, 0f, new[] { 0, 1, 2 })]
    [InlineData(99, -1f, 11, 0f, new[] { 9, 10, 11 })]
    public void A_drag_steps_the_carousel_and_stops_at_its_ends(int start, float drag, int center, float rest, int[] shown)
    {
        var carousel = new Carousel();
        new SceneObject("Carousel").With(Pool(), carousel, new CarouselItemAnimator()).Spawn();
        carousel.SetData(Numbers(12));
        carousel.CenterOn(start);
        Step();
        carousel.DragAmount = drag;
        StepSeconds(1f);
        Assert.Equal((center, rest), (carousel.CenterIndex, carousel.DragAmount));
        Assert.Equal(shown, Shown(carousel));
    }

    [Fact]
    public void A_stepped_carousel_glides_the_leaving_item_out_of_sight_and_the_arriving_one_in_under_its_clip()
    {
        var (carousel, clip) = (new Carousel { NumberOfItems = 3 }, new RenderGroup());
        new SceneObject("Carousel", new SceneObject("Slots").With(clip))
            .With(Pool(), carousel, new CarouselItemAnimator { Slots = clip })
            .Spawn();
        carousel.SetData(Numbers(12));
        carousel.CenterOn(5);
        Step();
        // These are places -1 to 3 of a window of three: 0 to 2 are its slots, and -1 and 3 lie
        // just outside on either side. So slot[0] is where a leaving item ends up and slot[4] is
        // where an arriving one begins.
        var slot = Enumerable.Range(-1, 5).Select(carousel.Layout.PositionOf).ToArray();
        Assert.Equal([true, true, true], slot[1..4].Select(place => clip.IsVisible(clip.Transform.TransformPoint(place))));
        Assert.Equal([false, false], new[] { slot[0], slot[4] }.Select(place => clip.IsVisible(clip.Transform.TransformPoint(place))));

        carousel.CenterNext();
        Step();
        var items = clip.GetComponentsInChildren<Item>();
        // Under the clip and in the order of the data, though the middle ones are made first.
        Assert.Equal([4, 5, 6, 7], items.Select(item => (int)item.Data!));
        var x = items.ToDictionary(item => (int)item.Data!, item => item.Transform.LocalPosition.X);
        // Item 4 is leaving the first slot for place -1, and item 7 is coming from place 3 to the
        // last slot. The margin of 0.01 demands that item 4 has already moved and that item 7 has
        // not yet arrived.
        Assert.InRange(x[4], slot[0].X, slot[1].X - 0.01f);
        Assert.InRange(x[7], slot[3].X + 0.01f, slot[4].X);

        StepSeconds(1f);
        Assert.Equal([5, 6, 7], Shown(carousel));
        // An item taken out of the data goes at once.
        carousel.SetData(Numbers(12).Where(item => (int)item != 6));
        Step();
        Assert.DoesNotContain(6, Shown(carousel));
    }

    [Theory]
    [InlineData(3, 2, new[] { -0.5f, 0.5f })]
    [InlineData(5, 3, new[] { -1f, 0f, 1f })]
    [InlineData(5, 4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(4, 1, new[] { 0f })]
    [InlineData(4, 2, new[] { -0.5f, 0.5f })]
    public void A_few_items_that_all_fit_stand_together_in_the_middle_and_the_window_stays(int slots, int items, float[] gaps)
    {
        var carousel = new Carousel { NumberOfItems = slots, CentresFewItems = true };
        new SceneObject("Carousel").With(Pool(), carousel, new CarouselItemAnimator()).Spawn();
        carousel.SetData(Numbers(items));
        StepSeconds(1f);
        // The middle of the slots, half a slot left of the layout's origin in an even window, whose origin is the right middle slot.
        var middle = slots % 2 == 0 ? -0.5f : 0f;
        // Dividing by Gap and taking off the middle leaves distances from the centre, counted in
        // slots. A single item in four slots stands at -0.5 gaps, which reads as -0.5 - (-0.5) =
        // 0.
        Assert.Equal(gaps, Places(carousel).Select(x => x / carousel.Gap - middle));

        // A step, a drag or another item put in front moves none of them, and nothing more lies beyond either end.
        carousel.CenterNext();
        carousel.DragAmount = -1f;
        StepSeconds(1f);
        carousel.CenterOn(items - 1);
        StepSeconds(1f);
        Assert.Equal((items - 1, 0f), (carousel.CenterIndex, carousel.DragAmount));
        Assert.Equal((false, false), (carousel.MoreBefore, carousel.MoreAfter));
        Assert.Equal(gaps, Places(carousel).Select(x => x / carousel.Gap - middle));
        carousel.CenterOn(0);
        StepSeconds(1f);
        Assert.Equal(0, carousel.CenterIndex);
        Assert.Equal(gaps, Places(carousel).Select(x => x / carousel.Gap - middle));
    }

    /// <summary>
    /// An arrow shows while a step that way brings another item in front; beside a few items that stand together in the middle, all in
    /// sight, none does, wherever the one in front is.
    /// </summary>
    [Theory]
    [InlineData(5, 12, false, 0, false, true)]
    [InlineData(5, 12, false, 5, true, true)]
    [InlineData(5, 12, false, 11, true, false)]
    [InlineData(4, 3, false, 2, true, false)]
    [InlineData(4, 3, true, 0, false, false)]
    [InlineData(4, 3, true, 2, false, false)]
    [InlineData(4, 4, true, 3, false, false)]
    [InlineData(4, 5, true, 0, false, true)]
    public void A_carousel_offers_a_way_only_where_there_is_more_to_see(
        int slots,
        int items,
        bool centresFew,
        int front,
        bool before,
        bool after
    )
    {
        var carousel = new Carousel { NumberOfItems = slots, CentresFewItems = centresFew };
        new SceneObject("Carousel").With(Pool(), carousel, new CarouselItemAnimator()).Spawn();
        carousel.SetData(Numbers(items));
        Step();
        carousel.CenterOn(front);
        StepSeconds(1f);
        Assert.Equal(front, carousel.CenterIndex);
        // With three items in four slots the flag decides: unset, standing on the last item still
        // offers the way back; set, neither way is offered. Five items in four slots do not all
        // fit, so there the ways are offered as usual even with the flag set.
        Assert.Equal((before, after), (carousel.MoreBefore, carousel.MoreAfter));
    }

    [Fact]
    public void Items_that_no_longer_all_fit_keep_the_one_in_front_and_move_until_the_last_is_centred()
    {
        var carousel = new Carousel { NumberOfItems = 3, CentresFewItems = true };
        new SceneObject("Carousel").With(Pool(), carousel, new CarouselItemAnimator()).Spawn();
        carousel.SetData(Numbers(4));
        StepSeconds(1f);
        carousel.CenterOn(2);
        StepSeconds(1f);
        carousel.SetData(Numbers(1));
        StepSeconds(1f);
        // A window of three has its front slot one after its leftmost, so item 0 in front puts
        // LeftMostIndex at 0 - 1 = -1. The earlier front, 2, is beyond the end of data that hold
        // one item.
        Assert.Equal((-1, 0), (carousel.LeftMostIndex, carousel.CenterIndex));

        // The window stays where the lone item put it: that item keeps the front slot and the next one comes in beside it.
        carousel.SetData(Numbers(4));
        StepSeconds(1f);
        Assert.Equal([0f, 1f], Places(carousel).Select(x => x / carousel.Gap));
        // The leftmost index runs from -1, with item 0 in front, to 2, with the last item in front
        // (2 + 1 = 3). The window stands at the minimum, so there is more after but nothing
        // before.
        Assert.Equal((-1, -1, 2), (carousel.LeftMostIndex, carousel.MinimumIndex, carousel.MaximumIndex));
        Assert.Equal((false, true), (carousel.MoreBefore, carousel.MoreAfter));
    }

    [Fact]
    public void A_configured_carousel_lets_go_of_items_that_have_glided_out()
    {
        var (list, config) = (new ItemList(), new CarouselConfig { NumberOfItems = 3 });
        new SceneObject("Carousel").With(list, Pool(), config, new CarouselAnimator()).Spawn();
        list.SetData(Numbers(12));
        Step();
        // CenterOn takes the datum here, not its index. The jump from the start to 7 leaves the
        // first items behind, and once the glide is over only the three in the window may still
        // have a renderer.
        config.CenterOn(list.Data[7]!);
        StepSeconds(1f);
        Assert.Equal([6, 7, 8], Shown(list));
    }

    [Fact]
    public void A_list_of_compositions_keeps_the_objects_of_those_that_stay()
    {
        var (list, source) = (
            new ItemList(),
            new SimpleProviderSource { Template = new SceneObject("Row").With<SubscriptionProvider>().AsTemplate<SubscriptionProvider>() }
        );
        new SceneObject("List").With(list, source, new EngineUIList()).Spawn();
        DataComposition a = new(),
            b = new(),
            c = new(),
            d = new();
        list.SetData([a, b, c]);
        Step();
        // The third row belongs to c, which comes first in the next data. Finding the same object
        // at child 0 shows that rows are matched by their composition and moved, not refilled by
        // position.
        var kept = list.Transform.GetChild(2);
        list.SetData([c, a, d]);
        Step();
        Assert.True(list.GetComponentsInChildren<SubscriptionProvider>().Select(row => row.Data).SequenceEqual([c, a, d]));
        Assert.Same(kept, list.Transform.GetChild(0));
    }

    [Fact]
    public void A_basic_list_rebuilds_one_text_row_per_datum_whenever_its_data_change()
    {
        var template = new SceneObject("Row").With(new Caption { defaultValue = "…" }, new ToStringListItem()).AsTemplate();
        var list = new ItemList();
        new SceneObject("List").With(list, new SimpleItemInstantiator { Template = template }, new ItemListBasicInstantiator()).Spawn();
        list.SetData(new object[] { 42, "Moss" });
        Step();
        Assert.Equal(["42", "Moss"], Rows(list).Select(row => row.Data));
        Assert.Equal(["42", "Moss"], list.GetComponentsInChildren<Caption>().Select(caption => caption.Shown));

        list.SetData(new object[] { 7 });
        Step(2);
        Assert.Equal(["7"], Rows(list).Select(row => row.Data));
        Assert.Throws<ArgumentNullException>(() => Rows(list).Single().Data = null);

        static IEnumerable<ToStringListItem> Rows(Component list) => list.GetComponentsInChildren<ToStringListItem>();
    }

    [Fact]
    public void A_text_row_that_gets_no_datum_shows_its_renderer_s_default()
    {
        var caption = new Caption { defaultValue = "—" };
        new SceneObject("Row").With(caption, new ToStringListItem()).Spawn();
        Step();
        Assert.Equal("—", caption.Shown);
    }

    [Fact]
    public void A_simple_item_hands_the_composition_of_its_datum_to_the_subscribers_below()
    {
        var item = new SimpleListItem();
        var row = new SceneObject("Row").With<SubscriptionProvider>().With(item).Spawn();
        var name = new DismissableData();
        var data = new DataComposition();
        data.Add(name);

        // The item is given a member of the composition, not the composition itself, and has to
        // find the one that member was added to. A composition assigned directly is taken as it
        // is.
        item.Data = name;
        Assert.Same(data, item.Data);
        var other = new DataComposition();
        item.Data = other;
        Assert.Same(other, row.GetComponentOrThrow<SubscriptionProvider>().Data);
        Assert.Throws<ArgumentNullException>(() => item.Data = null);
        Assert.Throws<InvalidCastException>(() => item.Data = "Ember");
    }

    /// <summary>
    /// The {a} that occurs twice is the hard case: replacing by text once per match would wrap both
    /// of them twice. The last brace opens no picture and must come through unchanged.
    /// </summary>
    [Fact]
    public void Every_picture_in_a_dropdown_label_is_resized_once() =>
        Assert.Equal("<size=1.5>{a}</size> <size=1.5><img=b></size><size=1.5>{a}</size> {", Labels.Resized("{a} <img=b>{a} {"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bringing_an_item_into_a_view_that_holds_the_whole_list_leaves_the_scroll_as_it_is(bool sideways)
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        var list = new LayoutListRenderer { ItemRenderer = Template(), Data = new VersionedList<object?>(Numbers(3)) };
        // Content of 2 by 2 in a view of 4 by 4 leaves nothing to scroll either way.
        var content = new MonoElement { Size = new(2f, 2f, 0f) };
        var area = new QuibScrollArea
        {
            Size = new(4f, 4f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableArea = content,
        };
        new SceneObject(
            "Page",
            new SceneObject("Area").With(area),
            new SceneObject("Content").With(content, new BoxCollider(), new ResizingPileLayoutArea(), list)
        ).Spawn();
        Step();

        // The range is 0 on both axes: dividing by it would leave not-a-number in the position.
        if (sideways)
            area.ScrollToHIndex(1);
        else
            area.ScrollToIndex(2, scrollV: true);
        Step();

        Assert.Equal((Vector2.Zero, Vector2.Zero), (area.Scroll, area.TargetViewportPos));
    }

    /// <summary>A list that lays its items out one after another along an axis and gives renderers only to those in view.</summary>
    private static void SpawnRow(ItemList list, PooledItemInstantiator pool, VisibleArea visible) =>
        new SceneObject("List")
            .With(
                list,
                new LayoutBounds(),
                new SimpleAxisArea { Align = Align.Positive },
                pool,
                new LayoutAreaConfig(),
                visible,
                new SimpleListAnimator()
            )
            .Spawn();

    private static Bounds Window(float from) => Bounds.FromMinMax(new(from, -1f), new(from + 2f, 1f));

    private static object[] Numbers(int count) => [.. Enumerable.Range(0, count).Cast<object>()];

    /// <summary>Where the shown items stand across, in the order of the data.</summary>
    private static IEnumerable<float> Places(Component carousel) =>
        carousel
            .GetComponentsInChildren<Item>()
            .Where(item => item.SceneObject.ActiveSelf)
            .OrderBy(item => (int)item.Data!)
            .Select(item => MathF.Round(item.Transform.LocalPosition.X, 3));

    /// <summary>
    /// Sorted by datum, so it tells which items have a renderer but nothing of their order among
    /// the children. Unlike ShownActive, it does not ask whether an item's object is active.
    /// </summary>
    private static IEnumerable<int> Shown(Component list) => list.GetComponentsInChildren<Item>().Select(item => (int)item.Data!).Order();

    private static IEnumerable<int> ShownActive(Component list) =>
        list.GetComponentsInChildren<Item>().Where(item => item.SceneObject.ActiveSelf).Select(item => (int)item.Data!).Order();

    private sealed class AreaMovingPool : PooledItemInstantiator
    {
        public VisibleArea Visible = null!;
        public Bounds? MovedArea;

        public override IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
        {
            if (MovedArea is { } moved)
            {
                // Cleared before the area is set, so the move happens once, and a further request
                // brought about by setting the area would not repeat it.
                MovedArea = null;
                Visible.Area = moved;
            }

            return base.RequestRenderer(datum, selected, index, startingPosition);
        }
    }

    private static Item Template() => new SceneObject("Item").With(new MonoElement { Size = Vector3.One }, new Item()).AsTemplate<Item>();

    private static PooledItemInstantiator Pool() => new() { Template = Template().GetComponentOrThrow<MonoBounds>() };

    /// <summary>
    /// Derives from the dropdown only to reach imageResizeHack, called with a factor of 1.5; being
    /// abstract, it is never instantiated itself.
    /// </summary>
    private abstract class Labels : DropdownWithResizedImageLabels<NameData>
    {
        public static string Resized(string text) => imageResizeHack(text, 1.5f);
    }

    /// <summary>
    /// Keeps the last rendered string instead of drawing it, so that tests can read it from Shown.
    /// </summary>
    private sealed class Caption : StringRenderer
    {
        public string? Shown;

        public override void Render(string? value) => Shown = value;
    }

    /// <summary>
    /// Does nothing on new data, as the tests read Data, Selected and Index straight from the
    /// renderer.
    /// </summary>
    private sealed class Item : BaseItemRenderer
    {
        protected override void HandleDataChange() { }
    }
}
