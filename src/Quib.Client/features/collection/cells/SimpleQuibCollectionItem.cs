using System.Globalization;

namespace jux.collection;

/// <summary>
/// The card cell of the collection and deck-building lists: one card drawn whole, with its copies (tradable and trade-locked
/// apart when some are locked), the mark of a new card, a highlight while chosen, a spinner that moves copies into and out of the
/// deck being built, the banned-card button and the mark of a card that the modified format does not allow. A missing part of
/// the cell's template is simply not shown.
/// </summary>
public class SimpleQuibCollectionItem : BaseItemRenderer, IDeckStackRenderer
{
    public const string infinite = "∞";

    private const int SpinnerMaximum = 99;
    private const int BasicEnergyMaximum = 99;
    private const int CopiesMaximum = 4;
    private const float CaptionGap = 6f;

    [Authored]
    public SceneObject CardRendererTemplate = null!;

    [Authored]
    public Transform CardAnchor = null!;

    [Authored(Optional = true)]
    public SceneObject? CardQtyAnchor;

    [Authored(Optional = true)]
    public SceneObject? TradeableAnchor;

    [Authored(Optional = true)]
    public TriggeredInstantiator? cardAmountSpinnerInstantiator;

    [Authored(Optional = true)]
    public JuxFTPTextArea? cardCount;

    /// <summary>
    /// Names the single count where it counts the copies owned, so that it is no bare number beside the tradable and locked counts
    /// of other cards; the two stand together in the middle of their plate. The infinite mark and the copies left need no name.
    /// </summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? cardCountCaption;

    [Authored(Optional = true)]
    public JuxFTPTextArea? tradeableCountText;

    [Authored(Optional = true)]
    public JuxFTPTextArea? lockedCountText;

    [Authored(Optional = true)]
    public SceneObject? highlight;

    [Authored(Optional = true)]
    public CardBannedInfoClickBehaviour? bannedItemButtonRoot;

    [Authored(Optional = true)]
    public NineSliceStretchable? modifiedInvalidIcon;

    [Authored]
    public bool hasToggle = true;

    [Authored(Optional = true)]
    public Transform? NewItemNotificationAnchor;

    [Authored(Optional = true)]
    public SceneObject? NewItemNotificationDisplay;

    /// <summary>Hidden along with the card picture, as long as the picture is hidden.</summary>
    [Authored(Optional = true)]
    public SceneObject? qtyItemRoot;

    [Authored]
    public bool BasicSelectionOnly;

    /// <summary>
    /// Counts the copies that are not yet in the deck being built, as the deck builder's collection does, and draws the card grey
    /// once none is left.
    /// </summary>
    [Authored]
    public bool ShowsCopiesLeft;

    protected FormatLegalityProvider formatProvider = null!;
    protected ArchetypesUtil archUtil = null!;
    protected BaseCardRenderer? currentItem;
    protected AdjustableNumberSpinner? cardAmountSpinner;
    protected NewItemBehaviour? newItemInstance;
    protected NineSliceStretchable? highlightRenderer;

    /// <summary>The copies of cards of this name in the deck being built; 0 while none was counted.</summary>
    protected int totalListCount;
    private bool useCurrentCardCount;
    private bool modifiedStatusShown;
    private bool newSet;

    /// <summary>Shows the copies of the card's own stack, as a deck list does, instead of what the player owns.</summary>
    public bool UseCurrentCardCount
    {
        get => useCurrentCardCount;
        set => SetUseCurrentCardCount(value);
    }

    public BaseCardRenderer? CardRenderer => currentItem.OrNull();

    public NewItemBehaviour? NewMarker => newItemInstance.OrNull();

    public AdjustableNumberSpinner? Spinner => cardAmountSpinner.OrNull();

    public bool HighlightShown => highlight is { ActiveSelf: true };

    protected ArchetypeComponent? card => Data as ArchetypeComponent;

    private int cardCountOfStack => card?.TryGetOne<CardStack>()?.CardCount ?? 0;

    public void SetUseCurrentCardCount(bool value)
    {
        if (value == useCurrentCardCount)
            return;

        useCurrentCardCount = value;
        if (Data is not null)
            SetLockedUnlockedCardCounts();
    }

    /// <summary>From now on marks this card when the modified format does not allow it.</summary>
    public void showModifiedStatus()
    {
        modifiedStatusShown = true;
        refreshModifiedStatus();
    }

    public void reloadData() => HandleDataChange();

