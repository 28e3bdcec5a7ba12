using static jux.decks.DeckValidationFormats;

namespace jux.cards;

/// <summary>Questions that span several cards.</summary>
public static class QuibArchetypeExtensions
{
    public static ArchetypeID[] GetFeaturedCardsForSet(string? set) =>
        Array.ConvertAll(CardConstants.SetInfo.GetSet(set)?.FeaturedArchetypes ?? [], ArchetypeID.CreateID);

    /// <summary>Appends a count of 0 for everything that can be traded.</summary>
    public static void AllTradableItems(ICollection<CollectionCount> items)
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var id in util.ValidForTrade.Concat(util.AvatarArchetypes).Where(id => util.GetArchetype(id)?.IsFree() == false))
            items.Add(new() { ArchetypeID = id });
    }

    /// <summary>The formats of a card's or product's set; those without a known set count for all.</summary>
    public static List<DeckValidationTypes> GetValidFormatsForArchetype(this ArchetypeComponent archetype)
    {
        var code = archetype.TryGetOne<CardSetData>()?.Set ?? "";
        var isTheme = archetype.TryGetOne<ProductComponent>() is { IsThemeDeck: true } or { IsThemeDeckPack: true };
        if (!CardConstants.SetInfo.SetsByCode.TryGetValue(code, out var set))
            return [DeckValidationTypes.Unlimited, isTheme && code == "" ? DeckValidationTypes.Theme : DeckValidationTypes.All];

        List<DeckValidationTypes> always = isTheme
            ? [DeckValidationTypes.Unlimited, DeckValidationTypes.Theme]
            : [DeckValidationTypes.Unlimited];
        return [.. always, .. set.LegalFormats.Select(GetValidationTypeForID)];
    }

    /// <summary>The parts of a card played in several parts, in the order the family lists them; none for any other card.</summary>
    public static ArchetypeID[] TamselParts(this ArchetypeComponent card) =>
        card.TryGetOne<EvolutionData>() is { } evolution
            ? Finder
                .FindOrThrow<ArchetypesUtil>()
                .ArchetypeIDsByFamily?.GetValueOrDefault(evolution.VexlingFamily)
                ?.GetValueOrDefault(VexlingStage.TAMSEL)
                ?? []
            : [];
}
