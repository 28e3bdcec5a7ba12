namespace jux.ui;

/// <summary>A place behind the main camera's near plane, for objects that must exist without being seen.</summary>
public static class HiddenZoneAnchor
{
    private const string Name = "HiddenZone";
    private const float DepthOffset = -10f;

    public static Transform Transform
    {
        get
        {
            var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
            return camera.Transform.Find(Name)
                ?? SceneObject.Create(Name, camera.Transform).At(0f, 0f, camera.Near + DepthOffset).Transform;
        }
    }
}
