/*
 * Checks the layouts that move real scene objects: piles, slots, tiles, zoom, fisheye, wheel,
 * centred row and accordion. Box() spawns an object whose collider size is what a layout measures,
 * both for the container and for the items. A test adds items and reads their transforms; piles
 * and tiles place them at once, while the centred row is read after a frame. Fold stands in for an
 * accordion item and records the width and visibility it is given.
 */
namespace Quib.Client.Tests.ui.layout;

public class LegacyLayoutTests : ClientFixture
{
    private static readonly Direction3 Rightwards = new() { X = Direction.Positive };

    [Theory]
    [InlineData(10f, false, 3f)]
    [InlineData(4f, false, 1f)]
    [InlineData(4f, true, 2.5f)]
    public void A_pile_closes_up_and_overhangs_its_box_evenly(float width, bool useMinimumGap, float outer)
    {
        // Three items of 2 with gap 1 stand 3 apart and fit in 10. In a box of 4 the step drops to
        // (4 - 2) / 2 = 1 and they overlap. With the minimum gap of 0.5 enforced the step stays
        // 2.5, and the pile overhangs by 1.5 on each side.
        var pile = new PileLayoutDeprecated(Box(width), default, Rightwards, new(1f, 0f), new(0.5f, 0f), useMinimumGap, false);
        pile.AddItems(Box(2f), Box(2f), Box(2f));
        Assert.Equal([-outer, 0f, outer], pile.GetAllItems().Select(item => item.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_growing_pile_moves_its_neighbours_in_the_pile_around_it()
    {
        var inner = Box(0f).With(out var area, new ResizingPileLayoutArea { XDirection = Direction.Positive, MaxSize = new(5f, 0f) });
        var neighbour = Box(2f);
        var outer = new PileLayoutDeprecated(Box(20f), default, Rightwards, Vector3.Zero);
        outer.AddItems(inner, neighbour);

        // The inner pile is filled after the outer one has placed it. Its 8 units are held to the
        // maximum of 5, so the outer row is 5 + 2 = 7 long, starts at -3.5 and has the neighbour's
        // centre at 2.5.
        area.Layout.AddItems(Box(4f), Box(4f));
        Assert.Equal((5f, 2.5f), (area.Size.X, neighbour.Transform.LocalPosition.X));
    }

    [Fact]
    public void Slots_keep_their_gaps_but_not_at_the_end()
    {
        var (pile, other) = (new PileLayoutDeprecated(Box(10f)), new PileLayoutDeprecated(Box(10f)));
        var (first, evicted, last) = (Box(1f), Box(1f), Box(1f));
        pile.SetItemAtPosition(evicted, 4);
        pile.SetItemAtPosition(first, 1);
        // Slot 4 is already taken, so its item is pushed out and loses its parent.
        pile.SetItemAtPosition(last, 4);
        Assert.Null(evicted.Parent);
        Assert.Throws<OverflowException>(() => pile.SetItemAtPosition(evicted, -1));

        // The transfer keeps the slot numbers, empty ones included, and leaves the source pile
        // empty.
        pile.TransferItems(other);
        Assert.Equal((1, 4, null), (other.GetPosition(first), other.GetPosition(last), pile.GetAtPosition(0)));
        other.RemoveItemLeaveSpacer(last);
        Assert.Null(other.GetAtPosition(2));
    }

    [Fact]
    public void Tiles_that_find_no_room_share_the_last_cell()
    {
        // Two tiles of 3 fit across and two rows of 1 fit down, which makes four cells. Tiles five
        // and six join the fourth at x = 1.5.
        var tiles = new TileLayoutDeprecated(Box(6f, 2f), 0f, default);
        tiles.AddItems([.. Enumerable.Range(0, 6).Select(_ => Box(3f))]);
        Assert.Equal(
            [-1.5f, 1.5f, -1.5f, 1.5f, 1.5f, 1.5f],
            tiles.GetAllItems().Select(item => MathF.Round(item.Transform.LocalPosition.X, 2))
        );
    }

    [Fact]
    public void A_resizing_tile_layout_wraps_at_its_maximum_width()
    {
        var tiles = new ResizingTileLayout(Box(0f), maxSize: new(3f, 0f));
        // Widths 1 and 2 fill the maximum of 3 exactly and stay on one row; the third item wraps
        // to the left end of the next.
        tiles.AddItems(Box(1f), Box(2f), Box(1f));
        Assert.Equal(new Vector3(3f, 2f), tiles.Box.Size);
        Assert.Equal(
            [new(-1f, 0.5f), new(0.5f, 0.5f), new Vector3(-1f, -0.5f)],
            tiles.GetAllItems().Select(item => item.Transform.LocalPosition)
        );
    }

    [Fact]
    public void A_flat_card_zooms_to_fit_a_flat_box()
    {
        var card = Box(2f, 2f);
        // The width would allow 6 / 2 = 3 and the height 4 / 2 = 2, so the smaller wins. Both
        // boxes have zero depth, which must not take part in the ratio.
        new ZoomToFitLayout(Box(6f, 4f)).AddItems(card);
        Assert.Equal(2f.ToV3(), card.Transform.LocalScale);
    }

    [Fact]
    public void The_fisheye_fades_with_the_distance_from_its_peak()
    {
        // The peak doubles the first item, and the extra 1 fades by a quarter for each step away,
        // as there are four items.
        var pile = new FisheyePileLayout(Box(20f), default, Rightwards, Vector3.Zero, new(2f));
        pile.AddItems(Box(1f), Box(1f), Box(1f), Box(1f));
        pile.SetAsZoomPeak(pile.GetAllItems()[0]);
        Assert.Equal([2f, 1.75f, 1.5f, 1.25f], pile.GetAllItems().Select(item => item.Transform.LocalScale.X));
    }

    [Fact]
    public void The_wheel_centres_exactly_the_item_asked_for_even_before_it_has_items()
    {
        var list = new fhw.core.layout.wheel.CarouselLayoutRenderer();
        Box(10f).With(out var area, new fhw.core.layout.wheel.CarouselLayoutArea { LayoutRenderer = list, Indices = 5 }).With(list);
        // The index is asked for while the list is still empty, so it must be remembered until the
        // items arrive. With five visible places, 13 in the middle shows 11 to 15.
        area.CenterOnIndex(13);
        area.Layout.AddItems([.. Enumerable.Range(0, 22).Select(_ => Box(1f))]);
        Assert.Equal([11, 12, 13, 14, 15], area.Layout.Targets.Index().Where(target => target.Item.Visible).Select(target => target.Index));
    }

    [Fact]
    public void A_centred_row_keeps_its_items_when_it_loses_anchors()
    {
        var row = Box(0f).AddComponent<CenterLayout>();
        row.Init(2f, 0.5f, 0f, autoPosition: true);
        row.ItemCollection.SetItems([Box(1f), Box(1f), Box(1f)]);
        // The two items left have to close up around zero once a frame has passed; the filter
        // below leaves out entries that no longer exist.
        row.ItemCollection.RemoveItem(row.ItemCollection[0]);
        Step();
        Assert.Equal([-1.25f, 1.25f], row.ItemCollection.Where(item => item.Exists).Select(item => item.Transform.Position.X));
    }

    [Theory]
    [InlineData(3.1f, 0f, new[] { -1.05f, -0.03f, 0.99f }, 1f, new[] { true, true, true })]
    [InlineData(2.04f, 0.9f, new[] { -0.57f, 0.35f, 1.27f }, 0.9f, new[] { true, true, false })]
    [InlineData(2.04f, 0f, new[] { -0.6867f, 0f, 0.6867f }, 0.6667f, new[] { true, true, true })]
    public void An_accordion_narrows_its_items_to_fit_and_hides_what_sticks_out(
        float width,
        float minWidth,
        float[] centres,
        float itemWidth,
        bool[] shown
    )
    {
        // The expected centres imply a gap of 0.02. In 2.04, three items get (2.04 - 0.04) / 3 =
        // 0.6667 each. With a minimum of 0.9 they cannot shrink that far, and the third ends at
        // 1.72, past the edge at 1.02, so it is hidden.
        Box(width).At(4f, 0f).With(out AccordionLayoutArea area);
        var items = Enumerable.Range(0, 3).Select(_ => Box(1f).AddComponent(new Fold { MinWidth = minWidth })).ToArray();
        area.Layout.AddItems([.. items.Select(item => item.SceneObject)]);

        // The container stands at x = 4 and world positions are read, so 4 is taken off to compare
        // from its centre.
        Assert.Equal(centres, items.Select(item => MathF.Round(item.Transform.Position.X - 4f, 4)));
        Assert.All(items, item => Assert.Equal(itemWidth, item.Size.X, 0.0001f));
        Assert.Equal(shown, items.Select(item => item.Shown));
    }

    [Fact]
    public void An_accordion_gives_its_items_back_their_width_when_there_is_room_again()
    {
        Box(2f).With(out AccordionLayoutArea area);
        var items = Enumerable.Range(0, 3).Select(_ => Box(1f).AddComponent(new Fold())).ToArray();
        area.Layout.AddItems([.. items.Select(item => item.SceneObject)]);
        Assert.All(items, item => Assert.True(item.Size.X < 1f));

        area.Layout.RemoveItems(items[2].SceneObject);
        // Two items of 1 and the gap now fit in 2.5, so the widths must return to 1 rather than
        // stay at the narrowed value.
        area.Layout.Box.Size = new(2.5f, 1f);
        area.Layout.PerformLayout();

        Assert.Equal([1f, 1f], items[..2].Select(item => item.Size.X));
        Assert.Equal(2, area.Layout.Items.Count);
    }

    /// <summary>Shows its width and visibility on its own collider.</summary>
    private sealed class Fold : AccordionItemRenderer
    {
        public bool Shown = true;

        protected override void HandleDataChange() { }

        protected override void resize() => RequireComponent<BoxCollider>().Size = Size;

        protected override void updateShow() => Shown = Show;
    }

    /// <summary>
    /// The collider has no depth, and the object is spawned at once, so the layouts work on live
    /// objects.
    /// </summary>
    private static SceneObject Box(float width, float height = 1f) =>
        new SceneObject("Box").With(new BoxCollider { Size = new(width, height) }).Spawn();
}
