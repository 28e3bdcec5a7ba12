namespace fhw.core.settings;

/// <summary>An account setting from 0 to 100.</summary>
public sealed class PercentageAccountSetting : AccountSetting
{
    public PercentageAccountSetting(int key, string name, int defaultVal)
        : base(key, name) => (_max, _defaultValue) = (100, defaultVal);
}
