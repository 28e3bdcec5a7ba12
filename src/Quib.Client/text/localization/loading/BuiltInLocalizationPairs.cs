namespace fhw.core.localization;

/// <summary>The texts that ship with the client, for the screens before sign-in: the current locale's over the English ones.</summary>
public sealed class BuiltInLocalizationPairs
{
    public BuiltInLocalizationPairs()
    {
        foreach (var locale in new[] { TextLocalization.Locale.en_US, TextLocalization.CurrentLocale }.Distinct())
        foreach (
            var (key, text) in TextLocalization.LocEnumerator(
                new ConfigFile(Resources.Load<TextAsset>(string.Format(ArtNames.BuiltInTexts, locale)))
            )
        )
            Pairs[key] = text;
    }

    public Dictionary<string, string> Pairs { get; } = [];

    public void WriteTo(ILocalizer localizer) => localizer.InTransaction(() => localizer.SetPairs(Pairs));
}
