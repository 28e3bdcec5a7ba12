namespace fhw.core.ui.canvas;

/// <summary>Selects an object, or nothing, for a wired event.</summary>
public sealed class SetFocus : Behaviour
{
    [Authored]
    public SceneObject Target = null!;

    public void Focus()
    {
        if (EventSystem.Current is { IsSelecting: false } system)
            system.Select(Target);
    }

    public void UnFocus() => EventSystem.Current?.Select(null);
}
