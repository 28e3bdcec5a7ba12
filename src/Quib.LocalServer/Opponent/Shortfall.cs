using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>How far a creature's energy is from paying an attack: the fewest units of the cost that it leaves unpaid.</summary>
internal static class Shortfall
{
    /// <summary>
    /// The fewest units of the cost that the energy cannot pay: 0 where it pays the whole cost, else the smallest number of the cost's
    /// units that, left out, let it pay the rest.
    /// </summary>
    public static int Of(IReadOnlyList<GameCard> energy, IReadOnlyList<VexlingTypes> cost)
    {
        for (var left = 0; left < cost.Count; left++)
        {
            if (Without(cost, left, 0).Any(rest => Energy.Pays(energy, rest)))
                return left;
        }
        return cost.Count;
    }

    /// <summary>
    /// The fewest units still unpaid of the creature's attacks that the energy does not pay yet, with one energy more; null where one
    /// more brings none of them nearer.
    /// </summary>
    public static int? Nearer(GameCard creature, GameCard energy)
    {
        List<GameCard> before = [.. creature.Energy];
        List<GameCard> after = [.. before, energy];
        var nearer = TurnActions
            .Attacks(creature)
            .Where(attack => !Energy.Pays(before, attack.Cost))
            .Select(attack => (Before: Of(before, attack.Cost), After: Of(after, attack.Cost)))
            .Where(shortfall => shortfall.After < shortfall.Before)
            .Select(shortfall => shortfall.After)
            .ToList();
        return nearer.Count == 0 ? null : nearer.Min();
    }

    /// <summary>The cost with so many of its units left out, in every way from the given unit on; the cost is short.</summary>
    private static IEnumerable<IReadOnlyList<VexlingTypes>> Without(IReadOnlyList<VexlingTypes> cost, int count, int from)
    {
        if (count == 0)
        {
            yield return cost;
            yield break;
        }
        for (var unit = from; unit < cost.Count; unit++)
        {
            List<VexlingTypes> rest = [.. cost.Take(unit), .. cost.Skip(unit + 1)];
            foreach (var shorter in Without(rest, count - 1, unit))
                yield return shorter;
        }
    }
}
