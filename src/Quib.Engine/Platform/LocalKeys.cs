using System.Security.Cryptography;
using Quib.Engine.Logging;

namespace Quib.Engine.Platform;

/// <summary>
/// Keys of this computer's own, made at random once and each kept in a file of its own in the data folder that only its owner may
/// read. A secret encrypted under one of them is kept elsewhere, so that the file that holds the secret does not also hold its key.
/// </summary>
public static class LocalKeys
{
    public const int KeyBytes = 32;

    private const string Extension = ".key";

    /// <summary>The file that holds the key of that name.</summary>
    public static string PathOf(string name) => Path.Combine(Folders.Data, name + Extension);

    /// <summary>Whether the key of that name has been made.</summary>
    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// The key of that name, made and written whole at its first use. A file that does not hold a whole key is replaced by a new
    /// key, so that what was encrypted under the damaged one can no longer be read.
    /// </summary>
    public static byte[] Get(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path))
        {
            var kept = File.ReadAllBytes(path);
            if (kept.Length == KeyBytes)
                return kept;
            Log.Warning($"The key in {path} is damaged and was made anew");
        }
        var made = RandomNumberGenerator.GetBytes(KeyBytes);
        AtomicFile.Write(path, made);
        return made;
    }
}
