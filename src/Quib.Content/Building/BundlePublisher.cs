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
            var shared = bundle.Where(made => made.Asset.Locale is null).ToList();
            var editions = Editions(bundle.Key!, shared, bundle.Where(made => made.Asset.Locale is not null).ToList());
            listings.Add(
                new
                {
                    name = bundle.Key,
                    assets = shared.Select(made => new { name = AssetNameOf(bundle.Key!, made.Asset.Path) }),
                    versionings = editions.Select(edition => new
                    {
                        platform = Platform,
                        locale = edition.Locale,
                        version = VersionOf(edition.Crc),
                        CRC = edition.Crc,
                    }),
                    precached = Array.Empty<object>(),
                    timesensitive = 0,
                }
            );
            foreach (var made in shared)
                names.TryAdd(AssetNameOf(bundle.Key!, made.Asset.Path).ToLowerInvariant(), AssetNameOf(bundle.Key!, made.Asset.Path));
            foreach (var (locale, bytes, crc) in editions)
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

    /// <summary>
    /// The bundle as each language gets it. The texts' bundle holds a file for each language and is listed under each; a bundle with
    /// files of a language of their own is packed again for that language, whose files stand in place of the English ones of the same
    /// names; any other bundle is one English edition that every language takes.
    /// </summary>
    private static List<(string Locale, byte[] Bytes, uint Crc)> Editions(
        string bundle,
        List<(Asset Asset, byte[] Bytes)> shared,
        List<(Asset Asset, byte[] Bytes)> localized
    )
    {
        (byte[] Bytes, uint Crc) Packed(IEnumerable<(Asset Asset, byte[] Bytes)> files)
        {
            var bytes = Archive.Of(files.Select(made => (made.Asset.Path, made.Bytes)));
            return (bytes, Crc32.HashToUInt32(bytes));
        }

        var english = Packed(shared);
        if (bundle == BundleWire.LocalizationBundle)
            return [.. shared.Select(made => (Path.GetFileNameWithoutExtension(made.Asset.Path), english.Bytes, english.Crc))];

        var editions = new List<(string, byte[], uint)> { (TextLibrary.English, english.Bytes, english.Crc) };
        foreach (var language in localized.GroupBy(made => made.Asset.Locale!).OrderBy(language => language.Key, StringComparer.Ordinal))
        {
            var own = language.ToDictionary(made => made.Asset.Path);
            var (bytes, crc) = Packed(shared.Select(made => own.GetValueOrDefault(made.Asset.Path, made)));
            editions.Add((language.Key, bytes, crc));
        }
        return editions;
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
