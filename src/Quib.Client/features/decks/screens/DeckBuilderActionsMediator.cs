using System.Globalization;
using System.Text;
using fhw.core.client;
using fhw.core.endorsement;
using fhw.core.routine;

namespace jux.decks;

/// <summary>
/// Talks to the player around saving and leaving the deck scene: the saving dialog, the no-energy and missing-evolutions
/// questions, the reasons a saved deck is not valid, and the unsaved-changes question when navigation or quitting would leave
/// the builder. It runs or drops the held scene change, and turns down a friend's challenge when the player stays.
/// </summary>
public sealed class DeckBuilderActionsMediator : SceneChangeRequestMediatorBehaviour, IEndorser<ExitApplicationRequest>
{
    public const string SavingBody = "deckbuilder.savingDeckDialog.title";
    public const string MissingEvolutionsHeader = "deckbuilder.novolutionwarningheader";
    public const string MissingEvolutionsBody = "deckbuilder.noevolutionwarningbody";
    public const string NoEnergyHeader = "deckbuilder.noenergywarningheader";
    public const string NoEnergyBody = "deckbuilder.noenergywarningbody";
    public const string InvalidHeader = "deckvalidationpopup.header.title";
    public const string InvalidExplanation = "deckbuilder.alerts.invalidreasons.explanation";
    public const string SavedButFailedHeader = "deckbuilder.saveDeckDialog.title";
    public const string SavedButFailedBody = "deckbuilder.deckSavedFailedDialog.body";

    private const string AnalyticsScreen = "DeckManager";
    private const string EditDeckKind = "EditDeck";
    private const string NewDeckKind = "NewDeck";
    private const string CloseAction = "Close";
    private const string SaveAction = "Save";
    private const string ReasonsFormat = "{0}\n\n";
    private const string LineFormat = "{0}\n";

    [Authored]
    public QuibDeckBuilderView controller = null!;

    private FHWDataManager models = null!;
    private PopupManagerBehaviour popups = null!;
    private PopupData? waitDialog;
    private StandardDialog? unsavedChangesDialog;
    private ExitApplicationRequest? pendingExit;

    /// <summary>A save was sent from here and has not finished.</summary>
    public bool DeckSentForSave { get; private set; }

    public override void HandleSignal(object? payload)
    {
        clearPopups(payload);
        handleUnsavedChanges();
    }

    public Routine Endorse(ExitApplicationRequest request) => StartRoutine(endorse(request));

    /// <summary>How long a step that belongs to a pair stays, once its note is whole, before the next one follows by itself.</summary>
    public const float TutorialPairSeconds = 4f;

    /// <summary>The tutorial renderer shows the builder's first-visit instructions.</summary>
    [Authored(Optional = true)]
    public NUXSceneControlRenderer? tutorialRenderer;

    private FHWRoutine? tutorialPause;

    /// <summary>The player has made one of the choices that the builder's tutorial asks for.</summary>
    public void HandleDeckBuilderTutorialOptionSelection()
    {
        clearPopups(null);
        if (controller.tutModel is { IsRunning: true })
            HandleAdvanceTutorial();
    }

    /// <summary>
    /// The current instruction is done: the next one shows, and the visit counts once the last is reached or the player may stop.
    /// </summary>
    public void HandleAdvanceTutorial()
    {
        if (controller.tutModel is not { } model)
            return;

        tutorialPause?.Stop();
        tutorialPause = null;
        tutorialRenderer?.ControlRenderCompleted();
        if (model.IsRunning)
        {
            tutorialRenderer?.SetControlRender(model.GetNextStep());
            if (model.currentIsMultistep)
                tutorialPause = new FHWRoutine(this, advanceAfterPause());
        }

        if (!model.IsRunning || model.currentAction == NUXSceneControlStep.ControlActions.EarlyTermination)
            controller.RecordTutorialVisit();
    }

    /// <summary>
    /// The pair's time is for reading its note, so it runs from when the note stands whole: on a slow frame rate the note takes longer
    /// to write out, and would otherwise give way before it had been read, or even written.
    /// </summary>
    private IEnumerator advanceAfterPause()
    {
        yield return null;
        while (tutorialRenderer?.CurrentView?.messageLabel is { IsAnimating: true })
            yield return null;
        yield return new WaitForSeconds(TutorialPairSeconds);
        tutorialPause = null;
        HandleAdvanceTutorial();
    }

