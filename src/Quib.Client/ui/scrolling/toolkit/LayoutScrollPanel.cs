namespace jux.ui;

/// <summary>Scrolls over the whole of its content's layout, although only the items in view exist.</summary>
public sealed class LayoutScrollPanel : ScrollPanel
{
    protected override Bounds MeasureContent() => Content.GetComponent<MonoBounds>();
}
