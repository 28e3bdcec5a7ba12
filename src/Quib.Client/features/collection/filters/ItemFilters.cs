/*
 * Tests an item against one criterion, such as its set, colour, trainer kind, pack kind or product
 * type, by reading the components it carries. The classes start unchecked, since the base class
 * starts checked. Their Filter methods do not look at that state: a MatchAnyFilterGroup skips
 * unchecked members and passes an item as soon as one checked member does. Where a test reads a
 * component, a missing one counts as no match instead of throwing. The set filter also builds and
 * sorts its own list from the shared card data.
 */
using System.Globalization;

namespace jux.collection;

/// <summary>Passes the cards of one set.</summary>
public sealed class ExpansionSetFilter : TypedFilterModel<ArchetypeComponent>
{
    /// <summary>
    /// Shared by all callers; once filled it is not rebuilt, so products that arrive later do not
    /// add their sets.
    /// </summary>
    private static HashSet<string>? packSet;

    public ExpansionSetFilter(string set)
    {
        Set = set;
        // The applied state is false by default, so a Revert also leads to unchecked until
        // AppliedState is set.
        SetFilterState(false);
        // A set that the card data does not know gives null here and counts as neither promo nor
        // trainer kit.
        var info = CardConstants.SetInfo.GetSet(set);
        (IsPromo, IsTrainerKit) = (info?.Promo ?? false, info?.IsTrainerKit ?? false);
        Icon = set.ToLowerInvariant();
        // Built from the lower-case Icon, which must therefore be assigned first.
        Label = string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, Icon);
    }

    /// <summary>The sets that pack products belong to.</summary>
    public static HashSet<string> PackSet
    {
        get
        {
            // An empty result does not count as cached, so a read made before any pack product is
            // known does not fix the answer for good.
            if (packSet is { Count: > 0 })
                return packSet;

            var products = Finder.FindOrThrow<ProductProvider>().Products.GetValueOrDefault(ProductTypes.Packs) ?? [];
            var util = Finder.FindOrThrow<ArchetypesUtil>();
            // Products without an archetype or set data yield null, which OfType drops.
            return packSet = [
                .. products.Select(product => util.GetArchetype(product.ArchetypeID)?.TryGetOne<CardSetData>()?.Set).OfType<string>(),
            ];
        }
    }

    public string Set { get; }
    public bool IsPromo { get; }
    public bool IsTrainerKit { get; }

    /// <summary>Marks written by the set checklist.</summary>
    public bool firstInSeries { get; set; }

    public bool lastInSeries { get; set; }

    /// <summary>
    /// The comparison is case-sensitive, so it uses Set as it was given and not the lower-case
    /// Icon.
    /// </summary>
    public override bool Filter(ArchetypeComponent item) => item.TryGetOne<CardSetData>()?.Set == Set;

    /// <summary>One filter for every set the checklist may show, newest first; with packs only, for the sets of packs.</summary>
    public static ExpansionSetFilter[] GetSetFilters(bool packsOnly)
    {
        // PackSet is read only when packsOnly is true, so the full list does not need the product
        // provider.
        var sets = CardConstants.SetInfo.SetsByCode.Values.Where(set => set.Filter && (!packsOnly || PackSet.Contains(set.Name)));
        var filters = sets.Select(set => new ExpansionSetFilter(set.Name)).ToList();
        filters.Sort(SortFilterCardBySet);
        return [.. filters];
    }

    /// <summary>
    /// Higher numbers come first: 30 on the left and 12 on the right give -18, which puts 30 ahead.
    /// Sets with equal numbers have no guaranteed order.
    /// </summary>
    public static int SortFilterCardBySet(ExpansionSetFilter left, ExpansionSetFilter right) => right.SetNumber - left.SetNumber;

    /// <summary>The number of the filter's set, by which the sets are ordered; 0 for a set that the card data does not know.</summary>
    public int SetNumber => CardConstants.SetInfo.GetSet(Set)?.Number ?? 0;
}

/// <summary>Passes the cards that carry one trade tag.</summary>
public sealed class TradeTagFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly ArchetypeFlagCounts.Flag tag;

    public TradeTagFilter(ArchetypeFlagCounts.Flag tag)
    {
        this.tag = tag;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item)
    {
        var guid = (Guid)item.ArchetypeID;
        // A filter for NONE passes nothing, and the count is asked only for cards that have an
        // entry in the flags.
        return tag != ArchetypeFlagCounts.Flag.NONE
            && ArchetypeFlagsData.Instance.AllArchetypeFlags.ContainsKey(guid)
            && ArchetypeFlagsData.Instance.CountOf(guid, tag) > 0;
    }
}

