/*
 * Pairs each plain type with its PrefStorage functions and offers it in two kinds. System settings
 * are stored once for the installation, or once for each namespace if one is given; account
 * settings get their key from the formatter and depend on a signed-in account. The formatter is
 * shared, looked up when first needed and forgotten on a static reset.
 */
namespace fhw.core.settings.playerPrefs;

/// <summary>Makes the preference settings of the plain types.</summary>
public static class SimpleSettings
{
    private static IAccountPrefFormatter? accountPrefFormatter;

    /// <summary>
    /// Without this, settings made after a reset would go on using the formatter found before it.
    /// </summary>
    static SimpleSettings() => StaticState.OnReset(() => accountPrefFormatter = null);

    public static IAccountPrefFormatter? AccountPrefFormatter
    {
        // Only a formatter that was found is kept; as long as there is none, each reading searches
        // again.
        get => accountPrefFormatter ??= Finder.TryFind<IAccountPrefFormatter>();
        set => accountPrefFormatter = value;
    }

    /// <summary>
    /// The namespace is passed by name because the constructor's optional comparer comes before it.
    /// Left null, the setting uses the plain key.
    /// </summary>
    public static PrefSetting<bool> CreateSystemBool(string key, bool defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, defaultValue, PrefStorage.TryGetBool, PrefStorage.SetBool, PrefStorage.DeleteKey, namespaceSetting: namespaceSetting);

    /// <summary>
    /// The caller gets the base type, but Get throws while nobody is signed in, so Readable should
    /// be checked first.
    /// </summary>
    public static PrefSetting<bool> CreateAccountBool(string key, bool defaultValue) =>
        new AccountPrefSetting<bool>(
            key,
            defaultValue,
            PrefStorage.TryGetBool,
            PrefStorage.SetBool,
            PrefStorage.DeleteKey,
            AccountPrefFormatter
        );

    public static PrefSetting<int> CreateSystemInt(string key, int defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, defaultValue, PrefStorage.TryGetInt, PrefStorage.SetInt, PrefStorage.DeleteKey, namespaceSetting: namespaceSetting);

    /// <summary>
    /// The formatter may still be null at this point; the setting then asks AccountPrefFormatter
    /// again whenever it needs one.
    /// </summary>
    public static PrefSetting<int> CreateAccountInt(string key, int defaultValue) =>
        new AccountPrefSetting<int>(
            key,
            defaultValue,
            PrefStorage.TryGetInt,
            PrefStorage.SetInt,
            PrefStorage.DeleteKey,
            AccountPrefFormatter
        );

    public static PrefSetting<float> CreateSystemFloat(string key, float defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, defaultValue, PrefStorage.TryGetFloat, PrefStorage.SetFloat, PrefStorage.DeleteKey, namespaceSetting: namespaceSetting);

    public static PrefSetting<float> CreateAccountFloat(string key, float defaultValue) =>
        new AccountPrefSetting<float>(
            key,
            defaultValue,
            PrefStorage.TryGetFloat,
            PrefStorage.SetFloat,
            PrefStorage.DeleteKey,
            AccountPrefFormatter
        );

    public static PrefSetting<string> CreateSystemString(string key, string defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, defaultValue, PrefStorage.TryGetString, PrefStorage.SetString, PrefStorage.DeleteKey, namespaceSetting: namespaceSetting);

    /// <summary>
    /// Saving while nobody is signed in stores nothing, as AccountPrefSetting then returns its
    /// empty request.
    /// </summary>
    public static PrefSetting<string> CreateAccountString(string key, string defaultValue) =>
        new AccountPrefSetting<string>(
            key,
            defaultValue,
            PrefStorage.TryGetString,
            PrefStorage.SetString,
            PrefStorage.DeleteKey,
            AccountPrefFormatter
        );
}
