namespace jux.trade;

/// <summary>
/// Puts a trade together: the gold panel on the left holds what the player asks for, the blue one on the right what they offer, and
/// below them one of two collection panels lists what can go to the side that the pointer stands at: everything there is for the
/// request, the player's own free copies for the offer. A double click moves one copy in or out, with Control held four. Done
/// posts a public lot after its duration is chosen, a private lot at once, or a counter-offer; Cancel asks before throwing a trade away.
/// </summary>
public sealed class CreateTradeDialog : FuiDialog
{
    public const string TemplatePath = "trade/CreateTrade";

    /// <summary>Makes the title bar, with its cancel, full view and Done buttons, when the dialog is made.</summary>
    [Authored]
    public TriggeredInstantiator TitlebarFactory = null!;

    /// <summary>The arrow that slides between the two sides, made under the request's place when the dialog is made.</summary>
    [Authored]
    public SceneObject PointerTemplate = null!;

    /// <summary>The parent of the tile that follows a drag, and the depth at which it is drawn, in front of the dialog's parts.</summary>
    [Authored]
    public Transform DragItemDisplayPlane = null!;

    public CreateTradeTitlebar titlebar { get; private set; } = null!;

    /// <summary>Holds a wish to leave the screen until this dialog has asked about the unsent trade.</summary>
    [Authored]
    public CreateTradeDialogMediator CreateTradeMediator = null!;

    /// <summary>Make the gold side of what the player asks for, on the left, and the blue side of what they offer, on the right.</summary>
    [Authored]
    public TriggeredInstantiator TopLeftPanelFactory = null!;

    [Authored]
    public TriggeredInstantiator TopRightPanelFactory = null!;

    /// <summary>Make the collection panel of each side, in the same place, the first time the pointer goes to that side.</summary>
    [Authored]
    public TriggeredInstantiator AllCollectionPanelFactory = null!;

    [Authored]
    public TriggeredInstantiator OwnedCollectionPanelFactory = null!;

    /// <summary>The sides, made as the trade is set up.</summary>
    public SmallTradePanel requestPanel { get; private set; } = null!;

    public SmallTradePanel offerPanel { get; private set; } = null!;

    private CollectionTradePanel? allCollectionPanel;
    private CollectionTradePanel? ownedCollectionPanel;

    /// <summary>Every item that may be asked for: the source of the request. None until the pointer first goes to the request.</summary>
    public CollectionTradePanel? AllCollectionPanel => allCollectionPanel.OrNull();

    /// <summary>The player's own free copies: the source of the offer. None until the pointer first goes to the offer.</summary>
    public CollectionTradePanel? OwnedCollectionPanel => ownedCollectionPanel.OrNull();

    /// <summary>The places under each side where the arrow rests.</summary>
    [Authored]
    public Transform PointerPositionLeft = null!;

    [Authored]
    public Transform PointerPositionRight = null!;

    /// <summary>Played as the pointer moves to a side.</summary>
    [Authored]
    public string smallPanelClickSound = SoundIds.Press;

    /// <summary>The collection panel shown: the one of the side that the pointer stands at.</summary>
    public CollectionTradePanel CollectionPanel => collectionPanel(PointerPosition == PointerPositions.Right);

    public string requestPanelTitle { get; private set; } = "";

    public string offerPanelTitle { get; private set; } = "";

    public string allCollectionPanelTitle { get; private set; } = "";

    public string ownedCollectionPanelTitle { get; private set; } = "";

    public ButtonBase doneButton => titlebar.doneButton;

    [Authored]
    public SimpleToastMessage ToastMessageObject = null!;

    /// <summary>Says that the same card cannot stand on both sides of a trade.</summary>
    [Authored(Optional = true)]
    public SceneObject? IdenticalCardsLine;

    /// <summary>Says that Done waits for a card on each side, while one side holds none.</summary>
    [Authored(Optional = true)]
    public SceneObject? BothSidesLine;

    /// <summary>The frame round the dialog's parts, which hides with them while the full view, which has its own, is open.</summary>
    [Authored]
    public SceneObject DialogFrame = null!;

