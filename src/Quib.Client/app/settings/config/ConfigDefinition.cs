/*
 * Ties a configuration key to a default value and a text conversion, and passes reads and writes
 * on to one ConfigSetting. InitializeDefaultConfig has to run first, because each typed definition
 * picks up the default configuration in its constructor. On a read, the setting calls back into
 * load, which asks the configuration for the text and the subclass for its conversion.
 */
namespace fhw.core.settings.config.definitions;

/// <summary>The static description of a configuration value of any type.</summary>
public abstract class ConfigDefinition(IVersionedConfig? config, string key) : ISettingDefinition, ISessionWritableSetting, ISetting
{
    /// <summary>
    /// After a reset, InitializeDefaultConfig can set a configuration again; definitions made
    /// earlier keep the one they were constructed with.
    /// </summary>
    static ConfigDefinition() => StaticState.OnReset(() => defaultConfig = null);

    public string Key => key;
    public ulong Version => ((ISetting)getGeneric()).Version;

    protected static IVersionedConfig? defaultConfig { get; private set; }
    /// <summary>
    /// This check enforces the order of calls: a definition made before InitializeDefaultConfig
    /// throws here.
    /// </summary>
    protected IVersionedConfig config { get; } = config ?? throw new ArgumentNullException(nameof(config));

    /// <summary>Must come before the first definition; only the first call counts.</summary>
    public static void InitializeDefaultConfig(string directory, string filename) =>
        defaultConfig ??= new VersionedConfig(directory, filename);

    public static void InitializeDefaultConfig(string contents) => defaultConfig ??= new VersionedConfig(contents);

    public void DeleteWithoutSave() => getGeneric().DeleteWithoutSave();

    ISetting ISettingDefinition.Get() => (ISetting)getGeneric();

    object? ISetting.Get() => ((ISetting)getGeneric()).Get();

    void ISessionWritableSetting.SetWithoutSave(object? value) => getGeneric().SetWithoutSave(value);

    protected abstract ISessionWritableSetting getGeneric();
}

/// <summary>The static description of a value in the default configuration. Text that does not convert counts as absent.</summary>
public abstract class ConfigDefinition<T>(string key, T defaultValue) : ConfigDefinition(defaultConfig, key), ISettingDefinition<T>
{
    private ConfigSetting<T>? setting;

    public T Default => defaultValue;

    public static implicit operator ConfigSetting<T>(ConfigDefinition<T> definition) => definition.Get();

    public static implicit operator T(ConfigDefinition<T> definition) => definition.Get().Get();

    /// <summary>
    /// Made on first use and then reused, so a session override set through this definition is seen
    /// by all who read through it.
    /// </summary>
    public ConfigSetting<T> Get() => setting ??= new(Key, Default, load, EqualityComparer<T>.Default);

    public void SetWithoutSave(T value) => Get().SetWithoutSave(value);

    ISetting<T> ISettingDefinition<T>.Get() => Get();

    protected sealed override ISessionWritableSetting getGeneric() => Get();

    protected abstract bool convert(string text, out T value);

    private bool load(string name, out T value)
    {
        value = default!;
        // The conversion runs only on a text that is present. If either step returns false, the
        // setting falls back to its default and ignores the value.
        return config.Get(name, out var text) && convert(text, out value);
    }
}