/// <summary>Passes the cards of one colour, or the energies that provide it.</summary>
public sealed class CardColorFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly VexlingTypes color;

    public CardColorFilter(VexlingTypes color)
    {
        this.color = color;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) =>
        item.TryGetOne<CardTypeData>() is { } type
        && (type.PrimaryEnergyType == color || (type.ProvidedEnergyTypes?.Contains(color) ?? false));
}

/// <summary>Passes the cards whose collection number matches what the player typed; an empty text passes all.</summary>
public sealed class CollectionNumberFilter : TypedFilterModel<ArchetypeComponent>
{
    public CollectionNumberFilter() => SetFilterState(false);

    /// <summary>
    /// Writing the text does not mark the filter dirty, unlike SetFilterState; a writer that needs
    /// the version to move must call MarkDirty.
    /// </summary>
    public string Text { get; set; } = "";

    public override bool Filter(ArchetypeComponent item) => Text.Length == 0 || TradeUtil.CheckCollectionNumber(item, Text);
}

/// <summary>Passes the trainers of one kind, or of a second kind as well.</summary>
public sealed class TrainerTypeFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly TrainerTypes trainerType;
    private readonly TrainerTypes additionalTrainerType;

    /// <summary>
    /// UNSET as the second kind means that there is none.
    /// </summary>
    public TrainerTypeFilter(TrainerTypes trainerType, TrainerTypes additionalTrainerType = TrainerTypes.UNSET)
    {
        (this.trainerType, this.additionalTrainerType) = (trainerType, additionalTrainerType);
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item)
    {
        // Whatever is not a trainer becomes UNSET and is turned away first; otherwise it would
        // equal the unset second kind and pass every filter built with one kind.
        var type = item.TryGetOne<CardTypeData>() is { IsTrainer: true } data ? data.TrainerType : TrainerTypes.UNSET;
        return type != TrainerTypes.UNSET && (type == trainerType || type == additionalTrainerType);
    }
}

/// <summary>Passes the products of one kind of pack.</summary>
public sealed class PackTypeFilter : TypedFilterModel<ArchetypeComponent>
{
    /// <summary>
    /// Both sizes are also what Other leaves out, so changing one moves packs between kinds.
    /// </summary>
    private const int SmallPack = 5;
    private const int LargePack = 10;

    private readonly CollectionFilterModel.PackTypes packType;

    public PackTypeFilter(CollectionFilterModel.PackTypes packType)
    {
        this.packType = packType;
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item)
    {
        var product = item.TryGetOne<ProductComponent>();
        var set = item.TryGetOne<CardSetData>()?.Set;
        // The kinds are tested independently and may overlap: a five-card product in the treasure
        // chest set passes both FiveCard and TreasureChestPack. Those two set-based kinds, chest
        // and avatar box, need no product component. Other takes counts such as 3 or 12, but not
        // 0, 5 or 10.
        return packType switch
        {
            CollectionFilterModel.PackTypes.FiveCard => product?.NumberInPack == SmallPack,
            CollectionFilterModel.PackTypes.TenCard => product?.NumberInPack == LargePack,
            CollectionFilterModel.PackTypes.TreasureChestPack => set == ProductMarkers.TreasureChestSet,
            CollectionFilterModel.PackTypes.ThemeDeckPack => product is { IsThemeDeckPack: true },
            CollectionFilterModel.PackTypes.BundlePack => product is { IsBundlePack: true },
            CollectionFilterModel.PackTypes.AvatarCollectionBoxPack => set?.Contains(
                ProductMarkers.AvatarCollectionBoxSet,
                StringComparison.Ordinal
            ) ?? false,
            CollectionFilterModel.PackTypes.Other => product is { NumberInPack: >= 1 and not SmallPack and not LargePack },
            CollectionFilterModel.PackTypes.BattleDeckPack => product is { IsBattleDeckPack: true },
            _ => false,
        };
    }
}

/// <summary>Passes the products of one product type.</summary>
public sealed class ProductTypeFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly ProductTypes productType;

    public ProductTypeFilter(ProductTypes productType)
    {
        this.productType = productType;
        // ShopFilterModel checks its product filters again after building them, as its window
        // starts with all kinds on.
        SetFilterState(false);
    }

    public override bool Filter(ArchetypeComponent item) => item.TryGetOne<ProductComponent>()?.ProductType == productType;
}
