using System.Globalization;
using System.Text.Json;
using Quib.LocalServer.Accounts;

namespace Quib.LocalServer.Trade;

/// <summary>Lists a player's own lots and the cards tagged for trade.</summary>
internal static class TradeHandlers
{
    [Handles(TradeWire.GetArchetypeFlags)]
    private static void Flags(Request request) =>
        request.Reply(ArchetypeFlags.ListMessage, new { archetypeFlags = request.Server.Service<ArchetypeFlags>().Of(request.AccountId) });

    [Handles(ArchetypeFlagWire.SetArchetypeWantedCount)]
    private static void Wanted(Request request) => flag(request, "wanted", ArchetypeFlagWire.Keys.Wanted);

    [Handles(ArchetypeFlagWire.SetArchetypeForTradeCount)]
    private static void ForTrade(Request request) => flag(request, "for_trade", ArchetypeFlagWire.Keys.ForTrade);

    [Handles(ArchetypeFlagWire.SetArchetypeReview)]
    private static void Review(Request request) => flag(request, "review", ArchetypeFlagWire.Keys.Review);

    /// <summary>Another player's tags, which a private trade with them shows; the account travels in any of its three forms.</summary>
    [Handles(ArchetypeFlagWire.GetArchetypeFlagsForAccount, FailsWith = nameof(ListingFailed))]
    private static void PartnerFlags(Request request) =>
        request.Reply(
            TradeWire.Replies.PartnerFlags,
            new
            {
                archetypeFlags = accountOf(request, ArchetypeFlagWire.Keys.AccountID) is { } partner
                    ? request.Server.Service<ArchetypeFlags>().Of(partner)
                    : [],
            }
        );

    // The column is one of three fixed names, never the player's text.
    private static void flag(Request request, string column, string key) =>
        request
            .Server.Service<ArchetypeFlags>()
            .Set(request.AccountId, request.Get<Guid>(ArchetypeFlagWire.Keys.ArchetypeID), column, request.Get<int>(key));

    private static TradeBook book(Request request)
    {
        var book = request.Server.Service<TradeBook>();
        request.Server.Service<TradeSeeds>().EnsureSeeded();
        book.Sweep();
        return book;
    }

    private static int offset(Request request) => request.Find<int>(TradeWire.Keys.Offset);

    private static int limit(Request request) => request.Find<int>(TradeWire.Keys.Limit);

    private static object[] wire(IEnumerable<Lot> lots) => [.. lots.Select(lot => lot.Wire())];

    [Handles(TradeWire.GetMyLotsCount, FailsWith = nameof(ListingFailed))]
    private static void OwnCount(Request request) =>
        request.Reply(TradeWire.Replies.MyLotsCount, new { count = book(request).OwnCount(request.AccountId) });

    [Handles(TradeWire.GetPublicLotsCount, FailsWith = nameof(ListingFailed))]
    private static void PublicCount(Request request) =>
        request.Reply(TradeWire.Replies.PublicLotsCount, new { count = book(request).PublicCount(request.AccountId) });

    [Handles(TradeWire.GetPrivateLotsCount, FailsWith = nameof(ListingFailed))]
    private static void PrivateCount(Request request) =>
        request.Reply(TradeWire.Replies.PrivateLotsCount, new { count = book(request).PrivateCount(request.AccountId) });

    /// <summary>All of the player's lots at once, which the client asks for after every change of its collection.</summary>
    [Handles(TradeWire.GetMyLots, FailsWith = nameof(ListingFailed))]
    private static void AllOwnLots(Request request) =>
        request.Reply(
            TradeWire.Replies.MyLots,
            new { lots = wire(book(request).Own(request.AccountId, 0, int.MaxValue)), offers = Array.Empty<object>() }
        );

    [Handles(TradeWire.ViewMyLotsWithPagination, FailsWith = nameof(ListingFailed))]
    private static void OwnLots(Request request) =>
        request.Reply(
            TradeWire.Replies.MyLots,
            new { lots = wire(book(request).Own(request.AccountId, offset(request), limit(request))), offers = Array.Empty<object>() }
        );

    [Handles(TradeWire.ViewAllPublicTradesWithPagination, FailsWith = nameof(ListingFailed))]
    private static void PublicLots(Request request) =>
        request.Reply(
            TradeWire.Replies.PublicLots,
            new { lots = wire(book(request).Public(request.AccountId, offset(request), limit(request))) }
        );

    [Handles(TradeWire.GetAllPublicLots, FailsWith = nameof(ListingFailed))]
    private static void AllPublicLots(Request request) =>
        request.Reply(TradeWire.Replies.PublicLots, new { lots = wire(book(request).Public(request.AccountId, 0, int.MaxValue)) });