    /// <summary>Makes the full view of the trade, in front of the dialog, while the dialog's parts are hidden.</summary>
    [Authored]
    public TriggeredInstantiator Anchor_InspectTradeLotDialog = null!;

    private MessageCenterBehaviour? message;

    // Cards dragged between the collection and the sides; Done and what follows it; Cancel and leaving with an unsent trade.
    private TradeDragging dragging = null!;
    private TradePosting posting = null!;
    private TradeLeaving leaving = null!;

    /// <summary>The popup that asks how long a public lot stays up.</summary>
    public string ConfirmTradeCreationDialogTemplate { get; set; } = ConfirmTradeCreationDialog.TemplatePath;

    public CreateTradeModel? model { get; private set; }

    public TradeTypes TradeType { get; private set; }

    public TradePartner? tradePartner { get; private set; }

    /// <summary>The lot that a counter-offer answers.</summary>
    public TradeLot? Lot { get; private set; }

    /// <summary>Asks for the prices of a public lot as the dialog opens; Done waits for it.</summary>
    public LoadCreateLotPricesCommand? createPricesCommand => posting.createPricesCommand;

    public PointerPositions PointerPosition { get; private set; } = PointerPositions.NONE;

    /// <summary>Set once, when the dialog is made: the kind of trade, its partner and the tags they gave, and the lot countered.</summary>
    public void Init(
        TradeTypes type,
        TradePartner? partner = null,
        IEnumerable<ArchetypeFlagCounts>? partnerFlags = null,
        TradeLot? lot = null
    )
    {
        model = new CreateTradeModel(type, partner, lot, partnerFlags);
        (TradeType, tradePartner, Lot) = (type, partner, lot);
        if (partner is not null)
            message?.AddListener<ArchetypeFlagsRequested>(handlePartnerFlags);
        if (type == TradeTypes.Public)
            posting.AskPrices(model);
        titlebar.Init(
            type switch
            {
                TradeTypes.Private => L.LT(TradeTexts.CreatePrivateTitle, partner?.ShownName),
                TradeTypes.CounterOffer => L.LT(TradeTexts.CounterTitle, partner?.ShownName),
                _ => L.LT(TradeTexts.CreatePublicTitle),
            }
        );
        setPanelTitles(type, partner);
        // The sides are made here, once, and listened to once: a second set-up would count every move twice.
        requestPanel = TopLeftPanelFactory.Instantiate()!.GetComponentOrThrow<SmallTradePanel>();
        requestPanel.Init(PanelAccentColors.Gold, requestPanelTitle, model.RequestStacks);
        listenToSide(requestPanel, handleRequestPanelClicked, handleRequestDoubleClicked, handleRequestSpinner, dragging.RequestDragEnded);
        offerPanel = TopRightPanelFactory.Instantiate()!.GetComponentOrThrow<SmallTradePanel>();
        offerPanel.Init(PanelAccentColors.Blue, offerPanelTitle, model.OfferStacks);
        listenToSide(offerPanel, handleOfferPanelClicked, handleOfferDoubleClicked, handleOfferSpinner, dragging.OfferDragEnded);
        collectionPanel(owned: false);
        refreshDoneButtonDisplay();
        SetPointer(PointerPositions.Left);
        // The request's panels are ready at once; the pointer, already there, only settles.
        pointerArrived(PointerPositions.Left);
    }

