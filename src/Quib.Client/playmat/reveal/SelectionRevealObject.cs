namespace jux.playmat;

/// <summary>A card of a selection reveal window: a tap moves it into the chosen row, and a tap on a chosen card puts it back.</summary>
public sealed class SelectionRevealObject : SelectableObject
{
    private SelectionRevealArea? selectionRevealArea;

    protected override void start()
    {
        base.start();
        Transform.AddListener<ClickedEvent>(onClicked);
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        Transform.RemoveListener<ClickedEvent>(onClicked);
    }

    private SelectionRevealArea? window =>
        selectionRevealArea.OrNull() ?? (selectionRevealArea = playmatProvider.selectionRevealArea.OrNull());

    private void onClicked(ClickedEvent evt)
    {
        if (Model is null || (clickAndDragPile.DragInProgress && !inputIsSticky))
            return;
        StartRoutine(click());
    }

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

    public bool AnyCompositeSelectionContainsEntity() =>
        selections.compositeSelection?.AllAvailableSelections.Contains(Model.EntityID) == true;
}
