/*
 * Defines what a source of single-card prices offers and a provider that passes calls on to the
 * one source it is given. SetSource must come first, then Request, and prices can be read once the
 * source reports itself initialized. Until then the price methods throw, while Initialized and
 * Version can be read at any time.
 */
namespace jux.shop;

/// <summary>Prices single cards for buying and selling, tier by tier.</summary>
public interface ISinglesSource
{
    bool Initialized { get; }

    void Request();

    IEnumerable<PriceInfo> GetBuyPrices(ArchetypeID id, uint count);

    IEnumerable<PriceInfo> GetSellPrices(ArchetypeID id, uint count);

    int GetDefaultBuyPrice(ArchetypeID id);

    int GetDefaultSellPrice(ArchetypeID id);
}

/// <summary>Holds the source of single cards' prices for the screens that trade singles.</summary>
public sealed class SinglesProvider : Behaviour, IAsyncData, IVersionedModel
{
    private const string NoSource = "The singles provider has no source yet.";

    private ISinglesSource? source;

    public bool Initialized => source?.Initialized ?? false;

    /// <summary>
    /// Stays 0 without a source or with one that keeps no version, so a model that caches by this
    /// number sees no change from here.
    /// </summary>
    public ulong Version => (source as IVersionedModel)?.Version ?? 0;

    /// <exception cref="InvalidOperationException">A source is set already.</exception>
    public void SetSource(ISinglesSource replacement)
    {
        if (source is not null)
            throw new InvalidOperationException("The singles provider has its source already.");
        source = replacement;
    }

    /// <summary>
    /// Needs a source but not loaded prices, since this is the call that asks for them.
    /// </summary>
    public void Request() => required.Request();

    public IEnumerable<PriceInfo> GetBuyPrices(ArchetypeID id, uint count) => loaded.GetBuyPrices(id, count);

    public IEnumerable<PriceInfo> GetSellPrices(ArchetypeID id, uint count) => loaded.GetSellPrices(id, count);

    public int GetDefaultBuyPrice(ArchetypeID id) => loaded.GetDefaultBuyPrice(id);

    public int GetDefaultSellPrice(ArchetypeID id) => loaded.GetDefaultSellPrice(id);

    private ISinglesSource required => source ?? throw new InvalidOperationException(NoSource);

    private ISinglesSource loaded =>
        required.Initialized ? required : throw new InvalidOperationException("The prices of single cards have not arrived yet.");
}