    public void SetLockedUnlockedCardCounts()
    {
        if (Data is EntityNode)
        {
            CardQtyAnchor?.SetActive(false);
            TradeableAnchor?.SetActive(false);
            return;
        }
        if (card is not { } shown)
            return;

        var count = cardCountOfStack;
        if (UseCurrentCardCount)
        {
            greyUnowned(false);
            showSingleCount(count == CardStack.Unlimited ? infinite : number(count));
            return;
        }

        if (ShowsCopiesLeft && Finder.TryFind<QuibDeckBuilderCollectionController>() is { } builder)
        {
            var left = builder.RemainingCount(shown);
            greyUnowned(left == 0);
            showSingleCount(left == CardStack.Unlimited ? infinite : Amounts.Times(left));
            return;
        }

        var group =
            Finder.TryFind<ICollapsedCardsCache>() is { } collapsed && shown.IsEnergy() ? collapsed.GetCardStackForArchetype(shown) : null;
        int unlocked,
            locked;
        if (group is not null)
            TradeUtil.CalculateOwnedCounts(group, out unlocked, out locked);
        else
            TradeUtil.CalculateOwnedCounts(shown.ArchetypeID, out unlocked, out locked);
        greyUnowned(unlocked == 0 && locked == 0);

        var free = shown.IsFreeEnergy();
        if (locked > 0 && !free)
        {
            CardQtyAnchor?.SetActive(false);
            TradeableAnchor?.SetActive(true);
            tradeableCountText?.Text = number(unlocked);
            lockedCountText?.Text = number(locked);
            TradeableAnchor
                ?.GetComponent<BasicStringUITooltipReceiver>()
                ?.TooltipText = L.LT(OwnedLockedPanel.CountsTooltip, unlocked, locked);
        }
        else if (locked > 0)
            showSingleCount(infinite);
        else if (count != CardStack.Unlimited && !free)
            showSingleCount(number(group is not null ? unlocked : count), owned: true);
        else
            showSingleCount(infinite);
    }

    public void refreshModifiedStatus()
    {
        if (modifiedInvalidIcon is null)
            return;

        var invalid = modifiedStatusShown && card is { } shown && !formatProvider.IsModifiedLegal(shown.ArchetypeID);
        modifiedInvalidIcon.SceneObject.SetActive(invalid);
    }

    /// <summary>
    /// Marks a new card. A reused cell first gives up the marker of the card it showed before, which stays among the new cards
    /// until the player looks at that card itself.
    /// </summary>
    public void checkForNewItemStatus()
    {
        if (newItemInstance.Exists() && card is { } current && newItemInstance.ArchetypeID != (Guid)current.ArchetypeID)
            destroyNewMarker();

        if (
            card is { } shown
            && !newItemInstance.Exists()
            && NewItemNotificationDisplay is not null
            && Finder.TryFind<NewCollectionItems>()?.IsNew(shown.ArchetypeID) == true
        )
        {
            newItemInstance = NewItemNotificationDisplay.Instantiate().GetComponentOrThrow<NewItemBehaviour>();
            newItemInstance.ParentToAndZero(NewItemNotificationAnchor ?? Transform);
            newItemInstance.SetArchetypeID((Guid)shown.ArchetypeID);
            newItemInstance.SetShow(true);
        }
        newSet = true;
    }

    public void SetNewVisibility(bool shouldShow) => StartRoutine(showNewMarkerOnceChecked(shouldShow));

    public void clearNewItemNotification()
    {
        if (!newItemInstance.Exists() || !newItemInstance.Show)
            return;

        var id = newItemInstance.ArchetypeID;
        destroyNewMarker();
        var news = Finder.TryFind<NewCollectionItems>();
        if (news is not null && news.IsNew(new ArchetypeID(id)))
            news.Remove(new ArchetypeID(id));
    }

    public virtual void SetSelection(ArchetypeID? selectedID)
    {
        if (!currentItem.Exists())
            return;

        var same = selectedID is { } id && currentItem.Data is ArchetypeComponent drawn && drawn.ArchetypeID == id;
        if (cardAmountSpinner.Exists() && !BasicSelectionOnly)
        {
            cardAmountSpinner.SceneObject.SetActive(same);
            currentItem.Selected = true;
        }
        if (highlight is null)
            return;

        highlight.SetActive(hasToggle && same ? !highlight.ActiveSelf : same);
    }

    public void ForceSelection()
    {
        cardAmountSpinner.OrNull()?.SceneObject.SetActive(true);
        currentItem?.Selected = true;
        highlight?.SetActive(true);
    }

    /// <summary>Shows the copies of this card in a list of chosen cards.</summary>
    public virtual void UpdateListCount(IEnumerable<ArchetypeComponent> selectionList)
    {
        if (card is not { } shown || selectionList.FirstOrDefault(each => each.ArchetypeID == shown.ArchetypeID) is not { } listed)
            return;

        var count = listed.TryGetOne<CardStack>()?.CardCount ?? 0;
        cardCount?.Text = count == CardStack.Unlimited ? infinite : number(count);
        cardAmountSpinner.OrNull()?.CurrentValue = totalListCount != 0 ? totalListCount : count;
    }

    /// <summary>Counts the copies of cards of this name in the deck being built, for the spinner.</summary>
    public virtual void SetCardStackForSpinnerCount(DeckBuilderStacks cardStacks)
    {
        if (!cardAmountSpinner.Exists() || card is not { } shown)
            return;

        var name = shown.TryGetOne<NameLookup>()?.Name;
        var sameName = cardStacks
            .Stacks.Values.Where(stack => stack.Archetype.TryGetOne<NameLookup>()?.Name == name)
            .Sum(stack => stack.CardCount);
        totalListCount = sameName != 0 ? sameName : cardCountOfStack;
        cardAmountSpinner.CurrentValue = totalListCount;
    }

