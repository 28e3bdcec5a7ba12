/*
 * Decides which cards and items a collection tab shows, and keeps the state of the filter boxes
 * behind that choice. Field initializers make the single filters, and the constructor arranges
 * them into groups and checklists that share the same objects. Callers change filter states, run
 * UpdateFilter once, then call Filter for each item; Filter asks the format and number filters
 * directly and after them the groups that UpdateFilter kept. A state changed after UpdateFilter
 * may go unnoticed until the next one. Clear and Revert reset the states but leave the list of
 * kept groups as it was.
 */
using Attr = jux.collection.CollectionFilterModel.FilterAttributes;
using Group = jux.avatar.AvatarTypes.Group;

namespace jux.collection;

/// <summary>
/// The filter of one card or item tab: every single filter the filter dialogs toggle, gathered into groups. Within a group
/// the checked filters are alternatives; the groups must all pass; a group with nothing checked passes everything.
/// </summary>
public sealed class CollectionFilterModel : FilterModel, INamedModel
{
    /// <summary>
    /// createCategories makes a fresh AttributeCategoryFilter from each key for every tab kind that
    /// folds, the first key heading the first attribute list of a row and the second key the
    /// second.
    /// </summary>
    private const string FirstCategoryKey = "collection.filter.category.gameplay";
    private const string SecondCategoryKey = "collection.filter.category.collector";

    /// <summary>
    /// The member's name becomes ModelName through InitName, so renaming a member changes the name
    /// under which the model is known.
    /// </summary>
    public enum Filters
    {
        Vexling,
        Energy,
        Trainer,
        Cards,
        Gameplay,
        Avatar,
        Packs,
        VexlingGlobal,
        EnergyGlobal,
        TrainerGlobal,
        New,
    }

    /// <summary>
    /// The values that FormatFilter switches on. Unlimited passes every card even while checked;
    /// the others ask the legality provider, and only while checked.
    /// </summary>
    public enum FilterValidation
    {
        Modified,
        Unlimited,
        Expanded,
        Legacy,
    }

    public enum PackTypes
    {
        FiveCard,
        TenCard,
        TreasureChestPack,
        ThemeDeckPack,
        BundlePack,
        AvatarCollectionBoxPack,
        Other,
        BattleDeckPack,
    }

    /// <summary>
    /// The attributeFilters dictionary gets a filter for each member by itself, but a new member
    /// has no effect on the test until it is also placed in one of the groups.
    /// </summary>
    public enum FilterAttributes
    {
        VEXLING_IZ,
        TESSIL,
        UZO,
        FULL_ART,
        LEAGUE,
        FOIL,
        TEAM_DOLMIR,
        RUXAEVOLUTION,
        NONFOIL,
        PARALLELFOIL,
        SPECIALFOIL,
        TEAM_URVO,
        TEAM_TORVU,
        VESKO,
        HASABILITY,
        HASZAMOPOWER,
        HASZAMOBODY,
        SECRET,
        HASDENRIKTOVASH,
        VEXLING_ZO,
        SHINYVEXLING,
        DREVOKASHT,
        YELLOW_A,
        MORIX,
        BASIC_ENERGY,
        SPECIAL_ENERGY,
        TEAM,
        VOK_SARN,
        VEXLING_Q,
        ORVELA_DANTHE,
        KESMO_DANTHE,
        PLOVIN_DANTHE,
    }

    /// <summary>The tab kinds whose attribute checklists fold into categories.</summary>
    public enum CollectionType
    {
        Vexling,
        Trainer,
        Energy,
        Packs,
        Gameplay,
        Avatar,
    }

    /// <summary>
    /// The highest cost with a filter of its own; everything above it shares one last filter. Both
    /// cost arrays are sized from this number.
    /// </summary>
    private const int HighestSingleCost = 4;

