namespace jux.playmat;

/// <summary>
/// A card of a selection reveal window: a tap moves it into the chosen row and back. A drag up or down lifts it: dropped on the chosen
/// row it is chosen or moves among the chosen, on the pile it goes back, on another card it swaps places with it or takes its place.
/// Sideways drags are left to the row, which scrolls.
/// </summary>
public sealed class SelectionRevealObject : SelectableObject
{
    [Authored(Optional = true)]
    public float maxVerticalAngle = 45f;

    private FollowCursorRenderRequester? followCursor;
    private SelectionRevealArea? selectionRevealArea;

    /// <summary>The earlier choices that a choice from another list of an either-or choice clears.</summary>
    private readonly List<EntityID> entitiesToDeselect = [];

    protected override void start()
    {
        base.start();
        Transform.AddListener<ClickedEvent>(onClicked);
        Transform.AddListener<DragStartedEvent>(onDragStarted);
        Transform.AddListener<DragEndedEvent>(onDragEnded);
        selectionRevealArea = playmatProvider.selectionRevealArea;
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        Transform.RemoveListener<ClickedEvent>(onClicked);
        Transform.RemoveListener<DragStartedEvent>(onDragStarted);
        Transform.RemoveListener<DragEndedEvent>(onDragEnded);
    }

    private FollowCursorRenderRequester followCursorRenderRequester =>
        followCursor ??= this.GetComponentOrThrow<FollowCursorRenderRequester>();

    private SelectionRevealArea? window =>
        selectionRevealArea.OrNull() ?? (selectionRevealArea = playmatProvider.selectionRevealArea.OrNull());

    private void onClicked(ClickedEvent evt)
    {
        if (Model is null || (clickAndDragPile.DragInProgress && !inputIsSticky))
            return;
        StartRoutine(click());
    }

    // A frame later, so that a click that ends a drag comes after the drag's own handling.
    private IEnumerator click()
    {
        yield return null;
        SelectionMotions.PlayStandard(Model);
        if (selections.WasPreviouslySelected(Model.EntityID))
            Deselect(Model.EntityID);
        else
            Select(Model.EntityID, -1);
    }

    public void Select(EntityID entityID, int index)
    {
        if (!selections.SelectIfValid(entityID))
            return;
        if (selections.compositeSelection is { CurrentNodeIndex: >= 0 } composite)
            index = composite.CurrentNodeIndex;
        window?.AddSelected(entityID, index);
    }

    public int Deselect(EntityID entityID) =>
        selections.DeselectFromList(entityID) && window is { } shown ? shown.RemoveSelected(entityID) : -1;

    /// <summary>A card of another list of an either-or choice clears the earlier choices first, the last one first.</summary>
    public void SelectFromDrag(EntityID newEntity, EntityID oldEntity, int index)
    {
        if (selections.selectionNode is OrCompositeRevealEntityListTargetNode node && !node.InSameTargetInfo(newEntity, oldEntity))
        {
            entitiesToDeselect.Clear();
            entitiesToDeselect.AddRange(node.PreviousSelections);
            for (var i = entitiesToDeselect.Count - 1; i >= 0; i--)
                Deselect(entitiesToDeselect[i]);
            index = -1;
        }
        Select(newEntity, index);
    }

    public bool AnyCompositeSelectionContainsEntity() =>
        selections.compositeSelection?.AllAvailableSelections.Contains(Model.EntityID) == true;

    private void onDragStarted(DragStartedEvent evt)
    {
        if (Model is null || Data is not { } data)
            return;
        var vertical = DragDirection.IsVertical(evt.Press, maxVerticalAngle);
        var available = selections.IsValidForListSelection(Model.EntityID);
        var liftable =
            (available && vertical)
            || (!available && vertical && AnyCompositeSelectionContainsEntity())
            || selections.WasPreviouslySelected(Model.EntityID);
        if (!liftable)
            return;
        SelectionMotions.PlayStandard(Model);
        inputIsSticky = false;
        followCursorRenderRequester.DisplayedEntity = data;
    }

    private void onDragEnded(DragEndedEvent evt)
    {
        if (Model is null || followCursorRenderRequester.DisplayedEntity is null)
            return;
        SelectionMotions.PlayStandard(Model);
        SelectByDropTarget(evt);
        followCursorRenderRequester.DisplayedEntity = null;
    }

    public void SelectByDropTarget(DragEndedEvent evt)
    {
        if (box is not null)
            box.Enabled = false;
        var hit = (Camera.Main ?? clickAndDragPile.perspCamera) is { } camera
            ? RayUtil.RaycastNearest(camera, evt.Press.Current.Position, RayCast.DefaultMask)
            : null;
        if (box is not null)
            box.Enabled = true;
        if (hit is not { } found)
            return;

        var id = Model.EntityID;
        var chosen = selections.WasPreviouslySelected(id);
        if (found.Transform.GetComponent<SelectionRevealDropTarget>() is { } side)
        {
            if (!side.isSelectedCardArea)
            {
                if (chosen)
                    Deselect(id);
            }
            else if (!chosen)
                Select(id, -1);
            else
                window?.SelectedArea.ReorderSelected(id, found.Point.X);
            return;
        }

        if (found.Transform.GetComponent<SelectionRevealObject>() is not { Model: { } other } || other.EntityID == id)
            return;
        var otherChosen = selections.WasPreviouslySelected(other.EntityID);
        if (chosen && otherChosen)
            window?.SelectedArea.SwapContents(id, other.EntityID);
        else if (chosen)
            Deselect(id);
        else if (otherChosen && selections.compositeSelection?.IsValidReplacementForEntitySelection(id, other.EntityID) == true)
        {
            if (window is { } shown)
                shown.SelectedArea.IsSwitchingOutCards = true;
            var slot = Deselect(other.EntityID);
            SelectFromDrag(id, other.EntityID, slot);
        }
    }
}
