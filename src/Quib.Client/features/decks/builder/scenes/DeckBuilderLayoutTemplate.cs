namespace jux.decks;

/// <summary>
/// The deck builder's page: the player's cards on the left (<see cref="DeckBuilderCollectionSide"/>), as a carousel, tiles or a list
/// under three card tabs with a search, a sort and the show-unowned switch; the deck on the right (<see cref="DeckBuilderDeckSide"/>),
/// one row for each family, trainer or energy, under its name and card total, with close, make-Standard and save below it. The deck's
/// side spreads over the collection's in the wide layout (<see cref="DeckBuilderWideLayout"/>).
/// </summary>
public static class DeckBuilderLayoutTemplate
{
    internal const float PanelHeight = 600f;
    internal const float CollectionWidth = 760f;
    internal const float ViewHeight = 440f;

    /// <summary>How far the deck's side spreads to the left in the wide layout: over the whole collection and the gap beside it.</summary>
    internal const float ExpandedExtra = CollectionWidth + Space.Medium;
    private const float DeckInFront = -2f;

    [Template(DeckSceneTemplates.BuilderLayout)]
    private static SceneObject layout()
    {
        var managers = new SceneObject("DeckBuilder")
            .Tagged(Finder.TAG)
            .With(out OwnedStacks owned)
            .With(out UpdateStringSearchQuery updater);
        var buildDecks = new QuibDeckBuilderBuildDecks();
        var deckData = new QuibDeckBuilderDeckDataSource { buildDecks = buildDecks };
        var controller = new QuibDeckBuilderCollectionController
        {
            OwnedStacks = owned,
            updateStringSearchQuery = updater,
            deck = deckData,
            CardTemplate = Templates.Of<BaseCardRenderer>(DeckBuilderCardViews.dragCard),
        };
        (buildDecks.deckData, buildDecks.collectionData, deckData.collectionController) = (deckData, controller, controller);

        var tally = new QuibDeckBuilderActiveCardsInDeckTally();
        var collection = DeckBuilderCollectionSide.Build(controller, deckData, tally, out var tabs, out var collectionControls);
        var deck = DeckBuilderDeckSide.Build(deckData, controller, tally, tabs, out var widening);
        var root = Ui.Row(Space.Medium, Pivot.Top, collection, deck).Named("DeckBuilderLayout");
        // The deck's side is drawn over the collection's when it spreads across it.
        deck.Transform.LocalPosition = deck.Transform.LocalPosition with
        {
            Z = DeckInFront,
        };
        var toggle = new ToggleDeckbuilderExpandedView
        {
            layoutArea = widening.Lines,
            deckData = deckData,
            untoggledLayoutAreaMaxWidth = widening.Lines.MaxSize,
            toggledLayoutAreaMaxWidth = new(DeckBuilderDeckSide.ExpandedLines * DeckBuilderDeckSide.DeckLineWidth + 1f, 0f, 0f),
            untoggledScrollAreaSize = new(DeckBuilderDeckSide.DeckListWidth, DeckBuilderDeckSide.DeckListHeight),
            toggledScrollAreaSize = new(DeckBuilderDeckSide.DeckListWidth + ExpandedExtra, DeckBuilderDeckSide.DeckListHeight),
            scrollBar = widening.ListBar,
            collidersToDisableOnAnimate = collectionControls,
        };
        widening.ListBar.toggleView = toggle;
        var reach = new DeckListReach
        {
            Toggle = toggle,
            Deck = deckData,
            BuiltHeight = DeckBuilderDeckSide.DeckListHeight,
        };
        deckData.expandedView = toggle;
        var animator = new Animator(DeckBuilderWideLayout.Build(root, collection, widening));
        toggle.viewAnimator = animator;
        var legality = new DeckBuilderModifiedLegalMediator { deckData = deckData, collection = controller };
        // The carousel's and the tiles' cards are carried by the dragon, at the depth of the collection panel.
        var dragon = new DeckBuilderDragon { CardTemplate = controller.CardTemplate, DragArea = controller.Transform };
        return root.With(animator, toggle, reach, dragon).Holding(managers.With(buildDecks, legality)).OnLayer(Ui.Layer);
    }

    internal static SceneObject dropTarget(string name, float width, float height, out BoxCollider area) =>
        Ui.Box(name, width, height).Solid().At(0f, 0f, -20f).With<QuibCollectionDragTarget>().Get(out area);

    // A line of the collection list dropped on the area reaches the collection panel.
    internal static QuibDeckBuilderDragAndDrop_MessageHandler dropMessages(SceneObject area)
    {
        var handler = new QuibDeckBuilderDragAndDrop_MessageHandler
        {
            functionName = nameof(QuibDeckBuilderCollectionController.handleDropItem),
        };
        area.With(handler);
        return handler;
    }
}
