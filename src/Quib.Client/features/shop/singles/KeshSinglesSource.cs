using fhw.core.commerce.messages.outgoing;

namespace jux.shop;

/// <summary>
/// The server's prices of single cards: a usual price for each price point, and special prices for a time. Which price point a card has
/// is told by whoever makes the source. A lost connection forgets the usual prices; the next connection asks again when asked before.
/// </summary>
public sealed class KeshSinglesSource : VersionedModel, ISinglesSource
{
    private const string NotLoaded = "The prices of single cards have not arrived yet.";

    private readonly PricepointLookup pricepointLookup;
    private readonly Dictionary<string, int> buyPrices = [];
    private readonly Dictionary<string, int> sellPrices = [];
    private readonly PriceOverrideMap overrides = new();
    private readonly SessionProvider session;
    private readonly Func<KeshTime> serverTime;
    private bool basePriceLoading;
    private bool overridePriceLoading;
    private bool requested;

    /// <param name="serverTime">The server's time now; the session's when none is given.</param>
    public KeshSinglesSource(SessionProvider session, PricepointLookup pricepointLookup, Func<KeshTime>? serverTime = null)
    {
        (this.session, this.pricepointLookup) = (session, pricepointLookup);
        this.serverTime = serverTime ?? (() => session.Session.ServerTimeNow());
        session.AddListener<SinglesPrices>(onSinglesPrices);
        session.AddListener<OverridePrices>(onOverridePrices);
        session.AddListener<SessionProvider.Connected>(requestIfNeeded);
        session.AddListener<SessionProvider.Disconnected>(clear);
        clear();
    }

    /// <summary>The price point of a card, empty for one that has none.</summary>
    public delegate string PricepointLookup(ArchetypeID id);

    public bool Initialized { get; private set; }

    public void Request()
    {
        requested = true;
        requestIfNeeded();
    }

    public IEnumerable<PriceInfo> GetBuyPrices(ArchetypeID id, uint count) =>
        prices(id, count, buyPrices, overrides.GetBuyOverrides(id, count, serverTime()));

    public IEnumerable<PriceInfo> GetSellPrices(ArchetypeID id, uint count) =>
        prices(id, count, sellPrices, overrides.GetSellOverrides(id, count, serverTime()));

    public int GetDefaultBuyPrice(ArchetypeID id) => defaultPrice(id, buyPrices);

    public int GetDefaultSellPrice(ArchetypeID id) => defaultPrice(id, sellPrices);

    /// <summary>
    /// The special tiers first, then the usual price for the copies left; a card without a usual price has no tier at all.
    /// </summary>
    private List<PriceInfo> prices(ArchetypeID id, uint count, Dictionary<string, int> defaults, IEnumerable<PriceInfo> special)
    {
        requireLoaded();
        if (pricepointLookup(id) is not { Length: > 0 } point || !defaults.TryGetValue(point, out var usual))
            return [];

        var tiers = new List<PriceInfo>();
        foreach (var tier in special)
        {
            tiers.Add(tier);
            count -= tier.Quantity;
        }
        if (count > 0)
            tiers.Add(new PriceInfo(id, count, usual));
        return tiers;
    }

    private int defaultPrice(ArchetypeID id, Dictionary<string, int> defaults)
    {
        requireLoaded();
        return pricepointLookup(id) is { Length: > 0 } point ? defaults.GetValueOrDefault(point) : 0;
    }

    private void requireLoaded()
    {
        if (!Initialized)
            throw new InvalidOperationException(NotLoaded);
    }

    private void requestIfNeeded()
    {
        if (Initialized || !requested || !session.Initialized || basePriceLoading || overridePriceLoading)
            return;

        basePriceLoading = overridePriceLoading = true;
        session.Write(new RequestSinglesPrices());
        session.Write(new RequestOverridePrices());
    }

    private void onSinglesPrices(SinglesPrices message)
    {
        buyPrices.Clear();
        sellPrices.Clear();
        foreach (var (point, price) in message.BuyPrices ?? [])
            buyPrices[point] = price;
        foreach (var (point, price) in message.SellPrices ?? [])
            sellPrices[point] = price;
        basePriceLoading = false;
        Initialized = !overridePriceLoading;
        markDirty();
    }

    private void onOverridePrices(OverridePrices message)
    {
        overrides.Set(message.Prices ?? []);
        overridePriceLoading = false;
        Initialized = !basePriceLoading;
        markDirty();
    }

    private void clear()
    {
        Initialized = basePriceLoading = overridePriceLoading = false;
        buyPrices.Clear();
        sellPrices.Clear();
        markDirty();
    }
}
