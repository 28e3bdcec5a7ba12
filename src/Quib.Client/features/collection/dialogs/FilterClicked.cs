/*
 * Ties a checkbox to a FilterModel and keeps its tick, usability and tooltip in step with it. On
 * start, initFilter() finds the dialog's controller, looks up the filter for the box's kind
 * through Bound() and draws it with RefreshFilter(); a caller can also link a filter directly. A
 * click arrives in OnActivate and changes the filter's live state, while ApplyFilter and
 * CheckFilter copy that state to or from the applied one. ToggleFilter builds on this to switch
 * off a partner box.
 */
using Attr = jux.collection.CollectionFilterModel.FilterAttributes;
using Group = jux.avatar.AvatarTypes.Group;
using Packs = jux.collection.CollectionFilterModel.PackTypes;

namespace jux.collection;

/// <summary>A checkbox of a filter dialog, bound to one filter of the dialog's model through the kind set on it.</summary>
public class FilterClicked : Behaviour
{
    /// <summary>The kinds of checkbox; the names also make the tooltip keys.</summary>
    public enum FilterTypes
    {
        /// <summary>
        /// The values are implicit and count up from here, so a box whose kind is never set has the
        /// value 0 and binds to the grass filter.
        /// </summary>
        TypeGrass,
        TypeFire,
        TypeWater,
        TypeLightning,
        TypePsychic,
        TypeFighting,
        TypeDragon,
        TypeDarkness,
        TypeMetal,
        TypeColorless,
        EvolutionBasic,
        EvolutionStage1,
        EvolutionStage2,
        AttackTypeGrass,
        AttackTypeFire,
        AttackTypeWater,
        AttackTypeLightning,
        AttackTypePsychic,
        AttackTypeFighting,
        AttackTypeDragon,
        AttackTypeDarkness,
        AttackTypeMetal,
        AttackTypeColorless,
        /// <summary>
        /// The six attack costs must stay together and in this order, because Bound() uses the
        /// distance from this member as the index: AttackCost3 gives 3, AttackCost5Plus gives 5.
        /// </summary>
        AttackCost0,
        AttackCost1,
        AttackCost2,
        AttackCost3,
        AttackCost4,
        AttackCost5Plus,
        /// <summary>
        /// The same rule holds for the retreat costs, which are indexed by their distance from this
        /// member. A kind inserted among them would fall into the range and shift the later
        /// indexes.
        /// </summary>
        RetreatCost0,
        RetreatCost1,
        RetreatCost2,
        RetreatCost3,
        RetreatCost4,
        RetreatCost5Plus,
        IsModified,
        TaggedForTrade,
        TaggedForWant,
        TaggedForReview,
        RarityCommon,
        RarityUncommon,
        RarityRare,
        RarityRareHolo,
        RarityRareUltra,
        AttributeVexlingIZ,
        AttributeTessil,
        AttributeFullArt,
        AttributeLeague,
        AttributeFoil,
        AttributeTeamDolmir,
        /// <summary>
        /// The set kinds have no case in Bound(), so initFilter() leaves a filter linked by hand in
        /// place for them.
        /// </summary>
        SetZN1,
        SetZN5,
        SetZN6,
        SetZN7,
        SetKWTB1,
        SetKWTB2,
        SetKWTB3,
        SetKWTB4,
        SetPromo_KWTB,
        SetBOJ,
        SetPromo_QN,
        SetMJ5A,
        SetMJ5B,
        SetFree_Energy,
        SetQN1,
        SetQN2,
        SetQN3,
        SetQN4,
        SetQN5,
        SetQN6,
        SetQN7,
        SetQN8,
        SetQN9,
        SetQN10,
        SetYK,
        /// <summary>
        /// Bound() gives null for this kind, so it suits a box whose filter is linked by hand.
        /// </summary>
        Default,
        EnergyBasic,
        EnergySpecial,
        TrainerItem,
        TrainerSupporter,
        TrainerStadium,
        TrainerTool,
        AttackTypeFairy,
        TypeFairy,
        RuxaEvolutionType,
        Getting,
        Giving,
        IsUnlimited,
        AttributeNonFoil,
        AttributeParallelFoil,
        FiveCardBooster,
        TenCardBooster,
        Coin,
        Deckbox,
        Sleeve,
        Playmat,
        AvatarJackets,
        AvatarShirts,
        AvatarShoes,
        AvatarTrousers,
        AvatarHats,
        AvatarFace,
        AvatarHair,
        AvatarFacialHair,
        AvatarMouths,
        AttributeSpecialFoil,
        AttributeUzo,
        IsExpanded,
        EvolutionRestored,
        EvolutionDrask,
        IsLegacy,
        OtherCardBooster,
        IsNew,
        TreasureChestPack,
        ThemeDeckPack,
        BundlePack,
        AvatarCollectionBoxPack,
        AvatarMale,
        AvatarFemale,
        RarityVeryRare,
        AttributeMorix,
        /// <summary>
        /// Has no case in Bound() either, so starting a box of this kind does not link a filter.
        /// </summary>
        VexlingQ,
        DRUK,
        BattleDeckPack,
        TAMSEL,
        BROLM,
    }

