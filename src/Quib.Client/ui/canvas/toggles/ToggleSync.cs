namespace fhw.core.ui.canvas;

/// <summary>Keeps its object active exactly while the toggle on it is on.</summary>
public sealed class ToggleSync : Behaviour
{
    private CanvasToggle button = null!;

    public void Sync() => SceneObject.SetActive(button.IsOn);

    protected override void OnCreate()
    {
        this.GetComponentOrThrow(out button).Changed.AddListener(Sync);
        Sync();
    }
}
