namespace jux.shop;

/// <summary>The special prices of single cards, for buying and for selling, each for a time and a number of copies.</summary>
public sealed class PriceOverrideMap
{
    private readonly Dictionary<ArchetypeID, List<OverridePrice>> buyOverrides = [];
    private readonly Dictionary<ArchetypeID, List<OverridePrice>> sellOverrides = [];

    public void Set(IEnumerable<OverridePrice> prices)
    {
        Clear();
        foreach (var price in prices)
        {
            var map = price.BuySell switch
            {
                OverridePrice.OverrideType.Buy => buyOverrides,
                OverridePrice.OverrideType.Sell => sellOverrides,
                _ => null,
            };
            if (map is null)
                continue;
            if (!map.TryGetValue(price.ArchetypeID, out var list))
                map[price.ArchetypeID] = list = [];
            list.Add(price);
        }
    }

    public void Clear()
    {
        buyOverrides.Clear();
        sellOverrides.Clear();
    }

    public IEnumerable<PriceInfo> GetBuyOverrides(ArchetypeID id, uint count, KeshTime time) => getOverrides(buyOverrides, id, count, time);

    public IEnumerable<PriceInfo> GetSellOverrides(ArchetypeID id, uint count, KeshTime time) =>
        getOverrides(sellOverrides, id, count, time);

    /// <summary>
    /// The running special prices of a card for some copies, in the order received. An override's quantity limits how many copies of one
    /// calculation it prices; it is no stock that calculations share.
    /// </summary>
    private static IEnumerable<PriceInfo> getOverrides(
        Dictionary<ArchetypeID, List<OverridePrice>> map,
        ArchetypeID id,
        uint count,
        KeshTime time
    )
    {
        if (!map.TryGetValue(id, out var list))
            yield break;

        var remaining = count;
        foreach (var price in list)
        {
            if (remaining == 0)
                yield break;
            if (price.StartTime.CompareTo(time) >= 0 || price.EndTime.CompareTo(time) <= 0)
                continue;

            var n = Math.Min(remaining, (uint)Math.Max(0, price.Quantity));
            if (n == 0)
                continue;
            yield return new PriceInfo(id, n, price.Price.Value);
            remaining -= n;
        }
    }
}