    // A public trade's panels say plainly whose cards they hold; a private trade's and a counter-offer's name both traders.
    private void setPanelTitles(TradeTypes type, TradePartner? partner)
    {
        if (type == TradeTypes.Public || partner is null)
        {
            requestPanelTitle = L.LT(TradeTexts.RequestTitle);
            offerPanelTitle = L.LT(TradeTexts.OfferTitle);
            allCollectionPanelTitle = L.LT(TradeTexts.CollectionAll);
            ownedCollectionPanelTitle = L.LT(TradeTexts.CollectionOwned);
            return;
        }
        var player = TradeUtil.UserScreenName;
        requestPanelTitle = L.LT(TradeTexts.RequestFromTitle, player, partner.ShownName);
        offerPanelTitle = L.LT(TradeTexts.OfferToTitle, player, partner.ShownName);
        allCollectionPanelTitle = new TradeItemSelectionModel(ItemSelectionType.PrivateInExchangeFor)
        {
            PartnerName = partner.ShownName,
        }.SubFilterTitle;
        ownedCollectionPanelTitle = L.LT(TradeTexts.CollectionOwnedFor, partner.ShownName);
    }

    /// <summary>
    /// Points at a side, also the one already pointed at: the click sounds, the pointer slides over, and once it is there the other side
    /// dims and takes drops from the collection, and the side's collection panel is shown.
    /// </summary>
    public void SetPointer(PointerPositions position)
    {
        if (position == PointerPositions.NONE)
            return;
        PointerPosition = position;
        Sounds.Play(smallPanelClickSound);
        var left = position == PointerPositions.Left;
        pointer.AnimateTo(
            left ? PointerPositionLeft : PointerPositionRight,
            () =>
            {
                pointerArrived(position);
                askPartnerFlags();
            },
            left ? requestPanel.AccentColor : offerPanel.AccentColor
        );
    }

    private void pointerArrived(PointerPositions position)
    {
        if (!Exists)
            return;
        var left = position == PointerPositions.Left;
        requestPanel.SetPointed(left);
        offerPanel.SetPointed(!left);
        requestPanel.DragTargetEnable.SetValue(left);
        offerPanel.DragTargetEnable.SetValue(!left);
        (left ? OwnedCollectionPanel : AllCollectionPanel)?.SetVisible(false);
        collectionPanel(owned: !left).SetVisible(true);
    }

    /// <summary>The collection panel of a side, made, set up and listened to the first time it is asked for.</summary>
    private CollectionTradePanel collectionPanel(bool owned)
    {
        if ((owned ? OwnedCollectionPanel : AllCollectionPanel) is { } made)
            return made;
        var factory = owned ? OwnedCollectionPanelFactory : AllCollectionPanelFactory;
        var panel = factory.Instantiate()!.GetComponentOrThrow<CollectionTradePanel>();
        if (model is not null)
            panel.Init(
                owned ? CollectionTradePanel.DisplayModes.Owned : CollectionTradePanel.DisplayModes.All,
                owned ? ownedCollectionPanelTitle : allCollectionPanelTitle,
                model,
                applyTradeFilters: true
            );
        panel.TradeMoveItem += owned ? handleOwnedMoveItem : handleAllMoveItem;
        panel.DragStart += dragging.CollectionDragStarted;
        panel.DragEnd += owned ? dragging.OwnedDragEnded : dragging.AllDragEnded;
        panel.TabChosen += handleTabChosen;
        if (owned)
            ownedCollectionPanel = panel;
        else
            allCollectionPanel = panel;
        return panel;
    }

    private void listenToSide(
        SmallTradePanel side,
        EventHandler clicked,
        EventHandler<ItemEventArgs> doubleClicked,
        Action<AdjustableNumberSpinner.SpinnerChangedEvent> spinner,
        Action<DragEnded> dragEnded
    )
    {
        side.Clicked += clicked;
        side.DataSource.ItemDoubleClicked += doubleClicked;
        side.DataSource.OnSpinnerValueChanged = spinner;
        side.Transform.AddListener<DragStarted>(dragging.SideDragStarted);
        side.Transform.AddListener<DragEnded>(dragEnded);
    }

    private void stopListeningToSide(
        SmallTradePanel? side,
        EventHandler clicked,
        EventHandler<ItemEventArgs> doubleClicked,
        Action<DragEnded> dragEnded
    )
    {
        if (!side.Exists())
            return;
        side.Clicked -= clicked;
        side.DataSource.ItemDoubleClicked -= doubleClicked;
        side.Transform.RemoveListener<DragStarted>(dragging.SideDragStarted);
        side.Transform.RemoveListener<DragEnded>(dragEnded);
    }

