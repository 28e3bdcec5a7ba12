namespace fhw.core.keshServer;

/// <summary>The behaviour through which screens reach a source of server data. It is given its source once.</summary>
public abstract class SourcedProvider<TSource> : Behaviour, IVersionedModel
    where TSource : class, IVersionedModel
{
    public ulong Version => source.Version;

    protected TSource? sourceOrNull { get; set; }
    protected TSource source => sourceOrNull ?? throw new InvalidOperationException($"{GetType().Name} has no source.");

    public virtual void SetSource(TSource newSource)
    {
        ArgumentNullException.ThrowIfNull(newSource);
        sourceOrNull = sourceOrNull is null
            ? newSource
            : throw new InvalidOperationException($"{GetType().Name} has {sourceOrNull}, so it cannot take {newSource}.");
    }
}
