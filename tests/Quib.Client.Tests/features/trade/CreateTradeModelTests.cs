using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The trade being put together: one copy a move, the offer capped by the free copies, and a counter-offer mirrored.</summary>
public sealed class CreateTradeModelTests : SignedInFixture
{
    private static Guid card(int skip) =>
        (Guid)
            Archetypes
                .Find()
                .All.Values.Where(card => card.IsCard())
                .OrderBy(card => (Guid)card.ArchetypeID)
                .Skip(skip)
                .First()
                .ArchetypeID;

    private void own(Guid archetype, int copies) =>
        Receive(new ItemsAddedToCollection { Items = [.. Enumerable.Range(0, copies).Select(_ => Copy(new(archetype), tradable: true))] });

    [Fact]
    public void An_offer_grows_one_copy_a_move_and_stops_at_the_free_copies()
    {
        var offered = card(3);
        own(offered, 2);
        var model = new CreateTradeModel(TradeTypes.Public);

        Assert.True(model.TradeMoveItem(offered, PointerPositions.Right, +1));
        Assert.True(model.TradeMoveItem(offered, PointerPositions.Right, +1));
        Assert.False(model.TradeMoveItem(offered, PointerPositions.Right, +1));
        Assert.Equal(2, model.OfferStacks[offered]);
        Assert.False(model.DoneButtonEnable);

        Assert.True(model.TradeMoveItem(card(4), PointerPositions.Left, +1));
        Assert.True(model.DoneButtonEnable);
        Assert.True(model.TradeMoveItem(offered, PointerPositions.Right, -1));
        Assert.Equal(1, model.OfferStacks[offered]);
        Assert.False(model.TradeMoveItem(card(4), PointerPositions.Left, -2));
    }

    [Fact]
    public void The_same_card_on_both_sides_is_found()
    {
        var both = card(5);
        own(both, 1);
        var model = new CreateTradeModel(TradeTypes.Public);
        model.TradeMoveItem(both, PointerPositions.Right, +1);
        Assert.Null(model.IdenticalCard);

        model.TradeMoveItem(both, PointerPositions.Left, +1);

        Assert.Equal(both, model.IdenticalCard);
    }

    [Fact]
    public void A_counter_offer_opens_mirrored_and_is_ready_only_once_it_differs()
    {
        var (wanted, offered) = (card(6), card(7));
        own(wanted, 2);
        var lot = new TradeLot
        {
            ID = Guid.NewGuid(),
            Items = [Copy(new(offered)), Copy(new(offered))],
            CardPrice = new() { [wanted] = 1 },
        };

        var model = new CreateTradeModel(TradeTypes.CounterOffer, TradePartner.Of(Guid.NewGuid(), "Someone", isFriend: true), lot);

        Assert.Equal(1, model.OfferStacks[wanted]);
        Assert.Equal(2, model.RequestStacks[offered]);
        Assert.False(model.DoneButtonEnable);
        model.TradeMoveItem(offered, PointerPositions.Left, -1);
        Assert.True(model.DoneButtonEnable);
        model.TradeMoveItem(offered, PointerPositions.Left, +1);
        Assert.False(model.DoneButtonEnable);
    }
}
