namespace jux.ui;

/// <summary>The server could not give the pages of the landing screen: none follow.</summary>
public sealed class DynamicLandingPagesFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The pages of the landing screen.</summary>
public sealed class DynamicLandingPages : NetworkMessageEvent
{
    [JsonName("pageData")]
    public DynamicPageItem[]? Pages;

    /// <summary>Only the first is shown.</summary>
    [JsonName("maintenanceData")]
    public DynamicPageItem[]? Maintenance;
}

/// <summary>One page: a layout, and what fills its parts, by their names.</summary>
public sealed class DynamicPageItem
{
    [JsonName]
    public string? Template;

    [JsonName]
    public int SortOrder;

    [JsonName]
    public Dictionary<string, LocaleKeyedText>? Labels;

    [JsonName]
    public Dictionary<string, DynamicPageImage>? Images;

    [JsonName]
    public Dictionary<string, DynamicPageAction>? Actions;

    [JsonName]
    public long StartTime;

    [JsonName]
    public long EndTime;
}

/// <summary>The paths of a picture, by locale.</summary>
public sealed class DynamicPageImage
{
    [JsonName]
    public Dictionary<string, string> LocaleImageMap;

    public string GetImagePathByLocale() => LocaleKeyedText.ForCurrentLocale(LocaleImageMap) ?? LocaleImageMap.Values.First();
}
