/*
 * Turns a declaration into an EncryptedSetting, which derives its cipher from the preference key
 * and the salt. The account flag is kept for callers but does not change which setting is built.
 */
using System.Text;

namespace fhw.core.settings.playerPrefs.definitions;

/// <summary>Declares a text preference that is stored encrypted, always once for the installation.</summary>
public sealed class EncryptedStringPrefDefinition(
    string key,
    Func<string> salt,
    bool isAccountSetting,
    string defaultValue,
    ISetting<string>? namespaceSetting = null
) : PrefDefinition<string>(key, isAccountSetting, defaultValue, null, namespaceSetting)
{
    /// <summary>
    /// Counted in characters of the text, before it is turned into UTF-8 bytes.
    /// </summary>
    private const int MinSaltLength = 8;

    /// <summary>
    /// Wraps the fixed salt in a function, the form that WithSalt also takes.
    /// </summary>
    public static EncryptedStringPrefDefinition UserPref(
        string key,
        string salt,
        string defaultValue,
        ISetting<string>? namespaceSetting = null
    ) => new(key, () => salt, true, defaultValue, namespaceSetting);

    public static EncryptedStringPrefDefinition SystemPref(
        string key,
        string salt,
        string defaultValue,
        ISetting<string>? namespaceSetting = null
    ) => new(key, () => salt, false, defaultValue, namespaceSetting);

    /// <summary>The same preference, stored under the same key, read and written under another salt.</summary>
    public EncryptedStringPrefDefinition WithSalt(Func<string> otherSalt) =>
        new(Key, otherSalt, IsAccountSetting, Default, namespaceSetting);

    /// <summary>
    /// The salt function runs only here, so a salt that is not known at declaration can be supplied
    /// later.
    /// </summary>
    protected override PrefSetting<string> createSetting()
    {
        var text = salt();
        if (text.Length < MinSaltLength)
            Log.Warning($"The salt of {Key} is shorter than {MinSaltLength} characters and was padded");
        // "abc" becomes "abc=====", while eight or more characters stay as they are. Changing the
        // padding changes the derived key, and values stored under short salts could no longer be
        // decrypted.
        return new EncryptedSetting(Key, Default, Encoding.UTF8.GetBytes(text.PadRight(MinSaltLength, '=')), namespaceSetting);
    }
}
