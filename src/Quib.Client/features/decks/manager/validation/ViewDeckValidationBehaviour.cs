/*
 * Links a button to a validation round trip. A click sends the deck, disables the button and
 * raises a flag; the next dirtyUpdate of the watched DeckValidationManager opens the popup, while
 * a DecksValidationFailed message ends the wait with a dialog. Both endings lower the flag and
 * enable the button again.
 */
namespace jux.decks;

/// <summary>Asks the server to validate a deck in every format, and shows the validation popup when the answer is in.</summary>
public sealed class ViewDeckValidationBehaviour : VersionedView<DeckValidationManager>
{
    [Authored]
    public Transform DeckValidationPopup = null!;

    private ButtonBase button = null!;
    /// <summary>
    /// The id as it was at the click. ValidationDeck may be set to another deck during the wait,
    /// and the popup still looks up the one that was sent.
    /// </summary>
    private DeckID? validationDeckDeckID;
    /// <summary>
    /// True from a click until its verdict or failure. While it is false, updates and failures of
    /// validations started elsewhere show nothing here.
    /// </summary>
    private bool displayPopupOnUpdate;

    public DeckRecord? ValidationDeck { get; set; }

    protected override void OnStart()
    {
        base.OnStart();
        button = RequireComponent<ButtonBase>();
        Model = Finder.FindOrThrow<DeckValidationManager>();
        MessageCenterBehaviour.Find().AddListener<DecksValidationFailed>(handleValidationFailed);
    }

    protected override void OnDestroyed()
    {
        // TryFind lets the teardown go on when the message centre is already gone.
        Finder.TryFind<MessageCenterBehaviour>()?.RemoveListener<DecksValidationFailed>(handleValidationFailed);
        base.OnDestroyed();
    }

    // No verdict will open the popup: the button takes a click again, and the player is told why nothing opened.
    private void handleValidationFailed()
    {
        if (!displayPopupOnUpdate)
            return;
        displayPopupOnUpdate = false;
        button.IsEnabled = true;
        StandardDialog.DefaultDialog(L.LT(DeckManagerTexts.ValidationFailedTitle), L.LT(DeckManagerTexts.ValidationFailedBody));
    }

    public void OnClick()
    {
        // A deck without an id is refused, since the verdict is looked up by id.
        if (ValidationDeck is not { DeckID: { } id } deck || WidgetInput.CurrentTouchId <= WidgetPointer.RightButton)
            return;
        // Set before sending, so that an answer handled during SendMessage already finds the flag
        // and id.
        displayPopupOnUpdate = true;
        button.IsEnabled = false;
        validationDeckDeckID = id;
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                OutgoingRequests.ValidateDecks(
                    [deck],
                    DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All)
                )
            );
    }

    protected override void dirtyUpdate()
    {
        if (displayPopupOnUpdate)
            displayDeckValidationPopup();
    }

    private void displayDeckValidationPopup()
    {
        displayPopupOnUpdate = false;
        // An id without an entry in DeckModels opens no popup, but the button is enabled all the
        // same.
        if (validationDeckDeckID is { } id && Model.DeckModels.TryGetValue(id, out var model))
        {
            var popup = new PopupData
            {
                ViewTemplate = DeckValidationPopup,
                IsModal = true,
                Model = model,
            };
            Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(popup);
        }
        button.IsEnabled = true;
    }
}
