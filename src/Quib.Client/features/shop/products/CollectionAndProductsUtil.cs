using System.Globalization;

namespace jux.shop;

/// <summary>Tells the kinds of product apart that the collection, the shop and the item views treat on their own.</summary>
public static class CollectionAndProductsUtil
{
    public static bool IsTreasureBox(ArchetypeComponent? arch) => arch?.TryGetOne<CardSetData>()?.Set == SetCodes.RewardItems;

    public static bool IsTreasureBox(ArchetypeID id) => IsTreasureBox(Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(id));

    public static bool IsThemeDeck(ArchetypeComponent? arch) => arch?.TryGetOne<ProductComponent>() is { ProductType: ProductTypes.Decks };

    /// <summary>
    /// The key under which energies of one kind are collapsed into one group: the set, then the collection number of a special energy or
    /// the energy type of any other, then the foil flag (empty without foil data). The collection, the shop and the item views share it.
    /// </summary>
    public static string CollapsedGroupKey(ArchetypeComponent arch)
    {
        var type = arch.TryGetOne<CardTypeData>();
        var kind = type is { IsSpecialEnergy: true }
            ? (arch.TryGetOne<CardSetData>()?.CollectionNumber ?? 0).ToString(CultureInfo.InvariantCulture)
            : type?.EnergyTypes?.FirstOrDefault().ToString() ?? "";
        return $"{arch.TryGetOne<CardSetData>()?.Set}{kind}{arch.TryGetOne<FoilLookup>()?.IsFoil.ToString() ?? ""}";
    }

    public static bool IsRareHoloTreasureBox(ArchetypeComponent? arch) =>
        IsTreasureBox(arch) && arch!.TryGetOne<RarityData>() is { Rarity: Rarities.RareHolo };
}
