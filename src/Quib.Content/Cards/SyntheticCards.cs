namespace Quib.Content.Cards;

/// <summary>Makes any number of distinct cards out of the real ones, for measuring a large collection.</summary>
public static class SyntheticCards
{
    private const int FirstSetNumber = 1000;

    /// <summary>Copies whole sets under new codes and names, so that families stay complete. The copies have no pictures.</summary>
    public static IEnumerable<Card> Make(Catalog catalog, int count) =>
        Enumerable.Range(1, count).SelectMany(round => Round(catalog, round)).Take(count);

    private static IEnumerable<Card> Round(Catalog catalog, int round) =>
        catalog
            .Sets.Where(set => !set.IsFreeEnergy)
            .SelectMany(
                (set, index) =>
                {
                    var copy = set with
                    {
                        Code = $"{set.Code}x{round}",
                        Name = $"{set.Name} {round}",
                        Abbreviation = $"{set.Abbreviation}{round}",
                        Number = FirstSetNumber + round * catalog.Sets.Count + index,
                    };
                    // A copy is a printing of its own, which neither reprints nor replaces another.
                    return catalog.CardsOf(set).Select(card => Rename(card, round) with { Set = copy, OriginalId = null, Corrects = null });
                }
            );

    private static Card Rename(Card card, int round)
    {
        string Renamed(string name) => $"No. {round} {name}";
        var renamed = card with
        {
            Name = Renamed(card.Name),
            Abilities = [.. card.Abilities.Select(ability => ability with { Id = StableId.Of($"{ability.Id}/{round}") })],
        };
        return renamed is CreatureCard creature
            ? creature with
            {
                Family = Renamed(creature.Family),
                EvolvesFrom = creature.EvolvesFrom is { } earlier ? Renamed(earlier) : null,
            }
            : renamed;
    }
}
