using Quib.Engine.Maths;

namespace Quib.Engine.Particles;

/// <summary>One living particle, in its emitter's space or in the world, as the emitter says.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Degrees;
    public float DegreesPerSecond;
    public float Age;
    public float Lifetime;
}

/// <summary>A range from which each particle draws its own value. Written as a number or as a tuple of two.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(RandomSource random) => Scalar.Lerp(Min, Max, random.Value);
}
