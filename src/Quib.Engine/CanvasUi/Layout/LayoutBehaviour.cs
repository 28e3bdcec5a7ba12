namespace Quib.Engine.CanvasUi;

/// <summary>
/// The base of the components that the layout reads. Switching one on or off, adding or removing it, lays the canvases out again in
/// the same frame, as the tree itself may not have changed.
/// </summary>
public abstract class LayoutBehaviour : CanvasBehaviour
{
    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        CanvasLayout.MarkDirty();
    }
}
