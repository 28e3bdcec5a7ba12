namespace jux.trade;

/// <summary>
/// Puts a trade together: the gold panel on the left holds what the player asks for, the blue one on the right what they offer, and
/// the collection below lists what can go to the side that the pointer stands at. A double click moves one copy in or out. Done
/// posts a public lot after its duration is chosen, a private lot at once, or a counter-offer; Cancel asks before throwing a trade away.
/// </summary>
public sealed class CreateTradeDialog : FuiDialog
{
    public const string TemplatePath = "trade/CreateTrade";

    [Authored]
    public CreateTradeTitlebar titlebar = null!;

    /// <summary>Holds a wish to leave the screen until this dialog has asked about the unsent trade.</summary>
    [Authored]
    public CreateTradeDialogMediator CreateTradeMediator = null!;

    [Authored]
    public SmallTradePanel requestPanel = null!;

    [Authored]
    public SmallTradePanel offerPanel = null!;

    [Authored]
    public CollectionTradePanel CollectionPanel = null!;

    public ButtonBase doneButton => titlebar.doneButton;

    [Authored]
    public SimpleToastMessage ToastMessageObject = null!;

    // How far in front of the dialog the dragged tile flies.
    private const float DragDepth = 40f;

    private MessageCenterBehaviour? message;
    private SmallUnivItemRenderer? dragItem;
    private Camera? dragCamera;
    private ulong shownVersion = ulong.MaxValue;
    private const string CreatedEvent = "Create";
    private const string PrivateEvent = "Private";
    private const string SentEvent = "Sent";

    /// <summary>The popup that asks how long a public lot stays up.</summary>
    public string ConfirmTradeCreationDialogTemplate { get; set; } = ConfirmTradeCreationDialog.TemplatePath;

    public CreateTradeModel? model { get; private set; }

    public TradeTypes TradeType { get; private set; }

    public TradePartner? tradePartner { get; private set; }

    /// <summary>The lot that a counter-offer answers.</summary>
    public TradeLot? Lot { get; private set; }

    /// <summary>Asks for the prices of a public lot as the dialog opens; Done waits for it.</summary>
    public LoadCreateLotPricesCommand? createPricesCommand { get; private set; }

