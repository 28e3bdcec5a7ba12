namespace jux.ui;

/// <summary>A copy of a setting that is edited first and stored later, or never.</summary>
public interface IPendingOption
{
    void ResetToDefault();

    void ApplyValue();
}

/// <summary>A pending copy of a preference.</summary>
public sealed class PendingPrefOption<T>(PrefSetting<T> setting) : IPendingOption
{
    public T Value { get; set; } = setting.Get();

    public void ResetToDefault()
    {
        setting.DeleteWithoutSave();
        Value = setting.Get();
        setting.Revert();
    }

    public void ApplyValue() => setting.Set(Value);
}

/// <summary>A pending copy of a setting that the server keeps.</summary>
public sealed class PendingAccountSettingOption(AccountSetting setting) : IPendingOption
{
    public int Value { get; set; } = setting.Value;

    public void ResetToDefault() => Value = setting.DefaultValue;

    public void ApplyValue() => setting.SetValue(Value);
}
