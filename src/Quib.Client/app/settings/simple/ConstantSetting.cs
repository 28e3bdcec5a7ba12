namespace fhw.core.settings.constant;

/// <summary>A setting that always yields one value.</summary>
public class ConstantSetting<T>(T value) : ISetting<T>, ISetting
{
    public ulong Version => 1;

    public static implicit operator T(ConstantSetting<T> setting) => setting.Get();

    public T Get() => value;

    object? ISetting.Get() => value;
}