    /// <summary>
    /// Followed by the lower-case name of the kind, as in "collection.filter.tip.typegrass".
    /// </summary>
    public const string TooltipPrefix = "collection.filter.tip.";

    /// <summary>
    /// The label colour while a box cannot be used: mid grey at full opacity.
    /// </summary>
    protected static readonly Color DisabledLabel = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Read again in OnStart, so a change made after that takes effect on the link only through
    /// SetLinkedFilter(FilterTypes).
    /// </summary>
    [Authored]
    public FilterTypes FilterType;

    /// <summary>
    /// Null until initFilter() has run; linking a FilterModel directly does not set it.
    /// </summary>
    public CardFilterController? controller { get; protected set; }
    /// <summary>
    /// The filter that clicks change and redraws read. While it is null, clicks do nothing and
    /// RefreshFilter() returns at once.
    /// </summary>
    public FilterModel? linkedFilter { get; protected set; }
    public CheckBox? checkbox { get; protected set; }
    /// <summary>
    /// Looked up on the checkbox's object, so it is null whenever the checkbox is.
    /// </summary>
    public ButtonBase? button { get; protected set; }
    public JuxFTPTextArea? uiLabel { get; protected set; }

    public string tooltipText =>
        L.Has(TooltipPrefix + FilterType.ToString().ToLowerInvariant())
            ? L.LT(TooltipPrefix + FilterType.ToString().ToLowerInvariant())
            : "";

