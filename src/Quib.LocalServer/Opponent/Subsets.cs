using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>Finds a choice of cards that an offer's own test accepts, such as energy that pays a cost exactly.</summary>
internal static class Subsets
{
    /// <summary>Beyond this, the choices are too many to try; taking cards in order then has to do.</summary>
    private const int MostCandidates = 12;

    /// <summary>The fitting choice of fewest cards, preferring earlier candidates; null when none fits.</summary>
    public static List<GameCard>? Smallest(
        IReadOnlyList<GameCard> ranked,
        int minimum,
        int maximum,
        Func<IReadOnlyList<GameCard>, bool> fits
    )
    {
        if (ranked.Count > MostCandidates)
        {
            for (var count = Math.Max(1, minimum); count <= Math.Min(maximum, ranked.Count); count++)
            {
                if (ranked.Take(count).ToList() is var first && fits(first))
                    return first;
            }
            return null;
        }

        for (var count = minimum; count <= Math.Min(maximum, ranked.Count); count++)
        {
            foreach (var choice in Choose(ranked, count, 0))
            {
                if (fits(choice))
                    return choice;
            }
        }
        return null;
    }

    private static IEnumerable<List<GameCard>> Choose(IReadOnlyList<GameCard> cards, int count, int from)
    {
        if (count == 0)
        {
            yield return [];
            yield break;
        }
        for (var i = from; i <= cards.Count - count; i++)
        {
            foreach (var rest in Choose(cards, count - 1, i + 1))
                yield return [cards[i], .. rest];
        }
    }
}
