using jux.rewards;
using static jux.decks.DeckValidationFormats;

namespace jux.cards.items;

/// <summary>
/// The large view of any item: its picture, three lines that name its kind, its name and its series, its format, its owned counts, and
/// behind an info button its description or, for a pack, its marquee and rarity rows. The collection's carousel, the shop's chosen
/// product and the item zoom show it.
/// </summary>
public sealed class LargeUnivItemRenderer : EzListItemRenderer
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

    /// <summary>The start of the keys that a format mark shows under the pointer: the format's name and what it allows.</summary>
    public const string FormatMarkKey = "collection.formatmark.";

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
    private Panel? ancestorPanel;
    private TimeLockedArchetypesProvider timeLockedArchetypes = null!;
    private DummyBoosterCollectionItemDisplay? dummyBoosterCollectionItemDisplay;
    private ArchetypesUtil? _archUtil;
    private FuiControl? subRenderer;
    private object? drawnRecord;
    private bool infoWanted;
    private bool openPackButtonEnabled;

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
    private bool countsKeepRight => MarksBesideCounts || OpenPackButton is { SceneObject.ActiveSelf: true } || counts.ShowsDelta;

    public OwnedPanel? Owned => counts.Owned;

    public OwnedLockedPanel? OwnedLocked => counts.OwnedLocked;

    public DescriptionPanel? Description => descriptionPanel.OrNull();

    public ItemTagData? TagData => tagPanel.TagData;

    public FuiControl? SubRenderer => subRenderer.OrNull();

    public (string? Top, string? Middle, string? Bottom) Labels => (TopText?.Text.Value, MidText?.Text.Value, BotText?.Text.Value);

    private ArchetypesUtil archUtil => _archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();

    private ItemCountPanels counts => field ??= new(OwnedPanelAnchor, DeltaPanelAnchor);

    private ItemTagPanel tagPanel => field ??= new(TagItemPanelAnchor);

    private ItemFormatMark formatMark => field ??= new(formatIcon);

    private int totalAmount => counts.TotalAmount;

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
    /// The open button, the gain or loss and the marks of a view around come and go only with the item, its style, its selection and
    /// the list's enabling of its buttons, which each place the counts again.
    /// </summary>
    private void placeCounts() =>
        counts.Place(
            countsKeepRight,
            RenderStyle.Value == RenderStyles.Collection ? (CollectionCountsBesideX, CollectionCountsScale) : null
        );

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
        // While the tutorial points at the item its counts stay hidden, but the open button, which the tutorial's next step clicks,
        // still needs to know that the player owns a copy.
        if (r.renderStyle != RenderStyles.Shop && !madePrize && TutorialAnchor.ActiveSelf)
            counts.Count(a, out _, out _);
        else if (r.renderStyle != RenderStyles.Shop && !madePrize)
            refreshCounts(a, r.count, ownedShowsRecordCount: a.IsCurrency());
        else if (a.TryGetOne<RewardCardStack>() is { } reward)
        {
            counts.ShowPrize(reward.CardCount);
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
        MarkIfNew(a.ArchetypeID, NewItemNotificationAnchor);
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
        var (unlocked, locked) = counts.Refresh(a, count, ownedShowsRecordCount);
        // In the collection an item that the player owns none of is drawn in grey, as its cards are.
        if (RenderStyle.Value == RenderStyles.Collection && !a.IsCurrency())
            UnownedGrey.Apply(subRenderer, unlocked == 0 && locked == 0);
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

    private void renderStyleChanged(object? sender, ValueChangeEventArgs<RenderStyles> change)
    {
        counts.FollowStyle(change.NewValue);
        placeCounts();
        scaleSmallLines();
    }

    private void tutorialStateChanged(object? sender, ValueChangeEventArgs<TutorialStep> change)
    {
        var step = change.NewValue;
        TutorialAnchor.SetActive(step.enabled);
        if (!step.enabled)
        {
            ItemTutorialTargets.Release(SceneObject, OpenPackButton);
            return;
        }
        ItemTutorialTargets.Point(SceneObject, OpenPackButton, step.stepNumber);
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

    /// <summary>
    /// The zoom dialog has given a new record: a shown description follows it, and an item without one shows its picture.
    /// </summary>
    public void handleScrollDescriptionChanged()
    {
        if (!descriptionPanel.Exists())
            descriptionPanel = DescriptionPanel.Create(DescriptionAnchor);
        else if (currentDisplay == PanelDisplay.Description)
            SetDescriptionText();
        if (string.IsNullOrEmpty(record?.archetype?.Attributes.Peek(GameAttributes.Description)?.ID))
            ItemSubRenderAnchor.SceneObject.SetActive(true);
    }

    public void SetDescriptionText()
    {
        if (record is { archetype: not null } r && descriptionPanel.Exists())
            descriptionPanel.DescriptionText.SetValue(r.DescriptionText());
    }

    private void returnToItemDisplay()
    {
        descriptionPanel = descriptionPanel.OrNull() ?? DescriptionPanel.Create(DescriptionAnchor);
        currentDisplay = PanelDisplay.Item;
        descriptionPanel.Visible.SetValue(false);
        UpdateModifiedLegalIcon();
        ItemSubRenderAnchor.SceneObject.SetActive(true);
        InfoButton.SceneObject.SetActive(true);
        InfoButtonReturn.SceneObject.SetActive(false);
        // Only for a deck whose cards the button has: it would otherwise open nothing, or the deck that it was shown for before.
        if (GetComponent<ViewThemeDeckContentsButton>() is { ViewDeckButton: { } button } themeDeck)
            button.SetActive(CollectionAndProductsUtil.IsThemeDeck(record?.archetype) && themeDeck.Offers(record?.archetype));
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(showOwnedNextFrame());
    }

    private IEnumerator showOwnedNextFrame()
    {
        yield return null;
        OwnedPanelAnchor.SceneObject.SetActive(true);
    }

    private void showDescription()
    {
        descriptionPanel = descriptionPanel.OrNull() ?? DescriptionPanel.Create(DescriptionAnchor);
        currentDisplay = PanelDisplay.Description;
        SetDescriptionText();
        descriptionPanel.Visible.SetValue(true);
        UpdateModifiedLegalIcon();
        ItemSubRenderAnchor.SceneObject.SetActive(false);
        InfoButton.SceneObject.SetActive(false);
        InfoButtonReturn.SceneObject.SetActive(true);
        if (shouldHideViewThemeDeckContentsButton && GetComponent<ViewThemeDeckContentsButton>() is { ViewDeckButton: { } button })
            button.SetActive(false);
        OwnedPanelAnchor.SceneObject.SetActive(false);
    }

    private void onInfoReturnClicked(object? sender, ClickedEventArgs e)
    {
        NewItemNotificationDisplay.OrNull()?.SceneObject.SetActive(true);
        returnToItemDisplay();
        if (record?.archetype is { } arch)
            updateInfoButtons(arch);
    }

    private void onInfoClicked(object? sender, ClickedEventArgs e)
    {
        if (record?.archetype is not { } a)
            return;

        NewItemNotificationDisplay.OrNull()?.SceneObject.SetActive(false);
        if (!PackContentsPopup.TryOpen(DescriptionAnchor.GetComponent<OpenPopupBehaviour>(), a, archUtil))
            showDescription();
    }

    private void showTagPanel(ArchetypeComponent a)
    {
        if (!TutorialAnchor.ActiveSelf)
        {
            tagPanel.Show(a, Selected.Value);
            return;
        }
        counts.DismissOwnedLocked();
        tagPanel.Dismiss();
    }

    public void UpdateModifiedLegalIcon()
    {
        // A deck box, coins, a sleeve or a wardrobe item goes in no deck, so the collection and the detail view mark no format on it,
        // also when it comes back from its description; the shop marks every product from its formats.
        if (
            currentDisplay == PanelDisplay.Description
            || RenderStyle.Value is RenderStyles.Collection or RenderStyles.DetailDisplay
                && drawnRecord is LargeUnivItemData { archetype: { } item }
                && (item.IsGameplayItem() || item.IsAvatarItem())
        )
            SetFormatSpriteType("");
        else
            formatMark.Follow(validFormats);
    }

    public void SetFormatSpriteType(string spriteName) => formatMark.Show(spriteName);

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