    /// <summary>The filter of the model that a kind of checkbox toggles; none for the set kinds, which are linked by hand.</summary>
    public static FilterModel? Bound(CollectionFilterModel model, FilterTypes type) =>
        type switch
        {
            FilterTypes.TypeGrass => model.colorFilters[VexlingTypes.Grass],
            FilterTypes.TypeFire => model.colorFilters[VexlingTypes.Fire],
            FilterTypes.TypeWater => model.colorFilters[VexlingTypes.Water],
            FilterTypes.TypeLightning => model.colorFilters[VexlingTypes.Lightning],
            FilterTypes.TypePsychic => model.colorFilters[VexlingTypes.Psychic],
            FilterTypes.TypeFighting => model.colorFilters[VexlingTypes.Fighting],
            FilterTypes.TypeDragon => model.colorFilters[VexlingTypes.Dragon],
            FilterTypes.TypeDarkness => model.colorFilters[VexlingTypes.Darkness],
            FilterTypes.TypeMetal => model.colorFilters[VexlingTypes.Metal],
            FilterTypes.TypeColorless => model.colorFilters[VexlingTypes.Colorless],
            FilterTypes.TypeFairy => model.colorFilters[VexlingTypes.Fairy],
            FilterTypes.EvolutionBasic => model.stageFilters[VexlingStage.Basic],
            FilterTypes.EvolutionStage1 => model.stageFilters[VexlingStage.Stage1],
            FilterTypes.EvolutionStage2 => model.stageFilters[VexlingStage.Stage2],
            FilterTypes.EvolutionRestored => model.stageFilters[VexlingStage.Restored],
            FilterTypes.EvolutionDrask => model.stageFilters[VexlingStage.Drask],
            FilterTypes.DRUK => model.stageFilters[VexlingStage.DRUK],
            FilterTypes.TAMSEL => model.stageFilters[VexlingStage.TAMSEL],
            FilterTypes.BROLM => model.stageFilters[VexlingStage.BROLM],
            FilterTypes.AttackTypeGrass => model.attackColorFilters[VexlingTypes.Grass],
            FilterTypes.AttackTypeFire => model.attackColorFilters[VexlingTypes.Fire],
            FilterTypes.AttackTypeWater => model.attackColorFilters[VexlingTypes.Water],
            FilterTypes.AttackTypeLightning => model.attackColorFilters[VexlingTypes.Lightning],
            FilterTypes.AttackTypePsychic => model.attackColorFilters[VexlingTypes.Psychic],
            FilterTypes.AttackTypeFighting => model.attackColorFilters[VexlingTypes.Fighting],
            FilterTypes.AttackTypeDragon => model.attackColorFilters[VexlingTypes.Dragon],
            FilterTypes.AttackTypeDarkness => model.attackColorFilters[VexlingTypes.Darkness],
            FilterTypes.AttackTypeMetal => model.attackColorFilters[VexlingTypes.Metal],
            FilterTypes.AttackTypeColorless => model.attackColorFilters[VexlingTypes.Colorless],
            FilterTypes.AttackTypeFairy => model.attackColorFilters[VexlingTypes.Fairy],
            >= FilterTypes.AttackCost0 and <= FilterTypes.AttackCost5Plus => model.attackCostFilters[type - FilterTypes.AttackCost0],
            >= FilterTypes.RetreatCost0 and <= FilterTypes.RetreatCost5Plus => model.retreatCostFilters[type - FilterTypes.RetreatCost0],
            FilterTypes.IsModified => model.modifiedFilter,
            FilterTypes.IsUnlimited => model.unlimitedFilter,
            FilterTypes.IsExpanded => model.expandedFilter,
            FilterTypes.IsLegacy => model.legacyFilter,
            FilterTypes.TaggedForTrade => model.forTradeFilter,
            FilterTypes.TaggedForWant => model.wantedFilter,
            FilterTypes.TaggedForReview => model.reviewFilter,
            FilterTypes.RarityCommon => model.rarityFilters[Rarities.Common],
            FilterTypes.RarityUncommon => model.rarityFilters[Rarities.Uncommon],
            FilterTypes.RarityRare => model.rarityFilters[Rarities.Rare],
            FilterTypes.RarityRareHolo => model.rarityFilters[Rarities.RareHolo],
            // There is no filter of its own: the checkbox shares the promo one.
            FilterTypes.RarityRareUltra => model.rarityFilters[Rarities.RarePromo],
            FilterTypes.RarityVeryRare => model.rarityFilters[Rarities.VeryRare],
            FilterTypes.AttributeVexlingIZ => model.attributeFilters[Attr.VEXLING_IZ],
            FilterTypes.AttributeTessil => model.attributeFilters[Attr.TESSIL],
            FilterTypes.AttributeFullArt => model.attributeFilters[Attr.FULL_ART],
            FilterTypes.AttributeLeague => model.attributeFilters[Attr.LEAGUE],
            FilterTypes.AttributeFoil => model.attributeFilters[Attr.FOIL],
            FilterTypes.AttributeTeamDolmir => model.attributeFilters[Attr.TEAM_DOLMIR],
            FilterTypes.RuxaEvolutionType => model.attributeFilters[Attr.RUXAEVOLUTION],
            FilterTypes.AttributeNonFoil => model.attributeFilters[Attr.NONFOIL],
            FilterTypes.AttributeParallelFoil => model.attributeFilters[Attr.PARALLELFOIL],
            FilterTypes.AttributeSpecialFoil => model.attributeFilters[Attr.SPECIALFOIL],
            FilterTypes.AttributeUzo => model.attributeFilters[Attr.UZO],
            FilterTypes.AttributeMorix => model.attributeFilters[Attr.MORIX],
            FilterTypes.EnergyBasic => model.basicEnergyFilter,
            FilterTypes.EnergySpecial => model.specialEnergyFilter,
            FilterTypes.TrainerItem => model.itemFilter,
            FilterTypes.TrainerSupporter => model.supporterFilter,
            FilterTypes.TrainerStadium => model.stadiumFilter,
            FilterTypes.TrainerTool => model.toolFilter,
            FilterTypes.Getting => model.gettingFilter,
            FilterTypes.Giving => model.givingFilter,
            FilterTypes.FiveCardBooster => model.packTypeFilters[Packs.FiveCard],
            FilterTypes.TenCardBooster => model.packTypeFilters[Packs.TenCard],
            FilterTypes.OtherCardBooster => model.packTypeFilters[Packs.Other],
            FilterTypes.TreasureChestPack => model.packTypeFilters[Packs.TreasureChestPack],
            FilterTypes.ThemeDeckPack => model.packTypeFilters[Packs.ThemeDeckPack],
            FilterTypes.BattleDeckPack => model.packTypeFilters[Packs.BattleDeckPack],
            FilterTypes.BundlePack => model.packTypeFilters[Packs.BundlePack],
            FilterTypes.AvatarCollectionBoxPack => model.packTypeFilters[Packs.AvatarCollectionBoxPack],
            FilterTypes.Coin => model.productTypeFilters[ProductTypes.Coins],
            FilterTypes.Deckbox => model.productTypeFilters[ProductTypes.DeckBox],
            FilterTypes.Sleeve => model.productTypeFilters[ProductTypes.Sleeve],
            FilterTypes.Playmat => model.productTypeFilters[ProductTypes.Playmat],
            FilterTypes.AvatarJackets => model.avatarGroupFilters[Group.Jacket],
            FilterTypes.AvatarShirts => model.avatarGroupFilters[Group.Shirt],
            FilterTypes.AvatarShoes => model.avatarGroupFilters[Group.Shoes],
            FilterTypes.AvatarTrousers => model.avatarGroupFilters[Group.Trousers],
            FilterTypes.AvatarHats => model.avatarGroupFilters[Group.Hat],
            FilterTypes.AvatarFace => model.avatarGroupFilters[Group.Face_prop],
            FilterTypes.AvatarHair => model.avatarGroupFilters[Group.Hair],
            FilterTypes.AvatarFacialHair => model.avatarGroupFilters[Group.Facial_hair],
            FilterTypes.AvatarMouths => model.avatarGroupFilters[Group.Mouth],
            FilterTypes.IsNew => model.newItemFilter,
            FilterTypes.AvatarMale => model.maleFilter,
            FilterTypes.AvatarFemale => model.femaleFilter,
            _ => null,
        };