    public readonly EnergyKindFilter basicEnergyFilter = new(CardConstants.CardType.Energy);
    public readonly EnergyKindFilter specialEnergyFilter = new(CardConstants.CardType.SpecialEnergy);
    public readonly TrainerTypeFilter itemFilter = new(TrainerTypes.Item, TrainerTypes.VexlingTool);
    public readonly TrainerTypeFilter supporterFilter = new(TrainerTypes.Supporter);
    public readonly TrainerTypeFilter stadiumFilter = new(TrainerTypes.Stadium);
    public readonly TrainerTypeFilter toolFilter = new(TrainerTypes.VexlingTool, TrainerTypes.VexlingToolF);
    public readonly Dictionary<VexlingTypes, CardColorFilter> colorFilters = filtersOf<VexlingTypes, CardColorFilter>(
        colour => new(colour),
        FilterOrders.Colours
    );
    public readonly Dictionary<VexlingStage, EvolutionStageFilter> stageFilters = filtersOf<VexlingStage, EvolutionStageFilter>(
        stage => new(stage),
        FilterOrders.Stages
    );
    public readonly Dictionary<VexlingTypes, AttackColorFilter> attackColorFilters = filtersOf<VexlingTypes, AttackColorFilter>(
        colour => new(colour),
        FilterOrders.Colours
    );
    /// <summary>
    /// Range(0, 5) gives exact filters for costs 0 to 4, and a sixth takes 5 or more, so the index
    /// equals the cost up to the last entry. An attack costing 7 fails the first five and passes
    /// the sixth, as 7 &gt; 5. An attack without a cost counts as 0, and a card with attacks of 1
    /// and 3 passes both of those filters.
    /// </summary>
    public readonly AttackCostFilter[] attackCostFilters =
    [
        .. Enumerable.Range(0, HighestSingleCost + 1).Select(cost => new AttackCostFilter(cost)),
        new(HighestSingleCost + 1, orMore: true),
    ];
    /// <summary>
    /// Laid out like the attack costs, with indexes 0 to 4 exact and index 5 open upwards, but each
    /// card has a single retreat cost and so passes exactly one of the filters for any cost from 0
    /// up.
    /// </summary>
    public readonly RetreatCostFilter[] retreatCostFilters =
    [
        .. Enumerable.Range(0, HighestSingleCost + 1).Select(cost => new RetreatCostFilter(cost)),
        new(HighestSingleCost + 1, orMore: true),
    ];
    /// <summary>
    /// The format filters are not alternatives: Filter asks all four and each must pass. An
    /// unchecked one passes everything, so with modified and expanded both checked a card legal
    /// only in expanded is rejected.
    /// </summary>
    public readonly FormatFilter modifiedFilter = new(FilterValidation.Modified);
    public readonly FormatFilter unlimitedFilter = new(FilterValidation.Unlimited);
    public readonly FormatFilter expandedFilter = new(FilterValidation.Expanded);
    public readonly FormatFilter legacyFilter = new(FilterValidation.Legacy);
    public readonly TradeTagFilter forTradeFilter = new(ArchetypeFlagCounts.Flag.ForTrade);
    public readonly TradeTagFilter wantedFilter = new(ArchetypeFlagCounts.Flag.Wanted);
    public readonly TradeTagFilter reviewFilter = new(ArchetypeFlagCounts.Flag.Review);
    /// <summary>
    /// This filter looks up NewCollectionItems as soon as it is created, so that object must be
    /// findable before a model is constructed. The format filters put off their lookup until a
    /// checked one is first asked.
    /// </summary>
    public readonly NewItemFilter newItemFilter = new(cardIsNew: true);

    /// <summary>Read only by the public trade list; no part of the test.</summary>
    public readonly FilterModel gettingFilter = new();
    public readonly FilterModel givingFilter = new();

    /// <summary>
    /// VeryRare has a filter that no card passes, since RarityFilter counts such cards as holo. A
    /// card without rarity data also counts as holo, unless it is a promo.
    /// </summary>
    public readonly Dictionary<Rarities, RarityFilter> rarityFilters = filtersOf<Rarities, RarityFilter>(
        rarity => new(rarity),
        Rarities.Common,
        Rarities.Uncommon,
        Rarities.Rare,
        Rarities.RareHolo,
        Rarities.RarePromo,
        Rarities.VeryRare
    );

    public readonly Dictionary<ProductTypes, ProductTypeFilter> productTypeFilters = filtersOf<ProductTypes, ProductTypeFilter>(
        type => new(type),
        ProductTypes.Coins,
        ProductTypes.DeckBox,
        ProductTypes.Sleeve,
        ProductTypes.Playmat
    );

