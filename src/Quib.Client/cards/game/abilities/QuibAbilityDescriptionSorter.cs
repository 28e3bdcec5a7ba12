/*
 * Ranks ability records by a chain of comparisons that FirstDifference walks until one is not
 * zero: override, abilities after the rest, cost, energy types, damage. Each step decides only the
 * ties of the steps before it, so their order in the array matters.
 */
using static Quib.enums.VexlingTypes;

namespace playmat.code.quib.common;

/// <summary>The order of <see cref="AbilityRecord"/>s: the dearest and strongest attack first.</summary>
public static class QuibAbilityDescriptionSorter
{
    private static readonly VexlingTypes[] lastToFirst =
    [
        NoColor,
        Colorless,
        Dragon,
        Fairy,
        Metal,
        Darkness,
        Fighting,
        Psychic,
        Lightning,
        Water,
        Fire,
        Grass,
    ];
    private static readonly Comparison<AbilityRecord>[] steps = [SortOverride, SortZamoAbility, SortCost, SortCostColor, SortDamage];

    public static int DefaultAbilitySort(AbilityRecord a, AbilityRecord b) => JuxAbilityDescriptionSortUtils.FirstDifference(steps, a, b);

    /// <summary>
    /// Zero means no override and comes first; the others follow from high to low, so 0, 3, 1 is in
    /// order.
    /// </summary>
    public static int SortOverride(AbilityRecord a, AbilityRecord b) =>
        a.SortOverride != 0 && b.SortOverride != 0
            ? b.SortOverride.CompareTo(a.SortOverride)
            : (a.SortOverride != 0).CompareTo(b.SortOverride != 0);

    public static int SortZamoAbility(AbilityRecord a, AbilityRecord b) => a.IsZamoAbility.CompareTo(b.IsZamoAbility);

    public static int SortCost(AbilityRecord a, AbilityRecord b) => Nullable.Compare(b.Cost?.Count, a.Cost?.Count);

    public static int SortCostColor(AbilityRecord a, AbilityRecord b) =>
        a.Cost is null || b.Cost is null ? SortCost(a, b) : a.Cost.Zip(b.Cost, QuibSortEnergy).FirstOrDefault(order => order != 0);

    /// <summary>
    /// The higher index comes first: Grass (11) precedes NoColor (0), and an unlisted type, at -1,
    /// comes last.
    /// </summary>
    public static int QuibSortEnergy(VexlingTypes x, VexlingTypes y) =>
        Array.IndexOf(lastToFirst, y).CompareTo(Array.IndexOf(lastToFirst, x));

    public static int SortDamage(AbilityRecord a, AbilityRecord b) => b.Damage.CompareTo(a.Damage);
}
