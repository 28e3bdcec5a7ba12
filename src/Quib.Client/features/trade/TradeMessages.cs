namespace jux.trade;

/// <summary>The player's own lots and counter-offers.</summary>
public sealed class MyLotsRetrieved : NetworkMessageEvent
{
    [JsonName]
    public TradeLot[] Lots = [];

    [JsonName]
    public TradeCounterOffer[] Offers = [];
}
