namespace fhw.core.layout;

/// <summary>The corners, the middles of the sides and the centre of a rectangle, in reading order.</summary>
public enum NinePointAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
