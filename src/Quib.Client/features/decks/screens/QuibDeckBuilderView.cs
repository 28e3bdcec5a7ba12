using static jux.decks.DeckDefinitions;
using VisitedScene = jux.tutorial.VisitedScenesDataProvider.VisitedScene;

namespace jux.decks;

/// <summary>
/// The deck scene's screen. It shows either the deck manager or the deck builder, carries out what the deck tiles and the builder
/// ask (edit, view, save, close), remembers why the next save happens, and ends the in-progress copy of a deck when its edit ends.
/// </summary>
public class QuibDeckBuilderView : VersionedView<DeckManagementModel>
{
    public const string UserAction = "UserAction";
    public const string DeckWizard = "DeckWizard";
    public const string ImportDeck = "ImportDeck";
    public const string OpponentDeck = "OpponentDeck";
    public const string NewCustomDeck = "NewCustomDeck";
    public const string FavoriteDeck = "FavoriteDeck";

    public const string UnsavedChangesBody = "deckbuilder.unsavedChangesDialog.body";

    private const string AnalyticsScreen = "DeckManager";
    private const string EditDeckKind = "EditDeck";
    private const string NewDeckKind = "NewDeck";
    private const string CloseAction = "Close";

    /// <summary>What a deck tile or the builder asks of the screen.</summary>
    public enum DeckActionType
    {
        None,
        Clone,
        Edit,
        Delete,
        View,
        Favorite,
        Save,
        Cancel,
    }

    [Authored]
    [TemplatePath]
    public string deckBuilderLayoutTemplate = DeckSceneTemplates.BuilderLayout;

    [Authored]
    [TemplatePath]
    public string deckManagerTemplate = DeckSceneTemplates.Manager;

    /// <summary>Where the current page is placed; deck tile actions bubble up to it.</summary>
    [Authored]
    public Transform root = null!;

    /// <summary>Where popups are placed: deck tiles in a dialog, such as the one of every deck, send their actions up to it.</summary>
    [Authored(Optional = true)]
    public Transform? centerPin;

    private BaseUserModel user = null!;
    private SceneObject? currentView;
    private CloneDeckTransaction? cloning;
    private DeleteDeckTransaction? deleting;
    private SaveDeckTransaction? favoring;

    public DeckType CreateDeckRequestType { get; set; } = DeckType.Unlimited;
    public DeckRecord? SelectedDeck { get; set; }
    public bool DeckWizardEdit { get; set; }
    public bool ImportDeckEdit { get; set; }
    public bool ViewOpponentDeckEdit { get; set; }
    public bool ValidForModified { get; set; }
    public bool ValidForExpanded { get; set; }
    public bool ValidForLegacy { get; set; }

    /// <summary>A save has just been made, so leaving asks nothing.</summary>
    public bool JustSaved { get; set; }

    /// <summary>An existing deck is open, rather than a new one.</summary>
    public bool EditingDeck { get; set; }

    /// <summary>Why the next save happens; null until a deck tile action sets it.</summary>
    public string? SaveReason { get; set; }

    /// <summary>The page shown now: the deck manager, the builder, or nothing between the two.</summary>
    public SceneObject? CurrentView => currentView;

    /// <summary>The builder's link to its deck, while the builder is shown.</summary>
    public QuibDeckBuilderBuildDecks? BuildDecks => currentView?.GetComponentInChildren<QuibDeckBuilderBuildDecks>();

    public bool ChangesMade => BuildDecks is { ChangesMade: true } || DeckWizardEdit;

    public DeckManagementState State => Model?.State.Value ?? DeckManagementState.VIEW;

    public static QuibDeckBuilderView? Find() => Finder.TryFind<QuibDeckBuilderView>();

    /// <summary>A save has finished: the edit ends and the deck manager comes back.</summary>
    public void handleDeckSaved()
    {
        deleteInProgressDeck();
        Model.State.Value = DeckManagementState.VIEW;
        JustSaved = false;
    }

    public void handleDeckRendererAction(DeckRenderActions action)
    {
        action.StopBubbling();
        var play = PlayScreenModel.Find();
        SaveReason = UserAction;
        switch (action.Type)
        {
            case DeckActionType.Edit when action.Deck is { } deck:
                play?.ManagedDeckID = deck.DeckID;
                (DeckWizardEdit, ImportDeckEdit) = (action.IsDeckWizardDeck, action.IsDeckImport);
                (ValidForModified, ValidForExpanded, ValidForLegacy) = (
                    action.ValidForModified,
                    action.ValidForExpanded,
                    action.ValidForLegacy
                );
                EditingDeck = deck.DeckID is { } id && id != SerializableDeck.EMPTY_DECKID;
                SaveReason =
                    DeckWizardEdit ? DeckWizard
                    : ImportDeckEdit ? ImportDeck
                    : ViewOpponentDeckEdit ? OpponentDeck
                    : !EditingDeck ? NewCustomDeck
                    : UserAction;
                SelectedDeck = deck;
                Model.State.Value = DeckManagementState.BUILD;
                break;
            case DeckActionType.View when action.Deck is { } deck:
                view(deck);
                break;
            case DeckActionType.Clone when action.Deck is { } deck:
                fileSave(deck, DeckType.Unlimited, recordSavedDeckID: true);
                cloning = begin(new CloneDeckTransaction(deck));
                break;
            case DeckActionType.Delete when action.Deck is { } deck:
                if (play?.SelectedDeck?.DeckID == deck.DeckID)
                    play?.SelectedDeck = null;
                deleting = begin(new DeleteDeckTransaction(deck));
                break;
            case DeckActionType.Favorite when action.Deck is { } deck:
                SaveReason = FavoriteDeck;
                toggleFavorite(deck);
                var playType = action.ValidForModified ? DeckType.Modified : DeckType.Unlimited;
                favoring = begin(new SaveDeckTransaction(deck, playType, saveSilent: true, SaveReason));
                fileSave(deck, playType, recordSavedDeckID: false);
                break;
        }
    }

