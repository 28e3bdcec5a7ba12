namespace fhw.core.data;

/// <summary>A provider whose data is one map, which is filled once and then kept up to date.</summary>
public abstract class MapProvider<K, V> : DataProvider
    where K : notnull
{
    protected readonly VersionedMap<K, V> writableAll = [];

    public override ulong Version => base.Version + writableAll.Version;

    public ReadOnlyVersionedMap<K, V> All => Initialized ? writableAll.AsReadOnly : throw misuse("is not initialized yet");

    public virtual void Initialize(IDictionary<K, V> items)
    {
        if (Initialized)
            throw misuse("is already initialized");

        writableAll.Set(items);
        Initialized = true;
    }

    private InvalidOperationException misuse(string problem) => new($"{GetType().Name} on \"{SceneObject.Name}\" {problem}.");
}
