using static Quib.enums.VexlingTypes;

namespace jux.playmat;

/// <summary>
/// The order of the ability records of the ability menu: overrides after the rest, highest first; creature abilities after attacks;
/// dearer costs first, then by the colours of the cost; stronger attacks first.
/// </summary>
public static class AbilityDescriptionSortUtils
{
    /// <summary>Lower ranks first. Types without a rank go after all ranked ones.</summary>
    private static readonly Dictionary<VexlingTypes, int> energyOrder = new()
    {
        [Grass] = 0,
        [Fire] = 1,
        [Water] = 2,
        [Lightning] = 3,
        [Psychic] = 4,
        [Fighting] = 5,
        [Darkness] = 6,
        [Metal] = 7,
        [Fairy] = 8,
        [Dragon] = 9,
        [NoColor] = 10,
        [Colorless] = 11,
    };

    private static readonly Comparison<AbilityInfo>[] defaultSteps = [SortOverride, SortZamoAbility, SortCost, SortCostColor, SortDamage];

    public static int SortEnergy(VexlingTypes a, VexlingTypes b) => rank(a) - rank(b);

    public static int SortOverride(AbilityInfo a, AbilityInfo b) =>
        (a.SortOrder, b.SortOrder) switch
        {
            (not 0, not 0) => b.SortOrder.CompareTo(a.SortOrder),
            (not 0, 0) => 1,
            (0, not 0) => -1,
            _ => 0,
        };

    public static int SortZamoAbility(AbilityInfo a, AbilityInfo b) => a.IsZamoAbility.CompareTo(b.IsZamoAbility);

    public static int SortCost(AbilityInfo a, AbilityInfo b) =>
        (a.Cost, b.Cost) switch
        {
            ({ } first, { } second) => second.Count.CompareTo(first.Count),
            ({ }, null) => -1,
            (null, { }) => 1,
            _ => 0,
        };

    public static int SortCostColor(AbilityInfo a, AbilityInfo b) =>
        a.Cost is null || b.Cost is null ? SortCost(a, b) : a.Cost.Zip(b.Cost, SortEnergy).FirstOrDefault(order => order != 0);

    public static int SortDamage(AbilityInfo a, AbilityInfo b) => b.Damage.CompareTo(a.Damage);

    public static int DefaultAbilitySort(AbilityInfo a, AbilityInfo b) =>
        JuxAbilityDescriptionSortUtils.FirstDifference(defaultSteps, a, b);

    // A type that the table lacks, such as Strong or Herbal, ranks after Colorless, so a cost that holds one still compares.
    private static int rank(VexlingTypes type) => energyOrder.GetValueOrDefault(type, energyOrder.Count);
}
