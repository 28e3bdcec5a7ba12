namespace fhw.core.layout;

/// <summary>A row with room before its first item and after its last.</summary>
public sealed class SimpleAxisLayout : AxisLayout
{
    public float StartPadding
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    }

    public float EndPadding
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    }

    protected override void recalculate() => lineUp(StartPadding, Axis.AxisAsVector3(StartPadding + EndPadding));
}
