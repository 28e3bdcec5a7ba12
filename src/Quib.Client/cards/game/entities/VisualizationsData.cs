/*
 * Reads the effects in an attribute and offers them to views as a set of kinds, as positive and
 * negative counts, and through comparers for sorting. Two measures of good and bad run side by
 * side: the fixed lists of kinds and the arrow that each effect carries. The set goes by the
 * lists, the large flags and the comparers go by the arrow, and the counts use both. The set is
 * cached under Version, while counts and flags are worked out at each reading.
 */
using jux.playmat;
using static Quib.enums.VisualizationTypes;

namespace jux.cards;

/// <summary>The lasting effects on a card or a player, told apart into helpful and harmful ones.</summary>
public sealed class VisualizationsData(Attribute<SpecialVisualization[]> visualizations) : VersionedDataComponent
{
    /// <summary>
    /// A kind in neither list, such as Nothing, sorts between the two groups and is counted only
    /// through its arrow. A new kind needs an entry here or in the harmful list to be told apart by
    /// kind.
    /// </summary>
    private static readonly HashSet<VisualizationTypes> helpful =
    [
        AdditionalAttackOption,
        AttackCostDecreased,
        AttackForFree,
        DamageDealtIgnoresResistance,
        DamageDealtIncreased,
        DamageDealtIncreasedIf,
        DamageTakenPreventedIf,
        DamageTakenReduced,
        DamageTakenReturnsDamage,
        DiscardsBackToHand,
        DrawEnergyWhenKilled,
        EnergyTypeChanged,
        HPMaxUp,
        ImmuneToAttackEffects,
        ImmuneToSpecialConditions,
        MoveEnergyWhenAllyKilled,
        JoinedTeamDolmir,
        ZamoToolAttached,
        PrizeCardValueReduced,
        RetreatCostReduced,
        WeaknessRemoved,
        FlipMoreCoinsNextAttack,
        ResistanceIncreased,
        DamageTakenReducedIf,
        HealsBetweenTurns,
        DrawAdditionalPrizeCardOnKill,
        MayNotBeKnockedOut,
        TurnContinuesOnRuxaEvolution,
        CanOnlyBeDamage,
        ReflipForAttacks,
        EnergyValueIncreased,
        BenchDamageDealtAffected,
    ];
    private static readonly HashSet<VisualizationTypes> harmful =
    [
        AttackCostIncreased,
        CannotAttack,
        CannotUseAbility,
        CannotUseZamoPower,
        CannotPlayItem,
        CannotPlaySupporter,
        CannotPlayTrainer,
        CannotRetreat,
        DamageDealtReduced,
        DamageTakenIncreased,
        DisabledAttack,
        MustFlipToAttack,
        MustFlipToPlayTrainer,
        ResistanceRemoved,
        RetreatCostIncreased,
        SpecialBurnAmount,
        SpecialPoisonAmount,
        SpecialParalyzeDuration,
        WeaknessAdded,
        FlipMoreCoinsToAwaken,
        CannotActivateZamoAbilities,
        DamageDealtIgnoresWeakness,
        CannotPlaySpecialEnergy,
        WeaknessChanged,
        CannotEvolveFromHand,
        CannotPlayEnergyFromHand,
        CannotPlayVexlingToolCardsSelf,
        KilledOnDamage,
        DiesAtEndOfTurn,
        VexlingToolHasNoEffect,
        AllSupportersAffected,
    ];

    /// <summary>The kinds that help the card or player they lie on; a status row without an arrow reads its sense from them.</summary>
    public static IReadOnlySet<VisualizationTypes> PositiveTypes => helpful;

    private HashSet<VisualizationTypes> kinds = [];
    /// <summary>
    /// Null until the first reading, so the set is built then whatever Version is.
    /// </summary>
    private ulong? kindsBuiltFor;

    public bool Show
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    } = true;

    /// <summary>
    /// Adds the attribute's version to the component's own, so a change in the attribute outdates
    /// the cached set without a call to markDirty.
    /// </summary>
    public override ulong Version => base.Version + visualizations.Version;

    public SpecialVisualization[] AllVisualizations => visualizations.Value ?? [];

    /// <summary>The kinds, helpful first and harmful last; built again only after a change.</summary>
    public HashSet<VisualizationTypes> VisualizationSet
    {
        get
        {
            if (kindsBuiltFor != Version)
            {
                // An effect without a DisplayType enters as Nothing, and equal kinds fall
                // together. An attribute without a value gives an empty set, which is cached as
                // well.
                kinds = visualizations.Value is { } all ? [.. all.Select(kindOf).OrderBy(sortPositiveToNegativeVis)] : [];
                kindsBuiltFor = Version;
            }
            // This is the cached set itself, not a copy: a change made by a caller would stay
            // visible to others until the next rebuild.
            return kinds;
        }
    }

    public HashSet<VisualizationTypes> CurrentPositiveEffects => [.. VisualizationSet.Where(helpful.Contains)];
    public HashSet<VisualizationTypes> CurrentNegativeEffects => [.. VisualizationSet.Where(harmful.Contains)];
    public bool HasPositiveEffects => PositiveEffectCount > 0;
    public bool HasNegativeEffects => NegativeEffectCount > 0;
    public bool HasLargePositiveEffects => AllVisualizations.Any(effect => effect.Arrow == VisualizationArrows.LargePositive);
    public bool HasLargeNegativeEffects => AllVisualizations.Any(effect => effect.Arrow == VisualizationArrows.LargeNegative);
    public int PositiveEffectCount => count(VisualizationArrows.Positive, helpful);
    public int NegativeEffectCount => count(VisualizationArrows.Negative, harmful);

    public static int SortPositiveToNegativeVisualization(SpecialVisualization a, SpecialVisualization b) => rank(a).CompareTo(rank(b));

    public static int SortNegativeToPositiveVisualization(SpecialVisualization a, SpecialVisualization b) => rank(b).CompareTo(rank(a));

    private static int sortPositiveToNegativeVis(VisualizationTypes kind) =>
        helpful.Contains(kind) ? -1
        : harmful.Contains(kind) ? 1
        : 0;

    private static VisualizationTypes kindOf(SpecialVisualization effect) => effect.DisplayType ?? Nothing;

    /// <summary>
    /// Only the plain arrows move an effect; large ones rank 0 and land in the middle with the
    /// rest.
    /// </summary>
    private static int rank(SpecialVisualization effect) =>
        effect.Arrow switch
        {
            VisualizationArrows.Positive => -1,
            VisualizationArrows.Negative => 1,
            _ => 0,
        };

    /// <summary>
    /// Counts an effect through a new hanger text when it has the arrow and no VexlingType, or else
    /// through a new kind from the list passed in, whose parameter hides the field of the same
    /// name. Effects without a text share one entry.
    /// </summary>
    private int count(VisualizationArrows arrow, HashSet<VisualizationTypes> kinds)
    {
        HashSet<string?> seenTexts = [];
        HashSet<VisualizationTypes> seenKinds = [];
        // An effect counted by its text skips the second test and leaves its kind unrecorded.
        // Three effects alike in arrow, text and a listed kind, with no VexlingType, give 2: the
        // first by text, the second by kind, the third by neither.
        return AllVisualizations.Count(effect =>
            (effect.VexlingType is null && effect.Arrow == arrow && seenTexts.Add(effect.HangerText?.DisplayText))
            || (kinds.Contains(kindOf(effect)) && seenKinds.Add(kindOf(effect)))
        );
    }
}
