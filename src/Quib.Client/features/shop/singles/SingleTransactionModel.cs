namespace jux.shop;

/// <summary>
/// What buying or selling some copies of one card comes to, tier by tier: a positive count buys, a negative one sells. It also tells the
/// price of the last copy counted and of the one after it.
/// </summary>
public sealed class SingleTransactionModel(ArchetypeID id, SinglesProvider prices) : VersionedModel
{
    private readonly List<PriceInfo> itemized = [];
    private int currencyToAdd;
    private int nextBuyPrice;
    private int defaultBuyPrice;
    private int nextSellPrice;
    private int defaultSellPrice;
    private ulong cached;

    public override ulong Version => unchecked(base.Version + prices.Version);

    public int CountToAdd
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>Negative for a purchase, positive for a sale.</summary>
    public int CurrencyToAdd => refreshed(ref currencyToAdd);

    public int NextBuyPrice => refreshed(ref nextBuyPrice);

    public int DefaultBuyPrice => refreshed(ref defaultBuyPrice);

    public int NextSellPrice => refreshed(ref nextSellPrice);

    public int DefaultSellPrice => refreshed(ref defaultSellPrice);

    public IReadOnlyList<PriceInfo> Itemized
    {
        get
        {
            refresh();
            return itemized;
        }
    }

    private int refreshed(ref int value)
    {
        refresh();
        return value;
    }

    private void refresh()
    {
        if (cached == Version)
            return;

        cached = Version;
        switch (CountToAdd)
        {
            case > 0:
                subtotal(prices.GetBuyPrices(id, (uint)CountToAdd + 1));
                currencyToAdd = -currencyToAdd;
                break;
            case < 0:
                subtotal(prices.GetSellPrices(id, (uint)(1 - CountToAdd)));
                break;
            default:
                nextBuyPrice = prices.GetBuyPrices(id, 1).Single().Cost;
                nextSellPrice = prices.GetSellPrices(id, 1).Single().Cost;
                currencyToAdd = 0;
                itemized.Clear();
                break;
        }
        defaultBuyPrice = prices.GetDefaultBuyPrice(id);
        defaultSellPrice = prices.GetDefaultSellPrice(id);
    }

    /// <summary>
    /// Prices one copy more than asked, so as to know the price of the next: its cost is then taken off the total and the copy out of
    /// the tiers.
    /// </summary>
    private void subtotal(IEnumerable<PriceInfo> tiers)
    {
        itemized.Clear();
        (currencyToAdd, nextBuyPrice, nextSellPrice) = (0, 0, 0);
        foreach (var tier in tiers)
        {
            itemized.Add(tier);
            currencyToAdd += checked((int)tier.Quantity) * tier.Cost;
            nextBuyPrice = tier.Quantity > 1 ? tier.Cost : nextSellPrice;
            nextSellPrice = tier.Cost;
        }
        currencyToAdd -= nextSellPrice;
        if (itemized.Count == 0)
            return;

        var last = itemized[^1];
        if (last.Quantity < 2)
            itemized.RemoveAt(itemized.Count - 1);
        else
            itemized[^1] = last with { Quantity = last.Quantity - 1 };
    }
}
