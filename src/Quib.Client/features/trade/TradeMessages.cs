namespace jux.trade;

/// <summary>The player's own lots and counter-offers.</summary>
public sealed class MyLotsRetrieved : NetworkMessageEvent
{
    [JsonName]
    public TradeLot[] Lots = [];

    [JsonName]
    public TradeCounterOffer[] Offers = [];
}

/// <summary>How many lots the player has up.</summary>
public sealed class MyLotsRetrievedCount : NetworkMessageEvent
{
    [JsonName]
    public int Count;
}

/// <summary>A page of other players' public lots.</summary>
public sealed class LotsRetrieved : NetworkMessageEvent
{
    [JsonName]
    public TradeLot[] Lots = [];
}

/// <summary>How many public lots of other players there are.</summary>
public sealed class LotsRetrievedCount : NetworkMessageEvent
{
    [JsonName]
    public int Count;
}

/// <summary>A page of the lots meant for the player alone, and the counter-offers made to the player.</summary>
public sealed class PrivateLotsRetrieved : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.Lots)]
    public TradeLot[] Lots = [];

    [JsonName(TradeWire.ReplyKeys.CounterOffers)]
    public TradeCounterOffer[] CounterOffers = [];
}

/// <summary>How many lots are meant for the player alone.</summary>
public sealed class PrivateLotsRetrievedCount : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.Count)]
    public int Count;
}

/// <summary>A page of the player's ended trades, from the offset that was asked for.</summary>
public sealed class TradeHistoryRetrieved : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.Offset)]
    public int Offset;

    [JsonName(TradeWire.ReplyKeys.History)]
    public LotHistory[] History = [];
}

/// <summary>How many ended trades the player took part in.</summary>
public sealed class TradeHistoryRetrievedCount : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.Count)]
    public int Count;
}

/// <summary>What posting a lot costs, by its expiry class.</summary>
public sealed class CreateLotPrices : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.Prices)]
    public Dictionary<int, jux.account.CurrencyAmountData> Prices = [];
}

/// <summary>A lot that the player accepted, or one of theirs that another accepted, has changed hands.</summary>
public sealed class TradeCompleted : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.LotID)]
    public Guid LotID;

    /// <summary>The copies that came to the player.</summary>
    [JsonName(TradeWire.ReplyKeys.Received)]
    public Item[] Received = [];

    /// <summary>The copies that left the player.</summary>
    [JsonName(TradeWire.ReplyKeys.Given)]
    public Item[] Given = [];

    /// <summary>Whether the player accepted the lot or it was theirs, as <see cref="TradeWire.Roles"/> names it.</summary>
    [JsonName(TradeWire.ReplyKeys.RoleInTrade)]
    public string RoleInTrade = "";
}

/// <summary>The player's lot is up.</summary>
public sealed class LotCreated : NetworkMessageEvent
{
    [JsonName]
    public Guid LotID;
}

/// <summary>Another player has made a lot for this one alone.</summary>
public sealed class LotCreatedForYou : NetworkMessageEvent
{
    [JsonName]
    public string ByUserName = "";

    /// <summary>The private lot; none where the server names none.</summary>
    [JsonName(TradeWire.ReplyKeys.LotID)]
    public Guid LotID;

    /// <summary>The player's own lot that this one answers as a counter-offer; none for an offer of the sender's own.</summary>
    [JsonName(TradeWire.ReplyKeys.Answers)]
    public Guid Answers;

    /// <summary>
    /// On a private offer that the player answered with a counter-offer: that counter-offer, and once it has left the book, why, as
    /// one of the removal reasons; none for an offer still unanswered, or one that the server sent before it was answered.
    /// </summary>
    [JsonName(TradeWire.ReplyKeys.Counter)]
    public Guid Counter;

    [JsonName(TradeWire.ReplyKeys.CounterEnd)]
    public string? CounterEnd;

    public bool IsCounterOffer => Answers != Guid.Empty;
}

/// <summary>
/// A lot left the book: to its owner and partner, that its time ran out and its copies are free again; to everyone else, that it is
/// gone, for the reason given.
/// </summary>
public sealed class LotExpired : NetworkMessageEvent
{
    [JsonName]
    public TradeLot Lot = new();

    /// <summary>One of <see cref="TradeWire.RemovalReasons"/>, or empty where the server gives none.</summary>
    [JsonName(TradeWire.ReplyKeys.Reason)]
    public string Reason = "";

    public Guid ID => Lot.ID;

    public Item[] Items => Lot.Items;

    public GuidDictionary<int> CardPrice => Lot.CardPrice;
}

/// <summary>A lot left the book, for the reason given.</summary>
public sealed class LotRemoved : NetworkMessageEvent
{
    [JsonName]
    public Guid LotID;

    [JsonName]
    public string Reason = "";
}

/// <summary>The partner of a private lot refused it.</summary>
public sealed class LotRemovedAndRejected : NetworkMessageEvent
{
    [JsonName]
    public Guid LotID;
}

public sealed class LotSold : NetworkMessageEvent
{
    [JsonName]
    public Guid LotID;
}

/// <summary>A page of lots found by the cards that they hold.</summary>
public sealed class SearchLotsRetrieved : NetworkMessageEvent
{
    [JsonName]
    public int CurrentPage;

    [JsonName]
    public int TotalPages;

    [JsonName]
    public int TotalItems;

    [JsonName]
    public TradeLot[] Lots = [];
}

/// <summary>The server made the player's counter-offer: the private lot that now stands for it.</summary>
public sealed class CounterCreated : NetworkMessageEvent
{
    [JsonName(TradeWire.ReplyKeys.LotID)]
    public Guid LotID;
}

public sealed class CounterRejected : NetworkMessageEvent
{
    [JsonName]
    public Guid OfferID;
}

public sealed class RemoveLotWrongAccount : NetworkMessageEvent
{
    [JsonName]
    public string Error = "";
}

public sealed class RemoveOfferWrongAccount : NetworkMessageEvent
{
    [JsonName]
    public string Error = "";
}

/// <summary>
/// The server could not make the list that a request asked for: of lots, of the history, of a partner's tags or of the prices of
/// posting.
/// </summary>
public sealed class TradeListingFailed : NetworkMessageEvent
{
    /// <summary>The name of the request that the list answers.</summary>
    [JsonName(TradeWire.ReplyKeys.Request)]
    public string Request = "";

    [JsonName(TradeWire.ReplyKeys.Error)]
    public LocalizableText? Error;
}

/// <summary>The server would not post the lot.</summary>
public sealed class ErrorCreatingLot : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Error;
}

/// <summary>The server would not make the trade.</summary>
public sealed class ErrorPurchasingLot : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Error;
}

public sealed class ErrorRemovingLot : NetworkMessageEvent
{
    [JsonName]
    public string Error = "";
}

/// <summary>The offers of a catalogue purchase could not be found.</summary>
public sealed class OfferRetrievalFailure : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Reason;
}
