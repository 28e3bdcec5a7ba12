/*
 * Ties together a model that makes mesh and texture, a camera that draws into that texture, and a
 * skin that polls Version to show both. SetCamera hooks up the camera, and OnLateFrame gives it
 * the current texture again when Version has moved. Pointer hits on the surface are passed on to
 * the camera, and events that bubble up to the camera continue from this object's Transform.
 */
namespace fhw.core.viewport;

/// <summary>A viewport whose state lies in a versioned model, for a skin on the same object to show.</summary>
public class VersionedViewport : Behaviour, IMousethroughArea, ISceneObject, IVersionedModel
{
    [Authored]
    public Vector2 Size = new(10f, 10f);

    private readonly VersionedViewportModel model = new();
    private ulong? cachedVersion;

    [NotCopied]
    public Mesh? TemplateMesh
    {
        get => model.TemplateMesh;
        set => model.TemplateMesh = value;
    }

    [NotCopied]
    public float PixelsPerMeter
    {
        get => model.PixelsPerMeter;
        set => model.PixelsPerMeter = value;
    }

    public Mesh? Mesh => applyFields().Mesh;

    public RenderTexture RenderTexture => applyFields().RenderTexture;

    public virtual ulong Version => applyFields().Version;

    public VersionedViewportCamera? Camera => model.MousethroughCamera.OrNull();

    public void SetCamera(VersionedViewportCamera? camera)
    {
        if (camera == model.MousethroughCamera)
            return;

        // Works on the camera that the model still holds, so it must run before that is replaced.
        removeListener();
        model.MousethroughCamera = camera;
        camera?.Transform.AddListener<BubbleEvent>(handleCameraBubble);
        camera?.Viewport = this;
        bindCamera();
    }

    public CameraRaycastHit[] GetMousethroughHits(RayHit hit) => ViewportSurface.HitsBehind(Camera, hit);

    public CameraRaycastHit? GetBestHit(RayHit hit) => ViewportSurface.BestHitBehind(Camera, hit);

    public Vector3 MousethroughScreenToLocalPoint(Vector2 screenPoint) => ViewportSurface.ScreenToLocalPoint(Camera, screenPoint, Size);

    public Vector3 MousethroughScreenToGlobalPoint(Vector2 screenPoint) =>
        Transform.TransformPoint(MousethroughScreenToLocalPoint(screenPoint));

    // Late, so that a camera is never left with a texture that was replaced during the frame: it would draw onto the screen.
    protected override void OnLateFrame()
    {
        if (cachedVersion != Version)
            bindCamera();
    }

    protected override void OnDestroyed()
    {
        // The camera is let go and switched off before Dispose destroys the texture it draws into.
        removeListener();
        model.Dispose();
    }

    /// <summary>
    /// Size is a plain field that can change unnoticed, so it is copied into the model before each
    /// read of Mesh, RenderTexture or Version.
    /// </summary>
    private VersionedViewportModel applyFields()
    {
        model.Size = Size;
        return model;
    }

    private void bindCamera()
    {
        cachedVersion = Version;
        if (Camera?.Camera is { } camera)
            (camera.Target, camera.Enabled) = (RenderTexture, true);
    }

    private void removeListener()
    {
        Camera?.Transform.RemoveListener<BubbleEvent>(handleCameraBubble);
        // Leaves the camera alone if another viewport has claimed it meanwhile. With no live
        // camera, null differs from this and the method ends here too.
        if (Camera?.Viewport != this)
            return;

        Camera.Viewport = null;
        Camera.GetComponent<Camera>()?.Enabled = false;
    }

    private void handleCameraBubble(BubbleEvent evt) => ViewportSurface.CarryOver(evt, Transform);
}
