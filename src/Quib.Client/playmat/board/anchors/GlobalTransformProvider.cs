namespace jux.playmat;

/// <summary>An anchor of the match layout, named by the sequences during which it is used.</summary>
[Authored]
public sealed class GlobalTransformEntry
{
    [Authored]
    public string Name = "";

    [Authored]
    public Transform Transform = null!;
}

/// <summary>Picks the place that an effect or a moving card goes to while certain sequences run.</summary>
public sealed class GlobalTransformProvider : Behaviour
{
    [Authored]
    public bool logging;

    [Authored]
    public Transform defaultTransform = null!;

    /// <summary>Tried in this order, so the most specific come first.</summary>
    [Authored]
    public List<GlobalTransformEntry> globalTransforms = [];

    public GlobalTransform GetTransformFor(Stack<string> sequences)
    {
        if (logging)
            Log.Warning($"An anchor is wanted for {SequenceStackMatch.Describe(sequences)}.", this);
        foreach (var entry in globalTransforms)
        {
            if (!SequenceStackMatch.Matches(entry.Name, sequences))
                continue;
            if (logging)
                Log.Warning($"The anchor {entry.Name} is taken.", this);
            return new GlobalTransform(entry.Transform);
        }
        return new GlobalTransform(defaultTransform);
    }
}
