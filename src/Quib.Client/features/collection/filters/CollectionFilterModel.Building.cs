/*
 * Builds the fixed structure of the collection filter for one window. The constructor sorts
 * ready-made filters into groups, then loads the sets, series and avatar collections, wraps the
 * sets and avatar collections in groups of their own, and last fills the checklists and their
 * folding categories. Groups and checklists take their filters from the same dictionaries, so they
 * share objects: a filter checked through a list is also checked in its groups. The literal lists
 * fix the order of the members and must be kept in step by hand when an enum grows.
 */
using Attr = jux.collection.CollectionFilterModel.FilterAttributes;
using Group = jux.avatar.AvatarTypes.Group;

namespace jux.collection;

/// <summary>Building the filters into their groups and the checklists' categories, once, for the kind of window.</summary>
public sealed partial class CollectionFilterModel
{
    public CollectionFilterModel(Filters type)
    {
        // The window kind goes no further than InitName, so the groups and lists below come out
        // alike for each kind.
        InitName(type);
        // The MORIX filter is one object that also sits in the collection and gameplay attribute
        // groups. Checking it therefore gives all three groups a checked member, and a card has to
        // satisfy each of them.
        energyKindGroup = new([basicEnergyFilter, specialEnergyFilter, attributeFilters[Attr.MORIX]]);
        trainerKindGroup = new([itemFilter, supporterFilter, stadiumFilter, toolFilter]);
        colorGroup = new([.. colorsInGroupOrder.Select(colour => colorFilters[colour])]);
        // EvolutionStageFilter rejects a card whose evolution data has IsRuxa set, whatever its
        // stage. The RUXAEVOLUTION attribute joins the group so that such cards can still be
        // picked beside the stages.
        stageGroup = new([
            .. new[]
            {
                VexlingStage.Basic,
                VexlingStage.Stage1,
                VexlingStage.Stage2,
                VexlingStage.DRUK,
                VexlingStage.BROLM,
                VexlingStage.TAMSEL,
                VexlingStage.Restored,
                VexlingStage.Drask,
            }.Select(stage => stageFilters[stage]),
            attributeFilters[Attr.RUXAEVOLUTION],
        ]);
        attackColorGroup = new([.. colours.Select(colour => attackColorFilters[colour])]);
        attackCostGroup = new([.. attackCostFilters]);
        retreatCostGroup = new([.. retreatCostFilters]);
        tagGroup = new([forTradeFilter, wantedFilter, reviewFilter, newItemFilter]);
        rarityGroup = new([.. rarityFilters.Values]);
        // NONFOIL, PARALLELFOIL and SPECIALFOIL are grouped here but stand in none of the
        // checklists built below, so the lists alone do not show all that this group can ask.
        collectionAttributeGroup = new(
            attributes(
                Attr.NONFOIL,
                Attr.FOIL,
                Attr.MORIX,
                Attr.PARALLELFOIL,
                Attr.SPECIALFOIL,
                Attr.FULL_ART,
                Attr.SECRET,
                Attr.LEAGUE,
                Attr.VESKO,
                Attr.YELLOW_A
            )
        );
        gameplayAttributeGroup = new(
            attributes([
                Attr.HASABILITY,
                Attr.VEXLING_Q,
                Attr.HASDENRIKTOVASH,
                Attr.TESSIL,
                Attr.HASZAMOPOWER,
                Attr.HASZAMOBODY,
                .. teamsAndDanthes,
                Attr.UZO,
                Attr.VEXLING_IZ,
                Attr.VEXLING_ZO,
                Attr.SHINYVEXLING,
                Attr.DREVOKASHT,
                Attr.VOK_SARN,
                Attr.MORIX,
            ])
        );
        energyAttributeGroup = new(attributes(Attr.BASIC_ENERGY, Attr.SPECIAL_ENERGY, Attr.TEAM));
        // Names all eight members of PackTypes in display order rather than enum order. A new pack
        // kind has to be added here as well, or this group will not ask its filter.
        packKindGroup = new([
            .. new[]
            {
                PackTypes.TenCard,
                PackTypes.FiveCard,
                PackTypes.Other,
                PackTypes.TreasureChestPack,
                PackTypes.ThemeDeckPack,
                PackTypes.BundlePack,
                PackTypes.AvatarCollectionBoxPack,
                PackTypes.BattleDeckPack,
            }.Select(kind => packTypeFilters[kind]),
        ]);
        productTypeGroup = new([.. productTypeFilters.Values]);
        avatarGroupGroup = new([
            .. new[]
            {
                Group.Shirt,
                Group.Jacket,
                Group.Trousers,
                Group.Shoes,
                Group.Face_prop,
                Group.Hat,
                Group.Mouth,
                Group.Hair,
                Group.Facial_hair,
            }.Select(group => avatarGroupFilters[group]),
        ]);
        genderGroup = new([maleFilter, femaleFilter]);

        setFilters = ExpansionSetFilter.GetSetFilters(packsOnly: false);
        // GenerateFilterBySet loops over setFilters, so that field must be assigned first; with
        // the two lines swapped the loop would meet null and throw.
        setGroup = GenerateFilterBySet();
        seriesFilters = ExpansionSeriesFilter.GetSetSeriesFilters(packsOnly: false);
        avatarCollectionFilters = AvatarCollectionFilter.GetAvatarCollectionFilters();
        // Depends on avatarCollectionFilters from the line above in the same way as the set group
        // depends on setFilters.
        avatarCollectionGroup = GenerateFilterByAvatarCollection();

        givingFilter.SetFilterState(false);
        gettingFilter.SetFilterState(false);

        // Comes after the groups only by arrangement: it reads attributeFilters and the format
        // filters, which field initializers have made before the constructor body runs.
        createAttributeTypeFilterLists();
        filterCardByEvolutions = [.. StageListKinds];
    }

