/*
 * Joins each bundle entry read from the manifest to the version, address and local paths that
 * apply in one locale. SetupWebUrlBase has to run before PreProcess, because PreProcess copies the
 * shared WebUrlBase into WebPath; a base set later does not reach descriptors that are already
 * processed. Until PreProcess has run, Version is 0 and the paths are empty or null.
 * AssetBundleRequest then takes its address, version and checksum from here.
 */
namespace jux.content;

/// <summary>What others may know of a bundle.</summary>
public interface IAssetBundle
{
    string Name { get; }

    IReadOnlyList<ListingPlatformVersioning> Versionings { get; }
}

/// <summary>A bundle as the manifest lists it, and where it is found for the chosen locale.</summary>
public sealed class AssetBundleDescriptorV3 : IAssetBundle
{
    [JsonName]
    public string Name = "";

    [JsonName]
    public Asset[]? Assets;

    [JsonName]
    public ListingPlatformVersioning[]? Versionings;

    [JsonName]
    public PrecachedPlatformVersioning[]? Precached;

    /// <summary>Above 0, the bundle is downloaded in the background; larger values first.</summary>
    [JsonName]
    public long Timesensitive;

    public static string WebUrlBase { get; private set; } = "";

    public TextLocalization.Locale Locale { get; private set; }
    public ListingPlatformVersioning? CurrentPlatformVersioning { get; private set; }
    public PrecachedPlatformVersioning? CurrentPrecachedVersioning { get; private set; }
    public string WebPath { get; private set; } = "";
    public string? PrecachePath { get; private set; }
    public string CachePath { get; private set; } = "";
    /// <summary>
    /// Without a listing for the chosen locale this is 0, so WebPath and CachePath then end in
    /// version 0 instead of failing.
    /// </summary>
    public int Version => CurrentPlatformVersioning?.Version ?? 0;
    public IEnumerable<string> AssetNames => (Assets ?? []).Select(asset => asset.Name);

    /// <summary>The path is tested with its address prefix, so an outdated shipped copy is never preferred to a download.</summary>
    public bool IsPrecached => File.Exists(PrecachePath);

    string IAssetBundle.Name => Name;
    IReadOnlyList<ListingPlatformVersioning> IAssetBundle.Versionings => Versionings ?? [];

    public static void SetupWebUrlBase()
    {
        var manager = Finder.FindOrThrow<AssetBundleManager>();
        WebUrlBase = manager.AssetURL + GetBundleS3Folder.PathFor(manager.GuidOverride) + manager.PlatformFolder;
    }

    public void PreProcess(TextLocalization.Locale locale)
    {
        Locale = locale;
        CurrentPlatformVersioning = GetListingPlatformVersioning(locale);
        CurrentPrecachedVersioning = GetPrecachedPlatformVersioning(locale);
        // For locale en_US, name "ui" and version 7 this adds "en_US/en_US_ui_7.bundlpk" to the
        // base. A new version thus has a new address and a new cache path.
        WebPath = $"{WebUrlBase}{locale}/{locale}_{Name}_{Version}.bundlpk";
        CachePath = BundleCache.GetOnDiskPath($"{locale}_{Name}_{Version}");

        var shipped = Device.Platform == PlatformKind.Android ? $"jar:file://{Folders.Program}!/assets" : $"file://{Folders.Shipped}";
        // Named by the shipped copy's own AltVersion, which may differ from the listed Version in
        // WebPath.
        PrecachePath = CurrentPrecachedVersioning is { } copy ? $"{shipped}/{locale}/{locale}_{Name}_{copy.AltVersion}.bundlpk" : null;
    }

    /// <summary>
    /// Here -1 means that no copy is shipped for the locale, whereas Version falls back on 0.
    /// </summary>
    public int GetPrecacheVersionForLocale() => CurrentPrecachedVersioning?.AltVersion ?? -1;

    public bool HasLocale(TextLocalization.Locale locale) => Versionings?.Any(listing => listing.Locale == locale) ?? false;

    /// <summary>
    /// Two listings for one locale make SingleOrDefault throw InvalidOperationException, which
    /// LoadManifest treats as a manifest it must refuse.
    /// </summary>
    public ListingPlatformVersioning? GetListingPlatformVersioning(TextLocalization.Locale locale) =>
        Versionings?.SingleOrDefault(listing => listing.Locale == locale);

    public PrecachedPlatformVersioning? GetPrecachedPlatformVersioning(TextLocalization.Locale locale) =>
        Precached?.SingleOrDefault(copy => copy.Alt_Locale == locale);

    public List<string> GetLocales() => [.. (Versionings ?? []).Select(listing => listing.LocaleName)];

    /// <summary>An asset of a bundle, named "bundle/asset".</summary>
    public sealed class Asset
    {
        [JsonName]
        public string Name = "";
    }
}
