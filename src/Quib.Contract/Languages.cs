namespace Quib.Contract;

/// <summary>
/// The languages that the game ships, by the names of their locales: the content's texts have a folder for each
/// (<c>content/texts/&lt;locale&gt;</c>), and everything made or offered once per language (the sign-in's list, the victory movie, the
/// prize pictures) is made for these.
/// </summary>
public static class Languages
{
    /// <summary>The language of every text first written, which stands in for a missing translation.</summary>
    public const string English = "en_US";

    public const string Russian = "ru_RU";

    /// <summary>English first, then the others in the order in which the sign-in's list offers them.</summary>
    public static readonly IReadOnlyList<string> Shipped = [English, Russian];
}