    public void handleDeckBuilderAction(QuibDeckBuilderBuildDecks.DeckBuilderActions action)
    {
        action.StopBubbling();
        switch (action.Type)
        {
            case DeckActionType.Cancel when ChangesMade:
                askAboutUnsavedChanges();
                break;
            case DeckActionType.Cancel:
                logClose();
                Model.State.Value = DeckManagementState.VIEW;
                deleteInProgressDeck();
                break;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        root.AddListener<DeckRenderActions>(handleDeckRendererAction);
        root.AddListener<QuibDeckBuilderBuildDecks.DeckBuilderActions>(handleDeckBuilderAction);
        centerPin ??= World.FindWithTag(Ui.CenterPinTag)?.Transform;
        centerPin?.AddListener<DeckRenderActions>(handleDeckRendererAction);
        SelectedDeck = MatchContext.DeckToOpen;
        Model = new DeckManagementModel();
        user = BaseUserModel.Required;
        var play = PlayScreenModel.Find();
        // The deck view after a game hands over the deck it showed; only an opponent's is kept as a copy, while one of the player's
        // own decks, looked at there, is edited as itself, as the player's list holds it.
        var own = SelectedDeck is { DeckID: { } handedID } ? DeckModel.Decks.FirstOrDefault(deck => deck.DeckID == handedID) : null;
        ViewOpponentDeckEdit =
            own is null && play?.OpponentDeck is { } opponent && SelectedDeck is { } selected && opponent.DeckID == selected.DeckID;
        if (SelectedDeck is { } handedOver)
            edit(own ?? handedOver);
        else if (!ViewOpponentDeckEdit && !hasVisited())
        {
            if (GameAccountSettings.Instance.GetSetting((int)NUX.IsNuxEnabled)?.Value == 1)
                showTutorial(play);
            else
                RecordTutorialVisit();
        }
        Finder.FindOrThrow<FHWDataManager>().Add(new SceneChangeVerificationModel());
    }

    protected override void dirtyUpdate()
    {
        if (currentView.Exists())
        {
            currentView.SetActive(false);
            currentView.Destroy();
        }
        currentView = null;
        var template = Model.State.Value switch
        {
            DeckManagementState.BUILD => deckBuilderLayoutTemplate,
            DeckManagementState.VIEW => deckManagerTemplate,
            _ => null,
        };
        if (Model.State.Value == DeckManagementState.VIEW)
        {
            EditingDeck = false;
            endTutorialOnLeavingBuilder();
        }
        if (template is null || Templates.Load(template) is not { } made)
            return;

        currentView = made.Instantiate(root);
        currentView.Transform.LocalPosition = Vector3.Zero;
        if (currentView.GetComponentInChildren<QuibDeckBuilderBuildDecks>() is not { } build)
            return;

        build.SelectedDeck = SelectedDeck;
        build.ChangesMade = DeckWizardEdit || ImportDeckEdit || ViewOpponentDeckEdit || GamePrefs.InProgressDeckId.Value.Length > 0;
        (build.ValidForModified, build.ValidForExpanded, build.ValidForLegacy) = (ValidForModified, ValidForExpanded, ValidForLegacy);
    }

    protected override void OnDestroyed()
    {
        if (!AppStateManager.Running())
            return;

        Finder.TryFind<FHWDataManager>()?.Remove(ModelNames.SceneChangeVerificationModel);
        MatchContext.DeckToOpen = null;
        root.RemoveListener<DeckRenderActions>(handleDeckRendererAction);
        root.RemoveListener<QuibDeckBuilderBuildDecks.DeckBuilderActions>(handleDeckBuilderAction);
        centerPin?.RemoveListener<DeckRenderActions>(handleDeckRendererAction);
    }

    /// <summary>The first-visit instructions, while they run.</summary>
    public NUXSceneControlModel? tutModel { get; private set; }

    private static bool hasVisited() => Finder.TryFind<VisitedScenesDataProvider>()?.HasVisitedScene(VisitedScene.Deckbuilder) ?? true;

    /// <summary>Counts the first visit as made, so that the instructions do not come again.</summary>
    public void RecordTutorialVisit()
    {
        if (Finder.TryFind<VisitedScenesDataProvider>() is { } visits && !visits.HasVisitedScene(VisitedScene.Deckbuilder))
            visits.HaveVisitedScene(VisitedScene.Deckbuilder);
    }

    // The instructions start on the deck manager, without a deck half built or one handed over.
    private void showTutorial(PlayScreenModel? play)
    {
        GamePrefs.InProgressDeckId.Set("");
        MatchContext.DeckToOpen = null;
        play?.ManagedDeckID = null;
        tutModel = NUXScripts.DeckBuilderInstrutional().GetOne<NUXSceneControlModel>();
        tutorialRenderer()?.SetControlRender(tutModel.GetNextStep());
    }

    /// <summary>The player chose a new deck while the first instruction was still up: the one that asks for it is passed over.</summary>
    public void TutorialDeckChosen()
    {
        if (tutModel is { StepCount: 1 } model)
            model.SkipToNextStep();
        GetComponent<DeckBuilderActionsMediator>()?.HandleDeckBuilderTutorialOptionSelection();
    }

    // Back on the deck manager, the builder's instructions have nothing left to point at.
    private void endTutorialOnLeavingBuilder()
    {
        if (tutModel is not { StepCount: > 2 })
            return;
        tutorialRenderer()?.ControlRenderCompleted();
        tutModel = null;
    }

    private NUXSceneControlRenderer? tutorialRenderer() => GetComponent<DeckBuilderActionsMediator>()?.tutorialRenderer;

    private void edit(DeckRecord deck)
    {
        // An opponent's deck stays the opponent's: the server refuses a save under its id, so the player keeps a new copy of it.
        SelectedDeck = ViewOpponentDeckEdit ? ClientDeckRecord.CloneOf(deck) : deck;
        DeckWizardEdit = false;
        EditingDeck = SelectedDeck.DeckID is { } id && id != SerializableDeck.EMPTY_DECKID;
        Model.State.Value = DeckManagementState.BUILD;
    }

    // The deck view opens the save dialog in its viewing form, in which nothing can be changed.
    private static void view(DeckRecord deck)
    {
        if (Finder.FindOrThrow<PopupManagerBehaviour>().Popups.Count > 0 || !deck.Cards.Any())
            return;

        Finder.FindOrThrow<DeckViewSaveMediator>().ViewDeck(deck);
    }

    // Listeners are held weakly, so the screen holds each transaction that it started until that one has ended.
    private T begin<T>(T transaction)
        where T : ClientTransaction
    {
        transaction.AddListener<ClientTransaction.Complete>(transactionCompleted);
        transaction.Start();
        return transaction;
    }

    private void transactionCompleted(ClientTransaction.Complete complete)
    {
        if (complete.Source is not ClientTransaction transaction)
            return;

        transaction.RemoveListener<ClientTransaction.Complete>(transactionCompleted);
        transaction.CloseWaitDialog();
        (cloning, deleting, favoring) = (
            cloning == transaction ? null : cloning,
            deleting == transaction ? null : deleting,
            favoring == transaction ? null : favoring
        );
    }

    // Tile actions save without the save dialog, so the deck-saved handling is told to keep quiet.
    private static void fileSave(DeckRecord deck, DeckType playType, bool recordSavedDeckID) =>
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new DeckSavedModel(deck, playType) { SuppressDialogs = true, RecordSavedDeckID = recordSavedDeckID });

