/*
 * Tests how TradeLotsModel turns the server's answers into views that can be sorted and filtered,
 * for the public and the private set. A test creates a model, in most cases pumps until the first
 * answer has filled AllLots, and then delivers its own lots through Receive, which take the place
 * of the earlier ones. Waiting first matters, as a late first answer could otherwise overwrite the
 * test's lots. FilteredLots is marked dirty after a sort or filter setting changes, before it is
 * read again.
 */
using jux.trade;
using Quib.LocalServer.Trade;

namespace Quib.Client.Tests.features.trade;

public sealed class TradeLotsModelTests : SignedInFixture
{
    /// <summary>
    /// Sorting by id makes a given skip name the same card on every call, and different skips name
    /// different cards.
    /// </summary>
    private static ArchetypeComponent card(int skip) =>
        Archetypes.Find().All.Values.Where(card => card.IsCard()).OrderBy(card => (Guid)card.ArchetypeID).Skip(skip).First();

    /// <summary>
    /// Every lot built here asks for two copies of card(0), which the acceptability test depends
    /// on. An empty lockedBy means that nobody holds the lot.
    /// </summary>
    private static TradeLot lot(long expiry, Guid lockedBy, params Guid[] offered) =>
        new()
        {
            ID = Guid.NewGuid(),
            Items = [.. offered.Select(archetype => Copy(new(archetype)))],
            ExpirationDate = expiry,
            LockedBy = lockedBy,
            CardPrice = new() { [(Guid)card(0).ArchetypeID] = 2 },
            OwnerName = "Someone",
        };

    private static long inAnHour => Clock.UtcNow.AddHours(1).ToUnixTimeMilliseconds();

    [Fact]
    public void The_public_set_holds_every_seeded_lot_and_sorts_by_soonest_expiry()
    {
        var model = new TradeLotsModel(TradeLotsModel.OfferSet.Public) { SortMethod = TradeLotsModel.SortBy.Expire };
        PumpUntil(() => model.AllLots.Count > 0);

        Assert.Equal(TradeSeeds.PublicLots, model.AllLots.Count);
        var expiries = model.FilteredLots.Select(view => view.Expiry).ToList();
        Assert.Equal(expiries.Order(), expiries);
        // For the expiry sort, false puts the soonest first and true puts the latest first, hence
        // the comparison with the maximum below.
        model.SortAscending = true;
        model.FilteredLots.MarkDirty();
        Assert.Equal(expiries.Max(), model.FilteredLots.First().Expiry);
    }

    [Fact]
    public void An_expired_public_lot_is_dropped_unless_someone_holds_it_and_an_unknown_card_adds_no_stack()
    {
        var model = new TradeLotsModel(TradeLotsModel.OfferSet.Public);
        PumpUntil(() => model.AllLots.Count > 0);
        var past = Clock.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds();
        // This lot has expired but is held, and it offers one known card and one made-up id. It
        // must stay in the list, with a stack for the known card only.
        var held = lot(past, Guid.NewGuid(), (Guid)card(1).ArchetypeID, Guid.NewGuid());

        Receive(new LotsRetrieved { Lots = [lot(past, Guid.Empty, (Guid)card(1).ArchetypeID), held] });

        var view = Assert.Single(model.AllLots);
        Assert.Equal(held.ExpirationDate, view.Expiry);
        Assert.Equal([card(1).ArchetypeID], view.OfferingCards.Select(stack => stack.ArchID));
        // The count is of copies: the price is a single card asked for twice.
        Assert.Equal(2, view.InExchangeForCards.Count);
    }

    [Fact]
    public void The_private_set_holds_every_lot_and_then_every_counter_offer_also_one_that_the_server_lists_among_the_lots()
    {
        User.UserFlags = new(new MutableAttributes().AsReadOnly) { CanPublicTrade = true };
        var model = new TradeLotsModel(TradeLotsModel.OfferSet.Private);
        // The server's own answer, with the private lots of the computer's traders, comes first.
        PumpUntil(() => model.AllLots.Count > 0);
        var expired = Clock.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds();
        var listed = lot(inAnHour, Guid.NewGuid(), (Guid)card(1).ArchetypeID);
        var old = lot(expired, Guid.Empty, (Guid)card(3).ArchetypeID);
        // Builds an answer to the lot with the given id, offering one card and asking for card(0)
        // in return.
        TradeCounterOffer counter(Guid id, ArchetypeComponent given) =>
            new()
            {
                OfferID = id,
                Contents = [Copy(given.ArchetypeID)],
                Countering = [(Guid)card(0).ArchetypeID],
            };

        // One counter-offer answers a lot in the same message and the other answers an id that is
        // not there. Each must get a view of its own, so neither is merged into a lot or dropped.
        Receive(
            new PrivateLotsRetrieved
            {
                Lots = [listed, old],
                CounterOffers = [counter(listed.ID, card(2)), counter(Guid.NewGuid(), card(4))],
            }
        );

        // The lots in the server's order, an expired one too, then each counter-offer, which has no expiry.
        Assert.Equal([listed.ExpirationDate, expired, 0L, 0L], model.AllLots.Select(view => view.Expiry));
        Assert.Equal(
            [card(1).ArchetypeID, card(3).ArchetypeID, card(2).ArchetypeID, card(4).ArchetypeID],
            model.AllLots.Select(view => view.OfferingCards.Single().ArchID)
        );
        Assert.Equal([null, null], model.AllLots.Skip(2).Select(view => view.PartnerName));
        Assert.All(
            model.AllLots.Skip(2),
            view => Assert.Equal([card(0).ArchetypeID], view.InExchangeForCards.Select(stack => stack.ArchID))
        );
    }

    [Fact]
    public void A_lot_that_wants_two_copies_is_acceptable_only_with_two_tradable_ones()
    {
        var wanted = card(0).ArchetypeID;
        var model = new TradeLotsModel(TradeLotsModel.OfferSet.Public);
        PumpUntil(() => model.AllLots.Count > 0);
        Receive(new ItemsAddedToCollection { Items = [Copy(wanted, tradable: true)] });
        Receive(new LotsRetrieved { Lots = [lot(inAnHour, Guid.Empty, (Guid)card(1).ArchetypeID)] });
        // One tradable copy has been added, but the price is two, so the lot is not yet
        // acceptable.
        Assert.False(model.AllLots.Single().Acceptable);

        Receive(new ItemsAddedToCollection { Items = [Copy(wanted, tradable: true)] });
        // The lot is sent again after the second copy arrives, so that the check reads a view
        // built with both copies in the collection.
        Receive(new LotsRetrieved { Lots = [lot(inAnHour, Guid.Empty, (Guid)card(1).ArchetypeID)] });
        Assert.True(model.AllLots.Single().Acceptable);

        // The lot is acceptable by now and passes this filter, so it is the name search that must
        // empty the list.
        model.FilterUnacceptable = true;
        model.FilterString = "no card is called this";
        model.FilteredLots.MarkDirty();
        Assert.Empty(model.FilteredLots);
    }
}
