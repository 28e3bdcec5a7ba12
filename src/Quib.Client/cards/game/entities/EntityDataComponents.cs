using System.Globalization;
using A = jux.cards.attributes.GameAttributes;

namespace jux.cards;

/// <summary>A creature's hit points, in a match or in the collection.</summary>
public abstract class HitPointsLookup : VersionedDataComponent
{
    public abstract int Current { get; }
    public abstract int Max { get; }
    public virtual int Damage => Max - Current;
}

/// <summary>The hit points of a card in a match. A half also follows its whole card.</summary>
public sealed class HitPointsData(Attribute<int?> hitPoints) : HitPointsLookup
{
    public override int Current => hitPoints.Value ?? 0;
    public override int Max => hitPoints.OriginalValue ?? 0;
    public int MaxMod => hitPoints.ModValue ?? 0;
    public override ulong Version => hitPoints.Version + (SplitCardData.OfWhole<HitPointsData>(this)?.Version ?? 0);
}

/// <summary>The printed hit points.</summary>
public sealed class ArchetypeCardHPData(ReadOnlyAttributes attrs) : HitPointsLookup
{
    public override int Current => Max;
    public override int Max => attrs.Peek(A.HitPoints) ?? 0;
}

/// <summary>The special conditions of a card in a match.</summary>
public sealed class SpecialConditionsData(Attribute<SpecialConditions[]> conditions) : DataComponent, IVersionedModel
{
    private HashSet<SpecialConditions> set = [];
    private ulong? builtFor;

    public ulong Version => conditions.Version + (SplitCardData.OfWhole<SpecialConditionsData>(this)?.Version ?? 0);

    /// <summary>Stays as it was while the attribute has no value.</summary>
    public HashSet<SpecialConditions> ConditionSet
    {
        get
        {
            if (builtFor != Version && conditions.Value is { } current)
                (set, builtFor) = ([.. current], Version);
            return set;
        }
    }

    public bool IsAsleep => HasCondition(SpecialConditions.Asleep);
    public bool IsParalyzed => HasCondition(SpecialConditions.Paralyzed);
    public bool IsConfused => HasCondition(SpecialConditions.Confused);
    public bool IsPoisoned => HasCondition(SpecialConditions.Poisoned);
    public bool IsBurned => HasCondition(SpecialConditions.Burned);

    public bool HasCondition(SpecialConditions condition) => ConditionSet.Contains(condition);

    public bool AddingActiveCondition(SpecialConditions? condition) => condition is not null || ConditionSet.Count > 0;

    /// <summary>
    /// Whether the set holds at least one condition when it holds the given one, and at least none when it does not: the music
    /// asks it when a condition leaves, and its answer is always yes, so every departing condition brings the normal music back.
    /// </summary>
    public bool HasAnyCondition(SpecialConditions condition) => ConditionSet.Count >= (ConditionSet.Contains(condition) ? 1 : 0);
}

/// <summary>The halves of a card that is played as two.</summary>
public sealed class SplitCardData(ReadOnlyAttributes attrs) : VersionedDataComponent
{
    public EntityComponent? ParentTessilary
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    public bool IsTessil => attrs.Peek(A.IsTessil) ?? false;
    public EntityID? TopHalfID => attrs.Peek(A.TopHalfID);
    public EntityID? BotHalfID => attrs.Peek(A.BotHalfID);

    public bool IsBottomEntity(EntityID id) => id != ParentTessilary!.GetOne<SplitCardData>().TopHalfID;

    internal static T? OfWhole<T>(T half)
        where T : DataComponent => half.Composition?.TryGetOne<SplitCardData>()?.ParentTessilary?.TryGetOne<T>();
}

/// <summary>A creature's weakness, resistance, retreat cost and stage.</summary>
public abstract class VexlingStatsLookup(ReadOnlyAttributes attrs) : VersionedDataComponent
{
    protected ReadOnlyAttributes attributes { get; } = attrs;

