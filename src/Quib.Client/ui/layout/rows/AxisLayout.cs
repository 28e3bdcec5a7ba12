namespace fhw.core.layout;

/// <summary>Lines items up along one axis with a fixed gap. The row is as long as its items.</summary>
public abstract class AxisLayout : OnDemandLayout
{
    public Axis Axis
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Direction Direction
    {
        get;
        set => change(ref field, value, field == value);
    } = Direction.Positive;

    /// <summary>The side of the origin on which the row lies, whichever way it runs.</summary>
    public Align Align
    {
        get;
        set => change(ref field, value, field == value);
    }

    public float Gap
    {
        get;
        set => change(ref field, value, field == value);
    }

    /// <param name="lead">Moves the whole row in its direction of travel.</param>
    /// <param name="padding">Added to the size of the enclosing box.</param>
    protected void lineUp(float lead, Vector3 padding)
    {
        var unit = Axis.AxisAsVector3(1f);
        var step = unit * Direction.ToScaler();
        var total = Vector3.Zero;
        for (var i = 0; i < items.Count; i++)
            total = Vector3.Max(total + Vector3.Scale(items[i].Size, step.Abs()), items[i].Size) + step.Abs() * (i == 0 ? 0f : Gap);

        var halfLength = Vector3.Scale(total, unit) / 2f;
        encapsulatingBounds = new(halfLength * Align.ToScaler(), total + padding);

        transforms.Clear();
        var cursor = halfLength * (Align.ToScaler() - Direction.ToScaler()) + step * lead;
        foreach (var item in items)
        {
            transforms.Add(LocalTransform.IdentityTransform with { Position = cursor + Vector3.Scale(item.Extents, step) - item.Center });
            cursor += Vector3.Scale(item.Size + Gap.ToV3(), step);
        }
    }
}
