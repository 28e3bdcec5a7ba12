namespace jux.playmat;

/// <summary>
/// The base of every sequence of the playmat. It names the entities and texts that its data children carry, keeps the stack of the
/// sequence names above it and hands it down, and wraps the moves of energy and tools before its children play. A card that the
/// sequence shows to both players and then moves was searched for, as a search of the deck shows what it found before taking it.
/// </summary>
public abstract class PlaymatSequenceCommand : SequenceCommand, ISequenceStackHolder
{
    /// <summary>The time between the starts of grouped card flights.</summary>
    public const float GroupedMoveDelay = 0.2f;

    protected readonly PlaymatProvider provider;
    protected readonly IReadOnlyDictionary<string, EntityComponent> dataEntities;
    protected readonly IReadOnlyDictionary<string, string> dataStrings;
    protected Stack<string>? sequenceStack;

    protected PlaymatSequenceCommand(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        provider = Finder.FindOrThrow<PlaymatProvider>();
        var entities = new Dictionary<string, EntityComponent>();
        var strings = new Dictionary<string, string>();
        var shown = new HashSet<EntityID>();
        foreach (var child in sequence)
        {
            if (child is EntityIDDataEffectCommand entity)
                entities[entity.Key] = matchEntities[entity.Value];
            else if (child is StringDataEffectCommand text)
                strings[text.Key] = text.Value;
            else if (child is RevealCardToAllCommand reveal)
                shown.Add(reveal.EntityID);
            else if (child is EntityMovedCommand move && shown.Contains(move.EntityID))
                move.Searched = true;
        }
        (dataEntities, dataStrings) = (entities, strings);
    }

    /// <summary>The entities that the sequence's data children name, by key.</summary>
    public IReadOnlyDictionary<string, EntityComponent> DataEntities => dataEntities;

    /// <summary>The texts that the sequence's data children carry, by key: flags that steer how the sequence plays.</summary>
    public IReadOnlyDictionary<string, string> StringData => dataStrings;

    public virtual Stack<string>? SequenceStack
    {
        get => sequenceStack;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sequenceStack = StackCopy.Of(value);
            sequenceStack.Push(Name);
            foreach (var child in sequence)
            {
                if (child is ISequenceStackHolder holder)
                    holder.SequenceStack = StackCopy.Of(sequenceStack);
            }
        }
    }

    protected MatchEntities matchEntities =>
        provider.model?.matchEntities ?? throw new InvalidOperationException($"The sequence {Name} plays before the match has entities.");

    /// <summary>
    /// The wrapped children in a new list. Called when the sequence starts, so that the wrappers see the board as it is then.
    /// </summary>
    public List<Command> WrapSequence(List<Command> children)
    {
        var wrapped = new List<Command>(children.Count);
        introducedHere = children.OfType<EntityIntroducedCommand>().ToList();
        foreach (var child in children)
        {
            var command = WrapBasic(Wrap(child));
            if (command is ISequenceStackHolder holder)
                holder.SequenceStack = sequenceStack;
            wrapped.Add(command!);
        }
        return wrapped;
    }

    /// <summary>The hook through which a sequence puts its own wrapper around a child.</summary>
    public virtual Command? Wrap(Command? child) => child;

    public Command? WrapBasic(Command? child) =>
        child switch
        {
            null => null,
            EntityMovedCommand move => WrapBasicMovementCommands(move),
            _ => child,
        };

    /// <summary>
    /// The command that plays a basic card move: an energy or a trainer card that lands on a creature, leaves one or moves between two gets
    /// the presentation of attached cards; every other move plays as it is.
    /// </summary>
    public Command WrapBasicMovementCommands(EntityMovedCommand move)
    {
        if (move.primaryMotionHandled)
            return move;

        var entities = matchEntities;
        var moved = entities.EntityExists(move.EntityID) ? entities[move.EntityID] : null;
        var movedType = cardTypeOf(moved) ?? introducedTypeOf(move.EntityID);
        if (movedType is not (CardTypes.Energy or CardTypes.TrainerCard))
            return move;

        var toCreature = cardTypeOf(entities.EntityExists(move.DestinationID) ? entities[move.DestinationID] : null) == CardTypes.Vexling;
        var fromCreature = cardTypeOf(moved?.Parent) == CardTypes.Vexling;
        var context =
            movedType == CardTypes.TrainerCard
                ? DetachCardCommand.CardMovementContext.IsTool
                : DetachCardCommand.CardMovementContext.IsEnergy;
        return (toCreature, fromCreature) switch
        {
            (true, false) => new AttachCardCommand(move),
            (false, true) => new DetachCardCommand(move, context),
            (true, true) => new TransferAttachedCardCommand(move),
            _ => move,
        };
    }

    private static CardTypes? cardTypeOf(EntityComponent? entity) => entity?.Composition?.TryGetOne<CardKindLookup>()?.Type;

    /// <summary>The introductions among the children being wrapped.</summary>
    private List<EntityIntroducedCommand> introducedHere = [];

    /// <summary>
    /// A hidden card that this very sequence shows before it moves it, as the opponent's card played from the hand: what it is comes
    /// from its introduction, which plays before the move.
    /// </summary>
    private CardTypes? introducedTypeOf(EntityID entity) =>
        introducedHere
            .LastOrDefault(introduced => introduced.EntityID == entity)
            ?.Attributes.Peek(jux.cards.attributes.GameAttributes.CardType);

    /// <summary>
    /// Plays <paramref name="play"/> with the log lines of <paramref name="moves"/> held, then joins those of the cards that one player
    /// drew or found together into one line. A move whose lines an enclosing attack holds keeps them, joined, for the attack to write
    /// after its own line; the others are written at once. <paramref name="opening"/> marks the joined draws as opening hands.
    /// </summary>
    protected static IEnumerator withJoinedLogLines(IReadOnlyList<EntityMovedCommand> moves, IEnumerator play, bool opening = false)
    {
        var own = moves.Where(move => !move.HoldsLog).ToList();
        foreach (var move in own)
            move.HoldsLog = true;
        yield return play;
        HeldLogLines.Join([.. moves.Select(move => move.HeldLog)], opening);
        foreach (var move in own)
        {
            move.HoldsLog = false;
            move.WriteHeldLog();
        }
    }

    /// <summary>Plays the list through the grouped moves runner with this sequence's stack.</summary>
    protected IEnumerator runAllWithGroupedMoves(List<Command> commands) =>
        new GroupedMovesCommand(commands, sequenceStack ?? new(), GroupedMoveDelay);
}