    // The tag list may be shared with another record, so a new one is stored.
    private static void toggleFavorite(DeckRecord deck)
    {
        var tags = deck.Peek(GameAttributes.DeckTags) ?? [];
        deck.Attributes.SetAttribute(
            GameAttributes.DeckTags,
            tags.Contains(QuibDeckExtensions.FavoriteTag)
                ? [.. tags.Where(tag => tag != QuibDeckExtensions.FavoriteTag)]
                : [.. tags, QuibDeckExtensions.FavoriteTag]
        );
    }

    private void askAboutUnsavedChanges() =>
        StandardDialog.ConfirmationDialog(
            L.LT(CommonTexts.UnsavedChanges),
            L.LT(UnsavedChangesBody),
            leaveWithoutSaving,
            null,
            L.LT(CommonTexts.Yes),
            L.LT(CommonTexts.No)
        );

    private void leaveWithoutSaving(object? sender, EventArgs arguments)
    {
        logClose();
        BuildDecks?.ChangesMade = false;
        deleteInProgressDeck();
        Finder.FindOrThrow<FHWDataManager>().Remove(ModelNames.SceneChangeVerificationModel);
        Model.State.Value = DeckManagementState.VIEW;
    }

    private void logClose() => new KontagentEvent(AnalyticsScreen, EditingDeck ? EditDeckKind : NewDeckKind, CloseAction).Send();

    private void deleteInProgressDeck() => CreateNewDeckCommand.Delete(user);
}
