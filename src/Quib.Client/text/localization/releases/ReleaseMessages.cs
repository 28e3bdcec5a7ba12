namespace fhw.core.localization;

/// <summary>Asks for the releases whose checksums differ from those held.</summary>
[FhwJsonMessage]
public sealed class GetAllLocalizationReleases
{
    [JsonName]
    public string Locale;

    [JsonName]
    public Dictionary<string, string> KeyedChecksums;
}

/// <summary>The releases that the client lacks.</summary>
public sealed class AllLocalizationReleases : NetworkMessageEvent
{
    [JsonName]
    public string? Locale;

    [JsonName]
    public Dictionary<string, LocalizationRelease>? Releases;

    [JsonName]
    public string? Version;
}

/// <summary>A named set of texts and its checksum.</summary>
public sealed class LocalizationRelease
{
    [JsonName]
    public string Md5 = "";

    [JsonName]
    public Localization[] LocalizationList = [];
}
