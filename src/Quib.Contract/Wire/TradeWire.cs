namespace Quib.Contract;

/// <summary>The requests and answers of trading, which the client and the server both speak.</summary>
public static class TradeWire
{
    // Requests that carry no parameters.
    public const string GetArchetypeFlags = "GetArchetypeFlags";
    public const string GetMyLots = "GetMyLots";
    public const string GetMyLotsCount = "GetMyLotsCount";
    public const string GetPublicLotsCount = "GetPublicLotsCount";
    public const string GetPrivateLotsCount = "GetPrivateLotsCount";
    public const string GetAllPublicLots = "GetAllPublicLots";
    public const string GetAllPrivateLots = "GetAllPrivateLots";

    public const string ViewMyLotsWithPagination = "ViewMyLotsWithPagination";
    public const string ViewAllPrivateTradesWithPagination = "ViewAllPrivateTradesWithPagination";
    public const string ViewAllPublicTradesWithPagination = "ViewAllPublicTradesWithPagination";
    public const string SearchForLots = "SearchForLots";
    public const string AcceptTrade = "AcceptTrade";
    public const string RemoveLot = "RemoveLot";
    public const string ViewTradeHistory = "ViewTradeHistory";
    public const string ViewTradeHistory2Count = "ViewTradeHistory2Count";
    public const string ViewTradeHistory2 = "ViewTradeHistory2";
    public const string ReportTrade = "ReportTrade";
    public const string CreateLotWithArchetypes = "CreateLotWithArchetypes";
    public const string CreateCounterOfferWithArchetypes = "CreateCounterOfferWithArchetypes";
    public const string ReportUser = "ReportUser";
    public const string SendRandomAvatarRequest = "SendRandomAvatarRequest";
    public const string IsExchangeClosed = "IsExchangeClosed";

    /// <summary>Carries no map: the params entry holds <see cref="NoParameters"/>.</summary>
    public const string GetCreateLotPrices = "GetCreateLotPrices";

    /// <summary>What a request without parameters carries under the params key. Empty, so that no filter of it hides a lot.</summary>
    public const string NoParameters = "";

    /// <summary>
    /// The account that stands for nobody: an entry of history accepted by it was withdrawn, not traded. Never an account that a
    /// player can have.
    /// </summary>
    public static readonly Guid NoAccount = Guid.Parse("ffffffff-0000-4000-8000-00000000dead");

    public const string TradeSceneName = "Trade";
    public const string ExchangeFeatureName = "Exchange";

    /// <summary>How many lots a paged view asks for at once, unless the session's options say otherwise.</summary>
    public const int DefaultPageSize = 25;

    /// <summary>The session options that lower or raise the page size of the public, private and own-lot views.</summary>
    public static class PageSizeOptions
    {
        public const string Public = "trade.page.public";
        public const string Private = "trade.page.private";
        public const string Own = "trade.page.own";
    }

    /// <summary>
    /// The session options of the public list's paging: the pause before each page after the first, in seconds, and how many lots
    /// must be shown before the list stops asking for pages by itself. Its page size is <see cref="PageSizeOptions.Public"/>.
    /// </summary>
    public static class PublicPagingOptions
    {
        public const string RequestDelay = "trade.page.public.delay";
        public const string SoftLimit = "trade.page.public.softLimit";
    }

    /// <summary>How long a lot stays up: the expiry class sent on creation, which is also the key of its price.</summary>
    public static class Durations
    {
        public const int Unknown = -1;
        public const int Eight = 0;
        public const int TwentyFour = 1;
        public const int FortyEight = 2;

        public static readonly IReadOnlyDictionary<int, TimeSpan> Spans = new Dictionary<int, TimeSpan>
        {
            [Eight] = TimeSpan.FromHours(8),
            [TwentyFour] = TimeSpan.FromHours(24),
            [FortyEight] = TimeSpan.FromHours(48),
        };
    }

    /// <summary>Parameter keys; the ones that several requests share are one text.</summary>
    public static class Keys
    {
        public const string Offset = "offset";
        public const string Limit = "limit";
        public const string LotID = "lotID";
        public const string Account = QuestWire.Keys.AccountID;
        public const string Reason = "reason";
        public const string Description = "description";
        public const string IsDeck = "isDeck";
        public const string Quests = QuestWire.Keys.Quests;
        public const string Archetypes = "archetypes";
        public const string ForTrade = "forTrade";
        public const string Price = "price";
        public const string ToReceive = "toReceive";
        public const string Message = "message";
        public const string PrivateTo = "privateTo";
        public const string ExpirationType = "expirationType";
        public const string CounterOffer = "counterOffer";
        public const string CardPrice = "cardPrice";
        public const string ReportedUsername = "reportedUsername";
        public const string Location = "location";
        public const string GameType = "gameType";
        public const string GameID = "gameID";
        public const string Gender = "gender";
        public const string Deck = "deckID";
        public const string QuestsEnabled = "questsEnabled";
        public const string Time = "time";
    }

