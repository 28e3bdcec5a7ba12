using static fhw.core.localization.TextLocalization;

namespace jux.account;

/// <summary>The languages that a player can choose from.</summary>
public static class LocaleUtil
{
    private static readonly Locale[] SortOrder =
    [
        Locale.en_US,
        Locale.de_DE,
        Locale.es_ES,
        Locale.fr_FR,
        Locale.it_IT,
        Locale.pt_BR,
        Locale.nl_NL,
        Locale.dk_DK,
        Locale.no_NO,
        Locale.se_SE,
        Locale.fi_FI,
        Locale.ru_RU,
    ];

    private static readonly Locale[] Named =
    [
        Locale.en_US,
        Locale.es_ES,
        Locale.fr_FR,
        Locale.de_DE,
        Locale.it_IT,
        Locale.pt_BR,
        Locale.dk_DK,
        Locale.fi_FI,
        Locale.nl_NL,
        Locale.no_NO,
        Locale.se_SE,
        Locale.ru_RU,
    ];

    /// <summary>The key of each language's name, a new map on every read.</summary>
    public static Dictionary<Locale, string> LocaleNameMap => Named.ToDictionary(locale => locale, locale => $"locale.{locale}");

    /// <summary>
    /// The locales that the content host has texts for and that have a name, in the order in which lists show them. One without a
    /// name would be a blank line in the list, so it is left out.
    /// </summary>
    public static List<(Locale Locale, string Name)> Offered()
    {
        var names = LocaleNameMap;
        var listed = Finder.FindOrThrow<AssetBundleManager>().GetLocales(BundleWire.LocalizationBundle);
        return
        [
            .. SortOrder
                .Where(locale => listed.Contains(locale.ToString(), StringComparer.OrdinalIgnoreCase))
                .Select(locale => (locale, LocaleNames.LocaleName(names[locale]))),
        ];
    }

    public static string StripItalic(string sourceString) => withoutFirst(withoutFirst(sourceString, "<i>"), "</i>");

    public static Locale GetLocaleFromConfig() =>
        !AppStateManager.Running() || GlobalConfigModel.Current is not { } config ? Locale.en_US
        : config.Get(ConfigKeys.Locale) is { } name && Enum.IsDefined(typeof(Locale), name) ? Enum.Parse<Locale>(name)
        : GamePrefs.Locale;

    private static string withoutFirst(string text, string part) =>
        text.IndexOf(part, StringComparison.Ordinal) is >= 0 and var at ? text.Remove(at, part.Length) : text;
}
