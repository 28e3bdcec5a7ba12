/*
 * Drives the trade model directly, with no dialog, on cards and copies from the signed-in fixture.
 * Right is the offered side and Left the requested one; SetCount changes a side, and the tests
 * read the stacks, the identical card and whether Done is enabled. Copies are received before the
 * model is created, since Done depends on how many the player holds free. A counter-offer starts
 * from a lot with its sides swapped and has to differ from it before Done comes on.
 */
using jux.trade;
using Quib.LocalServer.Commerce;

namespace Quib.Client.Tests.features.trade;

/// <summary>The trade being put together: the counts of each side, Done held to the free copies, and a counter-offer mirrored.</summary>
public sealed class CreateTradeModelTests : SignedInFixture
{
    /// <summary>
    /// Sorting by id makes the choice repeatable: the same skip gives the same card at each call,
    /// and different skips give different cards, so tests may call card(4) repeatedly instead of
    /// keeping it.
    /// </summary>
    private static ArchetypeComponent card(int skip) =>
        Archetypes.Find().All.Values.Where(card => card.IsCard()).OrderBy(card => (Guid)card.ArchetypeID).Skip(skip).First();

    /// <summary>
    /// Gives the player copies by delivering the message that announces new items. They are
    /// tradable, as Done counts only copies free to trade.
    /// </summary>
    private void own(ArchetypeComponent archetype, int copies) =>
        Receive(
            new ItemsAddedToCollection { Items = [.. Enumerable.Range(0, copies).Select(_ => Copy(archetype.ArchetypeID, tradable: true))] }
        );

    [Fact]
    public void A_side_holds_the_count_set_and_Done_waits_for_both_sides_within_the_free_copies()
    {
        var offered = card(3);
        own(offered, 2);
        var model = new CreateTradeModel(TradeTypes.Public);

        // Three are offered while two are held. The model keeps the excess count, and only Done
        // shows that it is not covered.
        model.SetCount(offered, PointerPositions.Right, 3);
        model.SetCount(card(4), PointerPositions.Left, 1);
        Assert.False(model.DoneButtonEnable);

        model.SetCount(offered, PointerPositions.Right, 2);
        Assert.True(model.DoneButtonEnable);

        var before = model.Version;
        // A count below zero removes the card's stack altogether. The version has to rise with it,
        // and Done goes off because the requested side is now empty.
        model.SetCount(card(4), PointerPositions.Left, -1);
        Assert.False(model.RequestStacks.Stacks.ContainsKey(card(4).ArchetypeID));
        Assert.True(model.Version > before);
        Assert.False(model.DoneButtonEnable);
    }

    // An avatar item moves with its form for the other figure, so Done waits until the player holds both forms free; the shop
    // grants both when either is bought.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_offered_avatar_item_takes_its_other_form_along_and_Done_needs_both_held_free(int formsOwned, bool done)
    {
        var offer = Server.Service<ShopCatalogue>().Listings.Select(listing => listing.Product).OfType<ShopCatalogue.AvatarOffer>().First();
        var forms = offer.Forms.Select(Cards.GetArchetype).OfType<ArchetypeComponent>().ToList();
        Assert.Equal(2, forms.Count);
        foreach (var form in forms.Take(formsOwned))
            own(form, 1);
        var model = new CreateTradeModel(TradeTypes.Public);

        // The linked list yields both forms, the given one included, so the offer ends up with two
        // stacks. With one form owned the other is uncovered and Done stays off.
        foreach (var form in Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(forms[0]))
            model.SetCount(form, PointerPositions.Right, 1);
        model.SetCount(card(4), PointerPositions.Left, 1);

        Assert.Equal(2, model.OfferStacks.Stacks.Count);
        Assert.Equal(done, model.DoneButtonEnable);
    }

    [Fact]
    public void The_same_card_on_both_sides_is_found()
    {
        var both = card(5);
        own(both, 1);
        var model = new CreateTradeModel(TradeTypes.Public);
        model.SetCount(both, PointerPositions.Right, 1);
        // One side alone is no clash; the card is reported only once it also stands on the
        // requested side.
        Assert.Null(model.IdenticalCard);

        model.SetCount(both, PointerPositions.Left, 1);

        Assert.Equal((Guid)both.ArchetypeID, model.IdenticalCard);
    }

