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

/// <summary>A union splits into its parts: it comes forward, its parts leave it one by one, and it is taken away last.</summary>
public sealed class TamselBreakSequenceCommand : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.TamselBreakSequence)]
    public TamselBreakSequenceCommand(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        unionCard = dataEntities.GetValueOrDefault(SequenceDataKeys.Union);
        parts =
        [
            .. Enumerable
                .Range(1, UnionKeys.PartCount)
                .Select(number => dataEntities.GetValueOrDefault(SequenceDataKeys.UnionPartPrefix + number))
                .OfType<EntityComponent>(),
        ];
    }

    public EntityComponent? unionCard { get; }

    public IReadOnlyList<EntityComponent> parts { get; }

    protected override IEnumerator executeSequence()
    {
        var slot = provider.TamselCombinedCardSlot;
        if (unionCard is not null)
        {
            var stack = sequenceStack ??= new();
            stack.Push(PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(unionCard));
            stack.Push(UnionKeys.Split);
            var forward = new EntityCurveMotionCommand(unionCard, stack, false).Play();
            stack.Pop();
            stack.Pop();
            slot?.SetDisplayedEntity(unionCard.Composition);
            while (forward.MoveNext())
                yield return forward.Current;
        }

        var deferred = new List<Command>();
        Command? removal = null;
        foreach (var child in sequence)
        {
            if (child is EntityMovedCommand move)
            {
                move.SequenceStack = new();
                move.primaryMotionHandled = true;
                move.moveSiblings = false;
                while (move.MoveNext())
                    yield return move.Current;
            }
            else if (child is RemoveDestroyedEntityCommand destroyed)
                removal = destroyed;
            else
                deferred.Add(child);
        }
        foreach (var child in deferred)
        {
            while (child.MoveNext())
                yield return child.Current;
        }

        if (unionCard is not null)
        {
            var group = new GroupAnimatorCommand(sequenceStack ?? new(), true, [unionCard, .. parts]);
            while (group.Blocking)
                yield return null;
        }
        slot?.SetDisplayedEntity(null);
        if (removal is null)
            yield break;
        while (removal.MoveNext())
            yield return removal.Current;
    }
}
