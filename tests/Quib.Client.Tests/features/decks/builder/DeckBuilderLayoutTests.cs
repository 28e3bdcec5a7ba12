/*
 * Covers two layouts for the deck builder and the area elements that wrap them. The Rurure layout
 * places children in rows and sizes its box to the rows, while the older one leaves children where
 * they are and only reports each pass. The first tests use the layouts directly on boxes. The last
 * two put a list renderer on an area and let frames pass, so that the list creates its cards and
 * the area lays them out.
 */
namespace Quib.Client.Tests.features.decks.builder;

/// <summary>The deck builder's own layouts: rows that wrap inside a box which grows to fit them, and a layout that only reports.</summary>
public sealed class DeckBuilderLayoutTests : ClientFixture
{
    private static SceneObject box(float width, float height = 1f) =>
        new SceneObject("Box").With(new BoxCollider { Size = new(width, height, 0f) }).Spawn();

    /// <summary>
    /// The padding is set before the children are added, so they are laid out with it from the
    /// start.
    /// </summary>
    private static RurureDeckBuilderLayout rows(float width, float padding, params float[] children)
    {
        var layout = new RurureDeckBuilderLayout(box(width)) { ItemPadding = padding };
        layout.AddItems([.. children.Select(child => box(child))]);
        return layout;
    }

    /// <summary>
    /// Positions count from the box's centre. At width 4 the left edge is -2, so the first centre
    /// is -2 + 0.1 + 0.5 = -1.4, and each next one lies 1 + 2 × 0.1 = 1.2 further. At width 2 the
    /// wide child sits at -1 + 1.5 = 0.5. At width 2.5 a third child would end at 1.75, past the
    /// edge at 1.25, and starts again at -0.75.
    /// </summary>
    [Theory]
    // Three narrow children share the first row, each its padding from its neighbours.
    [InlineData(4f, 0.1f, new[] { 1f, 1f, 1f }, 1, new[] { -1.4f, -0.2f, 1f })]
    // A first child wider than the box runs off at once and leaves the first row empty.
    [InlineData(2f, 0f, new[] { 3f }, 2, new[] { 0.5f })]
    // The third child would pass the right edge and begins the second row.
    [InlineData(2.5f, 0f, new[] { 1f, 1f, 1f }, 2, new[] { -0.75f, 0.25f, -0.75f })]
    public void Children_fill_rows_from_the_left_and_wrap_at_the_right_edge(
        float width,
        float padding,
        float[] children,
        int rowsUsed,
        float[] centres
    )
    {
        var layout = rows(width, padding, children);

        Assert.Equal(rowsUsed, layout.rows);
        // Rounded to three places so that float error does not fail the comparison.
        Assert.Equal(centres, layout.GetAllItems().Select(child => MathF.Round(child.Transform.LocalPosition.X, 3)));
    }

    [Fact]
    public void The_box_grows_to_the_rows_used_and_shrinks_to_nothing_without_children()
    {
        var layout = rows(2.5f, 0.1f, 1f, 1f, 1f);
        // Two rows, each one child high plus a single padding, make 2.2.
        Assert.Equal(2f * (1f + 0.1f), layout.Box.Size.Y, 4);
        Assert.NotEqual(layout.GetAllItems()[0].Transform.LocalPosition.Y, layout.GetAllItems()[2].Transform.LocalPosition.Y);

        layout.RemoveAllItems();
        Assert.Equal((0, 0f), (layout.rows, layout.Box.Size.Y));
    }

    [Fact]
    public void A_layout_without_a_box_cannot_be_made_and_its_size_cannot_be_set()
    {
        // It has no BoxCollider, which the layout needs as the box to fill.
        var bare = new SceneObject("Bare").Spawn();
        Assert.Equal(
            RurureDeckBuilderLayout.NoBoxMessage,
            Assert.Throws<InvalidOperationException>(() => new DeckBuilderLayout(bare)).Message
        );
        Assert.Equal(
            RurureDeckBuilderLayout.MaxSizeMessage,
            Assert.Throws<NotSupportedException>(() => rows(2f, 0f).MaxSize = Vector3.One).Message
        );
    }

