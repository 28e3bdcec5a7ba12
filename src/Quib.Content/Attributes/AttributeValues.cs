namespace Quib.Content.Attributes;

/// <summary>A text that the client looks up by its key, and its English wording.</summary>
public sealed record KeyedText(string Key, string English);

/// <summary>The alternatives of energy that a card provides.</summary>
public sealed record ProvidedEnergy(IReadOnlyList<IReadOnlyList<VexlingTypes>> Options);

/// <summary>One row of a pack's contents.</summary>
public sealed record PackRarityRow(Rarities Rarity, KeyedText Label, int Count);

/// <summary>An attack or ability as the client lists it.</summary>
/// <param name="Class">The type hint on the wire, such as "Attack" or "ZamoAbility".</param>
/// <param name="AbilityType">A member name of the client's ability types.</param>
/// <param name="Cost">Only for "Attack" and "RetreatAbility".</param>
/// <param name="IgnoreInFiltering">Left out of the card's searchable text, as the retreat that every creature has.</param>
public sealed record AbilityDescription(
    string Class,
    string AbilityType,
    Guid Id,
    KeyedText Title,
    KeyedText GameText,
    IReadOnlyDictionary<VexlingTypes, int>? Cost = null,
    int Damage = 0,
    string AmountOperator = "",
    bool IgnoreInFiltering = false
);
