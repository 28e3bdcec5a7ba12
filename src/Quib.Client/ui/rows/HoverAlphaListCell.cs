namespace jux.code.jux.sharedComponents.ui;

/// <summary>The highlight of a list cell: partly there under the pointer, and wholly while the cell is selected.</summary>
public sealed class HoverAlphaListCell : HoverAlphaObject
{
    private ListCell? cell;

    public override bool Hoverable => cell?.List?.DataSource?.IsSelected(cell.Row) != true;

    public void Select()
    {
        ManualChange(1f);
        Highlight?.Enabled = true;
    }

    public void Deselect() => ManualChange(0f);

    public void InitializeForSelection()
    {
        Highlight?.Enabled = true;
        Reset();
    }

    /// <summary>Jumps to the end of the running fade.</summary>
    public void Reset()
    {
        if (activeTween is not { Exists: true })
            return;

        activeTween.Stop();
        Highlight?.Alpha = activeTween.To;
    }

    protected override void OnStart() => cell = GetComponent<ListCell>();

    protected override void OnDisabled() => Reset();

    protected override void hoverChanged(bool isOver) => InitializeForSelection();
}
