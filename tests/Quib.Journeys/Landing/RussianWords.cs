using System.Text.RegularExpressions;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Trade;

namespace Quib.Journeys.Landing;

/// <summary>
/// The words in Latin letters that a screen of the Russian game shows. The game's name, the marks that the cards print alike in every
/// language, the numerals of a league's tiers and the names under which people and the computer play are not translated; any other
/// is English left over.
/// </summary>
public static partial class RussianWords
{
    private static readonly HashSet<string> Kept = new(StringComparer.Ordinal)
    {
        "Quib",
        "DRUK",
        "TAMSEL",
        "BROLM",
        "Drask",
        "Q",
        "ZO",
        "I",
        "II",
        "III",
    };

    /// <summary>The words of the computer's players' names, which the Russian game shows as they stand.</summary>
    private static readonly HashSet<string> Names =
    [
        .. TradeSeeds
            .Traders.Select(trader => trader.Name)
            .Concat(SimulatedPlayers.Roster.Select(member => ComputerNames.Unmarked(member.Name) ?? member.Name))
            .SelectMany(name => LatinWord().Matches(name).Select(match => match.Value)),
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
