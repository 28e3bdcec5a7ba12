/*
 * Encrypts on write and keeps the plain text in memory, so reads after a write need no decryption.
 */
namespace fhw.core.settings.playerPrefs;

/// <summary>A text in the form in which older clients stored the password.</summary>
public sealed class EncryptedDirectPlayerPref(string initialBaseKey, string initDefaultValue, Guid? userID = null)
    : DirectPlayerPref<string>(initialBaseKey, initDefaultValue, userID)
{
    /// <summary>
    /// Must stay a field initializer: those run before the base constructor, which may already call
    /// setVal through writeDefault.
    /// </summary>
    private readonly DeviceStreamCipher cipher = new();
    private string? value;

    protected override void writeDefault() => setVal(defaultValue);

    protected override string getVal() => value ?? decrypt(FHWPlayerPrefs.GetString(key));

    protected override void setVal(string newValue)
    {
        FHWPlayerPrefs.SetString(key, encrypt(newValue));
        value = newValue;
    }

    private string encrypt(string input) => Convert.ToBase64String(process(StringUtil.GetBytes(input)));

    private string decrypt(string input) => StringUtil.GetString(process(Convert.FromBase64String(input)));

    /// <summary>
    /// Serves both directions, since exclusive-or with the same key stream undoes itself; it
    /// changes the given array and returns it.
    /// </summary>
    private byte[] process(byte[] bytes)
    {
        cipher.Process(bytes, DeviceStreamCipher.GetDeviceIV(DeviceStreamCipher.IVBytes));
        return bytes;
    }
}
