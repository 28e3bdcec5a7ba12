namespace fhw.core.localization;

/// <summary>May rewrite releases before they are stored.</summary>
public interface ILocalizationProcessor
{
    void Process(Dictionary<string, LocalizationRelease> map);
}

/// <summary>Replaces one text by another in every release.</summary>
public sealed class StringReplacer(string from, string? to) : ILocalizationProcessor
{
    public string From { get; } =
        string.IsNullOrEmpty(from) ? throw new ArgumentException("There is nothing to replace.", nameof(from)) : from;
    public string To { get; } = to ?? "";

    public void Process(Dictionary<string, LocalizationRelease> map)
    {
        foreach (var entry in map.Values.SelectMany(release => release.LocalizationList))
            entry.Value = entry.Value.Replace(From, To);
    }
}
