/*
 * On each frame the authored fields and the camera's view size at ScrollContentsZ go into a
 * ScrollViewportModel. When its Version has moved, the content is put under the camera at
 * ContentsPosition. Separately, the viewport's pixels per meter are measured when the screen's
 * height changes or on request, from the largest screen rectangle that the object covers.
 */
namespace fhw.core.viewport;

/// <summary>
/// Scrolls content in the versioned viewport on the same object, and gives its texture as many pixels as it covers on screen.
/// </summary>
public class ViewportScroll : Behaviour
{
    [Authored(Optional = true)]
    public MonoBounds? ScrollContents;

    [Authored]
    public NineWayAnchor ScrollAnchor;

    [Authored]
    public float ScrollContentsZ = 5f;

    [Authored]
    public Vector2 Scroll;

    private readonly ScrollViewportModel model = new();
    private ulong? cachedVersion;
    private int? cachedScreenHeight;

    public Vector2 ContentsSize => applyFields().ContentsBounds.Size;

    public Vector2 ViewportSize => applyFields().ViewportSize;

    private VersionedViewport viewport => field ??= this.GetComponentOrThrow<VersionedViewport>();

    /// <summary>Measures again in the next frame. A change of the screen's height does so by itself.</summary>
    public void ResamplePixelsPerMeter() => cachedScreenHeight = null;

    protected override void OnFrame()
    {
        applyFields();
        if (cachedScreenHeight != Screen.Height)
            updatePixelsPerMeter();
        // While camera or content is missing, cachedVersion stays as it was, so the placement is
        // made up for once both are there.
        if (cachedVersion == model.Version || viewport.Camera is not { } camera || !ScrollContents.StillExists())
            return;

        cachedVersion = model.Version;
        if (ScrollContents.Transform.Parent != camera.Transform)
            ScrollContents.ParentToAndZero(camera.Transform);
        ScrollContents.Transform.LocalPosition = model.ContentsPosition;
    }

    private ScrollViewportModel applyFields()
    {
        (model.ContentsAnchor, model.ContentsZ, model.Scroll) = (ScrollAnchor, ScrollContentsZ, Scroll);
        model.ContentsBounds = ScrollContents;
        model.ViewportSize = viewport.Camera is { } camera ? CameraUtil.CameraSizeAtDepth(camera.Camera, ScrollContentsZ) : Vector2.Zero;
        return model;
    }

    private void updatePixelsPerMeter()
    {
        // Without a camera the view is zero. The height is then not recorded, and the next frame
        // tries again.
        if (model.ViewportSize is not { X: > 0f, Y: > 0f } view)
            return;

        var covered = RayUtil.GetLargestVisibleScreenRect(this.GetComponentOrThrow<MonoBounds>());
        cachedScreenHeight = Screen.Height;
        // The longer side decides: 800 by 400 pixels covered and a view of 8 by 4 give 800 / 8 =
        // 100.
        viewport.PixelsPerMeter = covered.Width > covered.Height ? covered.Width / view.X : covered.Height / view.Y;
    }
}
