namespace playmat.code.quib.common;

/// <summary>An ability as the playmat displays it.</summary>
public sealed class AbilityInfo
{
    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public LocalizableText? GameText;

    [JsonName]
    public string? AmountOperator;

    [JsonName]
    public int Damage;

    [JsonName("cost")]
    public Dictionary<VexlingTypes, int>? CostByType;

    [JsonName]
    public CardConstants.AbilityTypes AbilityType = CardConstants.AbilityTypes.NONE;

    [JsonName]
    public AbilityID? AbilityID;

    /// <summary>0 for none.</summary>
    [JsonName]
    public int SortOrder;

    /// <summary>The printed cost; <see cref="ExtraEnergy"/> does not change it.</summary>
    public List<VexlingTypes>? Cost => field ??= CostByType is null ? null : JuxAbilityDescriptionSortUtils.Flatten(CostByType);

    public bool IsZamoAbility => CostByType is null;

    public Attribute<Dictionary<VexlingTypes, int>>? ExtraEnergy { get; set; }
}
