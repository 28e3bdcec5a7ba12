namespace jux.ui;

/// <summary>Lets presses, drags and the wheel on its collider move a list.</summary>
public sealed class UIListScrollControl : Behaviour
{
    /// <summary>The nearest one above unless it is set.</summary>
    [Authored(Optional = true)]
    public ListView? DraggableList;

    protected override void OnStart()
    {
        if ((DraggableList ??= GetComponentInParent<ListView>()) is null)
            Destroy();
    }

    private void OnPress(bool pressed)
    {
        if (IsActiveAndEnabled)
            DraggableList?.Press(pressed);
    }

    private void OnDrag()
    {
        if (IsActiveAndEnabled)
            DraggableList?.Drag();
    }

    private void OnScroll(float delta)
    {
        if (DraggableList is { CanMove: true })
            DraggableList.Scroll(delta);
    }
}
