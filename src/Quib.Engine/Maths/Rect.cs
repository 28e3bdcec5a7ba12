namespace Quib.Engine.Maths;

/// <summary>A rectangle given by its least corner and its size. Setting an edge leaves the opposite edge where it is.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect Unit => new(0f, 0f, 1f, 1f);

    public float XMin
    {
        readonly get => X;
        set => (X, Width) = (value, XMax - value);
    }
    public float YMin
    {
        readonly get => Y;
        set => (Y, Height) = (value, YMax - value);
    }
    public float XMax
    {
        readonly get => X + Width;
        set => Width = value - X;
    }
    public float YMax
    {
        readonly get => Y + Height;
        set => Height = value - Y;
    }
    public Vector2 Position
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }
    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }
    public Vector2 Center
    {
        readonly get => Position + Size / 2f;
        set => Position = value - Size / 2f;
    }
    public readonly Vector2 Min => Position;
    public readonly Vector2 Max => new(XMax, YMax);

    public static Rect FromEdges(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The least edges are inside, the greatest are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The shared area, which has no size when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public override readonly string ToString() => $"{Position} size {Size}";
}
