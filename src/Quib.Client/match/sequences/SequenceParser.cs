/*
 * Turns a flat run of server messages into a queue of complete top-level elements. SequenceParser
 * keeps the open sequences on a stack: a start pushes one, a stop pops it, and other messages join
 * the one on top. A finished sequence goes into the sequence below it, or into the queue if none
 * is open, so callers see only whole trees. Call Enqueue for each message, then take elements with
 * Dequeue while Count is above zero. A message that fails the checks leaves both stack and queue
 * unchanged.
 */
namespace fhw.core.match;

/// <summary>The error codes of the match flow.</summary>
public static class MatchErrors
{
    public const int INFINITE_LOOP_DETECTED = 3000010;
    public const int SEQUENCE_COULD_NOT_BE_PARSED = 3000020;
    public const int SERVER_CRASH = 3000030;
}

/// <summary>A complete sequence, with its nested sequences and messages in arrival order.</summary>
public sealed class MatchSequence(SequenceID sequenceID, string name, ReadOnlyAttributes attributes, List<SequenceElement> elements)
    : IEnumerable<SequenceElement>
{
    public SequenceID SequenceID { get; } = sequenceID;
    public string Name { get; } = name;
    public ReadOnlyAttributes Attributes { get; } = attributes;
    public IReadOnlyList<SequenceElement> Elements => elements;
    public int Count => elements.Count;

    public IEnumerator<SequenceElement> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[Sequence {Name} {SequenceID}, {Count} elements]";
}

/// <summary>Either a complete sequence or a message that belongs to none.</summary>
public sealed class SequenceElement
{
    /// <summary>
    /// Each constructor sets one of these two fields, and the As methods throw when asked for the
    /// other kind, so test IsSequence first.
    /// </summary>
    private readonly MatchSequence? sequence;
    private readonly IGameMessage? message;

    public SequenceElement(MatchSequence sequence) => this.sequence = sequence;

    public SequenceElement(IGameMessage message) => this.message = message;

    public bool IsSequence => sequence is not null;

    public MatchSequence AsSequence() => sequence ?? throw new InvalidCastException($"{message} is a message, not a sequence.");

    public IGameMessage AsMessage() => message ?? throw new InvalidCastException($"{sequence} is a sequence, not a message.");

    public override string ToString() => sequence?.ToString() ?? message?.ToString() ?? "";
}

/// <summary>Groups sequence messages into complete sequences, which nest, and hands out complete top-level elements in order.</summary>
public sealed class SequenceParser(bool logging = false)
{
    private readonly Queue<SequenceElement> queue = [];
    private readonly Stack<InProgressSequence> sequences = [];

    /// <summary>
    /// A constructor with an optional parameter does not satisfy a new() constraint; this one does.
    /// </summary>
    public SequenceParser()
        : this(false) { }

    /// <summary>
    /// Counts finished top-level elements only: after start A, start B, stop B it is still 0, and
    /// stop A makes it 1.
    /// </summary>
    public int Count => queue.Count;

    public SequenceElement Dequeue() => queue.Dequeue();

    /// <summary>The completed element that <see cref="Dequeue"/> gives next, left in the queue.</summary>
    public SequenceElement Peek() => queue.Peek();

    public void Enqueue(SequenceMessage message)
    {
        Enqueue(message, out var error);
        if (error.Failed)
            throw error.Exception!;
    }

    public void Enqueue(SequenceMessage message, out ErrorInfo error)
    {
        error = ErrorInfo.NONE;
        sequences.TryPeek(out var open);
        // A stop is judged by the ID that it carries itself, and only the innermost open sequence
        // may stop: with B open inside A, a stop for A fails and B stays open.
        if (message.Msg is StopSequence stop)
        {
            if (open is null)
                error = fail($"A sequence stops while none is open: {message.SequenceID}");
            else if (stop.SequenceID != open.SequenceID)
                error = fail($"A sequence other than the open one {open.SequenceID} stops: {message.SequenceID}");
            else
                close();
            return;
        }

        // A message marked None joins the open sequence, or becomes an element of its own when
        // there is none. A start passes under any ID, since a nested sequence brings a new one.
        var accepted = message.SequenceID == open?.SequenceID || message.SequenceID == SequenceMessage.None || message.Msg is StartSequence;
        if (!accepted)
        {
            error = fail($"A message belongs to a sequence that is not the open one: {message.SequenceID}");
            return;
        }

        if (message.Msg is StartSequence start)
        {
            sequences.Push(new(start.SequenceID, start.Name, start.Attributes ?? new()));
            if (logging)
                Log.Info($"Sequence started: {start.Name}");
        }
        else if (message.Msg is { } inner)
        {
            add(new SequenceElement(inner), open);
        }
    }

    private void close()
    {
        // Popping first leaves the parent on top of the stack; peeking before that would add the
        // sequence to itself.
        var done = sequences.Pop();
        if (logging)
            Log.Info($"Sequence complete: {done.Name}");
        add(new SequenceElement(done.Export()), sequences.TryPeek(out var parent) ? parent : null);
    }

    private void add(SequenceElement element, InProgressSequence? parent)
    {
        if (parent is null)
            queue.Enqueue(element);
        else
            parent.Elements.Add(element);
    }

    private static ErrorInfo fail(string text) => new(MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED, new InvalidOperationException(text));

    /// <summary>A sequence that has not yet received its stop.</summary>
    public sealed class InProgressSequence(SequenceID sequenceID, string name, ReadOnlyAttributes attributes)
    {
        public SequenceID SequenceID { get; } = sequenceID;
        public string Name { get; } = name;
        public ReadOnlyAttributes Attributes { get; } = attributes;
        public List<SequenceElement> Elements { get; } = [];

        /// <summary>
        /// Copies the list, so later additions to Elements would not reach the exported sequence.
        /// </summary>
        public MatchSequence Export() => new(SequenceID, Name, Attributes, [.. Elements]);
    }
}
