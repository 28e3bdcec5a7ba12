using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Quib.Content.Texts;

namespace Quib.Content.Building;

/// <summary>Packs bundles and lists them in the manifest. Versions come from checksums, so they change exactly when the bytes do.</summary>
internal static class BundlePublisher
{
    private const string Platform = "pc";
    private const string Folder = $"web/bundles/{Platform}";

    public static IEnumerable<(string Path, byte[] Bytes)> Publish(IEnumerable<(Asset Asset, byte[] Bytes)> assets)
    {
        var listings = new List<object>();
        var names = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var bundle in assets.GroupBy(made => made.Asset.Bundle).OrderBy(bundle => bundle.Key, StringComparer.Ordinal))
        {
            var bytes = Archive.Of(bundle.Select(made => (made.Asset.Path, made.Bytes)));
            var crc = Crc32.HashToUInt32(bytes);
            string[] locales =
                bundle.Key == BundleWire.LocalizationBundle
                    ? [.. bundle.Select(made => Path.GetFileNameWithoutExtension(made.Asset.Path))]
                    : [TextLibrary.English];
            listings.Add(
                new
                {
                    name = bundle.Key,
                    assets = bundle.Select(made => new { name = AssetNameOf(bundle.Key!, made.Asset.Path) }),
                    versionings = locales.Select(locale => new
                    {
                        platform = Platform,
                        locale,
                        version = VersionOf(crc),
                        CRC = crc,
                    }),
                    precached = Array.Empty<object>(),
                    timesensitive = 0,
                }
            );
            foreach (var made in bundle)
                names.TryAdd(AssetNameOf(bundle.Key!, made.Asset.Path).ToLowerInvariant(), AssetNameOf(bundle.Key!, made.Asset.Path));
            foreach (var locale in locales)
                yield return ($"{Folder}/{locale}/{locale}_{bundle.Key}_{VersionOf(crc)}.bundlpk", bytes);
        }

        var version = VersionOf(Crc32.HashToUInt32(JsonSerializer.SerializeToUtf8Bytes(listings)));
        var manifest = new
        {
            platform = Platform,
            version,
            bundles = listings,
            preloadBundles = Array.Empty<string>(),
            forceloadBundles = Array.Empty<string>(),
        };
        yield return ($"{Folder}/manifest_{version}.manifest", Gzip(JsonSerializer.SerializeToUtf8Bytes(manifest)));
        yield return ($"{Folder}/manifest.version", Encoding.ASCII.GetBytes($"{version}"));
        yield return (
            $"shipped/{BundleWire.NameManifestFolder}/{BundleWire.NameManifestFile(TextLibrary.English)}",
            JsonSerializer.SerializeToUtf8Bytes(names)
        );
    }

    /// <summary>How the manifest and the client name an asset: its bundle, a slash and its file name without extension.</summary>
    private static string AssetNameOf(string bundle, string path) => $"{bundle}/{Path.ChangeExtension(path, null)}";

    private static int VersionOf(uint crc) => (int)(crc % int.MaxValue) + 1;

    private static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return packed.ToArray();
    }
}
