/*
 * Runs a prepared deck save as a coroutine and decides which question, if any, comes first. A name
 * clash is handled here: the player is asked, the merged deck is sent, and the coroutine keeps
 * yielding until a reply arrives. The other cases are passed to the deck scene's mediator, unless
 * dialogs are suppressed, in which case the deck is sent at once. The two popup fields are the
 * shared state between the coroutine and the dialog and message handlers, because the coroutine
 * ends only when both are null.
 */
using static jux.collection.CollectionDefinitions;

namespace jux.decks;

/// <summary>
/// Carries out the save that the save dialog prepared in the <see cref="DeckSavedModel"/>: asks about a name that another deck has,
/// a deck without energy or one that lacks earlier stages, through the deck scene's mediator, and sends the deck.
/// </summary>
public sealed class SaveDeckCommand(SceneObject? popup) : Command
{
    /// <summary>
    /// Found by execute and used by the confirm handler as the deck to overwrite.
    /// </summary>
    private DeckRecord? sameNameDeck;
    private ArchetypesUtil? archUtil;
    /// <summary>
    /// Non-null while the player has not yet answered; it keeps execute waiting.
    /// </summary>
    private PopupData? overwriteQuestion;
    /// <summary>
    /// Non-null from the confirmed overwrite until the server's reply; it also keeps execute
    /// waiting.
    /// </summary>
    private PopupData? waitDialog;
    private MessageCenterBehaviour? center;

    protected override IEnumerator execute()
    {
        var model =
            Finder.FindOrThrow<FHWDataManager>().Get<DeckSavedModel>(DeckSavedModel.Name)
            ?? throw new InvalidOperationException("A deck is saved only after the save dialog has filed its DeckSavedModel.");
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        var deck = model.Deck;
        var hasEnergy = deck.ToCardStacks().Any(stack => stack.Archetype.IsEnergy());
        var missesEvolutions = missingEvolutions(deck);
        // The deck's own id is left out, so saving an existing deck under its unchanged name is no
        // clash. Only custom decks count.
        sameNameDeck = DeckModel.Decks.FirstOrDefault(other =>
            !Equals(other.DeckID, deck.DeckID) && other.Name == deck.Name && other.IsCustomDeck()
        );
        // May be null away from the deck scene; the calls on it below are then skipped.
        var mediator = Finder.TryFind<DeckBuilderActionsMediator>();

        if (sameNameDeck is not null)
        {
            // With dialogs suppressed the deck goes out under its own id, without being merged
            // into its namesake, and the command does not wait for the reply.
            if (model.SuppressDialogs)
            {
                send(deck);
                yield break;
            }

            overwriteQuestion = StandardDialog
                .ConfirmationDialog(
                    L.LT(DeckTransactionTexts.OverwriteTitle),
                    L.LT(DeckTransactionTexts.OverwriteBody, deck.Name),
                    overwriteConfirmed,
                    overwriteCancelled,
                    CommonTexts.Confirm,
                    CommonTexts.Cancel
                )
                ?.PopupData;
            // Checked again each time the coroutine resumes. The confirm handler clears the
            // question and sets the wait dialog within one call, so the loop cannot see both empty
            // in between.
            while (overwriteQuestion is not null || waitDialog is not null)
                yield return null;
            yield break;
        }

        // The order matters: a deck that lacks both energy and earlier stages raises only the
        // energy question.
        if (model.SuppressDialogs)
            send(deck);
        else if (!hasEnergy)
            mediator?.HandleNoEnergy(popup);
        else if (missesEvolutions && model.WarnOfMissingEvolutions)
            mediator?.HandleMissingEvolutions(popup);
        else
        {
            mediator?.HandleDeckSaveSent(popup);
            Finder.TryFind<DeckViewSaveMediator>()?.HandleDeckSaveSent();
        }
    }

    /// <summary>The screen's reason for the save, or the usual one away from the deck scene.</summary>
    public static string getSaveReason() => Finder.TryFind<QuibDeckBuilderView>()?.SaveReason ?? DeckWire.DefaultReason;

    /// <summary>
    /// Used for suppressed saves and confirmed overwrites; the remaining paths go through the
    /// mediators.
    /// </summary>
    private void send(DeckRecord deck) => MessageCenterBehaviour.Find().SendMessage(new DeckRequests.QuibSaveDeck(deck, getSaveReason()));

