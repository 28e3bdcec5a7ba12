namespace Quib.LocalServer.Rules;

/// <summary>Whether energy cards pay a cost. A card that offers alternatives counts as one of them at a time.</summary>
public static class Energy
{
    public static bool Pays(IEnumerable<GameCard> energy, IReadOnlyList<VexlingTypes> cost)
    {
        var cards = energy.Select(card => ((EnergyCard)card.Card).Provides).ToList();
        var needed = cost.Where(type => type != VexlingTypes.Colorless).CountBy(type => type).ToDictionary();
        return Assign(cards, 0, needed, 0, cost.Count(type => type == VexlingTypes.Colorless));
    }

    /// <summary>All units that the cards give, as they would be spent on colourless costs.</summary>
    public static int Units(IEnumerable<GameCard> energy) => energy.Sum(card => ((EnergyCard)card.Card).Provides.Max(units => units.Count));

    private static bool Assign(
        List<IReadOnlyList<IReadOnlyList<VexlingTypes>>> cards,
        int next,
        Dictionary<VexlingTypes, int> needed,
        int spare,
        int colorless
    )
    {
        if (next == cards.Count)
            return needed.Values.All(count => count <= 0) && spare >= colorless;

        foreach (var units in cards[next])
        {
            if (!units.Any(type => needed.GetValueOrDefault(type) > 0))
                continue;
            var used = new List<VexlingTypes>();
            var left = 0;
            foreach (var type in units)
            {
                if (needed.GetValueOrDefault(type) > 0)
                {
                    needed[type]--;
                    used.Add(type);
                }
                else
                    left++;
            }
            var paid = Assign(cards, next + 1, needed, spare + left, colorless);
            foreach (var type in used)
                needed[type]++;
            if (paid)
                return true;
        }

        // Any card may also go to the colourless part of the cost, with its largest alternative.
        return Assign(cards, next + 1, needed, spare + cards[next].Max(units => units.Count), colorless);
    }
}