    /// <summary>Shows the whole trade at full size in place of the dialog's parts, until it is closed.</summary>
    public void ExpandViewClicked()
    {
        if (model is null)
            return;
        setChildrenVisible(false);
        var inspect = Anchor_InspectTradeLotDialog.Instantiate()!.GetComponentOrThrow<InspectTradeDraftDialog>();
        inspect.Init(
            titlebar.TitleText.Value ?? "",
            CreateTradeModel.Counts(model.OfferStacks),
            CreateTradeModel.Counts(model.RequestStacks)
        );
        inspect.Close += handleInspectTradeDialogClose;
    }

    /// <summary>
    /// Shows or hides the title bar, both sides, the pointer and the collection panels. Shown again, only the panel of the side
    /// pointed at comes back: the full collection under the request on the left, the player's own under the offer on the right.
    /// </summary>
    public void setChildrenVisible(bool visible)
    {
        DialogFrame.SetActive(visible);
        titlebar.SceneObject.SetActive(visible);
        requestPanel.SceneObject.SetActive(visible);
        offerPanel.SceneObject.SetActive(visible);
        pointer.SceneObject.SetActive(visible);
        if (!visible || PointerPosition == PointerPositions.NONE)
        {
            AllCollectionPanel?.SetVisible(visible);
            OwnedCollectionPanel?.SetVisible(visible);
        }
        else
            pointerArrived(PointerPosition);
    }

    public void handleInspectTradeDialogClose(object? sender, DialogCloseEventArgs e) => setChildrenVisible(true);

    /// <summary>The arrow between the two sides.</summary>
    public CollectionTradePanelPointer pointer { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        (dragging, posting, leaving) = (new TradeDragging(this), new TradePosting(this), new TradeLeaving(this));
        titlebar = TitlebarFactory.Instantiate()!.GetComponentOrThrow<CreateTradeTitlebar>();
        pointer = PointerTemplate.InstantiateAndZero(PointerPositionLeft)!.GetComponentOrThrow<CollectionTradePanelPointer>();
        message = Finder.TryFind<MessageCenterBehaviour>();
        titlebar.ExpandViewClicked += handleExpandViewClicked;
        titlebar.DoneClicked += handleDoneClicked;
        titlebar.CancelClicked += handleCancelClicked;
    }

    protected override void OnStart()
    {
        base.OnStart();
        CreateTradeMediator.HandleUnsavedChangesCallback += handleUnsavedChanges;
        // The bar's Home, which Escape presses on the trade screen, is held off while the dialog is open: there Escape is the
        // dialog's Cancel alone, and a trade left by it stays on the trading post.
        HomeEscape.Hold(this, true);
    }

    protected override void OnDestroyed()
    {
        CreateTradeMediator.HandleUnsavedChangesCallback -= handleUnsavedChanges;
        HomeEscape.Hold(this, false);
        message?.RemoveListener<ArchetypeFlagsRequested>(handlePartnerFlags);
        titlebar.ExpandViewClicked -= handleExpandViewClicked;
        titlebar.DoneClicked -= handleDoneClicked;
        titlebar.CancelClicked -= handleCancelClicked;
        stopListeningToSide(requestPanel.OrNull(), handleRequestPanelClicked, handleRequestDoubleClicked, dragging.RequestDragEnded);
        stopListeningToSide(offerPanel.OrNull(), handleOfferPanelClicked, handleOfferDoubleClicked, dragging.OfferDragEnded);
        if (AllCollectionPanel is { } all)
        {
            all.TradeMoveItem -= handleAllMoveItem;
            all.DragStart -= dragging.CollectionDragStarted;
            all.DragEnd -= dragging.AllDragEnded;
            all.TabChosen -= handleTabChosen;
        }
        if (OwnedCollectionPanel is { } owned)
        {
            owned.TradeMoveItem -= handleOwnedMoveItem;
            owned.DragStart -= dragging.CollectionDragStarted;
            owned.DragEnd -= dragging.OwnedDragEnded;
            owned.TabChosen -= handleTabChosen;
        }
        base.OnDestroyed();
    }