    [Fact]
    public void A_counter_offer_opens_mirrored_and_is_ready_only_once_it_differs()
    {
        var (wanted, offered) = (card(6), card(7));
        own(wanted, 2);
        // The lot's items are what its maker gives, so they open as this player's request (2), and
        // the card price is what the maker wants, so it opens as the offer (1).
        var lot = new TradeLot
        {
            ID = Guid.NewGuid(),
            Items = [Copy(offered.ArchetypeID), Copy(offered.ArchetypeID)],
            CardPrice = new() { [(Guid)wanted.ArchetypeID] = 1 },
        };

        var model = new CreateTradeModel(TradeTypes.CounterOffer, TradePartner.Of(Guid.NewGuid(), "Someone", isFriend: true), lot);

        Assert.Equal(1, model.OfferStacks.CountOf(wanted.ArchetypeID));
        Assert.Equal(2, model.RequestStacks.CountOf(offered.ArchetypeID));
        Assert.False(model.DoneButtonEnable);
        // Asking for one copy instead of two is a change and turns Done on. Going back to two
        // equals the lot again and turns it off, so the comparison is with the lot's counts, not
        // with whether anything was ever edited.
        model.SetCount(offered, PointerPositions.Left, 1);
        Assert.True(model.DoneButtonEnable);
        model.SetCount(offered, PointerPositions.Left, 2);
        Assert.False(model.DoneButtonEnable);
    }

    // The server refuses a trade with a card on both sides, and a counter-offer is sent unchecked, so Done waits until it is gone.
    [Fact]
    public void A_counter_offer_with_a_card_on_both_sides_keeps_Done_off_until_the_card_leaves_one()
    {
        var (wanted, offered) = (card(6), card(7));
        own(wanted, 2);
        var lot = new TradeLot
        {
            ID = Guid.NewGuid(),
            Items = [Copy(offered.ArchetypeID)],
            CardPrice = new() { [(Guid)wanted.ArchetypeID] = 1 },
        };
        var model = new CreateTradeModel(TradeTypes.CounterOffer, TradePartner.Of(Guid.NewGuid(), "Someone", isFriend: true), lot);

        // The wanted card already stands on the offered side through the mirroring, so requesting
        // one puts it on both.
        model.SetCount(wanted, PointerPositions.Left, 1);
        Assert.Equal((Guid)wanted.ArchetypeID, model.IdenticalCard);
        Assert.False(model.DoneButtonEnable);

        model.SetCount(wanted, PointerPositions.Left, 0);
        // Removing the clash alone would leave the trade equal to the lot, and Done would stay off
        // for that reason. Offering two instead of one supplies the change, and both copies are
        // held.
        model.SetCount(wanted, PointerPositions.Right, 2);
        Assert.True(model.DoneButtonEnable);
    }

    [Fact]
    public void A_counter_offer_of_a_card_this_client_lacks_leaves_it_out_and_counts_as_changed()
    {
        var wanted = card(6);
        own(wanted, 1);
        // The item's id is new and belongs to no known archetype, so the requested side opens
        // empty and already differs from the lot without any edit.
        var lot = new TradeLot
        {
            ID = Guid.NewGuid(),
            Items = [Copy(new(Guid.NewGuid()))],
            CardPrice = new() { [(Guid)wanted.ArchetypeID] = 1 },
        };

        var model = new CreateTradeModel(TradeTypes.CounterOffer, TradePartner.Of(Guid.NewGuid(), "Someone", isFriend: true), lot);

        Assert.Empty(model.RequestStacks.Stacks);
        Assert.True(model.HasChanges);
    }

    [Fact]
    public void A_side_keeps_the_order_cards_were_added_in_and_hands_the_server_their_counts()
    {
        var model = new CreateTradeModel(TradeTypes.Public);
        // Neither the skips (9, 2, 5) nor the counts (2, 1, 3) are in sorted order, so a side that
        // sorted by id or by count would fail here.
        model.SetCount(card(9), PointerPositions.Left, 2);
        model.SetCount(card(2), PointerPositions.Left, 1);
        model.SetCount(card(5), PointerPositions.Left, 3);

        Assert.Equal(
            [((Guid)card(9).ArchetypeID, 2), ((Guid)card(2).ArchetypeID, 1), ((Guid)card(5).ArchetypeID, 3)],
            CreateTradeModel.Counts(model.RequestStacks).Select(entry => (entry.Key, entry.Value))
        );
    }
}
