/*
 * Keeps a render texture fitted to the quad and shows it through a material of its own. Changes of
 * size, pixel density or focus, and Resume, all lead to updateRenderTexture, which replaces the
 * texture only if it is gone or has the wrong size. Changes of texture, scroll, anchor or camera
 * end in announce, whose ViewportChanged event tells listeners to read the new values. Pointer
 * queries go to ViewportSurface along with the camera behind the quad.
 */
namespace jux.render.viewports;

/// <summary>A quad that shows what a second camera sees. The pointer passes through it, and events from inside bubble on from it.</summary>
public class Viewport : NineSliceStretchable, IViewport, IMousethroughArea, IScreenResizeHandler
{
    public const float PixelsPerMeter = 125f;

    [Authored(Optional = true)]
    public Material? MaterialOverride;

    private MeshRenderer mRenderer = null!;
    private Material? material;
    private WidgetRoot? screen;
    /// <summary>
    /// The density at the last texture check, which OnFrame compares with the current one.
    /// </summary>
    private float sizedFor;

    public RenderTexture? Texture { get; private set; }

    public Vector2 Scroll { get; private set; }

    public NineWayAnchor ScrollAreaAnchor { get; private set; }

    public IMousethroughCamera? MousethroughCamera { get; private set; }

    public float AspectRatio => Size.X / Size.Y;

    // A screen is laid out in pixels, not metres, and there the texture matches the window pixel for pixel.
    private float pixelsPerUnit => screen?.PixelsPerUnit ?? PixelsPerMeter;

    /// <summary>
    /// Null unless the renderer's material shows a live render texture, so that the pointer hits
    /// nothing that cannot be seen.
    /// </summary>
    private IMousethroughCamera? shownCamera =>
        mRenderer.SharedMaterial?.MainTexture is RenderTexture { Exists: true } ? MousethroughCamera : null;

    public void SetScroll(Vector2 scroll)
    {
        // Clamped before the comparison, so that pushing past an end announces nothing new: at (1,
        // 0), a scroll to (1.2, -0.5) is no change.
        scroll = new(Scalar.Clamp01(scroll.X), Scalar.Clamp01(scroll.Y));
        if (scroll == Scroll)
            return;

        Scroll = scroll;
        announce();
    }

    public void SetScrollAreaAnchor(NineWayAnchor anchor)
    {
        if (anchor == ScrollAreaAnchor)
            return;

        ScrollAreaAnchor = anchor;
        announce();
    }

    /// <summary>
    /// The listener moves with the camera, so that bubbling events from a replaced camera no longer
    /// reach this viewport.
    /// </summary>
    public void SetMousethroughCamera(IMousethroughCamera? camera)
    {
        if (camera == MousethroughCamera)
            return;

        (MousethroughCamera as Component)?.Transform.RemoveListener<BubbleEvent>(handleCameraBubble);
        MousethroughCamera = camera;
        (camera as Component)?.Transform.AddListener<BubbleEvent>(handleCameraBubble);
        announce();
    }

    public void Resume() => updateRenderTexture();

    public CameraRaycastHit[] GetMousethroughHits(RayHit hit) => ViewportSurface.HitsBehind(shownCamera, hit);

    public CameraRaycastHit? GetBestHit(RayHit hit) => ViewportSurface.BestHitBehind(shownCamera, hit);

    public Vector3 MousethroughScreenToLocalPoint(Vector2 screenPoint) =>
        ViewportSurface.ScreenToLocalPoint(MousethroughCamera, screenPoint, Size);

    public Vector3 MousethroughScreenToGlobalPoint(Vector2 screenPoint) =>
        Transform.TransformPoint(MousethroughScreenToLocalPoint(screenPoint));

    /// <summary>Where a point of the content appears, held within the quad.</summary>
    public Vector3 GlobalPointToViewportPosition(Vector3 worldPoint) =>
        MousethroughCamera.OrNull() is { } eye
            ? UVPointToViewportPosition(ViewportSurface.ScreenToUVPoint(eye, eye.Camera.WorldToScreenPoint(worldPoint)))
            : Vector3.Zero;

    /// <summary>Counts the viewport's own local position in, unlike <see cref="MousethroughScreenToGlobalPoint"/>.</summary>
    public Vector3 UVPointToViewportPosition(Vector2 uv) =>
        Transform.TransformPoint(
            Transform.LocalPosition + ViewportSurface.UVToLocalPoint(new(Scalar.Clamp01(uv.X), Scalar.Clamp01(uv.Y)), Size)
        );

    public IEnumerator PreScreenResize()
    {
        yield break;
    }

    public void PostScreenResize() => updateRenderTexture();

    protected override void OnCreate()
    {
        mRenderer = this.GetComponentOrThrow<MeshRenderer>();
        // Stays hidden until OnStart has made the material and a texture is there.
        mRenderer.Enabled = false;
    }

    protected override void OnStart()
    {
        // Found before the texture is sized, because pixelsPerUnit depends on it.
        screen = GetComponentInParent<WidgetRoot>();
        // A new material even with an override, so that OnDestroyed can destroy it without
        // touching the authored one.
        mRenderer.SharedMaterial = material = MaterialOverride is null ? new(Shader.Plain) : new(MaterialOverride);
        // A texture may exist already, since Resume or a focus change can come before this. If its
        // size still fits, updateRenderTexture keeps it and would not assign it.
        material.MainTexture = Texture;
        Transform.AddListener<NineSliceStretchableControl.Changed>(updateRenderTexture);
        updateRenderTexture();
        base.OnStart();
    }

    protected override void OnFrame()
    {
        // Catches a change in the screen's density, which can happen while Size stays the same.
        if (sizedFor != pixelsPerUnit)
            updateRenderTexture();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            updateRenderTexture();
    }

    protected override void OnDestroyed()
    {
        // Comes before the material is destroyed, and announces the loss so that listeners can let
        // go of the texture.
        setTexture(null);
        material?.Destroy();
        Transform.RemoveListener<NineSliceStretchableControl.Changed>(updateRenderTexture);
        (MousethroughCamera as Component)?.Transform.RemoveListener<BubbleEvent>(handleCameraBubble);
        base.OnDestroyed();
    }

    private void updateRenderTexture()
    {
        // Also records the density, even when the texture is kept; otherwise OnFrame would call
        // this again on every frame.
        var size = ViewportSurface.TextureSize(Size, sizedFor = pixelsPerUnit);
        if (Texture is not { Exists: true } || (Texture.Width, Texture.Height) != size)
            setTexture(ViewportSurface.CreateTexture(size));
    }

    /// <summary>
    /// The viewport owns its texture: the old one is destroyed here, so others must not hold on to
    /// it after ViewportChanged.
    /// </summary>
    private void setTexture(RenderTexture? texture)
    {
        Texture?.Destroy();
        Texture = texture;
        texture?.Clear();
        // Before OnStart the renderer's material is not this viewport's own and must not be
        // changed.
        if (material is not null)
            mRenderer.SharedMaterial?.MainTexture = texture;
        announce();
    }

    private void announce()
    {
        // Settled before the event goes out, so that listeners find the renderer in its new state.
        mRenderer.Enabled = Texture is not null && material is not null;
        this.DispatchEvent(new ViewportChanged());
    }

    private void handleCameraBubble(BubbleEvent evt) => ViewportSurface.CarryOver(evt, Transform);
}
