namespace jux.trade;

/// <summary>A stack of which some copies are being traded.</summary>
public sealed class TradeCardStack(ArchetypeComponent card, int cardCount, int tradeCount, int maxCount) : CardStack(card, cardCount, 0)
{
    public int TradeCount { get; set; } = tradeCount;
    public int MaxCount { get; set; } = maxCount;

    public override string ToString() => $"{base.ToString()}, trading {TradeCount}";
}
