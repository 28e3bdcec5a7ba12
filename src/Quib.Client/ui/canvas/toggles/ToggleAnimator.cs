namespace fhw.core.ui.canvas;

/// <summary>Mirrors the toggle on its object in a flag of the animator there.</summary>
public sealed class ToggleAnimator : Behaviour
{
    [Authored]
    public string StateName = "isOn";

    public void UpdateToggle(bool isOn) => this.GetComponentOrThrow<Animator>().SetBool(StateName, isOn);

    protected override void OnCreate() => this.GetComponentOrThrow<CanvasToggle>().Changed.AddListener(UpdateToggle);

    protected override void OnEnabled() => UpdateToggle(this.GetComponentOrThrow<CanvasToggle>().IsOn);
}
