/*
 * Walks the sequence once, queueing a flight for a card move that still needs its motion while the
 * move's own steps run at once. Other commands play in their place, join the queue, or first cause
 * it to be played. A group ends when the next move has another source or destination;
 * FinishDelayed then empties the queue, by way of the present area if a reveal has set a source
 * zone. Secondaries, delay and the held place-on-bottom command carry over from step to step, so
 * the order of the branches matters.
 */
namespace jux.playmat;

/// <summary>
/// Plays a sequence's commands so that card moves read as one gesture: consecutive moves between the same two places are held back and
/// then started together a short delay apart, cards that the sequence reveals pass face up through the present area on their way,
/// the cards of a hand that cards leave or enter slide along, and commands that would spoil the picture wait until the held moves have
/// played.
/// </summary>
public sealed class GroupedMovesCommand : Command
{
    public const float DefaultDelay = 0.2f;
    public const string SecondaryPrefix = "Secondary";

    /// <summary>Used in place of the from-location prefix while a deck is open for drawing from its bottom.</summary>
    public const string FromBottomOfDeckPrefix = "FromBottomOf";

    /// <summary>From so many moves on, a discard pile that goes back into the deck flies fast and shows no card.</summary>
    private const int BulkDiscardMoves = 11;

    private const float BulkDelay = 0.05f;
    private const float EnergyDisplaySeconds = 0.3f;
    private const float DisplaySeconds = 1.5f;

    private readonly List<Command> sequence;
    private readonly Stack<string> sequenceStack;
    private readonly InputManager inputManager;
    private readonly PlaymatGameModel model;
    /// <summary>
    /// Seconds between flight starts; a bulk return of discards lowers it to BulkDelay, and it
    /// stays there for the rest of the run.
    /// </summary>
    private float delay;
    private float finalWait;
    private PlaceOnBottomCommand? heldPlaceOnBottom;
    private DrawFromBottomCommand? currentDrawFromBottom;
    private bool sourceWasDiscard;

    public GroupedMovesCommand(List<Command> sequence, Stack<string> sequenceStack)
        : this(sequence, sequenceStack, DefaultDelay) { }

    public GroupedMovesCommand(List<Command> sequence, Stack<string> sequenceStack, float delay)
    {
        (this.sequence, this.sequenceStack, this.delay) = (sequence, sequenceStack, delay);
        inputManager = Finder.FindOrThrow<InputManager>();
        model = PlaymatProvider.Find().model ?? throw new InvalidOperationException("Moves are grouped before the playmat has a match.");
    }

    public override string ToString() => $"{nameof(GroupedMovesCommand)} of {sequence.Count}";

    /// <summary>Whether a revealed card is shown through the move that carries it.</summary>
    public bool AcceptRevealOf(EntityComponent entity, bool alwaysReveal)
    {
        if (EntityUtil.IsDeck(entity.Parent))
            return true;
        if (entity.OwningPlayerID != model.localAccount)
            return true;
        // Only the local player's own cards outside a deck get this far; for them the reveal has
        // to ask for it with alwaysReveal.
        return alwaysReveal && !EntityUtil.IsVexling(entity.Parent);
    }

    /// <summary>A card on a creature, or the stadium in play, is not revealed at all.</summary>
    public static bool SuppressRevealOf(EntityComponent entity) =>
        EntityUtil.IsVexling(entity.Parent) || EntityUtil.IsActiveStadium(entity.Parent);