    protected override void OnFrame() => dragging.Follow();

    /// <summary>
    /// Done is on while both sides hold something, every offered copy is free, and a counter-offer differs from its lot. A counter-offer,
    /// which is sent without a check that would say why, tells under its sides when a card stands on both.
    /// </summary>
    public void refreshDoneButtonDisplay()
    {
        titlebar.DoneButtonEnable.SetValue(model?.DoneButtonEnable ?? false);
        IdenticalCardsLine?.SetActive(model is { TradeType: TradeTypes.CounterOffer, IdenticalCard: not null });
        BothSidesLine?.SetActive(model is { HasAnEmptySide: true });
    }

    // A click on a tile of the veiled side points at that side; on the side pointed at, a tile's click is only a click, so that the
    // collection below is not listed again.
    private void handleRequestPanelClicked(object? sender, EventArgs e) => pointOnClick(PointerPositions.Left);

    private void handleOfferPanelClicked(object? sender, EventArgs e) => pointOnClick(PointerPositions.Right);

    private void pointOnClick(PointerPositions side)
    {
        if (PointerPosition != side)
            SetPointer(side);
    }

    // The partner may tag cards while the trade is made: each look at another tab or side asks for their tags as they stand, and the
    // lists take them in as they come. While the dialog is open no one else here asks for another account's tags.
    private void handleTabChosen(object? sender, EventArgs e) => askPartnerFlags();

    private void askPartnerFlags()
    {
        if (tradePartner is { } partner)
            message?.Write(ArchetypeFlagMessages.GetArchetypeFlagsForAccount(partner.AccountID));
    }

    private void handlePartnerFlags(ArchetypeFlagsRequested flags) => model?.SetPartnerFlags(flags.ArchetypeFlags);

    private void handleExpandViewClicked(object? sender, EventArgs e) => ExpandViewClicked();

    private void handleDoneClicked(object? sender, EventArgs e) => DoneClicked();

    private void handleCancelClicked(object? sender, EventArgs e) => CancelClicked();

    /// <summary>Done: the trade is checked, then posted, after its duration is chosen for a public one.</summary>
    public void DoneClicked() => posting.DoneClicked();

    public IEnumerator waitForResponseIfNeededThenHandleDone() => posting.waitForResponseIfNeededThenHandleDone();

    public IEnumerator displayThenWaitForTradeCreatePrompt(PublicTradeDraftModel draft) =>
        posting.displayThenWaitForTradeCreatePrompt(draft);

    public void displayTradeValidationError(TradeDraftModel.TradeValidationError error) => posting.displayTradeValidationError(error);

    public void postCounterOffer() => posting.postCounterOffer();

    /// <summary>Cancel: a trade with nothing in it closes at once, any other asks first.</summary>
    public void CancelClicked() => leaving.CancelClicked();

    public void confirmCloseTrade() => leaving.confirmCloseTrade();

    /// <summary>Someone wants to leave the screen: an untouched trade lets them, any other asks first.</summary>
    public void handleUnsavedChanges() => leaving.handleUnsavedChanges();

