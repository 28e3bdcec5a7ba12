namespace Quib.Contract;

/// <summary>The texts of the trade screens.</summary>
public static class TradeTexts
{
    public const string Title = "trade.title";
    public const string CreateTrade = "trade.create";
    public const string Refresh = "trade.refresh";

    public const string MyTradesTab = "trade.tab.mine";
    public const string PublicTab = "trade.tab.public";
    public const string PrivateTab = "trade.tab.private";
    public const string HistoryTab = "trade.tab.history";

    public const string ColumnGiving = "trade.column.giving";
    public const string ColumnGetting = "trade.column.getting";
    public const string ColumnPartner = "trade.column.partner";
    public const string ColumnFrom = "trade.column.from";
    public const string ColumnKind = "trade.column.kind";
    public const string ColumnTimeLeft = "trade.column.timeleft";
    public const string ColumnDate = "trade.column.date";

    public const string KindPublic = "trade.kind.public";
    public const string KindPrivate = "trade.kind.private";

    /// <summary>The kind of a private lot that answers an offer of the player's.</summary>
    public const string KindCounter = "trade.kind.counter";
    public const string HoursLeft = "trade.time.hours";
    public const string MinutesLeft = "trade.time.minutes";
    public const string Accepted = "trade.history.accepted";
    public const string Cancelled = "trade.history.cancelled";

    /// <summary>Stands where a trade has no other player to name, such as the player's own lot that nobody has taken.</summary>
    public const string NoPartner = "trade.nopartner";

    /// <summary>Under the title of the player's own public lot, and of their own private lot with the partner's name.</summary>
    public const string OwnOpenToAll = "trade.inspect.own.open";
    public const string OwnOfferedTo = "trade.inspect.own.for";
    public const string UnknownCard = "trade.unknowncard";

    public const string Loading = "trade.status.loading";
    public const string NoLots = "trade.status.none";

    /// <summary>
    /// What a tab says when the server could not list its trades: in a notice, and where the public list's status stands.
    /// </summary>
    public const string ListingFailedTitle = "trade.listing.failed.title";
    public const string ListingFailedBody = "trade.listing.failed.body";

    /// <summary>A private trade or a counter-offer could not start, as the server could not tell what the partner tagged.</summary>
    public const string PartnerFailedTitle = "trade.partner.failed.title";
    public const string PartnerFailedBody = "trade.partner.failed.body";

    /// <summary>A public trade could not be posted, as the server could not tell what posting costs.</summary>
    public const string PricesFailedTitle = "trade.prices.failed.title";
    public const string PricesFailedBody = "trade.prices.failed.body";

    /// <summary>The public list's status when lots are up but the search or the filters keep none of them.</summary>
    public const string NoLotsMatch = "trade.status.nomatch";
    public const string NotAvailable = "trade.status.unavailable";
    public const string NoPrivateLots = "trade.private.none";
    public const string OfferPrivateTrade = "trade.private.none.offer";
    public const string NoOwnLots = "trade.mine.none";
    public const string NoHistory = "trade.history.none";
    public const string NoMatchTitle = "trade.nomatch.title";
    public const string NoMatchBody = "trade.nomatch.body";

    public const string SearchHint = "trade.search";
    public const string AcceptableOnly = "trade.acceptable";
    public const string CategoryCards = "trade.category.cards";
    public const string CategoryPacks = "trade.category.packs";
    public const string CategoryGameplay = "trade.category.gameplay";
    public const string CategoryAvatar = "trade.category.avatar";
    public const string FiltersButton = "trade.filters";
    public const string FilterTitleCards = "trade.filter.title.cards";
    public const string FilterTitlePacks = "trade.filter.title.packs";
    public const string FilterTitleGameplay = "trade.filter.title.gameplay";
    public const string FilterTitleAvatar = "trade.filter.title.avatar";

    public const string InspectTitle = "trade.inspect.title";
    public const string InspectOwnTitle = "trade.inspect.own";
    public const string InspectOwnPrivateTitle = "trade.inspect.own.private";
    public const string InspectHistoryTitle = "trade.inspect.history";
    public const string InspectHistoryFormat = "trade.inspect.history.format";
    public const string InspectDraftTitle = "trade.inspect.draft";

