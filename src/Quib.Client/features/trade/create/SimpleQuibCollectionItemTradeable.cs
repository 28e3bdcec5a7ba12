namespace jux.trade;

/// <summary>
/// The card tile of the trade dialog's collection: the collection's tile, whose spinner follows the copies of the card in the trade,
/// with three tag toggles on the front card of a carousel (for trade, wanted and for review). A pressed toggle tags or untags the card
/// on the server, the first time with a hint; the toggles mirror the server's tags every frame, so a refused tag falls back.
/// </summary>
public sealed class SimpleQuibCollectionItemTradeable : SimpleQuibCollectionItem
{
    public const string TemplatePath = "trade/TradeCollectionCard";

    /// <summary>Shows the copies of the card's own stack instead of those the player owns.</summary>
    [Authored]
    public bool UseDeckCount;

    /// <summary>The parent of the three toggles; hidden at start, and along with the card picture.</summary>
    [Authored(Optional = true)]
    public SceneObject? TagButtonsRoot;

    [Authored]
    public ToggleButton TradeButton = null!;

    [Authored]
    public ToggleButton WantedButton = null!;

    [Authored]
    public ToggleButton ReviewButton = null!;

    private Vector3 cachedPosition = Vector3.Zero;
    private CarouselItemAnimator? carouselItemAnimator;
    private MessageCenterBehaviour? message;
    private bool tagDisplayInitiallySet;
    private bool inEscrow;
    private bool lastSelected;
    private int lastTradeCount = int.MaxValue;
    private int lastMaxCount = int.MaxValue;
    private bool dirtyModel;

    public SimpleQuibCollectionItemTradeable() => hasToggle = true;

    /// <summary>The copies of the card in the trade and the most that may go, when the tile shows a card.</summary>
    private TradeCardStack? tradeCard => (Data as ArchetypeComponent)?.Composition?.TryGetOne<TradeCardStack>();

    private CardStack? cardStack => (Data as ArchetypeComponent)?.Composition?.TryGetOne<CardStack>();

    private ToggleButton[] toggles => [TradeButton, WantedButton, ReviewButton];

    /// <summary>The card may be tagged for trade: the player holds a free copy of it, or has it in an open lot.</summary>
    public bool TradeButtonState =>
        Data is ArchetypeComponent shown && (TradeUtil.GetOwnedUnlockedCount(shown.ArchetypeID) >= 1 || inEscrow);

    /// <summary>Whether the tile showed the tag toggles when it was last placed.</summary>
    public bool TagsShown => WantedButton.Show;

    protected override void awake()
    {
        base.awake();
        Transform.AddListener<FHWElementChanged>(stopBubbling);
        if (Spinner is { } spinner && tradeCard is { } stack)
            spinner.MaxValue = stack.MaxCount;
    }

    protected override void start()
    {
        base.start();
        (TradeButton.Text, WantedButton.Text, ReviewButton.Text) = (TradeTexts.TagForTrade, TradeTexts.TagWanted, TradeTexts.TagReview);
        foreach (var toggle in toggles)
        {
            toggle.AddListener<ButtonClicked>(handleFlagButtonClicked);
            toggle.AddListener<ButtonStateChanged>(HandleMouseEnteredEvent);
            toggle.Transform.AddListener<MouseClickEvent>(stopBubbling);
        }
        carouselItemAnimator = GetComponentInParent<CarouselItemAnimator>();
        message = Finder.TryFind<MessageCenterBehaviour>();
        message?.AddListener<ProductsFulfilled>(handleProductsFulfilled);
        TagButtonsRoot?.SetActive(false);
        inEscrow = Data is ArchetypeComponent shown && TradeUtil.InEscrow(shown.ArchetypeID);
    }

    protected override void onDestroy()
    {
        Transform.RemoveListener<FHWElementChanged>(stopBubbling);
        foreach (var toggle in toggles)
        {
            toggle.RemoveListener<ButtonClicked>(handleFlagButtonClicked);
            toggle.RemoveListener<ButtonStateChanged>(HandleMouseEnteredEvent);
            toggle.Transform.RemoveListener<MouseClickEvent>(stopBubbling);
        }
        message?.RemoveListener<ProductsFulfilled>(handleProductsFulfilled);
        base.onDestroy();
    }

    protected override void OnFrame()
    {
        if (tradeCard is { } stack && stack.TradeCount != lastTradeCount)
            (dirtyModel, lastTradeCount) = (true, stack.TradeCount);
        // The tile outlives a listing of its panel, which may give its stack another most; new owned counts draw once delivered.
        if (tradeCard is { } held && held.MaxCount != lastMaxCount)
        {
            lastMaxCount = held.MaxCount;
            Spinner?.MaxValue = held.MaxCount;
        }

        if (Data is not null && dirtyModel)
            refresh();

        var flags =
            cardStack is { } shown && ArchetypeFlagsData.Instance.AllArchetypeFlags.TryGetValue(shown.Guid, out var found) ? found : null;
        TradeButton.Selected = flags is { ForTrade: > 0 };
        WantedButton.Selected = flags is { Wanted: > 0 };
        ReviewButton.Selected = flags is { Review: > 0 };

        if (Selected != lastSelected)
        {
            lastSelected = Selected;
            HandleSelectionChanged();
        }

        if (!tagDisplayInitiallySet || (carouselItemAnimator.Exists() && Transform.LocalPosition != cachedPosition))
            placeToggles();
    }

