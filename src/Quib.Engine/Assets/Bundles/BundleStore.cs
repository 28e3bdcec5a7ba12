using System.Buffers.Binary;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;

namespace Quib.Engine.Assets;

/// <summary>
/// Downloaded bundles on disk, each at <c>name/version/__data</c>. The name is the address's file name without its extension.
/// </summary>
public sealed class BundleStore(string folder)
{
    private const string DataFile = "__data";

    private static BundleStore? current;

    static BundleStore() => StaticState.OnReset(() => current = null);

    /// <summary>The cache that downloads use; under the data folder unless set.</summary>
    public static BundleStore Current
    {
        get => current ??= new BundleStore(Path.Combine(Folders.Data, "bundleCache"));
        set => current = value;
    }

    public string Folder { get; } = Path.GetFullPath(folder);
    public bool IsValid => Directory.Exists(Folder);

    /// <summary>The name under which an address is cached, or null if it ends in nothing that could name a folder.</summary>
    public static string? NameOf(string url) =>
        Path.GetFileNameWithoutExtension(url.Split('?', '#')[0]) is var name && IsPlainName(name) ? name : null;

    public string? PathOf(string url, uint version) =>
        NameOf(url) is { } name ? Path.Combine(Folder, name, VersionFolder(version), DataFile) : null;

    public bool IsCached(string url, uint version) => File.Exists(PathOf(url, version));

    /// <summary>Removes every cached version of one bundle, and tells whether there was any.</summary>
    public bool Remove(string name)
    {
        if (!IsPlainName(name) || !Directory.Exists(Path.Combine(Folder, name)))
            return false;

        Directory.Delete(Path.Combine(Folder, name), recursive: true);
        return true;
    }

    public void Clear()
    {
        foreach (var bundle in IsValid ? Directory.GetDirectories(Folder) : [])
            Directory.Delete(bundle, recursive: true);
    }

    // Names come from a server's manifest, and must not lead out of the cache.
    private static bool IsPlainName(string name) => name.Trim('.', ' ').Length > 0 && name.AsSpan().IndexOfAny("/\\:\0") < 0;

    // A 128-bit hash whose last little-endian word is the version.
    private static string VersionFolder(uint version) => BinaryPrimitives.ReverseEndianness(version).ToString("x32");
}
