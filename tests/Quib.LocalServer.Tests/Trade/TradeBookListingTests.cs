/*
 * Checks the trade lists that the server sends to a client: the public book by page, whole and by
 * search, then the private lots, the trade history and the notices that one account gets to see.
 * Each test signs a player in with `player`, sends a request with `Ask` that names the reply it
 * expects, and reads the JSON of that reply. The expected values come from the seeded book,
 * through `TradeSeeds.PublicLots` and `TradeSeeds.Friend`, so a change to the seeds changes what
 * these tests must expect. What a reply cannot show is read from the server's own store or
 * services inside `Server.Change`.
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
/// The public book as it pages and is searched, and the private lots, the history and the notices of private lots that a player finds.
/// </summary>
public sealed class TradeBookListingTests : TradeBookTest
{
    [Fact]
    public void The_public_book_pages_by_soonest_expiry_and_a_page_past_the_end_is_empty()
    {
        // The count is asked for first, since the pages below are checked against it as well as
        // against the seeds.
        using var viewer = player("pager");
        var count = viewer.Ask(TradeWire.GetPublicLotsCount, TradeWire.Replies.PublicLotsCount).Get<int>(TradeWire.ReplyKeys.Count);
        Assert.Equal(TradeSeeds.PublicLots, count);

        // Three pages of seven start at 0, 7 and 14, so the sizes expected below hold only while
        // the seeds post from 14 to 21 public lots. With more than 21, the page that starts at 21
        // would no longer be empty.
        var pages = Enumerable
            .Range(0, 3)
            .Select(page =>
                lots(viewer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(page * 7, 7)))
            )
            .ToList();
        var past = lots(viewer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(21, 7)));

        Assert.Equal([7, 7, TradeSeeds.PublicLots - 14], pages.Select(page => page.Length));
        Assert.Empty(past);
        var all = pages.SelectMany(page => page).ToList();
        // As many distinct ids as the count means that no lot came on two pages and none fell
        // between them.
        Assert.Equal(count, all.Select(idOf).Distinct().Count());
        var expiries = all.Select(lot => lot.GetProperty("expirationDate").GetInt64()).ToList();
        // The list is compared with itself sorted, so lots that expire at the same moment may
        // stand in either order.
        Assert.Equal(expiries.Order(), expiries);
        // `lockedBy` names the partner that a lot is kept for, as the newcomer's private lots
        // show, so a public lot must name nobody.
        Assert.All(all, lot => Assert.Equal(Guid.Empty, lot.GetProperty("lockedBy").GetGuid()));
        Assert.Contains(all, lot => lot.GetProperty("items").GetArrayLength() > 10);
    }

    /// <summary>A client that waits for a list would wait for good: a list that fails unforeseen is refused, naming its request.</summary>
    [Theory]
    [InlineData(TradeWire.GetPublicLotsCount)]
    [InlineData(TradeWire.ViewMyLotsWithPagination)]
    [InlineData(TradeWire.ViewTradeHistory2)]
    [InlineData(ArchetypeFlagWire.GetArchetypeFlagsForAccount)]
    [InlineData(TradeWire.GetCreateLotPrices)]
    public void A_list_that_fails_unforeseen_is_refused_with_the_request_it_answers(string request)
    {
        using var viewer = player("unlucky");
        // The fault is set under the request's name after the player has signed in, so the request
        // under test is the one that meets it.
        Server.Faults.Broken[request] = true;

        // The five requests are sent with the same paging parameters, whether or not they page,
        // and the same `ListingFailed` reply is expected for each.
        var refused = viewer.Ask(request, TradeWire.Replies.ListingFailed, paging(0, 7));

        // One reply name serves several lists, so the request's name inside it is what tells the
        // client which list to stop waiting for.
        Assert.Equal(request, refused.Get<string>(TradeWire.ReplyKeys.Request));
        // `Assert.Single` also fails if the failure is logged twice or not at all.
        Assert.Contains($"{request} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    [Fact]
    public void The_traders_offer_packs_gameplay_items_and_avatar_items_as_well_as_cards()
    {
        using var viewer = player("browser");
        // The items of the whole book are gathered into one set of archetype ids, so each check
        // below asks only whether some lot offers that kind of thing, not which lot.
        var offered = lots(viewer.Ask(TradeWire.GetAllPublicLots, TradeWire.Replies.PublicLots))
            .SelectMany(lot => lot.GetProperty("items").EnumerateArray())
            .Select(item => item.GetProperty("archetypeID").GetGuid())
            .ToHashSet();

        Assert.Contains(Server.Catalog.Products.OfType<Pack>(), pack => offered.Contains(pack.Id));
        Assert.Contains(Server.Catalog.Products.Where(product => product is Sleeve or Coin or DeckBox), item => offered.Contains(item.Id));
        Assert.Contains(Quib.Content.Avatars.Wardrobe.Items, item => offered.Contains(item.Id));
        Assert.Contains(Server.Catalog.Cards, card => offered.Contains(card.Id));
    }

    [Fact]
    public void A_search_lists_the_public_lots_that_offer_a_card_asked_for_and_nothing_for_a_card_on_none()
    {
        using var viewer = player("searcher");
        var all = lots(viewer.Ask(TradeWire.GetAllPublicLots, TradeWire.Replies.PublicLots));
        // The card is taken from a lot that is known to be listed, so the search has at least one
        // right answer whatever the seeds offer.
        var card = all[3].GetProperty("items")[0].GetProperty("archetypeID").GetGuid();
        object search(params Guid[] cards) => new Dictionary<string, object> { [TradeWire.Keys.Archetypes] = cards };

        var found = lots(viewer.Ask(TradeWire.SearchForLots, TradeWire.Replies.PublicLots, search(card)));
        // A fresh Guid belongs to no card, so the search must come back as an empty list and not
        // as an error.
        var none = lots(viewer.Ask(TradeWire.SearchForLots, TradeWire.Replies.PublicLots, search(Guid.NewGuid())));

        Assert.Equal(TradeSeeds.PublicLots, all.Length);
        // The two checks work in opposite directions: this one fails if the search misses the lot
        // that the card came from, the next if it lists a lot without the card.
        Assert.Contains(idOf(all[3]), found.Select(idOf));
        Assert.All(
            found,
            lot =>
                Assert.Contains(card, lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()))
        );
        Assert.Empty(none);
    }

    /// <summary>The history holds only what the player did: none of a new player's, and the friend's lot once they take it.</summary>
    [Fact]
    public void A_new_player_finds_a_private_lot_from_a_friend_and_a_history_of_only_their_own_trades()
    {
        using var viewer = player("newcomer");

        // The private lots, their count and the history are read before the accept, because taking
        // the friend's lot changes them.
        var privates = privateLots(viewer);
        var counted = viewer.Ask(TradeWire.GetPrivateLotsCount, TradeWire.Replies.PrivateLotsCount).Get<int>(TradeWire.ReplyKeys.Count);
        var before = historyOf(viewer);
        var friends = privates.Single(lot => lot.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        viewer.Ask(TradeWire.AcceptTrade, "Notification", theLot(idOf(friends)));

        // Comparing the whole list of owners proves that the friend's lot is the only private one,
        // which is also why the count is 1.
        Assert.Equal([TradeSeeds.Friend.Id], privates.Select(lot => lot.GetProperty("owner").GetGuid()));
        Assert.All(privates, lot => Assert.Equal(viewer.AccountId, lot.GetProperty("lockedBy").GetGuid()));
        Assert.Equal(1, counted);
        // The friend asks for a card that the player was given, so its note asks for help; it does not say it brings a wanted card.
        Assert.Equal(TraderNotes.FinishingASet, friends.GetProperty("message").GetString());
        Assert.Empty(before);
        var taken = Assert.Single(historyOf(viewer));
        Assert.Equal(viewer.AccountId, taken.GetProperty("acceptedBy").GetGuid());
        Assert.Equal("Wren Halloway (computer)", taken.GetProperty("offeredByUsername").GetString());
    }

    [Fact]
    public void The_computer_traders_go_out_under_the_computers_mark_while_their_lots_keep_the_name_as_it_stands()
    {
        using var viewer = player("newcomer");

        var privates = privateLots(viewer);
        // The stored name is read straight from the table, past the code that adds the mark for
        // the client, to show that the mark is put on in sending and not saved.
        var kept = Server.Change(() =>
            Server.Store.Scalar<string>("SELECT owner_name FROM trade_lots WHERE owner = $1", TradeSeeds.Friend.Id)
        );
        var own = Server.Change(() => Server.Service<AccountBook>().NameOf(viewer.AccountId));

        Assert.Equal(["Wren Halloway (computer)"], privates.Select(lot => lot.GetProperty("ownerName").GetString()));
        Assert.All(privates, lot => Assert.Equal(own, lot.GetProperty("lockedByName").GetString()));
        Assert.Equal("Wren Halloway", kept);
    }

    /// <summary>
    /// A private lot's notice kept from before the traders went out under the computer's mark is listed at the next sign-in with the
    /// mark, as the trade lists name its trader; a player's name, and a trader's that a player bears too, stay as they were kept.
    /// </summary>
    [Theory]
    [InlineData("Wren Halloway", true, false, "Wren Halloway (computer)")]
    [InlineData("Wren Halloway", false, false, "Wren Halloway (computer)")]
    [InlineData("Wren Halloway", false, true, "Wren Halloway")]
    [InlineData("Wren Halloway (computer)", false, false, "Wren Halloway (computer)")]
    [InlineData("Bryony Vale", false, false, "Bryony Vale")]
    public void A_notice_kept_from_before_the_mark_names_its_trader_as_the_trade_lists_do(
        string kept,
        bool lotStillHeld,
        bool playerOfThatName,
        string listed
    )
    {
        // Declared outside the block because the account and the lot are needed after the first
        // connection has closed.
        Guid account,
            lot;
        using (var viewer = player("returning"))
        {
            account = viewer.AccountId;
            // A held lot is the friend's own private one. Otherwise a random id stands for a lot
            // that the book does not hold, so the trader must be recognised by the kept name
            // alone.
            lot = lotStillHeld
                ? privateLots(viewer).Where(offer => offer.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id).Select(idOf).Single()
                : Guid.NewGuid();
        }
        // Signing in once under the trader's name is enough to make a player who bears it, so the
        // connection is closed straight away.
        if (playerOfThatName)
            WireClient.Named(Host, TradeSeeds.Friend.Name).Dispose();
        var notice = new Dictionary<string, object> { [TradeWire.ReplyKeys.ByUserName] = kept, [TradeWire.ReplyKeys.LotID] = lot };
        // The notice is delivered while the player is signed out, so it has to be kept and then
        // listed at the next sign-in.
        Server.Change(() => Server.Service<Notifications>().Deliver(account, new Message(TradeWire.Replies.LotCreatedForYou, notice)));

        using var back = player("returning");
        // Each notice carries its message as JSON inside a string, so the payload is parsed a
        // second time. `TryGetProperty` passes over notices that name no lot, and the id picks out
        // those about this one.
        string?[] names =
        [
            .. back.Ask(NoticeWire.GetNotifications, "NotificationsRequested")
                .Get<JsonElement[]>("notificationList")
                .Select(waiting => JsonDocument.Parse(waiting.GetProperty("payload").GetString()!).RootElement.GetProperty("value"))
                .Where(body => body.TryGetProperty(TradeWire.ReplyKeys.LotID, out var named) && named.GetGuid() == lot)
                .Select(body => body.GetProperty(TradeWire.ReplyKeys.ByUserName).GetString()),
        ];
        // `Assert.All` passes on an empty list, so this check must come first. More than one
        // notice may name the lot, and each must show the expected name.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Equal(listed, name));
    }

    [Fact]
    public void Another_players_history_is_not_shown()
    {
        using var viewer = player("curious");
        // The friend's history holds the trade that the player takes with them, and is still not the player's to read.
        var friends = privateLots(viewer).Single(lot => lot.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        viewer.Ask(TradeWire.AcceptTrade, "Notification", theLot(idOf(friends)));
        var answer = viewer.Ask(
            TradeWire.ViewTradeHistory2Count,
            TradeWire.Replies.HistoryCount,
            new Dictionary<string, object> { [TradeWire.Keys.Account] = TradeSeeds.Friend.Id.ToString() }
        );
        // The request is answered with a count of zero rather than refused, although the trade
        // just made gives the friend a history.
        Assert.Equal(0, answer.Get<int>(TradeWire.ReplyKeys.Count));
    }
}
