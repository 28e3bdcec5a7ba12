/*
 * Answers questions about an archetype by looking up one of its components or peeking at one of
 * its attributes, keeping no state. The card type questions share one lookup that yields null when
 * the type data is absent, and a property pattern turns that null into false. Other lookups fall
 * back to null, 0, an empty string or UNSET.
 */
namespace jux.cards;

/// <summary>The common questions about a card, with a neutral answer for anything that is none.</summary>
public static class CardStackExtensions
{
    public static bool IsCard(this ArchetypeComponent card) => card.Has<CardTypeData>();

    /// <summary>The card's name in the player's language; null while it has none.</summary>
    public static string? DisplayName(this ArchetypeComponent card) => card.TryGetOne<NameLookup>()?.Name;

    public static bool IsVexling(this ArchetypeComponent card) => type(card) is { IsVexling: true };

    public static bool IsTrainer(this ArchetypeComponent card) => type(card) is { IsTrainer: true };

    /// <summary>
    /// Accepts null, which counts as no energy, because the shared lookup passes null through.
    /// </summary>
    public static bool IsEnergy(this ArchetypeComponent? card) => type(card) is { IsEnergy: true };

    public static bool IsBasicEnergy(this ArchetypeComponent card) => type(card) is { IsBasicEnergy: true };

    public static bool IsSpecialEnergy(this ArchetypeComponent card) => type(card) is { IsSpecialEnergy: true };

    public static bool IsFreeEnergy(this ArchetypeComponent card) => type(card) is { IsFreeEnergy: true };

    public static TrainerTypes? TrainerType(this ArchetypeComponent card) => type(card)?.TrainerType;

    /// <summary>
    /// Null, not an empty array, when the card has no type data, so check before enumerating.
    /// </summary>
    public static VexlingTypes[]? AllEnergyTypes(this ArchetypeComponent card) => type(card)?.EnergyTypes;

    public static VexlingStage Evolution(this ArchetypeComponent card) => card.TryGetOne<EvolutionData>()?.Stage ?? VexlingStage.UNSET;

    public static bool IsTamsel(this ArchetypeComponent card) => card.Evolution() == VexlingStage.TAMSEL;

    public static bool IsTessil(this ArchetypeComponent card) => card.TryGetOne<EvolutionData>() is { IsTessil: true };

    /// <summary>
    /// A result of 0 also stands for an archetype without evolution data.
    /// </summary>
    public static int VexlingFamily(this ArchetypeComponent card) => card.TryGetOne<EvolutionData>()?.VexlingFamily ?? 0;

    public static string? VexlingFamilyString(this ArchetypeComponent card) => card.TryGetOne<EvolutionData>()?.VexlingFamilyString;

    public static bool IsFoil(this ArchetypeComponent card) => card.TryGetOne<FoilLookup>() is { IsFoil: true };

    public static Rarities? Rarity(this ArchetypeComponent card) => card.TryGetOne<RarityData>()?.Rarity;

    public static string Set(this ArchetypeComponent card) => card.TryGetOne<CardSetData>()?.Set ?? "";

    /// <summary>
    /// Either flag is enough; without abilities data neither pattern matches, so the answer is
    /// false.
    /// </summary>
    public static bool HasAnyZamoAbilities(this ArchetypeComponent card) =>
        card.TryGetOne<CardAbilitiesData>() is { HasZamoAbility: true } or { HasZamoPower: true };

    /// <summary>
    /// Read straight from the attributes, with no component involved; a missing cost and a cost of
    /// 0 look the same.
    /// </summary>
    public static int RetreatCost(this ArchetypeComponent card) => card.Attributes.Peek(GameAttributes.RetreatCost) ?? 0;

    public static bool IsHidden(this ArchetypeComponent card) => card.Attributes.Peek(GameAttributes.IsHidden) ?? false;

    public static string CatalogID(this ArchetypeComponent card) => card.Attributes.Peek(GameAttributes.CatalogID) ?? "";

    /// <summary>
    /// Null for a null card as well as for one without type data.
    /// </summary>
    private static CardTypeData? type(ArchetypeComponent? card) => card?.TryGetOne<CardTypeData>();
}