    /// <summary>Builds the attribute lists the checklists read, their folding categories and the format neighbours.</summary>
    private void createAttributeTypeFilterLists()
    {
        // The flat list names the three teams but not the Danthe marks; those appear only in the
        // folding categories. RUXAEVOLUTION is the reverse case, present here and absent from the
        // categories.
        vexlingAttributes = list([
            Attr.VEXLING_Q,
            Attr.YELLOW_A,
            Attr.MORIX,
            Attr.DREVOKASHT,
            Attr.SHINYVEXLING,
            Attr.VEXLING_ZO,
            Attr.VEXLING_IZ,
            Attr.RUXAEVOLUTION,
            Attr.HASDENRIKTOVASH,
            Attr.HASABILITY,
            Attr.HASZAMOPOWER,
            Attr.HASZAMOBODY,
            .. teams,
            Attr.TESSIL,
            Attr.VESKO,
            Attr.FULL_ART,
            Attr.LEAGUE,
            Attr.FOIL,
            Attr.SECRET,
            Attr.VOK_SARN,
        ]);
        trainerAttributes = list([
            Attr.YELLOW_A,
            Attr.UZO,
            Attr.MORIX,
            .. teams,
            Attr.FULL_ART,
            Attr.LEAGUE,
            Attr.FOIL,
            Attr.SECRET,
            Attr.VOK_SARN,
        ]);
        // Basic and special energy are missing from this flat list, while the Energy category in
        // createCategories does offer them.
        energyAttributes = list([.. teams, Attr.LEAGUE, Attr.FOIL, Attr.SECRET, Attr.MORIX]);
        collectionAttributes = list(Attr.YELLOW_A, Attr.FOIL, Attr.FULL_ART, Attr.SECRET, Attr.LEAGUE, Attr.VESKO, Attr.MORIX);
        gameplayAttributes = list(
            Attr.DREVOKASHT,
            Attr.SHINYVEXLING,
            Attr.VEXLING_ZO,
            Attr.VEXLING_IZ,
            Attr.RUXAEVOLUTION,
            Attr.UZO,
            Attr.TEAM_DOLMIR,
            Attr.TEAM_TORVU,
            Attr.TEAM_URVO,
            Attr.HASZAMOBODY,
            Attr.HASZAMOPOWER,
            Attr.TESSIL,
            Attr.HASDENRIKTOVASH,
            Attr.HASABILITY,
            Attr.VOK_SARN
        );
        createCategories();
        formatFilters = [modifiedFilter, expandedFilter, legacyFilter, unlimitedFilter];
        // Holds the very list assigned to formatFilters, not a copy, so a later change to that
        // list also changes which formats count as neighbours.
        neighbourGroups = [formatFilters];
    }

