/*
 * Stores an enumeration member as its whole number, through a pair of static read and write
 * methods that createSetting hands to the setting it builds. The base class calls createSetting
 * and then works only with the resulting setting.
 */
using System.Runtime.CompilerServices;

namespace fhw.core.settings.playerPrefs.definitions;

/// <summary>Declares a preference that holds an enumeration member. A stored number that names none counts as absent.</summary>
public sealed class EnumPrefDefinition<T>(string key, bool isAccountSetting, T defaultValue, ISetting<string>? namespaceSetting = null)
    : PrefDefinition<T>(key, isAccountSetting, defaultValue, null, namespaceSetting)
    where T : struct, Enum
{
    public static EnumPrefDefinition<T> UserPref(string key, T defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, true, defaultValue, namespaceSetting);

    public static EnumPrefDefinition<T> SystemPref(string key, T defaultValue, ISetting<string>? namespaceSetting = null) =>
        new(key, false, defaultValue, namespaceSetting);

    /// <summary>
    /// Both branches share the same conversions; the account one adds a formatter, and the
    /// namespace setting goes only to the other.
    /// </summary>
    protected override PrefSetting<T> createSetting() =>
        IsAccountSetting
            ? new AccountPrefSetting<T>(Key, Default, tryGetEnum, setEnum, PrefStorage.DeleteKey, SimpleSettings.AccountPrefFormatter)
            : new PrefSetting<T>(Key, Default, tryGetEnum, setEnum, PrefStorage.DeleteKey, namespaceSetting: namespaceSetting);

    private static bool tryGetEnum(string key, out T value)
    {
        // Needed because a failed TryGetInt skips TryFromInt, which would leave the out parameter
        // unassigned.
        value = default;
        return PrefStorage.TryGetInt(key, out var stored) && EnumUtil.TryFromInt(stored, out value);
    }

    /// <summary>
    /// BitCast throws when the sizes differ, so T must have a four-byte underlying type such as
    /// int.
    /// </summary>
    private static void setEnum(string key, T value) => PrefStorage.SetInt(key, Unsafe.BitCast<T, int>(value));
}
