namespace fhw.core.localization;

/// <summary>
/// Picks the text that agrees with a count. A key names the text for counts in general; the same key with <see cref="One"/>
/// or <see cref="Few"/> after a dot names the text for the counts that the current language words otherwise, where the
/// language has one.
/// </summary>
/// <remarks>
/// English words 1 apart from every other count. Russian words a count by its last digits: 1, 21, 31 … take one form, 2 to 4,
/// 22 to 24 … another, and the rest, 11 to 14 among them, a third. Other languages fall back to the general text.
/// </remarks>
public static class CountForms
{
    public const string One = "one";
    public const string Few = "few";

    /// <summary>
    /// The form that <paramref name="count"/> takes in <paramref name="locale"/>:
    /// <see cref="One"/>, <see cref="Few"/> or null for the general one.
    /// </summary>
    public static string? FormOf(long count, TextLocalization.Locale locale)
    {
        var n = Math.Abs(count);
        return locale switch
        {
            TextLocalization.Locale.ru_RU => (n % 10, n % 100) switch
            {
                (_, >= 11 and <= 14) => null,
                (1, _) => One,
                (>= 2 and <= 4, _) => Few,
                _ => null,
            },
            TextLocalization.Locale.en_US or TextLocalization.Locale.en_PH or TextLocalization.Locale.en_SG => n == 1 ? One : null,
            _ => null,
        };
    }

    /// <summary>
    /// The key of the text that agrees with <paramref name="count"/> in the current language, falling back to <paramref name="key"/>.
    /// </summary>
    public static string Key(string key, long count)
    {
        var form = FormOf(count, TextLocalization.CurrentLocale);
        var specific = form is null ? null : $"{key}.{form}";
        return specific is not null && L.Has(specific) ? specific : key;
    }

    /// <summary>Every key that <see cref="Key"/> may give for <paramref name="key"/>, for a view that makes room for the longest.</summary>
    public static IEnumerable<string> Keys(string key) => new[] { $"{key}.{One}", $"{key}.{Few}" }.Where(L.Has).Prepend(key);
}
