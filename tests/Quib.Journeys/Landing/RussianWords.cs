using System.Text.RegularExpressions;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Landing;

/// <summary>
/// The words in Latin letters that a screen of the Russian game shows. The game's name, the numerals of a league's tiers and the names
/// under which people play are not translated; any other is English left over.
/// </summary>
public static partial class RussianWords
{
    private static readonly HashSet<string> Kept = new(StringComparer.Ordinal) { "Quib", "I", "II", "III" };

    /// <summary>The words of the names of the players who trade at the post, which the Russian game shows as they stand.</summary>
    private static readonly HashSet<string> Names =
    [
        .. TradeSeeds.Traders.Select(trader => trader.Name).SelectMany(name => LatinWord().Matches(name).Select(match => match.Value)),
    ];

    /// <summary>The Latin words on the screen, but those that are kept in every language and the words of the names given.</summary>
    public static string[] LatinWordsShown(params string[] names) =>
        [
            .. Sight
                .ShownTexts()
                .SelectMany(text => LatinWord().Matches(text).Select(match => match.Value))
                .Where(word => !Kept.Contains(word) && !Names.Contains(word) && !names.Contains(word, StringComparer.Ordinal))
                .Distinct(),
        ];

    [GeneratedRegex("[A-Za-z][A-Za-z'’.-]*[A-Za-z]|[A-Za-z]")]
    private static partial Regex LatinWord();
}