    /// <summary>A counter-offer looked over by the player whose offer it answers; the line under it takes its maker's name.</summary>
    public const string InspectCounterTitle = "trade.inspect.counter";
    public const string InspectCounterFrom = "trade.inspect.counter.from";

    /// <summary>Before the row of rarity tiles under a side: what the tiles count.</summary>
    public const string InspectRarities = "trade.inspect.rarities";
    public const string ExpandView = "trade.create.expand";

    /// <summary>The headings of a trade's two sides, open and then done; each takes the player's own screen name.</summary>
    public const string GetsPattern = "trade.inspect.gets";
    public const string GivesPattern = "trade.inspect.gives";
    public const string GotPattern = "trade.inspect.got";
    public const string GavePattern = "trade.inspect.gave";

    /// <summary>What a side of a trade looked over says while nothing is on it yet: nothing asked for, or nothing offered.</summary>
    public const string NothingToGet = "trade.inspect.empty.getting";
    public const string NothingToGive = "trade.inspect.empty.giving";

    public const string ScrollToAccept = "trade.inspect.scroll";
    public const string CannotAccept = "trade.inspect.cannot";
    public const string Accept = "trade.accept";
    public const string Reject = "trade.reject";
    public const string Counter = "trade.counter";
    public const string CancelLot = "trade.cancel";
    public const string ConfirmYes = "trade.confirm.yes";
    public const string AcceptConfirmTitle = "trade.confirm.accept.title";
    public const string AcceptConfirmBody = "trade.confirm.accept.body";
    public const string RejectConfirmTitle = "trade.confirm.reject.title";
    public const string RejectConfirmBody = "trade.confirm.reject.body";
    public const string CancelConfirmTitle = "trade.confirm.cancel.title";
    public const string CancelConfirmBody = "trade.confirm.cancel.body";
    public const string NotAllowedTitle = "trade.notallowed.title";
    public const string NotAllowedBody = "trade.notallowed.body";

    /// <summary>Told of every trade the player puts up, whether it is open to all or made for one friend.</summary>
    public const string PostedTitle = "trade.posted.title";
    public const string PostedBody = "trade.posted.body";

    /// <summary>The body takes the name of the player whose trade the counter-offer answers.</summary>
    public const string CounterSentTitle = "trade.countersent.title";
    public const string CounterSentBody = "trade.countersent.body";
    public const string Close = "trade.close";
    public const string Report = "trade.report";
    public const string PostedBy = "trade.postedby";

    /// <summary>Under the title of a lot that another player made for this player alone, with that player's name.</summary>
    public const string OfferedToYouBy = "trade.offeredtoyouby";

    public const string ReportTitle = "trade.report.title";
    public const string ReportBody = "trade.report.body";
    public const string ReportDetails = "trade.report.details";
    public const string ReportSubmit = "trade.report.submit";

    public const string CompletedTitle = "trade.completed.title";
    public const string CompletedBody = "trade.completed.body";
    public const string CompletedBodyOwner = "trade.completed.body.owner";
    public const string CompletedReceived = "trade.completed.received";
    public const string CompletedGiven = "trade.completed.given";

    public const string CreateErrorTitle = "trade.error.create.title";
    public const string CreateErrorBody = "trade.error.create.body";
    public const string PurchaseErrorTitle = "trade.error.purchase.title";
    public const string PurchaseErrorBody = "trade.error.purchase.body";

    // What a player looking a lot over is told when it comes down meanwhile: that its owner withdrew it, that another collector took
    // it or that its time ran out, or only that it is gone where the server gives no reason that the client knows.
    public const string GoneTitle = "trade.gone.title";
    public const string GoneBody = "trade.gone.body";
    public const string GoneWithdrawnBody = "trade.gone.cancelled";
    public const string GoneTakenBody = "trade.gone.sold";
    public const string GoneRanOutBody = "trade.gone.expired";

    // What the player who turned a private trade down is told; its owner is told by the removal reason "rejected".
    public const string RejectedTitle = "trade.turneddown.title";

    /// <summary>A private trade of the player's turned down by its partner: the partner, the cards offered and those asked for.</summary>
    public const string RejectedNamedBody = "trade.removed.rejected.named";
    public const string RejectedBody = "trade.turneddown.body";
    public const string ClosedTitle = "trade.closed.title";

