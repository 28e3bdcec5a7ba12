namespace fhw.core.ui.canvas;

/// <summary>Puts the toggle on its object into the nearest group above.</summary>
public sealed class RegisterToggleWithGroup : Behaviour
{
    protected override void OnStart()
    {
        if (GetComponentInParent<ToggleGroup>() is { } group)
            this.GetComponentOrThrow<CanvasToggle>().Group = group;
    }
}
