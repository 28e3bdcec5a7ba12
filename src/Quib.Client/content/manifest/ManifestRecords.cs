namespace jux.content;

/// <summary>Every bundle on the content host.</summary>
public sealed class AssetBundleManifestV3
{
    [JsonName]
    public string? Platform;

    [JsonName]
    public AssetBundleDescriptorV3[]? Bundles;

    [JsonName]
    public string[]? PreloadBundles;

    [JsonName]
    public int Version;

    /// <summary>To be downloaded in the background after start-up.</summary>
    [JsonName]
    public string[]? ForceloadBundles;
}

/// <summary>The version of a bundle in one locale.</summary>
public sealed class ListingPlatformVersioning
{
    [JsonName]
    public string? Platform;

    [JsonName("locale")]
    public string LocaleName = "";

    [JsonName]
    public int Version;

    [JsonName("alt_version")]
    public int AltVersion = -1;

    [JsonName("CRC")]
    public uint CRC;

    public TextLocalization.Locale Locale => EnumUtil.Parse<TextLocalization.Locale>(LocaleName);

    public override string ToString() => $"platform {Platform}, locale{LocaleName}, version {Version}, alt_version {AltVersion}";
}

/// <summary>A copy of a bundle that is shipped with the client.</summary>
public sealed class PrecachedPlatformVersioning
{
    [JsonName("alt_locale")]
    public string LocaleName = "";

    [JsonName("alt_platform")]
    public string? AltPlatform;

    [JsonName("alt_version")]
    public int AltVersion;

    public TextLocalization.Locale Alt_Locale => EnumUtil.Parse<TextLocalization.Locale>(LocaleName);
}

/// <summary>The two addresses of the content host, and what is added to them.</summary>
public readonly record struct BundleConfig(string AssetURL, string VersionURL, string PlatformFolder, string AntiCacheMechanism);

/// <summary>The host's current manifest version, and the local files that hold the stored one. Both names begin with a separator.</summary>
public readonly record struct ManifestInfo(string VersionFile, string File, int Version);

/// <summary>The list of data files on the host.</summary>
public sealed class ManifestMessagingData
{
    [JsonName("CDNURL")]
    public string? CDNURL;

    [JsonName("ManifestItems")]
    public ManifestMessage[]? ManifestItems;
}

/// <summary>One data file on the host.</summary>
public sealed class ManifestMessage
{
    [JsonName("ItemName")]
    public string? ItemName;

    [JsonName("FileName")]
    public string? FileName;

    [JsonName("FullURL")]
    public string? FullURL;

    [JsonName("ShortURL")]
    public string? ShortURL;

    [JsonName("BaseURL")]
    public string? BaseURL;

    [JsonName("FolderURL")]
    public string? FolderURL;

    [JsonName("Version")]
    public int Version;
}
