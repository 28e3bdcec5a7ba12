namespace fhw.core.layout;

/// <summary>A row that reports a box larger than itself on every side.</summary>
public sealed class PaddedAxisLayout : AxisLayout
{
    public Vector3 Padding
    {
        get;
        set => change(ref field, value, field == value);
    }

    protected override void recalculate() => lineUp(0f, Padding);
}
