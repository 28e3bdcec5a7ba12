namespace fhw.core.input;

/// <summary>Keeps a control from staying selected once the pointer has clicked or left it.</summary>
public sealed class DisablePointerSelection : Behaviour, IPointerClickTarget, IPointerExitTarget
{
    public void OnPointerClick(PointerRecord pointer) => deselect();

    public void OnPointerExit(PointerRecord pointer) => deselect();

    private void deselect()
    {
        if (EventSystem.Current is { IsSelecting: false } system && system.Selected == SceneObject)
            system.Select(null);
    }
}
