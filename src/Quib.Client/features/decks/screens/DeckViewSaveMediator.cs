namespace jux.decks;

/// <summary>Opens the save-deck dialog in its viewing form for any deck, over whichever screen asks for it.</summary>
public sealed class DeckViewSaveMediator : Behaviour
{
    [TemplatePath]
    public string ViewDeckDialog = SaveDeckView.ViewTemplate;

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
        popupData = popupManager.EnqueuePopup(ViewDeckDialog, isModal: true, new DataComposition(new DeckValueComponent(deckToView)));
    }
}
