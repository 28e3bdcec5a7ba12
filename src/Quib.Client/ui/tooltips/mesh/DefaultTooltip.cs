/// <summary>
/// The game's tooltip for an object of the 3D scene. While a <see cref="TooltipArea"/> keeps it active it waits for its delay, then
/// shows a body made from <see cref="RendererTemplate"/> beside the object's visible rectangle.
/// </summary>
public class DefaultTooltip : Behaviour, ITooltip
{
    public const string DefaultRendererPath = "ui/tooltips/DefaultTooltip";

    [Authored(Optional = true)]
    public Behaviour? _rendererTemplate;

    [Authored]
    public bool _tooltipEnabled = true;

    [Authored]
    public OrientToRect _orientation = OrientToRect.MiddleCenter;

    /// <summary>Game seconds; negative takes the area's delay.</summary>
    [Authored]
    public float _DelayOverride = -1f;

    [Authored]
    public Vector2 _offset;

    /// <summary>
    /// The body made by updateRenderer; this class owns it and destroys it in releaseRenderer.
    /// </summary>
    private ITooltipRenderer? _tooltipRenderer;
    private object? _data;
    private TooltipArea? _activeTooltipArea;
    /// <summary>
    /// Game time from which the body may show, or -1 while no area holds the tooltip. It is worked
    /// out only when the area changes, so a new DelayOverride counts from the next activation.
    /// </summary>
    private float showTooltipAtTime = -1f;
    private bool _IsActive;
    private bool _Show;

    /// <summary>Game time at which the body was last shown; not a number while it is hidden.</summary>
    public float ShowTime { get; private set; } = float.NaN;

    public virtual ITooltipRenderer? RendererTemplate
    {
        // Reading this can create an object: without a usable template, the default one is
        // instantiated and stored.
        get => _rendererTemplate as ITooltipRenderer ?? getDefaultTooltip();
        set
        {
            // The body of the old template must go, or updateRenderer would keep using it. A value
            // that is not a Behaviour is stored as null, which leads back to the default.
            releaseRenderer();
            _rendererTemplate = value as Behaviour;
        }
    }

    public virtual object? Data
    {
        get => _data;
        set
        {
            // Compares references, so an equal but separate object counts as new data. Changes
            // inside the same object still reach a visible body, because updateRenderer passes the
            // data on every frame.
            if (value == _data)
                return;

            _data = value;
            updateRenderer();
        }
    }

    public bool TooltipEnabled
    {
        get => _tooltipEnabled;
        set
        {
            if (value == _tooltipEnabled)
                return;

            _tooltipEnabled = value;
            updateRenderer();
        }
    }

    public OrientToRect Orientation
    {
        get => _orientation;
        set
        {
            if (value == _orientation)
                return;

            _orientation = value;
            updateRenderer();
        }
    }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (value.Approximately(_offset))
                return;

