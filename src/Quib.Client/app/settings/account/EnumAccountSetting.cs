namespace fhw.core.settings;

/// <summary>An account setting whose range spans 0 and every member of an enumeration.</summary>
public sealed class EnumAccountSetting<T> : AccountSetting
    where T : struct, Enum
{
    public EnumAccountSetting(int key, string name)
        : base(key, name)
    {
        foreach (var member in EnumUtil.IntValues<T>())
            (_min, _max) = (Math.Min(_min, member), Math.Max(_max, member));
    }
}
