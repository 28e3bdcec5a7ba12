namespace fhw.core.ui;

/// <summary>
/// Moves its mover by the part of the content that a scroll camera's picture does not hold, as far as its legacy bar says.
/// The camera must be orthographic.
/// </summary>
public class FHWScroller : Behaviour
{
    public const string CameraPath = "Camera";
    public const string BarPath = "Bar";
    public const string MoverPath = "Mover";

    private IScrollerContent? _scrollArea;
    private Camera? _scrollCamera;
    private FHWScrollBar? _scollBar;
    private Transform? _mover;
    private bool _vertical = true;

    public IScrollerContent scrollArea => _scrollArea ??= this.GetComponentInterfaceOrThrow<IScrollerContent>();

    public Camera? scrollCamera => _scrollCamera ??= Transform.Find(CameraPath)?.GetComponent<Camera>();

    public FHWScrollBar? scrollBar => _scollBar ??= Transform.Find(BarPath)?.GetComponentInChildren<FHWScrollBar>();

    public Transform mover => WireUtil.Wire(this, ref _mover, MoverPath);

    public bool Vertical
    {
        get => _vertical;
        set
        {
            if (value == _vertical)
                return;

            _vertical = value;
            scrollArea.Vertical = value;
            updateDisplay();
        }
    }

    /// <summary>What the camera's picture holds, in world units.</summary>
    public Vector3 ViewSize =>
        scrollCamera is { Target: { } texture } camera
            ? new((float)texture.Width / texture.Height * 2f * camera.OrthographicSize, 2f * camera.OrthographicSize, 0f)
            : Vector3.Zero;

    protected override void OnCreate()
    {
        scrollArea.AddListener<SizeChangedEvent>(updateDisplay);
        scrollBar.AddListener<FHWScrollBar.ChangedEvent>(updateDisplay);
        // A perspective picture has no single size to scroll by, so such a scroller is refused at creation.
        if (scrollCamera is not { Orthographic: true })
            throw new NotSupportedException($"{Name} scrolls only through an orthographic camera at {CameraPath}.");
    }

    protected override void OnDestroyed()
    {
        _scrollArea?.RemoveListener<SizeChangedEvent>(updateDisplay);
        _scollBar?.RemoveListener<FHWScrollBar.ChangedEvent>(updateDisplay);
    }

    protected virtual void updateDisplay()
    {
        var (content, view) = (scrollArea.Size, ViewSize);
        var extent = Vertical ? content.Y - view.Y : content.X - view.X;
        var bar = scrollBar ?? throw new InvalidOperationException($"{Name} has no bar at {BarPath}.");
        mover.LocalPosition = new(0f, MathF.Max(extent, 0f) * bar.Percent, 0f);
    }
}