    /// <summary>The names of the answers and pushes.</summary>
    public static class Replies
    {
        public const string MyLotsCount = "MyLotsRetrievedCount";
        public const string MyLots = "MyLotsRetrieved";
        public const string PublicLotsCount = "LotsRetrievedCount";
        public const string PublicLots = "LotsRetrieved";
        public const string PrivateLotsCount = "PrivateLotsRetrievedCount";
        public const string PrivateLots = "PrivateLotsRetrieved";
        public const string HistoryCount = "TradeHistoryRetrievedCount";
        public const string History = "TradeHistoryRetrieved";
        public const string Prices = "CreateLotPrices";
        public const string LotCreated = "LotCreated";
        public const string LotCreatedForYou = "LotCreatedForYou";
        public const string ErrorCreatingLot = "ErrorCreatingLot";
        public const string TradeCompleted = "TradeCompleted";
        public const string ErrorPurchasingLot = "ErrorPurchasingLot";
        public const string LotRemoved = "LotRemoved";
        public const string LotRemovedAndRejected = "LotRemovedAndRejected";
        public const string ErrorRemovingLot = "ErrorRemovingLot";
        public const string LotExpired = "LotExpired";
        public const string TradeReported = "TradeReported";
        public const string CounterCreated = "CounterCreated";
        public const string PartnerFlags = "ArchetypeFlagsRequested";
        public const string UserReported = "ReportSent";
        public const string ErrorReportingUser = "ReportFailed";

        /// <summary>
        /// A list of lots, of the history, of a partner's tags or of the prices of posting could not be made; it names the request that
        /// it answers.
        /// </summary>
        public const string ListingFailed = "TradeListingFailed";
    }

    /// <summary>The JSON keys of the answers whose members no record of the client fixes elsewhere.</summary>
    public static class ReplyKeys
    {
        public const string Count = "count";
        public const string Lots = "lots";
        public const string Offers = "offers";
        public const string CounterOffers = "counterOffers";
        public const string Offset = "offset";
        public const string History = "history";
        public const string Prices = "prices";
        public const string Lot = "lot";
        public const string LotID = "lotID";
        public const string Reason = "reason";
        public const string Error = "error";
        public const string Request = "request";
        public const string ByUserName = "byUserName";

        /// <summary>On a private lot's notice: the lot of the receiver's that it answers as a counter-offer.</summary>
        public const string Answers = "answers";

        /// <summary>
        /// On the notice of a private lot that its receiver answered with a counter-offer: that counter-offer, and once it has left the
        /// book, why, as one of <see cref="RemovalReasons"/>.
        /// </summary>
        public const string Counter = "counter";
        public const string CounterEnd = "counterEnd";

        /// <summary>The copies that a completed trade gave the player, and those it took.</summary>
        public const string Received = "received";
        public const string Given = "given";

        /// <summary>Which side of a completed trade the player stood on: one of <see cref="Roles"/>.</summary>
        public const string RoleInTrade = "roleInTrade";
    }

    /// <summary>The player's side of a completed trade: the one who accepted the lot, or the one whose lot it was.</summary>
    public static class Roles
    {
        public const string Taker = "taker";
        public const string Owner = "owner";
    }

    /// <summary>Why a lot left the book, as <c>LotRemoved</c> says it, and <c>LotExpired</c> to those who were not party to it.</summary>
    public static class RemovalReasons
    {
        public const string Cancelled = "cancelled";
        public const string Sold = "sold";
        public const string Expired = "expired";
        public const string Rejected = "rejected";

        /// <summary>The partner of a private lot answered it with a counter-offer, which takes its place.</summary>
        public const string Countered = "countered";
    }

    /// <summary>What a player can report a trade for.</summary>
    public static class ReportReasons
    {
        public const string Scam = "scam";
        public const string OffensiveMessage = "offensiveMessage";
        public const string Spam = "spam";
        public const string Other = "other";

        public static readonly IReadOnlyList<string> All = [Scam, OffensiveMessage, Spam, Other];
    }

    /// <summary>The texts of the refusals, which the client shows as they come.</summary>
    public static class Errors
    {
        public const string NothingOffered = "trade.error.nothingOffered";
        public const string NothingWanted = "trade.error.nothingWanted";
        public const string IdenticalCards = "trade.error.identicalCards";
        public const string NotOwned = "trade.error.notOwned";
        public const string UnknownCard = "trade.error.unknownCard";
        public const string UnknownDuration = "trade.error.unknownDuration";
        public const string TooPoor = "trade.error.tooPoor";
        public const string UnknownPartner = "trade.error.unknownPartner";
        public const string LotGone = "trade.error.lotGone";
        public const string OwnLot = "trade.error.ownLot";
        public const string NotForYou = "trade.error.notForYou";
        public const string CannotPay = "trade.error.cannotPay";
        public const string NotYours = "trade.error.notYours";
    }
}
