/*
 * Declares the closed sets of choices that select a window, a deck format, a pack kind or a card
 * attribute, and that serve as keys for the filters built from them.
 */
namespace jux.collection;

/// <summary>The kinds of filter window, the formats, packs and card attributes that the filters name.</summary>
public sealed partial class CollectionFilterModel
{
    /// <summary>
    /// InitName turns the member into the model's name with ToString, so renaming a member here
    /// also changes that name.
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
    /// FormatFilter switches on these: Unlimited passes every card, and the other three test
    /// legality only while their filter is checked.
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
    /// A member affects filtering only once its filter is placed in a group.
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
}
