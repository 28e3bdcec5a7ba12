namespace jux.decks;

/// <summary>
/// For the deck builder's collection side, cards dragged between the collection and the deck: a card carried under the pointer,
/// dropped on the deck to go in or on the collection to leave the deck, and the two drop areas, switched on for the length of a drag.
/// </summary>
public sealed class DeckBuilderDragging(QuibDeckBuilderCollectionController controller)
{
    private const float DragDepth = 40f;

    private readonly CarriedItem<BaseCardRenderer> carried = new();
    private readonly QuibCollectionDragTarget deckTargetScript = controller.deckDropTarget.RequireComponent<QuibCollectionDragTarget>();
    private readonly QuibCollectionDragTarget collectionTargetScript =
        controller.collectionDropTarget.RequireComponent<QuibCollectionDragTarget>();
    private QuibCollectionDragTarget? dragOrigin;
    private bool collectionDrag;
    private Camera? dragCamera;
    private bool draggedByDragon;

    /// <summary>Whether drags take up a card that follows the pointer; switching it off takes away the one that is carried.</summary>
    public bool DragEnabled
    {
        get => carried.Enabled;
        set => carried.Enabled = value;
    }

    /// <summary>Each frame: the carried card follows the pointer, and goes with the drop areas once the button is let go.</summary>
    public void Follow()
    {
        if (carried.Item is not null)
        {
            if (!Mouse.IsHeld(MouseButton.Left))
            {
                carried.Drop();
                SetDropAreas(false);
            }
            else if (DragEnabled)
                moveDragItem();
        }
        // The dragon's card goes by itself when the pointer is let go; the drop areas go with it, as with the panel's own card.
        if (draggedByDragon && !Mouse.IsHeld(MouseButton.Left))
        {
            draggedByDragon = false;
            SetDropAreas(false);
        }
    }

    /// <summary>Carries a card from the collection list under the pointer, unless one is carried already.</summary>
    public void dragSelected(ArchetypeComponent card)
    {
        if (DragEnabled && carried.Item is not null)
            return;
        SetDropAreas(true);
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
            || !controller.deckDropTarget.Exists()
            || !controller.collectionDropTarget.Exists()
        )
            return;

        if (carried.Item?.Data is ArchetypeComponent card)
        {
            if (area == controller.deckDropTarget.SceneObject && collectionDrag)
                controller.handleAddStackUI(card, addedByDrag: false);
            else if (area == controller.collectionDropTarget.SceneObject && !collectionDrag)
                controller.deck.moveFromDeck(oneCopyOf(card), -1);
        }
        SetDropAreas(false);
        collectionDrag = false;
        if (DragEnabled)
            carried.Drop();
    }

    /// <summary>Both drop areas take drops only while the collection is beside the deck.</summary>
    public void ToggleDropAreasActive(bool active)
    {
        controller.deckDropTarget.SceneObject.SetActive(active);
        controller.collectionDropTarget.SceneObject.SetActive(active);
    }

    public void handleDragStarted(DragStarted drag)
    {
        SetDropAreas(true);
        collectionDrag = true;
        // A dragon above the panel shows the card of such a drag itself: a second one here would follow the pointer with it.
        if (controller.Transform.GetComponentInParent<DeckBuilderDragon>() is { DragEnabled: true })
            (dragOrigin, draggedByDragon) = (areaUnder(Mouse.Position), true);
        else if (DragEnabled && cardOf(drag.OriginalSource) is { } card)
        {
            createDragItem(card);
            (drag.OriginalSource as SimpleQuibCollectionItem)?.clearNewItemNotification();
        }
    }

    public void handleDeckItemDrag(QuibDeckBuilderCardsInDeckRenderer.EvolutionItemDragStarted drag)
    {
        SetDropAreas(true);
        if (DragEnabled && cardOf(drag.OriginalSource) is { } card)
            createDragItem(card);
    }

    public void handleDragEnded(DragEnded drag)
    {
        if (drag.DropTarget is QuibCollectionDragTarget target && target != dragOrigin && cardOf(drag.OriginalSource) is { } card)
        {
            if (target == deckTargetScript)
                controller.handleAddStackUI(card, addedByDrag: true);
            else if (target == collectionTargetScript)
                controller.deck.moveFromDeck(oneCopyOf(card), -1);
        }
        SetDropAreas(false);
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
        var copy = controller.CardTemplate.SceneObject.Instantiate(controller.Transform).RequireComponent<BaseCardRenderer>();
        copy.Data = stack.Archetype;
        carried.Carry(copy);
        moveDragItem();
    }

    private void moveDragItem()
    {
        dragCamera ??=
            WidgetCamera.CameraOf(controller.SceneObject)
            ?? throw new InvalidOperationException("The deck builder has no camera to drag cards in.");
        carried.Follow(dragCamera, controller.Transform, DragDepth);
    }

    private QuibCollectionDragTarget? areaUnder(Vector2 screen) =>
        dragCameraContains(controller.deckDropTarget, screen) ? deckTargetScript
        : dragCameraContains(controller.collectionDropTarget, screen) ? collectionTargetScript
        : null;

    private bool dragCameraContains(BoxCollider box, Vector2 screen)
    {
        dragCamera ??= WidgetCamera.CameraOf(controller.SceneObject);
        if (dragCamera is null)
            return false;
        var point = dragCamera.ScreenToWorldPoint(new(screen.X, screen.Y, 0f));
        var bounds = box.Bounds;
        return point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Y >= bounds.Min.Y && point.Y <= bounds.Max.Y;
    }

    public void SetDropAreas(bool on)
    {
        foreach (var area in new[] { controller.deckDropTarget, controller.collectionDropTarget })
        {
            if (area.Exists())
                area.Enabled = on;
        }
    }
}
