namespace jux.render.viewports;

/// <summary>Makes scroll cameras in a row of its own, apart from those of the <see cref="ViewportManager"/>.</summary>
public class ScrollManager : Behaviour
{
    [Authored]
    public Vector3 DefaultPosition = new(0f, 0f, -500f);

    private readonly CameraRow scrollCameras = new("ScrollCameras");

    public static ScrollManager Instance => Finder.FindOrThrow<ScrollManager>();

    private Transform scrollLocation => scrollCameras.Origin(DefaultPosition, Quaternion.Euler(0f, 180f, 0f));

    public static OrthoScrollCamera GetCamera(float far)
    {
        var manager = Instance;
        var camera = SceneObject.Create("Scroll camera").AddComponent(new Camera { Far = far });
        manager.scrollCameras.Add(camera, manager.scrollLocation, gap: 0f);
        return camera.SceneObject.AddComponent<OrthoScrollCamera>();
    }
}
