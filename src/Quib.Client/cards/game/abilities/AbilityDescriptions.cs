namespace playmat.code.quib.common;

/// <summary>An attack, ability or rule text of a card.</summary>
[TypeHinting("name")]
public class JuxAbilityDescription : IComparable<JuxAbilityDescription>
{
    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public LocalizableText? GameText;

    [JsonName]
    public AbilityID? AbilityID;

    [JsonName]
    public CardConstants.AbilityTypes AbilityType;

    [JsonName]
    public int? SortOrder;

    [JsonName]
    public string? ButtonOverride;

    [JsonName]
    public BonusAbilityInfo? BonusInfo;

    /// <summary>Left out of the searchable text.</summary>
    [JsonName]
    public bool IgnoreInFiltering;

    public int CompareTo(JuxAbilityDescription? other) =>
        other is null ? 1 : JuxAbilityDescriptionSortUtils.DefaultAbilitySort(this, other);

    public override string ToString() => $"{GetType().Name} {Title}: {GameText} ({AbilityID}, {AbilityType}, order {SortOrder})";
}

/// <summary>An ability that costs energy and may deal damage.</summary>
public class Attack : JuxAbilityDescription
{
    [JsonName]
    public Dictionary<VexlingTypes, int>? Cost;

    [JsonName]
    public int Damage;

    /// <summary>The sign written after the damage.</summary>
    [JsonName]
    public string? AmountOperator;

    [JsonName]
    public SpecialConditions[]? ConditionExceptions;

    [JsonName]
    public string[]? CostPrefixes;

    [JsonName]
    public string[]? CostSuffixes;

    private List<VexlingTypes>? sortedFlatCost;

    /// <summary>One entry for each energy, in printed order.</summary>
    public List<VexlingTypes> SortedFlatCost() => sortedFlatCost ??= JuxAbilityDescriptionSortUtils.Flatten(Cost ?? []);

    public override string ToString() => $"{base.ToString()} [{string.Join(", ", SortedFlatCost())}] {Damage}{AmountOperator}";
}

/// <summary>Moving the active creature to the bench.</summary>
public sealed class RetreatAbility : JuxAbilityDescription
{
    [JsonName]
    public Dictionary<VexlingTypes, int>? Cost;
}

/// <summary>A creature's ability.</summary>
public sealed class ZamoAbility : JuxAbilityDescription;

/// <summary>A creature's power, which the player activates.</summary>
public sealed class ZamoPower : JuxAbilityDescription;

/// <summary>A creature's lasting effect.</summary>
public sealed class ZamoBody : JuxAbilityDescription;

/// <summary>A creature's inborn trait.</summary>
public sealed class DenrikTovash : JuxAbilityDescription;

/// <summary>The text of the trainer card of the same name.</summary>
public sealed class SoldravinPettrok : JuxAbilityDescription;

/// <summary>The effect of a special energy.</summary>
public sealed class EnergyAbility : JuxAbilityDescription;

/// <summary>The effect of a stadium.</summary>
public sealed class StadiumAbility : JuxAbilityDescription;

/// <summary>The effect of a trainer card.</summary>
public sealed class TrainerAbility : JuxAbilityDescription;

/// <summary>Playing the card from the hand.</summary>
public sealed class PlayAbility : JuxAbilityDescription;
