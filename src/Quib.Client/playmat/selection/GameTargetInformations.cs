namespace jux.playmat;

/// <summary>Choose the first active creature.</summary>
public sealed class ActiveVexlingTargetInformation : EntityListTargetInformation;

/// <summary>Choose cards that line up with other cards, such as damage counters to place.</summary>
public sealed class AlignedEntityListTargetInformation : EntityListTargetInformation;

/// <summary>Choose the creatures of the first bench.</summary>
public sealed class InitialBenchedTargetInformation : EntityListTargetInformation;

/// <summary>Choose the creature that replaces a knocked-out active one.</summary>
public sealed class KnockoutVexlingTargetInformation : EntityListTargetInformation;

/// <summary>Choose the creature that becomes active after a retreat.</summary>
public sealed class RetreatNewActiveTargetInformation : EntityListTargetInformation;

/// <summary>Choose prize cards.</summary>
public sealed class PrizeCardTargetInformation : EntityListTargetInformation
{
    [JsonName]
    public bool PresentPrizesAllowed { get; set; }

    [JsonName]
    public bool HorizontalLayout { get; set; }
}

/// <summary>Pay a retreat cost with attached energy. It names its targets and its player anew, by their bare ids.</summary>
public sealed class RetreatCostEntityListTargetInformation : EntityListTargetInformation
{
    [JsonName("validTargets")]
    public new List<Guid> ValidTargets
    {
        get;
        set
        {
            field = value;
            base.ValidTargets = [.. value.Select(id => new EntityID(id))];
        }
    } = [];

    /// <summary>The amount of energy to pay.</summary>
    [JsonName]
    public int ValueToSelect { get; set; }

    [JsonName("accountID")]
    public new Guid? AccountID
    {
        get;
        set
        {
            field = value;
            base.AccountID = value is { } id ? new(id) : null;
        }
    }
}

/// <summary>Choose entities, some of them several times.</summary>
public sealed class MultiSelectEntityListTargetInformation : EntityListTargetInformation
{
    [JsonName]
    public int AmountPerClick { get; set; }
}

/// <summary>An energy card that may pay a cost, with the energy that it provides: amount to the types of one unit.</summary>
public sealed class EnergyTargetEntry
{
    [JsonName]
    public EntityID Entity { get; set; } = null!;

    [JsonName]
    public Dictionary<int, List<VexlingTypes>> EnergyProvided { get; set; } = [];
}

/// <summary>Pay a typed energy cost. It names its targets anew, each with the energy it provides.</summary>
public sealed class EnergyCostEntityListTargetInformation : EntityListTargetInformation
{
    [JsonName("validTargets")]
    public new List<EnergyTargetEntry> ValidTargets
    {
        get;
        set
        {
            field = value;
            base.ValidTargets = [.. value.Select(target => target.Entity)];
        }
    } = [];

    [JsonName]
    public Dictionary<VexlingTypes, int> EnergyRequirements { get; set; } = [];

    [JsonName("forced")]
    public new bool Forced
    {
        get => base.Forced;
        set => base.Forced = value;
    }

    [JsonName("hintTargetMap")]
    public new Dictionary<TargetStrength, List<EntityID>>? HintTargetMap
    {
        get => base.HintTargetMap;
        set => base.HintTargetMap = value;
    }

    [JsonName]
    public Dictionary<VexlingTypes, int>? MinimumEnergyRequirements { get; set; }
}

/// <summary>Choose within one of several inner lists.</summary>
public sealed class CompositeEntityListTargetInformation : EntityListTargetInformation
{
    [JsonName]
    public List<EntityListTargetInformation> Selections { get; set; } = [];
}

/// <summary>One way to answer an or-list step.</summary>
public sealed class OrTargetOption
{
    [JsonName]
    public List<EntityID> ValidTargets { get; set; } = [];

    [JsonName]
    public int NumberToSelect { get; set; }

    [JsonName]
    public int MinimumToSelect { get; set; }
}

