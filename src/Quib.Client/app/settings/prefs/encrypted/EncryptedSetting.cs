using System.Security.Cryptography;
using System.Text;

namespace fhw.core.settings.playerPrefs;

/// <summary>A text preference whose cached and stored form is AES in Base64; only <see cref="Get"/> sees the plain text.</summary>
public sealed class EncryptedSetting(string key, string defaultValue, byte[] salt, ISetting<string>? namespaceSetting = null)
    : PrefSetting<string>(
        key,
        defaultValue,
        PrefStorage.TryGetString,
        PrefStorage.SetString,
        PrefStorage.DeleteKey,
        namespaceSetting: namespaceSetting
    )
{
    private const int KEYSIZE = 256;
    private const int BLOCKSIZE = 128;
    private const int Iterations = 1000;

    // What is kept is always whole UTF-8, so bytes that are not were decrypted under a wrong key whose padding happened to fit.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Made once: the key and IV are fixed for each pair of key and salt, so equal values are stored as equal texts.
    private readonly Aes rijndael = createCipher(key, salt);

    public override string Get()
    {
        if (!cache.TempExists)
            return base.Get();

        try
        {
            return StrictUtf8.GetString(modValue(Convert.FromBase64String(base.Get()), encrypt: false));
        }
        catch (Exception error) when (error is CryptographicException or FormatException or DecoderFallbackException)
        {
            Log.Error($"The preference {storageKey} cannot be decrypted and was deleted: {error.Message}");
            Delete();
            return base.Get();
        }
    }

    protected override void set(string value) => base.set(Convert.ToBase64String(modValue(Encoding.UTF8.GetBytes(value), encrypt: true)));

    private byte[] modValue(byte[] bytes, bool encrypt)
    {
        if (bytes.Length == 0)
            return bytes;

        return encrypt ? rijndael.EncryptCbc(bytes, rijndael.IV) : rijndael.DecryptCbc(bytes, rijndael.IV);
    }

    private static Aes createCipher(string key, byte[] salt)
    {
        var keyAndIV = Rfc2898DeriveBytes.Pbkdf2(
            SHA256.HashData(Encoding.UTF8.GetBytes(key)),
            salt,
            Iterations,
            HashAlgorithmName.SHA1,
            (KEYSIZE + BLOCKSIZE) / 8
        );
        var cipher = Aes.Create();
        cipher.KeySize = KEYSIZE;
        cipher.BlockSize = BLOCKSIZE;
        cipher.Key = keyAndIV[..(KEYSIZE / 8)];
        cipher.IV = keyAndIV[(KEYSIZE / 8)..];
        cipher.Mode = CipherMode.CBC;
        return cipher;
    }
}
