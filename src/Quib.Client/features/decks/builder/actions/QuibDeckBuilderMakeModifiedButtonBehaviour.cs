namespace jux.decks;

/// <summary>
/// The builder's Make Standard button. It opens a dialog over the deck's cards, and when the player accepts, takes every card that
/// Standard does not allow out of the deck and turns the build into a Standard one.
/// </summary>
public sealed class QuibDeckBuilderMakeModifiedButtonBehaviour : Behaviour
{
    [Authored]
    [TemplatePath]
    public string makeModifiedTemplate = DeckSceneTemplates.MakeModifiedDialog;

    [Authored]
    public QuibDeckBuilderBuildDecks deckBuilderBuildDecks = null!;

    [Authored]
    public QuibDeckBuilderDeckDataSource DeckData = null!;

    private PopupManagerBehaviour popupManager = null!;

    public void OnClick()
    {
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton)
            return;

        var model = new MakeModifiedDialogModel(DeckData.Stacks);
        var view = popupManager.EnqueuePopup(
            new PopupData
            {
                ViewTemplate = Templates.Load(makeModifiedTemplate)!.Transform,
                IsModal = true,
                Model = model,
            }
        );
        var dialog = view.GetComponentOrThrow<QuibDeckBuilderMakeModifiedDialog>();
        (dialog.Model, dialog.MakeModifiedButton) = (model, this);
    }

    /// <summary>The player accepted: the cards go, all copies, and the build becomes a Standard one even when none had to go.</summary>
    public void HandleModification(IReadOnlyList<CardStack>? removedStacks)
    {
        if (removedStacks is null)
            return;

        DeckData.removeStacks(removedStacks);
        deckBuilderBuildDecks.WasChangedFromModifiedLegal = false;
        deckBuilderBuildDecks.ConvertedToStandard();
    }

    protected override void OnStart() => popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
}
