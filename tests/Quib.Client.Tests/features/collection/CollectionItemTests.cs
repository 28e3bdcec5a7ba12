/*
 * Checks one collection card cell against the signed-in player's collection model. The constructor
 * spawns the scene objects the tests look up and one cell, and show() puts a card on that cell and
 * steps the scene. Tests change ownership by passing messages to Receive, then either show the
 * card again or call reloadData before they read the cell's plates, marker or highlight. As one
 * cell shows several cards in turn, several tests check that nothing of the card before stays
 * behind.
 */
namespace Quib.Client.Tests.features.collection;

public sealed class CollectionItemTests : SignedInFixture
{
    private readonly SimpleQuibCollectionItem item;

    public CollectionItemTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().WithInput().Spawn();
        Finder.ClearCache();
        // With a manifest that lists nothing, the card pictures are missing at once and the cards show their stand-ins.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
        item = CollectionItemTemplates.CollectionCard().OnLayer(Ui.Layer).Spawn().RequireComponent<SimpleQuibCollectionItem>();
        Step();
    }

    private static CollectionModel Model => CollectionModel.Instance;

    private static NewCollectionItems News => Finder.FindOrThrow<NewCollectionItems>();

    /// <summary>
    /// The stack is built only to reach its archetype component, which is what the cell takes as
    /// data. A card without a stack throws here, before the cell is touched.
    /// </summary>
    private static ArchetypeComponent stackOf(ArchetypeID id) => Cards.GetCardStack(id, Model.OwnedCount(id), 0)!.Archetype;

    /// <summary>
    /// Energies are left out because a free one shows the infinite mark instead of a count. Pass
    /// the cards already picked as besides, or a second call may return the same card.
    /// </summary>
    private static ArchetypeID unownedCard(params ArchetypeID[] besides) =>
        CardWhere(card => Model.OwnedCount(card.ArchetypeID) == 0 && !card.IsEnergy() && !besides.Contains(card.ArchetypeID)).ArchetypeID;

    private void show(ArchetypeID id)
    {
        item.Data = stackOf(id);
        Step();
    }

    /// <summary>
    /// The copies are tradable so that a later ItemsLocked message with a Tradable count has
    /// something to hold.
    /// </summary>
    private void receiveTradable(ArchetypeID id, int copies) =>
        Receive(new ItemsAddedToCollection { Items = [.. Enumerable.Range(0, copies).Select(_ => Copy(id, tradable: true))] });

    [Fact]
    public void A_reused_cell_marks_only_its_own_card_as_new_and_the_card_it_showed_before_stays_new()
    {
        var first = unownedCard();
        var second = unownedCard(first);
        // A third kind of card is needed: owned and not new, so the cell has to drop the marker it
        // showed for the card before.
        var seen = CardWhere(card => Model.OwnedCount(card.ArchetypeID) > 0 && !News.IsNew(card.ArchetypeID)).ArchetypeID;
        receiveTradable(first, 1);
        receiveTradable(second, 1);
        Assert.True(News.IsNew(first) && News.IsNew(second));

        show(first);
        Assert.Equal((Guid)first, item.NewMarker!.ArchetypeID);

        show(second);
        Assert.Equal((Guid)second, item.NewMarker!.ArchetypeID);
        // Moving the cell on to the second card takes the marker with it but must not use up the
        // first card's newness.
        Assert.True(News.IsNew(first));

        show(seen);
        Assert.Null(item.NewMarker);
        Assert.True(News.IsNew(second));
    }

    [Fact]
    public void Clearing_the_marker_of_a_new_card_forgets_that_it_is_new()
    {
        var card = unownedCard();
        receiveTradable(card, 1);
        show(card);

        item.clearNewItemNotification();
        Step();

        Assert.Null(item.NewMarker);
        Assert.False(News.IsNew(card));
    }

    [Fact]
    public void Held_copies_show_apart_from_the_free_ones_until_they_are_freed_and_an_unowned_card_is_grey()
    {
        var card = unownedCard();
        show(card);
        // With no copies the plain count plate still shows, reading 0, and the plate that splits
        // free from held copies is hidden.
        Assert.Equal((true, false, "0"), (item.CardQtyAnchor!.ActiveSelf, item.TradeableAnchor!.ActiveSelf, item.cardCount!.Text));
        Assert.True(grey());

        receiveTradable(card, 3);
        show(card);
        Assert.Equal((true, "3"), (item.CardQtyAnchor!.ActiveSelf, item.cardCount!.Text));
        // The lone count says what it counts, and stands with its word in the middle of the plate.
        Assert.Equal((true, L.LT(OwnedPanel.OwnedCaption)), (item.cardCountCaption!.SceneObject.ActiveSelf, item.cardCountCaption.Text));
        // The count is placed by its centre and the caption by its right edge, so the outer edges
        // are X plus half a width and X minus a whole width. For instance, a count at 22 with
        // width 16 ends at 30, a caption at 10 with width 40 starts at -30, and their middle is 0.
        var right = item.cardCount.Transform.LocalPosition.X + item.cardCount.TextSize.X / 2f;
        var left = item.cardCountCaption.Transform.LocalPosition.X - item.cardCountCaption.TextSize.X;
        Assert.Equal(0f, (left + right) / 2f, 0.01f);
        Assert.False(grey());

        // Holding 2 of the 3 copies leaves 1 free, so the split plate replaces the plain one and
        // reads 1 and 2. The cell's card is unchanged, so reloadData is enough to read the new
        // counts.
        Receive(new ItemsLocked { ArchCounts = [new() { ArchetypeID = card, Tradable = 2 }] });
        item.reloadData();
        Assert.Equal((false, true), (item.CardQtyAnchor!.ActiveSelf, item.TradeableAnchor!.ActiveSelf));
        Assert.Equal(("1", "2"), (item.tradeableCountText!.Text, item.lockedCountText!.Text));

        Receive(new ItemsUnlocked { ArchCounts = [new() { ArchetypeID = card, Tradable = 2 }] });
        item.reloadData();
        Assert.Equal((true, "3"), (item.CardQtyAnchor!.ActiveSelf, item.cardCount!.Text));
    }

    [Fact]
    public void A_free_energy_always_shows_the_infinite_mark_alone_in_the_middle_of_its_plate()
    {
        // The cell showed an owned card with the word of its count before.
        var card = unownedCard();
        // An owned card switches the caption on and moves the count off centre, and the energy
        // shown next has to undo both.
        receiveTradable(card, 2);
        show(card);
        show(Cards.FreeEnergy.First());

        Assert.Equal((true, SimpleQuibCollectionItem.infinite), (item.CardQtyAnchor!.ActiveSelf, item.cardCount!.Text));
        Assert.Equal((false, 0f), (item.cardCountCaption!.SceneObject.ActiveSelf, item.cardCount.Transform.LocalPosition.X));
    }

    [Fact]
    public void Selecting_the_same_card_twice_turns_the_highlight_off_again()
    {
        var card = unownedCard();
        show(card);

        // The four calls turn the highlight on, off, on and off. The third is there so that the
        // last one, for a different card, has a highlight to remove.
        item.SetSelection(card);
        Assert.True(item.HighlightShown);
        item.SetSelection(card);
        Assert.False(item.HighlightShown);
        item.SetSelection(card);
        item.SetSelection(unownedCard(card));
        Assert.False(item.HighlightShown);
    }

    [Fact]
    public void A_cell_reused_for_a_chosen_card_glows_when_its_list_marks_it_chosen()
    {
        // The inner search finds the chosen card again and the outer one leaves it out, which
        // relies on the search giving the same match each time.
        var (chosen, other) = (unownedCard(), unownedCard(unownedCard()));
        show(chosen);
        item.Selected = true;
        Assert.True(item.HighlightShown);

        // The card leaves the view and the cell shows another one, which is not chosen.
        show(other);
        item.Selected = false;
        Assert.False(item.HighlightShown);

        show(chosen);
        item.Selected = true;
        Assert.True(item.HighlightShown);
    }

    private bool grey() => item.CardRenderer!.Front!.GetComponentInChildren<CardImageRenderer>(includeInactive: true)!.IsUnownedGrey;
}
