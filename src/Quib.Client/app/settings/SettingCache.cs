namespace fhw.core.settings;

/// <summary>Holds a setting's value twice, as last stored and as pending, and loads it on first use.</summary>
public sealed class SettingCache<T>(SettingCache<T>.Load loadFromStorage, T defaultValue, IEqualityComparer<T> comparer) : VersionedModel
{
    private bool tempExists;
    private T value = default!;
    private bool storedExists;
    private T storedValue = default!;
    private bool storageCached;

    public delegate bool Load(out T value);

    public bool TempExists => assertCache().tempExists;
    public bool StoredExists => assertCache().storedExists;
    public T StoredValue => StoredExists ? storedValue : throw new InvalidOperationException();

    public T Value
    {
        get => TempExists ? value : defaultValue;
        set
        {
            if (TempExists && comparer.Equals(this.value, value))
                return;

            (tempExists, this.value) = (true, value);
            markDirty();
        }
    }

    public void Delete()
    {
        if (!TempExists)
            return;

        tempExists = false;
        markDirty();
    }

    public void Revert()
    {
        if (TempExists == storedExists && comparer.Equals(value, storedValue))
            return;

        (tempExists, value) = (storedExists, storedValue);
        markDirty();
    }

    /// <summary>The owner calls this once it has written or removed the stored value.</summary>
    public void Commit()
    {
        if (StoredExists == tempExists && comparer.Equals(storedValue, value))
            return;

        (storedExists, storedValue) = (tempExists, value);
        markDirty();
    }

    /// <summary>The next access loads again; a pending change is lost.</summary>
    public void Clear()
    {
        if (!storageCached)
            return;

        storageCached = false;
        markDirty();
    }

    private SettingCache<T> assertCache()
    {
        if (storageCached)
            return this;

        tempExists = storedExists = loadFromStorage(out storedValue);
        value = storedValue;
        storageCached = true;
        return this;
    }
}