    /// <summary>
    /// Moves copies of a card onto a side (a positive delta) or off it, never below none; an avatar item takes its linked forms along.
    /// Copies offered from the player's own panel stop at their free copies, with a toast when no more can go. The tile of the card in
    /// the side's collection panel shows the copies left, and Done is checked again.
    /// </summary>
    /// <returns>Whether the side changed.</returns>
    public bool updateDeckAndPanelCounts(
        ArchetypeComponent card,
        PointerPositions side,
        CollectionTradePanel? panel,
        int delta,
        bool validateOwned
    )
    {
        if (model is null)
            return false;
        var current = model.Side(side).CountOf(card.ArchetypeID);
        var target = Math.Max(0, current + delta);
        if (validateOwned)
        {
            TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var unlocked, out _);
            target = Math.Min(target, unlocked);
            if (target == current)
                ToastMessageObject.ShowMessage(TradeTexts.NoMoreCopies);
        }
        if (target == current)
            return false;
        // An avatar item goes with its forms for the other figures, all at the same count.
        foreach (var linked in Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(card))
        {
            model.SetCount(linked, side, target);
            panel?.RefreshMovedArchetypeData(linked, target);
        }
        refreshDoneButtonDisplay();
        return true;
    }

    /// <summary>
    /// Copies to the request come from the all panel; copies to the offer from the player's own, held to their free copies.
    /// </summary>
    public bool AddToSide(ArchetypeComponent card, PointerPositions side, int count = 1, bool validateOwned = true) =>
        side == PointerPositions.Left
            ? updateDeckAndPanelCounts(card, side, AllCollectionPanel, count, validateOwned: false)
            : updateDeckAndPanelCounts(card, side, OwnedCollectionPanel, count, validateOwned);

    public bool RemoveFromSide(ArchetypeComponent card, PointerPositions side, int count = 1) =>
        updateDeckAndPanelCounts(card, side, side == PointerPositions.Left ? AllCollectionPanel : OwnedCollectionPanel, -count, false);

    /// <summary>Whether the zoom may add the card: not while every copy the player holds free is already offered.</summary>
    public bool GetActionButtonState(ArchetypeComponent zoomedCardStack)
    {
        TradeUtil.CalculateOwnedCounts(zoomedCardStack.ArchetypeID, out var unlocked, out _);
        return model is null
            || !model.OfferStacks.Stacks.TryGetValue(zoomedCardStack.ArchetypeID, out var offered)
            || offered.CardCount < unlocked;
    }

    /// <summary>
    /// The zoom's add button, which its state keeps from offering more than the free copies: one copy to the pointed side.
    /// </summary>
    public void MoveTradeItemViaZoomDialog(ArchetypeComponent zoomedCardStack)
    {
        if (PointerPosition == PointerPositions.NONE)
        {
            Log.Error($"The zoom asked to add a card while the pointer stands at {PointerPosition}.");
            return;
        }
        AddToSide(zoomedCardStack, PointerPosition, validateOwned: false);
    }

    private static ArchetypeComponent? cardOf(ItemEventArgs e) =>
        (e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is SmallUnivItemData { archetype: { } card } ? card : null;

    // Either Control key held, or the command key on a Mac, moves four copies at once.
    private static int moveCount =>
        (OperatingSystem.IsMacOS() ? Keyboard.Command : Keyboard.Control) ? TradeDisplayPanel.ModifiedMoveCount : 1;

    private void handleAllMoveItem(object? sender, TradeMoveItemEventArgs e) => AddToSide(e.Archetype, PointerPositions.Left, e.Count);

    private void handleOwnedMoveItem(object? sender, TradeMoveItemEventArgs e) => AddToSide(e.Archetype, PointerPositions.Right, e.Count);

    private void handleRequestDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            RemoveFromSide(card, PointerPositions.Left, moveCount);
    }

    private void handleOfferDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            RemoveFromSide(card, PointerPositions.Right, moveCount);
    }

    private void handleRequestSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed) => spin(changed, PointerPositions.Left);

    private void handleOfferSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed) => spin(changed, PointerPositions.Right);

    // A press of the spinner is one step, whatever the spinner counted.
    private void spin(AdjustableNumberSpinner.SpinnerChangedEvent changed, PointerPositions side)
    {
        if (
            model is null
            || changed.delta == 0
            || (changed.Source as Transform)?.GetComponent<SmallUnivItemRenderer>()?.Data is not SmallUnivItemData { archetype: { } card }
        )
            return;
        var moved = changed.delta > 0 ? AddToSide(card, side, validateOwned: true) : RemoveFromSide(card, side);
        // Refused, the side is drawn again, so the spinner shows the count that was kept.
        if (!moved)
            (side == PointerPositions.Left ? requestPanel : offerPanel).RebuildTiles();
    }
}