/// <summary>Choose by one of several options, each with its own targets and amounts.</summary>
public sealed class OrEntityListTargetInformation : TargetInformation
{
    [JsonName]
    public bool Forced { get; set; }

    [JsonName]
    public Dictionary<TargetStrength, List<EntityID>>? HintTargetMap { get; set; }

    [JsonName]
    public List<OrTargetOption> TargetOptions { get; set; } = [];
}

/// <summary>Choose revealed cards for inner lists, such as a search of the deck.</summary>
public class CompositeRevealEntityListTargetInformation : RevealEntityListTargetInformation
{
    [JsonName]
    public List<EntityListTargetInformation> Selections { get; set; } = [];

    /// <summary>The answer keeps the order in which the player arranged the cards.</summary>
    [JsonName]
    public bool Ordered { get; set; }
}

/// <summary>Every inner list must be answered.</summary>
public sealed class AndCompositeRevealEntityListTargetInformation : CompositeRevealEntityListTargetInformation;

/// <summary>Exactly one inner list is answered.</summary>
public sealed class OrCompositeRevealEntityListTargetInformation : CompositeRevealEntityListTargetInformation;

/// <summary>Any of the inner lists may be answered.</summary>
public sealed class AnyCompositeRevealEntityListTargetInformation : CompositeRevealEntityListTargetInformation;

/// <summary>Inner lists of which some cards exclude others.</summary>
public sealed class ExclusiveMultiCompositeRevealEntityListTargetInformation : CompositeRevealEntityListTargetInformation
{
    [JsonName]
    public Dictionary<EntityID, List<EntityID>> Exclusions { get; set; } = [];
}

/// <summary>A target that revealed cards are associated with, and how many.</summary>
public sealed class AssociationTarget
{
    [JsonName]
    public EntityID Target { get; set; } = null!;

    [JsonName]
    public int NumberToSelect { get; set; }

    /// <summary>-1 means no minimum.</summary>
    [JsonName]
    public int MinimumToSelect { get; set; }
}

/// <summary>Associate revealed cards with targets.</summary>
public class RevealAssociatedEntityListTargetInformation : CustomChoiceTargetInformation
{
    [JsonName]
    public List<AssociationTarget> Targets { get; set; } = [];

    [JsonName]
    public List<EntityListTargetInformation> RevealedCandidates { get; set; } = [];
}

/// <summary>Associate revealed cards with targets, the cards shown with their attributes.</summary>
public sealed class CompositeRevealAssociatedEntityListTargetInformation : RevealAssociatedEntityListTargetInformation
{
    [JsonName]
    public Dictionary<EntityID, ReadOnlyAttributes> RevealEntities { get; set; } = [];
}

/// <summary>Drop candidates into the slots of one target, such as cards into the prize places.</summary>
public sealed class SlotAssociatedEntityListTargetInformation : CustomChoiceTargetInformation
{
    [JsonName]
    public SlotAssociation TargetSlots { get; set; } = new(null!, []);

    [JsonName]
    public Dictionary<EntityID, ReadOnlyAttributes> SlotCandidates { get; set; } = [];
}

/// <summary>A custom choice shown as ability buttons.</summary>
public sealed class CustomChoiceAsAbilitySelectTargetInformation : CustomChoiceTargetInformation;

/// <summary>A custom choice shown as ability buttons, with the bonus of a paired card.</summary>
public sealed class CustomChoiceAsAbilitySelectTargetInformationWithVOKBonus : CustomChoiceTargetInformation;

/// <summary>Choose which way a card faces.</summary>
public sealed class OrientationCustomChoiceTargetInformation : CustomChoiceTargetInformation;

/// <summary>Choose one of a creature's attacks. It names its choices anew, as ability descriptions.</summary>
public sealed class QuibAttackCustomChoiceTargetInformation : CustomChoiceTargetInformation
{
    [JsonName("choices")]
    public new List<JuxAbilityDescription> Choices
    {
        get;
        set
        {
            field = value;
            base.Choices = [.. value.Select(choice => new LocalizableTextVariables(choice.Title?.ID ?? ""))];
        }
    } = [];
}
