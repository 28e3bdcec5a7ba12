namespace jux.decks;

/// <summary>
/// Shows the card that follows the pointer while the player drags a card item anywhere below it in the builder: the carousel's and
/// the tile grid's cards. The card goes when the drag ends, when the pointer is let go without a drag end, or when dragging is
/// switched off. The collection panel leaves such drags to it and keeps its own carried card for the drags that never reach here:
/// the deck's cards and the lines of the collection list.
/// </summary>
public sealed class DeckBuilderDragon : Behaviour
{
    public const string NoCameraMessage = "The deck builder has no camera to drag cards with.";

    /// <summary>Drawn by the camera of the builder's widgets, in front of both sides.</summary>
    public const int DragLayer = Ui.Layer;

    private const float DragDepth = 40f;

    /// <summary>The card that is copied to follow the pointer.</summary>
    [Authored]
    public BaseCardRenderer CardTemplate = null!;

    /// <summary>Where the dragged card is placed, and at whose depth it moves.</summary>
    [Authored]
    public Transform DragArea = null!;

    private readonly CarriedItem<BaseCardRenderer> carried = new();
    private bool mouseDown;
    private Camera? _dragCamera;
    private ArchetypesUtil? _archUtil;

    /// <summary>Whether drags take up a card that follows the pointer; switching it off takes away the one that is carried.</summary>
    public bool DragEnabled
    {
        get => carried.Enabled;
        set => carried.Enabled = value;
    }

    /// <summary>The card that follows the pointer now, if any.</summary>
    public BaseCardRenderer? DragItem => carried.Item;

    protected override void OnStart()
    {
        Transform.AddListener<DragStarted>(handleDragStarted);
        Transform.AddListener<DragEnded>(handleDragEnded);
        MouseManager.Instance.AddListener<MouseManager.MouseDown>(handleMouseDown);
        MouseManager.Instance.AddListener<MouseManager.MouseUp>(handleMouseUp);
        mouseDown = Mouse.IsHeld(MouseButton.Left);
    }

    protected override void OnFrame()
    {
        if (DragEnabled && carried.Item is not null)
            moveDragItem();
        // A drag whose end was missed: nothing holds the card any longer.
        if (!mouseDown && carried.Item is not null)
            carried.Drop();
    }

    protected override void OnDestroyed()
    {
        carried.Drop();
        Transform.RemoveListener<DragStarted>(handleDragStarted);
        Transform.RemoveListener<DragEnded>(handleDragEnded);
        if (AppStateManager.Running() && Finder.TryFind<MouseManager>() is { } mouse)
        {
            mouse.RemoveListener<MouseManager.MouseDown>(handleMouseDown);
            mouse.RemoveListener<MouseManager.MouseUp>(handleMouseUp);
        }
    }

    private void handleDragStarted(DragStarted drag)
    {
        if (!DragEnabled)
            return;

        carried.Drop();
        if ((drag.OriginalSource as BaseItemRenderer)?.Data is not ArchetypeComponent card)
            return;

        _archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();
        var stack = _archUtil.GetCardStack(card.ArchetypeID, 1, 0)!;
        var copy = CardTemplate.SceneObject.Instantiate(DragArea).RequireComponent<BaseCardRenderer>();
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        copy.Data = stack.Archetype;
        carried.Carry(copy);
        copy.SceneObject.SetLayerRecursively(DragLayer);
        mouseDown = true;
        moveDragItem();
    }

    private void handleDragEnded(DragEnded drag)
    {
        if (DragEnabled)
            carried.Drop();
    }

    private void handleMouseDown(MouseManager.MouseDown press)
    {
        if (press.Button == MouseButton.Left)
            mouseDown = true;
    }

    private void handleMouseUp(MouseManager.MouseUp release)
    {
        if (release.Button == MouseButton.Left)
            mouseDown = false;
    }

    private void moveDragItem()
    {
        // The nearest camera on the area or above it, or else the one that draws the area's widget layer.
        _dragCamera ??= WidgetCamera.CameraOf(DragArea.SceneObject) ?? throw new InvalidOperationException(NoCameraMessage);
        carried.Follow(_dragCamera, DragArea, DragDepth);
    }
}
