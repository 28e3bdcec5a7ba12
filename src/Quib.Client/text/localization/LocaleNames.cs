/*
 * Gives fixed display names and flag names for locales, and names for computer opponents, with
 * Unknown for an entry that is missing. Look-ups by string pass through FormatLocKey first, so
 * case and surrounding dollar signs make no difference; look-ups by Locale go straight to the
 * languages table.
 */
namespace jux.text;

/// <summary>Names of locales, languages and computer opponents that are the same in every language.</summary>
public static class LocaleNames
{
    /// <summary>What a table gives for an entry that it lacks.</summary>
    public const string Unknown = "?";

    private const string LanguageKeyPrefix = "locale.";

    private static readonly Dictionary<TextLocalization.Locale, string> languages = new()
    {
        [TextLocalization.Locale.en_US] = "English",
        [TextLocalization.Locale.de_DE] = "Deutsch",
        [TextLocalization.Locale.es_ES] = "Español",
        [TextLocalization.Locale.fr_FR] = "Français",
        [TextLocalization.Locale.it_IT] = "Italiano",
        [TextLocalization.Locale.pt_BR] = "Português",
        [TextLocalization.Locale.nl_NL] = "Nederlands",
        [TextLocalization.Locale.dk_DK] = "Dansk",
        [TextLocalization.Locale.no_NO] = "Norsk",
        [TextLocalization.Locale.se_SE] = "Svenska",
        [TextLocalization.Locale.fi_FI] = "Suomi",
        [TextLocalization.Locale.ru_RU] = "Русский",
    };

    /// <summary>
    /// Must stay below languages, since static fields are initialised in the order they are
    /// written. Its keys are formatted like the look-ups, for example "locale.ru_ru".
    /// </summary>
    private static readonly Dictionary<string, string> localeNames = languages.ToDictionary(
        language => FormatLocKey(LanguageKeyPrefix + language.Key),
        language => language.Value
    );

    public static string LocaleString() => LocaleString(TextLocalization.CurrentLocale);

    public static string LocaleString(TextLocalization.Locale locale) => locale.ToString();

    public static string FormatLocKey(string key) => key.Trim('$').ToLowerInvariant();

    public static string AIName(string key) => OpponentNames.ByKey.GetValueOrDefault(FormatLocKey(key), Unknown);

    /// <summary>The language's own name for a key such as "locale.ru_RU".</summary>
    public static string LocaleName(string key) => localeNames.GetValueOrDefault(FormatLocKey(key), Unknown);

    public static string LocaleName(TextLocalization.Locale locale) => languages.GetValueOrDefault(locale, Unknown);

    /// <summary>
    /// ru_RU gives "flag_ru_RU"; a locale without an entry in languages, such as en_PH, gives
    /// Unknown.
    /// </summary>
    public static string LocaleFlag(TextLocalization.Locale locale) => languages.ContainsKey(locale) ? $"flag_{locale}" : Unknown;
}
