/// <summary>
/// Finds the 3D tooltip source under the pointer through every camera and, once the pointer has rested on it for
/// <see cref="tooltipDelay"/> game seconds, hangs its body in front of the main camera beside it, inside the screen.
/// </summary>
public class QuibTooltipArea : Behaviour
{
    [Authored(Optional = true)]
    public Camera? attachedCamera;

    [Authored]
    public float tooltipDelay = 0.75f;

    /// <summary>World units between the camera and the body's back.</summary>
    [Authored]
    public float zGap = 1f;

    private List<Camera>? rayCameras;
    private float lastSourceChange;
    /// <summary>
    /// Differs from attachedCamera once another camera is assigned, which makes findSource attach
    /// again.
    /// </summary>
    private Camera? lastCamera;
    private QuibITooltip? _tooltip;
    /// <summary>
    /// The camera whose ray hit the source. The source's rectangle is measured through it, while
    /// the body is placed through attachedCamera.
    /// </summary>
    private Camera? sourceCamera;
    private ITooltipSource? _source;

    public bool Disabled { get; set; }

    public ITooltipSource? source
    {
        get => _source;
        set
        {
            // An unchanged source must leave the time alone, or the delay would start anew each
            // frame and never run out.
            if (value == _source)
                return;

            _source = value;
            tooltip = null;
            lastSourceChange = Clock.Time;
        }
    }

    /// <summary>Shown as the tooltip preference says. The one before it is put away out of sight.</summary>
    public QuibITooltip? tooltip
    {
        get => _tooltip;
        set
        {
            if (value != _tooltip && _tooltip.Exists())
                _tooltip.Show = false;
            _tooltip = value;
            if (!value.Exists())
                return;

            // With the preference off the body is still kept as the current tooltip, so OnFrame
            // does not ask the source for it again.
            value.Show = GamePrefs.TooltipHints.ValueOrDefault;
            PositionTooltip();
        }
    }

    public void AttachToCamera()
    {
        attachedCamera ??= Camera.Main;
        lastCamera = attachedCamera;
        if (attachedCamera is null)
            return;

        // With a zero local pose under the camera, the body's local Z is its distance in front of
        // that camera.
        Transform.SetParent(attachedCamera.Transform, keepWorldPose: false);
        (Transform.LocalPosition, Transform.LocalScale, Transform.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
    }

    public void PositionTooltip()
    {
        if (_source is null || !_tooltip.Exists() || sourceCamera is null)
            return;

        AttachToCamera();
        if (attachedCamera is null)
            return;

        var center = _tooltip.Center;
        // A box 0.2 deep, centred on its origin, with a gap of 1 gets depth 1.1, so its near face
        // stands 1 from the camera.
        var depth = _tooltip.Size.Z / 2f + zGap - center.Z;
        _tooltip.Transform.SetParent(Transform, keepWorldPose: false);
        (_tooltip.Transform.LocalScale, _tooltip.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
        // A provisional place on the camera's axis: GetTooltipRect measures the body where it
        // stands, and its size on screen can depend on the depth.
        _tooltip.Transform.LocalPosition = new(-center.X, -center.Y, depth);

        var (s, t) = (_source.ScreenRect(sourceCamera), GetTooltipRect());
        var (width, height) = (Screen.Width, Screen.Height);
        // The centre of the body: left of the source if it fits, else right, else mid-screen. On a
        // screen 800 wide, a source at 100, 50 wide, with a body of 200 fails on the left (-100)
        // and goes right, centred at 250.
        var x =
            s.X - t.Width > 0f ? s.X - t.Width / 2f
            : s.X + s.Width + t.Width < width ? s.X + s.Width + t.Width / 2f
            : width / 2;
        var (bottom, half) = (s.Y - s.Height, height / 2);
        // Screen Y grows upward. Tried in order: bottoms level, tops level, resting on the
        // screen's lower edge, hanging from its upper edge, the middle. With height 600, a body of
        // 100 and a source whose top is at 50 and bottom at -30, the third applies and gives 50.
        var y =
            bottom > 0f && bottom + t.Height < height ? bottom + t.Height / 2f
            : s.Y < height && s.Y - t.Height > 0f ? s.Y - t.Height / 2f
            : s.Y < half ? t.Height / 2f
            : bottom > half ? height - t.Height / 2f
            : half;
        var world = attachedCamera.ScreenToWorldPoint(new Vector3(x, y, depth));
        // The screen point is meant for the box's centre, so the origin is set back by the scaled
        // offset between them.
        _tooltip.Transform.Position = world - Vector3.Scale(_tooltip.Transform.WorldScale, center);
    }

    /// <summary>The body's front face on screen, from its upper left corner.</summary>
    public ScreenRect GetTooltipRect()
    {
        if (!_tooltip.Exists())
            return default;

        AttachToCamera();
        if (attachedCamera is null)
            return default;

        var scale = _tooltip.Transform.WorldScale;
        var (size, middle) = (Vector3.Scale(_tooltip.Size, scale), _tooltip.Transform.Position + Vector3.Scale(_tooltip.Center, scale));
        // Minus half the depth picks the face towards the camera, the same face that
        // ColliderTooltipSource measures on a source.
        var upperLeft = attachedCamera.WorldToScreenPoint(middle + new Vector3(-size.X / 2f, size.Y / 2f, -size.Z / 2f));
        var lowerRight = attachedCamera.WorldToScreenPoint(middle + new Vector3(size.X / 2f, -size.Y / 2f, -size.Z / 2f));
        return new(upperLeft.X, upperLeft.Y, MathF.Abs(lowerRight.X - upperLeft.X), MathF.Abs(lowerRight.Y - upperLeft.Y));
    }

    protected override void OnFrame()
    {
        if (Disabled)
        {
            // Goes through the setter, so a body on screen is hidden and the delay starts again
            // after enabling.
            source = null;
            return;
        }

        rayCameras ??= [.. Camera.All];
        source = rayCameras.Count == 0 ? null : findSource();
        // A source found at 10 s is asked from 10.75 s with the default delay. While it answers
        // null it is asked again every frame, so a text that arrives late still shows.
        if (_source is not null && _tooltip is null && Clock.Time >= lastSourceChange + tooltipDelay)
            tooltip = _source.GetTooltip();
    }

    private ITooltipSource? findSource()
    {
        if (lastCamera != attachedCamera)
            AttachToCamera();

        // Hits without a source are passed over, so such a collider does not block a source behind
        // it. Of several sources on one object the last wins.
        foreach (var hit in RayUtil.RacastQueryInAllCameras().Data)
            if (hit.Hit.Collider.SceneObject.GetComponents<ITooltipSource>().LastOrDefault() is { } found)
            {
                sourceCamera = hit.Camera;
                return found;
            }
        return null;
    }
}