    /// <summary>Others' public lots that offer any of the cards asked for, soonest expiry first.</summary>
    [Handles(TradeWire.SearchForLots, FailsWith = nameof(ListingFailed))]
    private static void Search(Request request)
    {
        var cards = (request.Find<Guid[]>(TradeWire.Keys.Archetypes) ?? []).ToHashSet();
        var found = book(request)
            .Public(request.AccountId, 0, int.MaxValue)
            .Where(lot => lot.Items.Any(item => cards.Contains(item.ArchetypeID)));
        request.Reply(TradeWire.Replies.PublicLots, new { lots = wire(found) });
    }

    [Handles(TradeWire.GetAllPrivateLots, FailsWith = nameof(ListingFailed))]
    private static void AllPrivateLots(Request request) => privateLots(request, 0, int.MaxValue);

    [Handles(TradeWire.ViewAllPrivateTradesWithPagination, FailsWith = nameof(ListingFailed))]
    private static void PrivateLots(Request request) => privateLots(request, offset(request), limit(request));

    /// <summary>The lots meant for the player, and of them the counter-offers, each naming the lot of the player's it answers.</summary>
    private static void privateLots(Request request, int offset, int limit)
    {
        var trades = book(request);
        var lots = trades.Private(request.AccountId, offset, limit);
        request.Reply(TradeWire.Replies.PrivateLots, new { lots = wire(lots), counterOffers = trades.CounterOffersAmong(lots) });
    }

    // A player sees only their own history, whichever account the request names.
    [Handles(TradeWire.ViewTradeHistory, FailsWith = nameof(ListingFailed))]
    [Handles(TradeWire.ViewTradeHistory2, FailsWith = nameof(ListingFailed))]
    private static void History(Request request)
    {
        var own = accountOf(request, TradeWire.Keys.Account) == request.AccountId;
        var limit = request.Name == TradeWire.ViewTradeHistory ? TradeWire.DefaultPageSize : TradeHandlers.limit(request);
        request.Reply(
            TradeWire.Replies.History,
            new { offset = offset(request), history = own ? book(request).History(request.AccountId, offset(request), limit) : [] }
        );
    }

    [Handles(TradeWire.ViewTradeHistory2Count, FailsWith = nameof(ListingFailed))]
    private static void HistoryCount(Request request) =>
        request.Reply(
            TradeWire.Replies.HistoryCount,
            new
            {
                count = accountOf(request, TradeWire.Keys.Account) == request.AccountId ? book(request).HistoryCount(request.AccountId) : 0,
            }
        );

    [Handles(TradeWire.GetCreateLotPrices, FailsWith = nameof(ListingFailed))]
    private static void Prices(Request request) =>
        request.Reply(
            TradeWire.Replies.Prices,
            new
            {
                prices = TradeBook.Prices.ToDictionary(
                    price => price.Key.ToString(CultureInfo.InvariantCulture),
                    price => new { currencyType = AttributeIds.Tokens, amount = price.Value }
                ),
            }
        );

    /// <summary>The price that the client sends is not taken: the duration's own is charged.</summary>
    [Handles(TradeWire.CreateLotWithArchetypes, FailsWith = nameof(CreatingFailed))]
    private static void Create(Request request)
    {
        var server = request.Server;
        var partner = accountOf(request, TradeWire.Keys.PrivateTo);
        var partnerName = "";
        if (partner is { } account)
            partnerName =
                TradeSeeds.TraderOf(account)?.Name
                ?? server.Store.Scalar<string>("SELECT name FROM accounts WHERE id = $1", account)
                ?? throw new Refusal(TradeWire.Replies.ErrorCreatingLot, new { error = Json.Text(TradeWire.Errors.UnknownPartner) });
        // A private lot comes with no duration of its own: it lasts the longest, and costs nothing.
        var duration = request.Find<int?>(TradeWire.Keys.ExpirationType) ?? TradeWire.Durations.Unknown;
        var privateLot = partner is not null && duration == TradeWire.Durations.Unknown;
        var lot = book(request)
            .Create(
                request.AccountId,
                server.Service<AccountBook>().NameOf(request.AccountId),
                request.Find<Dictionary<Guid, int>>(TradeWire.Keys.ForTrade) ?? [],
                request.Find<Dictionary<Guid, int>>(TradeWire.Keys.ToReceive) ?? [],
                request.Find<string>(TradeWire.Keys.Message) ?? "",
                partner,
                partnerName,
                privateLot ? TradeWire.Durations.FortyEight : duration,
                charge: !privateLot,
                tellPartner: true
            );
        request.Reply(TradeWire.Replies.LotCreated, new { lotID = lot.Id });
    }

    [Handles(TradeWire.AcceptTrade, FailsWith = nameof(AcceptingFailed))]
    private static void Accept(Request request) =>
        book(request)
            .Accept(
                request.AccountId,
                request.Server.Service<AccountBook>().NameOf(request.AccountId),
                request.Get<Guid>(TradeWire.Keys.LotID)
            );

