/*
 * Spawns a tile list of three cards and hands its data source the selection with which a card zoom
 * closed. The constructor steps once after setting the data, before any test runs. Each test then
 * calls changeCenterFocusOnZoomClose and steps again, because the tile is selected in that later
 * step and not in the call itself.
 */
using jux.collection;
using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.features.collection;

/// <summary>The collection's tile view: the tile of the card that a zoom ended on is marked once its cell is there.</summary>
public sealed class TileViewTests : CardRig
{
    private readonly CollectionTileViewDataSource source;
    private readonly ArchetypeComponent[] cards;

    public TileViewTests()
    {
        SpawnItemServices();
        var tiles = CollectionScene.tileList(out var view);
        source = new CollectionTileViewDataSource { uiList = view };
        tiles.With(source).Spawn();
        cards = Enumerable.Range(1, 3).Select(number => Creature(number).GetOne<ArchetypeComponent>()).ToArray();
        source.setData(CollectionDataTabButton.CardsViewKind, cards, resetScroll: true);
        Step();
    }

    [Fact]
    public void Closing_the_zoom_on_another_card_marks_its_tile_at_the_end_of_the_frame()
    {
        // The selection points at index 2, the third of the three cards, and the same index is
        // expected as the selected row.
        source.changeCenterFocusOnZoomClose(new DataComposition(new CardZoomSelectionData(cards, 2)), EventArgs.Empty);
        Assert.Empty(source.SelectedRows);

        Step();
        Assert.Equal([2], source.SelectedRows);
        Assert.True(source.uiList.CellAt(2)!.GetComponent<SmallUnivItemRenderer>()!.Selected.Value);
    }

    [Fact]
    public void A_zoom_closed_on_a_card_that_is_not_shown_selects_nothing()
    {
        var selection = new CardZoomSelectionData(cards, 0);
        // Moves the selection to card 9, while the list holds only cards 1 to 3, so no row can
        // match.
        selection.updateSelection(Creature(9).GetOne<ArchetypeComponent>());
        source.changeCenterFocusOnZoomClose(new DataComposition(selection), EventArgs.Empty);
        Step();
        Assert.Empty(source.SelectedRows);
    }
}
