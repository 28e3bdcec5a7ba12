using System.Text.Json;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Trade;

/// <summary>
/// The lots that players have posted and the trades that have ended. Every change of hands goes through the inventory's locks, so a
/// lot can be taken once only and offers only copies that its owner holds; a lot that is gone refuses a second taker.
/// </summary>
[Table(
    "trade_lots",
    "id TEXT PRIMARY KEY, owner TEXT NOT NULL, owner_name TEXT NOT NULL, lock TEXT NOT NULL, items TEXT NOT NULL, "
        + "card_price TEXT NOT NULL, message TEXT NOT NULL, private_to TEXT, partner_name TEXT NOT NULL, expiration INT NOT NULL, "
        + "expiration_type INT NOT NULL"
)]
[Table(
    "trade_history",
    "id TEXT PRIMARY KEY, offered_by TEXT NOT NULL, offered_by_name TEXT NOT NULL, accepted_by TEXT NOT NULL, "
        + "accepted_by_name TEXT NOT NULL, offer TEXT NOT NULL, counter TEXT NOT NULL, card_price TEXT NOT NULL, "
        + "is_private INT NOT NULL, accepted INT NOT NULL"
)]
[Table("trade_answers", "lot TEXT PRIMARY KEY, answers TEXT NOT NULL")]
public sealed class TradeBook(Server server)
{
    /// <summary>What posting a lot costs in tokens, by its duration.</summary>
    public static IReadOnlyDictionary<int, int> Prices { get; } =
        new Dictionary<int, int>
        {
            [TradeWire.Durations.Eight] = 8,
            [TradeWire.Durations.TwentyFour] = 24,
            [TradeWire.Durations.FortyEight] = 48,
        };

    private const string Columns =
        "id, owner, owner_name, lock, items, card_price, message, private_to, partner_name, expiration, expiration_type";

    private readonly HashSet<Guid> timed = [];

    private Store store => server.Store;
    private Inventory inventory => server.Service<Inventory>();
    private long now => server.Now.ToUnixTimeMilliseconds();

    public Lot? Find(Guid id) => select("WHERE id = $1", id).FirstOrDefault();

    /// <summary>Others' public lots that have not expired, soonest expiry first.</summary>
    public List<Lot> Public(Guid viewer, int offset, int limit) =>
        select(
            "WHERE private_to IS NULL AND owner <> $1 AND expiration > $2 ORDER BY expiration, id LIMIT $3 OFFSET $4",
            viewer,
            now,
            page(limit),
            Math.Max(offset, 0)
        );

    public int PublicCount(Guid viewer) =>
        store.Scalar<int>("SELECT COUNT(*) FROM trade_lots WHERE private_to IS NULL AND owner <> $1 AND expiration > $2", viewer, now);

    /// <summary>The lots meant for the viewer alone.</summary>
    public List<Lot> Private(Guid viewer, int offset, int limit) =>
        select(
            "WHERE private_to = $1 AND expiration > $2 ORDER BY expiration, id LIMIT $3 OFFSET $4",
            viewer,
            now,
            page(limit),
            Math.Max(offset, 0)
        );

    public int PrivateCount(Guid viewer) =>
        store.Scalar<int>("SELECT COUNT(*) FROM trade_lots WHERE private_to = $1 AND expiration > $2", viewer, now);

    public List<Lot> Own(Guid owner, int offset, int limit) =>
        select("WHERE owner = $1 ORDER BY expiration, id LIMIT $2 OFFSET $3", owner, page(limit), Math.Max(offset, 0));

    public int OwnCount(Guid owner) => store.Scalar<int>("SELECT COUNT(*) FROM trade_lots WHERE owner = $1", owner);

    /// <summary>Ended trades that the account took part in, newest first.</summary>
    public List<object> History(Guid account, int offset, int limit) =>
        store.Query(
            "SELECT id, offered_by, offered_by_name, accepted_by, accepted_by_name, offer, counter, card_price, is_private, accepted "
                + "FROM trade_history WHERE offered_by = $1 OR accepted_by = $1 "
                + "ORDER BY accepted DESC, id LIMIT $2 OFFSET $3",
            row =>
                (object)
                    new Dictionary<string, object?>
                    {
                        ["id"] = row.GetGuid(0),
                        ["offer"] = JsonSerializer.Deserialize<List<Item>>(row.GetString(5), Json.Options),
                        ["counterOffer"] = JsonSerializer.Deserialize<List<Item>>(row.GetString(6), Json.Options),
                        ["offeredBy"] = row.GetGuid(1),
                        ["acceptedBy"] = row.GetGuid(3),
                        ["offeredByUsername"] = TradeSeeds.SentName(row.GetGuid(1), row.GetString(2)),
                        ["acceptedByUsername"] = TradeSeeds.SentName(row.GetGuid(3), row.GetString(4)),
                        ["price"] = 0,
                        ["acceptedDttm"] = row.GetInt64(9),
                        ["isPrivate"] = row.GetBoolean(8),
                        ["cardPrice"] = JsonSerializer.Deserialize<Dictionary<Guid, int>>(row.GetString(7), Json.Options),
                    },
            account,
            page(limit),
            Math.Max(offset, 0)
        );

