namespace Quib.Engine.Maths;

/// <summary>A half-line. Its direction always has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"{Origin} towards {Direction}";
}
