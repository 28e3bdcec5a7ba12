namespace Quib.Engine.Maths;

/// <summary>Random numbers for looks and variety. A test seeds <see cref="Shared"/> to make a run repeatable.</summary>
public sealed class RandomSource(int seed)
{
    private Random random = new(seed);

    /// <summary>For the main thread only.</summary>
    public static RandomSource Shared { get; } = new(Random.Shared.Next());

    /// <summary>From 0 up to 1.</summary>
    public float Value => random.NextSingle();

    public void Seed(int value) => random = new(value);

    public float Range(float min, float max) => Scalar.LerpUnclamped(min, max, Value);

    /// <summary>Gives <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}
