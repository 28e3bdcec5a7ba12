/*
 * Four definitions of the same shape, for on-off, whole-number, fractional and text values. The
 * factory methods fix the account flag, and the base class keeps it with the key and default. When
 * the base class needs the live setting it calls createSetting, which picks the SimpleSettings
 * method for the value type and that flag. Reads and writes then go through the setting, not the
 * definition.
 */
namespace fhw.core.settings.playerPrefs.definitions;

/// <summary>Declares an on-off preference.</summary>
public sealed class BoolPrefDefinition(string key, bool isAccountSetting, bool defaultValue, ISetting<string>? namespaceSetting = null)
    : PrefDefinition<bool>(key, isAccountSetting, defaultValue, null, namespaceSetting)
{
    /// <summary>
    /// Passes true for the account flag, so createSetting takes the account branch.
    /// </summary>
    public static BoolPrefDefinition UserPref(string key, bool defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, true, defaultValue, namespaceSetting);

    /// <summary>
    /// Passes false for the account flag, the only case in which createSetting uses the namespace
    /// setting.
    /// </summary>
    public static BoolPrefDefinition SystemPref(string key, bool defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, false, defaultValue, namespaceSetting);

    protected override PrefSetting<bool> createSetting() =>
        IsAccountSetting ? SimpleSettings.CreateAccountBool(Key, Default) : SimpleSettings.CreateSystemBool(Key, Default, namespaceSetting);
}

/// <summary>Declares a whole-number preference.</summary>
public sealed class IntPrefDefinition(string key, bool isAccountSetting, int defaultValue, ISetting<string>? namespaceSetting = null)
    : PrefDefinition<int>(key, isAccountSetting, defaultValue, null, namespaceSetting)
{
    public static IntPrefDefinition UserPref(string key, int defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, true, defaultValue, namespaceSetting);

    public static IntPrefDefinition SystemPref(string key, int defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, false, defaultValue, namespaceSetting);

    /// <summary>
    /// Default is read here, when the setting is built, so a DefaultRule runs now and its result,
    /// not the rule, is handed over: with a fixed default of 1 and a rule giving 5, the setting
    /// receives 5.
    /// </summary>
    protected override PrefSetting<int> createSetting() =>
        IsAccountSetting ? SimpleSettings.CreateAccountInt(Key, Default) : SimpleSettings.CreateSystemInt(Key, Default, namespaceSetting);
}

/// <summary>Declares a fractional preference.</summary>
public sealed class FloatPrefDefinition(string key, bool isAccountSetting, float defaultValue, ISetting<string>? namespaceSetting = null)
    : PrefDefinition<float>(key, isAccountSetting, defaultValue, null, namespaceSetting)
{
    public static FloatPrefDefinition UserPref(string key, float defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, true, defaultValue, namespaceSetting);

    public static FloatPrefDefinition SystemPref(string key, float defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, false, defaultValue, namespaceSetting);

    /// <summary>
    /// The flag is fixed at construction, so one definition keeps to the same branch however often
    /// this runs.
    /// </summary>
    protected override PrefSetting<float> createSetting() =>
        IsAccountSetting
            ? SimpleSettings.CreateAccountFloat(Key, Default)
            : SimpleSettings.CreateSystemFloat(Key, Default, namespaceSetting);
}

/// <summary>Declares a text preference.</summary>
public sealed class StringPrefDefinition(string key, bool isAccountSetting, string defaultValue, ISetting<string>? namespaceSetting = null)
    : PrefDefinition<string>(key, isAccountSetting, defaultValue, null, namespaceSetting)
{
    public static StringPrefDefinition UserPref(string key, string defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, true, defaultValue, namespaceSetting);

    public static StringPrefDefinition SystemPref(string key, string defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, false, defaultValue, namespaceSetting);

    /// <summary>
    /// The base constructor refuses a null or empty key, so Key holds at least one character here.
    /// </summary>
    protected override PrefSetting<string> createSetting() =>
        IsAccountSetting
            ? SimpleSettings.CreateAccountString(Key, Default)
            : SimpleSettings.CreateSystemString(Key, Default, namespaceSetting);
}
