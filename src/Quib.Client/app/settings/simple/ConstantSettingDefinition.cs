/*
 * Wraps one ConstantSetting, built together with the definition, so that a fixed value can stand
 * wherever a setting definition is expected; the conversions and the Get methods all lead to that
 * same instance.
 */
namespace fhw.core.settings.constant;

/// <summary>Stands for a setting that always yields one value.</summary>
public sealed class ConstantSettingDefinition<T>(T value) : ISettingDefinition<T>, ISettingDefinition
{
    private readonly ConstantSetting<T> setting = new(value);

    public static implicit operator ConstantSetting<T>(ConstantSettingDefinition<T> definition) => definition.setting;

    public static implicit operator T(ConstantSettingDefinition<T> definition) => definition.setting.Get();

    public ConstantSetting<T> Get() => setting;

    ISetting<T> ISettingDefinition<T>.Get() => setting;

    ISetting ISettingDefinition.Get() => setting;
}
