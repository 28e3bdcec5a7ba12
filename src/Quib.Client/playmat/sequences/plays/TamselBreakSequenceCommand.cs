/*
 * Plays the split of a union card in fixed phases, not in the order of the children. The
 * constructor looks up the union and its parts in the sequence's data; executeSequence then flies
 * the union out, runs the moves, the other children, a group animation of union and parts, and
 * last the removal. Without a union card the flight and the group animation are skipped, but the
 * children still run.
 */
namespace jux.playmat;

/// <summary>A union splits into its parts: it comes forward, its parts leave it one by one, and it is taken away last.</summary>
public sealed class TamselBreakSequenceCommand : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.TamselBreakSequence)]
    public TamselBreakSequenceCommand(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        unionCard = dataEntities.GetValueOrDefault(SequenceDataKeys.Union);
        // Missing numbers are dropped, so an index need not match a part's number: with only 1 and
        // 3 present, parts[1] is part 3.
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
            // Both tags come off the shared stack before the first yield, so the group animation
            // below gets it without them.
            stack.Pop();
            stack.Pop();
            slot?.SetDisplayedEntity(unionCard.Composition);
            while (forward.MoveNext())
                yield return forward.Current;
        }

        // Children given as other, removal, move run as move, other, removal.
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
        // Emptied ahead of the early exit, so the slot is cleared even when no child removes an
        // entity.
        slot?.SetDisplayedEntity(null);
        if (removal is null)
            yield break;
        while (removal.MoveNext())
            yield return removal.Current;
    }
}
