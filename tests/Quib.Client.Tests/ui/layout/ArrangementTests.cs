/*
 * Checks the layout arithmetic on plain bounds, with no scene: piles that overlap to fit, tiles
 * that wrap, a row that grows from its alignment, and the scroll that brings an item to the
 * middle. Each layout is configured, given its boxes by SetItems, and then read through
 * Transforms, whose positions are the centres of the items. Boxes() supplies equal boxes centred
 * on the origin.
 */
namespace Quib.Client.Tests.ui.layout;

public class ArrangementTests
{
    [Theory]
    [InlineData(3, 2f, 1f, Align.Center, Direction.Positive, new[] { -3f, 0f, 3f })]
    [InlineData(3, 6f, 1f, Align.Center, Direction.Positive, new[] { -2f, 0f, 2f })]
    [InlineData(4, 1f, 0f, Align.CenterAsymmetric, Direction.Positive, new[] { -2f, -1f, 0f, 1f })]
    [InlineData(2, 2f, 1f, Align.Negative, Direction.Negative, new[] { -1f, -4f })]
    [InlineData(1, 2f, 1f, Align.Positive, Direction.Fixed, new[] { 4f })]
    [InlineData(2, 12f, 1f, Align.Center, Direction.Positive, new[] { 0f, 0f })]
    public void A_pile_aligns_its_items_and_overlaps_them_to_fit(
        int count,
        float width,
        float gap,
        Align align,
        Direction direction,
        float[] xs
    )
    {
        // The box is 10 wide. Three items of 2 with gap 1 need 8 and stand 3 apart. Three of 6
        // would need 20, so the step shrinks to (10 - 6) / 2 = 2. Items of 12 exceed the box by
        // themselves, and the step stops at 0 instead of turning negative.
        var pile = new PileLayout
        {
            MaxSize = new(10f, 1f, 1f),
            MaxGap = new(gap, 0f),
            Alignment = new() { X = align },
            LayoutDirection = new() { X = direction },
        };
        pile.SetItems(Boxes(count, new(width, 1f, 1f)));
        Assert.Equal(xs, pile.Transforms.Select(place => place.Position.X));
    }

    [Theory]
    [InlineData(TileLayout.Modes.RowsFirst, 10f, 0f, "-4,1.5 -1,1.5 2,1.5 -4,-1.5 -1,-1.5")]
    [InlineData(TileLayout.Modes.RowsFirst, 10f, 4.5f, "-4,1.25 -1,1.25 2,1.25 2,1.25 2,1.25")]
    [InlineData(TileLayout.Modes.RowsFirst, 0f, 0f, "-6,0 -3,0 0,0 3,0 6,0")]
    [InlineData(TileLayout.Modes.ColumnsFirst, 0f, 8f, "-1.5,3 -1.5,0 -1.5,-3 1.5,3 1.5,0")]
    public void Tiles_wrap_and_overflow_into_the_last_cell(TileLayout.Modes mode, float width, float height, string places)
    {
        // Tiles of 2 with gap 1 repeat every 3, so a width of 10 holds three (8) but not four
        // (11). Two rows need 5, so a height of 4.5 leaves one row, and tiles four and five land
        // on the third. A limit of 0 means none.
        var tiles = new TileLayout
        {
            Mode = mode,
            MaxSize = new(width, height),
            Gap = Vector2.One,
        };
        tiles.SetItems(Boxes(5, new(2f, 2f)));
        // Adding 0f turns a negative zero into a plain one, which would otherwise print as "-0"
        // and fail the text comparison.
        Assert.Equal(
            places,
            string.Join(
                ' ',
                tiles.Transforms.Select(place => FormattableString.Invariant($"{place.Position.X + 0f},{place.Position.Y + 0f}"))
            )
        );
    }

    [Theory]
    [InlineData(Align.Center, Direction.Positive, 0f, -2.5f, 1.5f, 7f)]
    [InlineData(Align.Positive, Direction.Positive, 0f, 1f, 5f, 7f)]
    [InlineData(Align.Center, Direction.Negative, 0f, 2.5f, -1.5f, 7f)]
    [InlineData(Align.Center, Direction.Positive, 1f, -1.5f, 2.5f, 8f)]
    [InlineData(Align.Positive, Direction.Fixed, 0f, 2f, 2f, 4f)]
    public void A_row_grows_from_its_alignment(Align align, Direction direction, float padding, float first, float second, float length)
    {
        // Widths 2 and 4 with gap 1 make 7, so a centred row starts at -3.5 and its centres are
        // -2.5 and 1.5. Padding counts towards the length but not the centring: with 1 the length
        // is 8 and both centres move by 1. Fixed stacks both items in the same 4 units.
        var row = new SimpleAxisLayout
        {
            Align = align,
            Direction = direction,
            Gap = 1f,
            StartPadding = padding,
        };
        row.SetItems([new Bounds(default, new(2f, 1f)), new Bounds(default, new(4f, 3f))]);
        Assert.Equal([first, second], row.Transforms.Select(place => place.Position.X));
        Assert.Equal(new Vector3(length, 3f), row.GetEncapsulatingBounds().Size);

        var version = row.Version;
        // Assigning the value already held must not raise the version, or readers would see a
        // change where there is none.
        row.Gap = 1f;
        Assert.Equal(version, row.Version);
    }

    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(4, 0.4375f)]
    [InlineData(99, 1f)]
    public void An_item_is_scrolled_as_near_to_the_middle_as_it_can_get(int index, float scroll)
    {
        // The row spans 0 to 10 and the view is 2 wide, leaving 8 to scroll. Item 4 has its centre
        // at 4.5, so the view starts at 3.5, and 3.5 / 8 = 0.4375. Indices off either end are held
        // to 0 and 1.
        var row = new SimpleAxisLayout { Align = Align.Positive };
        row.SetItems(Boxes(10, Vector3.One));
        Assert.Equal(new Vector2(scroll, 1f), LayoutUtil.GetItemIndexScroll(new Vector2(2f, 2f), row, row.GetEncapsulatingBounds(), index));
    }

    private static IEnumerable<Bounds> Boxes(int count, Vector3 size) => Enumerable.Repeat(new Bounds(default, size), count);
}