    public int VexlingFamily => attributes.Peek(A.VexlingFamily) ?? 0;
    public int RetreatCost => attributes.Peek(A.RetreatCost) ?? 0;
    public bool IsIZCard => attributes.Peek(A.IsIZCard) ?? false;
    public virtual VexlingTypes[]? Weakness => [];
    public virtual VexlingTypes? Resistance => VexlingTypes.NoColor;
    public virtual string? WeaknessOperator => "";
    public virtual string? ResistanceOperator => "";
    public virtual int WeaknessAmount => 0;
    public virtual int ResistanceAmount => 0;
    public abstract VexlingStage? EvolutionStage { get; }
}

/// <summary>The statistics of a card in a match. Types, operators and stage are kept from their first reading.</summary>
public sealed class VexlingStatsData(ReadOnlyAttributes attrs) : VexlingStatsLookup(attrs)
{
    public override VexlingTypes[]? Weakness => field ??= attributes.Peek(A.Weakness);
    public override VexlingTypes? Resistance => field ??= attributes.Peek(A.Resistance);
    public override string? WeaknessOperator => field ??= attributes.Peek(A.WeaknessOperator);
    public override string? ResistanceOperator => field ??= attributes.Peek(A.ResistanceOperator);
    public override VexlingStage? EvolutionStage => field ??= attributes.Peek(A.EvolutionStage);
    public override int WeaknessAmount => attributes.Peek(A.WeaknessAmount) ?? 0;
    public override int ResistanceAmount => attributes.Peek(A.ResistanceAmount) ?? 0;
}

/// <summary>The statistics of a card definition.</summary>
public sealed class VexlingStatsArchetypeData(ArchetypeComponent archetype) : VexlingStatsLookup(archetype.Attributes)
{
    public override VexlingStage? EvolutionStage => archetype.TryGetOne<EvolutionData>()?.Stage;
}

/// <summary>A card's set and its number in it.</summary>
public abstract class CollectorNumberLookup : VersionedDataComponent
{
    public abstract int RawCollectionNumber { get; }
    public virtual string PaddedCollectorNumber => RawCollectionNumber.ToString(CardNaming.NumberFormat, CultureInfo.InvariantCulture);
    public abstract string? Set { get; }
    public abstract string[] ContainedInDecks { get; }
}

/// <summary>The collector number of a card in a match, or of a reward.</summary>
public sealed class CollectorNumberData(Attribute<string> set, Attribute<int?> number, Attribute<string[]> decks) : CollectorNumberLookup
{
    public CollectorNumberData(ReadOnlyAttributes attrs)
        : this(attrs.GetAttribute(A.Set), attrs.GetAttribute(A.CollectionNumber), attrs.GetAttribute(A.ContainedInDecks)) { }

    public override int RawCollectionNumber => number.Value ?? -1;
    public override string? Set => set.Value;
    public override string[] ContainedInDecks => decks.Value ?? [];
    public override ulong Version => base.Version + set.Version + number.Version + decks.Version;
}

/// <summary>The collector number of a card definition.</summary>
public sealed class ArchetypeCollectorInfo(ReadOnlyAttributes attrs) : CollectorNumberLookup
{
    public override int RawCollectionNumber => attrs.Peek(A.CollectionNumber) ?? 0;
    public override string? Set => attrs.Peek(A.Set);
    public override string[] ContainedInDecks => attrs.Peek(A.ContainedInDecks) ?? [];
}

/// <summary>Whether a card is in play.</summary>
public sealed class InPlayData(Attribute<bool?> inPlay) : VersionedDataComponent
{
    public bool InPlay => inPlay.Value ?? false;
    public override ulong Version => base.Version + inPlay.Version;
}

/// <summary>The key of a pile's name.</summary>
public sealed class PileNameData(Attribute<LocalizableText> name) : DataComponent, IVersionedModel
{
    public string PileName => name.Value?.ID ?? "";
    public ulong Version => name.Version;
}

/// <summary>The abilities of a card in a match, in display order.</summary>
public sealed class AbilityDescriptionsData(Attribute<JuxAbilityDescription[]> descriptions) : DataComponent
{
    public List<JuxAbilityDescription> AbilityDescriptions => JuxAbilityDescriptionSortUtils.Sorted(descriptions.Value);

    public JuxAbilityDescription? DescriptionFor(AbilityID abilityID) =>
        AbilityDescriptions.Find(ability => ability.AbilityID == abilityID);
}