    public PointerPositions PointerPosition { get; private set; } = PointerPositions.Left;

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
        if (type == TradeTypes.Public)
            StartRoutine(createPricesCommand = new LoadCreateLotPricesCommand(model));
        titlebar.Init(
            type switch
            {
                TradeTypes.Private => L.LT(TradeTexts.CreatePrivateTitle, partner?.Name),
                TradeTypes.CounterOffer => L.LT(TradeTexts.CounterTitle, partner?.Name),
                _ => L.LT(TradeTexts.CreatePublicTitle),
            }
        );
        CollectionPanel.Init(model, applyTradeFilters: true);
        refreshDoneButtonDisplay();
        SetPointer(PointerPositions.Left);
    }

    public void PointAtRequest() => SetPointer(PointerPositions.Left);

    public void PointAtOffer() => SetPointer(PointerPositions.Right);

    public void SetPointer(PointerPositions position)
    {
        PointerPosition = position;
        requestPanel.SetPointed(position == PointerPositions.Left);
        offerPanel.SetPointed(position == PointerPositions.Right);
        CollectionPanel.ShowSide(position);
    }

    /// <summary>One more copy of a card to the side the pointer stands at; an offer stops at the player's free copies.</summary>
    public bool AddToPointedSide(Guid card)
    {
        if (model is null)
            return false;
        if (model.TradeMoveItem(card, PointerPosition, +1))
            return true;
        ToastMessageObject.ShowMessage(TradeTexts.NoMoreCopies);
        return false;
    }

    public void RemoveFromSide(Guid card, PointerPositions side) => model?.TradeMoveItem(card, side, -1);

    /// <summary>Whether the zoom may add the card: not while every copy the player holds free is already offered.</summary>
    public bool GetActionButtonState(ArchetypeComponent zoomedCardStack)
    {
        var card = (Guid)zoomedCardStack.ArchetypeID;
        TradeUtil.CalculateOwnedCounts(zoomedCardStack.ArchetypeID, out var unlocked, out _);
        return model is null || !model.OfferStacks.TryGetValue(card, out var offered) || offered < unlocked;
    }

    /// <summary>The zoom's add button: one copy to the side the pointer stands at.</summary>
    public void MoveTradeItemViaZoomDialog(ArchetypeComponent zoomedCardStack) => AddToPointedSide((Guid)zoomedCardStack.ArchetypeID);

    /// <summary>Done: the trade is checked, then posted, after its duration is chosen for a public one.</summary>
    public void DoneClicked()
    {
        if (model is { DoneButtonEnable: true })
            StartRoutine(waitForResponseIfNeededThenHandleDone());
    }

    /// <summary>
    /// Hands the trade to a draft of its kind and checks it. A public draft waits for the prices and then asks for the duration; a
    /// private one goes out at once, and a counter-offer as a counter-offer.
    /// </summary>
    public IEnumerator waitForResponseIfNeededThenHandleDone()
    {
        if (model is null)
            yield break;
        var screen = new TradeScreenModel();
        switch (TradeType)
        {
            case TradeTypes.Public:
                var publicDraft = screen.CreatePublicTradeModel;
                fill(publicDraft);
                while (createPricesCommand is not { Completed: true })
                    yield return null;
                publicDraft.LotPrices = model.LotPrices;
                if (publicDraft.IsValid() is not TradeDraftModel.TradeValidationError.NONE and var publicError)
                {
                    refuse(publicDraft, publicError);
                    yield break;
                }
                StartRoutine(displayThenWaitForTradeCreatePrompt(publicDraft));
                break;
            case TradeTypes.Private:
                var privateDraft = screen.CreatePrivateTradeModel;
                privateDraft.TradePartner = tradePartner;
                fill(privateDraft);
                if (privateDraft.IsValid() is not TradeDraftModel.TradeValidationError.NONE and var privateError)
                {
                    refuse(privateDraft, privateError);
                    yield break;
                }
                privateDraft.CreateLot(new AccountID(tradePartner!.AccountID));
                Finder
                    .TryFind<KontagentManager>()
                    ?.LogKontagentMessage(new KontagentEvent(TradeWire.TradeSceneName, CreatedEvent, PrivateEvent, SentEvent));
                RaiseClose();
                break;
            case TradeTypes.CounterOffer:
                postCounterOffer();
                RaiseClose();
                break;
        }
    }

    /// <summary>Files the public draft for the confirmation popup, and closes the dialog once the popup is gone and the lot went out.</summary>
    public IEnumerator displayThenWaitForTradeCreatePrompt(PublicTradeDraftModel publicTradeModel)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(publicTradeModel);
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var popup = new PopupData { ViewTemplate = Templates.Load(ConfirmTradeCreationDialogTemplate)!.Transform, IsModal = true };
        popups.EnqueuePopup(popup);
        // A popup closed without posting keeps this waiting; a later Done starts afresh.
        while (popups.CurrentPopup == popup || popups.Popups.Contains(popup) || !publicTradeModel.TradeSent)
            yield return null;
        models.Remove(TradeDraftModel.DraftModelName);
        RaiseClose();
    }

    /// <summary>Tells why the trade cannot be made.</summary>
    public void displayTradeValidationError(TradeDraftModel.TradeValidationError error)
    {
        var body = error switch
        {
            TradeDraftModel.TradeValidationError.NO_CARDS when model is { OfferStacks.Count: 0 } => TradeWire.Errors.NothingOffered,
            TradeDraftModel.TradeValidationError.NO_CARDS => TradeWire.Errors.NothingWanted,
            TradeDraftModel.TradeValidationError.IDENTICAL => TradeWire.Errors.IdenticalCards,
            _ => TradeTexts.LikeForLikeRequired,
        };
        StandardDialog.DefaultDialog(L.LT(TradeTexts.InvalidTitle), L.LT(body));
    }

    /// <summary>Sends the counter-offer: the player's offer against what they ask of the lot's owner.</summary>
    public void postCounterOffer()
    {
        if (model is not { CounterOfferLot: { } lot } trade)
            return;
        message?.Write(TradeAndQuestRequests.CreateCounterOfferWithArchetypes(lot.ID, trade.OfferStacks, trade.RequestStacks, false));
    }

    /// <summary>Shows the whole trade at full size, over the dialog, until it is closed.</summary>
    public void ExpandViewClicked()
    {
        if (model is null)
            return;
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                new PopupData { ViewTemplate = Templates.Load(InspectTradeLotDialog.DraftTemplatePath)!.Transform, IsModal = true }
            )
            .GetComponentOrThrow<InspectTradeDraftDialog>()
            .Init(titlebar.TitleText.Value ?? "", model.OfferStacks, model.RequestStacks);
    }

    public void CancelClicked()
    {
        if (model is not { HasChanges: true })
        {
            RaiseClose();
            return;
        }
        StandardDialog.ConfirmationDialog(
            L.LT(TradeTexts.DiscardTitle),
            L.LT(TradeTexts.DiscardBody),
            handleCancelYes,
            null,
            L.LT(TradeTexts.Discard),
            L.LT(TradeTexts.KeepEditing)
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        message = Finder.TryFind<MessageCenterBehaviour>();
        titlebar.ExpandViewClicked += handleExpandViewClicked;
        titlebar.DoneClicked += handleDoneClicked;
        titlebar.CancelClicked += handleCancelClicked;
        CollectionPanel.DataSource.ItemDoubleClicked += handleCollectionDoubleClicked;
        requestPanel.DataSource.ItemDoubleClicked += handleRequestDoubleClicked;
        offerPanel.DataSource.ItemDoubleClicked += handleOfferDoubleClicked;
        CollectionPanel.DataSource.ItemRightClicked += handleCollectionRightClicked;
        requestPanel.DataSource.OnSpinnerValueChanged = handleRequestSpinner;
        offerPanel.DataSource.OnSpinnerValueChanged = handleOfferSpinner;
        CollectionPanel.Transform.AddListener<DragStarted>(handleDragStarted);
        CollectionPanel.Transform.AddListener<DragEnded>(handleCollectionDragEnded);
        requestPanel.Transform.AddListener<DragStarted>(handleDragStarted);
        requestPanel.Transform.AddListener<DragEnded>(handleRequestDragEnded);
        offerPanel.Transform.AddListener<DragStarted>(handleDragStarted);
        offerPanel.Transform.AddListener<DragEnded>(handleOfferDragEnded);
    }

    protected override void OnStart()
    {
        base.OnStart();
        CreateTradeMediator.HandleUnsavedChangesCallback += handleUnsavedChanges;
    }

    protected override void OnDestroyed()
    {
        CreateTradeMediator.HandleUnsavedChangesCallback -= handleUnsavedChanges;
        titlebar.ExpandViewClicked -= handleExpandViewClicked;
        titlebar.DoneClicked -= handleDoneClicked;
        titlebar.CancelClicked -= handleCancelClicked;
        CollectionPanel.DataSource.ItemDoubleClicked -= handleCollectionDoubleClicked;
        requestPanel.DataSource.ItemDoubleClicked -= handleRequestDoubleClicked;
        offerPanel.DataSource.ItemDoubleClicked -= handleOfferDoubleClicked;
        CollectionPanel.DataSource.ItemRightClicked -= handleCollectionRightClicked;
        CollectionPanel.Transform.RemoveListener<DragStarted>(handleDragStarted);
        CollectionPanel.Transform.RemoveListener<DragEnded>(handleCollectionDragEnded);
        requestPanel.Transform.RemoveListener<DragStarted>(handleDragStarted);
        requestPanel.Transform.RemoveListener<DragEnded>(handleRequestDragEnded);
        offerPanel.Transform.RemoveListener<DragStarted>(handleDragStarted);
        offerPanel.Transform.RemoveListener<DragEnded>(handleOfferDragEnded);
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (dragItem.Exists())
            moveDragItem();
        if (model is null || model.Version == shownVersion)
            return;
        shownVersion = model.Version;
        requestPanel.Show(model.RequestStacks);
        offerPanel.Show(model.OfferStacks);
        refreshDoneButtonDisplay();
        if (PointerPosition == PointerPositions.Right)
            CollectionPanel.Refresh();
    }

    /// <summary>Done is on while both sides hold something, every offered copy is free, and a counter-offer differs from its lot.</summary>
    public void refreshDoneButtonDisplay() => titlebar.DoneButtonEnable.SetValue(model?.DoneButtonEnable ?? false);

    private void handleExpandViewClicked(object? sender, EventArgs e) => ExpandViewClicked();

    private void handleDoneClicked(object? sender, EventArgs e) => DoneClicked();

    private void handleCancelClicked(object? sender, EventArgs e) => CancelClicked();

    private static Guid? cardOf(IItemRenderer renderer) =>
        renderer.Data is SmallUnivItemData { archetype: { } card } ? (Guid)card.ArchetypeID : null;

    // A drag out of the collection may end on the side the pointer stands at, a drag out of either side on the collection; while
    // one is under way those places catch the pointer, and a tile of the card follows it.
    private void handleDragStarted(DragStarted drag)
    {
        if (dragItem.Exists() || drag.OriginalSource.Data is not SmallUnivItemData { archetype: { } card })
            return;
        CollectionPanel.TabPanelDragTarget.Accepting = true;
        pointedPanel.DragTarget.Accepting = true;
        dragItem = SmallUnivItemRenderer.Create(Transform);
        dragItem.Init(SmallUnivItemRenderer.RenderStyles.VanillaItem);
        dragItem.SetData(new SmallUnivItemData(card, 1, SmallUnivItemRenderer.RenderStyles.VanillaItem));
        moveDragItem();
    }

    private SmallTradePanel pointedPanel => PointerPosition == PointerPositions.Left ? requestPanel : offerPanel;

    private void handleCollectionDragEnded(DragEnded drag)
    {
        var target = pointedPanel.DragTarget;
        endDrag();
        if (drag.DropTarget == target && cardOf(drag.OriginalSource) is { } card)
            AddToPointedSide(card);
    }

    private void handleRequestDragEnded(DragEnded drag) => sideDragEnded(drag, PointerPositions.Left);

    private void handleOfferDragEnded(DragEnded drag) => sideDragEnded(drag, PointerPositions.Right);

    private void sideDragEnded(DragEnded drag, PointerPositions side)
    {
        endDrag();
        if (drag.DropTarget == CollectionPanel.TabPanelDragTarget && cardOf(drag.OriginalSource) is { } card)
            RemoveFromSide(card, side);
    }

    private void endDrag()
    {
        CollectionPanel.TabPanelDragTarget.Accepting = false;
        requestPanel.DragTarget.Accepting = false;
        offerPanel.DragTarget.Accepting = false;
        if (dragItem.Exists())
        {
            dragItem.SceneObject.SetActive(false);
            dragItem.SceneObject.Destroy();
        }
        dragItem = null;
    }

    // The tile stays under the pointer, in front of the dialog, through the camera that draws the dialog. Its picture comes later
    // than the tile, so its colliders are switched off each frame: the tile must never catch the drop.
    private void moveDragItem()
    {
        foreach (var collider in dragItem!.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        dragCamera ??= Transform.GetComponentInParent<Camera>() ?? WidgetCamera.ForLayer(SceneObject.Layer)?.Camera;
        if (dragCamera is null)
            return;
        var depth = dragCamera.WorldToScreenPoint(Transform.Position).Z;
        var world = dragCamera.ScreenToWorldPoint(new(Mouse.Position.X, Mouse.Position.Y, depth));
        dragItem.Transform.Position = world with { Z = Transform.Position.Z - DragDepth };
    }

    private static Guid? cardOf(ItemEventArgs e) =>
        (e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is SmallUnivItemData { archetype: { } card } ? (Guid)card.ArchetypeID : null;

    private void handleCollectionDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            AddToPointedSide(card);
    }

    // A right click zooms the card among those the panel lists, with an add button for the pointed side.
    private void handleCollectionRightClicked(object? sender, RightClickedEventArgs e)
    {
        if ((e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is not SmallUnivItemData { archetype: { } card })
            return;
        var shown = CollectionPanel.DataSource.RenderData.Select(item => item.archetype).OfType<ArchetypeComponent>().ToList();
        var index = shown.FindIndex(item => item.ArchetypeID == card.ArchetypeID);
        Finder.FindOrThrow<CardZoomManager>().ZoomCard(shown, index, this);
    }

    private void handleRequestDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            RemoveFromSide(card, PointerPositions.Left);
    }

    private void handleOfferDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            RemoveFromSide(card, PointerPositions.Right);
    }

    /// <summary>Someone wants to leave the screen: an untouched trade lets them, any other asks first.</summary>
    public void handleUnsavedChanges()
    {
        if (LeaveRequest.Verification is { SkipPrompt: true } || model is not { HasChanges: true })
        {
            handleCancelYes(this, EventArgs.Empty);
            return;
        }
        StandardDialog.ConfirmationDialog(
            L.LT(TradeTexts.DiscardTitle),
            L.LT(TradeTexts.DiscardBody),
            handleCancelYes,
            handleCancelNo,
            L.LT(TradeTexts.Discard),
            L.LT(TradeTexts.KeepEditing)
        );
    }

    // Leaving goes on with the scene change that was held, if one was.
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
        if (!model.TradeMoveItem((Guid)card.ArchetypeID, side, Math.Sign(changed.delta)))
        {
            ToastMessageObject.ShowMessage(TradeTexts.NoMoreCopies);
            // The side is drawn again, so the spinner shows the count that was kept.
            shownVersion = ulong.MaxValue;
        }
    }

    private void handleCancelYes(object? sender, EventArgs e)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        var leave = LeaveRequest.Verification?.LeaveCommand;
        RaiseClose();
        if (leave is null)
            return;
        models.Remove(ModelNames.SceneChangeVerificationModel);
        leave.Execute();
    }

    private void handleCancelNo(object? sender, EventArgs e)
    {
        if (LeaveRequest.Verification is not { } verification)
            return;
        verification.LeaveCommand = null;
        verification.CancelCommand?.Execute();
    }

    private void fill(TradeDraftModel draft)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        draft.OfferingCards.AddRange(stacks(model!.OfferStacks));
        draft.InExchangeForCards.AddRange(stacks(model.RequestStacks));

        IEnumerable<CardStack> stacks(GuidDictionary<int> side) =>
            side.Select(entry => cards.GetCardStack(entry.Key, entry.Value, 0)).OfType<CardStack>();
    }

    private void refuse(TradeDraftModel draft, TradeDraftModel.TradeValidationError error)
    {
        draft.OfferingCards.Clear();
        draft.InExchangeForCards.Clear();
        displayTradeValidationError(error);
    }
}