    /// <summary>
    /// Links a filter that Bound() need not know. If this is called before OnStart, the link lasts
    /// only when FilterType has no case in Bound(), because initFilter() replaces it with the bound
    /// filter otherwise.
    /// </summary>
    public void SetLinkedFilter(FilterModel filter)
    {
        linkedFilter = filter;
        RefreshFilter();
    }

    /// <summary>
    /// Looks the filter up again for the new kind. A kind without a filter leaves the earlier link
    /// in place, though FilterType and with it the tooltip have changed.
    /// </summary>
    public void SetLinkedFilter(FilterTypes type)
    {
        FilterType = type;
        initFilter();
    }

    /// <summary>
    /// Reports the filter's live state and not the tick: a box in CHECKED_DISABLED shows a tick
    /// even while this is false.
    /// </summary>
    public bool IsActive() => linkedFilter?.FilterState ?? false;

    /// <summary>
    /// Draws the box from the filter without changing the filter. Apart from the tick, this version
    /// only switches things off: a NORMAL state leaves button, collider and label colour as they
    /// are. It needs both the link and the checkbox, so a link made before OnCreate is drawn by a
    /// later call, such as the one from initFilter().
    /// </summary>
    public virtual void RefreshFilter()
    {
        if (linkedFilter is null || checkbox is null)
            return;

        var state = linkedFilter.DisplayedState;
        // CHECKED_DISABLED forces the tick on: with FilterState false the box is still checked,
        // while DISABLED with the same state is not.
        checkbox.IsChecked = linkedFilter.FilterState || state == FilterModel.DisplayState.CHECKED_DISABLED;
        if (state == FilterModel.DisplayState.NORMAL)
            return;
        if (state == FilterModel.DisplayState.REMOVED)
        {
            // Hides the whole object, so there is nothing left to grey out.
            SceneObject.SetActive(false);
            return;
        }

        // Reached for states other than NORMAL and REMOVED. Button, checkbox and collider are each
        // switched off.
        button?.Enabled = false;
        checkbox.Enabled = false;
        collider?.Enabled = false;
        // DISABLED sets the mark itself from the filter, after the checkbox has been switched off.
        // CHECKED_DISABLED is left out, since a false FilterState would take away the tick it has
        // to show.
        if (state == FilterModel.DisplayState.DISABLED && checkbox.CheckMark is { } mark)
            mark.Enabled = linkedFilter.FilterState;
        uiLabel?.Color = DisabledLabel;
    }

