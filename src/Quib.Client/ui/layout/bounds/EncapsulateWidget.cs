namespace fhw.core.layout;

/// <summary>
/// Sizes a background widget to the widgets under a target, plus padding, within optional limits: a row's backdrop that grows
/// with its text.
/// </summary>
public class EncapsulateWidget : Behaviour
{
    [Authored(Optional = true)]
    public Transform? _ScaledWidget;

    [Authored(Optional = true)]
    public Transform? _Target;

    [Authored(Optional = true)]
    public Vector2 Padding;

    /// <summary>A limit of 0 or less leaves that side unbounded.</summary>
    [Authored(Optional = true)]
    public float minHeight;

    [Authored(Optional = true)]
    public float minWidth;

    [Authored(Optional = true)]
    public float maxHeight;

    [Authored(Optional = true)]
    public float maxWidth;

    /// <summary>A side that is not encapsulated keeps the scaled widget's own size.</summary>
    [Authored(Optional = true)]
    public bool EncapsulateHeight = true;

    [Authored(Optional = true)]
    public bool EncapsulateWidth = true;

    protected bool reEncapsulate;

    public VersionedProperty<Transform?> Target { get; private set; } = null!;

    public VersionedProperty<Transform?> ScaledWidget { get; private set; } = null!;

    protected override void OnCreate() => takeAuthored();

    // A row made while its list is hidden is set before its creation call, so the properties are made on first use too.
    private void takeAuthored()
    {
        if (Target is not null)
            return;
        Target = new VersionedProperty<Transform?>(markDirty, _Target);
        ScaledWidget = new VersionedProperty<Transform?>(markDirty, _ScaledWidget);
        markDirty();
    }

    public void SetScaledWidget(Transform widget)
    {
        takeAuthored();
        ScaledWidget.Value = widget;
    }

    public void SetTarget(Transform target)
    {
        takeAuthored();
        Target.Value = target;
    }

    protected virtual void markDirty()
    {
        if (Target?.Value is not null && ScaledWidget?.Value is not null)
            reEncapsulate = true;
    }

    /// <summary>The box around the target's widgets, in the target's space.</summary>
    public virtual Bounds GetBounds() => WidgetTools.BoundsOf(Target.Value!);

    protected override void OnFrame()
    {
        if (reEncapsulate)
            Encapsulate();
    }

    public void Encapsulate()
    {
        takeAuthored();
        reEncapsulate = false;
        if (Target.Value is null || ScaledWidget.Value is not { } widget)
            return;

        var fit = new FrameFit(Padding, new(minWidth, minHeight), new(maxWidth, maxHeight), EncapsulateWidth, EncapsulateHeight);
        widget.LocalScale = fit.Around(GetBounds(), widget.LocalScale);
    }
}
