/*
 * Drives the trade screens' requests through the signed-in client to the local server and checks
 * the answers. The constructor signs the test's account into the client's user data and registers
 * one listener per reply type; ask then sends a request and pumps until a reply of the wanted type
 * is heard. Replies are wrapped in TradeLotData to check what the trade lists would derive from
 * them. The last test sends nothing and inspects the request maps themselves.
 */
using jux.trade;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The trade requests as the client builds them, answered by the real server and read back into the trade records.</summary>
public sealed class TradeRequestTests : SignedInFixture
{
    /// <summary>
    /// Replies land here in order of arrival. The list is emptied at the start of each ask, so a
    /// reply must be kept through ask's return value.
    /// </summary>
    private readonly List<NetworkMessageEvent> heard = [];

    public TradeRequestTests()
    {
        // The id comes from the server's own book for this device, so the account the client
        // claims and the one the server acts for are the same. Tests that compare owners and
        // partners rest on this.
        Account = Server.Change(() => Server.Service<AccountBook>().OfDevice("device-1")!.Value);
        User.Account = new()
        {
            Username = "me",
            AccountID = new(Account),
            Attributes = new(),
        };
        // A reply type that is not registered here never reaches the heard list, and an ask for it
        // would wait in vain. Add a listener when a test asks for a new type.
        Center.AddListener<LotsRetrieved>(hear);
        Center.AddListener<PrivateLotsRetrieved>(hear);
        Center.AddListener<TradeHistoryRetrieved>(hear);
        Center.AddListener<LotCreated>(hear);
        Center.AddListener<ErrorCreatingLot>(hear);
        Center.AddListener<MyLotsRetrieved>(hear);
        Center.AddListener<CreateLotPrices>(hear);
        Center.AddListener<ItemsAddedToCollection>(hear);
        Center.AddListener<LotRemoved>(hear);
    }

    private Guid Account { get; }

    private void hear(NetworkMessageEvent message) => heard.Add(message);

    /// <summary>
    /// Clearing first keeps a reply of the same type from an earlier request from being returned at
    /// once. T has to name the expected outcome: asking for LotCreated when the server answers with
    /// ErrorCreatingLot does not end the wait.
    /// </summary>
    private T ask<T>(RequestMap request)
        where T : NetworkMessageEvent
    {
        heard.Clear();
        Center.SendMessage(request);
        PumpUntil(() => heard.OfType<T>().Any());
        return heard.OfType<T>().First();
    }

    [Fact]
    public void Public_lots_read_back_without_a_partner_and_private_ones_with_the_player_as_partner()
    {
        var page = ask<LotsRetrieved>(TradeRequests.ViewAllPublicTradesWithPagination(0, 4));
        var privates = ask<PrivateLotsRetrieved>(TradeRequests.ViewAllPrivateTradesWithPagination(0, 10));

        Assert.Equal(4, page.Lots.Length);
        // An empty LockedBy is how a public lot says that it is reserved for nobody.
        Assert.All(page.Lots, lot => Assert.Equal(Guid.Empty, lot.LockedBy));
        Assert.All(page.Lots, lot => Assert.NotEmpty(lot.CardPrice));
        Assert.All(
            page.Lots.Select(lot => new TradeLotData(lot, privateTrade: false)),
            entry => Assert.False(entry.HaveTradePartner || entry.isOwn)
        );
        // A new player's only private lot is the friendly trader's.
        var friends = Assert.Single(privates.Lots);
        Assert.Equal(TradeSeeds.Friend.Id, friends.Owner);
        // The private lot is owned by the friend and locked to this player, so from the player's
        // side there is a partner.
        Assert.Equal(Account, friends.LockedBy);
        Assert.True(new TradeLotData(friends, privateTrade: true).HaveTradePartner);
    }

    [Fact]
    public void The_history_tells_a_withdrawn_lot_from_a_trade()
    {
        // A new player's history is empty: they take the friend's lot, and post a lot of their own and withdraw it.
        var before = ask<TradeHistoryRetrieved>(TradeRequests.ViewTradeHistory2(new(Account), 0, 10));
        var friends = ask<PrivateLotsRetrieved>(TradeRequests.ViewAllPrivateTradesWithPagination(0, 10))
            .Lots.Single(lot => lot.Owner == TradeSeeds.Friend.Id);
        // Accepting is finished once the bought items arrive, so the wait is for
        // ItemsAddedToCollection. This makes the first of the two history entries.
        ask<ItemsAddedToCollection>(TradeRequests.AcceptTrade(friends.ID));
        // The two highest card ids: the first is offered, the second asked for in return. Sorting
        // keeps the choice the same from run to run.
        var cards = Server.Catalog.Cards.Select(card => card.Id).Order().TakeLast(2).ToArray();
        // The player must own a tradable copy before offering it, so one is granted on the server
        // directly.
        Server.Change(() => Server.Service<Inventory>().Grant(Account, [cards[0]], tradable: true));
        var posted = ask<LotCreated>(
            TradeAndQuestRequests.CreateLotWithArchetypes(new() { [cards[0]] = 1 }, 0, false, new() { [cards[1]] = 1 }, "", null, 0)
        );
        // Withdrawing the lot just posted makes the second history entry, the cancelled one.
        ask<LotRemoved>(TradeRequests.RemoveLot(posted.LotID));
        var history = ask<TradeHistoryRetrieved>(TradeRequests.ViewTradeHistory2(new(Account), 0, 10));

        Assert.Empty(before.History);

        var entries = history.History.Select(entry => new TradeLotData(entry)).ToList();
        // False sorts before true, so this demands exactly two entries, one completed and one
        // cancelled, whatever order the server lists them in.
        Assert.Equal([false, true], entries.Select(entry => entry.WasCancelled).Order());
        Assert.All(entries, entry => Assert.True(entry.HistoricTrade && entry.HaveTradePartner && entry.IsTradeValid));
        Assert.Contains(entries, entry => entry.isOwn);
    }

