using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The trade being put together: the counts of each side, Done held to the free copies, and a counter-offer mirrored.</summary>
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
    public void A_side_holds_the_count_set_and_Done_waits_for_both_sides_within_the_free_copies()
    {
        var offered = card(3);
        own(offered, 2);
        var model = new CreateTradeModel(TradeTypes.Public);

        model.SetCount(offered, PointerPositions.Right, 3);
        model.SetCount(card(4), PointerPositions.Left, 1);
        Assert.False(model.DoneButtonEnable);

        model.SetCount(offered, PointerPositions.Right, 2);
        Assert.True(model.DoneButtonEnable);

        var before = model.Version;
        model.SetCount(card(4), PointerPositions.Left, -1);
        Assert.False(model.RequestStacks.ContainsKey(card(4)));
        Assert.True(model.Version > before);
        Assert.False(model.DoneButtonEnable);
    }

    [Fact]
    public void The_same_card_on_both_sides_is_found()
    {
        var both = card(5);
        own(both, 1);
        var model = new CreateTradeModel(TradeTypes.Public);
        model.SetCount(both, PointerPositions.Right, 1);
        Assert.Null(model.IdenticalCard);

        model.SetCount(both, PointerPositions.Left, 1);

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
        model.SetCount(offered, PointerPositions.Left, 1);
        Assert.True(model.DoneButtonEnable);
        model.SetCount(offered, PointerPositions.Left, 2);
        Assert.False(model.DoneButtonEnable);
    }
}
