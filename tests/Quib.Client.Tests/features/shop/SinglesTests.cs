/*
 * Checks the prices and the sale of single cards without a server: RecordingSession keeps what is
 * sent, and DispatchOfflineMessage plays the server's part. SinglesProvider reads through a
 * KeshSinglesSource whose clock stands still at Now. Tests that read prices call `load` first,
 * which asks for them and then delivers the usual and the special ones. SingleTransactionModel and
 * SellArchetypesTransaction are tested on top of this.
 */
using fhw.core.commerce.messages.outgoing;
using fhw.core.keshServer;
using Quib.Client.Tests.net;
using Kind = fhw.core.commerce.messages.incoming.OverridePrice.OverrideType;

namespace Quib.Client.Tests.features.shop;

public sealed class SinglesTests : ClientFixture
{
    private const string Point = "common";
    private static readonly KeshTime Now = new(1_000_000);
    private static readonly ArchetypeID Card = new(Guid.NewGuid());
    private static readonly ArchetypeID Unpriced = new(Guid.NewGuid());

    private readonly RecordingSession session;
    private readonly SinglesProvider provider;

    public SinglesTests()
    {
        session = Managers.AddComponent<RecordingSession>();
        provider = Managers.AddComponent<SinglesProvider>();
        // Only Card maps to the price point that `load` fills; Unpriced does not.
        provider.SetSource(new KeshSinglesSource(session, id => id == Card ? Point : "", () => Now));
        Step();
    }

    /// <summary>
    /// Start and end are offsets from Now, so the defaults give a special that is running, and an
    /// end of 0 gives one that ends exactly now.
    /// </summary>
    private static OverridePrice special(int quantity, int price, long start = -1000, long end = 1000, Kind kind = Kind.Buy) =>
        new()
        {
            ArchetypeID = Card,
            Quantity = quantity,
            Price = new() { Name = AttributeIds.Tokens, Value = price },
            BuySell = kind,
            StartTime = new(Now.Timestamp + start),
            EndTime = new(Now.Timestamp + end),
        };

    /// <summary>
    /// The request goes out before the two answers arrive. Without arguments the override message
    /// is still sent, with an empty list.
    /// </summary>
    private void load(params OverridePrice[] specials)
    {
        provider.Request();
        session.DispatchOfflineMessage(
            new SinglesPrices
            {
                BuyPrices = new() { [Point] = 50 },
                SellPrices = new() { [Point] = 10 },
            }
        );
        session.DispatchOfflineMessage(new OverridePrices { Prices = specials });
    }

    /// <summary>
    /// Rows for up to five copies: two at 30 leave three at the usual 50; a special that ends
    /// exactly now is over; quantities of zero or below are passed over; a special for nine is cut
    /// to the five asked for.
    /// </summary>
    public static TheoryData<OverridePrice[], PriceInfo[]> Tiers =>
        new()
        {
            { [special(2, 30)], [new(Card, 2, 30), new(Card, 3, 50)] },
            { [special(2, 30, end: 0)], [new(Card, 5, 50)] },
            { [special(0, 30), special(-3, 20)], [new(Card, 5, 50)] },
            { [special(9, 30)], [new(Card, 5, 30)] },
        };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void Running_special_prices_come_first_and_the_usual_price_takes_the_rest(OverridePrice[] specials, PriceInfo[] tiers)
    {
        load(specials);

        Assert.Equal(tiers, provider.GetBuyPrices(Card, 5));
    }

    [Fact]
    public void A_card_without_a_price_point_has_no_tiers_even_with_special_prices()
    {
        load(special(2, 30));

        Assert.Empty(provider.GetBuyPrices(Unpriced, 5));
        Assert.Equal(0, provider.GetDefaultBuyPrice(Unpriced));
        // Where the provider answers 0 for a missing price, the transaction model throws.
        Assert.Throws<InvalidOperationException>(() => new SingleTransactionModel(Unpriced, provider).NextBuyPrice);
    }

    /// <summary>
    /// Three copies cost 2 × 30 + 50 = 110, negative because the tokens are spent. NextBuyPrice is
    /// the price of the last copy counted and NextSellPrice that of the copy after it: with two
    /// copies, 30 and 50. Both come from the buy tiers, not from the sell price of 10.
    /// </summary>
    [Theory]
    [InlineData(3, -110, new[] { 2u, 1u }, 50, 50)]
    [InlineData(2, -60, new[] { 2u }, 30, 50)]
    public void A_purchase_sums_its_tiers_and_tells_the_price_of_the_last_copy_and_the_next(
        int count,
        int total,
        uint[] quantities,
        int nextBuy,
        int nextSell
    )
    {
        load(special(2, 30));
        var model = new SingleTransactionModel(Card, provider) { CountToAdd = count };

        Assert.Equal(total, model.CurrencyToAdd);
        Assert.Equal(quantities, model.Itemized.Select(tier => tier.Quantity));
        Assert.Equal((nextBuy, nextSell), (model.NextBuyPrice, model.NextSellPrice));
    }

    [Fact]
    public void Prices_are_forgotten_with_the_connection_and_asked_for_again_when_it_comes_back()
    {
        load();
        session.DispatchOfflineMessage(new SessionProvider.Disconnected(default, default, null, [], 0));
        Assert.False(provider.Initialized);
        // Drops the requests made by `load`, so that only those caused by the reconnection are
        // compared.
        session.Sent.Clear();

        session.DispatchOfflineMessage(new SessionProvider.Connected());

        Assert.Equal([typeof(RequestSinglesPrices), typeof(RequestOverridePrices)], session.Sent.Select(sent => sent.GetType()));
    }

    [Fact]
    public void A_sale_of_two_tiers_of_one_card_sends_both_tiers_and_their_sum_and_a_lost_connection_ends_it()
    {
        // Prices are not loaded here, which leaves the sale as the single message in Sent.
        var sale = new SellArchetypesTransaction([new PriceInfo(Card, 2, 15), new PriceInfo(Card, 3, 10)], "tokens");
        var running = CommandUtil.Execute(sale);
        Step();

        var sent = Assert.IsType<SellArchetypes>(session.Sent.Single());
        // The two tiers of one card are added up under its id, 2 + 3 = 5, while the price map
        // keeps them apart.
        Assert.Equal(5u, sent.Archetypes[Card]);
        Assert.Equal([2, 3], sent.OptionalPriceMap!.Select(tier => tier.Quantity));

        session.DispatchOfflineMessage(new SessionProvider.Disconnected(default, default, null, [], 0));
        StepUntil(() => running.IsDone, 5f, "the sale to end");
        // A lost connection is reported as a status code; the command ends without an exception in
        // Error.
        Assert.Equal(CommerceErrorCodes.ARCHETYPE_SELL_FAILED_DISCONNECTED, sale.Status.Code);
        Assert.Null(sale.Error);
    }
}
