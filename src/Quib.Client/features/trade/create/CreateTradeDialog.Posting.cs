namespace jux.trade;

/// <summary>
/// Done and what follows it: the trade is handed to a draft of its kind and checked, then posted as a public lot after the popup that
/// asks for its duration, as a private lot at once, or as a counter-offer; a trade that cannot be made says why.
/// </summary>
public sealed partial class CreateTradeDialog
{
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
                // Prices that the server could not give are asked for again at each Done.
                if (createPricesCommand is { Completed: true, Failed: true })
                    StartRoutine(createPricesCommand = new LoadCreateLotPricesCommand(model));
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
                World
                    .FindComponent<TradeScene>()
                    ?.PrivateTradePosted(
                        new(tradePartner.Name, CreateTradeModel.Counts(model.OfferStacks), CreateTradeModel.Counts(model.RequestStacks))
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
                RaiseClose();
                break;
            case TradeTypes.CounterOffer:
                postCounterOffer();
                RaiseClose();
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
            TradeDraftModel.TradeValidationError.NO_CARDS when model is { OfferStacks.Stacks.Count: 0 } => TradeWire.Errors.NothingOffered,
            TradeDraftModel.TradeValidationError.NO_CARDS => TradeWire.Errors.NothingWanted,
            TradeDraftModel.TradeValidationError.IDENTICAL => TradeWire.Errors.IdenticalCards,
            _ => TradeTexts.LikeForLikeRequired,
        };
        StandardDialog.DefaultDialog(L.LT(TradeTexts.InvalidTitle), L.LT(body));
    }

    /// <summary>Sends the counter-offer: the player's offer against what they ask of the lot's owner.</summary>
    public void postCounterOffer()
    {
        if (model is not { CounterOfferLot: { } lot } trade || message is null)
            return;
        // The inbox's notice of a private offer answered so can then say that it was.
        (Finder.TryFind<Notifications>()?.Source as GameNotificationsSource)?.CounterOfferSent(lot.ID);
        World.FindComponent<TradeScene>()?.CounterOfferPosted(tradePartner?.Name ?? lot.OwnerName ?? "");
        message.Write(
            TradeAndQuestRequests.CreateCounterOfferWithArchetypes(
                lot.ID,
                CreateTradeModel.Counts(trade.OfferStacks),
                CreateTradeModel.Counts(trade.RequestStacks),
                false
            )
        );
    }

    private void fill(TradeDraftModel draft)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        draft.OfferingCards.AddRange(stacks(model!.OfferStacks));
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
