/*
 * Exercises the trade book from the player's side: guests post, accept, counter and withdraw lots
 * over the wire, and each test compares the replies, the pushed messages and the copies held
 * afterwards. Small helpers build request bodies and ask the common questions, while
 * counterToFriend starts from a seeded lot and lotToAnswer and counteredLot from one that a player
 * posts. Copies are checked in two ways, as one owner's free copies and as the total over all
 * owners, which a trade must not change. Where an expiry or a computer trader's answer is needed,
 * the test advances the inherited time by a known span instead of waiting.
 */
using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>
/// Many expected numbers rest on TradeSeeds: before anything is posted, a new player sees
/// PublicLots public lots and two private ones, from Friend and Blocked. A change to the seeds has
/// to be carried through to these expectations.
/// </summary>
public sealed class TradeBookTests : SteppedServerTest
{
    /// <summary>
    /// Awaits the greetings before handing the client over, so a test's first request follows them.
    /// The caller disposes the client, and a test that opens several gives each its own device
    /// name.
    /// </summary>
    private WireClient player(string device)
    {
        var client = WireClient.AsGuest(Host, device);
        client.AwaitGreetings();
        return client;
    }

    /// <summary>
    /// The offset counts lots, not pages: the third page of seven starts at offset 14.
    /// </summary>
    private static object paging(int offset, int limit) =>
        new Dictionary<string, object> { [TradeWire.Keys.Offset] = offset, [TradeWire.Keys.Limit] = limit };

    private static JsonElement[] lots(Incoming answer) => answer.Get<JsonElement[]>(TradeWire.ReplyKeys.Lots);

    private static Guid idOf(JsonElement lot) => lot.GetProperty("id").GetGuid();

    /// <summary>
    /// Counts the card's rows under all owners, free or held by a lot. Comparing the number before
    /// and after a trade shows whether a copy was made or lost on the way.
    /// </summary>
    private int copiesEverywhere(Guid card) =>
        Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM items WHERE archetype = $1", card));

    /// <summary>
    /// Copies that a lot holds are left out: with two granted and one posted, the result is 1. An
    /// owner with no count for the card gives 0, and two counts for one card would make
    /// SingleOrDefault throw.
    /// </summary>
    private int freeCopies(Guid owner, Guid card) =>
        Server.Change(() => Server.Service<Inventory>().CountsOf(owner).SingleOrDefault(count => count.ArchetypeID == card)?.Tradable ?? 0);

    /// <summary>
    /// Puts copies straight into the account, without a lot or a payment. They are granted as
    /// tradable because freeCopies counts no others.
    /// </summary>
    private void give(WireClient client, Guid card, int copies) =>
        Server.Change(() => Server.Service<Inventory>().Grant(client.AccountId, Enumerable.Repeat(card, copies), tradable: true));

    /// <summary>
    /// The count applies to the offered card only; one copy of the wanted card is asked for
    /// whatever it is. A null privateTo makes the lot public, and the parameter is an object
    /// because tests pass either an account id as text or a dictionary with an id entry.
    /// </summary>
    private static object lotOf(
        Guid offered,
        Guid wanted,
        object? privateTo = null,
        int duration = TradeWire.Durations.Eight,
        int count = 1
    ) =>
        new Dictionary<string, object?>
        {
            [TradeWire.Keys.ForTrade] = new Dictionary<Guid, int> { [offered] = count },
            [TradeWire.Keys.Price] = 0,
            [TradeWire.Keys.IsDeck] = false,
            [TradeWire.Keys.ToReceive] = new Dictionary<Guid, int> { [wanted] = 1 },
            [TradeWire.Keys.Message] = "",
            [TradeWire.Keys.PrivateTo] = privateTo,
            [TradeWire.Keys.ExpirationType] = duration,
        };