    protected override IEnumerator execute()
    {
        var delayedCommands = new Queue<Command>();
        List<EntityCurveMotionCommand>? sourceSecondaries = null;
        List<EntityCurveMotionCommand>? destinationSecondaries = null;
        string? revealSource = null;
        var bulkDiscardToDeck = false;
        var movedCount = sequence.Count(command => command is EntityMovedCommand);
        for (var i = 0; i < sequence.Count; i++)
        {
            var cmd = sequence[i];
            if (cmd is RevealCardToAllCommand reveal)
            {
                var entity = matchEntities[reveal.EntityID];
                var first = movesOf(reveal.EntityID, i).FirstOrDefault();
                // The move count is that of the whole sequence, not of one group. With 11 moves
                // the bulk delay lets the flights start within about 0.55 seconds, where the
                // default delay would take 2.2.
                if (
                    first is not null
                    && EntityUtil.IsDeck(matchEntities[first.DestinationID])
                    && EntityUtil.IsDiscard(entity.Parent)
                    && movedCount >= BulkDiscardMoves
                )
                    (reveal.suppressReveal, bulkDiscardToDeck, delay) = (true, true, BulkDelay);
                if (SuppressRevealOf(entity))
                    reveal.suppressReveal = true;
                else if (!bulkDiscardToDeck && AcceptRevealOf(entity, reveal.alwaysReveal))
                {
                    // With no later move of this card the loop does not run and the reveal is left
                    // as it was; with one, the card's present zone becomes the start of the way
                    // through the present area.
                    foreach (var move in movesOf(reveal.EntityID, i))
                    {
                        if (!(isRevealDuringAttack(entity) && !EntityUtil.IsHand(matchEntities[move.DestinationID])))
                            reveal.suppressReveal = true;
                        revealSource = EntityUtil.ZoneKey(entity.Parent);
                    }
                }
            }
            else if (cmd is EntityMovedCommand { primaryMotionHandled: false } move)
            {
                var entities = matchEntities;
                var entity = entities[move.EntityID];
                // Parent and location names are read before the move's steps run further down,
                // since those may put the card under its destination.
                var source = entity.Parent;
                var destination = entities[move.DestinationID];
                // Null marks the start of a group, so the hand's cards are collected once and
                // later moves only take themselves out: a hand of five that two cards leave ends
                // with three secondaries.
                if (sourceSecondaries is null)
                {
                    sourceSecondaries = secondariesOf(source);
                    sourceWasDiscard |= EntityUtil.IsDiscard(source);
                }
                destinationSecondaries ??= secondariesOf(destination);

                // The open deck is asked about anew for each move, so a draw from the bottom
                // changes the tag only while its deck is open.
                var fromPrefix = currentDrawFromBottom is { deckOpen: true } ? FromBottomOfDeckPrefix : PathTags.SourcePrefixText;
                var flight = motion(
                    entity,
                    fromPrefix + CurveMotionProvider.GetLocationNameFor(entity),
                    PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(destination)
                );
                flight.NewStadium = EntityUtil.IsActiveStadium(destination);
                delayedCommands.Enqueue(flight);
                dropSecondaryOf(destinationSecondaries, entity);
                dropSecondaryOf(sourceSecondaries, entity);

                // Set before the steps run: the flight is already queued here and the hand slides
                // through the secondaries, so the move is told to leave both alone.
                move.primaryMotionHandled = true;
                move.moveSiblings = false;
                foreach (var step in move)
                    yield return step;

                if (!continuesGroup(i, source, destination))
                {
                    var finish = FinishDelayed(revealSource, destinationSecondaries, delayedCommands, sourceSecondaries, delay);
                    while (finish.MoveNext())
                        yield return finish.Current;
                    (destinationSecondaries, revealSource, sourceSecondaries) = (null, null, null);
                }
                continue;
            }
            else if (cmd is RevealCardsToPlayerCommand toPlayer)
            {
                // The held moves play first; the run then waits for the player to close the window.
                var finish = FinishDelayed(revealSource, destinationSecondaries, delayedCommands, sourceSecondaries, delay);
                while (finish.MoveNext())
                    yield return finish.Current;
                CommandUtil.Execute(toPlayer);
                while (!toPlayer.Completed)
                    yield return null;
                while (model.revealOpen)
                    yield return null;
            }
            else if (cmd is IShouldDelay deferred && deferred.ShouldDelay(delayedCommands))
            {
                delayedCommands.Enqueue(cmd);
                continue;
            }
            else if (cmd is PlaceOnBottomCommand placeOnBottom)
            {
                // Only remembered here; it starts with the next group that is played or just
                // before the next command that runs in its place.
                heldPlaceOnBottom = placeOnBottom;
                continue;
            }
            else if (cmd is DrawFromBottomCommand drawFromBottom)
            {
                currentDrawFromBottom = drawFromBottom;
                foreach (var step in drawFromBottom)
                    yield return step;
                continue;
            }
            else if (cmd is ShuffledCommand or AttackGroupCommand or PathEffectCommand)
            {
                var finish = FinishDelayed(revealSource, destinationSecondaries, delayedCommands, sourceSecondaries, delay);
                while (finish.MoveNext())
                    yield return finish.Current;
            }

            // A compressed command with a later one of the same type is started without waiting
            // for its end: of three, the first two get only their CompressedDelay and the third is
            // played through.
            if (cmd is ICompressedDelay compressed && sequence.Skip(i + 1).Any(later => later.GetType() == cmd.GetType()))
            {
                cmd.Execute();
                yield return new WaitForSeconds(compressed.CompressedDelay);
                continue;
            }

            startHeldPlaceOnBottom();
            foreach (var step in cmd)
                yield return step;
        }

        // A sequence that ends on a move leaves its last group open, because continuesGroup finds
        // nothing after it to compare; that group is played here.
        var last = FinishDelayed(revealSource, destinationSecondaries, delayedCommands, sourceSecondaries, delay);
        while (last.MoveNext())
            yield return last.Current;
    }

