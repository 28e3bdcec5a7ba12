namespace fhw.core.localization;

/// <summary>One key and its text, as the server sends them.</summary>
public sealed class Localization
{
    [JsonName]
    public string Key = "";

    [JsonName]
    public string Value = "";
}
