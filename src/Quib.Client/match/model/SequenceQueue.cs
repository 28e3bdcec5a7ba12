/*
 * Turns sequence messages into commands on a command queue. Enqueue hands a message to the parser,
 * which may need several messages to complete an element; a completed element goes first to the
 * subscribed handlers, then to the factory, and the resulting command is queued. If the blockage
 * calls the element a blocker, its command is remembered and closes the gate. Callers wait until
 * Blocking is false, as Enqueue throws otherwise.
 */
namespace fhw.core.match;

/// <summary>
/// Parses sequence messages and queues one command for each complete element; some of them hold the gate while they play.
/// </summary>
public sealed class SequenceQueue : IDeloreanExecutionQueue
{
    private readonly IReadOnlyList<Type> messagesToAutoSequence;
    private readonly ISequenceBlockage blockage;
    private readonly ICommandQueue commandQueue;
    private readonly SequenceCommandFactory factory;
    private readonly SequenceParser parser = new(logging: false);
    private Command? lastBlocker;
    private Action<SequenceElement>? sequenceGenerated;

    public SequenceQueue(
        SequenceCommandFactory factory,
        ICommandQueue commandQueue,
        ISequenceBlockage blockage,
        IReadOnlyList<Type> messagesToAutoSequence
    )
    {
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
        this.commandQueue = commandQueue ?? throw new ArgumentNullException(nameof(commandQueue));
        this.blockage = blockage ?? throw new ArgumentNullException(nameof(blockage));
        this.messagesToAutoSequence = messagesToAutoSequence ?? throw new ArgumentNullException(nameof(messagesToAutoSequence));
    }

    /// <summary>
    /// Both tests are needed: a blocker taken off the queue before it completed would otherwise
    /// hold the gate shut.
    /// </summary>
    public bool Blocking => lastBlocker is { Completed: false } blocker && commandQueue.Contains(blocker);

    public void AddSequenceGeneratedHandler(Action<SequenceElement> handler) => combine(handler, Delegate.Combine);

    public void RemoveSequenceGeneratedHandler(Action<SequenceElement> handler) => combine(handler, Delegate.Remove);

    public void Enqueue(IGameMessage message, out ErrorInfo error)
    {
        if (Blocking)
            throw new InvalidOperationException($"A message arrived while {lastBlocker} still holds the queue.");

        error = ErrorInfo.NONE;
        // A bare message is wrapped only if it is an instance of a listed type, subclasses
        // included; otherwise the parser is not touched and the caller gets an error.
        if (message is SequenceMessage sequenced)
            parser.Enqueue(sequenced, out error);
        else if (messagesToAutoSequence.Any(type => type.IsInstanceOfType(message)))
            parser.Enqueue(new SequenceMessage(SequenceMessage.None, message), out error);
        else
            error = new(
                MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED,
                new InvalidOperationException($"A bare {message.GetType().Name} cannot be sequenced.")
            );

        // Each call takes out at most one element, so the count here is 0 while an element is
        // still incomplete, or 1 when this message completed it.
        if (parser.Count > 1)
            throw new InvalidOperationException($"One message completed {parser.Count} elements.");
        if (parser.Count == 0)
            return;

        var element = parser.Dequeue();
        sequenceGenerated?.Invoke(element);
        var command = factory.GetCommand(element);
        var blocks = blockage.IsBlocker(element);
        commandQueue.Enqueue(command);
        // A command that does not block leaves the old value, which had already stopped blocking
        // when this call began.
        if (blocks)
            lastBlocker = command;
    }

    private void combine(Action<SequenceElement> handler, Func<Delegate?, Delegate?, Delegate?> change)
    {
        Action<SequenceElement>? seen,
            next;
        // Delegates are immutable, so the new list is built from the one seen and stored only if
        // the field still holds it. If another thread changed the field in between, the loop
        // starts again from the newer value.
        do
        {
            seen = sequenceGenerated;
            next = (Action<SequenceElement>?)change(seen, handler);
        } while (Interlocked.CompareExchange(ref sequenceGenerated, next, seen) != seen);
    }
}