    public readonly Dictionary<Group, AvatarGroupFilter> avatarGroupFilters = filtersOf<Group, AvatarGroupFilter>(
        group => new(group),
        Group.Shirt,
        Group.Jacket,
        Group.Trousers,
        Group.Shoes,
        Group.Hat,
        Group.Face_prop,
        Group.Hair,
        Group.Facial_hair,
        Group.Mouth
    );

    public readonly AvatarGenderFilter maleFilter = new(GenderTypes.Male);
    public readonly AvatarGenderFilter femaleFilter = new(GenderTypes.Female);
    public readonly List<AvatarCollectionFilter> avatarCollectionFilters;
    public readonly ExpansionSetFilter[] setFilters;
    /// <summary>
    /// Belongs to no group. Filter asks it directly for each item, and Clear and Revert have to
    /// name it separately.
    /// </summary>
    public readonly CollectionNumberFilter collectionNumberFilter = new();
    public readonly List<ExpansionSeriesFilter> seriesFilters;
    /// <summary>
    /// Covers every enum member, so looking up an attribute cannot miss. The same filter object is
    /// handed to each group and checklist that names the attribute, which keeps their states equal.
    /// </summary>
    public readonly Dictionary<Attr, CardAttributeFilter> attributeFilters = filtersOf<Attr, CardAttributeFilter>(
        attribute => new(attribute),
        Enum.GetValues<Attr>()
    );
    public readonly Dictionary<PackTypes, PackTypeFilter> packTypeFilters = filtersOf<PackTypes, PackTypeFilter>(
        kind => new(kind),
        Enum.GetValues<PackTypes>()
    );

    /// <summary>The stage list of the filter dialog reads these kinds, in this order.</summary>
    public readonly List<FilterClicked.FilterTypes> filterCardByEvolutions;

    /// <summary>
    /// The five checklists start empty and are filled by the constructor. They are for display
    /// only: Filter never reads them, so an attribute listed here needs a group as well.
    /// </summary>
    public List<CardAttributeFilter> vexlingAttributes { get; private set; } = [];
    public List<CardAttributeFilter> trainerAttributes { get; private set; } = [];
    public List<CardAttributeFilter> energyAttributes { get; private set; } = [];
    public List<CardAttributeFilter> collectionAttributes { get; private set; } = [];
    public List<CardAttributeFilter> gameplayAttributes { get; private set; } = [];
    /// <summary>
    /// Categories are kept in an ordered dictionary because their order, gameplay before collector,
    /// is part of the data.
    /// </summary>
    public readonly Dictionary<
        CollectionType,
        OrderedDictionary<AttributeCategoryFilter, List<CardAttributeFilter>>
    > collapsedAttributeFilterData = [];
    public List<FormatFilter> formatFilters { get; private set; } = [];
    public List<List<FormatFilter>> neighbourGroups { get; private set; } = [];

    private readonly MatchAnyFilterGroup energyKindGroup;
    private readonly MatchAnyFilterGroup trainerKindGroup;
    private readonly MatchAnyFilterGroup colorGroup;
    private readonly MatchAnyFilterGroup stageGroup;
    private readonly MatchAnyFilterGroup attackColorGroup;
    private readonly MatchAnyFilterGroup attackCostGroup;
    private readonly MatchAnyFilterGroup retreatCostGroup;
    private readonly MatchAnyFilterGroup tagGroup;
    private readonly MatchAnyFilterGroup rarityGroup;
    private readonly MatchAnyFilterGroup setGroup;
    /// <summary>
    /// These two use the match-all type, unlike the other groups, so moving an attribute between
    /// them and a match-any group changes how it combines with its neighbours.
    /// </summary>
    private readonly MatchAllFilterGroup collectionAttributeGroup;
    private readonly MatchAllFilterGroup gameplayAttributeGroup;
    private readonly MatchAnyFilterGroup energyAttributeGroup;
    private readonly MatchAnyFilterGroup packKindGroup;
    private readonly MatchAnyFilterGroup productTypeGroup;
    private readonly MatchAnyFilterGroup avatarGroupGroup;
    private readonly MatchAnyFilterGroup genderGroup;
    private readonly MatchAnyFilterGroup avatarCollectionGroup;

