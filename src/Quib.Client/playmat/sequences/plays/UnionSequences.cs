namespace jux.playmat;

/// <summary>The texts by which the union sequences choose their paths and effect.</summary>
public static class UnionKeys
{
    public const string UnionStep = "Tamsel";
    public const string UnionCreate = "TamselCreate";
    public const string Join = "Join";

    /// <summary>Filled with the part's number, 1 to 4.</summary>
    public const string JoinSlotFormat = "JoinSlot{0}";

    public const string UnionPlay = "TamselPlay";
    public const string Split = "TamselSplit";
    public const string ArrivalEffect = "playmat/effects/TamselArrival";

    /// <summary>The time between the parts' starts toward their join slots.</summary>
    public const float PartSpacing = 0.15f;

    public const int PartCount = 4;
}

/// <summary>Parts are laid under a union card: their moves re-parent them without flights of their own.</summary>
public sealed class AttachToTamselSequence : SequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.AttachToTamsel)]
    public AttachToTamselSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        var entities = PlaymatProvider.Find().model?.matchEntities;
        foreach (var move in sequence.OfType<EntityMovedCommand>())
        {
            move.SequenceStack = new();
            move.primaryMotionHandled = true;
            if (entities?.Find(move.EntityID) is { } part)
                AttachedEntities.Add(part);
        }
    }

    public List<EntityComponent> AttachedEntities { get; } = [];

    protected override IEnumerator executeSequence()
    {
        foreach (var child in sequence)
        {
            while (child.MoveNext())
                yield return child.Current;
        }
    }
}
