namespace playmat.code.quib.common;

/// <summary>An ability with its cost already spelled out.</summary>
public sealed class AbilityRecord
{
    public List<VexlingTypes>? Cost { get; set; }
    public int Damage { get; set; }
    public LocalizableText? Name { get; set; }
    public LocalizableText? Description { get; set; }
    public string? AmountOperator { get; set; }
    public bool IsZamoAbility { get; set; }
    public CardConstants.AbilityTypes AbilityType { get; set; }

    /// <summary>0 for none.</summary>
    public int SortOverride { get; set; }
}
