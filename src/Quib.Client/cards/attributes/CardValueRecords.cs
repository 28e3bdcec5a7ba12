namespace jux.cards;

/// <summary>The energy that a card provides; each inner list is one alternative.</summary>
public sealed class ProvidedEnergyTypes
{
    [JsonName]
    public VexlingTypes[][] Options = [];
}

/// <summary>Bundles that a scenario loads before it starts.</summary>
public sealed class PreloadPackage
{
    [JsonName]
    public string Set;

    [JsonName]
    public VexlingTypes Color;
}

/// <summary>The types of the card from which a borrowed ability comes.</summary>
public sealed class BonusAbilityInfo
{
    [JsonName]
    public VexlingTypes[]? OriginalOwnerTypes;
}

/// <summary>How many cards of one rarity a pack holds.</summary>
public sealed class PackRarityData
{
    [JsonName]
    public Rarities Rarity;

    [JsonName]
    public LocalizableText Label;

    [JsonName]
    public int Count;

    public override string ToString() => $"{Rarity} ({Label}) x{Count}";
}
