namespace Quib.Engine.Audio;

/// <summary>What a sound id stands for. Each play picks one of the variants, never the same twice running.</summary>
public sealed class SoundDefinition
{
    private int lastVariant = -1;

    /// <param name="clipReferences">One for each variant; with none, the id is the reference.</param>
    public SoundDefinition(string id, params string[] clipReferences)
    {
        Id = id;
        Variants = [.. clipReferences.DefaultIfEmpty(id).Select(reference => new SoundVariant(reference))];
    }

    public SoundDefinition(string id, AudioClip clip) => (Id, Variants) = (id, [new SoundVariant("") { Clip = clip }]);

    public string Id { get; }
    public IReadOnlyList<SoundVariant> Variants { get; }

    /// <summary>Null for the default category of effects or of music, as the sound is played.</summary>
    public string? Category { get; init; }
    public float Volume { get; init; } = 1f;
    public float Pitch { get; init; } = 1f;
    public bool Loops { get; init; }

    /// <summary>One more than this stops the oldest, so that a burst of the same cue does not roar.</summary>
    public int MaxAtOnce { get; init; } = 4;

    // Not the game's random source: what is heard must not change what a seeded run does.
    internal SoundVariant NextVariant()
    {
        var skip = Variants.Count > 1 ? Random.Shared.Next(Variants.Count - 1) : 0;
        lastVariant = (lastVariant + 1 + skip) % Variants.Count;
        return Variants[lastVariant];
    }
}

/// <summary>One recording of a sound. Its clip is looked up by reference when it is first played.</summary>
public sealed class SoundVariant(string clipReference)
{
    public string ClipReference { get; } = clipReference;
    public AudioClip? Clip { get; set; }
}

/// <summary>Finds the clips of sound variants, in place of the built-in <c>sounds</c> folder.</summary>
public interface IResolver
{
    /// <summary>Sets the variant's clip, to null if there is none.</summary>
    void Resolve(SoundVariant variant, object? context);
}
