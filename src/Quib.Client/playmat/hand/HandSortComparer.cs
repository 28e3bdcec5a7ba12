using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The order of the local player's hand, as the options ask: cards grouped by type, with energy
/// at the back or the front, creatures by energy type, stage or family, then by name, and last
/// by id, so that two copies keep their places. The starting tutorial games use a fixed order.
/// </summary>
public sealed class HandSortComparer : IComparer<EntityComponent>, IVersionedModel
{
    private readonly MatchSetupModel? setup = Finder.TryFind<FHWDataManager>()?.Get(MatchSetupModel.Name) as MatchSetupModel;
    private bool? tutorialOverride;

    public enum SortVexlingBy
    {
        Energy = 0,
        Stage = 1,
        Family = 2,
        StageInverse = 3,
    }

    public enum SortEnergyTo
    {
        BackOfHand = 0,
        FrontOfHand = 1,
    }

    public ulong Version => GamePrefs.SortVexlingBy.Get().Version + GamePrefs.SortEnergyTo.Get().Version;

    public SortVexlingBy SortVexlingByPref => (SortVexlingBy)GamePrefs.SortVexlingBy.Value;

    public SortEnergyTo SortEnergyToPref => (SortEnergyTo)GamePrefs.SortEnergyTo.Value;

    /// <summary>Decided once, at the first comparison.</summary>
    public bool TutorialOverride => tutorialOverride ??= setup?.IsAStartingTutorialGame == true;

    public int Compare(EntityComponent? x, EntityComponent? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (x is null || y is null)
            return x is null ? 1 : -1;

        var result = CompareEnergy(x, y);
        if (result == 0)
            result = CompareVexling(x, y);
        if (result == 0)
            result = string.Compare(name(x), name(y), StringComparison.CurrentCulture);
        return result != 0 ? result : x.EntityID.CompareTo(y.EntityID);
    }

    public int CompareEnergy(EntityComponent x, EntityComponent y)
    {
        var placement = TutorialOverride ? SortEnergyTo.BackOfHand : SortEnergyToPref;
        var (a, b) = (kind(x)?.Type, kind(y)?.Type);
        return placement == SortEnergyTo.FrontOfHand ? typedCompare(b, a) : typedCompare(a, b);
    }

    public int CompareVexling(EntityComponent x, EntityComponent y) =>
        (TutorialOverride ? SortVexlingBy.StageInverse : SortVexlingByPref) switch
        {
            SortVexlingBy.Energy => typedCompare(kind(x)?.EnergyType, kind(y)?.EnergyType),
            SortVexlingBy.Stage => typedCompare(stats(x)?.EvolutionStage, stats(y)?.EvolutionStage),
            SortVexlingBy.Family => (stats(x)?.VexlingFamily ?? 0).CompareTo(stats(y)?.VexlingFamily ?? 0),
            SortVexlingBy.StageInverse => typedCompare(stats(y)?.EvolutionStage, stats(x)?.EvolutionStage),
            _ => 0,
        };

    /// <summary>Ascending; a card without the value goes after one with it.</summary>
    private static int typedCompare<T>(T? a, T? b)
        where T : struct, Enum =>
        (a, b) switch
        {
            ({ } first, { } second) => Convert
                .ToInt32(first, CultureInfo.InvariantCulture)
                .CompareTo(Convert.ToInt32(second, CultureInfo.InvariantCulture)),
            ({ }, null) => -1,
            (null, { }) => 1,
            _ => 0,
        };

    private static CardKindLookup? kind(EntityComponent card) => card.Composition?.TryGetOne<CardKindLookup>();

    private static VexlingStatsLookup? stats(EntityComponent card) => card.Composition?.TryGetOne<VexlingStatsLookup>();

    private static string? name(EntityComponent card) => card.Composition?.TryGetOne<NameLookup>()?.Name;
}
