using jux.rewards;
using static jux.decks.DeckValidationFormats;

namespace jux.cards.items;

/// <summary>
/// The large view of any item: its picture, three lines that name its kind, its name and its series, its format, its owned counts, and
/// behind an info button its description or, for a pack, its marquee and rarity rows. The collection's carousel, the shop's chosen
/// product and the item zoom show it.
/// </summary>
public sealed partial class LargeUnivItemRenderer : EzListItemRenderer
{
    public const string gameplayTopLabel = ItemLabels.GameplayTopKey;
    public const string gameplayProductLocKey = ItemLabels.GameplayProductKey;
    public const string SetLocString = ItemLabels.SeriesKey;
    public const string cardProductLocKey = ItemLabels.CardProductKey;

    public const string TemplatePath = "cards/items/Large";
    public const string TagPanelPath = MediumUnivItemRenderer.WantedPanelPath;
    public const string ThemeSprite = Icons.Deck;
    public const string ModifiedSprite = Icons.StarFilled;
    public const string ExpandedSprite = Icons.Star;
    public const string LegacySprite = Icons.Crown;
    public const string UnlimitedSprite = Icons.Globe;

    /// <summary>The start of the keys that name the formats, which the deck checks also show.</summary>
    public const string FormatNameKey = "deckvalidation.category.";
    public const string TutorialEventName = "TutorialPackPointed";
    public const string TutorialEventCategory = "Tutorial";
    public const string TutorialEventScreen = "Collection";
    public const string TutorialEventTarget = "Pack";

    public enum RenderStyles
    {
        NONE = 0,
        Shop = 1,
        TradeRequest = 2,
        TradeOffer = 3,
        TradeAllItems = 4,
        TradeCollection = 5,
        Collection = 6,
        NonTrade = 7,
        DetailDisplay = 8,
        TournamentReward = 9,
    }

    public enum PanelDisplay
    {
        Item = 0,
        Description = 1,
    }

    /// <summary>A tutorial step that points at this item: the click on it is that step, and the open button's the next one.</summary>
    public readonly record struct TutorialStep(int stepNumber, bool enabled);

    [Authored]
    public SceneObject Front = null!;

    [Authored(Optional = true)]
    public FuiTexture? Background;

    [Authored]
    public Transform DeltaPanelAnchor = null!;

    [Authored]
    public FuiSprite SelectionGlow = null!;

    [Authored]
    public FuiSprite formatIcon = null!;

    [Authored]
    public Transform ItemSubRenderAnchor = null!;

    [Authored]
    public Transform OwnedPanelAnchor = null!;

    [Authored(Optional = true)]
    public Transform? TagItemPanelAnchor;

    [Authored]
    public Transform DescriptionAnchor = null!;

    [Authored(Optional = true)]
    public FuiLabel? TopText;

    [Authored(Optional = true)]
    public FuiLabel? MidText;

    [Authored(Optional = true)]
    public FuiLabel? BotText;

    [Authored]
    public FuiButton InfoButton = null!;

    [Authored]
    public FuiButton InfoButtonReturn = null!;

    [Authored]
    public Transform NewItemNotificationAnchor = null!;

    [Authored(Optional = true)]
    public CardBannedInfoClickBehaviour? BannedItemButton;

    [Authored]
    public bool shouldHideViewThemeDeckContentsButton = true;

    /// <summary>Opens the shown product, in the collection, while it is selected and the player owns a copy of it.</summary>
    [Authored(Optional = true)]
    public OpenPackButtonBehaviour? OpenPackButton;

    /// <summary>Shown while a tutorial step points at the item.</summary>
    [Authored]
    public SceneObject TutorialAnchor = null!;

    /// <summary>The owned counts' scale in the collection's row, which shows the view smallest, as its open button's is.</summary>
    [Authored]
    public float CollectionCountsScale = 1f;

    /// <summary>Where the collection's larger counts stand while the open button stands left of them.</summary>
    [Authored]
    public float CollectionCountsBesideX;

    [NotCopied]
    public readonly Prop<RenderStyles> RenderStyle = new(RenderStyles.NONE);

    [NotCopied]
    public readonly Prop<TutorialStep> TutorialState = new(default);