    /// <summary>
    /// Answers a lot with an offer of one's own: a private lot to the lot's owner, of the copies offered for those asked for. It is
    /// free, lasts a day, and holds the offered copies as any lot does. A private lot answered so by its partner comes down, since
    /// the counter-offer takes its place: its copies go back to its owner, who can then pay the counter-offer with them. A public
    /// lot stands for other takers; the counter-offer remembers it, and its owner's acceptance settles it.
    /// </summary>
    [Handles(TradeWire.CreateCounterOfferWithArchetypes, FailsWith = nameof(CreatingFailed))]
    private static void Counter(Request request)
    {
        var server = request.Server;
        var countered = book(request).Find(request.Get<Guid>(TradeWire.Keys.LotID));
        if (countered is null || countered.Expiration <= server.Now.ToUnixTimeMilliseconds())
            throw new Refusal(TradeWire.Replies.ErrorCreatingLot, new { error = Json.Text(TradeWire.Errors.LotGone) });
        if (countered.Owner == request.AccountId)
            throw new Refusal(TradeWire.Replies.ErrorCreatingLot, new { error = Json.Text(TradeWire.Errors.OwnLot) });
        if (countered.PrivateTo is { } partner && partner != request.AccountId)
            throw new Refusal(TradeWire.Replies.ErrorCreatingLot, new { error = Json.Text(TradeWire.Errors.NotForYou) });
        var lot = book(request)
            .Create(
                request.AccountId,
                server.Service<AccountBook>().NameOf(request.AccountId),
                request.Find<Dictionary<Guid, int>>(TradeWire.Keys.CounterOffer) ?? [],
                request.Find<Dictionary<Guid, int>>(TradeWire.Keys.CardPrice) ?? [],
                "",
                countered.Owner,
                countered.OwnerName,
                TradeWire.Durations.TwentyFour,
                charge: false,
                tellPartner: true,
                answers: countered.Id
            );
        if (countered.PrivateTo == request.AccountId)
        {
            book(request).Countered(countered, lot);
            server
                .Sessions.Of(countered.Owner)
                ?.Send(TradeWire.Replies.LotRemoved, new { lotID = countered.Id, reason = TradeWire.RemovalReasons.Countered });
        }
        request.Reply(TradeWire.Replies.CounterCreated, new { lotID = lot.Id });
        server.Service<TradeSeeds>().AnswerLater(lot, countered);
    }

    [Handles(TradeWire.RemoveLot, FailsWith = nameof(RemovingFailed))]
    private static void Remove(Request request)
    {
        var lot = request.Get<Guid>(TradeWire.Keys.LotID);
        if (book(request).Remove(request.AccountId, lot))
            request.Reply(TradeWire.Replies.LotRemovedAndRejected, new { lotID = lot });
        else
            request.Reply(TradeWire.Replies.LotRemoved, new { lotID = lot, reason = TradeWire.RemovalReasons.Cancelled });
    }

    /// <summary>An account travels as its id, as the text of it, or as an identifier object that holds it.</summary>
    private static Guid? accountOf(Request request, string key)
    {
        var value = request.Find<JsonElement>(key);
        return value.ValueKind switch
        {
            JsonValueKind.String when Guid.TryParse(value.GetString(), out var id) => id,
            JsonValueKind.Object => value
                .EnumerateObject()
                .Select(member =>
                    member.Value.ValueKind == JsonValueKind.String && Guid.TryParse(member.Value.GetString(), out var id) ? id : (Guid?)null
                )
                .FirstOrDefault(id => id is not null),
            _ => null,
        };
    }

    /// <summary>
    /// A list of lots, of the history, of a partner's tags or of the prices of posting that the server could not make names the request
    /// it answers.
    /// </summary>
    private static Refusal ListingFailed(Request request) =>
        new(
            TradeWire.Replies.ListingFailed,
            new Dictionary<string, object>
            {
                [TradeWire.ReplyKeys.Request] = request.Name,
                [TradeWire.ReplyKeys.Error] = Json.Text(ServerErrors.Unforeseen),
            }
        );

    private static Refusal CreatingFailed(Request _) =>
        new(TradeWire.Replies.ErrorCreatingLot, new { error = Json.Text(ServerErrors.Unforeseen) });

    private static Refusal AcceptingFailed(Request _) =>
        new(TradeWire.Replies.ErrorPurchasingLot, new { error = Json.Text(ServerErrors.Unforeseen) });

    /// <summary>The refusal of a removal carries its key as a plain text, as the trade book's own refusals do.</summary>
    private static Refusal RemovingFailed(Request _) => new(TradeWire.Replies.ErrorRemovingLot, new { error = ServerErrors.Unforeseen });
}
