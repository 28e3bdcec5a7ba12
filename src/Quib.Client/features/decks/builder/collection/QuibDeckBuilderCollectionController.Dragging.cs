namespace jux.decks;

/// <summary>
/// Cards dragged between the collection and the deck: a card carried under the pointer, dropped on the deck to go in or on the
/// collection to leave the deck, and the two drop areas, switched on for the length of a drag.
/// </summary>
public sealed partial class QuibDeckBuilderCollectionController
{
    /// <summary>Carries a card from the collection list under the pointer, unless one is carried already.</summary>
    public void dragSelected(ArchetypeComponent card)
    {
        if (DragEnabled && carried.Item is not null)
            return;
        setDropAreas(true);
        createDragItem(card);
        collectionDrag = true;
    }

    /// <summary>
    /// A line of the collection list dropped on a drop area: on the deck it puts the carried card in, and a card carried from the
    /// deck leaves it on the collection.
    /// </summary>
    public void handleDropItem(DragAndDropMessage? message)
    {
        if (
            message?.Target is not { Exists: true } area
            || message.Data is null
            || !deckDropTarget.Exists()
            || !collectionDropTarget.Exists()
        )
            return;

        if (carried.Item?.Data is ArchetypeComponent card)
        {
            if (area == deckDropTarget.SceneObject && collectionDrag)
                handleAddStackUI(card, addedByDrag: false);
            else if (area == collectionDropTarget.SceneObject && !collectionDrag)
                deck.moveFromDeck(oneCopyOf(card), -1);
        }
        setDropAreas(false);
        collectionDrag = false;
        if (DragEnabled)
            carried.Drop();
    }

    /// <summary>Both drop areas take drops only while the collection is beside the deck.</summary>
    public void ToggleDropAreasActive(bool active)
    {
        deckDropTarget.SceneObject.SetActive(active);
        collectionDropTarget.SceneObject.SetActive(active);
    }

    private void handleDragStarted(DragStarted drag)
    {
        setDropAreas(true);
        collectionDrag = true;
        // A dragon above the panel shows the card of such a drag itself: a second one here would follow the pointer with it.
        if (Transform.GetComponentInParent<DeckBuilderDragon>() is { DragEnabled: true })
            (dragOrigin, draggedByDragon) = (areaUnder(Mouse.Position), true);
        else if (DragEnabled && cardOf(drag.OriginalSource) is { } card)
        {
            createDragItem(card);
            (drag.OriginalSource as SimpleQuibCollectionItem)?.clearNewItemNotification();
        }
    }

    private void handleDeckItemDrag(QuibDeckBuilderCardsInDeckRenderer.EvolutionItemDragStarted drag)
    {
        setDropAreas(true);
        if (DragEnabled && cardOf(drag.OriginalSource) is { } card)
            createDragItem(card);
    }

    private void handleDragEnded(DragEnded drag)
    {
        if (drag.DropTarget is QuibCollectionDragTarget target && target != dragOrigin && cardOf(drag.OriginalSource) is { } card)
        {
            if (target == deckTargetScript)
                handleAddStackUI(card, addedByDrag: true);
            else if (target == collectionTargetScript)
                deck.moveFromDeck(oneCopyOf(card), -1);
        }
        setDropAreas(false);
        (dragOrigin, draggedByDragon) = (null, false);
        if (DragEnabled)
            carried.Drop();
    }

    // The card of a card item of the collection's views or of the deck.
    private static ArchetypeComponent? cardOf(object? source) =>
        source switch
        {
            BaseItemRenderer { Data: ArchetypeComponent card } => card,
            _ => null,
        };

    private static CardStack oneCopyOf(ArchetypeComponent card) =>
        card.TryGetOne<CardStack>() ?? Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(card.ArchetypeID, 1, 0)!;

    private void createDragItem(ArchetypeComponent card)
    {
        dragOrigin = areaUnder(Mouse.Position);
        carried.Drop();
        var stack = Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(card.ArchetypeID, 1, 0)!;
        var copy = CardTemplate.SceneObject.Instantiate(Transform).RequireComponent<BaseCardRenderer>();
        copy.Data = stack.Archetype;
        carried.Carry(copy);
        moveDragItem();
    }

    private void moveDragItem()
    {
        dragCamera ??=
            WidgetCamera.CameraOf(SceneObject) ?? throw new InvalidOperationException("The deck builder has no camera to drag cards in.");
        carried.Follow(dragCamera, Transform, DragDepth);
    }

    private const float DragDepth = 40f;

    private QuibCollectionDragTarget? areaUnder(Vector2 screen) =>
        dragCameraContains(deckDropTarget, screen) ? deckTargetScript
        : dragCameraContains(collectionDropTarget, screen) ? collectionTargetScript
        : null;

    private bool dragCameraContains(BoxCollider box, Vector2 screen)
    {
        dragCamera ??= WidgetCamera.CameraOf(SceneObject);
        if (dragCamera is null)
            return false;
        var point = dragCamera.ScreenToWorldPoint(new(screen.X, screen.Y, 0f));
        var bounds = box.Bounds;
        return point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Y >= bounds.Min.Y && point.Y <= bounds.Max.Y;
    }

    private void setDropAreas(bool on)
    {
        foreach (var area in new[] { deckDropTarget, collectionDropTarget })
        {
            if (area.Exists())
                area.Enabled = on;
        }
    }
}