    private void overwriteConfirmed(object? sender, EventArgs e)
    {
        overwriteQuestion = null;
        var model = Finder.FindOrThrow<FHWDataManager>().Get<DeckSavedModel>(DeckSavedModel.Name)!;
        // Merges the edited deck into the one that holds the name, and sends the result instead of
        // the edited deck.
        send(ClientDeckRecord.OverwriteDeck(sameNameDeck!, model.Deck));
        waitDialog = StandardDialog
            .DefaultDialogNoButtons(L.LT(DeckTransactionTexts.WaitTitle), L.LT(DeckTransactionTexts.WaitBody))
            ?.PopupData;
        center = MessageCenterBehaviour.Find();
        center.AddListener<DeckSaved>(deckSaved);
        center.AddListener<DeckSaveFailed>(deckRefused);
    }

    // Declining sends nothing, and the command ends rather than waiting for an answer that never comes.
    private void overwriteCancelled(object? sender, EventArgs e) => overwriteQuestion = null;

    /// <summary>
    /// Takes no argument, so the first save reply heard while waiting ends the wait, whichever deck
    /// it concerns.
    /// </summary>
    private void deckSaved()
    {
        stopWaiting();
        Finder.TryFind<DeckBuilderActionsMediator>()?.HandleDeckSaveComplete(popup);
        Finder.TryFind<DeckViewSaveMediator>()?.HandleDeckSaveComplete();
    }

    // The server kept the deck it had, so the edit stays open, and the player hears why nothing changed.
    private void deckRefused()
    {
        stopWaiting();
        StandardDialog.DefaultDialog(L.LT(DeckTransactionTexts.RefusedTitle), L.LT(DeckTransactionTexts.RefusedBody));
    }

    /// <summary>
    /// Shared by both replies. Clearing the field lets execute finish, and removing both listeners
    /// keeps replies to later saves from reaching this command.
    /// </summary>
    private void stopWaiting()
    {
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(waitDialog);
        waitDialog = null;
        center?.RemoveListener<DeckSaved>(deckSaved);
        center?.RemoveListener<DeckSaveFailed>(deckRefused);
    }

    /// <summary>Whether some creature of the deck lacks an earlier stage of its line.</summary>
    private static bool missingEvolutions(DeckRecord deck) =>
        deck.ToCardStacks()
            .Where(stack => stack.Archetype.IsVexling())
            .Any(stack =>
            {
                var card = stack.Archetype;
                // A card without evolution data has no line to check, so it never counts as
                // lacking a stage.
                if (card.TryGetOne<EvolutionData>() is not { } evolution)
                    return false;

                var line = EvolutionsRenderUtil.GetEvolutions(card, null, FormatType.Unlimited);
                // An empty list means that the line has no cards at that stage, which is not a
                // gap.
                bool lacks(List<ArchetypeID> ids) => ids.Count > 0 && EvolutionsRenderUtil.isEvolutionMissingFromDeck(ids, deck);
                bool lacksFossil() =>
                    EvolutionUtil.GetPreviousEvolution(card) is { } previous
                    && EvolutionsRenderUtil.IsFossilEvolutionMissingFromDeck(previous, deck);
                // Only stages below the card are checked. For a Stage2 card whose Basic is in the
                // deck but whose Stage1 is not, the first test is false and the second true, so
                // the deck is reported as incomplete. Fossil lines look at the previous evolution
                // instead, and without one nothing is missing. Stages not named here pass.
                return evolution.Stage switch
                {
                    VexlingStage.Stage1 when evolution.FromFossil => lacksFossil(),
                    VexlingStage.Stage1 => lacks(line.Basic),
                    VexlingStage.Stage2 => lacks(line.Basic) || lacks(line.Stage1),
                    VexlingStage.Restored => lacksFossil(),
                    VexlingStage.Drask => (line.Stage1.Count > 0 || line.Stage2.Count > 0)
                        && EvolutionsRenderUtil.IsDraskEvolutionMissingFromDeck(card.TryGetOne<NameLookup>()?.Name ?? "", deck),
                    _ => false,
                };
            });
}