    protected override void createCard()
    {
        currentItem = CardRendererTemplate.InstantiateAndZero(CardAnchor)!.GetComponentOrThrow<BaseCardRenderer>();
        highlight ??= currentItem.highlight;
        currentItem.AddToHiddenObjects(TagButtonsRoot, qtyItemRoot);
    }

    protected override void HandleDataChange()
    {
        SetUseCurrentCardCount(UseDeckCount);
        base.HandleDataChange();
        dirtyModel = true;
        if (Spinner is { } spinner && tradeCard is { } stack)
            spinner.MaxValue = stack.MaxCount;
    }

    protected override void HandleSelectionChanged()
    {
        if (!currentItem.Exists())
            return;

        currentItem.Selected = Selected;
        Spinner?.SceneObject.SetActive(Selected);
        clearNewItemNotification();
        highlight?.SetActive(Selected);
    }

    /// <summary>A step of the spinner is handed on, from the tile's parent, as a step of this tile.</summary>
    protected override void handleSpinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        changed.StopBubbling();
        Transform.Parent?.DispatchEvent(new AdjustableNumberSpinner.SpinnerChangedEvent(changed.currentValue, changed.delta, this));
    }

    /// <summary>
    /// A toggle was pressed, and has changed its state already: the card is tagged or untagged on the server, with the hint of the tag
    /// while its preference is on. A card that the player can neither offer nor holds in an open lot is not tagged for trade.
    /// </summary>
    public void handleFlagButtonClicked(ButtonClicked clicked)
    {
        if (clicked.Button is not ToggleButton toggle || !toggle.Exists() || !toggles.Contains(toggle) || cardStack is not { } stack)
            return;

        var shown = stack.Archetype;
        if (toggle == TradeButton && !toggle.Selected)
            TradeTagUtil.UntagForTrade(shown);
        else if (toggle == TradeButton && TradeButtonState)
        {
            TradeTagUtil.TagForTrade(shown);
            hint(GamePrefs.TagForTradeHint, TradeTexts.ForTradeHintTitle, TradeTexts.ForTradeHintBody);
        }
        else if (toggle == TradeButton)
            hint(GamePrefs.TagNotTradeableHint, TradeTexts.RefusedHintTitle, TradeTexts.RefusedHintBody);
        else if (toggle == WantedButton && !toggle.Selected)
            TradeTagUtil.UntagAsWanted(shown);
        else if (toggle == WantedButton)
        {
            hint(GamePrefs.TagWantedHint, TradeTexts.WantedHintTitle, TradeTexts.WantedHintBody);
            TradeTagUtil.TagAsWanted(shown);
        }
        else if (!toggle.Selected)
            TradeTagUtil.UntagForReview(shown);
        else
        {
            hint(GamePrefs.TagReviewHint, TradeTexts.ReviewHintTitle, TradeTexts.ReviewHintBody);
            TradeTagUtil.TagForReview(shown);
        }
    }

    /// <summary>A toggle under the pointer names its tag in the tooltip; one that the pointer leaves hides it.</summary>
    public void HandleMouseEnteredEvent(ButtonStateChanged changed)
    {
        if (changed.Button is not ToggleButton toggle)
            return;

        if (toggle.State == ButtonStates.Over)
            FTPTooltip.ShowText(L.LT(toggle.Text), toggle);
        else
            FTPTooltip.HideText();
    }

    // Draws the card anew: the copies in the trade on the spinner, and the owned and locked counts.
    private void refresh()
    {
        dirtyModel = false;
        if (!currentItem.Exists())
            createCard();
        currentItem!.Data = Data;
        SetUseCurrentCardCount(UseDeckCount);
        Spinner?.CurrentValue = tradeCard?.TradeCount ?? 0;
        SetLockedUnlockedCardCounts();
        // Cards are asked for because the player lacks them: on the asked side they are drawn in colour, owned or not.
        if (GetComponentInParent<TradeDisplayPanel>() is { IsOwnedPanel: false })
            greyUnowned(false);
        checkForNewItemStatus();
    }

    // Only the carousel's front card shows the toggles, for trade only when the card can be tagged so; their root shows with the
    // card's picture. The toggles tag the player's own cards, so the side of a private trade that lists what the partner may give
    // shows none: there the cards are the partner's.
    private void placeToggles()
    {
        tagDisplayInitiallySet = true;
        cachedPosition = Transform.LocalPosition;
        var front =
            carouselItemAnimator.Exists()
            && carouselItemAnimator.IsFrontCarouselItem(cachedPosition)
            && GetComponentInParent<TradeCollectionTabPanel>() is not { IsOwnedPanel: false, Model.IsPrivateTrade: true };
        show(ReviewButton, front);
        show(WantedButton, front);
        show(TradeButton, front && TradeButtonState);
    }

    // A hidden toggle takes its mark along, which the button's own switch would leave in place.
    private static void show(ToggleButton toggle, bool shown)
    {
        toggle.Show = shown;
        toggle.SceneObject.SetActive(shown);
    }

    private void handleProductsFulfilled(ProductsFulfilled fulfilled) => dirtyModel = true;

    private static void hint(BoolPrefDefinition preference, string titleKey, string messageKey)
    {
        if (preference.Value)
            Finder.FindOrThrow<HintPopupManager>().HintPopup(preference, titleKey, messageKey, null);
    }

    private static void stopBubbling(FHWElementChanged changed) => changed.StopBubbling();

    private static void stopBubbling(MouseClickEvent click) => click.StopBubbling();
}