    public const string CreatePublicTitle = "trade.create.public";
    public const string CreatePrivateTitle = "trade.create.private";
    public const string CounterTitle = "trade.create.counter";
    public const string RequestTitle = "trade.create.request";
    public const string OfferTitle = "trade.create.offer";
    public const string RequestFromTitle = "trade.create.request.from";
    public const string OfferToTitle = "trade.create.offer.to";
    public const string SideEmpty = "trade.create.sideempty";
    public const string CopiesCount = "trade.create.copies";
    public const string CollectionOwned = "trade.create.owned";
    public const string CollectionAll = "trade.create.all";
    public const string CollectionOwnedFor = "trade.create.owned.for";
    public const string CollectionEmpty = "trade.create.none";
    public const string OwnedEmpty = "trade.create.none.owned";
    public const string PartnerTaggedEmpty = "trade.create.none.partner";

    /// <summary>
    /// The asked side of a private trade, on a tab of a kind that is never tagged for trade, so that the partner's side lists none of
    /// it; takes the partner's name.
    /// </summary>
    public const string PartnerUntaggedEmpty = "trade.create.none.partner.untagged";
    public const string ForTradeEmpty = "trade.create.none.fortrade";
    public const string WantedEmpty = "trade.create.none.wanted";
    public const string ReviewEmpty = "trade.create.none.review";
    public const string NoMoreCopies = "trade.create.nomore";
    public const string Done = "trade.create.done";
    public const string BothSidesNeeded = "trade.create.bothsides";
    public const string InvalidTitle = "trade.create.invalid";
    public const string LikeForLikeRequired = "trade.create.likeforlike";
    public const string DiscardTitle = "trade.create.discard.title";
    public const string DiscardBody = "trade.create.discard.body";
    public const string Discard = "trade.create.discard";
    public const string KeepEditing = "trade.create.keep";
    public const string TabVexlings = "trade.create.tab.vexlings";
    public const string TabTrainers = "trade.create.tab.trainers";
    public const string TabEnergy = "trade.create.tab.energy";
    public const string TabPacks = "trade.create.tab.packs";
    public const string TabGameplay = "trade.create.tab.gameplay";
    public const string TabAvatars = "trade.create.tab.avatars";
    public const string NewTradeTitle = "trade.new.title";
    public const string NewTradeBody = "trade.new.body";
    public const string HostName = "trade.host.name";
    public const string PartnerHostChat = "trade.partner.host";
    public const string PublicTrade = "trade.new.public";
    public const string PrivateTrade = "trade.new.private";
    public const string PartnerTitle = "trade.partner.title";
    public const string PartnerSearch = "trade.partner.search";
    public const string PartnerChoose = "trade.partner.choose";
    public const string NoFriends = "trade.partner.none";
    public const string PartnerFriendsTab = "trade.partner.tab.friends";
    public const string PartnerPlayersTab = "trade.partner.tab.players";
    public const string ConfirmTitle = "trade.confirm.title";
    public const string ConfirmBody = "trade.confirm.body";
    public const string DurationChoice = "trade.confirm.duration";
    public const string DurationTokens = "trade.confirm.tokens";
    public const string Post = "trade.confirm.post";

    public const string TagForTrade = "trade.tag.trade";
    public const string TagWanted = "trade.tag.wanted";
    public const string TagReview = "trade.tag.review";

    /// <summary>The mark of an item that the player can trade.</summary>
    public const string Tradable = "trade.item.tradable";
    public const string ForTradeHintTitle = "trade.tag.trade.title";
    public const string ForTradeHintBody = "trade.tag.trade.body";
    public const string WantedHintTitle = "trade.tag.wanted.title";
    public const string WantedHintBody = "trade.tag.wanted.body";
    public const string ReviewHintTitle = "trade.tag.review.title";
    public const string ReviewHintBody = "trade.tag.review.body";
    public const string RefusedHintTitle = "trade.tag.refused.title";
    public const string RefusedHintBody = "trade.tag.refused.body";

    /// <summary>The header and text of a removal's notice, by the reason that the server gives.</summary>
    public static string RemovedTitle(string reason) => $"trade.removed.{reason}.title";

    public static string RemovedBody(string reason) => $"trade.removed.{reason}.body";
}
