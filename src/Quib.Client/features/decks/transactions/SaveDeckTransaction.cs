using static jux.decks.DeckDefinitions;
using A = jux.cards.attributes.GameAttributes;

namespace jux.decks;

/// <summary>
/// Saves a deck: checks it, asks the player about a name that another deck has, a deck without energy or one that lacks earlier
/// stages, sends it, and reads the server's verdicts. Replies count only once the deck has been sent, and the first one is the answer;
/// they are not matched by deck id, since a new deck gets its id from the server.
/// </summary>
public sealed class SaveDeckTransaction(DeckRecord deck, DeckType playType, bool saveSilent, string saveReason) : ClientTransaction
{
    private const string DeckSavedSound = SoundIds.Reward;

    private static readonly FormatName[] successPreference =
    [
        FormatName.Unlimited,
        FormatName.Avatar,
        FormatName.ThemeDeck,
        FormatName.TrainerChallenge,
    ];

    private MessageCenterBehaviour? center;
    private DeckRecord? deckToOverwrite;
    private DeckID? savedDeckID;
    private OrderedDictionary<ValidationFailureType, DeckValidationDetail>? saveResultsMap;
    private bool sent;
    private bool answered;

    public SaveDeckTransaction(DeckRecord deck, DeckType playType, string saveReason)
        : this(deck, playType, false, saveReason) { }

    public DeckRecord Deck => deck;

    /// <summary>The id that the server gave the deck; none until a save has succeeded.</summary>
    public DeckID? SavedDeckID => savedDeckID;

    private OrderedDictionary<ValidationFailureType, DeckValidationDetail> saveResults => saveResultsMap ??= [];
    private static string? waitTitle => L.LT(DeckTransactionTexts.WaitTitle);
    private static string? waitBody => L.LT(DeckTransactionTexts.WaitBody);
    private static string? saveTitle => L.LT(DeckTransactionTexts.SavedTitle);
    private string? saveBody => L.LT(DeckTransactionTexts.SavedBody, deck.Name);
    private static string? overwriteTitle => L.LT(DeckTransactionTexts.OverwriteTitle);
    private string? overwriteBody => L.LT(DeckTransactionTexts.OverwriteBody, deck.ShownName());
    private static string? noEnergyOverwriteTitle => L.LT(DeckTransactionTexts.NoEnergyTitle);
    private static string? noEnergyOverwriteBody => L.LT(DeckTransactionTexts.NoEnergyBody);
    private static string? noEvolutionOverwriteTitle => L.LT(DeckTransactionTexts.NoEvolutionTitle);
    private static string? noEvolutionOverwriteBody => L.LT(DeckTransactionTexts.NoEvolutionBody);

    protected override void start()
    {
        center = MessageCenterBehaviour.Find();
        center.AddListener<DecksValidated>(handleDeckValidated);
        center.AddListener<DeckSaved>(handleDeckSaved);
        center.AddListener<DeckSaveFailed>(handleDeckSaveFailure);

        var hasEnergy = checkForEnergy();
        var missesEvolutions = checkForMissingEvolutions();
        var hasSameName = checkForSameName();
        if (hasSameName)
        {
            if (saveSilent)
                sendSaveDeck(deck);
            else
                promptForOverwrite();
        }
        else if (saveSilent)
            sendSaveDeck(deck);
        else if (!hasEnergy)
            promptForNoEnergySave();
        else if (missesEvolutions)
            promptForMissingEvolutionsSave();
        else
            sendSaveDeck(deck);
    }

    protected override void dispose()
    {
        center?.RemoveListener<DecksValidated>(handleDeckValidated);
        center?.RemoveListener<DeckSaved>(handleDeckSaved);
        center?.RemoveListener<DeckSaveFailed>(handleDeckSaveFailure);
    }

    protected override void dispatchSuccess() => this.DispatchEvent(new SaveDeckCompleted(true, description, savedDeckID, transactionTime));

    /// <summary>The failure shown is taken off the list as the save ends with it.</summary>
    protected override void dispatchFailure()
    {
        if (saveResultsMap is { Count: > 0 })
            saveResultsMap.RemoveAt(0);
        base.dispatchFailure();
    }

    private bool checkForEnergy() => deck.ToCardStacks().Any(stack => stack.Archetype.IsEnergy());

