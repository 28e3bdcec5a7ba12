namespace jux.account;

/// <summary>An account setting that is 0 or 1.</summary>
public sealed class BoolAccountSetting : AccountSetting
{
    public BoolAccountSetting(int key, string name, int defaultValue)
        : base(key, name) => (_max, _defaultValue) = (1, defaultValue);
}

/// <summary>An account setting that holds any whole number.</summary>
public sealed class IntAccountSetting : AccountSetting
{
    public IntAccountSetting(int key, string name, int defaultValue)
        : base(key, name) => (_min, _max, _defaultValue) = (int.MinValue, int.MaxValue, defaultValue);
}
