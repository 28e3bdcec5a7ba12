using Quib.Engine.Maths;

namespace Quib.Engine.Widgets;

/// <summary>An axis of the screen; the value is its index in a vector.</summary>
public enum Orientation
{
    Horizontal,
    Vertical,
}

/// <summary>One of nine points of a rectangle.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Rect Shrink(Rect area) => Rect.FromEdges(area.XMin + Left, area.YMin + Bottom, area.XMax - Right, area.YMax - Top);
}

/// <summary>Turns pivots into positions.</summary>
public static class PivotExtensions
{
    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1f - (int)pivot / 3 / 2f);

    public static Vector2 PointOf(this Pivot pivot, Rect area) => area.Min + Vector2.Scale(area.Size, pivot.Fraction());
}
