/*
 * Lays one OverridableSetting over another definition's setting and hands out that same instance
 * throughout, so an override set here reaches whoever reads through this definition, while readers
 * of the source still get its own value.
 */
namespace fhw.core.settings.overridable;

/// <summary>Stands for another definition's setting with a temporary value laid over it.</summary>
public sealed class OverridableDefinition<T>(ISettingDefinition<T> source) : ISettingDefinition<T>, ISettingDefinition
{
    /// <summary>
    /// The source definition is asked for its setting once, during construction, and not again.
    /// </summary>
    private readonly OverridableSetting<T> setting = new(source.Get());

    public static implicit operator OverridableSetting<T>(OverridableDefinition<T> definition) => definition.setting;

    public static implicit operator T(OverridableDefinition<T> definition) => definition.setting.Get();

    public OverridableSetting<T> Get() => setting;

    public void SetOverride(T value) => setting.SetOverride(value);

    public void ClearOverride() => setting.ClearOverride();

    ISetting<T> ISettingDefinition<T>.Get() => setting;

    ISetting ISettingDefinition.Get() => setting;
}

/// <summary>Makes any definition overridable.</summary>
public static class OverridableUtil
{
    /// <summary>
    /// Each call builds a separate overlay, so an override set on one result does not show through
    /// another.
    /// </summary>
    public static OverridableDefinition<T> WithOverride<T>(this ISettingDefinition<T> definition) => new(definition);
}
