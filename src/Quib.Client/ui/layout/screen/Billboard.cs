namespace fhw.core.layout;

/// <summary>Keeps its object facing the same way as the main camera.</summary>
public sealed class Billboard : Behaviour
{
    private Camera? mainCamera;

    protected override void OnStart() => mainCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (mainCamera.StillExists())
            Transform.LookAt(Transform.Position + mainCamera.Transform.Forward);
    }
}
