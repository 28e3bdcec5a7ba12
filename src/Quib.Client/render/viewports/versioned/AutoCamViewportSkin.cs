/*
 * Creates a camera through ViewportManager from the authored fields, gives it to the viewport on
 * the same object, and destroys the camera's object with itself. Projection, size and field of
 * view are copied to the camera on each frame, while near and far count only at creation.
 */
namespace fhw.core.viewport;

/// <summary>A skin that makes its own camera and takes it along when it goes.</summary>
public class AutoCamViewportSkin : SimpleViewportSkin
{
    [Authored]
    public bool IsOrthoCamera = true;

    [Authored]
    public float CameraOrthoSize = 1f;

    [Authored]
    public float CameraPerspectiveFieldOfView = 60f;

    [Authored]
    public float CameraPerspectiveNear = ViewportManager.DefaultNear;

    [Authored]
    public float CameraFar = 10f;

    private Camera camera = null!;

    protected override void OnCreate()
    {
        // Comes first, because the base fills the viewport used below.
        base.OnCreate();
        camera = IsOrthoCamera
            ? ViewportManager.CreateOrtho(CameraOrthoSize, CameraFar)
            : ViewportManager.CreatePerspective(CameraPerspectiveFieldOfView, CameraPerspectiveNear, CameraFar);
        viewport.SetCamera(camera.SceneObject.AddComponent<VersionedViewportCamera>());
    }

    protected override void OnFrame() =>
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (IsOrthoCamera, CameraOrthoSize, CameraPerspectiveFieldOfView);

    protected override void OnDestroyed()
    {
        // Still null if OnCreate has not run.
        camera?.SceneObject.Destroy();
        base.OnDestroyed();
    }
}
