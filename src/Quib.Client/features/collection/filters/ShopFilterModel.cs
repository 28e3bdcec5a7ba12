using System.Globalization;
using System.Text.RegularExpressions;
using Format = jux.decks.DeckValidationFormats.DeckValidationTypes;

namespace jux.collection;

/// <summary>
/// The filter of one shop list: a search of names and set names, and for the pack and table-kit lists the formats or
/// kinds of item that a filter window switches.
/// </summary>
public sealed partial class ShopFilterModel : TypedFilterModel<ArchetypeComponent>, INamedModel
{
    public const string PacksModelName = "ShopPacksFilter";
    public const string GameplayModelName = "ShopGameplayFilter";

    private const string FormatLabelPrefix = "shop.filter.format.";
    private const string ProductLabelPrefix = "shop.filter.product.";

    public enum Filters
    {
        Featured,
        Packs,
        Decks,
        Gameplay,
    }

    private readonly DeckFormatFilter[] formatFilters = [];
    private readonly ProductTypeFilter[] productFilters = [];
    private readonly MatchAnyFilterGroup? packsGroup;
    private readonly MatchAnyFilterGroup? gameplayGroup;

    public ShopFilterModel(Filters group)
    {
        filter = group;
        if (group == Filters.Gameplay)
        {
            productFilters =
            [
                .. new[] { ProductTypes.Coins, ProductTypes.Sleeve, ProductTypes.DeckBox, ProductTypes.AvatarItems }.Select(
                    type => new ProductTypeFilter(type) { Label = ProductLabelPrefix + type.ToString().ToLowerInvariant() }
                ),
            ];
            gameplayGroup = new([.. productFilters]);
            checkFromTheStart(productFilters);
            ModelName = GameplayModelName;
        }
        else if (group == Filters.Packs)
        {
            formatFilters =
            [
                .. new[] { Format.Modified, Format.Expanded, Format.Legacy, Format.Unlimited }.Select(format => new DeckFormatFilter(format)
                {
                    Label = FormatLabelPrefix + format.ToString().ToLowerInvariant(),
                    IconName = Icons.Deck,
                }),
            ];
            packsGroup = new([.. formatFilters]);
            checkFromTheStart(formatFilters);
            ModelName = PacksModelName;
        }
    }

    public Filters filter { get; }

    string? INamedModel.ModelName
    {
        get => ModelName;
        set => ModelName = value ?? "";
    }

    /// <summary>Empty for no search.</summary>
    public string SearchText
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            markDirty();
        }
    } = "";

    /// <summary>Rises also when the window switches one of its formats or kinds, so that the list that it filters is rebuilt.</summary>
    public override ulong Version =>
        unchecked(
            base.Version
            + formatFilters.Aggregate(0UL, (sum, each) => sum + each.Version)
            + productFilters.Aggregate(0UL, (sum, each) => sum + each.Version)
        );

    public override FilterModel[] DisplayableFilterSet =>
        filter switch
        {
            Filters.Gameplay => [.. productFilters],
            Filters.Packs => [.. formatFilters],
            _ => [],
        };

    public override bool Filter(ArchetypeComponent item)
    {
        var search = SearchText.Length == 0 || ApplySearchText(item.ArchetypeID);
        if (!FilterState || !search)
            return search;
        return filter switch
        {
            Filters.Gameplay => gameplayGroup!.Filter(item),
            Filters.Packs => packsGroup!.Filter(item),
            _ => true,
        };
    }

    /// <summary>Whether the item's name, or the name of its set, holds the search text.</summary>
    public bool ApplySearchText(ArchetypeID id)
    {
        var item = archUtil.GetArchetype(id);
        var set = item?.TryGetOne<CardSetData>()?.Set.ToLowerInvariant();
        if (!string.IsNullOrEmpty(set))
            set = setMarks().Replace(set, "");
        if (item?.TryGetOne<NameLookup>()?.Name is { } name && name.Contains(SearchText, StringComparison.CurrentCultureIgnoreCase))
            return true;
        return !string.IsNullOrEmpty(set)
            && (L.LT(string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, set)) ?? "").Contains(
                SearchText,
                StringComparison.CurrentCultureIgnoreCase
            );
    }

    /// <summary>Switches every format or kind on again.</summary>
    public override void Clear()
    {
        packsGroup?.FilterEnabledAll(true);
        gameplayGroup?.FilterEnabledAll(true);
    }

    /// <summary>
    /// The window starts with every filter on. They count as chosen, so that undoing an edit returns to on rather than
    /// dropping filters the player never touched.
    /// </summary>
    private static void checkFromTheStart(IEnumerable<FilterModel> filters)
    {
        foreach (var each in filters)
        {
            each.SetFilterState(true);
            each.AppliedState = true;
        }
    }

    /// <summary>Marks in a set code that its localized name does not carry.</summary>
    [GeneratedRegex(SetCodes.HiddenMarker)]
    private static partial Regex setMarks();
}
