/*
 * Follows a viewport through two events: ViewportChanged attaches its current texture and enables
 * the camera, ViewportReleased clears the target and disables it. SetViewport may be called before
 * the object is live; it then only stores the viewport, and OnCreate binds it later. Subclasses
 * set the projection in initializeCamera, which runs before OnCreate binds.
 */
namespace jux.render.viewports;

/// <summary>Draws into the texture of a viewport, and is switched off while there is none.</summary>
public abstract class ViewportCamera : SurfaceCamera
{
    [Authored(Optional = true)]
    private IViewport? _viewport;

    public IViewport? Viewport => _viewport.OrNull();

    protected override Transform? virtualParent => Viewport?.Transform;

    public void SetViewport(IViewport? viewport)
    {
        viewport = viewport is Behaviour ? viewport : null;
        if (viewport == _viewport)
            return;

        stopListening();
        _viewport = viewport;
        if (SceneObject is { IsLive: true })
            bind();
    }

    protected abstract void initializeCamera();

    protected override void OnCreate()
    {
        base.OnCreate();
        initializeCamera();
        Camera.Rendering += preRender;
        bind();
    }

    protected override void OnEnabled() => updateViewport();

    // Without its texture the camera would draw onto the screen.
    protected override void OnDisabled() => releaseViewport();

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            Viewport?.Resume();
    }

    protected override void OnDestroyed() => stopListening();

    protected virtual void updateViewport()
    {
        if (Viewport?.Texture is null)
        {
            releaseViewport();
            return;
        }

        Viewport.SetMousethroughCamera(this);
        updateTexture();
        // Switched on last, when the target is already set, so that the camera is not on without a
        // texture.
        Camera.Enabled = true;
    }

    private void bind()
    {
        _viewport.AddListener<ViewportChanged>(updateViewport);
        _viewport.AddListener<ViewportReleased>(releaseViewport);
        updateViewport();
    }

    private void stopListening()
    {
        _viewport?.RemoveListener<ViewportChanged>(updateViewport);
        _viewport?.RemoveListener<ViewportReleased>(releaseViewport);
    }

    /// <summary>
    /// The texture is read again before each rendering, so one replaced since the last event is
    /// still picked up.
    /// </summary>
    private void preRender(Camera camera) => updateTexture();

    private void updateTexture()
    {
        if (Viewport?.Texture is { } texture)
            Camera.Target = texture;
    }

    private void releaseViewport()
    {
        // The Camera may already be gone when the object is torn down; then nothing is done.
        if (TryGetComponent(out Camera? camera))
            (camera.Target, camera.Enabled) = (null, false);
    }
}
