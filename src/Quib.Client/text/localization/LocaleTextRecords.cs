namespace jux.text;

/// <summary>A text key that the server chooses by locale.</summary>
public sealed class LocaleKeyedText
{
    [JsonName("token")]
    public string? DefaultKey;

    [JsonName("bundle")]
    public Dictionary<string, string>? KeysByLocale;

    public LocalizableText Text => new(ForCurrentLocale(KeysByLocale) ?? DefaultKey ?? "");

    internal static string? ForCurrentLocale(Dictionary<string, string>? byLocale) =>
        byLocale?.GetValueOrDefault(LocaleNames.LocaleString()) ?? byLocale?.GetValueOrDefault(WebWire.DefaultLocale);
}

/// <summary>The finished words of a system message, by locale.</summary>
public sealed class SystemMessageTexts
{
    [JsonName("bundle")]
    public Dictionary<string, string>? TextsByLocale;

    [JsonName("token")]
    public string? DefaultText;

    public string Text => LocaleKeyedText.ForCurrentLocale(TextsByLocale) ?? "";
}
