namespace fhw.core.layout;

/// <summary>A width for each side of a box.</summary>
public record struct Border(float Left, float Top, float Right, float Bottom)
{
    public static Border Zero => default;

    /// <summary>As a vector the sides go the other way round: left, bottom, right, top.</summary>
    public static implicit operator Vector4(Border border) => new(border.Left, border.Bottom, border.Right, border.Top);

    public static implicit operator Border(Vector4 sides) => new(Left: sides.X, Top: sides.W, Right: sides.Z, Bottom: sides.Y);
}