    public void SetZoom()
    {
        if (card is { } shown)
            Transform.DispatchEvent(new QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemZoom(shown));
    }

    public void SetTooltip(string text)
    {
        foreach (var receiver in SceneObject.GetComponentsInChildren<BasicStringUITooltipReceiver>(includeInactive: true))
            receiver.TooltipText = text;
        foreach (var tooltip in SceneObject.GetComponentsInChildren<Generic3dTooltip>(includeInactive: true))
            tooltip.Text = text;
        foreach (var press in SceneObject.GetComponentsInChildren<UIPressTooltip>(includeInactive: true))
            press.TooltipString = text;
    }

    protected override void awake()
    {
        formatProvider = Finder.FindOrThrow<FormatLegalityProvider>();
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        createCard();
        highlightRenderer = highlight?.GetComponent<NineSliceStretchable>();
        if (cardAmountSpinnerInstantiator?.Instantiate() is not { } spinner)
            return;

        cardAmountSpinner = spinner.GetComponentOrThrow<AdjustableNumberSpinner>();
        cardAmountSpinner.SceneObject.SetActive(false);
        cardAmountSpinner.Transform.AddListener<AdjustableNumberSpinner.SpinnerChangedEvent>(handleSpinnerChanged);
        cardAmountSpinner.StartingValue = 0;
        cardAmountSpinner.MinValue = 0;
        cardAmountSpinner.MaxValue = SpinnerMaximum;
    }

    protected override void onDestroy()
    {
        if (cardAmountSpinner.Exists())
            cardAmountSpinner.Transform.RemoveListener<AdjustableNumberSpinner.SpinnerChangedEvent>(handleSpinnerChanged);
    }

    protected virtual void createCard()
    {
        currentItem = CardRendererTemplate.Instantiate().GetComponentOrThrow<BaseCardRenderer>();
        currentItem.ParentToAndZero(CardAnchor);
        currentItem.AddToHiddenObjects(qtyItemRoot);
    }

    protected override void HandleDataChange()
    {
        if (Data is not ArchetypeComponent shown || !currentItem.Exists())
            return;

        currentItem.Data = shown;
        currentItem.GetComponent<SubscriptionProvider>()?.SetData(shown.Composition!);
        SetLockedUnlockedCardCounts();
        refreshModifiedStatus();
        bannedItemButtonRoot?.Setcard(shown);
        if (Finder.TryFind<QuibDeckBuilderDeckDataSource>() is { } deck)
            SetCardStackForSpinnerCount(deck.DeckStacks);
        else
            cardAmountSpinner.OrNull()?.CurrentValue = totalListCount != 0 ? totalListCount : cardCountOfStack;
        checkForNewItemStatus();
    }

    /// <summary>
    /// A cell that its list marks chosen glows, also one reused for a card that was chosen before it left the view; one no longer
    /// chosen hides its glow and spinner.
    /// </summary>
    protected override void HandleSelectionChanged()
    {
        if (!Selected)
            SetSelection(null);
        else if (currentItem.Exists())
            highlight?.SetActive(true);
    }

    protected virtual void handleSpinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        if (!cardAmountSpinner.Exists() || card is not { } shown)
            return;

        cardAmountSpinner.MaxValue = shown.IsBasicEnergy() ? BasicEnergyMaximum : CopiesMaximum;
        Transform.DispatchEvent(new QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemMove(shown, changed.delta));
        cardAmountSpinner.CurrentValue = totalListCount != 0 ? totalListCount : cardCountOfStack;
    }

    private void showSingleCount(string text, bool owned = false)
    {
        TradeableAnchor?.SetActive(false);
        CardQtyAnchor?.SetActive(true);
        cardCount?.Text = text;
        if (cardCount is null || cardCountCaption is null)
            return;

        cardCountCaption.SceneObject.SetActive(owned);
        var (caption, count) = (owned ? cardCountCaption.TextSize.X + CaptionGap : 0f, cardCount.TextSize.X);
        // The caption hangs from its right edge, the count from its middle.
        cardCountCaption.Transform.LocalPosition = cardCountCaption.Transform.LocalPosition.WithX((caption - count) / 2f - CaptionGap);
        cardCount.Transform.LocalPosition = cardCount.Transform.LocalPosition.WithX(caption / 2f);
    }

    /// <summary>A card that the player owns no copy of is drawn in grey.</summary>
    protected void greyUnowned(bool grey) =>
        currentItem.OrNull()?.Front?.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(grey);

    private void destroyNewMarker()
    {
        newItemInstance.OrNull()?.SceneObject.Destroy();
        newItemInstance = null;
    }

    private IEnumerator showNewMarkerOnceChecked(bool shouldShow)
    {
        while (!newSet)
            yield return null;

        newItemInstance.OrNull()?.SetShow(shouldShow);
    }

    private static string number(int count) => count.ToString(CultureInfo.InvariantCulture);
}