    /// <summary>
    /// The readonly groups are filled from filters that the field initializers have already made.
    /// Only the set and avatar collection parts are loaded here, and each list must be loaded
    /// before its group.
    /// </summary>
    public CollectionFilterModel(Filters type)
    {
        InitName(type);
        // MORIX is an attribute filter rather than an EnergyKindFilter, and the object is shared
        // with whatever other groups name that attribute, so checking it can bring several groups
        // into the test.
        energyKindGroup = new([basicEnergyFilter, specialEnergyFilter, attributeFilters[Attr.MORIX]]);
        trainerKindGroup = new([itemFilter, supporterFilter, stadiumFilter, toolFilter]);
        // The dictionary is keyed by FilterOrders.Colours while the order comes from another list.
        // A colour found only in the latter would make the lookup throw.
        colorGroup = new([.. FilterOrders.ColoursInGroupOrder.Select(colour => colorFilters[colour])]);
        // Stage filters reject cards with IsRuxa set, so the attribute filter is added to let the
        // group pick those cards too.
        stageGroup = new([.. FilterOrders.StageGroup.Select(stage => stageFilters[stage]), attributeFilters[Attr.RUXAEVOLUTION]]);
        attackColorGroup = new([.. FilterOrders.Colours.Select(colour => attackColorFilters[colour])]);
        attackCostGroup = new([.. attackCostFilters]);
        retreatCostGroup = new([.. retreatCostFilters]);
        tagGroup = new([forTradeFilter, wantedFilter, reviewFilter, newItemFilter]);
        rarityGroup = new([.. rarityFilters.Values]);
        collectionAttributeGroup = new(attributes(FilterOrders.CollectorGroup));
        gameplayAttributeGroup = new(attributes(FilterOrders.GameplayGroup));
        energyAttributeGroup = new(attributes(FilterOrders.EnergyGroup));
        packKindGroup = new([.. FilterOrders.PackKindGroup.Select(kind => packTypeFilters[kind])]);
        productTypeGroup = new([.. productTypeFilters.Values]);
        avatarGroupGroup = new([.. FilterOrders.AvatarGroupGroup.Select(group => avatarGroupFilters[group])]);
        genderGroup = new([maleFilter, femaleFilter]);

        setFilters = ExpansionSetFilter.GetSetFilters(packsOnly: false);
        // Reads setFilters, which must already be assigned; the loop inside would throw on null.
        setGroup = GenerateFilterBySet();
        seriesFilters = ExpansionSeriesFilter.GetSetSeriesFilters(packsOnly: false);
        avatarCollectionFilters = AvatarCollectionFilter.GetAvatarCollectionFilters();
        avatarCollectionGroup = GenerateFilterByAvatarCollection();

        // Filters such as AttackCostFilter uncheck themselves in their constructors. These two are
        // plain FilterModel objects, so the model has to do it for them.
        givingFilter.SetFilterState(false);
        gettingFilter.SetFilterState(false);

        createAttributeTypeFilterLists();
        filterCardByEvolutions = [.. FilterOrders.StageListKinds];
    }

    string? INamedModel.ModelName
    {
        get => ModelName;
        // The interface allows null, but the model's own name is kept non-null, so null is stored
        // as an empty string.
        set => ModelName = value ?? "";
    }

    /// <summary>The number of sets and attributes checked in the checklists.</summary>
    public int selectedCount { get; set; }

    /// <summary>The format of the deck being built, which <see cref="Clear"/> keeps checked.</summary>
    public bool formatModified { get; set; }

    public bool formatExpanded { get; set; }
    public bool formatLegacy { get; set; }
    public bool formatUnlimited { get; set; }

    public Filters filterType { get; private set; }

    /// <summary>The collection number typed into the number search.</summary>
    public string setNumber
    {
        // The text lives in the number filter itself, so there is no second copy to keep in step.
        get => collectionNumberFilter.Text;
        set => collectionNumberFilter.Text = value;
    }

    /// <summary>Whether the creature dialog's collector half opens unfolded: the player's preference.</summary>
    public bool IsVexlingFilterWindowExpanded
    {
        get => GamePrefs.IsVexlingFilterWindowExpanded.Value;
        set => SetIsVexlingFilterWindowExpanded(value);
    }

    /// <summary>Saves the preference only when it changes.</summary>
    public void SetIsVexlingFilterWindowExpanded(bool expanded)
    {
        if (expanded != GamePrefs.IsVexlingFilterWindowExpanded.Value)
            GamePrefs.IsVexlingFilterWindowExpanded.Set(expanded);
    }

