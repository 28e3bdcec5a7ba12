/*
 * Answers what kind of card a view is showing, deriving the energy, trainer and creature tests
 * from the one Type value, so all three are false while it is null. The definition's variant reads
 * a CardTypeData component from its archetype and gives null, false or empty answers while there
 * is none. Separately, a caller can record the energy type of the last bundle load, and
 * BundleEnergyType gives it back.
 */
namespace jux.cards;

/// <summary>What kind of card a view shows, in a match or in the collection.</summary>
public abstract class CardKindLookup : DataComponent, IVersionedModel
{
    public abstract ArchetypeID? ArchID { get; }
    public abstract CardTypes? Type { get; }
    public abstract VexlingTypes? EnergyType { get; }
    public abstract TrainerTypes? TrainerType { get; }
    public abstract VexlingTypes[] EnergyProvided { get; }
    public abstract bool IsSpecialEnergy { get; }
    public abstract bool ShowLeagueOverlay { get; }
    public abstract string? CardImage { get; }
    public abstract ulong Version { get; }
    public virtual bool IsEnergy => Type == CardTypes.Energy;
    public virtual bool IsTrainer => Type == CardTypes.TrainerCard;
    public virtual bool IsVexling => Type == CardTypes.Vexling;
    public virtual VexlingTypes BundleEnergyType => lastLoadedFrom ?? VexlingTypes.Colorless;

    protected VexlingTypes? lastLoadedFrom { get; private set; }

    public void SetLastSuccessfulLoadFromBundle(VexlingTypes type) => lastLoadedFrom = type;

    public override string ToString() => $"{GetType().Name}({ArchID}, {Type}, {EnergyType}, {TrainerType}, {CardImage})";
}

/// <summary>The kind of a card definition.</summary>
public sealed class ArchetypeCardBasicsData(ArchetypeComponent archComp) : CardKindLookup
{
    public override ArchetypeID ArchID => archComp.ArchetypeID;
    public override CardTypes? Type => kind?.CardType;
    public override VexlingTypes? EnergyType => kind?.PrimaryEnergyType;
    public override TrainerTypes? TrainerType => kind?.TrainerType;
    public override VexlingTypes[] EnergyProvided => kind?.ProvidedEnergyTypes ?? [];
    public override bool IsSpecialEnergy => kind?.IsSpecialEnergy ?? false;
    public override bool ShowLeagueOverlay => kind?.ShowsLeagueOverlay ?? false;
    public override string CardImage => archComp.TryGetOne<ImageData>()?.ImageName ?? "";
    /// <summary>
    /// A constant, so a reader that compares versions sees no change, not even after
    /// SetLastSuccessfulLoadFromBundle.
    /// </summary>
    public override ulong Version => 1;

    /// <summary>
    /// Only a component that was found is kept; a null is not, so the lookup runs again at each
    /// reading until it succeeds.
    /// </summary>
    private CardTypeData? kind => field ??= archComp.TryGetOne<CardTypeData>();
}
