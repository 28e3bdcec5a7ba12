namespace fhw.core.ui;

/// <summary>
/// The host of the mesh kit's tooltips, on the camera that draws them. Each frame it activates the nearest tooltip under the pointer,
/// and it places the tooltips' bodies at a screen point or beside a screen rectangle. One tooltip is active in the whole game.
/// </summary>
public class TooltipArea : Behaviour
{
    private const string RootName = "Tooltips";

    private static ITooltip? _activeTooltip;

    [Authored]
    public float DefaultTooltipDelay = 0.75f;

    [Authored]
    public float _localZ = 1f;

    private readonly List<Transform> hierarchy = [];
    private Transform? _tooltipAreaRoot;

    static TooltipArea() => StaticState.OnReset(() => _activeTooltip = null);

    /// <summary>Setting another one first deactivates the one before, if it still exists.</summary>
    public static ITooltip? ActiveTooltip
    {
        get => _activeTooltip;
        set
        {
            if (value == _activeTooltip)
                return;

            if (_activeTooltip.Exists())
                _activeTooltip.DeactivateTooltip();
            _activeTooltip = value;
        }
    }

    public Camera Camera => this.GetComponentOrThrow<Camera>();

    public float LocalZ
    {
        get => _localZ;
        set
        {
            if (Scalar.Approximately(value, _localZ))
                return;

            _localZ = value;
            var root = TooltipAreaRoot;
            root.LocalPosition = root.LocalPosition with { Z = value };
        }
    }

    public Transform TooltipAreaRoot
    {
        get
        {
            if (_tooltipAreaRoot.Exists())
                return _tooltipAreaRoot;

            _tooltipAreaRoot = SceneObject.Create(RootName).Transform;
            _tooltipAreaRoot.ParentToAndZero(Transform);
            _tooltipAreaRoot.LocalPosition = new(0f, 0f, _localZ);
            return _tooltipAreaRoot;
        }
    }

    /// <summary>Puts an element at a point of the screen, at the depth of the tooltips' root.</summary>
    public virtual void PositionElement(IFHWElement element, Vector2 screenPoint)
    {
        if (!element.Exists())
            return;

        element.Transform.ParentToAndZero(TooltipAreaRoot);
        element.Transform.Position = Camera.ScreenToWorldPoint(screenPoint, TooltipAreaRoot.Position);
    }

    /// <summary>Puts an element beside a rectangle of the screen. The offset is in world units.</summary>
    public virtual void PositionElement(IFHWElement element, ScreenRect area, OrientToRect orientation, Vector2 offset) =>
        OverlayUtil.PositionOverlayRelativeToRect(element, TooltipAreaRoot, Camera, area, orientation, offset);

    protected override void OnEnabled()
    {
        if (_activeTooltip.Exists())
            _activeTooltip.ActivateTooltip(this);
    }

    protected override void OnDisabled()
    {
        if (_activeTooltip.Exists())
            _activeTooltip.DeactivateTooltip();
    }

    protected override void OnFrame()
    {
        hierarchy.Clear();
        RayUtil.GetVisualHierarchy(MouseManager.MouseTarget, hierarchy);
        ActiveTooltip = nearest();
    }

    // The nearest object with tooltips wins; among its tooltips, the first with data, or else the last.
    private ITooltip? nearest()
    {
        foreach (var transform in hierarchy)
        {
            ITooltip? candidate = null;
            foreach (var tooltip in transform.GetComponents<ITooltip>())
            {
                if (!tooltip.Exists())
                    continue;

                candidate = tooltip;
                if (tooltip.Data is not null)
                    break;
            }

            if (candidate is null)
                continue;

            candidate.ActivateTooltip(this);
            return candidate;
        }
        return null;
    }
}