    /// <summary>
    /// Plays what is held: revealed cards pause face up in the present area, the destination hand makes room, the held flights start
    /// a delay apart, then the source hand closes up.
    /// </summary>
    public IEnumerator FinishDelayed(
        string? revealSource,
        List<EntityCurveMotionCommand>? destinationSecondaries,
        Queue<Command> delayedCommands,
        List<EntityCurveMotionCommand>? sourceSecondaries,
        float delay
    )
    {
        if (revealSource is not null)
        {
            var revealing = revealOnTheWay(revealSource, delayedCommands, delay);
            while (revealing.MoveNext())
                yield return revealing.Current;
        }

        foreach (var secondary in destinationSecondaries ?? [])
            secondary.Play();

        if (heldPlaceOnBottom is { } placeOnBottom)
        {
            placeOnBottom.waitForAnimation = false;
            // After a group from a discard pile the command is played to its end before any flight
            // starts; otherwise it begins one delay later and runs alongside them.
            if (sourceWasDiscard)
            {
                foreach (var step in placeOnBottom)
                    yield return step;
            }
            else
                placeOnBottom.DelayFor(delay).Execute();
            // This delay is the parameter, which hides the field, so setting it to 0 makes only
            // this group's flights start a frame apart.
            finalWait = delay;
            delay = 0f;
        }

        // The queue is only read in this pass, since a Queue that changes during a foreach throws;
        // flights cancelled by the reveal detour are passed over.
        foreach (var held in delayedCommands)
        {
            if (held is EntityCurveMotionCommand { Cancelled: false } flight)
            {
                flight.Play();
                yield return delay > 0f ? new WaitForSeconds(delay) : null;
            }
        }

        // Waits for the started flights one by one and runs the other queued commands in their
        // order, leaving the queue empty for the next group.
        while (delayedCommands.TryDequeue(out var held))
        {
            foreach (var step in held)
                yield return step;
        }

        foreach (var secondary in sourceSecondaries ?? [])
            secondary.Play();

        yield return finalWait > 0f ? new WaitForSeconds(finalWait) : null;
    }

    /// <summary>
    /// Splits every held flight into two legs, into the present area and out of it, even if only
    /// one card of the group was revealed. The second legs are left in the queue for FinishDelayed
    /// to start.
    /// </summary>
    private IEnumerator revealOnTheWay(string revealSource, Queue<Command> delayedCommands, float delay)
    {
        var present = PlaymatProvider.Find().multiPresentArea;
        var revealed = new List<(EntityCurveMotionCommand Held, EntityCurveMotionCommand Reveal)>();
        foreach (var held in delayedCommands.OfType<EntityCurveMotionCommand>())
        {
            var reveal = motion(held.Entity, PathTags.SourcePrefixText + revealSource, RevealCardToAllCommand.IntoPresentAreaTag);
            held.Pause();
            present.AddEntity(held.Entity);
            revealed.Add((held, reveal));
        }
        foreach (var (_, reveal) in revealed)
        {
            reveal.Play();
            yield return new WaitForSeconds(delay);
        }
        foreach (var (_, reveal) in revealed)
        {
            while (!reveal.Cancelled && !reveal.Motion.Completed)
                yield return null;
            reveal.Entity.Composition?.TryGetOne<InMotionData>()?.Moving = true;
        }

        // One card that is not energy makes the pause 1.5 seconds; All is true for an empty list,
        // so without flights it is 0.3.
        var display = revealed.All(pair => EntityUtil.IsEnergy(pair.Held.Entity)) ? EnergyDisplaySeconds : DisplaySeconds;
        // Loading images get up to one display time of their own and the full display time
        // follows, so ordinary cards stay between 1.5 and 3 seconds unless a press cuts the pause
        // short.
        var since = Clock.Time;
        while (CardImageLoadingRegistry.IsImageLoading && Clock.Time - since < display && !inputManager.AnyPressStarted)
            yield return null;
        since = Clock.Time;
        while (Clock.Time - since < display && !inputManager.AnyPressStarted)
            yield return null;

        // Cancelling does not take the first flights out of the queue; they stay in front of the
        // new ones, and FinishDelayed does not start them.
        foreach (var held in delayedCommands.OfType<EntityCurveMotionCommand>().ToList())
            held.Cancel();
        foreach (var (held, _) in revealed)
        {
            delayedCommands.Enqueue(
                motion(
                    held.Entity,
                    RevealCardToAllCommand.OutOfPresentAreaTag,
                    PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(held.Entity)
                )
            );
        }
        present.RemoveAllEntities();
    }

