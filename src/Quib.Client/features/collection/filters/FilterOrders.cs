using Attr = jux.collection.CollectionFilterModel.FilterAttributes;
using CollectionType = jux.collection.CollectionFilterModel.CollectionType;
using Group = jux.avatar.AvatarTypes.Group;
using PackTypes = jux.collection.CollectionFilterModel.PackTypes;

namespace jux.collection;

/// <summary>
/// Which filters the collection's filter model gathers, and in what order: the groups that its test asks, the checklists of each
/// tab's filter dialog, and the two categories into which a checklist folds.
/// </summary>
public static class FilterOrders
{
    /// <summary>The colours that a card's type and an attack's cost are filtered by.</summary>
    public static readonly VexlingTypes[] Colours =
    [
        VexlingTypes.Grass,
        VexlingTypes.Fire,
        VexlingTypes.Water,
        VexlingTypes.Lightning,
        VexlingTypes.Psychic,
        VexlingTypes.Fighting,
        VexlingTypes.Dragon,
        VexlingTypes.Darkness,
        VexlingTypes.Metal,
        VexlingTypes.Fairy,
        VexlingTypes.Colorless,
    ];

    // The colour group lists colourless before the newest colour, unlike the filters it is built from.
    public static readonly VexlingTypes[] ColoursInGroupOrder = [.. Colours[..^2], VexlingTypes.Colorless, VexlingTypes.Fairy];

    /// <summary>The stages that have a filter of their own.</summary>
    public static readonly VexlingStage[] Stages =
    [
        VexlingStage.Basic,
        VexlingStage.Stage1,
        VexlingStage.Stage2,
        VexlingStage.TAMSEL,
        VexlingStage.BROLM,
        VexlingStage.DRUK,
        VexlingStage.Restored,
        VexlingStage.Drask,
    ];

    /// <summary>The stage group's order, in which the restoring mark follows the stages.</summary>
    public static readonly VexlingStage[] StageGroup =
    [
        VexlingStage.Basic,
        VexlingStage.Stage1,
        VexlingStage.Stage2,
        VexlingStage.DRUK,
        VexlingStage.BROLM,
        VexlingStage.TAMSEL,
        VexlingStage.Restored,
        VexlingStage.Drask,
    ];

    /// <summary>The checkboxes of the filter dialog's stage list, in the order it shows them.</summary>
    public static readonly IReadOnlyList<FilterClicked.FilterTypes> StageListKinds =
    [
        FilterClicked.FilterTypes.EvolutionBasic,
        FilterClicked.FilterTypes.EvolutionStage1,
        FilterClicked.FilterTypes.EvolutionStage2,
        FilterClicked.FilterTypes.DRUK,
        FilterClicked.FilterTypes.BROLM,
        FilterClicked.FilterTypes.TAMSEL,
        FilterClicked.FilterTypes.EvolutionDrask,
        FilterClicked.FilterTypes.RuxaEvolutionType,
        FilterClicked.FilterTypes.EvolutionRestored,
    ];

    public static readonly PackTypes[] PackKindGroup =
    [
        PackTypes.TenCard,
        PackTypes.FiveCard,
        PackTypes.Other,
        PackTypes.TreasureChestPack,
        PackTypes.ThemeDeckPack,
        PackTypes.BundlePack,
        PackTypes.AvatarCollectionBoxPack,
        PackTypes.BattleDeckPack,
    ];

    public static readonly Group[] AvatarGroupGroup =
    [
        Group.Shirt,
        Group.Jacket,
        Group.Trousers,
        Group.Shoes,
        Group.Face_prop,
        Group.Hat,
        Group.Mouth,
        Group.Hair,
        Group.Facial_hair,
    ];

    /// <summary>The three teams, which the attribute lists name together.</summary>
    public static readonly Attr[] Teams = [Attr.TEAM_URVO, Attr.TEAM_TORVU, Attr.TEAM_DOLMIR];

    /// <summary>The three Danthe marks, which follow the teams wherever both are listed.</summary>
    public static readonly Attr[] Danthes = [Attr.ORVELA_DANTHE, Attr.KESMO_DANTHE, Attr.PLOVIN_DANTHE];

    private static readonly Attr[] teamsAndDanthes = [.. Teams, .. Danthes];

    /// <summary>The collector's marks, of which a card must have every one checked.</summary>
    public static readonly Attr[] CollectorGroup =
    [
        Attr.NONFOIL,
        Attr.FOIL,
        Attr.MORIX,
        Attr.PARALLELFOIL,
        Attr.SPECIALFOIL,
        Attr.FULL_ART,
        Attr.SECRET,
        Attr.LEAGUE,
        Attr.VESKO,
        Attr.YELLOW_A,
    ];

    /// <summary>The marks of how a card plays, of which a card must have every one checked.</summary>
    public static readonly Attr[] GameplayGroup =
    [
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
    ];

    public static readonly Attr[] EnergyGroup = [Attr.BASIC_ENERGY, Attr.SPECIAL_ENERGY, Attr.TEAM];

    public static readonly Attr[] VexlingChecklist =
    [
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
        .. Teams,
        Attr.TESSIL,
        Attr.VESKO,
        Attr.FULL_ART,
        Attr.LEAGUE,
        Attr.FOIL,
        Attr.SECRET,
        Attr.VOK_SARN,
    ];

    public static readonly Attr[] TrainerChecklist =
    [
        Attr.YELLOW_A,
        Attr.UZO,
        Attr.MORIX,
        .. Teams,
        Attr.FULL_ART,
        Attr.LEAGUE,
        Attr.FOIL,
        Attr.SECRET,
        Attr.VOK_SARN,
    ];

    public static readonly Attr[] EnergyChecklist = [.. Teams, Attr.LEAGUE, Attr.FOIL, Attr.SECRET, Attr.MORIX];

    public static readonly Attr[] CollectionChecklist =
    [
        Attr.YELLOW_A,
        Attr.FOIL,
        Attr.FULL_ART,
        Attr.SECRET,
        Attr.LEAGUE,
        Attr.VESKO,
        Attr.MORIX,
    ];

    public static readonly Attr[] GameplayChecklist =
    [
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
        Attr.VOK_SARN,
    ];

    /// <summary>The tabs whose checklists fold, with the attributes of each of their two categories; the others do not fold.</summary>
    public static readonly (CollectionType Type, Attr[] First, Attr[] Second)[] Categories =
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
            [Attr.BASIC_ENERGY, Attr.SPECIAL_ENERGY, Attr.MORIX, Attr.TEAM, .. Danthes],
            [Attr.FOIL, Attr.SECRET, Attr.LEAGUE]
        ),
    ];
}
