/*
 * Checks what happens when a lot is accepted: which copies change hands, which messages each side
 * gets, and that a refused accept moves nothing. Each test compares the holdings or messages of
 * the buyer and the seller after the accept. `copiesEverywhere` gives the total of a card across
 * the server, so a copy made or lost anywhere shows even when each player's own count looks right.
 */
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>A lot taken as it stands: who is told what, what moves, and what never does.</summary>
public sealed class TradeBookTakingTests : TradeBookTest
{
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
        // The totals are taken after the cards are given and before the lot is posted, so posting
        // and trading must both leave them unchanged.
        var (offeredBefore, wantedBefore) = (copiesEverywhere(offered), copiesEverywhere(wanted));
        var lot = post(seller, lotOf(offered, wanted, privateTo: null));
        var accept = theLot(lot);

        // `Send` does not wait for an answer, so the three accepts go out together, and the first
        // player's second one also tests a repeat from the same client.
        first.Send(TradeWire.AcceptTrade, accept);
        second.Send(TradeWire.AcceptTrade, accept);
        first.Send(TradeWire.AcceptTrade, accept);
        // The round trip collects what each client was sent, and `ToList` makes it happen once,
        // here, rather than again at each check.
        var answers = new[] { first, second }.Select(client => client.RoundTrip().Select(message => message.Name).ToList()).ToList();

        Assert.Equal(1, answers.Count(names => names.Contains("Notification")));
        // Three accepts give one trade and two refusals. If the first player wins, their repeat
        // and the second player's accept fail; if the second wins, both of the first player's do.
        Assert.Equal(2, answers.Sum(names => names.Count(name => name == TradeWire.Replies.ErrorPurchasingLot)));
        // Either player may win the race, so the checks below follow the roles and not the order
        // of sending.
        var winner = answers[0].Contains("Notification") ? first : second;
        var loser = winner == first ? second : first;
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
        // The lock id is read while the book still holds the lot, since the accept takes it out.
        var lockId = Server.Change(() => Server.Service<TradeBook>().Find(lot)!.LockId);

        buyer.Send(TradeWire.AcceptTrade, theLot(lot));

        var sold = seller.Await("ItemsRemovedFromCollection").Get<Item[]>("items");
        var paid = buyer.Await("ItemsRemovedFromCollection").Get<Item[]>("items");
        // The seller's copy leaves with the lot's lock id still on it, so their client can tell
        // the locked copy from a free one of the same card. The buyer's payment was never locked
        // and carries none.
        Assert.Equal([(offered, lockId)], sold.Select(item => (item.ArchetypeID, item.LockID)));
        Assert.Equal([(wanted, (Guid?)null)], paid.Select(item => (item.ArchetypeID, item.LockID)));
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

        var notice = buyer.Ask(TradeWire.AcceptTrade, "Notification", theLot(lot));
        // The notification holds a whole message as JSON text, so it is parsed again to reach the
        // trade's own name and values.
        var completed = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notice.Get<string>("payload")));

        Assert.Equal(TradeWire.Replies.TradeCompleted, completed.Name);
        Assert.Equal([offered], completed.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID));
        Assert.Equal([wanted], completed.Get<Item[]>(TradeWire.ReplyKeys.Given).Select(item => item.ArchetypeID));
        Assert.Equal(TradeWire.Roles.Taker, completed.Get<string>(TradeWire.ReplyKeys.RoleInTrade));
        Assert.Equal([offered], buyer.Await("ItemsAddedToCollection").Get<Item[]>("items").Select(item => item.ArchetypeID));
        var sold = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(seller.Await("Notification").Get<string>("payload")));
        Assert.Equal(TradeWire.Roles.Owner, sold.Get<string>(TradeWire.ReplyKeys.RoleInTrade));
        // The seller's notice mirrors the buyer's: what the buyer gave is what the seller
        // received.
        Assert.Equal([wanted], sold.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID));
        // One notice for one trade: the lot's removal is not told on top.
        Assert.DoesNotContain(seller.RoundTrip(), message => message.Name == TradeWire.Replies.LotRemoved);
    }

    [Fact]
    public void A_buyer_without_the_wanted_copies_is_refused_and_nothing_moves()
    {
        using var buyer = player("poor");
        var lot = lots(buyer.Ask(TradeWire.ViewAllPublicTradesWithPagination, TradeWire.Replies.PublicLots, paging(0, 1)))[0];
        // The lot comes from the seeded book, so the card is read from the listing and its total
        // is noted before the attempt.
        var offered = lot.GetProperty("items")[0].GetProperty("archetypeID").GetGuid();
        var before = copiesEverywhere(offered);

        buyer.Ask(TradeWire.AcceptTrade, TradeWire.Replies.ErrorPurchasingLot, theLot(idOf(lot)));

        Assert.Equal(0, freeCopies(buyer.AccountId, offered));
        Assert.Equal(before, copiesEverywhere(offered));
        // The book is as full as before, so the refused accept did not take the lot down.
        Assert.Equal(
            TradeSeeds.PublicLots,
            buyer.Ask(TradeWire.GetPublicLotsCount, TradeWire.Replies.PublicLotsCount).Get<int>(TradeWire.ReplyKeys.Count)
        );
    }
}
