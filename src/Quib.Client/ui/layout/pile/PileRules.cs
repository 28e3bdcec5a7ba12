namespace fhw.core.layout;

/// <summary>The arithmetic that every kind of pile shares.</summary>
internal static class PileRules
{
    public const int Axes = 3;

    public static Align On(this Align3 align, int axis) =>
        axis switch
        {
            0 => align.X,
            1 => align.Y,
            _ => align.Z,
        };

    public static Direction On(this Direction3 direction, int axis) =>
        axis switch
        {
            0 => direction.X,
            1 => direction.Y,
            _ => direction.Z,
        };

    /// <summary>1 on the axes along which items advance, 0 on the others.</summary>
    public static Vector3 StackingMask(this Direction3 direction) => direction.ToScaler().Abs();

    /// <summary>Sizes add up along the masked axes; across them the largest counts.</summary>
    public static Vector3 Stack(Vector3 total, Vector3 size, Vector3 mask) =>
        Vector3.Max(total + Vector3.Scale(size, mask), Vector3.Scale(size, Vector3.One - mask));

    /// <summary>The preferred gap, or less, even below zero, where the items would not fit.</summary>
    public static Vector3 FittingGap(Vector3 preferred, Vector3 room, Vector3 total, int count, Direction3 direction) =>
        count < 2 ? Vector3.Zero : Vector3.Scale(Vector3.Min(preferred, (room - total) / (count - 1)), direction.StackingMask());

    /// <summary>How far from its starting face the pile begins.</summary>
    public static Vector3 AxisInitialOffset(Align3 align, Direction3 direction, Vector3 containerSize, Vector3 contentSize)
    {
        var offset = Vector3.Max(containerSize - contentSize, Vector3.Zero);
        for (var axis = 0; axis < Axes; axis++)
            offset[axis] *= LeadingShare(align.On(axis), direction.On(axis));
        return offset;
    }

    /// <summary>How much of the spare room lies before the first item.</summary>
    public static float LeadingShare(Align align, Direction direction) =>
        (align, direction) switch
        {
            (Align.Center, not Direction.Fixed) => 0.5f,
            (Align.Positive, Direction.Positive) or (Align.Negative, Direction.Negative) => 1f,
            _ => 0f,
        };

    /// <summary>Turns a maximum size, in which 0 or less means none, into one that can be compared with.</summary>
    public static Vector3 Limit(Vector3 maxSize)
    {
        for (var axis = 0; axis < Axes; axis++)
            if (maxSize[axis] <= 0f)
                maxSize[axis] = float.MaxValue;
        return maxSize;
    }

    /// <summary>Mirrors places measured from the negative face. 0 centres the items on that axis.</summary>
    public static Vector3 AxisOrientation(Align3 align, Direction3 direction) =>
        direction.ToScaler() - Vector3.Scale(align.ToScaler(), Vector3.One - direction.StackingMask());
}
