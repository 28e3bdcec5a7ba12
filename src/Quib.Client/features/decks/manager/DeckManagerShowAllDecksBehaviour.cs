namespace jux.decks;

/// <summary>
/// Opens the dialog that shows every deck at once over the deck manager: the action its click runs. The dialog belongs to the manager: when
/// the manager gives way to the builder, because a deck in the dialog was opened for editing, the dialog goes with it.
/// </summary>
public sealed class DeckManagerShowAllDecksBehaviour : QuibDeckManagerUIButton
{
    [Authored]
    public Transform showAllDecksDialog = null!;

    private PopupData? shown;

    public DeckManagerShowAllDecksBehaviour() => ActionName = nameof(showAllDecks);

    private void showAllDecks()
    {
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton || shown?.View.StillExists() == true)
            return;

        shown = new PopupData { ViewTemplate = showAllDecksDialog, IsModal = true };
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(shown);
    }

    protected override void OnDestroyed()
    {
        if (shown?.View.StillExists() == true)
            Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(shown);
    }
}