    private bool checkForSameName()
    {
        deckToOverwrite = DeckModel.Decks.FirstOrDefault(other =>
            !TypedID.Equals(other.DeckID, deck.DeckID) && other.Name == deck.Name && other.IsCustomDeck()
        );
        return deckToOverwrite is not null;
    }

    /// <summary>Whether some creature of the deck lacks the stages of its line that it needs.</summary>
    private bool checkForMissingEvolutions()
    {
        if (saveSilent)
            return false;

        var missing = false;
        foreach (var stack in deck.ToCardStacks().Where(stack => stack.Archetype.IsVexling()))
        {
            var line = EvolutionsRenderUtil.GetEvolutions(stack.Archetype, null, CollectionDefinitions.FormatType.Unlimited);
            missing |= stack.Archetype.Evolution() switch
            {
                VexlingStage.Basic => anyMissing(line.Stage1, line.Stage2),
                VexlingStage.Stage1 => anyMissing(line.Basic, line.Stage2),
                VexlingStage.Stage2 => anyMissing(line.Basic, line.Stage1),
                VexlingStage.Restored => anyMissing(line.Basic, line.Stage1, line.Stage2),
                VexlingStage.Drask => (line.Stage1.Count > 0 || line.Stage2.Count > 0)
                    && EvolutionsRenderUtil.IsDraskEvolutionMissingFromDeck(stack.Archetype.DisplayName() ?? "", deck),
                var other => untested(other),
            };
        }
        return missing;
    }

    private bool anyMissing(params List<ArchetypeID>[] lists) =>
        lists.Any(list => list.Count > 0 && EvolutionsRenderUtil.isEvolutionMissingFromDeck(list, deck));

    // These stages stand outside the three-stage lines that the question is about.
    private static bool untested(VexlingStage stage)
    {
        Log.Warning($"A deck's {stage} card is not checked for missing evolutions.");
        return false;
    }

    private void promptForOverwrite() =>
        StandardDialog.ConfirmationDialog(
            overwriteTitle,
            overwriteBody,
            handleOverwriteConfirmed,
            handleOverwriteCancelled,
            CommonTexts.Confirm,
            CommonTexts.Cancel
        );

    private void handleOverwriteConfirmed(object? sender, EventArgs e)
    {
        var merged = ClientDeckRecord.OverwriteDeck(deckToOverwrite!, deck);
        deckToOverwrite = null;
        sendSaveDeck(merged);
    }

    private void handleOverwriteCancelled(object? sender, EventArgs e)
    {
        deckToOverwrite = null;
        this.DispatchEvent(new OverwriteCancelled());
    }

    private void promptForNoEnergySave() => ask(noEnergyOverwriteTitle, noEnergyOverwriteBody, handleNoEnergyDialogClosed);

    private void promptForMissingEvolutionsSave() =>
        ask(noEvolutionOverwriteTitle, noEvolutionOverwriteBody, handleNoEvolutionsDialogClosed);

    // The stock confirmation dialog, since the popup manager is in every scene; the question hears its closing by either button.
    // Declining the first question never reaches the second, and agreeing sends the deck without asking it.
    private static void ask(string? title, string? body, EventHandler closed) =>
        StandardDialog.ConfirmationDialog(title, body, closed, closed, CommonTexts.Confirm, CommonTexts.Cancel);

    private void handleNoEnergyDialogClosed(object? dialog, EventArgs e) => sendIfFirstButton(dialog);

    private void handleNoEvolutionsDialogClosed(object? dialog, EventArgs e) => sendIfFirstButton(dialog);

    /// <summary>The first button sends the deck unchanged; any other ends the save as declined.</summary>
    private void sendIfFirstButton(object? dialog)
    {
        if ((dialog as DataComposition)?.TryGetOne<PopupDialogModel>()?.Result == StandardDialog.Confirmed)
            sendSaveDeck(deck);
        else
            this.DispatchEvent(new OverwriteCancelled());
    }

