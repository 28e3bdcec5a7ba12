namespace fhw.core.settings.playerPrefs.definitions;

/// <summary>The static description of a preference of any type.</summary>
public abstract class PrefDefinition(string key, bool isAccountSetting, ISetting<string>? namespaceSetting) : StoredSettingDefinition
{
    public string Key { get; } = assertValidKey(key);
    public bool IsAccountSetting => isAccountSetting;

    protected ISetting<string>? namespaceSetting { get; } = namespaceSetting;

    private static string assertValidKey(string key) =>
        string.IsNullOrEmpty(key) ? throw new ArgumentException("A preference needs a key", nameof(key)) : key;
}

/// <summary>The static description of a preference; it converts to the value in force.</summary>
public abstract class PrefDefinition<T> : PrefDefinition, ISettingDefinition<T>, IRevertableSetting<T>, IWritableSetting<T>, ISetting<T>
{
    private readonly T defaultValue;
    private readonly PerRun<PrefSetting<T>> setting;

    protected PrefDefinition(
        string key,
        bool isAccountSetting,
        T defaultValue,
        IEqualityComparer<T>? comparer = null,
        ISetting<string>? namespaceSetting = null
    )
        : base(key, isAccountSetting, namespaceSetting)
    {
        this.defaultValue = defaultValue;
        ComparerOverride = comparer;
        setting = new(createSetting);
    }

    public T Default => DefaultRule is null ? defaultValue : DefaultRule();

    /// <summary>Replaces the fixed default where that depends on the device or on what is stored.</summary>
    public Func<T>? DefaultRule { get; init; }

    public IEqualityComparer<T>? ComparerOverride { get; }
    public T Value => Get().Get();

    /// <summary>The value, or the default while it cannot be read (an account's preference before sign-in).</summary>
    public T ValueOrDefault => Get() is { Readable: true } setting ? setting.Get() : Default;

    public static implicit operator T(PrefDefinition<T> definition) => definition.Value;

    public PrefSetting<T> Get() => setting.Value;

    public ISaveSettingRequest Set(T value) => Get().Set(value);

    public void SetWithoutSave(T value) => Get().SetWithoutSave(value);

    ISetting<T> ISettingDefinition<T>.Get() => Get();

    T ISetting<T>.Get() => Value;

    protected sealed override IRevertableSetting get() => Get();

    protected abstract PrefSetting<T> createSetting();
}
