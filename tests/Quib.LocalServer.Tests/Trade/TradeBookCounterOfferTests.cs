using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Trade;

/// <summary>
/// Counter-offers: to the computer's traders, who answer after a moment, and between players, to private and public lots.
/// </summary>
public sealed class TradeBookCounterOfferTests : TradeBookTest
{
    // The friend's private lot to a new player, and a counter-offer to it of the cards given.
    private (JsonElement Lot, Dictionary<string, object> Counter) counterToFriend(WireClient viewer, bool askBoth, bool offerExtra)
    {
        var lot = Assert.Single(privateLots(viewer), each => each.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        var held = lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).ToList();
        var wanted = lot.GetProperty("cardPrice").EnumerateObject().Select(entry => Guid.Parse(entry.Name)).ToList();
        var extra = Server.Change(() =>
            Server.Service<Inventory>().CountsOf(viewer.AccountId).First(count => count.Tradable > 0 && !wanted.Contains(count.ArchetypeID))
        );
        var offer = wanted.ToDictionary(card => card, _ => 1);
        if (offerExtra)
            offer[extra.ArchetypeID] = 1;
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
        var before = cards.Select(copiesEverywhere).ToList();
        viewer.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter);
        Assert.Equal(1, myLotsCount(viewer));

        time.Advance(TradeSeeds.AnswerDelay + TimeSpan.FromSeconds(1));
        var notice = viewer.Await("Notification");
        var completed = Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notice.Get<string>("payload")));

        Assert.Equal(TradeWire.Replies.TradeCompleted, completed.Name);
        Assert.Equal(
            lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).Order(),
            completed.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID).Order()
        );
        Assert.DoesNotContain(viewer.RoundTrip(), message => message.Name == TradeWire.Replies.LotRemoved);
        Assert.Equal(0, myLotsCount(viewer));
        // The friend's own lot is answered with it.
        Assert.Equal(0, viewer.Ask(TradeWire.GetPrivateLotsCount, TradeWire.Replies.PrivateLotsCount).Get<int>(TradeWire.ReplyKeys.Count));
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
        var (_, counter) = counterToFriend(viewer, askBoth: !askBeyondLot, offerExtra: false);
        if (askBeyondLot)
            counter[TradeWire.Keys.CardPrice] = new Dictionary<Guid, int> { [twoCards()[1]] = 1 };
        var offered = ((Dictionary<Guid, int>)counter[TradeWire.Keys.CounterOffer]).Keys.Single();
        var free = freeCopies(viewer.AccountId, offered);
        viewer.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter);
        Assert.Equal(free - 1, freeCopies(viewer.AccountId, offered));

        time.Advance(TradeSeeds.AnswerDelay + TimeSpan.FromSeconds(1));

        Assert.Equal(TradeWire.RemovalReasons.Rejected, viewer.Await(TradeWire.Replies.LotRemoved).Get<string>(TradeWire.ReplyKeys.Reason));
        Assert.Equal(free, freeCopies(viewer.AccountId, offered));
        Assert.Equal(0, myLotsCount(viewer));
        Assert.Equal(1, viewer.Ask(TradeWire.GetPrivateLotsCount, TradeWire.Replies.PrivateLotsCount).Get<int>(TradeWire.ReplyKeys.Count));
    }

    [Fact]
    public void A_counter_offer_withdrawn_before_the_computer_trader_answers_it_brings_the_traders_lot_back()
    {
        using var viewer = player("second thoughts");
        var (lot, counter) = counterToFriend(viewer, askBoth: true, offerExtra: true);
        int fromFriend() => privateLots(viewer).Count(each => each.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        var made = viewer
            .Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter)
            .Get<Guid>(TradeWire.ReplyKeys.LotID);
        Assert.Equal(0, fromFriend());

        viewer.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(made));
        time.Advance(TradeSeeds.AnswerDelay + TimeSpan.FromSeconds(1));

        var back = privateLots(viewer).Single(each => each.GetProperty("owner").GetGuid() == TradeSeeds.Friend.Id);
        Assert.Equal(
            lot.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).Order(),
            back.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("archetypeID").GetGuid()).Order()
        );
        Assert.Equal(0, myLotsCount(viewer));
    }

    /// <summary>
    /// A lot of the owner's only copy of one card for a second card, public or
    /// private to the answering player, who holds two copies of the second.
    /// </summary>
    private (Guid Lot, Guid Offered, Guid Wanted) lotToAnswer(WireClient owner, WireClient answering, bool privateLot)
    {
        var (offered, wanted) = (twoCards()[0], twoCards()[1]);
        give(owner, offered, 1);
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
        var counter = answering
            .Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counterTo(lot, offered, wanted, asked))
            .Get<Guid>(TradeWire.ReplyKeys.LotID);
        return (lot, counter, offered, wanted);
    }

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
        var completed = owner.AwaitNotification(TradeWire.Replies.TradeCompleted);
        Assert.Equal([wanted, wanted], completed.Get<Item[]>(TradeWire.ReplyKeys.Received).Select(item => item.ArchetypeID));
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

        stranger.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.ErrorCreatingLot, counter);
        var created = answering.Ask(TradeWire.CreateCounterOfferWithArchetypes, TradeWire.Replies.CounterCreated, counter);

        // The owner's notice names the lot that the counter-offer answers, and the answering player's reply the counter-offer's own.
        var notice = Notified(owner);
        Assert.Equal(TradeWire.Replies.LotCreatedForYou, notice.GetProperty("name").GetString());
        Assert.Equal(lot, notice.GetProperty("value").GetProperty(TradeWire.ReplyKeys.Answers).GetGuid());
        // A new player also finds the seeded private lots of the computer's traders.
        var received = privateLots(owner);
        var answer = Assert.Single(received, each => each.GetProperty("owner").GetGuid() == answering.AccountId);
        Assert.Equal(idOf(answer), created.Get<Guid>(TradeWire.ReplyKeys.LotID));
        Assert.Equal([offered], answer.GetProperty("cardPrice").EnumerateObject().Select(entry => Guid.Parse(entry.Name)));
        Assert.Equal(0, freeCopies(answering.AccountId, wanted));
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
        // Nor does its maker find the counter-offer among the lots made for them: it is meant for the owner.
        Assert.DoesNotContain(counter, privateLots(answering).Select(idOf));
        Assert.Empty(lots(owner.Ask(TradeWire.GetMyLots, TradeWire.Replies.MyLots)));
        var listed = owner.Ask(TradeWire.ViewAllPrivateTradesWithPagination, TradeWire.Replies.PrivateLots, paging(0, 10));
        Assert.Contains(counter, lots(listed).Select(idOf));
        // The owner's list still tells the counter-offer as the answer to the lot that came down.
        var answer = Assert.Single(listed.Get<JsonElement[]>(TradeWire.ReplyKeys.CounterOffers));
        Assert.Equal((counter, lot), (answer.GetProperty("offerID").GetGuid(), answer.GetProperty("lotID").GetGuid()));

        owner.Send(TradeWire.AcceptTrade, theLot(counter));
        assertCounterPaid(owner, answering, offered, wanted);
    }

    /// <summary>
    /// The answering player's notice of a private lot that they answered with a counter-offer stays in their inbox, naming the
    /// counter-offer, and once that has left the book says why, as the next sign-in lists it: taken, turned down, withdrawn or run out.
    /// </summary>
    [Theory]
    [InlineData("taken", TradeWire.RemovalReasons.Sold)]
    [InlineData("turned down", TradeWire.RemovalReasons.Rejected)]
    [InlineData("withdrawn", TradeWire.RemovalReasons.Cancelled)]
    [InlineData("run out", TradeWire.RemovalReasons.Expired)]
    public void The_notice_of_a_private_lot_answered_with_a_counter_offer_stays_and_comes_to_say_how_the_counter_offer_ended(
        string end,
        string reason
    )
    {
        using var owner = player($"{end} poster");
        using var answering = player($"{end} haggler");
        var (lot, counter, _, _) = counteredLot(owner, answering, privateLot: true);
        var standing = listedNoticeOf(answering, lot);

        switch (end)
        {
            case "taken":
                owner.Send(TradeWire.AcceptTrade, theLot(counter));
                owner.AwaitNotification(TradeWire.Replies.TradeCompleted);
                break;
            case "turned down":
                owner.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemovedAndRejected, theLot(counter));
                break;
            case "withdrawn":
                answering.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(counter));
                break;
            default:
                time.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
                while (
                    answering.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
                    != counter
                ) { }
                break;
        }
        var ended = listedNoticeOf(answering, lot);

        Assert.Equal(counter, standing.GetProperty(TradeWire.ReplyKeys.Counter).GetGuid());
        Assert.False(standing.TryGetProperty(TradeWire.ReplyKeys.CounterEnd, out _));
        Assert.Equal(counter, ended.GetProperty(TradeWire.ReplyKeys.Counter).GetGuid());
        Assert.Equal(reason, ended.GetProperty(TradeWire.ReplyKeys.CounterEnd).GetString());
    }

    /// <summary>
    /// A private lot that its maker withdrew, or that its partner turned down, is kept in the maker's history as called off, with the
    /// partner it was made to: nobody took it, but it was no offer to all.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_private_lot_called_off_is_kept_in_its_makers_history_with_the_partner_it_was_made_to(bool withdrawn)
    {
        using var owner = player($"{withdrawn} poster");
        using var answering = player($"{withdrawn} haggler");
        var (_, counter, _, _) = counteredLot(owner, answering, privateLot: true);

        if (withdrawn)
            answering.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemoved, theLot(counter));
        else
            owner.Ask(TradeWire.RemoveLot, TradeWire.Replies.LotRemovedAndRejected, theLot(counter));

        var ended = Assert.Single(historyOf(answering));
        Assert.Equal(TradeWire.NoAccount, ended.GetProperty("acceptedBy").GetGuid());
        Assert.Equal(
            Server.Change(() => Server.Service<AccountBook>().NameOf(owner.AccountId)),
            ended.GetProperty("acceptedByUsername").GetString()
        );
    }

    /// <summary>The body of the notice of this private lot among the player's waiting notifications, as a sign-in lists them.</summary>
    private static JsonElement listedNoticeOf(WireClient client, Guid lot) =>
        Assert.Single(
            client
                .Ask(NoticeWire.GetNotifications, "NotificationsRequested")
                .Get<JsonElement[]>("notificationList")
                .Select(listed => JsonDocument.Parse(listed.GetProperty("payload").GetString()!).RootElement)
                .Where(message => message.GetProperty("name").GetString() == TradeWire.Replies.LotCreatedForYou)
                .Select(message => message.GetProperty("value")),
            notice => notice.GetProperty(TradeWire.ReplyKeys.LotID).GetGuid() == lot
        );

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
        var everywhere = (copiesEverywhere(offered), copiesEverywhere(wanted));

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

        var removing = refused ? owner : answering;
        removing.Ask(
            TradeWire.RemoveLot,
            refused ? TradeWire.Replies.LotRemovedAndRejected : TradeWire.Replies.LotRemoved,
            theLot(counter)
        );

        Assert.Equal([lot], lots(owner.Ask(TradeWire.GetMyLots, TradeWire.Replies.MyLots)).Select(idOf));
        Assert.Contains(lot, publicLots(answering).Select(idOf));
        Assert.Equal((0, 2), (freeCopies(owner.AccountId, offered), freeCopies(answering.AccountId, wanted)));

        // The lot can still be taken as it stands; once taken, every player but its owner is told that it is gone.
        answering.Send(TradeWire.AcceptTrade, theLot(lot));
        Assert.Equal(
            lot,
            answering.Await(TradeWire.Replies.LotExpired).Get<JsonElement>(TradeWire.ReplyKeys.Lot).GetProperty("id").GetGuid()
        );
        answering.AwaitNotification(TradeWire.Replies.TradeCompleted);
        Assert.Equal((1, 1), (freeCopies(answering.AccountId, offered), freeCopies(answering.AccountId, wanted)));
    }
}
