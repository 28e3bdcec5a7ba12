namespace fhw.core.layout;

/// <summary>A layout that is calculated when it is read, and only if something has changed since.</summary>
public abstract class OnDemandLayout : AbstractLayout
{
    protected readonly List<LocalTransform> transforms = [];

    private ulong lastCalculationVersion;

    public override IReadOnlyList<LocalTransform> Transforms
    {
        get
        {
            recalculateIfNeeded();
            return transforms;
        }
    }

    /// <summary>Set by <see cref="recalculate"/>.</summary>
    protected Bounds encapsulatingBounds { get; set; }

    public override Bounds GetEncapsulatingBounds()
    {
        recalculateIfNeeded();
        return encapsulatingBounds;
    }

    protected void recalculateIfNeeded()
    {
        if (lastCalculationVersion == Version)
            return;

        lastCalculationVersion = Version;
        recalculate();
    }

    /// <summary>Clears and refills <see cref="transforms"/>, and sets <see cref="encapsulatingBounds"/>.</summary>
    protected abstract void recalculate();
}
