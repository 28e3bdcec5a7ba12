namespace jux.decks;

/// <summary>
/// The text form of a deck list. A card line starts with its count and ends with its collection number, with the set's
/// abbreviation as a word of its own between them; every other line starts and ends with something that is not a digit.
/// </summary>
public static class DeckListFormat
{
    public const string LineSeparator = "\n";
    public const string TitleFormat = "** {0} **\n";
    public const string HeaderFormat = "\n## {0}: {1} ##\n";
    public const string CardLineFormat = "{0} {1} {2} {3}\n";
    public const string TotalFormat = "\n## {0}: {1} ##\n";
    public const string ClosingFormat = "\n** {0} **\n";

    /// <summary>Taken out of a pasted line before it is read: a carriage return and a non-breaking space.</summary>
    public static readonly string[] IgnoredSequences = ["\r", "\u00a0"];

    /// <summary>A set whose code starts so holds promotional prints.</summary>
    public const string PromoPrefix = "promo";

    /// <summary>Put before a one-character collection number of a promotional print.</summary>
    public const string PromoNumberPrefix = "0";

    public const string AnalyticsSubtype = "deck_list";
    public const string AnalyticsDetail = "clipboard";
    public const string ExportEvent = "deck_export";
    public const string ImportEvent = "deck_import";
}
