/*
 * Copies a deck, sends the copy to be saved and reports the outcome in one completion event.
 * Starting the transaction registers for both save replies, adjusts the copy's tags and, for a
 * theme or TC deck, its deck box, then shows a wait popup and sends the request. The first reply
 * closes that popup and opens a success or failure dialog; closing the dialog raises the event.
 * The handlers share the success flag, the copy's name and the new id, which the event reads last.
 */
using A = jux.cards.attributes.GameAttributes;

namespace jux.decks;

/// <summary>Saves a copy of a deck under a free name; a copy of a ready-made deck gets a free deck box of its colours.</summary>
public sealed class CloneDeckTransaction : ClientTransaction
{
    private const string CloneSound = SoundIds.Reward;

    private readonly DeckRecord copy;
    private readonly PopupManagerBehaviour popupManager;
    /// <summary>
    /// Read from the source deck in the constructor; it decides whether the copy is given another
    /// deck box.
    /// </summary>
    private readonly bool themeOrTC;
    private PopupData? waitPopup;
    private bool success;
    /// <summary>
    /// Set by the first reply of either kind. Replies are not matched to this request, so a later
    /// one must not open a second dialog.
    /// </summary>
    private bool answered;
    private MessageCenterBehaviour? center;
    private ProductProvider? products;
    private string copyName = "";
    private DeckID? newDeckID;

    public CloneDeckTransaction(DeckRecord deck)
    {
        themeOrTC = deck.IsThemeDeck() || deck.IsTCDeck();
        copy = ClientDeckRecord.CloneOf(deck);
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
    }

    public DeckRecord Copy => copy;

    protected override void start()
    {
        center = MessageCenterBehaviour.Find();
        center.AddListener<DeckSaved>(handleDeckSaved);
        center.AddListener<DeckSaveFailed>(handleDeckSaveFailure);
        products = Finder.FindOrThrow<ProductProvider>();
        cloneDeck();
    }

    protected override void dispose()
    {
        center?.RemoveListener<DeckSaved>(handleDeckSaved);
        center?.RemoveListener<DeckSaveFailed>(handleDeckSaveFailure);
    }

    /// <summary>
    /// The wait popup is opened by this class itself and kept in its own field, so closing the base
    /// class's dialog is not enough.
    /// </summary>
    protected override void closeWaitDialog()
    {
        base.closeWaitDialog();
        popupManager.DequeuePopup(waitPopup);
    }

    /// <summary>
    /// Success and failure raise the same event; the success flag set by the reply handlers tells
    /// them apart.
    /// </summary>
    protected override void dispatchSuccess() => dispatchCompleted();

    protected override void dispatchFailure() => dispatchCompleted();

    private void cloneDeck()
    {
        // The name sent with the request; a successful reply replaces it before the confirmation
        // shows it.
        copyName = copy.DeckName();
        // The array may be the source deck's own, so the copy gets a new one.
        if (copy.Peek(A.DeckTags) is { } tags && tags.Contains(QuibDeckExtensions.FavoriteTag))
            copy.Attributes.SetAttribute(A.DeckTags, [.. tags.Select(tag => tag == QuibDeckExtensions.FavoriteTag ? "" : tag)]);
        // Has to happen before the request is sent, since the deck box travels as an attribute of
        // the copy.
        if (themeOrTC)
            chooseDeckBox();

        waitPopup = StandardDialog
            .DefaultDialogNoButtons(L.LT(DeckTransactionTexts.CloneTitle), L.LT(DeckTransactionTexts.WaitBody))
            ?.PopupData;
        center!.SendMessage(new DeckRequests.QuibSaveDeck(copy, DeckWire.CloneReason));
    }