    /// <summary>The three teams, which the attribute lists name together.</summary>
    private static readonly Attr[] teams = [Attr.TEAM_URVO, Attr.TEAM_TORVU, Attr.TEAM_DOLMIR];

    /// <summary>The three Danthe marks, which follow the teams wherever both are listed.</summary>
    private static readonly Attr[] danthes = [Attr.ORVELA_DANTHE, Attr.KESMO_DANTHE, Attr.PLOVIN_DANTHE];

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below teams and danthes.
    /// Placed above them, it would spread a null array and the type would fail to initialize.
    /// </summary>
    private static readonly Attr[] teamsAndDanthes = [.. teams, .. danthes];

    // The colour group lists colourless before the newest colour, unlike the filters it is built from.
    private static IEnumerable<VexlingTypes> colorsInGroupOrder => [.. colours[..^2], VexlingTypes.Colorless, VexlingTypes.Fairy];

    /// <summary>One filter for each key, made by the given constructor, in the order of the keys.</summary>
    private static Dictionary<TKey, TFilter> filtersOf<TKey, TFilter>(Func<TKey, TFilter> make, params TKey[] keys)
        where TKey : notnull => keys.ToDictionary(key => key, make);

    /// <summary>
    /// Returns the shared filter objects in the order given, typed for the group constructors; list
    /// does the same for the checklists.
    /// </summary>
    private GenericIFilterModel[] attributes(params Attr[] members) => [.. members.Select(attribute => attributeFilters[attribute])];

    private List<CardAttributeFilter> list(params Attr[] members) => [.. members.Select(attribute => attributeFilters[attribute])];

    private void createCategories()
    {
        (CollectionType Type, Attr[] First, Attr[] Second)[] categories =
        [
            (
                CollectionType.Vexling,
                [
                    Attr.HASABILITY,
                    Attr.VEXLING_Q,
                    Attr.VEXLING_ZO,
                    Attr.VEXLING_IZ,
                    Attr.VOK_SARN,
                    Attr.MORIX,
                    Attr.DREVOKASHT,
                    Attr.HASDENRIKTOVASH,
                    .. teamsAndDanthes,
                    Attr.HASZAMOPOWER,
                    Attr.HASZAMOBODY,
                ],
                [Attr.FOIL, Attr.SECRET, Attr.SHINYVEXLING, Attr.YELLOW_A, Attr.FULL_ART, Attr.TESSIL, Attr.VESKO, Attr.LEAGUE]
            ),
            (
                CollectionType.Trainer,
                [Attr.MORIX, .. teamsAndDanthes, Attr.UZO, Attr.VOK_SARN],
                [Attr.FOIL, Attr.SECRET, Attr.YELLOW_A, Attr.FULL_ART, Attr.LEAGUE]
            ),
            (
                CollectionType.Energy,
                [Attr.BASIC_ENERGY, Attr.SPECIAL_ENERGY, Attr.MORIX, Attr.TEAM, .. danthes],
                [Attr.FOIL, Attr.SECRET, Attr.LEAGUE]
            ),
        ];
        // Each row gives one tab kind and the members of its two categories, the gameplay half
        // first and the collector half second.
        foreach (var (type, first, second) in categories)
        {
            // New category objects are made for each tab kind, while the attribute filters inside
            // are shared. MORIX, for instance, is in the first category of all three kinds, and
            // checking it in one checks it in the others.
            collapsedAttributeFilterData[type] = new()
            {
                [new AttributeCategoryFilter(FirstCategoryKey)] = list(first),
                [new AttributeCategoryFilter(SecondCategoryKey)] = list(second),
            };
        }
        // These kinds have no categories but still get an empty entry, so that reading the
        // dictionary by any CollectionType finds a key instead of throwing.
        foreach (var type in new[] { CollectionType.Packs, CollectionType.Gameplay, CollectionType.Avatar })
            collapsedAttributeFilterData[type] = [];
    }
}