    [Fact]
    public void A_private_lot_sent_with_the_partner_as_an_identifier_reaches_the_server_and_is_the_players_own()
    {
        var cards = Server.Catalog.Cards.Select(card => card.Id).Order().TakeLast(2).ToArray();
        Server.Change(() => Server.Service<Inventory>().Grant(Account, [cards[0]], tradable: true));

        // One copy is offered for one copy of another card, with the friend's id as the partner
        // and a duration of TwentyFour.
        var created = ask<LotCreated>(
            TradeAndQuestRequests.CreateLotWithArchetypes(
                new() { [cards[0]] = 1 },
                0,
                false,
                new() { [cards[1]] = 1 },
                "",
                new(TradeSeeds.Friend.Id),
                TradeWire.Durations.TwentyFour
            )
        );
        var own = ask<MyLotsRetrieved>(TradeRequests.ViewMyLotsWithPagination(0, 10));
        // The single granted copy already sits in the first lot, so offering the same card again
        // has to come back as an error. Asking for ErrorCreatingLot also proves that the second
        // lot was refused.
        var again = ask<ErrorCreatingLot>(
            TradeAndQuestRequests.CreateLotWithArchetypes(new() { [cards[0]] = 1 }, 0, false, new() { [cards[1]] = 1 }, "", null, 0)
        );

        var lot = Assert.Single(own.Lots);
        Assert.Equal(created.LotID, lot.ID);
        // The partner's id survived the trip to the server and back, which shows that its wrapped
        // form was understood.
        Assert.Equal(TradeSeeds.Friend.Id, lot.LockedBy);
        Assert.True(new TradeLotData(lot, privateTrade: true).isOwn);
        Assert.Equal(TradeWire.Errors.NotOwned, again.Error.ID);
    }

    [Fact]
    public void The_prices_come_for_each_duration()
    {
        var prices = ask<CreateLotPrices>(TradeAndQuestRequests.GetCreateLotPrices());

        Assert.Equal(
            [TradeWire.Durations.Eight, TradeWire.Durations.TwentyFour, TradeWire.Durations.FortyEight],
            prices.Prices.Keys.Order()
        );
        // The amount is compared with the server's own price table, so a change of prices there
        // needs no change here.
        Assert.Equal(TradeBook.Prices[TradeWire.Durations.FortyEight], prices.Prices[TradeWire.Durations.FortyEight].Amount);
    }

    private static readonly Guid someone = Guid.Parse("5a4d2c10-0000-4000-8000-000000000001");

    [Fact]
    public void Requests_carry_what_the_server_reads()
    {
        // The value under Envelope.Value is cast to a dictionary, so a request that carried its
        // parameters in another form would fail at the cast.
        var report =
            (Dictionary<string, object?>)
                TradeAndQuestRequests.ReportUser("Someone", ReportLocation.Chat, "", ReportReason.Other)[Envelope.Value]!;
        // A report without a game still carries both game keys: the type holds the no-parameters
        // marker and the id holds null.
        Assert.Equal(TradeWire.NoParameters, report[TradeWire.Keys.GameType]);
        Assert.Null(report[TradeWire.Keys.GameID]);
        Assert.Equal(nameof(ReportReason.Other), report[TradeWire.Keys.Reason]);
        Assert.Equal(someone, TradeAndQuestRequests.GetAllQuests(someone)[Envelope.Value]);
        Assert.Equal(TradeWire.NoParameters, TradeAndQuestRequests.GetCreateLotPrices()[Envelope.Value]);
        Assert.Equal(someone, parameters(TradeRequests.ViewTradeHistory(someone, 0))[TradeWire.Keys.Account]);
        // The count request carries the account as text, while the history request above carries
        // the bare Guid. The quest request below keeps the AccountID object, so the three forms
        // must not be unified without the server's reader.
        Assert.Equal(someone.ToString(), parameters(TradeRequests.ViewTradeHistory2Count(new(someone)))[TradeWire.Keys.Account]);
        Assert.IsType<AccountID>(parameters(TradeAndQuestRequests.QuestsEnabled(new(someone), true))[TradeWire.Keys.Account]);
        // Two classes build the removal request, and both must produce an equal map.
        Assert.Equal(TradeRequests.RemoveLot(someone), RemoveLotRequests.RemoveLot(someone));
        Assert.Equal(["time"], TradeAndQuestRequests.LogTime("3").Keys);
    }

    private static Dictionary<string, object?> parameters(RequestMap request) => (Dictionary<string, object?>)request[Envelope.Value]!;
}