    public void SetSetNumber(string number) => setNumber = number;

    /// <summary>
    /// Changes only the kind and the name. The filters and groups do not depend on the kind, so
    /// nothing is rebuilt when this is called again.
    /// </summary>
    public void InitName(Filters type)
    {
        filterType = type;
        ModelName = type.ToString();
    }

    /// <summary>
    /// Each call returns a new group around the same set filters. The test uses only the group that
    /// the constructor stored, so adding a filter to a later result does not affect it.
    /// </summary>
    public MatchAnyFilterGroup GenerateFilterBySet()
    {
        var group = new MatchAnyFilterGroup([]);
        foreach (var filter in setFilters)
            group.Add(filter);
        return group;
    }

    public MatchAnyFilterGroup GenerateFilterByAvatarCollection()
    {
        var group = new MatchAnyFilterGroup([]);
        foreach (var filter in avatarCollectionFilters)
            group.Add(filter);
        return group;
    }

    /// <summary>Notes which groups have a checked member; run once before each filtering pass.</summary>
    public void UpdateFilter()
    {
        // The property builds a new array on each read, so one copy is kept for both steps.
        var groups = updatedGroups;
        foreach (var group in groups)
            group.UpdateFilter();
        // A group without a checked member passes everything until the next update, so the test leaves it out until then.
        testedGroups = [.. groups.Where(group => group.HasCheckedMember)];
    }

    /// <summary>Whether the item passes every group and every single filter that the model reads directly.</summary>
    public bool Filter(ArchetypeComponent item)
    {
        // The model's own state comes first: while it is off, nothing passes. The single filters
        // follow, and one refusal ends the test before any group is asked.
        if (
            !(
                FilterState
                && modifiedFilter.Filter(item)
                && collectionNumberFilter.Filter(item)
                && expandedFilter.Filter(item)
                && legacyFilter.Filter(item)
                && unlimitedFilter.Filter(item)
            )
        )
            return false;

        // Before the first UpdateFilter there is no kept list, so all groups are asked and that
        // full list is stored until an update replaces it.
        var groups = testedGroups ??= [.. updatedGroups];
        for (var index = 0; index < groups.Length; index++)
        {
            if (!groups[index].Filter(item))
                return false;
        }
        // Also reached when the list is empty, so with nothing checked in the groups the single
        // filters alone decide.
        return true;
    }

    /// <summary>Whether the item is legal in every format that the deck builder's evolution display asks about.</summary>
    public bool ExpandViewFilter(ArchetypeComponent item) =>
        FilterState
        && modifiedFilter.Filter(item)
        && expandedFilter.Filter(item)
        && legacyFilter.Filter(item)
        && unlimitedFilter.Filter(item);

    /// <summary>Unchecks every filter except the deck's own format. The caller marks the model changed.</summary>
    public override void Clear()
    {
        // Goes through all groups, not just those kept for the test, so that filters checked since
        // the last update are unchecked too. The kept list is not rebuilt here; UpdateFilter must
        // run before the next pass.
        foreach (var group in updatedGroups)
        {
            foreach (var member in group.Members.OfType<FilterModel>())
                member.SetFilterState(false);
        }

        // The flags are read in this order, so modified wins over expanded and expanded over
        // legacy when more than one is set.
        if (formatModified)
            modifiedFilter.SetFilterState(true);
        else if (formatExpanded)
            expandedFilter.SetFilterState(true);
        else if (formatLegacy)
            legacyFilter.SetFilterState(true);
        else
        {
            modifiedFilter.SetFilterState(false);
            expandedFilter.SetFilterState(false);
            legacyFilter.SetFilterState(false);
        }

        // The remaining filters belong to no group, so the loop above has not reached them.
        collectionNumberFilter.SetFilterState(false);
        givingFilter.SetFilterState(false);
        gettingFilter.SetFilterState(false);
        selectedCount = 0;
        // Unchecking the number filter does not empty its text, so the text is reset through the
        // property as well.
        setNumber = "";
    }

