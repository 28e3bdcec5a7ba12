/*
 * Follows lots from posting to removal, and checks at each end where the copies and tokens are and
 * who has been told. A test gives its players cards, posts lots through `post` or a
 * `CreateLotWithArchetypes` request, and then withdraws, refuses, accepts or lets them run out.
 * Expiry is driven by `time.Advance`, so no test waits for real hours. Pushed messages are read
 * with `Await` in the order in which they arrive, and seeded lots that expire at the same time
 * push theirs too, so some tests read on until their own lot is named.
 */
using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>Putting a lot up, what it holds and costs, and taking it down by withdrawal, refusal or expiry.</summary>
public sealed class TradeBookPostingTests : TradeBookTest
{
    [Fact]
    public void A_lot_may_ask_for_a_pack_but_not_for_something_that_does_not_exist()
    {
        using var seller = player("packwanter");
        var card = twoCards()[0];
        var pack = Server.Catalog.Products.OfType<Pack>().First().Id;
        // Of two copies the accepted lot holds one, and the refused lot must hold none, which
        // leaves the one free copy checked at the end.
        give(seller, card, 2);

        seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lotOf(card, pack));
        // The seller still has a free copy to offer here, so the unknown id asked for is the only
        // thing wrong with this lot.
        var refused = seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.ErrorCreatingLot, lotOf(card, Guid.NewGuid()));

        Assert.Contains(TradeWire.Errors.UnknownCard, refused.Get<JsonElement>(TradeWire.ReplyKeys.Error).GetRawText());
        Assert.Equal(1, freeCopies(seller.AccountId, card));
    }

    [Fact]
    public void A_new_player_holds_a_pack_of_each_size_a_gameplay_item_and_an_avatar_item_to_trade_and_may_offer_them()
    {
        using var newcomer = player("newgoods");
        // Only copies that may be traded are counted, so goods that the player holds but cannot
        // trade do not enter the checks.
        var tradable = Server.Change(() =>
            Server
                .Service<Inventory>()
                .CountsOf(newcomer.AccountId)
                .Where(count => count.Tradable > 0)
                .Select(count => count.ArchetypeID)
                .ToList()
        );
        // `OfType` drops the nulls along with anything that is not a product, so cards and avatar
        // items do not reach the product checks.
        var products = tradable.Select(Server.Catalog.FindProduct).OfType<Product>().ToList();

        // The sorted sizes must match exactly: one pack of 5 and one of 10, and no third pack.
        Assert.Equal([5, 10], products.OfType<Pack>().Select(pack => pack.Size).Order());
        Assert.Single(products, product => product is Sleeve or Coin or DeckBox);
        // Free avatar items are left out, so the one found must be an item that is not free to
        // everyone.
        Assert.Contains(tradable, id => Quib.Content.Avatars.Wardrobe.Items.Any(item => item.Id == id && !item.IsFree));
        var pack = products.OfType<Pack>().First().Id;
        newcomer.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.LotCreated, lotOf(pack, twoCards()[0]));
        // The newcomer starts with a single copy of this pack, so once the lot holds it none is
        // free.
        Assert.Equal(0, freeCopies(newcomer.AccountId, pack));
    }

    [Fact]
    public void A_lot_of_copies_that_the_player_does_not_hold_free_is_refused_and_holds_and_charges_nothing()
    {
        using var seller = player("seller");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        // The balance is read before the attempts, so that a charge made by a refused one would
        // show at the end.
        var tokens = Server.Change(() => Server.Service<Wallets>().AmountOf(seller.AccountId, AttributeIds.Tokens));

        // Each lot breaks one rule: two copies offered where one is held, a card asked for in
        // return for itself, a duration outside 0 to 2, and a partner id that belongs to no
        // account.
        var cases = new[]
        {
            lotOf(offered, wanted, count: 2),
            lotOf(offered, offered),
            lotOf(offered, wanted, duration: 7),
            lotOf(offered, wanted, privateTo: Guid.NewGuid().ToString()),
        };
        // Each refusal must carry an error id, which is what this reads out of the reply.
        foreach (var refused in cases)
            Assert.NotNull(
                seller
                    .Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.ErrorCreatingLot, refused)
                    .Get<JsonElement>("error")
                    .GetProperty("id")
                    .GetString()
            );

        // One free copy, the same tokens and no lots of their own show that none of the four
        // attempts was left half done.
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

        // This lot takes the seller's only copy, so the same offer sent again just below has
        // nothing free to hold.
        var created = seller.Ask(
            TradeWire.CreateLotWithArchetypes,
            TradeWire.Replies.LotCreated,
            lotOf(offered, wanted, duration: TradeWire.Durations.FortyEight)
        );
        seller.Ask(TradeWire.CreateLotWithArchetypes, TradeWire.Replies.ErrorCreatingLot, lotOf(offered, wanted));

        var own = lots(seller.Ask(TradeWire.ViewMyLotsWithPagination, TradeWire.Replies.MyLots, paging(0, 10)));
        // The list must hold exactly the lot that the first reply named, so the refused repeat
        // left no second one behind.
        Assert.Equal([created.Get<Guid>(TradeWire.ReplyKeys.LotID)], own.Select(idOf));
        Assert.Equal(0, freeCopies(seller.AccountId, offered));
        // One price is taken off, not two: the lot that was posted is paid for and the refused one
        // costs nothing.
        Assert.Equal(
            tokens - TradeBook.Prices[TradeWire.Durations.FortyEight],
            Server.Change(() => Server.Service<Wallets>().AmountOf(seller.AccountId, AttributeIds.Tokens))
        );
    }

    [Fact]
    public void The_prices_name_the_three_durations()
    {
        using var viewer = player("pricer");
        var prices = viewer
            .Ask(TradeWire.GetCreateLotPrices, TradeWire.Replies.Prices, TradeWire.NoParameters)
            .Get<Dictionary<string, JsonElement>>(TradeWire.ReplyKeys.Prices);
        // The durations travel as the keys of a JSON object, so they arrive as text and are sorted
        // before they are compared.
        Assert.Equal(["0", "1", "2"], prices.Keys.Order());
        Assert.All(prices.Values, price => Assert.Equal(AttributeIds.Tokens, price.GetProperty("currencyType").GetInt32()));
    }

    [Fact]
    public void Withdrawing_a_lot_gives_the_copies_back_and_refusing_a_private_one_tells_its_owner()
    {
        using var seller = player("withdrawer");
        using var partner = player("partner");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        // Two copies are needed, since the public lot and the private one each hold one until they
        // come down.
        give(seller, offered, 2);
        var own = post(seller, lotOf(offered, wanted));
        var meant = post(
            seller,
            lotOf(offered, wanted, privateTo: new Dictionary<string, object> { ["id"] = partner.AccountId.ToString() })
        );
        // The notice is compared with the name that the account book gives, not with the one
        // passed to `player`.
        var sellerName = Server.Change(() => Server.Service<AccountBook>().NameOf(seller.AccountId));
        var offer = Notified(partner);
        Assert.Equal(TradeWire.Replies.LotCreatedForYou, offer.GetProperty("name").GetString());
        Assert.Equal(sellerName, offer.GetProperty("value").GetProperty(TradeWire.ReplyKeys.ByUserName).GetString());
        // It names the lot, so that the partner's inbox can tell once it has been traded.
        Assert.Equal(meant, offer.GetProperty("value").GetProperty(TradeWire.ReplyKeys.LotID).GetGuid());
        // An offer of the seller's own answers none of the partner's lots.
        Assert.False(offer.GetProperty("value").TryGetProperty(TradeWire.ReplyKeys.Answers, out _));

        var removed = seller.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(own));
        // Another player is told that the public lot withdrawn is gone, as of an expiry.
        Assert.Equal(
            own,
            partner.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        // An Accept of it, sent before that word arrived, is refused with the words that it is gone, and moves nothing.
        var late = partner.Ask(TradeWire.AcceptTrade, TradeWire.Replies.ErrorPurchasingLot, theLot(own));
        Assert.Equal(TradeWire.Errors.LotGone, late.Get<JsonElement>("error").GetProperty("id").GetString());
        partner.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemovedAndRejected, theLot(meant));
        // Refusing the same lot again fails, because the first refusal has already taken it down.
        partner.Ask(TradeWire.RemoveLot, TradeWire.Replies.ErrorRemovingLot, theLot(meant));

        Assert.Equal(TradeWire.RemovalReasons.Cancelled, removed.Get<string>(TradeWire.ReplyKeys.Reason));
        // The seller's own withdrawal was answered in the `Ask` above, so the next `LotRemoved` to
        // reach them is the one that the partner's refusal caused.
        Assert.Equal(TradeWire.RemovalReasons.Rejected, seller.Await(TradeWire.Replies.LotRemoved).Get<string>(TradeWire.ReplyKeys.Reason));
        // Both ways of coming down free the copy that the lot held, which brings the seller back
        // to two.
        Assert.Equal(2, freeCopies(seller.AccountId, offered));
    }

    [Theory]
    [InlineData("withdrawn", TradeWire.RemovalReasons.Cancelled)]
    [InlineData("taken", TradeWire.RemovalReasons.Sold)]
    [InlineData("run out", TradeWire.RemovalReasons.Expired)]
    public void A_player_who_did_not_post_a_public_lot_hears_why_it_came_down(string end, string reason)
    {
        using var seller = player("poster");
        // The onlooker neither posts nor takes, so what they hear can only be what the server
        // tells players outside the trade.
        using var onlooker = player("onlooker");
        using var taker = player("taker");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        give(taker, wanted, 1);
        var lot = post(seller, lotOf(offered, wanted));

        switch (end)
        {
            case "withdrawn":
                seller.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(lot));
                break;
            case "taken":
                taker.Ask(TradeWire.AcceptTrade, "Notification", theLot(lot));
                break;
            default:
                // One second past the eight-hour span puts the clock beyond the lot's expiry
                // rather than exactly on it.
                time.Advance(TradeWire.Durations.Spans[TradeWire.Durations.Eight] + TimeSpan.FromSeconds(1));
                break;
        }

        // The seeded public lots that ran out meanwhile are told of too, each as run out.
        Incoming ended;
        // Notices about other lots are read and dropped until this lot's comes, so the reason
        // checked below belongs to the right one.
        do ended = onlooker.Await(TradeWire.Replies.LotExpired);
        while (ended.Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid() != lot);
        Assert.Equal(reason, ended.Get<string>(TradeWire.ReplyKeys.Reason));
    }

    [Fact]
    public void A_private_offer_withdrawn_or_run_out_no_longer_waits_in_its_partners_inbox_where_a_taken_one_stays_beside_its_trade()
    {
        using var seller = player("offerer");
        using var partner = player("offeree");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        // Three copies cover three open lots of one each, and the partner's single wanted card
        // pays for the one they accept.
        give(seller, offered, 3);
        give(partner, wanted, 1);
        var toPartner = new Dictionary<string, object> { ["id"] = partner.AccountId.ToString() };
        var withdrawn = post(seller, lotOf(offered, wanted, privateTo: toPartner));
        var runOut = post(seller, lotOf(offered, wanted, privateTo: toPartner));
        // The longer duration keeps this lot's own expiry beyond the eight hours that pass below,
        // so its end can only come from being taken.
        var taken = post(seller, lotOf(offered, wanted, privateTo: toPartner, duration: TradeWire.Durations.FortyEight));
        // The inbox is asked for afresh at each call and cut down to offers, so the notice of the
        // finished trade does not count among them.
        Guid[] offers() =>
            [
                .. partner
                    .Ask(NoticeWire.GetNotifications, "NotificationsRequested")
                    .Get<JsonElement[]>("notificationList")
                    .Select(waiting => JsonDocument.Parse(waiting.GetProperty("payload").GetString()!).RootElement)
                    .Where(payload => payload.GetProperty("name").GetString() == TradeWire.Replies.LotCreatedForYou)
                    .Select(payload => payload.GetProperty("value").GetProperty(TradeWire.ReplyKeys.LotID).GetGuid()),
            ];
        // Both sides are sorted because the order of the inbox is not what is being tested.
        Assert.Equal(new[] { withdrawn, runOut, taken }.Order(), offers().Order());

        partner.Ask(TradeWire.AcceptTrade, "Notification", theLot(taken));
        seller.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(withdrawn));
        // Three offers less the withdrawn one leaves two: the taken offer stays although its lot
        // is gone.
        Assert.Equal(new[] { runOut, taken }.Order(), offers().Order());
        time.Advance(TradeWire.Durations.Spans[TradeWire.Durations.Eight] + TimeSpan.FromSeconds(1));
        // The seeded public lots that ran out meanwhile are told of too.
        while (partner.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid() != runOut)
        { }

        // The taken offer's notice stays, as the inbox tells by the finished trade's beside it that it went through.
        Assert.Equal([taken], offers());
    }

    [Fact]
    public void An_expired_lot_is_pushed_gives_its_copies_back_and_a_computer_trader_posts_it_again()
    {
        using var seller = player("patient");
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(seller, offered, 1);
        var lot = post(seller, lotOf(offered, wanted));
        // The book is sorted by soonest expiry, so a page of one lot gives the next to run out,
        // here a seeded one and not the seller's.
        var soonest = idOf(lots(seller.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(0, 1)))[0]);

        // The clock is moved in two steps, so that the first push can be tied to that one lot
        // before the seller's own runs out.
        time.Advance(TradeSeeds.SoonestExpiry + TimeSpan.FromSeconds(1));
        Assert.Equal(
            soonest,
            seller.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        time.Advance(TimeSpan.FromHours(8));
        // The seeded lots that ran out meanwhile come first.
        while (seller.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid() != lot) { }

        Assert.Equal(1, freeCopies(seller.AccountId, offered));
        Assert.Equal(0, myLotsCount(seller));
        // Seeded lots have run out and the seller's lot is gone, so the count can match the seeds
        // again only if the traders posted new ones in their place.
        Assert.Equal(
            TradeSeeds.PublicLots,
            seller.Ask(TradeWire.GetPublicLotsCount, TradeWire.Replies.PublicLotsCount).Get<int>(TradeWire.ReplyKeys.Count)
        );
    }
}
