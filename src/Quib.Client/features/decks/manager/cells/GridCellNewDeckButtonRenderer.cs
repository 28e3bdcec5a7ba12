/*
 * Starts new decks and hands each one to the deck builder as an Edit action. A click opens a popup
 * whose buttons report to HandleNewDeckAction, which closes it and then opens an empty deck, the
 * wizard or the import. The wizard answers later through handleSendWizardDeck, and
 * handleImportDeck works out an imported deck's formats before it opens the deck. OnStart can
 * enter the same path without a click, for a pending action, and also reopens an unfinished deck
 * if one can be restored.
 */
using static jux.decks.CreateNewDeckDialogButton;
using static jux.decks.QuibDeckBuilderView;
using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace jux.decks;

/// <summary>
/// The first cell of the deck grid: it opens the new-deck popup (an empty deck for a format, the wizard, or an import from the
/// clipboard), and when it starts it brings the player back to a deck whose edit was cut short.
/// </summary>
public sealed class GridCellNewDeckButtonRenderer : Behaviour
{
    public const float noAlpha = 0f;
    public const float halfAlpha = 0.5f;

    [Authored]
    public SpriteWidget highlight = null!;

    [Authored]
    public Transform popupPrefab = null!;

    [Authored]
    public Transform deckwizardPrefab = null!;

    /// <summary>The end of the in-progress deck file's name, which the deck builder writes as it edits.</summary>
    [Authored]
    public string inProgressDeckFileSuffix = CreateNewDeckCommand.Suffix;

    private PopupManagerBehaviour popupManager = null!;
    /// <summary>
    /// The popup opened last; it stays set after closing, so OnClick asks whether its view still
    /// exists and not whether this is null.
    /// </summary>
    private PopupData? popupData;

    protected override void OnStart()
    {
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        Finder.FindOrThrow<FHWDataManager>();
        Finder.FindOrThrow<FormatLegalityProvider>();
        highlight.Alpha = noAlpha;
        // Comes after popupManager is set, because a pending action goes straight into
        // HandleNewDeckAction, which uses it.
        handlePrefValue();
        // A restored deck is opened without format flags; when Restore gives null, nothing is
        // opened.
        if (CreateNewDeckCommand.Restore(BaseUserModel.Current, inProgressDeckFileSuffix) is { } unfinished)
            Transform.DispatchEvent(new DeckRenderActions(DeckActionType.Edit, unfinished));
    }

    public void OnHover(bool isOver) => highlight.Alpha = isOver ? halfAlpha : noAlpha;

    public void OnClick()
    {
        // While the popup's view exists, another click does not queue a second popup over it.
        if (!WidgetInput.IsPrimary || popupData?.View is { Exists: true })
            return;

        popupData = popupManager.EnqueuePopup(popupPrefab, isModal: true);
        // The buttons are told where to report after the popup is made, since they belong to its
        // view and do not exist before.
        foreach (var button in popupData.View!.GetComponentsInChildren<CreateNewDeckDialogButton>())
            (button.Receiver, button.Message) = (SceneObject, nameof(HandleNewDeckAction));
    }

    public void HandleNewDeckAction(CreateNewDeckActionType actionType)
    {
        // The popup is closed before the action runs, so the wizard does not open above it. For a
        // pending action at the start there has been no click, and popupData is still null.
        popupManager.DequeuePopup(popupData);
        switch (actionType)
        {
            case CreateNewDeckActionType.DeckWizard:
                var wizard = popupManager.EnqueuePopup(deckwizardPrefab, isModal: true);
                var model = new DeckWizardCollection();
                wizard.Model = model;
                var view = wizard.View!.RequireComponent<DeckWizardDialogView>();
                // The popup and the view share this one model. The wizard's deck comes back later
                // as a message, so nothing is dispatched in this case.
                view.SetModel(model);
                (view.eventReceiver, view.messageToSend) = (SceneObject, nameof(handleSendWizardDeck));
                break;
            case CreateNewDeckActionType.MakeModified:
                editEmpty(modified: true);
                break;
            case CreateNewDeckActionType.MakeUnlimited:
                editEmpty();
                break;
            case CreateNewDeckActionType.MakeExpanded:
                editEmpty(expanded: true);
                break;
            case CreateNewDeckActionType.MakeLegacy:
                editEmpty(legacy: true);
                break;
            case CreateNewDeckActionType.Import:
                new ImportDeckCommand(Clipboard.GetText(), this).Execute();
                break;
        }

        // The builder's first-visit instructions go on once a deck is open; the wizard opens one later.
        if (actionType != CreateNewDeckActionType.DeckWizard)
            QuibDeckBuilderView.Find()?.TutorialDeckChosen();
    }

