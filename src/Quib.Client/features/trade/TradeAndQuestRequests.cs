/*
 * Turns typed arguments into RequestMap messages for trading, user reports, deck sharing and
 * quests; sending them is left to the caller. Most methods are independent of one another and keep
 * no state: they pair a wire method name with its arguments under the keys of the matching wire
 * class. Requests with a single bare argument, or none, set Envelope.Value instead of named keys.
 * The two cheat requests share a private helper, which reads the account from QuestManager rather
 * than taking it as a parameter.
 */
using Keys = Quib.Contract.QuestWire.Keys;
using TradeKeys = Quib.Contract.TradeWire.Keys;

namespace jux.trade;

/// <summary>Builds the requests that trading shares with its neighbours, and those of quests.</summary>
public static class TradeAndQuestRequests
{
    public static RequestMap AcceptTrade(Guid lotID) => TradeRequests.AcceptTrade(lotID);

    /// <summary>Posts a lot: the offered and the wanted cards by archetype and count; a public lot has no receiver.</summary>
    public static RequestMap CreateLotWithArchetypes(
        GuidDictionary<int> forTrade,
        int price,
        bool isDeck,
        GuidDictionary<int> toReceive,
        string message,
        AccountID? privateTo,
        int expirationType
    ) =>
        new(
            TradeWire.CreateLotWithArchetypes,
            (TradeKeys.ForTrade, forTrade),
            (TradeKeys.Price, price),
            (TradeKeys.IsDeck, isDeck),
            (TradeKeys.ToReceive, toReceive),
            (TradeKeys.Message, message),
            (TradeKeys.PrivateTo, privateTo),
            (TradeKeys.ExpirationType, expirationType)
        );

    /// <summary>
    /// Both dictionaries have the same type, so the compiler will not notice if counterOffer and
    /// cardPrice are swapped; name the arguments when calling.
    /// </summary>
    public static RequestMap CreateCounterOfferWithArchetypes(
        Guid LotID,
        GuidDictionary<int> counterOffer,
        GuidDictionary<int> cardPrice,
        bool isDeck
    ) =>
        new(
            TradeWire.CreateCounterOfferWithArchetypes,
            (TradeKeys.LotID, LotID),
            (TradeKeys.CounterOffer, counterOffer),
            (TradeKeys.CardPrice, cardPrice),
            (TradeKeys.IsDeck, isDeck)
        );

    /// <summary>
    /// Location, reason and game type travel as their enum member names, so renaming a member
    /// changes what is sent. Without a game type the NoParameters value goes in its place, while a
    /// missing gameID is passed on as null.
    /// </summary>
    public static RequestMap ReportUser(
        string reportedUsername,
        ReportLocation location,
        string description,
        ReportReason reason,
        ReportGameType? gameType = null,
        Guid? gameID = null
    ) =>
        new(
            TradeWire.ReportUser,
            (TradeKeys.ReportedUsername, reportedUsername),
            (TradeKeys.Location, location.ToString()),
            (TradeKeys.Description, description),
            (TradeKeys.Reason, reason.ToString()),
            (TradeKeys.GameType, gameType?.ToString() ?? TradeWire.NoParameters),
            (TradeKeys.GameID, gameID)
        );

    public static RequestMap SendRandomAvatarRequest(Guid AccountID, string gender, DeckID deckID) =>
        new(TradeWire.SendRandomAvatarRequest, (TradeKeys.Account, AccountID), (TradeKeys.Gender, gender), (TradeKeys.Deck, deckID));

    /// <summary>
    /// Takes no arguments, so the envelope's value is filled with the NoParameters marker.
    /// </summary>
    public static RequestMap GetCreateLotPrices() => new(TradeWire.GetCreateLotPrices) { [Envelope.Value] = TradeWire.NoParameters };

    public static RequestMap SetDeckShareMode(string mode) => new(DeckWire.SetDeckShareMode, (DeckWire.ShareModeKey, mode));

    /// <summary>
    /// The account ID itself is the envelope's value, not an entry under Keys.AccountID as in the
    /// requests that carry quests.
    /// </summary>
    public static RequestMap GetAllQuests(Guid accountID) => new(QuestWire.GetAllQuests) { [Envelope.Value] = accountID };

    public static RequestMap GetQuestConfigurationData(Guid accountID) =>
        new(QuestWire.GetQuestConfigurationData) { [Envelope.Value] = accountID };

    public static RequestMap QuestsSelected(Guid accountID, QuestID[] selectedQuests) =>
        new(QuestWire.QuestsSelected, (Keys.AccountID, accountID), (Keys.Quests, selectedQuests));

    /// <summary>
    /// Has the same keys and shape as QuestsSelected; only the wire method name tells the two
    /// apart.
    /// </summary>
    public static RequestMap AbandonQuests(Guid accountID, QuestID[] quests) =>
        new(QuestWire.AbandonQuests, (Keys.AccountID, accountID), (Keys.Quests, quests));

    public static RequestMap QuestsEnabled(AccountID accountID, bool questsEnabled) =>
        new(QuestWire.QuestsEnabled, (Keys.AccountID, accountID), (Keys.Enabled, questsEnabled));

    public static RequestMap AddQuestsCheat(string[] questIDs) => cheat(QuestWire.AddQuestsCheat, questIDs);

    public static RequestMap RemoveQuestsCheat(string[] questIDs) => cheat(QuestWire.RemoveQuestsCheat, questIDs);

    /// <summary>Not a request: the data of an analytics event about a duration.</summary>
    public static Dictionary<string, object?> LogTime(string timeInMinutes) => new() { [TradeKeys.Time] = timeInMinutes };

    /// <summary>
    /// The account is read from QuestManager when the request is built and sent as text, whereas
    /// the other quest requests pass on the ID that the caller gives.
    /// </summary>
    private static RequestMap cheat(string method, string[] questIDs) =>
        new(method, (Keys.AccountID, QuestManager.Account.ToString()), (Keys.Quests, questIDs));
}
