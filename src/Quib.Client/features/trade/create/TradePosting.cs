namespace jux.trade;

/// <summary>
/// The create-trade dialog's Done and what follows it: the trade is handed to a draft of its kind and checked, then posted as a public
/// lot after the popup that asks for its duration, as a private lot at once, or as a counter-offer; a trade that cannot be made says
/// why.
/// </summary>
public sealed class TradePosting(CreateTradeDialog dialog)
{
    /// <summary>Asks for the prices of a public lot as the dialog opens; Done waits for it.</summary>
    public LoadCreateLotPricesCommand? createPricesCommand { get; private set; }

    /// <summary>Asks for the prices of a public lot, which Done waits for.</summary>
    public void AskPrices(CreateTradeModel model) => dialog.StartRoutine(createPricesCommand = new LoadCreateLotPricesCommand(model));

    /// <summary>Done: the trade is checked, then posted, after its duration is chosen for a public one.</summary>
    public void DoneClicked()
    {
        if (dialog.model is { DoneButtonEnable: true })
            dialog.StartRoutine(waitForResponseIfNeededThenHandleDone());
    }

    /// <summary>
    /// Hands the trade to a draft of its kind and checks it. A public draft waits for the prices and then asks for the duration; a
    /// private one goes out at once, and a counter-offer as a counter-offer.
    /// </summary>
    public IEnumerator waitForResponseIfNeededThenHandleDone()
    {
        if (dialog.model is not { } model)
            yield break;
        var screen = new TradeScreenModel();
        switch (dialog.TradeType)
        {
            case TradeTypes.Public:
                var publicDraft = screen.CreatePublicTradeModel;
                fill(publicDraft, model);
                // Prices that the server could not give are asked for again at each Done.
                if (createPricesCommand is { Completed: true, Failed: true })
                    dialog.StartRoutine(createPricesCommand = new LoadCreateLotPricesCommand(model));
                while (createPricesCommand is not { Completed: true })
                    yield return null;
                if (createPricesCommand.Failed)
                {
                    // Without the prices the cost of posting cannot be shown: the player is told, and the trade stays as it is.
                    StandardDialog.DefaultDialog(L.LT(TradeTexts.PricesFailedTitle), L.LT(TradeTexts.PricesFailedBody));
                    yield break;
                }
                publicDraft.LotPrices = model.LotPrices;
                if (publicDraft.IsValid() is not TradeDraftModel.TradeValidationError.NONE and var publicError)
                {
                    refuse(publicDraft, publicError);
                    yield break;
                }
                dialog.StartRoutine(displayThenWaitForTradeCreatePrompt(publicDraft));
                break;
            case TradeTypes.Private:
                var privateDraft = screen.CreatePrivateTradeModel;
                privateDraft.TradePartner = dialog.tradePartner;
                fill(privateDraft, model);
                if (privateDraft.IsValid() is not TradeDraftModel.TradeValidationError.NONE and var privateError)
                {
                    refuse(privateDraft, privateError);
                    yield break;
                }
                privateDraft.CreateLot(new AccountID(dialog.tradePartner!.AccountID));
                World
                    .FindComponent<TradeScene>()
                    ?.PrivateTradePosted(
                        new(
                            dialog.tradePartner.Name,
                            CreateTradeModel.Counts(model.OfferStacks),
                            CreateTradeModel.Counts(model.RequestStacks)
                        )
                    );
                Finder
                    .TryFind<KontagentManager>()
                    ?.LogKontagentMessage(
                        new KontagentEvent(
                            ConfirmTradeDialogButtonBehaviour.CreateTradeEvent,
                            ConfirmTradeDialogButtonBehaviour.PrivateTradeMarker,
                            privateDraft.GetExpirationTypeString(),
                            ConfirmTradeDialogButtonBehaviour.CreateTradeSubtype
                        )
                    );
                dialog.RaiseClose();
                break;
            case TradeTypes.CounterOffer:
                postCounterOffer();
                dialog.RaiseClose();
                break;
        }
    }

    /// <summary>
    /// Files the public draft for the confirmation popup, and closes the dialog once the popup is gone and the lot went out.
    /// </summary>
    public IEnumerator displayThenWaitForTradeCreatePrompt(PublicTradeDraftModel publicTradeModel)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(publicTradeModel);
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var popup = new PopupData { ViewTemplate = Templates.Load(dialog.ConfirmTradeCreationDialogTemplate)!.Transform, IsModal = true };
        popups.EnqueuePopup(popup);
        // A popup closed without posting keeps this waiting; a later Done starts afresh.
        while (popups.CurrentPopup == popup || popups.Popups.Contains(popup) || !publicTradeModel.TradeSent)
            yield return null;
        models.Remove(TradeDraftModel.DraftModelName);
        dialog.RaiseClose();
    }

    /// <summary>Tells why the trade cannot be made.</summary>
    public void displayTradeValidationError(TradeDraftModel.TradeValidationError error)
    {
        var body = error switch
        {
            TradeDraftModel.TradeValidationError.NO_CARDS when dialog.model is { OfferStacks.Stacks.Count: 0 } => TradeWire
                .Errors
                .NothingOffered,
            TradeDraftModel.TradeValidationError.NO_CARDS => TradeWire.Errors.NothingWanted,
            TradeDraftModel.TradeValidationError.IDENTICAL => TradeWire.Errors.IdenticalCards,
            _ => TradeTexts.LikeForLikeRequired,
        };
        StandardDialog.DefaultDialog(L.LT(TradeTexts.InvalidTitle), L.LT(body));
    }

    /// <summary>Sends the counter-offer: the player's offer against what they ask of the lot's owner.</summary>
    public void postCounterOffer()
    {
        if (dialog.model is not { CounterOfferLot: { } lot } trade || Finder.TryFind<MessageCenterBehaviour>() is not { } message)
            return;
        // The inbox's notice of a private offer answered so can then say that it was.
        (Finder.TryFind<Notifications>()?.Source as GameNotificationsSource)?.CounterOfferSent(lot.ID);
        World.FindComponent<TradeScene>()?.CounterOfferPosted(dialog.tradePartner?.Name ?? lot.OwnerName ?? "");
        message.Write(
            TradeAndQuestRequests.CreateCounterOfferWithArchetypes(
                lot.ID,
                CreateTradeModel.Counts(trade.OfferStacks),
                CreateTradeModel.Counts(trade.RequestStacks),
                false
            )
        );
    }

    private static void fill(TradeDraftModel draft, CreateTradeModel model)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        draft.OfferingCards.AddRange(stacks(model.OfferStacks));
        draft.InExchangeForCards.AddRange(stacks(model.RequestStacks));

        IEnumerable<CardStack> stacks(TradeStacksModel side) =>
            side.Stacks.Values.Select(stack => cards.GetCardStack(stack.ArchID, stack.CardCount, 0)).OfType<CardStack>();
    }

    private void refuse(TradeDraftModel draft, TradeDraftModel.TradeValidationError error)
    {
        draft.OfferingCards.Clear();
        draft.InExchangeForCards.Clear();
        displayTradeValidationError(error);
    }
}
