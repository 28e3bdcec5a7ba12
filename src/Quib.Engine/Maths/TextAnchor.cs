namespace Quib.Engine.Maths;

/// <summary>The nine places in a box where text or other content can be anchored, row by row from the top.</summary>
public enum TextAnchor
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

/// <summary>Where an anchor lies in a box.</summary>
public static class TextAnchors
{
    private const int PerRow = 3;

    /// <summary>
    /// The anchor as fractions of a box, from 0 to 1 on each axis, measured rightwards and downwards from the upper left.
    /// </summary>
    public static Vector2 FromTopLeft(this TextAnchor anchor) => new Vector2((int)anchor % PerRow, (int)anchor / PerRow) / 2f;
}
