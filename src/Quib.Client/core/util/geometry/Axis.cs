namespace fhw.core.util;

/// <summary>An axis of space.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>An axis of the screen.</summary>
public enum AxisXY
{
    X,
    Y,
}