    /// <summary>Returns every filter to its applied state; the model's own state stays.</summary>
    public override void Revert()
    {
        foreach (var group in updatedGroups)
            group.Revert();
        // Filters outside the groups must be listed by hand; a new single filter left out here
        // would keep its unapplied state.
        GenericIFilterModel[] singles =
        [
            modifiedFilter,
            expandedFilter,
            legacyFilter,
            unlimitedFilter,
            collectionNumberFilter,
            givingFilter,
            gettingFilter,
        ];
        foreach (var filter in singles)
            filter.Revert();
    }

    /// <summary>Unchecks the collector's filters, which the creature section hides when it folds.</summary>
    public void ClearVexlingCollectionFilters()
    {
        // The filters in these groups are shared objects, so an attribute unchecked here is
        // unchecked in every other group and checklist that holds it.
        setGroup.FilterEnabledAll(false);
        collectionAttributeGroup.FilterEnabledAll(false);
        gameplayAttributeGroup.FilterEnabledAll(false);
        rarityGroup.FilterEnabledAll(false);
    }

    /// <summary>Whether another filter of the format filter's group is checked.</summary>
    public bool IsNeighborActive(FilterModel filterModel) =>
        neighbourGroups.Find(group => group.Contains(filterModel)) is { } neighbours
        && neighbours.Any(other => other != filterModel && other.FilterState);

    /// <summary>The groups that the test asks, in their order: after an update, those that had a checked member.</summary>
    private FilterListModel[]? testedGroups;

    /// <summary>
    /// The one list of groups that UpdateFilter, Filter, Clear and Revert all work from: a group
    /// missing here is never tested or reset. Its order is the order of testing, where the first
    /// refusal ends the work, so it affects speed but not the result.
    /// </summary>
    private FilterListModel[] updatedGroups =>
        [
            stageGroup,
            colorGroup,
            attackColorGroup,
            attackCostGroup,
            retreatCostGroup,
            rarityGroup,
            tagGroup,
            collectionAttributeGroup,
            gameplayAttributeGroup,
            energyAttributeGroup,
            setGroup,
            trainerKindGroup,
            energyKindGroup,
            packKindGroup,
            productTypeGroup,
            avatarGroupGroup,
            genderGroup,
            avatarCollectionGroup,
        ];

    /// <summary>Builds the attribute lists the checklists read, their folding categories and the format neighbours.</summary>
    private void createAttributeTypeFilterLists()
    {
        vexlingAttributes = list(FilterOrders.VexlingChecklist);
        trainerAttributes = list(FilterOrders.TrainerChecklist);
        energyAttributes = list(FilterOrders.EnergyChecklist);
        collectionAttributes = list(FilterOrders.CollectionChecklist);
        gameplayAttributes = list(FilterOrders.GameplayChecklist);
        createCategories();
        formatFilters = [modifiedFilter, expandedFilter, legacyFilter, unlimitedFilter];
        // Holds the same list object as formatFilters. IsNeighborActive searches it, and answers
        // false for a filter that is in no neighbour list.
        neighbourGroups = [formatFilters];
    }

    /// <summary>One filter for each key, made by the given constructor, in the order of the keys.</summary>
    private static Dictionary<TKey, TFilter> filtersOf<TKey, TFilter>(Func<TKey, TFilter> make, params TKey[] keys)
        where TKey : notnull => keys.ToDictionary(key => key, make);

    /// <summary>
    /// Picks the shared filters and makes no new ones, keeping the order given; list differs only
    /// in the type it returns.
    /// </summary>
    private GenericIFilterModel[] attributes(params Attr[] members) => [.. members.Select(attribute => attributeFilters[attribute])];

    private List<CardAttributeFilter> list(params Attr[] members) => [.. members.Select(attribute => attributeFilters[attribute])];

    private void createCategories()
    {
        foreach (var (type, first, second) in FilterOrders.Categories)
        {
            // Assigning by key replaces any earlier entry, so running this again would renew the
            // categories rather than fail on a duplicate.
            collapsedAttributeFilterData[type] = new()
            {
                [new AttributeCategoryFilter(FirstCategoryKey)] = list(first),
                [new AttributeCategoryFilter(SecondCategoryKey)] = list(second),
            };
        }
        // An empty entry for the kinds without categories lets a reader index by any
        // CollectionType without a missing key.
        foreach (var type in new[] { CollectionType.Packs, CollectionType.Gameplay, CollectionType.Avatar })
            collapsedAttributeFilterData[type] = [];
    }
}