    /// <summary>
    /// For lots that must be accepted: the request is paired with the LotCreated reply, and the id
    /// is read from it. Tests of a refusal call Ask themselves and name ErrorCreatingLot.
    /// </summary>
    private static Guid post(WireClient owner, object lot) =>
        owner.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lot).Get<Guid>(TradeWire.ReplyKeys.LotID);

    /// <summary>The body of a request about one lot: accepting or removing it.</summary>
    private static Dictionary<string, object> theLot(Guid lot) => new() { [TradeWire.Keys.LotID] = lot };

    /// <summary>
    /// Reads one page of ten, which leaves room for the two seeded private lots and the few that a
    /// test adds.
    /// </summary>
    private static JsonElement[] privateLots(WireClient viewer) =>
        lots(viewer.Ask(TradeWire.ViewAllPrivateTradesWithPagination, TradeWire.Replies.PrivateLots, paging(0, 10)));

    /// <summary>
    /// The seeded book fits in three pages of seven, as the paging test requires, so a single page
    /// of 100 also takes in the lots that a test posts.
    /// </summary>
    private static JsonElement[] publicLots(WireClient viewer) =>
        lots(viewer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(0, 100)));

    /// <summary>
    /// A waiting counter-offer counts as a lot of the player who made it, so the number is 1 after
    /// a new player's first counter-offer.
    /// </summary>
    private static int myLotsCount(WireClient client) =>
        client.Ask(TradeWire.GetMyLotsCount, TradeWire.Replies.MyLotsCount).Get<int>(TradeWire.ReplyKeys.Count);

    /// <summary>
    /// Sorting by id gives the same pair on each call, so a test can take [0] and [1] from separate
    /// calls and still have two different cards. The catalog must hold at least two cards, or [1]
    /// is out of range.
    /// </summary>
    private Guid[] twoCards() => [.. Server.Catalog.Cards.Select(card => card.Id).Order().TakeLast(2)];

    [Fact]
    public void The_public_book_pages_by_soonest_expiry_and_a_page_past_the_end_is_empty()
    {
        using var viewer = player("pager");
        // Asked before any lot is posted, so the number is that of the seeds alone.
        var count = viewer.Ask(TradeWire.GetPublicLotsCount, TradeWire.Replies.PublicLotsCount).Get<int>(TradeWire.ReplyKeys.Count);
        Assert.Equal(TradeSeeds.PublicLots, count);

        // Offsets 0, 7 and 14 reach 21 lots. The expected lengths 7, 7 and PublicLots - 14 can
        // hold only while PublicLots lies between 14 and 21, so a seed count outside that range
        // needs other pages here.
        var pages = Enumerable
            .Range(0, 3)
            .Select(page =>
                lots(viewer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(page * 7, 7)))
            )
            .ToList();
        // Offset 21 is past the last lot, and the answer must still be the ordinary PublicLots
        // reply, with an empty list in place of an error.
        var past = lots(viewer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(21, 7)));

        Assert.Equal([7, 7, TradeSeeds.PublicLots - 14], pages.Select(page => page.Length));
        Assert.Empty(past);
        var all = pages.SelectMany(page => page).ToList();
        // The page lengths already add up to the count, so as many distinct ids show that no lot
        // appears on two pages and that none was skipped.
        Assert.Equal(count, all.Select(idOf).Distinct().Count());
        var expiries = all.Select(lot => lot.GetProperty("expirationDate").GetInt64()).ToList();
        // The pages are joined before the check, so the order must hold across page borders as
        // well. Lots with equal expiry dates pass in either order.
        Assert.Equal(expiries.Order(), expiries);
        // On a private lot this field names the account that the lot is meant for, so an empty id
        // on each lot shows that no private one is listed here.
        Assert.All(all, lot => Assert.Equal(Guid.Empty, lot.GetProperty("lockedBy").GetGuid()));
        Assert.Contains(all, lot => lot.GetProperty("items").GetArrayLength() > 10);
    }

    [Fact]
    public void The_traders_offer_packs_gameplay_items_and_avatar_items_as_well_as_cards()
    {
        using var viewer = player("browser");
        // All lots are flattened into one set of ids, so a kind of goods passes if any single lot
        // offers one item of it.
        var offered = lots(viewer.Ask(TradeWire.GetAllPublicLots, TradeWire.Replies.PublicLots))
            .SelectMany(lot => lot.GetProperty("items").EnumerateArray())
            .Select(item => item.GetProperty("archetypeID").GetGuid())
            .ToHashSet();

        Assert.Contains(Server.Catalog.Products.OfType<Pack>(), pack => offered.Contains(pack.Id));
        // One sleeve, coin or deck box is enough; the check does not ask for one of each.
        Assert.Contains(Server.Catalog.Products.Where(product => product is Sleeve or Coin or DeckBox), item => offered.Contains(item.Id));
        Assert.Contains(Quib.Content.Avatars.Wardrobe.Items, item => offered.Contains(item.Id));
        Assert.Contains(Server.Catalog.Cards, card => offered.Contains(card.Id));
    }

    [Fact]
    public void A_lot_may_ask_for_a_pack_but_not_for_something_that_does_not_exist()
    {
        using var seller = player("packwanter");
        var card = twoCards()[0];
        var pack = Server.Catalog.Products.OfType<Pack>().First().Id;
        // Two copies, because the first lot holds one. The second request then still has a free
        // copy to offer, and its refusal rests on the unknown id that it asks for.
        give(seller, card, 2);

        seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lotOf(card, pack));
        var refused = seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.ErrorCreatingLot, lotOf(card, Guid.NewGuid()));

        // The code is searched for in the raw text of the error, so the check does not depend on
        // the property that carries it.
        Assert.Contains(TradeWire.Errors.UnknownCard, refused.Get<JsonElement>(TradeWire.ReplyKeys.Error).GetRawText());
        // Two granted less one held by the accepted lot leaves 1. Had the refused request kept its
        // copy, this would be 0.
        Assert.Equal(1, freeCopies(seller.AccountId, card));
    }

    [Fact]
    public void A_new_player_holds_a_pack_of_each_size_a_gameplay_item_and_an_avatar_item_to_trade_and_may_offer_them()
    {
        using var newcomer = player("newgoods");
        // ToList runs the query inside the Change; a lazy sequence would be filtered only after
        // the Change had returned.
        var tradable = Server.Change(() =>
            Server
                .Service<Inventory>()
                .CountsOf(newcomer.AccountId)
                .Where(count => count.Tradable > 0)
                .Select(count => count.ArchetypeID)
                .ToList()
        );
        // OfType also drops nulls, so an id for which no product is found falls out here. The
        // avatar item is looked for in the unfiltered ids below.
        var products = tradable.Select(Server.Catalog.FindProduct).OfType<Product>().ToList();

        // The whole sorted list is compared, so there must be exactly two packs, one of 5 and one
        // of 10; a third pack would fail.
        Assert.Equal([5, 10], products.OfType<Pack>().Select(pack => pack.Size).Order());
        Assert.Single(products, product => product is Sleeve or Coin or DeckBox);
        Assert.Contains(tradable, id => Quib.Content.Avatars.Wardrobe.Items.Any(item => item.Id == id && !item.IsFree));
        var pack = products.OfType<Pack>().First().Id;
        newcomer.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lotOf(pack, twoCards()[0]));
        // The lot holds one copy, so 0 shows that the newcomer started with a single free copy of
        // this pack.
        Assert.Equal(0, freeCopies(newcomer.AccountId, pack));
    }

    // The friend's private lot to a new player, and a counter-offer to it of the cards given.
    private (JsonElement Lot, Dictionary<string, object> Counter) counterToFriend(WireClient viewer, bool askBoth, bool offerExtra)
    {
        // A new player has private lots from two owners, so the friend's is picked by owner id.
        // The assertion fails if there is none or more than one.
        var lot = Assert.Single(privateLots(viewer), each => each.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        var held = lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).ToList();
        // The price arrives as an object keyed by card id, so the ids are read from the property
        // names.
        var wanted = lot.GetProperty("cardPrice").EnumerateObject().Select(entry => Guid.Parse(entry.Name)).ToList();
        // The extra is any tradable thing that the friend did not ask for. It is looked up even
        // when offerExtra is false, and First throws if the viewer holds nothing of the kind.
        var extra = Server.Change(() =>
            Server.Service<Inventory>().CountsOf(viewer.AccountId).First(count => count.Tradable > 0 && !wanted.Contains(count.ArchetypeID))
        );
        // One copy of each wanted card is offered; the counts in the friend's price are not read.
        var offer = wanted.ToDictionary(card => card, _ => 1);
        if (offerExtra)
            offer[extra.ArchetypeID] = 1;
        // With askBoth the counter-offer asks for everything in the lot, otherwise for its first
        // item only. ToDictionary throws on a repeated id, so the items asked for must differ.
        // Both card lists stay Dictionary<Guid, int> because the tests cast them back to that type
        // to read their keys.
        var counter = new Dictionary<string, object>
        {
            [TradeWire.Keys.LotID] = idOf(lot),
            [TradeWire.Keys.CounterOffer] = offer,
            [TradeWire.Keys.CardPrice] = (askBoth ? held : held.Take(1)).ToDictionary(card => card, _ => 1),
            [TradeWire.Keys.IsDeck] = false,
        };
        return (lot, counter);
    }

    [Fact]
    public void A_computer_trader_takes_a_fair_counter_offer_after_a_moment_and_no_copy_is_made_or_lost()
    {
        using var viewer = player("haggler");
        var (lot, counter) = counterToFriend(viewer, askBoth: true, offerExtra: true);
        var cards = ((Dictionary<Guid, int>)counter[TradeWire.Keys.CounterOffer])
            .Keys.Concat(((Dictionary<Guid, int>)counter[TradeWire.Keys.CardPrice]).Keys)
            .ToList();
        // ToList fixes the counts now. A lazy sequence would be counted only at the final
        // comparison, after the trade, and would agree with itself whatever had happened.
        var before = cards.Select(copiesEverywhere).ToList();
        viewer.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter);
        Assert.Equal(1, myLotsCount(viewer));

        // One second beyond the delay makes the computer trader's answer due. Without this step
        // the test would wait for a notification that has no reason to come.
        time.Advance(TradeSeeds.AnswerDelay + TimeSpan.FromSeconds(1));
        var notice = viewer.Await("Notification");
        // The notification carries a whole message as text in its payload, so that text is parsed
        // again as a message to get at its name and values.
        var completed = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notice.Get<string>("payload")));

        Assert.Equal(TradeWire.Replies.TradeCompleted, completed.Name);
        // Both sides are sorted, since the order in which items are listed is not part of what is
        // tested. The viewer must receive the complete lot.
        Assert.Equal(
            lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).Order(),
            completed.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID).Order()
        );
        // This is the viewer's own counter-offer coming to its end. It closes as sold, and the
        // count of the viewer's lots drops from 1 to 0.
        Assert.Equal(TradeWire.RemovalReasons.Sold, viewer.Await(TradeWire.Replies.LotRemoved).Get<string>(TradeWire.ReplyKeys.Reason));
        Assert.Equal(0, myLotsCount(viewer));
        // The friend's own lot is answered with it.
        Assert.Equal(1, viewer.Ask(TradeWire.GetPrivateLotsCount, TradeWire.Replies.PrivateLotsCount).Get<int>(TradeWire.ReplyKeys.Count));
        // The counts are taken afresh here and compared with the list fixed before the
        // counter-offer, card by card in the same order.
        Assert.Equal(before, cards.Select(copiesEverywhere));
    }

    // Fewer copies given than asked for, or a card asked for that the lot never held.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_computer_trader_refuses_a_counter_offer_that_gives_less_than_it_asks_or_asks_beyond_its_lot_and_the_copies_come_back(
        bool askBeyondLot
    )
    {
        using var viewer = player(askBeyondLot ? "overreacher" : "lowballer");
        // When askBeyondLot is false, the one wanted card is offered for everything in the lot.
        // When it is true, the price built here is replaced just below, so askBoth has no effect
        // on the outcome.
        var (_, counter) = counterToFriend(viewer, askBoth: !askBeyondLot, offerExtra: false);
        // This card must not be among the friend's items. If the seeds ever put it there, the case
        // would no longer ask for something beyond the lot.
        if (askBeyondLot)
            counter[TradeWire.Keys.CardPrice] = new Dictionary<Guid, int> { [twoCards()[1]] = 1 };
        // Single holds because no extra is added and the friend's lot wants one card; a second
        // wanted card in the seeds would make it throw.
        var offered = ((Dictionary<Guid, int>)counter[TradeWire.Keys.CounterOffer]).Keys.Single();
        var free = freeCopies(viewer.AccountId, offered);
        viewer.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter);
        // Even an offer that will be turned down is first created as a lot and holds its copy. The
        // trader judges it only when the delay has passed.
        Assert.Equal(free - 1, freeCopies(viewer.AccountId, offered));

        time.Advance(TradeSeeds.AnswerDelay + TimeSpan.FromSeconds(1));

        Assert.Equal(TradeWire.RemovalReasons.Rejected, viewer.Await(TradeWire.Replies.LotRemoved).Get<string>(TradeWire.ReplyKeys.Reason));
        Assert.Equal(free, freeCopies(viewer.AccountId, offered));
        Assert.Equal(0, myLotsCount(viewer));
        // Both seeded private lots are listed again. After an accepted counter-offer only one is
        // left, so 2 shows that the friend's lot outlived the refusal.
        Assert.Equal(2, viewer.Ask(TradeWire.GetPrivateLotsCount, TradeWire.Replies.PrivateLotsCount).Get<int>(TradeWire.ReplyKeys.Count));
    }

    [Fact]
    public void A_counter_offer_withdrawn_before_the_computer_trader_answers_it_brings_the_traders_lot_back()
    {
        using var viewer = player("second thoughts");
        var (lot, counter) = counterToFriend(viewer, askBoth: true, offerExtra: true);
        // Asks the server anew on each call, so it shows the viewer's list as it is at that
        // moment.
        int fromFriend() => privateLots(viewer).Count(each => each.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        var made = viewer
            .Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter)
            .Get<Guid>(TradeWire.ReplyKeys.LotID);
        // While the counter-offer waits, the friend's lot is off the viewer's list.
        Assert.Equal(0, fromFriend());

        // The withdrawal has to come before the time moves. The advance then passes the moment at
        // which the trader would have answered, so an answer to the withdrawn offer would show in
        // the checks that follow.
        viewer.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(made));
        time.Advance(TradeSeeds.AnswerDelay + TimeSpan.FromSeconds(1));

        // The lot is found by its owner and compared by its items, so the test does not require it
        // to come back under the same id.
        var back = privateLots(viewer).Single(each => each.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        Assert.Equal(
            lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).Order(),
            back.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).Order()
        );
        Assert.Equal(0, myLotsCount(viewer));
    }

    [Fact]
    public void A_new_player_finds_private_lots_from_a_friend_and_a_blocked_trader_and_a_history_with_a_withdrawn_lot()
    {
        using var viewer = player("newcomer");

        var privates = privateLots(viewer);
        var history = viewer
            .Ask(
                TradeWire.ViewTradeHistory2,
                TradeWire.Replies.History,
                new Dictionary<string, object>
                {
                    [TradeWire.Keys.Account] = viewer.AccountId.ToString(),
                    [TradeWire.Keys.Offset] = 0,
                    [TradeWire.Keys.Limit] = 10,
                }
            )
            .Get<JsonElement[]>(TradeWire.ReplyKeys.History);

        // Only the received owners are sorted, so the expected list must already be in id order:
        // Friend.Id has to sort before Blocked.Id.
        Assert.Equal([TradeSeeds.Friend.Id, TradeSeeds.Blocked.Id], privates.Select(lot => lot.GetProperty("owner").GetGuid()).Order());
        Assert.All(privates, lot => Assert.Equal(viewer.AccountId, lot.GetProperty("lockedBy").GetGuid()));
        Assert.Equal(2, viewer.Ask(TradeWire.GetPrivateLotsCount, TradeWire.Replies.PrivateLotsCount).Get<int>(TradeWire.ReplyKeys.Count));
        // False sorts before true, so the entry that nobody accepted comes first and the one
        // accepted by the viewer second. The order in which the server sent them is not tested,
        // but there must be exactly two.
        Assert.Equal(
            [TradeWire.NoAccount, viewer.AccountId],
            history.Select(entry => entry.GetProperty("acceptedBy").GetGuid()).OrderBy(id => id == viewer.AccountId)
        );
    }

    [Fact]
    public void Another_players_history_is_not_shown()
    {
        using var viewer = player("curious");
        // The request names the stranger's account in place of the viewer's own. The expected
        // answer is the ordinary count reply with 0, not an error.
        var answer = viewer.Ask(
            TradeWire.ViewTradeHistory2Count,
            TradeWire.Replies.HistoryCount,
            new Dictionary<string, object> { [TradeWire.Keys.Account] = TradeSeeds.Stranger.Id.ToString() }
        );
        Assert.Equal(0, answer.Get<int>(TradeWire.ReplyKeys.Count));
    }

    [Fact]
    public void A_lot_of_copies_that_the_player_does_not_hold_free_is_refused_and_holds_and_charges_nothing()
    {
        using var seller = player("seller");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        // Read before the attempts, because posting a lot is paid for in tokens.
        var tokens = Server.Change(() => Server.Service<Wallets>().AmountOf(seller.AccountId, AttributeIds.Tokens));

        // One copy is free, so the first case fails for want of a second. The others could be
        // covered by that copy and are refused on other grounds: the same card on both sides, a
        // duration that is not one of the three on offer, and a recipient id that belongs to no
        // account.
        var cases = new[]
        {
            lotOf(offered, wanted, count: 2),
            lotOf(offered, offered),
            lotOf(offered, wanted, duration: 7),
            lotOf(offered, wanted, privateTo: Guid.NewGuid().ToString()),
        };
        foreach (var refused in cases)
            Assert.NotNull(
                seller
                    .Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.ErrorCreatingLot, refused)
                    .Get<JsonElement>("error")
                    .GetProperty("id")
                    .GetString()
            );

        // The cases ran one after another for the same seller, so a copy, a charge or a lot left
        // behind by any of them would show in these three checks.
        Assert.Equal(1, freeCopies(seller.AccountId, offered));
        Assert.Equal(tokens, Server.Change(() => Server.Service<Wallets>().AmountOf(seller.AccountId, AttributeIds.Tokens)));
        Assert.Equal(0, myLotsCount(seller));
    }

    [Fact]
    public void A_repeated_creation_posts_a_second_lot_only_while_free_copies_remain()
    {
        using var seller = player("repeater");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        var tokens = Server.Change(() => Server.Service<Wallets>().AmountOf(seller.AccountId, AttributeIds.Tokens));

        var created = seller.Ask(
            TradeWire.CreateLotWithArchetypes,
            TradeWire.Replies.LotCreated,
            lotOf(offered, wanted, duration: TradeWire.Durations.FortyEight)
        );
        // The first lot holds the only copy, so this one has nothing free to offer.
        seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.ErrorCreatingLot, lotOf(offered, wanted));

        var own = lots(seller.Ask(TradeWire.ViewMyLotsWithPagination, TradeWire.Replies.MyLots, paging(0, 10)));
        Assert.Equal([created.Get<Guid>(TradeWire.ReplyKeys.LotID)], own.Select(idOf));
        Assert.Equal(0, freeCopies(seller.AccountId, offered));
        // The balance is down by the price of the first lot once; the refused request adds nothing
        // to it.
        Assert.Equal(
            tokens - TradeBook.Prices[TradeWire.Durations.FortyEight],
            Server.Change(() => Server.Service<Wallets>().AmountOf(seller.AccountId, AttributeIds.Tokens))
        );
    }

    [Fact]
    public void When_two_players_accept_one_lot_at_once_one_trade_is_made_and_no_copy_is_made_or_lost()
    {
        using var seller = player("owner");
        using var first = player("first");
        using var second = player("second");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        give(first, wanted, 1);
        give(second, wanted, 1);
        // Counted after the grants, so that the totals include them, and before the lot is posted.
        var (offeredBefore, wantedBefore) = (copiesEverywhere(offered), copiesEverywhere(wanted));
        var lot = post(seller, lotOf(offered, wanted, privateTo: null));
        var accept = theLot(lot);

        // Send is used because Ask would wait for a reply before the next request went out. The
        // first player sends the same acceptance twice, which also covers a repeated request from
        // one client.
        first.Send(TradeWire.AcceptTrade, accept);
        second.Send(TradeWire.AcceptTrade, accept);
        first.Send(TradeWire.AcceptTrade, accept);
        // Either player may win, so the message names of both clients are collected before
        // anything is checked.
        var answers = new[] { first, second }.Select(client => client.RoundTrip().Select(message => message.Name).ToList()).ToList();

        Assert.Equal(1, answers.Count(names => names.Contains("Notification")));
        // Three acceptances give one trade and two errors. If the first player wins, the errors go
        // to the second player and to the first one's repeat; if the second wins, both of the
        // first player's requests fail.
        Assert.Equal(2, answers.Sum(names => names.Count(name => name == TradeWire.Replies.ErrorPurchasingLot)));
        var winner = answers[0].Contains("Notification") ? first : second;
        var loser = winner == first ? second : first;
        // Each pair is free offered copies, then free wanted copies: the winner has swapped one
        // for the other, the loser still has what was granted, and the seller has been paid.
        Assert.Equal((1, 0), (freeCopies(winner.AccountId, offered), freeCopies(winner.AccountId, wanted)));
        Assert.Equal((0, 1), (freeCopies(loser.AccountId, offered), freeCopies(loser.AccountId, wanted)));
        Assert.Equal((0, 1), (freeCopies(seller.AccountId, offered), freeCopies(seller.AccountId, wanted)));
        Assert.Equal((offeredBefore, wantedBefore), (copiesEverywhere(offered), copiesEverywhere(wanted)));
        Assert.Equal(0, myLotsCount(seller));
    }

    [Fact]
    public void The_owner_of_a_lot_that_is_taken_is_told_that_its_locked_copies_left_and_the_taker_that_its_free_ones_did()
    {
        using var seller = player("locked-seller");
        using var buyer = player("free-buyer");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        give(buyer, wanted, 1);
        var lot = post(seller, lotOf(offered, wanted, privateTo: null));
        // Read while the lot still stands, since the trade below ends it.
        var lockId = Server.Change(() => Server.Service<TradeBook>().Find(lot)!.LockId);

        buyer.Send(TradeWire.AcceptTrade, theLot(lot));

        var sold = seller.Await("ItemsRemovedFromCollection").Get<Item[]>("items");
        var paid = buyer.Await("ItemsRemovedFromCollection").Get<Item[]>("items");
        // The seller's copy was held by the lot and leaves under the lot's lock id. The buyer's
        // copy was never in a lot, so it leaves with no lock id at all.
        Assert.Equal([(offered, lockId)], sold.Select(item => (item.ArchetypeID, item.LockID)));
        Assert.Equal([(wanted, (Guid?)null)], paid.Select(item => (item.ArchetypeID, item.LockID)));
    }

    /// <summary>A lot of the owner's only copy of one card for a second card, public or private to the answering player, who holds two copies of the second.</summary>
    private (Guid Lot, Guid Offered, Guid Wanted) lotToAnswer(WireClient owner, WireClient answering, bool privateLot)
    {
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(owner, offered, 1);
        // Two copies, because counterTo offers both. Taking the lot as it stands costs one of
        // them.
        give(answering, wanted, 2);
        var lot = post(owner, lotOf(offered, wanted, privateTo: privateLot ? answering.AccountId.ToString() : null));
        return (lot, offered, wanted);
    }

    /// <summary>A counter-offer to a lot: two copies of the wanted card for as many copies of the offered one as are asked.</summary>
    private static Dictionary<string, object> counterTo(Guid lot, Guid offered, Guid wanted, int asked = 1) =>
        new()
        {
            [TradeWire.Keys.LotID] = lot,
            [TradeWire.Keys.CounterOffer] = new Dictionary<Guid, int> { [wanted] = 2 },
            [TradeWire.Keys.CardPrice] = new Dictionary<Guid, int> { [offered] = asked },
            [TradeWire.Keys.IsDeck] = false,
        };

    /// <summary>The lot of <see cref="lotToAnswer"/>, and the answering player's counter-offer to it.</summary>
    private (Guid Lot, Guid Counter, Guid Offered, Guid Wanted) counteredLot(
        WireClient owner,
        WireClient answering,
        bool privateLot = false,
        int asked = 1
    )
    {
        var (lot, offered, wanted) = lotToAnswer(owner, answering, privateLot);
        // The offer is created even when asked is more than the lot holds. Whether it can be paid
        // is settled when the owner accepts, which the test with two copies asked for relies on.
        var counter = answering
            .Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counterTo(lot, offered, wanted, asked))
            .Get<Guid>(TradeWire.ReplyKeys.LotID);
        return (lot, counter, offered, wanted);
    }

    /// <summary>
    /// Takes the next LotRemoved message from the owner's client, so it has to be called before
    /// another step awaits that message.
    /// </summary>
    private static void assertCountered(WireClient owner, Guid lot)
    {
        var removed = owner.Await(TradeWire.Replies.LotRemoved);
        Assert.Equal(
            (lot, TradeWire.RemovalReasons.Countered),
            (removed.Get<Guid>(TradeWire.ReplyKeys.LotID), removed.Get<string>(TradeWire.ReplyKeys.Reason))
        );
    }

    /// <summary>The owner has accepted the counter-offer: the owner's copy went for the two copies of the answering player.</summary>
    private Incoming assertCounterPaid(WireClient owner, WireClient answering, Guid offered, Guid wanted)
    {
        // Awaited first, so that the counts below are read after the trade. The message is
        // returned for callers that also check what was given.
        var completed = owner.AwaitNotification(TradeWire.Replies.TradeCompleted);
        Assert.Equal([wanted, wanted], completed.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID));
        // The owner began with one offered card and ends with the two wanted ones; the answering
        // player gave both and has the one offered card instead.
        Assert.Equal((2, 0), (freeCopies(owner.AccountId, wanted), freeCopies(owner.AccountId, offered)));
        Assert.Equal((0, 1), (freeCopies(answering.AccountId, wanted), freeCopies(answering.AccountId, offered)));
        return completed;
    }

    [Fact]
    public void A_counter_offer_is_a_private_lot_to_the_owner_that_holds_the_copies_offered_and_a_stranger_cannot_counter_a_private_lot()
    {
        using var owner = player("poster");
        using var answering = player("counterer");
        using var stranger = player("bystander");
        var (lot, offered, wanted) = lotToAnswer(owner, answering, privateLot: true);
        var counter = counterTo(lot, offered, wanted);

        // The stranger has to try while the private lot still stands. Once the counter-offer below
        // is made, that lot comes down, and a refusal could come from its absence.
        stranger.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.ErrorCreatingLot, counter);
        answering.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter);

        Assert.Equal(TradeWire.Replies.LotCreatedForYou, Notified(owner).GetProperty("name").GetString());
        // A new player also finds the seeded private lots of the computer's traders.
        var received = privateLots(owner);
        var answer = Assert.Single(received, each => each.GetProperty("owner").GetGuid() == answering.AccountId);
        Assert.Equal([offered], answer.GetProperty("cardPrice").EnumerateObject().Select(entry => Guid.Parse(entry.Name)));
        // Two copies were granted and the counter-offer holds both.
        Assert.Equal(0, freeCopies(answering.AccountId, wanted));
        // A second identical offer cannot be made: the answering player has no free copies left,
        // and the lot that it answers has come down.
        answering.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.ErrorCreatingLot, counter);
    }

    [Fact]
    public void A_private_lot_answered_with_a_counter_offer_comes_down_so_that_its_owner_can_take_the_counter_offer_with_its_copies()
    {
        using var owner = player("opener");
        using var answering = player("haggling friend");
        var (lot, counter, offered, wanted) = counteredLot(owner, answering, privateLot: true);

        // The lot answered is gone for both, and its copy is free again.
        assertCountered(owner, lot);
        Assert.Equal(1, freeCopies(owner.AccountId, offered));
        Assert.DoesNotContain(lot, privateLots(answering).Select(idOf));
        Assert.Empty(lots(owner.Ask(TradeWire.GetMyLots, TradeWire.Replies.MyLots)));
        var listed = owner.Ask(TradeWire.ViewAllPrivateTradesWithPagination, TradeWire.Replies.PrivateLots, paging(0, 10));
        Assert.Contains(counter, lots(listed).Select(idOf));
        // The private lot answered is already down, so there is no standing lot to name beside the
        // counter-offer. For a public lot the same list has one entry.
        Assert.Empty(listed.Get<JsonElement[]>(TradeWire.ReplyKeys.CounterOffers));

        // The copy that pays is the one set free when the owner's private lot came down.
        owner.Send(TradeWire.AcceptTrade, theLot(counter));
        assertCounterPaid(owner, answering, offered, wanted);
    }

    [Fact]
    public void A_counter_offer_to_a_public_lot_is_paid_with_the_copies_of_that_lot_which_comes_down_when_its_owner_accepts()
    {
        using var owner = player("public poster");
        using var answering = player("public haggler");
        var (lot, counter, offered, wanted) = counteredLot(owner, answering);

        // The public lot stands while the counter-offer waits, holding the owner's only copy; the owner's list of private lots
        // names the lot that the counter-offer answers, whose copies may pay it.
        Assert.Contains(lot, publicLots(answering).Select(idOf));
        Assert.Equal(0, freeCopies(owner.AccountId, offered));
        var offers = owner
            .Ask(TradeWire.ViewAllPrivateTradesWithPagination, TradeWire.Replies.PrivateLots, paging(0, 10))
            .Get<JsonElement[]>(TradeWire.ReplyKeys.CounterOffers);
        var answer = Assert.Single(offers);
        Assert.Equal((counter, lot), (answer.GetProperty("offerID").GetGuid(), answer.GetProperty("lotID").GetGuid()));
        Assert.Equal([offered], answer.GetProperty("countering").EnumerateArray().Select(card => card.GetGuid()));
        // Counted while the lot and the counter-offer both hold their copies, for comparison once
        // the trade is done.
        var everywhere = (copiesEverywhere(offered), copiesEverywhere(wanted));

        // The owner has no free copy of the card asked for, so the acceptance can succeed only by
        // drawing on the copy that the public lot holds.
        owner.Send(TradeWire.AcceptTrade, theLot(counter));
        // Everyone else is told that the public lot is gone, as of an expiry.
        Assert.Equal(
            lot,
            answering.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        assertCountered(owner, lot);
        var completed = assertCounterPaid(owner, answering, offered, wanted);
        Assert.Equal([offered], completed.Get<Item[]>(TradeWire.ReplyKeys.Given).Select(item => item.ArchetypeID));
        Assert.Equal(everywhere, (copiesEverywhere(offered), copiesEverywhere(wanted)));
        Assert.Empty(lots(owner.Ask(TradeWire.GetMyLots, TradeWire.Replies.MyLots)));
        Assert.DoesNotContain(lot, publicLots(answering).Select(idOf));
    }

    [Fact]
    public void A_counter_offer_to_a_public_lot_that_its_copies_cannot_pay_is_refused_and_the_lot_stands()
    {
        using var owner = player("thin poster");
        using var answering = player("greedy haggler");
        // Two copies are asked for, and the lot holds only one.
        var (lot, counter, offered, wanted) = counteredLot(owner, answering, asked: 2);

        owner.Ask(TradeWire.AcceptTrade, TradeWire.Replies.ErrorPurchasingLot, theLot(counter));

        Assert.Equal([lot], lots(owner.Ask(TradeWire.GetMyLots, TradeWire.Replies.MyLots)).Select(idOf));
        // Nothing is released by the failed acceptance: the lot still holds the owner's copy, and
        // the counter-offer still holds both of its maker's.
        Assert.Equal((0, 0), (freeCopies(owner.AccountId, offered), freeCopies(answering.AccountId, wanted)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_counter_offer_to_a_public_lot_refused_by_its_owner_or_withdrawn_by_its_maker_leaves_the_lot_standing(bool refused)
    {
        using var owner = player("steady poster");
        using var answering = player("second thoughts");
        var (lot, counter, offered, wanted) = counteredLot(owner, answering);

        // Both players send the same request, and the sender decides the reply: the owner to whom
        // the offer was made gets LotRemovedAndRejected, its maker gets LotRemoved.
        var removing = refused ? owner : answering;
        removing.Ask(
            TradeWire.RemoveLot,
            refused ? TradeWire.Replies.LotRemovedAndRejected : TradeWire.Replies.LotRemoved,
            theLot(counter)
        );

        Assert.Equal([lot], lots(owner.Ask(TradeWire.GetMyLots, TradeWire.Replies.MyLots)).Select(idOf));
        Assert.Contains(lot, publicLots(answering).Select(idOf));
        // The owner's copy is still held by the standing lot, while both copies of the answering
        // player are free again.
        Assert.Equal((0, 2), (freeCopies(owner.AccountId, offered), freeCopies(answering.AccountId, wanted)));

        // The lot can still be taken as it stands; once taken, every player but its owner is told that it is gone.
        answering.Send(TradeWire.AcceptTrade, theLot(lot));
        Assert.Equal(
            lot,
            answering.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        answering.AwaitNotification(TradeWire.Replies.TradeCompleted);
        // The lot asks for one copy, so one of the two is left beside the card received.
        Assert.Equal((1, 1), (freeCopies(answering.AccountId, offered), freeCopies(answering.AccountId, wanted)));
    }

    [Fact]
    public void A_card_tagged_for_trade_and_then_traded_away_is_no_longer_offered_to_a_partner_but_a_copy_that_a_lot_holds_still_is()
    {
        using var seller = player("tagged seller");
        using var buyer = player("buyer of tags");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 3);
        give(buyer, wanted, 1);
        seller.Send(
            ArchetypeFlagWire.SetArchetypeForTradeCount,
            new Dictionary<string, object> { [ArchetypeFlagWire.Keys.ArchetypeID] = offered, [ArchetypeFlagWire.Keys.ForTrade] = 3 }
        );
        // Together with the next lot this holds two of the three tagged copies and leaves one
        // free.
        var lot = post(seller, lotOf(offered, wanted));
        seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lotOf(offered, wanted));
        // Asks from the buyer's connection on each call, so it gives the number that a trade
        // partner would see at that moment.
        int offeredForTrade() =>
            buyer
                .Ask(
                    ArchetypeFlagWire.GetArchetypeFlagsForAccount,
                    TradeWire.Replies.PartnerFlags,
                    new Dictionary<string, object> { [ArchetypeFlagWire.Keys.AccountID] = seller.AccountId.ToString() }
                )
                .Get<JsonElement[]>("archetypeFlags")
                .Single(flags => flags.GetProperty(ArchetypeFlagWire.Keys.ArchetypeID).GetGuid() == offered)
                .GetProperty(ArchetypeFlagWire.Keys.ForTrade)
                .GetInt32();
        // Held by a lot, a copy is still the seller's to offer.
        Assert.Equal(3, offeredForTrade());

        buyer.Send(TradeWire.AcceptTrade, theLot(lot));
        buyer.AwaitNotification(TradeWire.Replies.TradeCompleted);

        // The copy traded away is offered no more; the one free and the one that the other lot holds still are.
        Assert.Equal(2, offeredForTrade());
        // The seller's own view is corrected as well, by a pushed message. Single requires that it
        // carries one entry, that of the card traded away.
        var told = seller.Await(ArchetypeFlags.ReplaceMessage).Get<JsonElement[]>("archetypeFlags").Single();
        Assert.Equal(2, told.GetProperty(ArchetypeFlagWire.Keys.ForTrade).GetInt32());
    }

    [Fact]
    public void A_player_report_is_kept_and_a_partners_tags_are_told()
    {
        using var reporter = player("reporter");
        using var partner = player("tagger");
        var card = twoCards()[0];
        partner.Send(
            ArchetypeFlagWire.SetArchetypeWantedCount,
            new Dictionary<string, object> { [ArchetypeFlagWire.Keys.ArchetypeID] = card, [ArchetypeFlagWire.Keys.Wanted] = 1 }
        );
        // The tag was sent without awaiting a reply. The round trip makes sure that the server has
        // dealt with it before the other client asks for the partner's tags.
        partner.RoundTrip();

        var flags = reporter
            .Ask(
                ArchetypeFlagWire.GetArchetypeFlagsForAccount,
                TradeWire.Replies.PartnerFlags,
                new Dictionary<string, object> { [ArchetypeFlagWire.Keys.AccountID] = partner.AccountId.ToString() }
            )
            .Get<JsonElement[]>("archetypeFlags");
        // There must be exactly one entry, so a new player has to start without tags.
        Assert.Equal(card, Assert.Single(flags).GetProperty(ArchetypeFlagWire.Keys.ArchetypeID).GetGuid());

        reporter.Ask(
            TradeWire.ReportUser,
            TradeWire.Replies.UserReported,
            new Dictionary<string, object?>
            {
                [TradeWire.Keys.ReportedUsername] = "Tobin Quarry",
                [TradeWire.Keys.Location] = "Chat",
                [TradeWire.Keys.Description] = "Rude in the lobby",
                [TradeWire.Keys.Reason] = "Harassment",
                [TradeWire.Keys.GameType] = "",
                [TradeWire.Keys.GameID] = null,
            }
        );
        // The reply alone would not show that the report was stored, so the table is read
        // directly.
        Assert.Equal(
            1,
            Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM user_reports WHERE reported = $1", "Tobin Quarry"))
        );
    }

    [Fact]
    public void A_completed_trade_tells_the_buyer_and_the_seller_what_came_and_went_and_which_side_each_stood_on()
    {
        using var seller = player("giver");
        using var buyer = player("taker");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        give(buyer, wanted, 1);
        var lot = post(seller, lotOf(offered, wanted));

        // A successful acceptance has no reply of its own name here; the notification of the
        // completed trade is what the buyer waits for.
        var notice = buyer.Ask(TradeWire.AcceptTrade, "Notification", theLot(lot));
        var completed = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notice.Get<string>("payload")));

        Assert.Equal(TradeWire.Replies.TradeCompleted, completed.Name);
        Assert.Equal([offered], completed.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID));
        Assert.Equal([wanted], completed.Get<Item[]>(TradeWire.ReplyKeys.Given).Select(item => item.ArchetypeID));
        Assert.Equal(TradeWire.Roles.Taker, completed.Get<string>(TradeWire.ReplyKeys.RoleInTrade));
        // Apart from the notification, the collection message must bring the same card.
        Assert.Equal([offered], buyer.Await("ItemsAddedToCollection").Get<Item[]>("items").Select(item => item.ArchetypeID));
        // The seller's message tells the same trade from the other side: what the buyer gave is
        // what the seller received, and the role is Owner in place of Taker.
        var sold = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(seller.Await("Notification").Get<string>("payload")));
        Assert.Equal(TradeWire.Roles.Owner, sold.Get<string>(TradeWire.ReplyKeys.RoleInTrade));
        Assert.Equal([wanted], sold.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID));
        Assert.Equal(TradeWire.RemovalReasons.Sold, seller.Await(TradeWire.Replies.LotRemoved).Get<string>(TradeWire.ReplyKeys.Reason));
    }

    [Fact]
    public void A_buyer_without_the_wanted_copies_is_refused_and_nothing_moves()
    {
        using var buyer = player("poor");
        // The first lot on the page is the seeded one that expires soonest. The new player must
        // not hold what it asks for, or the acceptance would not be refused.
        var lot = lots(buyer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(0, 1)))[0];
        var offered = lot.GetProperty("items")[0].GetProperty("archetypeID").GetGuid();
        var before = copiesEverywhere(offered);

        buyer.Ask(TradeWire.AcceptTrade, TradeWire.Replies.ErrorPurchasingLot, theLot(idOf(lot)));

        // This also requires that a new player starts with no free copy of the offered card.
        Assert.Equal(0, freeCopies(buyer.AccountId, offered));
        Assert.Equal(before, copiesEverywhere(offered));
        Assert.Equal(
            TradeSeeds.PublicLots,
            buyer.Ask(TradeWire.GetPublicLotsCount, TradeWire.Replies.PublicLotsCount).Get<int>(TradeWire.ReplyKeys.Count)
        );
    }

    [Fact]
    public void An_expired_lot_is_pushed_gives_its_copies_back_and_a_computer_trader_posts_it_again()
    {
        using var seller = player("patient");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        var lot = post(seller, lotOf(offered, wanted));
        // The seeded lots that expire sooner come before the seller's eight-hour lot, so the first
        // entry is one of the computer traders' lots.
        var soonest = idOf(lots(seller.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(0, 1)))[0]);

        // One second past the soonest expiry is enough to end that lot, whose message must be the
        // first one to arrive.
        time.Advance(TradeSeeds.SoonestExpiry + TimeSpan.FromSeconds(1));
        Assert.Equal(
            soonest,
            seller.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        // Eight more hours take the time past the end of the seller's own lot. The loop below then
        // discards other expiries and stops only at the message for that lot.
        time.Advance(TimeSpan.FromHours(8));
        // The seeded lots that ran out meanwhile come first.
        while (seller.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid() != lot) { }

        Assert.Equal(1, freeCopies(seller.AccountId, offered));
        Assert.Equal(0, myLotsCount(seller));
        // The seller's lot is gone and the seeded lots that ran out have been posted again, so the
        // book is back at its seeded number.
        Assert.Equal(
            TradeSeeds.PublicLots,
            seller.Ask(TradeWire.GetPublicLotsCount, TradeWire.Replies.PublicLotsCount).Get<int>(TradeWire.ReplyKeys.Count)
        );
    }

    [Fact]
    public void Withdrawing_a_lot_gives_the_copies_back_and_refusing_a_private_one_tells_its_owner()
    {
        using var seller = player("withdrawer");
        using var partner = player("partner");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        // One copy for the public lot and one for the private lot.
        give(seller, offered, 2);
        var own = post(seller, lotOf(offered, wanted));
        // The recipient is given here as an object with an id entry; other tests give the same
        // thing as plain text.
        var meant = post(
            seller,
            lotOf(offered, wanted, privateTo: new Dictionary<string, object> { ["id"] = partner.AccountId.ToString() })
        );
        var sellerName = Server.Change(() => Server.Service<AccountBook>().NameOf(seller.AccountId));
        var offer = Notified(partner);
        Assert.Equal(TradeWire.Replies.LotCreatedForYou, offer.GetProperty("name").GetString());
        Assert.Equal(sellerName, offer.GetProperty("value").GetProperty(TradeWire.ReplyKeys.ByUserName).GetString());

        var removed = seller.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(own));
        // Another player is told that the public lot withdrawn is gone, as of an expiry.
        Assert.Equal(
            own,
            partner.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        // The first removal refuses the lot and ends it, so the same request sent again finds
        // nothing to remove and gets the error reply.
        partner.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemovedAndRejected, theLot(meant));
        partner.Ask(TradeWire.RemoveLot, TradeWire.Replies.ErrorRemovingLot, theLot(meant));

        // The reason depends on who ended the lot: Cancelled when its owner withdrew it, Rejected
        // when the player it was meant for refused it.
        Assert.Equal(TradeWire.RemovalReasons.Cancelled, removed.Get<string>(TradeWire.ReplyKeys.Reason));
        Assert.Equal(TradeWire.RemovalReasons.Rejected, seller.Await(TradeWire.Replies.LotRemoved).Get<string>(TradeWire.ReplyKeys.Reason));
        // One copy came back through the withdrawal and the other through the refusal.
        Assert.Equal(2, freeCopies(seller.AccountId, offered));
    }

    [Fact]
    public void The_prices_name_the_three_durations()
    {
        using var viewer = player("pricer");
        var prices = viewer
            .Ask(TradeWire.GetCreateLotPrices, TradeWire.Replies.Prices, TradeWire.NoParameters)
            .Get<Dictionary<string, JsonElement>>(TradeWire.ReplyKeys.Prices);
        // The durations are the property names of an object and so arrive as text. They are sorted
        // because the order of the properties does not matter.
        Assert.Equal(["0", "1", "2"], prices.Keys.Order());
        Assert.All(prices.Values, price => Assert.Equal(AttributeIds.Tokens, price.GetProperty("currencyType").GetInt32()));
    }

    [Fact]
    public void A_search_lists_the_public_lots_that_offer_a_card_asked_for_and_nothing_for_a_card_on_none()
    {
        using var viewer = player("searcher");
        var all = lots(viewer.Ask(TradeWire.GetAllPublicLots, TradeWire.Replies.PublicLots));
        // The card comes from a listed lot, so the search is sure to have a match. This needs at
        // least four public lots, the fourth with an item.
        var card = all[3].GetProperty("items")[0].GetProperty("archetypeID").GetGuid();
        object search(params Guid[] cards) => new Dictionary<string, object> { [TradeWire.Keys.Archetypes] = cards };

        var found = lots(viewer.Ask(TradeWire.SearchForLots, TradeWire.Replies.PublicLots, search(card)));
        // A newly made id is on no lot, and the search must answer with the ordinary list reply,
        // empty.
        var none = lots(viewer.Ask(TradeWire.SearchForLots, TradeWire.Replies.PublicLots, search(Guid.NewGuid())));

        Assert.Equal(TradeSeeds.PublicLots, all.Length);
        Assert.Contains(idOf(all[3]), found.Select(idOf));
        // The check above shows that a lot with the card is found; this one shows that each lot
        // found really offers it. Other lots may offer it too, so the number found is left open.
        Assert.All(
            found,
            lot =>
                Assert.Contains(card, lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()))
        );
        Assert.Empty(none);
    }

    /// <summary>The message that the next notification carries: its name and its value.</summary>
    private static JsonElement Notified(WireClient client) =>
        JsonDocument.Parse(client.Await("Notification").Get<string>("payload")).RootElement;
}
