/*
 * Keeps the edited value apart from the stored one in a SettingCache, which loads through
 * loadFromStorage. Reads and edits reach it through the cache property, and Save turns the
 * difference into a write, a removal or nothing. Derived classes supply those storage operations,
 * and the untyped interface members cast and forward to the typed ones.
 */
namespace fhw.core.settings;

/// <summary>A setting whose value lives in slow storage: it is read once, and a save writes only what changed.</summary>
public abstract class CachedSetting<T>
    : VersionedModel,
        ISetting<T>,
        ISetting,
        IWritableSetting<T>,
        IWritableSetting,
        IRevertableSetting<T>,
        IRevertableSetting
{
    private readonly IEqualityComparer<T> comparer;
    private readonly SettingCache<T> unsafeCache;

    protected CachedSetting(T defaultValue, IEqualityComparer<T> comparer)
    {
        this.comparer = comparer;
        unsafeCache = new(loadFromStorage, defaultValue, comparer);
    }

    public override ulong Version => cache.Version + base.Version;

    protected SettingCache<T> cache
    {
        get
        {
            clearCacheIfNeeded();
            return unsafeCache;
        }
    }

    public static implicit operator T(CachedSetting<T> setting) => setting.Get();

    public virtual T Get() => cache.Value;

    public ISaveSettingRequest Set(T value)
    {
        set(value);
        return Save();
    }

    public void SetWithoutSave(T value) => set(value);

    public ISaveSettingRequest Delete()
    {
        DeleteWithoutSave();
        return Save();
    }

    public void DeleteWithoutSave() => cache.Delete();

    public void Revert() => cache.Revert();

    public virtual ISaveSettingRequest Save()
    {
        // The property is read once, so that clearCacheIfNeeded cannot empty the cache between the
        // decision and the commit.
        var state = cache;
        // With 5 stored, a temporary 7 is written, a temporary 5 writes nothing, and no temporary
        // value removes the entry.
        var request = (state.TempExists, state.StoredExists) switch
        {
            (true, true) when comparer.Equals(state.StoredValue, state.Value) => nothingToSave,
            (true, _) => writeToStorage(state.Value),
            (false, true) => removeFromStorage(),
            _ => nothingToSave,
        };
        state.Commit();
        return request;
    }

    object? ISetting.Get() => Get();

    ISaveSettingRequest IWritableSetting.Set(object? value) => Set((T)value!);

    void IRevertableSetting.SetWithoutSave(object? value) => SetWithoutSave((T)value!);

    protected abstract ISaveSettingRequest nothingToSave { get; }

    protected abstract bool loadFromStorage(out T value);

    protected abstract ISaveSettingRequest writeToStorage(T value);

    protected abstract ISaveSettingRequest removeFromStorage();

    /// <summary>Runs before every operation, so that a setting can follow a change of account.</summary>
    protected virtual void clearCacheIfNeeded() { }

    /// <summary>
    /// This goes round the cache property, because an override of clearCacheIfNeeded that calls
    /// this method would otherwise call itself without end.
    /// </summary>
    protected void clearCache() => unsafeCache.Clear();

    protected virtual void set(T value)
    {
        // An equal value leaves the cache as it is and does not mark the model dirty.
        if (comparer.Equals(value, cache.Value))
            return;

        cache.Value = value;
        markDirty();
    }
}
