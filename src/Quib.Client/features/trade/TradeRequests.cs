using Keys = Quib.Contract.TradeWire.Keys;

namespace jux.trade;

/// <summary>Builds the requests of the trade screens. They send nothing; the caller hands the map to the message centre.</summary>
public static class TradeRequests
{
    public static RequestMap ViewMyLotsWithPagination(int offset, int limit) => paged(TradeWire.ViewMyLotsWithPagination, offset, limit);

    public static RequestMap ViewAllPrivateTradesWithPagination(int offset, int limit) =>
        paged(TradeWire.ViewAllPrivateTradesWithPagination, offset, limit);

    public static RequestMap ViewAllPublicTradesWithPagination(int offset, int limit) =>
        paged(TradeWire.ViewAllPublicTradesWithPagination, offset, limit);

    public static RequestMap SearchForLots(Guid[] archetypes) => new(TradeWire.SearchForLots, (Keys.Archetypes, archetypes));

    public static RequestMap AcceptTrade(Guid lotID) => new(TradeWire.AcceptTrade, (Keys.LotID, lotID));

    public static RequestMap RemoveLot(Guid lotID) => new(TradeWire.RemoveLot, (Keys.LotID, lotID));

    public static RequestMap ViewTradeHistory(Guid accountID, int offset) =>
        new(TradeWire.ViewTradeHistory, (Keys.Account, accountID), (Keys.Offset, offset));

    public static RequestMap ViewTradeHistory2Count(AccountID accountID) =>
        new(TradeWire.ViewTradeHistory2Count, (Keys.Account, accountID.ToString()));

    public static RequestMap ViewTradeHistory2(AccountID accountID, int offset, int limit) =>
        new(TradeWire.ViewTradeHistory2, (Keys.Account, accountID.ToString()), (Keys.Offset, offset), (Keys.Limit, limit));

    public static RequestMap ReportTrade(Guid lotID, string reason, string description) =>
        new(TradeWire.ReportTrade, (Keys.LotID, lotID), (Keys.Reason, reason), (Keys.Description, description));

    private static RequestMap paged(string method, int offset, int limit) => new(method, (Keys.Offset, offset), (Keys.Limit, limit));
}

/// <summary>The withdrawal of a lot, for the screens that need nothing else of trading.</summary>
public static class RemoveLotRequests
{
    public static RequestMap RemoveLot(Guid lotID) => TradeRequests.RemoveLot(lotID);
}

/// <summary>Where a reported player was met.</summary>
public enum ReportLocation
{
    Game = 0,
    Chat = 1,
}

/// <summary>What a player is reported for.</summary>
public enum ReportReason
{
    Cheating = 0,
    Exploiting = 1,
    Harassment = 2,
    InappropriateScreenName = 3,
    Profanity = 4,
    Spamming = 5,
    Other = 6,
}

/// <summary>The kind of game in which a reported player was met.</summary>
public enum ReportGameType
{
    Unknown = 0,
    Ranked = 1,
    Practice = 2,
    Single = 3,
    Tournament = 4,
    Puzzle = 5,
    TrainerChallenge = 6,
    TrainerChallengeSpeedRun = 7,
}
