/*
 * Keeps the current locale and derives from it the culture, the sort order and the variant of the
 * built-in pictures. Setting CurrentLocale updates the picture variant at once, while the culture
 * is worked out when it is next read. Separate helpers translate between device languages, locale
 * names and culture names, and bring incoming keys and texts into the form in which they are
 * stored.
 */
using System.Globalization;
using Quib.Engine.Platform;

namespace fhw.core.localization;

/// <summary>The player's locale and the culture that belongs to it.</summary>
public static class TextLocalization
{
    public static readonly CultureInfo EnglishCulture = CultureInfo.GetCultureInfo("en-US");

    // These locales are not named for the code of their language; se-SE would even be Northern Sami.
    private static readonly Dictionary<string, string> localeConversionLookup = new()
    {
        ["dk-DK"] = "da-DK",
        ["se-SE"] = "sv-SE",
        ["no-NO"] = "nb-NO",
        ["vn-VN"] = "vi-VN",
    };

    /// <summary>
    /// Holds the locale beside its culture, so a change of locale is noticed by comparison and the
    /// setter need not clear anything.
    /// </summary>
    private static (Locale Locale, CultureInfo Culture)? _currentCultureInfo;
    private static CompareInfo? _currentCompareInfo;
    private static Locale _currentLocale = Locale.en_US;

    /// <summary>
    /// The reset assigns the property and not the field, so that the picture variant returns to
    /// English too. It is also the one place that drops the kept CompareInfo; _currentCultureInfo
    /// corrects itself on its next read.
    /// </summary>
    static TextLocalization() => StaticState.OnReset(() => (CurrentLocale, _currentCompareInfo) = (Locale.en_US, null));

    /// <summary>The known locales. Their names travel to the server.</summary>
    public enum Locale
    {
        /// <summary>
        /// The explicit -1 leaves 0, and so the enum's default value, to en_US. The member names
        /// are data: ToIETF builds culture names from them, LocalizedTextByLocale finds its texts
        /// by them, and Shipped parses them, so a shipped language without a member here makes the
        /// initialization of this class fail.
        /// </summary>
        xx_XX = -1,
        en_US,
        en_PH,
        en_SG,
        pt_BR,
        de_DE,
        dk_DK,
        el_GR,
        es_ES,
        es_MX,
        fr_FR,
        fi_FI,
        it_IT,
        ko_KR,
        nl_NL,
        no_NO,
        pl_PL,
        ro_RO,
        ru_RU,
        se_SE,
        th_TH,
        tr_TR,
        vn_VN,
        zh_CN,
        zh_MY,
        zh_TW,
        ja_JP,
    }

    /// <summary>The languages that the game ships (<see cref="Languages.Shipped"/>), in its order, English first.</summary>
    public static readonly IReadOnlyList<Locale> Shipped = [.. Languages.Shipped.Select(name => Enum.Parse<Locale>(name))];

    /// <summary>The language that the game speaks; the built-in pictures drawn again for it stand in for the English ones.</summary>
    public static Locale CurrentLocale
    {
        get => _currentLocale;
        set
        {
            _currentLocale = value;
            Resources.Variant = ArtNames.LanguageMark(value.ToString());
        }
    }

    public static CultureInfo CurrentCultureInfo
    {
        get
        {
            // Also true before the first use, when the cache is null. If ToCultureInfo throws, as
            // for xx_XX, nothing is stored and the next read tries again.
            if (_currentCultureInfo?.Locale != CurrentLocale)
                _currentCultureInfo = (CurrentLocale, ToCultureInfo(CurrentLocale));
            return _currentCultureInfo.Value.Culture;
        }
    }

    /// <summary>Kept from its first use, so that lists sorted before a change of locale stay sorted.</summary>
    public static CompareInfo CurrentCompareInfo => _currentCompareInfo ??= CurrentCultureInfo.CompareInfo;

    public static Locale SystemLocale => SystemLanguageToLocale(Device.Language);