    private PanelDisplay currentDisplay = PanelDisplay.Item;
    private List<DeckValidationTypes> validFormats = [];
    private DescriptionPanel? descriptionPanel;
    private DeltaPanel? deltaPanel;
    private OwnedPanel? ownedPanel;
    private OwnedLockedPanel? ownedLockedPanel;
    private FuiSubscriptionProvider? tagDataProvider;
    private ItemTagData? tagData;
    private Panel? ancestorPanel;
    private TimeLockedArchetypesProvider timeLockedArchetypes = null!;
    private DummyBoosterCollectionItemDisplay? dummyBoosterCollectionItemDisplay;
    private ArchetypesUtil? _archUtil;
    private FuiControl? subRenderer;
    private object? drawnRecord;
    private bool infoWanted;
    private bool openPackButtonEnabled;
    private int totalAmount;

    /// <summary>Where the owned counts stand while something stands left of them in their row; alone, they stand in the middle.</summary>
    private float countsBesideX;

    public PanelDisplay CurrentDisplay => currentDisplay;

    /// <summary>
    /// The view around the renderer shows marks of its own in the row of the owned counts, left of them, as the item zoom does its
    /// wanted and tradable marks: the counts then keep to the right, as they do beside the open button or a trade's gain or loss.
    /// </summary>
    public bool MarksBesideCounts
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            placeCounts();
        }
    }

    /// <summary>
    /// The owned counts keep to the right of the picture for what stands left of them, and stand in its middle otherwise.
    /// </summary>
    private bool countsKeepRight => MarksBesideCounts || OpenPackButton is { SceneObject.ActiveSelf: true } || deltaPanel.Exists();

    public OwnedPanel? Owned => ownedPanel.OrNull();

    public OwnedLockedPanel? OwnedLocked => ownedLockedPanel.OrNull();

    public DescriptionPanel? Description => descriptionPanel.OrNull();

    public ItemTagData? TagData => tagData;

    public FuiControl? SubRenderer => subRenderer.OrNull();

    public (string? Top, string? Middle, string? Bottom) Labels => (TopText?.Text.Value, MidText?.Text.Value, BotText?.Text.Value);

    private ArchetypesUtil archUtil => _archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();

    private LargeUnivItemData? record => RenderData.Value as LargeUnivItemData;

    public void Init(RenderStyles renderStyle) => RenderStyle.SetValue(renderStyle);

    /// <summary>The owned panels for the current item, with the unlocked count.</summary>
    public void RefreshItemCounts()
    {
        if (record?.archetype is { } arch && !TutorialAnchor.ActiveSelf)
            refreshCounts(arch, record.count, ownedShowsRecordCount: false);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (record?.archetype is { } arch)
            Finder.FindOrThrow<NewCollectionItems>().Remove(arch.ArchetypeID);
    }

    public override void ChangeButtonState(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = enabled;
        TagItemPanelAnchor?.SceneObject.SetActive(enabled && TimeLockedItem);
        if (OpenPackButton is not null && (OpenPackButton.SceneObject.ActiveSelf || openPackButtonShown))
            showOpenPackButton(enabled);
    }

    protected override void OnCreate()
    {
        countsBesideX = OwnedPanelAnchor.LocalPosition.X;
        RenderData.ValueChanged += renderDataChanged;
        Selected.ValueChanged += selectedChanged;
        RenderStyle.ValueChanged += renderStyleChanged;
        TutorialState.ValueChanged += tutorialStateChanged;
        InfoButton.Clicked += onInfoClicked;
        InfoButtonReturn.Clicked += onInfoReturnClicked;
        dummyBoosterCollectionItemDisplay = GetComponent<DummyBoosterCollectionItemDisplay>();
        timeLockedArchetypes = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
    }

    protected override void OnStart()
    {
        ancestorPanel = GetComponentInParent<Panel>();
        PropUtil.RaiseAllValueChange(this);
        currentDisplay = PanelDisplay.Item;
        placeCounts();
    }

    /// <summary>
    /// Puts the owned counts beside what stands left of them or in the middle. The open button, the gain or loss and the marks of a view
    /// around come and go only with the item, its style, its selection and the list's enabling of its buttons, which each place them.
    /// </summary>
    private void placeCounts()
    {
        var collection = RenderStyle.Value == RenderStyles.Collection;
        var x = countsKeepRight ? (collection ? CollectionCountsBesideX : countsBesideX) : 0f;
        if (OwnedPanelAnchor.LocalPosition.X != x)
            OwnedPanelAnchor.LocalPosition = OwnedPanelAnchor.LocalPosition with { X = x };
        var scale = collection ? CollectionCountsScale : 1f;
        if (OwnedPanelAnchor.LocalScale.X != scale)
            OwnedPanelAnchor.LocalScale = Vector3.One * scale;
    }

    protected override void OnDestroyed()
    {
        RenderData.ValueChanged -= renderDataChanged;
        Selected.ValueChanged -= selectedChanged;
        RenderStyle.ValueChanged -= renderStyleChanged;
        TutorialState.ValueChanged -= tutorialStateChanged;
        InfoButton.Clicked -= onInfoClicked;
        InfoButtonReturn.Clicked -= onInfoReturnClicked;
    }

    private void renderDataChanged(object? sender, ValueChangeEventArgs<object?> change)
    {
        // The start announces the record again; one that was drawn already is not drawn twice.
        if (change.RaisedValue && change.NewValue is not null && ReferenceEquals(change.NewValue, drawnRecord))
            return;

        drawnRecord = change.NewValue;
        if (change.NewValue is not LargeUnivItemData r)
            return;

        RenderStyle.SetValue(r.renderStyle);
        returnToItemDisplay();
        ancestorPanel.OrNull()?.Refresh();
        var a = r.archetype;
        dummyBoosterCollectionItemDisplay?.SetCollectionItemData(a?.Composition);
        BannedItemButton?.card = a;
        subRenderer.DismissIfExists();
        subRenderer = null;
        openPackButtonEnabled = a?.TryGetOne<ProductComponent>() is { IsPack: true } or { IsDeck: true } or { IsBundle: true };
        if (a is null)
        {
            showOpenPackButton(false);
            return;
        }

        var madePrize = showPictureAndLabels(r, a);
        if (r.renderStyle != RenderStyles.Shop && !madePrize && TutorialAnchor.ActiveSelf)
            countForTheOpenButton(a);
        else if (r.renderStyle != RenderStyles.Shop && !madePrize)
            refreshCounts(a, r.count, ownedShowsRecordCount: a.IsCurrency());
        else if (a.TryGetOne<RewardCardStack>() is { } reward)
        {
            dismissOwnedLocked();
            ownedPanel = ownedPanel.OrNull() ?? OwnedPanel.Create(OwnedPanelAnchor);
            deltaPanel.DismissIfExists();
            deltaPanel = null;
            ownedPanel.Init(reward.CardCount);
            placeCounts();
        }

        infoWanted = false;
        switch (r.renderStyle)
        {
            case RenderStyles.Shop:
                UpdateModifiedLegalIcon();
                GetComponent<ViewThemeDeckContentsButton>()?.SetThemeDeckData(a);
                if (descriptionPanel.Exists())
                    SetDescriptionText();
                infoWanted = true;
                break;
            case RenderStyles.DetailDisplay or RenderStyles.Collection:
                UpdateModifiedLegalIcon();
                infoWanted =
                    r.renderStyle == RenderStyles.DetailDisplay && !string.IsNullOrEmpty(a.Attributes.Peek(GameAttributes.Description)?.ID);
                break;
        }
        if (r.renderStyle == RenderStyles.Collection)
        {
            showTagPanel(a);
            showOpenPackButton(a);
        }
        else
            showOpenPackButton(false);
        if (r.renderStyle == RenderStyles.TournamentReward)
            formatIcon.SceneObject.SetActive(false);
        updateInfoButtons(a);
        updateNewMark(a);
    }

    /// <summary>True when the item is a prize, whose counts are its stack's.</summary>
    private bool showPictureAndLabels(LargeUnivItemData r, ArchetypeComponent a)
    {
        validFormats = a.GetValidFormatsForArchetype();
        if (a.TryGetOne<CardTypeData>() is not null)
            setLabels(("", "", ""));
        else if (a.IsCurrency())
            setLabels(ItemLabels.Currency(r.currencyType));
        else
            setLabels(ItemLabels.Of(a, archUtil));
        Background?.Visible.SetValue(a.TryGetOne<CardTypeData>() is null);

        var shop = r.renderStyle == RenderStyles.Shop;
        var packStyle =
            a.TryGetOne<CardSetData>()?.Set == SetCodes.RewardItems ? UnivSubRenderStyle.Resources
            : shop ? UnivSubRenderStyle.URL
            : UnivSubRenderStyle.Default;
        subRenderer = UnivSubRenderFactory.Create(
            a,
            new(
                UnivRenderSize.Large,
                ItemSubRenderAnchor,
                shop ? UnivSubRenderStyle.URL : UnivSubRenderStyle.Default,
                packStyle,
                Front,
                Currencies: true,
                r.currencyType
            )
        );
        if (subRenderer is not UnivPrizeSubRender)
            return false;

        if (r.renderStyle != RenderStyles.TournamentReward)
            RenderStyle.SetValue(RenderStyles.NonTrade);
        return true;
    }

    private void refreshCounts(ArchetypeComponent a, int count, bool ownedShowsRecordCount)
    {
        TradeUtil.CalculateOwnedCounts(a.ArchetypeID, out var unlocked, out var locked);
        totalAmount = unlocked + locked;
        if (locked < 1)
        {
            dismissOwnedLocked();
            ownedPanel = ownedPanel.OrNull() ?? OwnedPanel.Create(OwnedPanelAnchor);
            // Named, as on the other views of an item, so that the count is not a bare number where its neighbours show icons.
            ownedPanel.SetCaption(OwnedPanel.OwnedCaption);
            ownedPanel.Init(ownedShowsRecordCount ? count : unlocked);
        }
        else
        {
            ownedPanel.DismissIfExists();
            ownedPanel = null;
            ownedLockedPanel = ownedLockedPanel.OrNull() ?? OwnedLockedPanel.Create(OwnedPanelAnchor);
            ownedLockedPanel.Init(unlocked, locked);
        }
        deltaPanel.OrNull()?.Init(count);
        // In the collection an item that the player owns none of is drawn in grey, as its cards are.
        if (RenderStyle.Value == RenderStyles.Collection && !a.IsCurrency())
            UnownedGrey.Apply(subRenderer, unlocked == 0 && locked == 0);
    }

    /// <summary>
    /// While the tutorial points at the item its counts stay hidden, but the open button, which the tutorial's next step clicks,
    /// still needs to know that the player owns a copy.
    /// </summary>
    private void countForTheOpenButton(ArchetypeComponent a)
    {
        TradeUtil.CalculateOwnedCounts(a.ArchetypeID, out var unlocked, out var locked);
        totalAmount = unlocked + locked;
    }

    private bool openPackButtonShown => Selected.Value && openPackButtonEnabled && totalAmount > 0;

    /// <summary>The open button follows the shown product; its controller enables it while the player owns a copy.</summary>
    private void showOpenPackButton(ArchetypeComponent a)
    {
        if (OpenPackButton is null)
            return;
        OpenPackButton.ProductID = a.ArchetypeID;
        OpenPackButton.GetComponent<SubscriptionProvider>()?.SetData(a.Composition);
        showOpenPackButton(openPackButtonShown);
    }

    private void showOpenPackButton(bool shown)
    {
        if (OpenPackButton is null)
            return;
        OpenPackButton.SceneObject.SetActive(shown);
        placeCounts();
    }

    private void updateInfoButtons(ArchetypeComponent a)
    {
        var showInfo = infoWanted && !timeLockedArchetypes.IsTimeLocked(a.ArchetypeID);
        InfoButton.SceneObject.SetActive(showInfo && currentDisplay == PanelDisplay.Item);
        InfoButtonReturn.SceneObject.SetActive(showInfo && currentDisplay == PanelDisplay.Description);
    }

    private void updateNewMark(ArchetypeComponent a)
    {
        if (Finder.FindOrThrow<NewCollectionItems>().IsNew(a.ArchetypeID))
        {
            if (!NewItemNotificationDisplay.Exists())
                NewItemNotificationDisplay = NewItemPanelControl.Create(NewItemNotificationAnchor);
        }
        else
        {
            NewItemNotificationDisplay.DismissIfExists();
            NewItemNotificationDisplay = null;
        }
    }

    private void renderStyleChanged(object? sender, ValueChangeEventArgs<RenderStyles> change)
    {
        switch (change.NewValue)
        {
            case RenderStyles.Shop or RenderStyles.Collection:
                deltaPanel.DismissIfExists();
                deltaPanel = null;
                break;
            case RenderStyles.TradeAllItems or RenderStyles.TradeCollection:
                deltaPanel = deltaPanel.OrNull() ?? DeltaPanel.Create(DeltaPanelAnchor);
                deltaPanel.RenderType.SetValue(
                    change.NewValue == RenderStyles.TradeAllItems ? DeltaPanel.RenderTypes.Gain : DeltaPanel.RenderTypes.Loss
                );
                break;
        }
        placeCounts();
        scaleSmallLines();
    }

    private void tutorialStateChanged(object? sender, ValueChangeEventArgs<TutorialStep> change)
    {
        var step = change.NewValue;
        TutorialAnchor.SetActive(step.enabled);
        if (!step.enabled)
        {
            // A reused cell that shows another item answers no step of the item it showed before.
            GetComponent<ClickStepSubscriber>()?.stepTargets = [];
            OpenPackButton?.GetComponent<ClickStepSubscriber>()?.stepTargets = [];
            return;
        }

        // The tutorial lives beside the list, not above it: its step subscribers here are handed its model.
        var tutorial = HandleCollectionSceneTutorialData.Find()?.Model;
        var kontEvent = new KontagentEvent(TutorialEventName, TutorialEventCategory, TutorialEventScreen, TutorialEventTarget);
        var click = SceneObject.GetOrAddComponent<ClickStepSubscriber>();
        click.UpdateClickStepWithKonagent(step.stepNumber, kontEvent);
        if (tutorial is not null)
            click.Follow(tutorial);
        if (OpenPackButton is not null)
        {
            var open = OpenPackButton.SceneObject.GetOrAddComponent<ClickStepSubscriber>();
            open.UpdateTargetStepManually(step.stepNumber + 1);
            if (tutorial is not null)
                open.Follow(tutorial);
        }
        if (TagItemPanelAnchor?.SceneObject.ActiveSelf == true)
            TagItemPanelAnchor.SceneObject.SetActive(false);
    }

    private void selectedChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (record is { } r)
            SelectionGlow.Visible.SetValue(change.NewValue && r.renderStyle != RenderStyles.Collection);
        if (record is { renderStyle: RenderStyles.Collection })
            showOpenPackButton(openPackButtonShown);
    }

    /// <summary>The scale of the lines over and under the name in the collection's row, which shows the view smallest.</summary>
    [Authored]
    public float CollectionLinesScale = 1f;

    /// <summary>The lines over and under the name stand larger in the collection's row, and as built everywhere else.</summary>
    private void scaleSmallLines()
    {
        var scale = RenderStyle.Value == RenderStyles.Collection ? CollectionLinesScale : 1f;
        foreach (var line in (ReadOnlySpan<FuiLabel?>)[TopText, BotText])
            if (line is not null && line.Transform.LocalScale.X != scale)
                line.Transform.LocalScale = Vector3.One * scale;
    }

    private void setLabels((string? Top, string? Middle, string? Bottom) labels)
    {
        TopText?.Text.SetValue(labels.Top);
        MidText?.Text.SetValue(labels.Middle);
        BotText?.Text.SetValue(labels.Bottom);
    }

    public (string?, string?, string?) GenerateGameplayItemLabels(ArchetypeComponent a, ProductTypes type) => ItemLabels.Gameplay(a, type);

    public (string?, string?, string?) GenerateCardItemLabels(ArchetypeComponent a, ProductTypes type) => ItemLabels.Cards(a, type);

    public (string?, string?, string?) GenerateAvatarItemLabels(ArchetypeComponent a) => ItemLabels.Avatar(a, archUtil);

    public static (string?, string?, string?) GenerateRewardItemLabels(string labelKey) => ItemLabels.Reward(labelKey);
}