    private void startHeldPlaceOnBottom()
    {
        if (heldPlaceOnBottom is not { } placeOnBottom)
            return;
        placeOnBottom.waitForAnimation = false;
        placeOnBottom.DelayFor(delay).Execute();
    }

    private MatchEntities matchEntities =>
        model.matchEntities ?? throw new InvalidOperationException("Moves are grouped before the match has entities.");

    /// <summary>
    /// A card of the opponent's hand, shown while an attack of the player's runs: only a move to a hand hides its own reveal.
    /// </summary>
    private bool isRevealDuringAttack(EntityComponent revealedCard)
    {
        var attackers = matchEntities.Playmat?.GetAttribute(GameAttributes.AttackingEntities).Value;
        if (attackers is not { Length: > 0 } || !matchEntities.EntityExists(attackers[0]))
            return false;
        return matchEntities[attackers[0]].OwningPlayerID == model.localAccount
            && revealedCard.OwningPlayerID != model.localAccount
            && EntityUtil.IsHand(revealedCard.Parent);
    }

    private IEnumerable<EntityMovedCommand> movesOf(EntityID entity, int from) =>
        sequence.Skip(from).OfType<EntityMovedCommand>().Where(move => move.EntityID == entity);

    /// <summary>The next move that is still to be held decides: the same two places go on with the group, any other finishes it.</summary>
    private bool continuesGroup(int index, EntityComponent? source, EntityComponent destination)
    {
        for (var next = index + 1; next < sequence.Count; next++)
        {
            // Commands between two moves do not break the group. If only such commands are left
            // the answer is false, so that the held moves play before them: after a move followed
            // by two others, the second of these ends the search.
            if (sequence[next] is not EntityMovedCommand { primaryMotionHandled: false } later)
            {
                if (next == sequence.Count - 1)
                    return false;
                continue;
            }

            var entities = matchEntities;
            return entities[later.EntityID].Parent == source && entities[later.DestinationID] == destination;
        }
        return true;
    }

    private List<EntityCurveMotionCommand> secondariesOf(EntityComponent? place)
    {
        // Places other than a hand give an empty list, not null, because null tells execute that
        // the group has not collected its secondaries yet.
        if (!EntityUtil.IsHand(place))
            return [];

        var tag = SecondaryPrefix + CurveMotionProvider.GetLocationNameFor(place!);
        return [.. place!.Children.Select(child => new EntityCurveMotionCommand(child, withTags(tag)) { IsSecondary = true })];
    }

    private static void dropSecondaryOf(List<EntityCurveMotionCommand> secondaries, EntityComponent entity)
    {
        // The moving card has a flight of its own and must not slide with the hand as well; a card
        // that is not in the list changes nothing.
        var index = secondaries.FindIndex(secondary => secondary.Entity == entity);
        if (index < 0)
            return;
        secondaries[index].Cancel();
        secondaries.RemoveAt(index);
    }

    /// <summary>
    /// The tags lie on the shared stack only while the flight is constructed, the last one on top;
    /// they are taken off even if the constructor throws, so later motions do not inherit them.
    /// </summary>
    private EntityCurveMotionCommand motion(EntityComponent entity, params string[] tags)
    {
        foreach (var tag in tags)
            sequenceStack.Push(tag);
        try
        {
            return new EntityCurveMotionCommand(entity, sequenceStack);
        }
        finally
        {
            foreach (var _ in tags)
                sequenceStack.Pop();
        }
    }

    private Stack<string> withTags(string tag)
    {
        var stack = StackCopy.Of(sequenceStack);
        stack.Push(tag);
        return stack;
    }
}
