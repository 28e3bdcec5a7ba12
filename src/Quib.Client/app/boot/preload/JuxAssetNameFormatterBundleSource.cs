namespace jux.app;

/// <summary>Finds the bundle path of an asset through the name manifest of the current locale, which comes with the client.</summary>
public sealed class JuxAssetNameFormatterBundleSource : AssetNameFormatter
{
    /// <summary>The manifest that stands in for a locale that has none of its own.</summary>
    public const TextLocalization.Locale FallbackLocale = TextLocalization.Locale.en_US;

    /// <summary>Below the shipped folder.</summary>
    public string ManifestFolder { get; init; } = BundleWire.NameManifestFolder;

    private Dictionary<string, string>? assetLookup;

    public override string? Format(string asset, Type assetType)
    {
        assetLookup ??= readManifest();
        return assetLookup.GetValueOrDefault(asset.ToLowerInvariant());
    }

    /// <exception cref="FileNotFoundException">Neither the locale nor the fallback has a manifest.</exception>
    private Dictionary<string, string> readManifest()
    {
        var path = manifestPath(TextLocalization.CurrentLocale);
        if (!File.Exists(path))
            path = manifestPath(FallbackLocale);
        return JSON.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
    }

    private string manifestPath(TextLocalization.Locale locale) =>
        Path.Combine(FHWApplication.StreamingAssetsPath, ManifestFolder, BundleWire.NameManifestFile(locale.ToString()));
}
