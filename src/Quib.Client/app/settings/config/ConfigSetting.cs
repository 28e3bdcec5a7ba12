/*
 * Resolves a configuration value anew at each reading and raises its version when the result
 * differs from the last one. An override set with SetWithoutSave hides the file until
 * DeleteWithoutSave removes it, and neither touches the file.
 */
namespace fhw.core.settings.config;

/// <summary>The live value of a configuration key: this session's override, else the file's value, else the default.</summary>
public sealed class ConfigSetting<T>(string key, T defaultValue, ConfigSetting<T>.Load load, IEqualityComparer<T> comparer)
    : VersionedModel,
        ISessionWritableSetting<T>,
        ISessionWritableSetting,
        ISetting<T>,
        ISetting
{
    private bool cached;
    private T cachedValue = default!;
    private bool sessionAltered;
    private T sessionAlteredValue = default!;

    public delegate bool Load(string key, out T value);

    public override ulong Version
    {
        get
        {
            // Only a reading notices that the file has changed.
            Get();
            return base.Version;
        }
    }

    public static implicit operator T(ConfigSetting<T> setting) => setting.Get();

    public T Get()
    {
        // While an override is in force the loader is not called, so a change in the file is
        // noticed only after the override is gone.
        if (sessionAltered)
            return sessionAlteredValue;

        var value = load(key, out var loaded) ? loaded : defaultValue;
        // The first reading has nothing to compare with and so does not count as a change.
        if (cached && !comparer.Equals(value, cachedValue))
            markDirty();
        (cached, cachedValue) = (true, value);
        return value;
    }

    public void SetWithoutSave(T value)
    {
        // Compares with an earlier override only: a first override marks the setting changed even
        // if it equals the file's value.
        if (sessionAltered && comparer.Equals(value, sessionAlteredValue))
            return;

        (sessionAltered, sessionAlteredValue) = (true, value);
        markDirty();
    }

    public void DeleteWithoutSave()
    {
        if (!sessionAltered)
            return;

        sessionAltered = false;
        markDirty();
    }

    object? ISetting.Get() => Get();

    void ISessionWritableSetting.SetWithoutSave(object? value) => SetWithoutSave((T)value!);
}