    /// <summary>
    /// A format that the wizard's result does not mention counts as not valid, because the lookup
    /// falls back to false.
    /// </summary>
    public void handleSendWizardDeck(DeckWizardResult data)
    {
        QuibDeckBuilderView.Find()?.TutorialDeckChosen();
        Transform.DispatchEvent(
            new DeckRenderActions(
                DeckActionType.Edit,
                data.wizardDeck,
                data.deckValidity.GetValueOrDefault(FormatType.Standard),
                data.deckValidity.GetValueOrDefault(FormatType.Expanded),
                data.deckValidity.GetValueOrDefault(FormatType.Legacy),
                fromWizard: true
            )
        );
    }

    public void handleImportDeck(DeckRecord importedDeck)
    {
        // Direct lookups are enough below, since FormatTypeDeckCheck fills in all three formats
        // for any deck, even when none is valid.
        var formats = FormatTypeDeckCheck(importedDeck);
        // The command runs before the deck is opened for editing.
        new CreateNewDeckCommand(importedDeck).Execute();
        Transform.DispatchEvent(
            new DeckRenderActions(
                DeckActionType.Edit,
                importedDeck,
                formats[FormatType.Standard],
                formats[FormatType.Expanded],
                formats[FormatType.Legacy],
                fromImport: true
            )
        );
    }

    /// <summary>The formats in which a deck of 60 owned cards with a basic creature could be played; none for any other deck.</summary>
    public static Dictionary<FormatType, bool> FormatTypeDeckCheck(DeckRecord deck)
    {
        var stacks = deck.ToCardStacks();
        var total = stacks.Sum(stack => stack.CardCount);
        bool modified = false,
            expanded = false,
            legacy = false;
        // The conditions common to all formats come first. A deck one card short of DeckSize gives
        // false three times without the legality provider being asked.
        if (
            DeckValidityUtil.AllCardsOwned(deck)
            && total == DeckBuilderStacks.DeckSize
            && stacks.Any(stack => stack.Archetype.Evolution() == VexlingStage.Basic)
        )
        {
            var legality = Finder.FindOrThrow<FormatLegalityProvider>();
            // Each format is judged by itself: a single stack that is not legal in Expanded rules
            // out Expanded and leaves the other two open.
            modified = stacks.All(stack => legality.IsModifiedLegal(stack.ArchID));
            expanded = stacks.All(stack => legality.IsExpandedLegal(stack.ArchID));
            legacy = stacks.All(stack => legality.IsLegacyLegal(stack.ArchID));
        }
        return new()
        {
            [FormatType.Expanded] = expanded,
            [FormatType.Legacy] = legacy,
            [FormatType.Standard] = modified,
        };
    }

    /// <summary>A pending action left by the tutorial runs once; an undefined value is left alone.</summary>
    private void handlePrefValue()
    {
        var pending = GamePrefs.PendingNewDeckAction.Value;
        if (!Enum.IsDefined((CreateNewDeckActionType)pending))
            return;
        HandleNewDeckAction((CreateNewDeckActionType)pending);
        // Written only after the action has run, so an action that throws leaves the value pending
        // for the next start.
        GamePrefs.PendingNewDeckAction.Set(-1);
    }

    /// <summary>
    /// With no flag set the deck is the one for Unlimited, which has no flag of its own here.
    /// </summary>
    private void editEmpty(bool modified = false, bool expanded = false, bool legacy = false) =>
        Transform.DispatchEvent(new DeckRenderActions(DeckActionType.Edit, DeckRecord.GetEmpty(), modified, expanded, legacy));
}
