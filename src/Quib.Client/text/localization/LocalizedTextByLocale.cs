namespace fhw.core.localization;

/// <summary>A text that the server sends in several languages at once.</summary>
public class LocalizedTextByLocale
{
    [JsonName]
    public Dictionary<string, string>? Bundle;

    [JsonName]
    public string? Token;

    public string? English => Bundle?.GetValueOrDefault(nameof(TextLocalization.Locale.en_US));
    public string? InCurrentLocale => Bundle?.GetValueOrDefault(TextLocalization.CurrentLocale.ToString()) ?? English;
}
