/*
 * Answers reads from the override while one is set and from the source otherwise, with a version
 * that moves on when either side changes.
 */
namespace fhw.core.settings.overridable;

/// <summary>Lays a temporary value over another setting, which stays untouched.</summary>
public sealed class OverridableSetting<T>(ISetting<T> source) : ISetting<T>, ISetting
{
    private bool overridden;
    private T overrideValue = default!;
    private ulong version = 1;

    /// <summary>
    /// With the source at 7 and no override yet this gives 8, then 9 after SetOverride.
    /// </summary>
    public ulong Version => source.Version + version;

    public static implicit operator T(OverridableSetting<T> setting) => setting.Get();

    public T Get() => overridden ? overrideValue : source.Get();

    public void SetOverride(T value)
    {
        (overridden, overrideValue) = (true, value);
        version++;
    }

    public void ClearOverride()
    {
        // Clearing when nothing is overridden leaves the version alone, as the value read stays
        // the same.
        if (!overridden)
            return;

        overridden = false;
        version++;
    }

    object? ISetting.Get() => Get();
}
