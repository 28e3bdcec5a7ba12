using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Opens the save-deck dialog in its viewing form for any deck, over whichever screen asks for it.</summary>
public sealed class DeckViewSaveMediator : Behaviour
{
    [TemplatePath]
    public string ViewDeckDialog = SaveDeckView.ViewTemplate;

    private const string SavedEvent = "DeckView";
    private const string DeckViewSubtype = "Deck";
    private const string SavedSubtype = "Saved";
    private const string SharedSubtype = "DeckBuilder";

    private PopupManagerBehaviour popupManager = null!;
    private PopupData? popupData;
    private DeckRecord? deckToView;

    protected override void OnStart()
    {
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (Templates.Load(ViewDeckDialog) is null)
            Log.Error($"The deck view has no dialog template {ViewDeckDialog}.");
    }

    /// <summary>Shows a deck once the player's collection has loaded; a deck without piles is ignored.</summary>
    public void ViewDeck(DeckRecord deck)
    {
        if (deck.Piles.Count == 0)
            return;
        deckToView = deck;
        StartRoutine(viewDeckWhenLoaded());
    }

    /// <summary>Closes the dialog that this opened, if it is still open.</summary>
    public void HandleDeckSaveComplete()
    {
        if (popupData is not null)
            popupManager.DequeuePopup(popupData);
        popupData = null;
    }

    /// <summary>Called by the save command once the viewed deck's save may go out.</summary>
    public void HandleDeckSaveSent() => SendDeckForSave();

    /// <summary>
    /// Closes the dialog and sends the deck that the save dialog registered. Away from the deck builder, which handles the answer
    /// itself, the player is told when the server has stored it.
    /// </summary>
    public void SendDeckForSave()
    {
        HandleDeckSaveComplete();
        var saved =
            Finder.FindOrThrow<FHWDataManager>().Get<DeckSavedModel>(DeckSavedModel.Name)
            ?? throw new InvalidOperationException("A deck is sent for saving without a save request.");
        var center = MessageCenterBehaviour.Find();
        center.SendMessage(new DeckRequests.QuibSaveDeck(saved.Deck, SaveDeckCommand.getSaveReason()));
        if (QuibDeckBuilderView.Find() is null)
            center.AddListener<DeckSaved>(deckSaved);
    }

    private void deckSaved()
    {
        MessageCenterBehaviour.Find().RemoveListener<DeckSaved>(deckSaved);
        saveDeckConfirm();
    }

    private void saveDeckConfirm()
    {
        HandleDeckSaveComplete();
        var name = Finder.FindOrThrow<FHWDataManager>().Get<DeckSavedModel>(DeckSavedModel.Name)?.Deck.DeckName() ?? "";
        StandardDialog.DefaultDialog(L.LT(DeckTransactionTexts.SavedTitle), L.LT(DeckTransactionTexts.SavedBody, name));
        new KontagentEvent(SavedEvent, DeckViewSubtype, SavedSubtype, SharedSubtype, null).Send();
    }

    private IEnumerator viewDeckWhenLoaded()
    {
        while (CollectionModel.IsAvailable && !CollectionModel.Instance.IsLoaded)
            yield return null;
        viewDeckWhenReady();
    }

    private void viewDeckWhenReady()
    {
        if (deckToView is null)
            return;
        var playType = DeckValidityUtil.ValidFor(DeckType.Modified, deckToView) ? DeckType.Modified : DeckType.Unlimited;
        popupData = popupManager.EnqueuePopup(ViewDeckDialog, isModal: true, new DataComposition(new DeckValueComponent(deckToView)));
        popupData.Model = new ViewDeckModel(deckToView, playType, CosmeticTabData.CoinsTab) { WarnOfMissingEvolutions = false };
    }
}
