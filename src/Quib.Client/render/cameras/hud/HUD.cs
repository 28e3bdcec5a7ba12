namespace jux.render.components;

/// <summary>Pins elements to the edges and corners of the picture of the camera on the same object.</summary>
public class HUD : Behaviour
{
    [Authored]
    public float LocalZ;

    /// <summary>Otherwise each element's own local z says how deep it lies.</summary>
    [Authored]
    public bool UseLocalZ = true;

    private readonly HashSet<HUDElement> elements = [];
    private CameraResolutionControl? resolutionControl;

    private HUDModel model => field ??= new(this.GetComponentOrThrow<Camera>());

    public void AddElement(HUDElement element) => elements.Add(element);

    public void RemoveElement(HUDElement element) => elements.Remove(element);

    protected override void OnCreate() => resolutionControl = GetComponent<CameraResolutionControl>();

    protected override void OnDisabled() => elements.Clear();

    protected override void OnFrame()
    {
        resolutionControl?.UpdateViewport();
        foreach (var element in elements)
        {
            if (!element.LockToHUD)
                continue;

            var pinned = model.GetPosition(element.Anchor, UseLocalZ ? LocalZ : element.Transform.LocalPosition.Z);
            if (element.Transform.Position != pinned)
                element.Transform.Position = pinned;
        }
    }
}