    private void sendSaveDeck(DeckRecord record)
    {
        if (!saveSilent)
            displayWaitDialog(waitTitle, waitBody);

        var tags = record.Peek(A.DeckTags) ?? [];
        var cleaned = new List<string>(tags);
        for (var index = cleaned.Count - 1; index >= 0; index--)
        {
            if (string.IsNullOrEmpty(cleaned[index]))
                cleaned.RemoveAt(index);
        }
        record.Attributes.SetAttribute(A.DeckTags, cleaned.ToArray());

        sent = true;
        center!.SendMessage(new DeckRequests.QuibSaveDeck(record, saveReason));
    }

    private void handleDeckSaved(DeckSaved saved) => answer(saved.Validation ?? []);

    private void handleDeckValidated(DecksValidated validated) => answer(validated.Results ?? []);

    private void handleDeckSaveFailure()
    {
        if (!sent || answered)
            return;

        answered = true;
        fail(DeckTransactionTexts.RefusedTitle, DeckTransactionTexts.RefusedBody);
    }

    private void answer(DeckValidationResult[] results)
    {
        if (!sent || answered)
            return;

        answered = true;
        parseResults(results);
    }

    private void parseResults(DeckValidationResult[] results)
    {
        var valid = results.Where(result => result.Valid).ToList();
        if (valid.Count == 0)
        {
            var failing = named(results, FormatName.Unlimited);
            if (playType == DeckType.Modified && named(results, FormatName.Modified).Any())
                failing = named(results, FormatName.Modified);
            saveFail(failing);
            return;
        }

        var decider = named(results, FormatName.Modified).FirstOrDefault() is { Valid: true }
            ? named(valid, FormatName.Modified).First()
            : successPreference.Select(format => named(valid, format).FirstOrDefault()).FirstOrDefault(result => result is not null);
        // Valid only in formats that the preference does not name, such as Expanded or Legacy: still a saved deck.
        saveSuccess((decider ?? valid[0]).DeckID);
    }

    private static IEnumerable<DeckValidationResult> named(IEnumerable<DeckValidationResult> results, FormatName format) =>
        results.Where(result => result.FormatName == format.ToString());

    private void saveSuccess(DeckID id)
    {
        savedDeckID = id;
        var known = deck.DeckID is { } own && DeckModel.GetDeckModel()?.Find(own) is not null;
        if (saveSilent || (known && !DeckValidityUtil.ValidFor(DeckType.Unlimited, deck)))
        {
            closeWaitDialog();
            dispatchSuccess();
            return;
        }

        // Closing the notice either way ends the save.
        displayConfirmDialog(saveTitle, saveBody, successHandler, successHandler);
        Sounds.Play(DeckSavedSound);
    }

    private void saveFail(IEnumerable<DeckValidationResult> failing)
    {
        foreach (var detail in failing.SelectMany(result => result.Results ?? []))
            saveResults.TryAdd(detail.FailureType, detail);
        failNext();
    }

    /// <summary>Only the first failure is shown, and the save ends with it.</summary>
    private void failNext()
    {
        if (saveResults.Count == 0)
        {
            fail(DeckTransactionTexts.InvalidTitle, DeckTransactionTexts.InvalidBody);
            return;
        }

        var (title, body) = saveResults.GetAt(0).Key switch
        {
            ValidationFailureType.AtLeastXWithAttribute => (DeckTransactionTexts.TooFewTitle, DeckTransactionTexts.TooFewBody),
            ValidationFailureType.ExactSize => (DeckTransactionTexts.SizeTitle, DeckTransactionTexts.SizeBody),
            ValidationFailureType.MaxXWithAttribute => (DeckTransactionTexts.TooManyTitle, DeckTransactionTexts.TooManyBody),
            _ => (DeckTransactionTexts.InvalidTitle, DeckTransactionTexts.InvalidBody),
        };
        fail(title, body);
    }

    private void fail(string title, string body)
    {
        if (saveSilent)
        {
            closeWaitDialog();
            failureWithoutDialog();
        }
        else
            displayFailure(L.LT(title), L.LT(body));
    }

    /// <summary>The deck has been saved; it carries the id that the server gave it.</summary>
    public sealed class SaveDeckCompleted(bool succeeded, string? description, DeckID? deckID, float transactionTime)
        : Complete(succeeded, description, transactionTime)
    {
        public DeckID? DeckID => deckID;
    }

    /// <summary>The player declined a question, so nothing was sent. The owner disposes the transaction.</summary>
    public sealed class OverwriteCancelled : FHWEvent;
}
