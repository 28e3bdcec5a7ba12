using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A union comes into play from its parts: the parts fly to join slots, a group animation brings them together, and the union card
/// flies to its place with an arrival effect.
/// </summary>
public sealed class CreateTamselSequence : PlaymatSequenceCommand, INonDamagingEffect
{
    private readonly EntityComponent? presentedCard;
    private EntityComponent? unionCard;

    [SequenceCommandConstructor(SequenceNames.CreateTamsel)]
    public CreateTamselSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        foreach (var child in sequence)
        {
            if (child is EntityMovedCommand move)
                move.primaryMotionHandled = true;
            else if (child is PlayCardSequence playCard)
                playCard.SkipCardMotion = true;
        }
        presentedCard = provider.targetSelectArea.ShownEntity() ?? provider.abilitySelectArea.ShownEntity();
    }

    /// <summary>The parts in the order of their join slots; fewer than four when the union itself is one of them.</summary>
    public List<EntityComponent> parts { get; } = [];

    public EntityComponent? UnionCard => unionCard;

    public EntityID[]? GetNonDamagingEffectTargets() => [.. parts.Select(part => part.EntityID)];

    protected override IEnumerator executeSequence()
    {
        var stack = sequenceStack ??= new();
        if (presentedCard is not null)
        {
            stack.Push(DismissAbilitySelectSequence.DismissPathKey);
            stack.Push(UnionKeys.UnionStep);
            var back = new EntityCurveMotionCommand(presentedCard, stack, false).Play();
            stack.Pop();
            stack.Pop();
            provider.ClearSelectAreas();
            while (back.MoveNext())
                yield return back.Current;
        }

        foreach (var child in sequence)
        {
            if (child is EntityAddedCommand added)
            {
                yield return RoutineUtil.RunToEnd(added);
                unionCard = matchEntities.Find(added.EntityID);
            }
            else if (child is EntityIntroducedCommand introduced)
                yield return RoutineUtil.RunToEnd(introduced);
        }
        // A union that is one of its own pieces is named by the sequence, not added.
        unionCard ??= dataEntities.GetValueOrDefault(SequenceDataKeys.Union);

        var deferred = new List<Command>();
        PlayCardSequence? playCard = null;
        foreach (var child in sequence)
        {
            if (child is AttachToTamselSequence attach)
            {
                parts.AddRange(attach.AttachedEntities.Take(UnionKeys.PartCount - parts.Count));
                deferred.Add(attach);
            }
            else if (child is PlayCardSequence play)
                playCard = play;
            else
                deferred.Add(child);
        }
        if (unionCard is null)
        {
            // Nothing names the union: its children play as they came.
            yield return runAllWithGroupedMoves(sequence);
            yield break;
        }

        // A union that is one of its own pieces joins the row first, so that every piece meets in it and the row stays whole.
        List<EntityComponent> joining = parts.Count < UnionKeys.PartCount && !parts.Contains(unionCard) ? [unionCard, .. parts] : parts;
        var joins = new List<EntityCurveMotionCommand>();
        for (var index = 0; index < joining.Count && index < provider.TamselJoinCardSlots.Count; index++)
        {
            var joinStack = new Stack<string>();
            joinStack.Push(UnionKeys.UnionCreate);
            joinStack.Push(UnionKeys.Join);
            joinStack.Push(string.Format(CultureInfo.InvariantCulture, UnionKeys.JoinSlotFormat, index + 1));
            joins.Add(new EntityCurveMotionCommand(joining[index], joinStack, false).Play());
            provider.TamselJoinCardSlots[index].SetDisplayedEntity(joining[index].Composition);
            yield return new WaitForSeconds(UnionKeys.PartSpacing);
        }
        foreach (var join in joins)
            yield return RoutineUtil.RunToEnd(join);

        var group = new GroupAnimatorCommand(stack, true, [unionCard, .. parts]);
        // The union takes its place at once, with its parts already under it, so that the place never counts the parts as its own.
        var into = destinationOf(playCard) ?? activeArea();
        into.AddChild(unionCard, into.Children.Count);
        foreach (var part in parts)
            unionCard.AddChild(part, unionCard.Children.Count);
        while (group.Blocking)
            yield return null;
        foreach (var slot in provider.TamselJoinCardSlots)
            slot.SetDisplayedEntity(null);

        foreach (var child in deferred)
            yield return RoutineUtil.RunToEnd(child);
        if (playCard is not null)
        {
            CommandUtil.Execute(playCard);
            while (!playCard.Completed)
                yield return null;
        }

        stack.Push(UnionKeys.UnionPlay);
        stack.Push(UnionKeys.UnionStep);
        var arrival = new EntityCurveMotionCommand(unionCard, stack, false);
        stack.Pop();
        stack.Pop();
        arrival.Play();
        group.StopReporting();
        yield return RoutineUtil.RunToEnd(arrival);

        yield return new PlacedEffectCommand(unionCard, UnionKeys.ArrivalEffect, Layer.GameplayEffects, UseMinSpecEffect.TRUE).Play();
        provider.gameLog.PlayToBench(unionCard);
    }

    /// <summary>Where the union is put into play: where its own move takes it, when it comes from a card played.</summary>
    private EntityComponent? destinationOf(PlayCardSequence? playCard) =>
        playCard?.Sequence.OfType<EntityMovedCommand>().FirstOrDefault() is { } move ? matchEntities.Find(move.DestinationID) : null;

    private EntityComponent activeArea()
    {
        var model = provider.model!;
        var zones = model.activePlayerAccount == model.player1Account ? matchEntities.Player1Zones : matchEntities.Player2Zones;
        return zones.ActiveVexling ?? throw new InvalidOperationException("A union comes into play on a board without an active area.");
    }
}
