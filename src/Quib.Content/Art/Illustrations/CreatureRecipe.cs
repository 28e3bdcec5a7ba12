namespace Quib.Content.Art.Illustrations;

public enum BodyPlan
{
    Beast,
    Bird,
    Fish,
    Serpent,
    Beetle,
    Moth,
    Sprout,
    Golem,
    Frog,
    Wisp,
}

public enum Feature
{
    Ears,
    LongEars,
    RoundEars,
    Horns,
    Antlers,
    Crest,
    Mane,
    Tusks,
    Wings,
    Fins,
    Plume,
    SpikeTail,
    FlameTail,
    LeafTail,
    Shell,
    Crystals,
    Mushroom,
    Flower,
    Antennae,
    Stripes,
    Spots,
    Mask,
    Glow,
}

public enum Habitat
{
    Meadow,
    Forest,
    Shore,
    Reef,
    Volcano,
    Storm,
    Cave,
    Dusk,
    Snow,
    Desert,
    Ruins,
}

/// <summary>How a creature looks. The seed settles its coat, build and expression, so a family shares one.</summary>
/// <param name="Habitat">Where it is shown; without one, the usual home of its energy type.</param>
public sealed record CreatureRecipe(BodyPlan Plan, IReadOnlySet<Feature> Features, Habitat? Habitat, int Seed)
{
    /// <summary>Reads a body plan followed by features and at most one habitat, such as "beast ears plume forest".</summary>
    /// <exception cref="FormatException">A word is none of these.</exception>
    public static CreatureRecipe Parse(string text, int seed)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || Word<BodyPlan>(words[0]) is not { } plan)
            throw new FormatException($"a picture starts with a body plan, not with '{words.FirstOrDefault()}'");

        var features = new HashSet<Feature>();
        Habitat? habitat = null;
        foreach (var word in words.Skip(1))
        {
            if (Word<Feature>(word) is { } feature)
                features.Add(feature);
            else
                habitat = Word<Habitat>(word) ?? throw new FormatException($"'{word}' is neither a feature nor a habitat");
        }

        return new(plan, features, habitat, seed);
    }

    public override string ToString() => $"{Plan} {string.Join(' ', Features.Order())} {Habitat} {Seed}";

    internal static T? Word<T>(string word)
        where T : struct, Enum => word.All(char.IsLetter) && Enum.TryParse<T>(word, ignoreCase: true, out var value) ? value : null;
}
