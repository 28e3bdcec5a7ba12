/*
 * Puts a provider for screens in front of the source of owned counts that it is given. SetSource
 * must come before Request or a count lookup, which throw without a source, while Initialized and
 * Version can be read earlier.
 */
namespace fhw.core.collection;

/// <summary>Knows how many copies of each card the account owns.</summary>
public interface ICollectionSource : IAsyncData, IVersionedModel
{
    ReadOnlyDictionary<ArchetypeID, CardCount> CardCounts { get; }
}

/// <summary>Offers the owned counts to screens; empty until they have arrived.</summary>
public sealed class Collection : DataProvider, IAsyncData
{
    private static readonly ReadOnlyDictionary<ArchetypeID, CardCount> none = new([]);

    private ICollectionSource? source;

    public override bool Initialized => source is { Initialized: true };
    /// <summary>
    /// A sum, so a step in either part shows: with 2 here and 5 in the source it is 7, then 8 after
    /// the source's next change.
    /// </summary>
    public override ulong Version => base.Version + (source?.Version ?? 0);
    /// <summary>
    /// Initialized is tested first because a source may throw when its counts are read before they
    /// arrive, as KeshCollectionSource does.
    /// </summary>
    public ReadOnlyDictionary<ArchetypeID, CardCount> CardCounts => requiredSource.Initialized ? requiredSource.CardCounts : none;

    private ICollectionSource requiredSource => source ?? throw new InvalidOperationException("The collection has no source.");

    public static Collection Find() => Get<Collection>();

    public void SetSource(ICollectionSource newSource) => source = newSource;

    public void Request() => requiredSource.Request();

    public int GetTotalCount(ArchetypeID id) => countOf(id).Total;

    public int GetTradeableCount(ArchetypeID id) => countOf(id).Tradable;

    public int GetNontradableCount(ArchetypeID id) => countOf(id).Nontradable;

    private CardCount countOf(ArchetypeID id) => CardCounts.TryGetValue(id, out var count) ? count : default;
}
