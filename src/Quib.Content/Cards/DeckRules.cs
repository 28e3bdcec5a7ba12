namespace Quib.Content.Cards;

/// <summary>What makes a list of cards a legal deck, whatever the format.</summary>
public static class DeckRules
{
    public const int Size = 60;
    public const int CopiesOfAName = 4;

    /// <summary>The reasons why the deck is illegal; none for a legal one.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<Card> deck)
    {
        if (deck.Count != Size)
            yield return $"has {deck.Count} cards, not {Size}";
        if (!deck.Any(card => CardFilter.Basic.Accepts(card)))
            yield return "has no Basic creature";
        if (deck.Count(card => card.Rarity == Rarities.Uzo) > 1)
            yield return "has more than one Uzo card";
        if (deck.Count(card => card.Rarity == Rarities.RareKelvoss) > 1)
            yield return "has more than one Kelvoss card";
        foreach (var copies in deck.GroupBy(card => card.Name).Where(copies => copies.Count() > copies.First().CopyLimit))
            yield return $"has {copies.Count()} of {copies.Key}, where {copies.First().CopyLimit} are allowed";
    }

    /// <summary>The creatures that the deck could never bring into play or attack with.</summary>
    public static IEnumerable<string> DeadCards(IReadOnlyList<Card> deck)
    {
        var energy = deck.OfType<EnergyCard>()
            .SelectMany(card => card.Provides)
            .SelectMany(units => units)
            .Append(VexlingTypes.Colorless)
            .ToHashSet();
        foreach (var creature in deck.OfType<CreatureCard>().Distinct())
        {
            if (creature.EvolvesFrom is { } earlier && deck.All(card => card.Name != earlier))
                yield return $"has {creature.Name} without {earlier}";
            if (creature.Attacks.Any(attack => !attack.Cost.All(energy.Contains)))
                yield return $"lacks the energy for {creature.Name}";
        }
    }
}