    /// <summary>The save has gone out: the dialog that asked for it gives way to the saving notice.</summary>
    public void HandleDeckSaveSent(object? popup)
    {
        clearPopups(popup);
        waitDialog = StandardDialog.DefaultDialogNoButtons(L.LT(CommonTexts.PleaseWait), L.LT(SavingBody))?.PopupData;
    }

    public void HandleMissingEvolutions(object? popup) => askBeforeSaving(popup, MissingEvolutionsHeader, MissingEvolutionsBody);

    public void HandleNoEnergy(object? popup) => askBeforeSaving(popup, NoEnergyHeader, NoEnergyBody);

    /// <summary>The dialog that asked for the save gives way to a question whose yes saves the deck after all.</summary>
    private void askBeforeSaving(object? popup, string header, string body)
    {
        clearPopups(popup);
        StandardDialog.ConfirmationDialog(L.LT(header), L.LT(body), sendForSaving, null, L.LT(CommonTexts.Yes), L.LT(CommonTexts.No));
    }

    /// <summary>The save has finished: the edit ends.</summary>
    public void HandleDeckSaveComplete(object? popup)
    {
        clearPopups(popup);
        controller.handleDeckSaved();
    }

    /// <summary>The server stored a deck that is valid in some format.</summary>
    public void HandleSaveDeckCleanup()
    {
        clearPopups(null);
        new KontagentEvent(AnalyticsScreen, controller.EditingDeck ? EditDeckKind : NewDeckKind, SaveAction).Send();
        if (models.Get<DeckSavedModel>(DeckSavedModel.Name) is not { SuppressDialogs: true })
            DeckSentForSave = false;
    }

    /// <summary>The server stored a deck that is valid in no format: the player hears why.</summary>
    public void HandleDeckSaveFailure()
    {
        clearPopups(null);
        var saved = models.Get<DeckSavedModel>(DeckSavedModel.Name);
        var text = saved is { ValidationDetails.Count: > 0 } ? reasons(saved) : "";
        if (text.Length == 0)
            return;

        controller.JustSaved = true;
        StandardDialog.DefaultDialog(L.LT(InvalidHeader), text, showSavedButFailed);
    }

    /// <summary>
    /// The server kept the deck it had. A save that went out from here gives way to the reason, and the edit stays open to be saved
    /// again; a save that another part of the scene sent is left to it.
    /// </summary>
    public void HandleDeckSaveRefused()
    {
        if (waitDialog is null && !DeckSentForSave)
            return;

        clearPopups(null);
        DeckSentForSave = false;
        StandardDialog.DefaultDialog(L.LT(DeckTransactionTexts.RefusedTitle), L.LT(DeckTransactionTexts.RefusedBody));
    }

    /// <summary>Clears the sent mark, so that the next confirmation sends again.</summary>
    public void SaveDeckConfirm() => DeckSentForSave = false;

    protected override void start()
    {
        models = Finder.FindOrThrow<FHWDataManager>();
        popups = Finder.FindOrThrow<PopupManagerBehaviour>();
    }