    /// <summary>
    /// Picks at random among the free deck boxes whose colours the copy has. When none fits, the
    /// copy keeps the deck box it came with.
    /// </summary>
    private void chooseDeckBox()
    {
        var colours = copy.GetDeckBoxColors();
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var candidates = (products!.Products.GetValueOrDefault(ProductTypes.DeckBox) ?? [])
            .Where(box => box.IsFree && matches(util.GetArchetype(box.ArchetypeID), colours))
            .ToList();
        // Next returns 0 up to Count - 1, so with three candidates the index is 0, 1 or 2. An
        // empty list must be kept out, as indexing it would throw.
        if (candidates.Count > 0)
            copy.Attributes.SetAttribute(A.DeckBox, candidates[new Random().Next(candidates.Count)].ArchetypeID);
    }

    /// <summary>
    /// Each colour that the box names must be among the deck's colours. A red and blue box fits a
    /// red, blue and green deck but not a purely red one, while a box with only red fits both. A
    /// box that names no colour, or has no archetype, is refused.
    /// </summary>
    private static bool matches(ArchetypeComponent? box, List<string> colours)
    {
        var primary = box?.Attributes.Peek(A.DeckBoxPrimaryColor);
        var secondary = box?.Attributes.Peek(A.DeckBoxSecondaryColor);
        return (primary.IsEmpty(), secondary.IsEmpty()) switch
        {
            (false, false) => colours.Contains(primary!) && colours.Contains(secondary!),
            (false, true) => colours.Contains(primary!),
            (true, false) => colours.Contains(secondary!),
            _ => false,
        };
    }

    private void handleDeckSaved(DeckSaved saved)
    {
        if (answered)
            return;

        answered = true;
        copyName = ((DeckRecord?)saved.Deck).DeckName();
        handleDeckValidated(saved.Validation ?? [], saved.DeckID);
    }

    /// <summary>
    /// One valid verdict or a non-empty id is enough for success. A reply with no verdicts but a
    /// real id therefore counts as saved, and so does one whose verdicts are all invalid if it
    /// carries such an id.
    /// </summary>
    private void handleDeckValidated(DeckValidationResult[] results, DeckID? id)
    {
        popupManager.DequeuePopup(waitPopup);
        success = false;
        if (results.Any(result => result.Valid) || (id is not null && (Guid)id != Guid.Empty))
        {
            success = true;
            cloneSuccess(id!);
        }
        else
            cloneFail();
    }

    /// <summary>
    /// The success flag keeps its initial false here, so the completion event reports a failure
    /// without an id.
    /// </summary>
    private void handleDeckSaveFailure()
    {
        if (answered)
            return;

        answered = true;
        popupManager.DequeuePopup(waitPopup);
        cloneFail();
    }

    private void cloneSuccess(DeckID id)
    {
        newDeckID = id;
        displayConfirmationDailog();
        playDeckClonedConfirmation();
    }

    private void displayConfirmationDailog() =>
        StandardDialog.DefaultDialog(
            L.LT(DeckTransactionTexts.ClonedTitle),
            L.LT(DeckTransactionTexts.ClonedBody, copyName),
            confirmDialogClosed
        );

    private static void playDeckClonedConfirmation() => Sounds.Play(CloneSound);

    private void cloneFail() =>
        StandardDialog.DefaultDialog(
            L.LT(DeckTransactionTexts.CloneFailTitle),
            L.LT(DeckTransactionTexts.CloneFailBody),
            confirmDialogClosed
        );

    /// <summary>
    /// Completion waits for the player to close the result dialog, whether the copy was saved or
    /// not.
    /// </summary>
    private void confirmDialogClosed(object? sender, EventArgs e) => dispatchCompleted();

    private void dispatchCompleted() =>
        this.DispatchEvent(new CloneDeckCompleted(success, description, success ? newDeckID : null, transactionTime));

    /// <summary>The copy has been saved, or not; on success it carries the copy's new id.</summary>
    public sealed class CloneDeckCompleted(bool succeeded, string? description, DeckID? deckID, float transactionTime)
        : Complete(succeeded, description, transactionTime)
    {
        public DeckID? DeckID => deckID;
    }
}
