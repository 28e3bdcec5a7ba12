using static Quib.enums.VexlingTypes;
using Kind = jux.cards.CardConstants.AbilityTypes;

namespace playmat.code.quib.common;

/// <summary>The order in which abilities and energies are listed.</summary>
public static class JuxAbilityDescriptionSortUtils
{
    private static readonly VexlingTypes[] costEnergyOrder =
    [
        Grass,
        Fire,
        Water,
        Lightning,
        Psychic,
        Fighting,
        Darkness,
        Metal,
        Fairy,
        Dragon,
        NoColor,
        Colorless,
        Strong,
        Herbal,
    ];

    // The rank of each energy in the two orders; a type not listed ranks before all of them.
    private static readonly Dictionary<VexlingTypes, int> costEnergyOrderDict = ranks(costEnergyOrder);
    private static readonly Dictionary<VexlingTypes, int> costAttackEnergyOrderDict = ranks([
        Colorless,
        .. costEnergyOrder.Where(type => type != Colorless),
    ]);

    private static readonly Comparison<JuxAbilityDescription>[] defaultSteps =
    [
        SortOverride,
        sortKind,
        SortCost,
        SortCostColor,
        SortDamage,
    ];
    private static readonly Comparison<JuxAbilityDescription>[] bonusSteps = [sortKind, SortCost, (a, b) => SortDamage(b, a)];

    public static int DefaultAbilitySort(JuxAbilityDescription a, JuxAbilityDescription b) => FirstDifference(defaultSteps, a, b);

    public static int BonusAbilitySort(JuxAbilityDescription a, JuxAbilityDescription b) => FirstDifference(bonusSteps, a, b);

    /// <summary>A new list in the default order; equal abilities keep theirs.</summary>
    public static List<JuxAbilityDescription> Sorted(IEnumerable<JuxAbilityDescription>? abilities)
    {
        // A card has a few abilities, which a stable insertion puts in order with a comparison or two each, without the sorting
        // machinery: every card of a large load comes here.
        List<JuxAbilityDescription> sorted = [.. abilities ?? []];
        var order = Comparer<JuxAbilityDescription>.Default;
        for (var next = 1; next < sorted.Count; next++)
        {
            var ability = sorted[next];
            var place = next;
            for (; place > 0 && order.Compare(sorted[place - 1], ability) > 0; place--)
                sorted[place] = sorted[place - 1];
            sorted[place] = ability;
        }
        return sorted;
    }

    /// <summary>Descriptions without a sort order come first.</summary>
    public static int SortOverride(JuxAbilityDescription a, JuxAbilityDescription b) => Nullable.Compare(a.SortOrder, b.SortOrder);

    public static int SortAbilityType(JuxAbilityDescription a, JuxAbilityDescription b, Kind kind) =>
        (b.AbilityType == kind).CompareTo(a.AbilityType == kind);

    public static int SortCost(JuxAbilityDescription a, JuxAbilityDescription b) =>
        (a, b) is (Attack { Cost: not null } x, Attack { Cost: not null } y)
            ? x.SortedFlatCost().Count.CompareTo(y.SortedFlatCost().Count)
            : costFirst(a, b);

    /// <summary>Compares only as many energies as the shorter cost has distinct types.</summary>
    public static int SortCostColor(JuxAbilityDescription a, JuxAbilityDescription b) =>
        (a, b) is (Attack { Cost: not null } x, Attack { Cost: not null } y) ? costColorOrder(x, y) : costFirst(a, b);

    public static int SortDamage(JuxAbilityDescription a, JuxAbilityDescription b) =>
        ((b as Attack)?.Damage ?? -1).CompareTo((a as Attack)?.Damage ?? -1);

    public static int SortEnergy(VexlingTypes x, VexlingTypes y) => rank(costEnergyOrderDict, x) - rank(costEnergyOrderDict, y);

    public static int SortCostColorEnergy(VexlingTypes x, VexlingTypes y) =>
        rank(costAttackEnergyOrderDict, x) - rank(costAttackEnergyOrderDict, y);

    /// <summary>Each type repeated by its count, in printed order.</summary>
    public static List<VexlingTypes> Flatten(Dictionary<VexlingTypes, int> cost)
    {
        var flat = new List<VexlingTypes>();
        foreach (var (type, count) in cost)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            for (var copy = 0; copy < count; copy++)
                flat.Add(type);
        }
        // A cost has a handful of energies: sorted by insertion, which keeps equal ones in their order, as a stable sort must.
        for (var next = 1; next < flat.Count; next++)
        for (var place = next; place > 0 && SortEnergy(flat[place - 1], flat[place]) > 0; place--)
            (flat[place - 1], flat[place]) = (flat[place], flat[place - 1]);
        return flat;
    }

    internal static int FirstDifference<T>(Comparison<T>[] steps, T a, T b)
    {
        foreach (var step in steps)
            if (step(a, b) is not 0 and var order)
                return order;
        return 0;
    }

    private static int sortKind(JuxAbilityDescription a, JuxAbilityDescription b)
    {
        foreach (var kind in (ReadOnlySpan<Kind>)[Kind.ZamoAbility, Kind.ZamoPower, Kind.ZamoBody])
            if (SortAbilityType(a, b, kind) is not 0 and var order)
                return order;
        return 0;
    }

    private static int costColorOrder(Attack x, Attack y)
    {
        var (first, second) = (x.SortedFlatCost(), y.SortedFlatCost());
        var compared = Math.Min(Math.Min(first.Count, second.Count), Math.Min(x.Cost!.Count, y.Cost!.Count));
        for (var index = 0; index < compared; index++)
            if (SortCostColorEnergy(first[index], second[index]) is not 0 and var order)
                return order;
        return 0;
    }

    private static int costFirst(JuxAbilityDescription a, JuxAbilityDescription b) =>
        (b is Attack { Cost: not null }).CompareTo(a is Attack { Cost: not null });

    private static Dictionary<VexlingTypes, int> ranks(VexlingTypes[] order) =>
        order.Select((type, rank) => (type, rank)).ToDictionary(entry => entry.type, entry => entry.rank);

    private static int rank(Dictionary<VexlingTypes, int> order, VexlingTypes type) => order.GetValueOrDefault(type, -1);
}
