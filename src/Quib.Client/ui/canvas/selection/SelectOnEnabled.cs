namespace fhw.core.ui.canvas;

/// <summary>Selects its object whenever that appears.</summary>
public sealed class SelectOnEnabled : CanvasBehaviour
{
    protected override void OnEnabled()
    {
        if (EventSystem.Current is { IsSelecting: false } system)
            system.Select(SceneObject);
    }
}