    /// <summary>
    /// A device language names no region, so each leads to a single locale; regional ones such as
    /// en_PH, es_MX or zh_TW never come from here and have to be set in another way.
    /// </summary>
    public static Locale SystemLanguageToLocale(DeviceLanguage language) =>
        language switch
        {
            DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => Locale.zh_CN,
            DeviceLanguage.Danish => Locale.dk_DK,
            DeviceLanguage.Dutch => Locale.nl_NL,
            DeviceLanguage.English => Locale.en_US,
            DeviceLanguage.Finnish => Locale.fi_FI,
            DeviceLanguage.French => Locale.fr_FR,
            DeviceLanguage.German => Locale.de_DE,
            DeviceLanguage.Greek => Locale.el_GR,
            DeviceLanguage.Italian => Locale.it_IT,
            DeviceLanguage.Japanese => Locale.ja_JP,
            DeviceLanguage.Korean => Locale.ko_KR,
            DeviceLanguage.Norwegian => Locale.no_NO,
            DeviceLanguage.Polish => Locale.pl_PL,
            DeviceLanguage.Portuguese => Locale.pt_BR,
            DeviceLanguage.Romanian => Locale.ro_RO,
            DeviceLanguage.Russian => Locale.ru_RU,
            DeviceLanguage.Spanish => Locale.es_ES,
            DeviceLanguage.Swedish => Locale.se_SE,
            DeviceLanguage.Thai => Locale.th_TH,
            DeviceLanguage.Turkish => Locale.tr_TR,
            _ => fallBack(language),
        };

    /// <summary>
    /// For de_DE this gives "de-DE", a real culture name. For dk_DK it gives "dk-DK", which only
    /// ToCultureInfo's conversion table turns into "da-DK", so the result is not always fit for
    /// CultureInfo.
    /// </summary>
    public static string ToIETF(Locale locale) => locale.ToString().Replace('_', '-');

    public static string GetIetfLanguageTag(CultureInfo culture) =>
        culture.Name switch
        {
            "zh-CHS" => "zh-Hans",
            "zh-CHT" => "zh-Hant",
            var name => name,
        };

    /// <exception cref="CultureNotFoundException">The platform knows no culture of that name, as for xx_XX.</exception>
    public static CultureInfo ToCultureInfo(Locale locale) =>
        CultureInfo.GetCultureInfo(localeConversionLookup.GetValueOrDefault(ToIETF(locale), ToIETF(locale)), predefinedOnly: true);

    /// <summary>
    /// Entries are converted one at a time while the caller enumerates, and again on each new
    /// enumeration.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, string>> LocEnumerator(IEnumerable<Localization> localizations) =>
        localizations.Select(entry => storedForm(entry.Key, entry.Value));

    public static IEnumerable<KeyValuePair<string, string>> LocEnumerator(IEnumerable<KeyValuePair<string, string>> texts) =>
        texts.Select(entry => storedForm(entry.Key, entry.Value));

    /// <summary>
    /// Keys to be removed need the same lower-casing as stored ones, or they would match nothing.
    /// </summary>
    public static IEnumerable<string> LocEnumerator(IEnumerable<string> keys) => keys.Select(key => key.ToLower(EnglishCulture));

    /// <summary>
    /// Look-ups lower-case with the invariant culture, so the stored key must not depend on the
    /// player's: under Turkish rules "TITLE" would get dotless i's and never be found as "title".
    /// </summary>
    private static KeyValuePair<string, string> storedForm(string key, string text) =>
        new(key.ToLower(EnglishCulture), text.ParseNewLines());

    private static Locale fallBack(DeviceLanguage language)
    {
        // A named language that merely lacks a locale is an expected case and logs a warning;
        // Unknown, or a number outside the enum, logs an error. Both end in en_US, so the caller
        // always gets a usable locale.
        var isKnown = language != DeviceLanguage.Unknown && Enum.IsDefined(language);
        Log.Write(
            isKnown ? LogSeverity.Warning : LogSeverity.Error,
            $"The device's language ({language}) has no locale; using {Locale.en_US}."
        );
        return Locale.en_US;
    }
}
