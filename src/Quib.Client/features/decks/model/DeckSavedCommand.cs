/*
 * Handles the server's answer to a deck save. Once validation is initialized, the deck goes into
 * DeckModel and its verdicts into DeckValidationManager, whether or not it is valid. The verdicts
 * then decide the path: if none is valid, the details go to the waiting DeckSavedModel and the
 * deck is unselected for play; otherwise its id is recorded, it is selected again and the deck
 * builder is told.
 */
using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Takes a stored deck and its verdicts into the models, and tells the screen that saved it how it went.</summary>
[method: MessageCommandConstructor]
public sealed class DeckSavedCommand(DeckSaved message) : Command
{
    /// <summary>
    /// Validity in one of these also sends the usage event; validity only in one of otherFormats
    /// completes the save without it.
    /// </summary>
    private static readonly FormatName[] playFormats = [FormatName.Modified, FormatName.Unlimited, FormatName.Expanded, FormatName.Legacy];
    private static readonly FormatName[] otherFormats = [FormatName.ThemeDeck, FormatName.Avatar, FormatName.TrainerChallenge];

    protected override IEnumerator execute()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        var validation = Finder.FindOrThrow<DeckValidationManager>();
        // Waits frame by frame before anything is written, so the deck and its verdicts enter the
        // models in the same step.
        while (!validation.IsInitialized)
            yield return null;

        if (DeckModel.GetDeckModel() is { } decks)
        {
            // AddDecks would refresh the deck manager's list at once. This direct write leaves
            // that to refreshDeckManager, which runs after the verdicts are in.
            decks.AllDecks[message.DeckID] = message.Deck;
            decks.Version++;
        }

        foreach (var result in message.Validation)
            result.DeckID = message.DeckID;
        validation.UpdateValidations(message.Validation);

        var play = PlayScreenModel.Find();
        // Set only if the play screen has this very deck selected, so the assignments below leave
        // another selection alone.
        var selecting = play?.SelectedDeck?.DeckID == message.DeckID ? play : null;
        play?.ManagedDeckID = message.Deck.DeckID;

        var request = models.Get<DeckSavedModel>(DeckSavedModel.Name);
        // One valid result is enough to pass. An empty list counts as failure, since Any is then
        // false.
        if (!message.Validation.Any(result => result.Valid))
        {
            reportFailures(request);
            refreshDeckManager();
            if (request is { SuppressDialogs: false })
                Finder.TryFind<DeckBuilderActionsMediator>()?.HandleDeckSaveFailure();
            selecting?.SelectedDeck = null;
            yield break;
        }

        var isForPlay = playFormats.Any(isValidIn);
        // A deck valid only in a format outside both arrays stops here: stored with its verdicts,
        // but without a recorded id or a dialog.
        if (!isForPlay && !otherFormats.Any(isValidIn))
            yield break;

        if (request is { RecordSavedDeckID: true })
            request.SavedDeckID = message.DeckID;
        models.Add(new SavedDeckIDModel(message.DeckID));
        selecting?.SelectedDeck = message.Deck;
        if (isForPlay && UserModel.User()?.UserFlags is { } flags)
            new KontagentEvent(flags.UserDeckShareMode.ToString(), "Deck", "Saved", "ShareMode", null).Send();

        if (QuibDeckBuilderView.Find() is { } builder)
        {
            Finder.TryFind<DeckBuilderActionsMediator>()?.HandleSaveDeckCleanup();
            if (request is { SuppressDialogs: false })
            {
                shownBuilder = builder;
                StandardDialog.DefaultDialog(
                    L.LT(DeckTransactionTexts.SavedTitle),
                    L.LT(DeckTransactionTexts.SavedBody, request.Deck.Name),
                    savedDialogClosed
                );
            }
        }
        refreshDeckManager();
    }

    private static void refreshDeckManager() => Finder.TryFind<QuibDeckManagerDataSource>()?.RefreshDecks();

    private QuibDeckBuilderView? shownBuilder;

    /// <summary>
    /// The builder may be gone by the time the player closes the dialog, hence the check before the
    /// call.
    /// </summary>
    private void savedDialogClosed(object? sender, EventArgs arguments) => shownBuilder.OrNull()?.handleDeckSaved();

    private IEnumerable<DeckValidationResult> resultsFor(FormatName format) =>
        message.Validation.Where(result => result.FormatName == format.ToString());

    private bool isValidIn(FormatName format) => resultsFor(format).Any(result => result.Valid);

    private void reportFailures(DeckSavedModel? request)
    {
        // Modified is reported only if the request was for it and the server sent results for it;
        // otherwise, also without a request, Unlimited is.
        var format =
            request?.PlayType == DeckType.Modified && resultsFor(FormatName.Modified).Any() ? FormatName.Modified : FormatName.Unlimited;
        // TryAdd keeps the first detail of each failure type. Without a request to hold them, the
        // details are logged.
        foreach (var detail in resultsFor(format).SelectMany(result => result.Results ?? []))
        {
            if (request is null)
                Log.Error($"A saved deck is not valid: {detail.FailureType}");
            else
                request.ValidationDetails.TryAdd(detail.FailureType, detail);
        }
    }
}
