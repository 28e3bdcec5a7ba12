using System.Globalization;

namespace jux.shop;

/// <summary>Tells the kinds of product apart that the collection, the shop and the item views treat on their own.</summary>
public static class CollectionAndProductsUtil
{
    public static bool IsTreasureBox(ArchetypeComponent? arch) => arch?.TryGetOne<CardSetData>()?.Set == SetCodes.RewardItems;

    public static bool IsTreasureBox(ArchetypeID id) => IsTreasureBox(Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(id));

    /// <summary>
    /// A treasure box has its own sequence; a booster pack, unless it holds avatar items, the pack sequence; anything else none.
    /// </summary>
    public static ProductOpeningProvider.SequenceTypes DeterminePackSequence(ArchetypeID id)
    {
        if (Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(id) is not { } arch)
            return ProductOpeningProvider.SequenceTypes.NONE;
        if (IsTreasureBox(arch))
            return ProductOpeningProvider.SequenceTypes.TreasureBox;
        return
            arch.TryGetOne<ProductComponent>() is { ProductType: ProductTypes.Packs }
            && !(arch.TryGetOne<CardSetData>()?.Set ?? "").Contains(SetCodes.AvatarItems, StringComparison.Ordinal)
            ? ProductOpeningProvider.SequenceTypes.Pack
            : ProductOpeningProvider.SequenceTypes.NONE;
    }

    /// <summary>What an opening adds to the collection: a treasure box's purse of currency is paid into the wallet, never kept.</summary>
    public static Item[] KeptInCollection(Item[] received)
    {
        var archetypes = Finder.TryFind<ArchetypesUtil>();
        return [.. received.Where(item => !(archetypes?.GetArchetype(item.ArchetypeID)).IsCurrency())];
    }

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
            // A basic energy carries no type of its own, only the one it provides.
            : (type?.EnergyTypes is [var first, ..] ? first : type?.PrimaryEnergyType ?? VexlingTypes.UNSET).ToString();
        return $"{arch.TryGetOne<CardSetData>()?.Set}{kind}{arch.TryGetOne<FoilLookup>()?.IsFoil.ToString() ?? ""}";
    }

    /// <summary>
    /// The card stacks of a list in groups, in list order: energies of a trainer kit by <see cref="CollapsedGroupKey"/>, every
    /// other card alone under its archetype id.
    /// </summary>
    public static Dictionary<string, List<CardStack>> CollapseCardStacks(IEnumerable<ArchetypeComponent> cards)
    {
        var groups = new Dictionary<string, List<CardStack>>();
        foreach (var card in cards)
        {
            var key =
                CardConstants.SetInfo.GetSet(card.TryGetOne<CardSetData>()?.Set) is { IsTrainerKit: true } && card.IsEnergy()
                    ? CollapsedGroupKey(card)
                    : ((Guid)card.ArchetypeID).ToString();
            if (!groups.TryGetValue(key, out var group))
                groups[key] = group = [];
            if ((card.TryGetOne<CardStack>() ?? Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(card.ArchetypeID, 0, 0)) is { } stack)
                group.Add(stack);
        }
        return groups;
    }

    public static bool IsRareHoloTreasureBox(ArchetypeComponent? arch) =>
        IsTreasureBox(arch) && arch!.TryGetOne<RarityData>() is { Rarity: Rarities.RareHolo };
}