    [Fact]
    public void The_same_padding_twice_lays_out_once_and_the_older_layout_reports_each_pass()
    {
        var layout = rows(4f, 0.1f, 1f);
        var passes = 0;
        var area = box(4f);
        // Listeners are held weakly, so the test keeps its own.
        Action<BaseLayout.LayoutPerformed> countPass = _ => passes++;
        area.Transform.AddListener(countPass);
        var watched = new RurureDeckBuilderLayout(area);
        watched.ItemPadding = 0.2f;
        watched.ItemPadding = 0.2f;
        // Making the layout causes no pass and setting an equal padding causes none either, so
        // only the first assignment counts.
        Assert.Equal(1, passes);
        Assert.Equal(1, layout.rows);

        var older = new DeckBuilderLayout(box(4f));
        var reports = 0;
        Action<DeckBuilderLayout.LayoutCompleteEvent> countReport = _ => reports++;
        older.AddListener(countReport);
        older.AddItems(box(1f));
        Assert.Equal(1, reports);
        GC.KeepAlive(countPass);
        GC.KeepAlive(countReport);
    }

    [Fact]
    public void A_list_on_the_wrapping_area_lays_its_cards_out_in_rows_with_the_padding_set_once_the_area_is_made()
    {
        var list = new LayoutListRenderer { ItemRenderer = card(), Data = new VersionedList<object?>([1, 2, 3]) };
        var area = new RurureDeckBuilderLayoutArea { _itemPadding = 0.1f };
        var page = new SceneObject("Cards").With(new BoxCollider { Size = new(2.5f, 1f, 0f) }, area, list).Spawn();
        Step();
        // The authored padding is not the layout's until it is written.
        Assert.Equal(0f, area.Layout.ItemPadding);

        // Writing through the property hands the value to the layout, even though it equals the
        // authored one.
        area.ItemPadding = 0.1f;
        Step();

        Assert.Equal(2, area.Layout.rows);
        // With padding each card takes 1.2, so two fit into 2.5 and the third wraps. The width
        // stays and the height becomes 2.2.
        Assert.Equal(new Vector3(2.5f, 2f * (1f + 0.1f), 0f), area.Size);
        Assert.Equal(3, list.Items.Count);
        var destroyed = 0;
        Action<FHWElementDestroyed> count = _ => destroyed++;
        area.AddListener(count);
        page.Destroy();
        Step();
        // Destroying the page must announce the area's end once, not once per component or card.
        Assert.Equal(1, destroyed);
        GC.KeepAlive(count);
    }

    [Fact]
    public void A_list_on_the_older_area_keeps_its_cards_at_its_origin_and_reports_its_passes()
    {
        var list = new LayoutListRenderer { ItemRenderer = card(), Data = new VersionedList<object?>([1, 2, 3]) };
        var area = new DeckBuilderLayoutArea();
        new SceneObject("Cards").With(new BoxCollider { Size = new(2.5f, 1f, 0f) }, area, list).Spawn();
        var reports = 0;
        Action<DeckBuilderLayout.LayoutCompleteEvent> countReport = _ => reports++;
        // Added after spawning but before the first frame, in time for the pass in which the list
        // adds its cards.
        area.Layout.AddListener(countReport);
        Step();

        Assert.Equal(3, list.Items.Count);
        Assert.Equal(3, area.Layout.GetAllItems().Length);
        Assert.All(area.Layout.GetAllItems(), child => Assert.Equal(Vector3.Zero, child.Transform.LocalPosition));
        // Only a minimum is asked for, since the number of passes is not part of the rule.
        Assert.True(reports >= 1);
        GC.KeepAlive(countReport);
    }

    private static Card card() => new SceneObject("Card").With(new BoxCollider { Size = new(1f, 1f, 0f) }, new Card()).AsTemplate<Card>();

    /// <summary>
    /// Ignores its data, as the tests need only its one by one box.
    /// </summary>
    private sealed class Card : BaseItemRenderer
    {
        protected override void HandleDataChange() { }
    }
}