    public int HistoryCount(Guid account) =>
        store.Scalar<int>("SELECT COUNT(*) FROM trade_history WHERE offered_by = $1 OR accepted_by = $1", account);

    /// <summary>
    /// Posts a lot of the owner's free tradable copies. Throws a <see cref="Refusal"/> named <c>ErrorCreatingLot</c>, and holds and
    /// charges nothing, when the lot is malformed or the owner lacks the copies or the tokens.
    /// </summary>
    public Lot Create(
        Guid owner,
        string ownerName,
        IReadOnlyDictionary<Guid, int> offered,
        IReadOnlyDictionary<Guid, int> wanted,
        string message,
        Guid? privateTo,
        string partnerName,
        int duration,
        bool charge = true,
        TimeSpan? lifetime = null,
        bool tellPartner = false,
        Guid? answers = null
    )
    {
        if (offered.Count == 0 || offered.Values.Any(count => count <= 0))
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.NothingOffered);
        if (wanted.Count == 0 || wanted.Values.Any(count => count <= 0))
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.NothingWanted);
        if (offered.Keys.Intersect(wanted.Keys).Any())
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.IdenticalCards);
        if (wanted.Keys.Any(card => !TradeSeeds.IsTradeable(server.Catalog, card)))
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.UnknownCard);
        if (!TradeWire.Durations.Spans.TryGetValue(duration, out var span))
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.UnknownDuration);
        if (privateTo == owner)
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.UnknownPartner);

        var lockId = Guid.NewGuid();
        List<Item> items;
        try
        {
            items = inventory.Lock(owner, lockId, offered);
        }
        catch (Refusal)
        {
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.NotOwned);
        }
        if (charge && !server.Service<Wallets>().TryChange(owner, AttributeIds.Tokens, -Prices[duration]))
            throw refusal(TradeWire.Replies.ErrorCreatingLot, TradeWire.Errors.TooPoor);

        var lot = new Lot(
            Guid.NewGuid(),
            owner,
            ownerName,
            lockId,
            items,
            new(wanted),
            message,
            privateTo,
            partnerName,
            (server.Now + (lifetime ?? span)).ToUnixTimeMilliseconds(),
            duration
        );
        store.Execute(
            $"INSERT INTO trade_lots ({Columns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11)",
            lot.Id,
            owner,
            ownerName,
            lockId,
            Json.ToText(items),
            Json.ToText(lot.CardPrice),
            message,
            privateTo,
            partnerName,
            lot.Expiration,
            duration
        );
        if (answers is { } answered)
            store.Execute("INSERT INTO trade_answers VALUES ($1, $2)", lot.Id, answered);
        time(lot);
        if (privateTo is { } partner && (charge || tellPartner))
        {
            // A counter-offer's notice names the partner's lot that it answers, so that it reads as the answer to it.
            var notice = new Dictionary<string, object>
            {
                [TradeWire.ReplyKeys.ByUserName] = TradeSeeds.SentName(owner, ownerName),
                [TradeWire.ReplyKeys.LotID] = lot.Id,
            };
            if (answers is { } countered)
                notice[TradeWire.ReplyKeys.Answers] = countered;
            server.Service<Notifications>().Deliver(partner, new Message(TradeWire.Replies.LotCreatedForYou, notice));
        }
        return lot;
    }

    /// <summary>
    /// The buyer gives the wanted copies and takes the lot's. Throws a <see cref="Refusal"/> named <c>ErrorPurchasingLot</c>, and
    /// moves nothing, for a lot that is gone or expired, is the buyer's own or someone else's private one, or asks for copies that
    /// the buyer does not hold free. A counter-offer to a lot of the buyer's that still stands settles that lot: it comes down, and
    /// its copies may pay the counter-offer.
    /// </summary>
    /// <returns>What the buyer received and what they gave.</returns>
    public (List<Item> Received, List<Item> Given, Lot Lot) Accept(Guid buyer, string buyerName, Guid lotId)
    {
        var lot = Find(lotId);
        if (lot is null || lot.Expiration <= now)
            throw refusal(TradeWire.Replies.ErrorPurchasingLot, TradeWire.Errors.LotGone);
        if (lot.Owner == buyer)
            throw refusal(TradeWire.Replies.ErrorPurchasingLot, TradeWire.Errors.OwnLot);
        if (lot.PrivateTo is { } partner && partner != buyer)
            throw refusal(TradeWire.Replies.ErrorPurchasingLot, TradeWire.Errors.NotForYou);

        if (answered(lot) is { } settled && settled.Owner == buyer)
        {
            var free = inventory.CountsOf(buyer).ToDictionary(count => count.ArchetypeID, count => count.Tradable);
            var held = settled.Items.GroupBy(item => item.ArchetypeID).ToDictionary(copies => copies.Key, copies => copies.Count());
            if (lot.CardPrice.Any(asked => free.GetValueOrDefault(asked.Key) + held.GetValueOrDefault(asked.Key) < asked.Value))
                throw refusal(TradeWire.Replies.ErrorPurchasingLot, TradeWire.Errors.CannotPay);
            // For the others, the lot went in a trade of its owner's, as one taken does.
            comeDown(settled, TradeWire.RemovalReasons.Sold);
            server
                .Sessions.Of(buyer)
                ?.Send(TradeWire.Replies.LotRemoved, new { lotID = settled.Id, reason = TradeWire.RemovalReasons.Countered });
        }

        var payment = Guid.NewGuid();
        try
        {
            inventory.Lock(buyer, payment, lot.CardPrice, tell: false);
        }
        catch (Refusal)
        {
            throw refusal(TradeWire.Replies.ErrorPurchasingLot, TradeWire.Errors.CannotPay);
        }
        var given = inventory.Transfer(buyer, payment, lot.Owner);
        var received = inventory.Transfer(lot.Owner, lot.LockId, buyer);
        store.Execute("DELETE FROM trade_lots WHERE id = $1", lot.Id);
        store.Execute("DELETE FROM trade_answers WHERE lot = $1", lot.Id);
        tellOthersGone(lot, TradeWire.RemovalReasons.Sold);
        server.Service<OfferNotices>().CounterEnded(lot, TradeWire.RemovalReasons.Sold);
        record(lot, buyer, buyerName, received, given);
        foreach (var trader in new[] { buyer, lot.Owner })
            server.Service<Accounts.ProfileStatistics>().Add(trader, Accounts.ProfileStatistics.Trades);
        var notifications = server.Service<Notifications>();
        notifications.Deliver(
            buyer,
            new(
                TradeWire.Replies.TradeCompleted,
                new Dictionary<string, object>
                {
                    [TradeWire.ReplyKeys.LotID] = lot.Id,
                    [TradeWire.ReplyKeys.Received] = received,
                    [TradeWire.ReplyKeys.Given] = given,
                    [TradeWire.ReplyKeys.RoleInTrade] = TradeWire.Roles.Taker,
                }
            )
        );
        notifications.Deliver(
            lot.Owner,
            new(
                TradeWire.Replies.TradeCompleted,
                new Dictionary<string, object>
                {
                    [TradeWire.ReplyKeys.LotID] = lot.Id,
                    [TradeWire.ReplyKeys.Received] = given,
                    [TradeWire.ReplyKeys.Given] = received,
                    [TradeWire.ReplyKeys.RoleInTrade] = TradeWire.Roles.Owner,
                }
            )
        );
        var flags = server.Service<ArchetypeFlags>();
        flags.KeepWithinHoldings(buyer, given.Select(item => item.ArchetypeID));
        flags.KeepWithinHoldings(lot.Owner, received.Select(item => item.ArchetypeID));
        tellHoldings(buyer, received, given);
        // The owner's client counts the lot's copies as locked, and takes one off that count only for a copy that names its lock.
        tellHoldings(lot.Owner, given, [.. received.Select(item => item with { LockID = lot.LockId })]);
        // The owner hears of the taken lot once, by the completed trade's notice; no word of its removal comes on top.
        return (received, given, lot);
    }

    /// <summary>
    /// The owner withdraws a lot, or the partner of a private one refuses it; the copies go back to the owner and the history keeps a
    /// cancelled entry. Throws a <see cref="Refusal"/> named <c>ErrorRemovingLot</c> for anyone else or a lot that is gone.
    /// </summary>
    /// <returns>Whether the partner refused it.</returns>
    public bool Remove(Guid account, Guid lotId)
    {
        var lot = Find(lotId) ?? throw new Refusal(TradeWire.Replies.ErrorRemovingLot, new { error = TradeWire.Errors.LotGone });
        var rejected = lot.PrivateTo == account;
        if (lot.Owner != account && !rejected)
            throw new Refusal(TradeWire.Replies.ErrorRemovingLot, new { error = TradeWire.Errors.NotYours });
        var reason = rejected ? TradeWire.RemovalReasons.Rejected : TradeWire.RemovalReasons.Cancelled;
        callOff(lot, reason);
        var other = rejected ? lot.Owner : lot.PrivateTo;
        if (other is { } party)
            server.Sessions.Of(party)?.Send(TradeWire.Replies.LotRemoved, new { lotID = lot.Id, reason });
        return rejected;
    }

    /// <summary>
    /// Calls off every private lot between the two, either way, as if its owner withdrew it: one of them blocked the other, and no
    /// trade is to pass between them. Both hear that it came down.
    /// </summary>
    public void CallOffBetween(Guid one, Guid other)
    {
        foreach (var lot in select("WHERE (owner = $1 AND private_to = $2) OR (owner = $2 AND private_to = $1) ORDER BY id", one, other))
        {
            callOff(lot, TradeWire.RemovalReasons.Cancelled);
            foreach (var party in (Guid[])[one, other])
                server
                    .Sessions.Of(party)
                    ?.Send(TradeWire.Replies.LotRemoved, new { lotID = lot.Id, reason = TradeWire.RemovalReasons.Cancelled });
        }
    }

    /// <summary>The copies of a lot that nobody took go back to its owner, and the history keeps it as called off.</summary>
    private void callOff(Lot lot, string reason)
    {
        comeDown(lot, TradeWire.RemovalReasons.Cancelled);
        // A private lot still names the partner it was made to, whom its maker's history lists.
        record(lot, TradeWire.NoAccount, lot.PrivateTo is null ? "" : lot.PartnerName, [], []);
        server.Service<OfferNotices>().CounterEnded(lot, reason);
    }

    /// <summary>Takes the lots whose time is up off the book, gives their copies back and tells the owner and the partner.</summary>
    public void Sweep()
    {
        foreach (var lot in select("WHERE expiration <= $1 ORDER BY expiration, id", now))
            expire(lot);
    }

    /// <summary>Arms the expiry of every stored lot once, for lots that a former run of the server posted.</summary>
    public void ArmTimers()
    {
        foreach (var lot in select("ORDER BY expiration, id"))
            time(lot);
    }

    private void expire(Lot lot)
    {
        withdraw(lot);
        server.Service<OfferNotices>().CounterEnded(lot, TradeWire.RemovalReasons.Expired);
        server.Sessions.Of(lot.Owner)?.Send(expired(lot, TradeWire.RemovalReasons.Expired));
        if (lot.PrivateTo is { } partner)
            server.Sessions.Of(partner)?.Send(expired(lot, TradeWire.RemovalReasons.Expired));
        else
            tellOthersGone(lot, TradeWire.RemovalReasons.Expired);
        server.Service<TradeSeeds>().Repost(lot);
    }

    /// <summary>
    /// Takes a lot off the book and frees its copies, keeping no history: its owner took a counter-offer to it, so its cards go in a
    /// trade and those who looked at it hear that it was taken.
    /// </summary>
    public void TakeDown(Lot lot) => comeDown(lot, TradeWire.RemovalReasons.Sold);

    /// <summary>
    /// Takes down a private lot, keeping no history, that its partner answered with a counter-offer, which takes its place. The
    /// partner's notice of it stays, naming the counter-offer, so that their inbox tells them at any later sign-in what came of it.
    /// </summary>
    public void Countered(Lot lot, Lot counter)
    {
        withdraw(lot, keepNotice: true);
        server.Service<OfferNotices>().Countered(counter.Owner, lot.Id, counter.Id);
    }

    /// <summary>
    /// The counter-offers among lots meant for one player, as the records of the wire, which name the lot answered: so that the
    /// player can tell each as the answer to an offer of theirs, also one to a private lot, which came down when it was answered.
    /// </summary>
    public List<Dictionary<string, object?>> CounterOffersAmong(IEnumerable<Lot> lots) =>
        [
            .. lots.Select(lot => (Counter: lot, Answers: answersOf(lot)))
                .Where(pair => pair.Answers is not null)
                .Select(pair => pair.Counter.CounterWire(pair.Answers!.Value)),
        ];

    /// <summary>The lot that a counter-offer answers, while it stands.</summary>
    private Lot? answered(Lot counter) => answersOf(counter) is { } answers ? Find(answers) : null;

    /// <summary>The id of the lot that a counter-offer answers, whether or not that lot still stands; none for another lot.</summary>
    private Guid? answersOf(Lot counter) =>
        store.Query("SELECT answers FROM trade_answers WHERE lot = $1", row => (Guid?)row.GetGuid(0), counter.Id).FirstOrDefault();

    /// <summary>The word that a lot has left the book, with why: one of <see cref="TradeWire.RemovalReasons"/>.</summary>
    private static Message expired(Lot lot, string reason) =>
        new(
            TradeWire.Replies.LotExpired,
            new Dictionary<string, object> { [TradeWire.ReplyKeys.Lot] = lot.Wire(), [TradeWire.ReplyKeys.Reason] = reason }
        );

    /// <summary>
    /// A public lot has left the book: every other player signed in is told as of an expiry, which is the message on which a client's
    /// public list drops a lot, so that no one is left looking at a lot that cannot be taken; the reason tells one who was looking
    /// it over whether it was withdrawn, taken or ran out.
    /// </summary>
    private void tellOthersGone(Lot lot, string reason)
    {
        if (lot.PrivateTo is not null)
            return;
        foreach (var session in server.Sessions.SignedIn.Where(session => session.AccountId != lot.Owner))
            session.Send(expired(lot, reason));
    }

    private void comeDown(Lot lot, string reason)
    {
        withdraw(lot);
        tellOthersGone(lot, reason);
    }

    private void withdraw(Lot lot, bool keepNotice = false)
    {
        store.Execute("DELETE FROM trade_lots WHERE id = $1", lot.Id);
        store.Execute("DELETE FROM trade_answers WHERE lot = $1", lot.Id);
        inventory.Unlock(lot.Owner, lot.LockId);
        // The partner's notice goes down with the offer, so that their next sign-in lists no offer that is gone.
        if (lot.PrivateTo is { } partner && !keepNotice)
            server.Service<Notifications>().TakeBack(partner, TradeWire.Replies.LotCreatedForYou, TradeWire.ReplyKeys.LotID, lot.Id);
    }

    private void time(Lot lot)
    {
        if (!timed.Add(lot.Id))
            return;
        var delay = TimeSpan.FromMilliseconds(Math.Max(lot.Expiration - now, 0));
        server.After(
            delay,
            () =>
            {
                timed.Remove(lot.Id);
                if (Find(lot.Id) is not { } current)
                    return;
                if (current.Expiration <= now)
                    expire(current);
                else
                    time(current);
            }
        );
    }

    private void record(Lot lot, Guid acceptor, string acceptorName, List<Item> received, List<Item> given) =>
        store.Execute(
            "INSERT INTO trade_history VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10)",
            Guid.NewGuid(),
            lot.Owner,
            lot.OwnerName,
            acceptor,
            acceptorName,
            Json.ToText(received.Count > 0 ? received : lot.Items),
            Json.ToText(given),
            Json.ToText(lot.CardPrice),
            lot.PrivateTo is not null,
            now
        );

    private void tellHoldings(Guid account, List<Item> added, List<Item> removed)
    {
        var session = server.Sessions.Of(account);
        if (session is null)
            return;
        session.Send("ItemsRemovedFromCollection", new { items = removed.Select(item => item with { OwnerID = account }) });
        session.Send("ItemsAddedToCollection", new { items = added });
    }

    private static int page(int limit) => limit > 0 ? limit : TradeWire.DefaultPageSize;

    private static Refusal refusal(string name, string error) => new(name, new { error = Json.Text(error) });

    private List<Lot> select(string where, params object?[] arguments) =>
        store.Query(
            $"SELECT {Columns} FROM trade_lots {where}",
            row => new Lot(
                row.GetGuid(0),
                row.GetGuid(1),
                row.GetString(2),
                row.GetGuid(3),
                JsonSerializer.Deserialize<List<Item>>(row.GetString(4), Json.Options)!,
                JsonSerializer.Deserialize<Dictionary<Guid, int>>(row.GetString(5), Json.Options)!,
                row.GetString(6),
                row.IsDBNull(7) ? null : row.GetGuid(7),
                row.GetString(8),
                row.GetInt64(9),
                row.GetInt32(10)
            ),
            arguments
        );
}