            _offset = value;
            updateRenderer();
        }
    }

    public float DelayOverride
    {
        get => _DelayOverride;
        set
        {
            // All negative values are stored as -1, so going from -1 to -3 changes nothing.
            var stored = value < 0f ? -1f : value;
            if (Scalar.Approximately(stored, _DelayOverride))
                return;

            _DelayOverride = stored;
            updateRenderer();
        }
    }

    public bool IsActive
    {
        get => _IsActive;
        protected set
        {
            if (value == _IsActive)
                return;

            _IsActive = value;
            this.DispatchEvent(new ActivationChanged());
        }
    }

    public bool Show => _Show;

    /// <summary>
    /// Takes the first size available: the object's bounds, another element on it, a box collider,
    /// then a mesh collider's mesh. This component may be among the elements itself, so it is
    /// skipped; asking its own Size would recurse without end.
    /// </summary>
    public virtual Vector3 Size =>
        GetComponent<MonoBounds>() is { } bounds ? bounds.Size
        : GetComponents<IFHWElement>() is { Count: > 1 } elements && elements.Find(element => element is not DefaultTooltip) is { } other
            ? other.Size
        : GetComponent<BoxCollider>() is { } box ? box.Size
        : GetComponent<MeshCollider>()?.SharedMesh is { } mesh ? mesh.Bounds.Size
        : Vector3.Zero;

    protected TooltipArea? activeTooltipArea
    {
        get => _activeTooltipArea;
        set
        {
            // Setting the same area again leaves the running delay alone.
            if (value == _activeTooltipArea)
                return;

            _activeTooltipArea = value;
            // Activated at 10 s with no override and an area delay of 0.5, the body may show from
            // 10.5 s.
            showTooltipAtTime =
                value is null ? -1f
                : _DelayOverride >= 0f ? Clock.Time + _DelayOverride
                : Clock.Time + value.DefaultTooltipDelay;
            updateRenderer();
        }
    }

    /// <summary>
    /// Answers false and changes nothing when the tooltip is disabled. The area is set first, so
    /// with data present and a delay of zero ShowChanged is sent before ActivationChanged.
    /// </summary>
    public virtual bool ActivateTooltip(TooltipArea area)
    {
        if (!_tooltipEnabled)
            return false;

        activeTooltipArea = area;
        IsActive = true;
        return true;
    }

    /// <summary>
    /// Clearing the area hides the body within this call; the body is kept for the next activation.
    /// </summary>
    public virtual void DeactivateTooltip()
    {
        activeTooltipArea = null;
        IsActive = false;
    }

    protected override void OnCreate() => ShowTime = float.NaN;

    /// <summary>
    /// The delay runs out without any setter being called, so the state has to be checked every
    /// frame.
    /// </summary>
    protected override void OnFrame() => updateRenderer();

    protected override void OnDestroyed() => releaseRenderer();

    /// <summary>
    /// Brings the body in line with the current state, and is called by the setters as well as
    /// every frame. A body is made only when first needed, or again if the last one is gone.
    /// </summary>
    protected virtual void updateRenderer()
    {
        var show = _data is not null && _activeTooltipArea.Exists() && showTooltipAtTime >= 0f && Clock.Time >= showTooltipAtTime;
        if (show && !_tooltipRenderer.Exists() && RendererTemplate is { } template)
            _tooltipRenderer = template.SceneObject.Instantiate().GetComponentInterfaceOrThrow<ITooltipRenderer>();

        if (_tooltipRenderer.Exists())
        {
            _tooltipRenderer.Show = show;
            if (show)
            {
                // Repeated every frame while shown, so the body follows its object on the screen.
                _tooltipRenderer.SetData(_data);
                positionTooltip();
            }
        }

        // Show follows the conditions above, not the body, so it turns true even when no template
        // was found. The fields are set before the event, so listeners read the new state.
        if (show == _Show)
            return;

        _Show = show;
        ShowTime = show ? Clock.Time : float.NaN;
        this.DispatchEvent(new ShowChanged());
    }

    /// <summary>The built-in body, made once and kept as the template from then on.</summary>
    protected virtual ITooltipRenderer? getDefaultTooltip()
    {
        if (SceneObjectUtil.InstantiateResource(DefaultRendererPath) is not { } made)
            return null;

        // Switched off because this object is only copied from; updateRenderer instantiates the
        // body that is shown.
        made.SetActive(false);
        _rendererTemplate = made.GetComponentInterfaceOrThrow<ITooltipRenderer>() as Behaviour;
        return _rendererTemplate as ITooltipRenderer;
    }

    protected virtual void positionTooltip()
    {
        if (_activeTooltipArea is { } area && _tooltipRenderer is { } body)
            area.PositionElement(body, RayUtil.GetLargestVisibleScreenRect(this), _orientation, _offset);
    }

    /// <summary>
    /// Used when the template changes and when this component is destroyed. Clearing the field lets
    /// the next showing make a new body.
    /// </summary>
    private void releaseRenderer()
    {
        if (!_tooltipRenderer.Exists())
            return;

        _tooltipRenderer.Release();
        _tooltipRenderer.SceneObject.Destroy();
        _tooltipRenderer = null;
    }

    /// <summary>The tooltip was activated or deactivated.</summary>
    public sealed class ActivationChanged : FHWEvent;

    /// <summary>The tooltip's body appeared or went.</summary>
    public sealed class ShowChanged : FHWEvent;
}