    /// <summary>Sends the registered deck once, however often the player confirms.</summary>
    public void SendForSaving()
    {
        if (DeckSentForSave)
            return;

        var saved =
            models.Get<DeckSavedModel>(DeckSavedModel.Name)
            ?? throw new InvalidOperationException("A deck is sent for saving without a save request.");
        DeckSentForSave = true;
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                new DeckRequests.QuibSaveDeck(saved.Deck, controller.SaveReason ?? QuibDeckBuilderView.UserAction)
                {
                    SaveKey = CreateNewDeckCommand.SaveKeyOf(BaseUserModel.Current, saved.Deck),
                }
            );
    }

    private void sendForSaving(object? sender, EventArgs arguments) => SendForSaving();

    private void showSavedButFailed(object? sender, EventArgs arguments)
    {
        var name = models.Get<DeckSavedModel>(DeckSavedModel.Name)?.Deck.DeckName() ?? "";
        StandardDialog.DefaultDialog(
            L.LT(SavedButFailedHeader),
            SymbolTextUtil.ReplaceEnergySymbolText(L.LT(SavedButFailedBody, name)),
            finishFailedSave
        );
    }

    private void finishFailedSave(object? sender, EventArgs arguments)
    {
        controller.handleDeckSaved();
        DeckSentForSave = false;
    }

    private static string reasons(DeckSavedModel saved)
    {
        var text = new StringBuilder(string.Format(CultureInfo.CurrentCulture, ReasonsFormat, L.LT(InvalidExplanation)));
        foreach (var (type, detail) in saved.ValidationDetails)
            text.Append(string.Format(CultureInfo.CurrentCulture, LineFormat, lineOf(type, detail)));
        return text.ToString();
    }

    private static string? lineOf(ValidationFailureType type, DeckValidationDetail detail) =>
        type switch
        {
            ValidationFailureType.AtLeastXWithAttribute => L.LT("deckbuilder.alerts.invalid.basicvexling"),
            ValidationFailureType.MaxXWithAttribute => L.LT("deckbuilder.alerts.invalid.uzospec"),
            ValidationFailureType.ExactSize => L.LT("deckbuilder.alerts.invalid.decksize"),
            ValidationFailureType.MutuallyExclusiveCards => mutuallyExclusive(detail),
            ValidationFailureType.UnownedCards => L.LT("deckbuilder.save.unownedcards.body.label"),
            ValidationFailureType.MustContainThatsNot => L.LT(
                "deckvalidationpopup.infotext.validationresult.invalidfor.onlyNbasicvexling",
                cardNames(detail).FirstOrDefault() ?? ""
            ),
            _ => L.LT("deckbuilder.alerts.invalid.modifiedIllegal"),
        };

    // Each name but the last is followed by a comma, and a single space comes before the last.
    private static string mutuallyExclusive(DeckValidationDetail detail)
    {
        var names = cardNames(detail).ToArray();
        var text = new StringBuilder(
            string.Format(CultureInfo.CurrentCulture, LineFormat, L.LT("deckbuilder.alerts.invalid.mutuallyexclusivecards"))
        );
        for (var i = 0; i < names.Length; i++)
            text.Append(string.Format(CultureInfo.CurrentCulture, i < names.Length - 1 ? "{0}," : " {0}", names[i]));
        return text.ToString();
    }

    private static IEnumerable<string> cardNames(DeckValidationDetail detail) =>
        (detail.OffendingArchetypeIDs ?? [])
            .Select(id => Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(id)?.TryGetOne<NameLookup>()?.Name)
            .OfType<string>();

    private void clearPopups(object? payload)
    {
        if (payload is SceneObject shown && popups.Popups.FirstOrDefault(popup => popup.View?.SceneObject == shown) is { } popup)
            popups.DequeuePopup(popup);
        if (waitDialog is not null)
            popups.DequeuePopup(waitDialog);
        waitDialog = null;
    }

    private void handleUnsavedChanges()
    {
        if (!controller.ChangesMade)
            CreateNewDeckCommand.Delete(BaseUserModel.Current);
        var verification = LeaveRequest.Verification;
        if (
            verification is null or { SkipPrompt: true }
            || controller.JustSaved
            || !controller.ChangesMade
            || controller.State == DeckManagementState.VIEW
        )
        {
            nextSteps();
            return;
        }

        unsavedChangesDialog = StandardDialog.ConfirmationDialog(
            L.LT(CommonTexts.UnsavedChanges),
            L.LT(QuibDeckBuilderView.UnsavedChangesBody),
            leave,
            stay,
            L.LT(CommonTexts.Yes),
            L.LT(CommonTexts.No)
        );
    }

    private void leave(object? sender, EventArgs arguments)
    {
        CreateNewDeckCommand.Delete(BaseUserModel.Current);
        nextSteps();
        unsavedChangesDialog = null;
    }

    private void nextSteps()
    {
        if (controller.State != DeckManagementState.VIEW)
            new KontagentEvent(AnalyticsScreen, controller.EditingDeck ? EditDeckKind : NewDeckKind, CloseAction).Send();
        if (LeaveRequest.Verification is { LeaveCommand: { } leaveCommand })
        {
            models.Remove(ModelNames.SceneChangeVerificationModel);
            leaveCommand.Execute();
        }
    }

    private void stay(object? sender, EventArgs arguments)
    {
        unsavedChangesDialog = null;
        LeaveRequest.Verification?.CancelCommand?.Execute();
        pendingExit?.Deny();
        pendingExit = null;
    }

    private IEnumerator endorse(ExitApplicationRequest request)
    {
        pendingExit = request;
        handleUnsavedChanges();
        while (unsavedChangesDialog is not null)
            yield return null;
        pendingExit = null;
    }
}
