namespace Quib.Engine.Maths;

/// <summary>Distances kept free inside each edge of a rectangle.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The left and top distances.</summary>
    public Vector2 Near => new(Left, Top);

    /// <summary>The right and bottom distances.</summary>
    public Vector2 Far => new(Right, Bottom);
}