    /// <summary>
    /// Takes the new state of the click and writes it straight to the filter's live state;
    /// AppliedState stays as it was until ApplyFilter.
    /// </summary>
    public virtual void OnActivate(bool setting) => linkedFilter?.SetFilterState(setting);

    public void OnTooltip(bool show)
    {
        var text = tooltipText;
        // Passes null in place of the text when the pointer leaves, when tooltips are switched off
        // or when the kind has no text.
        FTPTooltip.ShowText(text != "" && show && FTPTooltip.TooltipsEnabled ? text : null, this);
    }

    /// <summary>
    /// Looked up at each read, unlike the parts that OnCreate keeps.
    /// </summary>
    protected BoxCollider? collider => GetComponent<BoxCollider>();

    /// <summary>
    /// Collects the parts that RefreshFilter() draws on. Button and label may be missing, and the
    /// redraw then skips them.
    /// </summary>
    protected override void OnCreate()
    {
        checkbox = GetComponent<CheckBox>();
        button = checkbox?.GetComponent<ButtonBase>();
        uiLabel = SceneObject.GetComponentInChildren<JuxFTPTextArea>();
    }

    protected override void OnStart() => initFilter();

    /// <summary>
    /// Finds the controller, links the filter of the current kind and redraws. It runs on start and
    /// again whenever the kind is changed.
    /// </summary>
    protected void initFilter()
    {
        controller = Finder.FindOrThrow<CardFilterController>();
        // Replaces the link only when there is both a model and a filter for the kind, so a filter
        // linked by hand survives for kinds that give null.
        if (controller.Model is { } model && Bound(model, FilterType) is { } bound)
            linkedFilter = bound;
        RefreshFilter();
    }

    /// <summary>
    /// Makes the live state the applied one, to which CheckFilter() later returns.
    /// </summary>
    private void ApplyFilter()
    {
        if (linkedFilter is not null)
            linkedFilter.AppliedState = linkedFilter.FilterState;
    }

    /// <summary>
    /// Undoes what was clicked since the last apply. With AppliedState true and the box unticked
    /// since, FilterState is false; afterwards the tick and FilterState are both true again.
    /// </summary>
    private void CheckFilter()
    {
        if (linkedFilter is null)
            return;

        checkbox?.IsChecked = linkedFilter.AppliedState;
        linkedFilter.SetFilterState(linkedFilter.AppliedState);
    }
}

/// <summary>One of a pair of checkboxes of which at most one is on after a click.</summary>
public class ToggleFilter : FilterClicked
{
    /// <summary>
    /// The link goes one way. For a pair that excludes each other from both sides, each box has to
    /// name the other.
    /// </summary>
    [Authored(Optional = true)]
    public ToggleFilter? targetFilter;

    /// <summary>
    /// Switching this box on switches the partner off. The partner is called with false, which
    /// skips the branch below, so two boxes that name each other do not call back and forth.
    /// Switching a box off leaves the partner alone, so both may be off.
    /// </summary>
    public override void OnActivate(bool setting)
    {
        base.OnActivate(setting);
        if (setting && targetFilter is not null)
        {
            targetFilter.OnActivate(false);
            // The other box is not the one clicked, so its tick follows its filter only when redrawn.
            targetFilter.RefreshFilter();
        }
    }
}
