using System.Runtime.ExceptionServices;

namespace jux.cards;

/// <summary>
/// A received list of archetypes whose attributes are converted into typed ones on a worker thread, ahead of the main thread that
/// makes the cards from them. The two take cards to convert from one counter, in list order, so each card is converted once, by
/// whichever thread claimed it; the main thread that asks for a card the worker has not reached converts it itself and never waits
/// for more than the card the worker is converting. The worker touches only the list and its own results. A failure is raised on
/// the main thread when it asks for the card that failed, as the conversion on the main thread alone would have raised it there.
/// </summary>
public sealed class ConvertingArchetypeList
{
    private readonly List<Protobuf.Archetype> list;
    private readonly int capacity;
    private readonly (ArchetypeID Id, MutableAttributes Attributes)[] cards;
    private readonly ExceptionDispatchInfo?[] failures;
    private readonly bool[] done;
    private int claimed;

    /// <param name="capacity">The room that each card's attribute set starts with.</param>
    public ConvertingArchetypeList(List<Protobuf.Archetype> list, int capacity)
    {
        this.list = list;
        this.capacity = capacity;
        cards = new (ArchetypeID, MutableAttributes)[list.Count];
        failures = new ExceptionDispatchInfo?[list.Count];
        done = new bool[list.Count];
        if (list.Count > 0)
            Task.Run(convertAhead);
    }

    public int Count => list.Count;

    /// <summary>The card at <paramref name="index"/> with its converted attributes, converted here if no thread has begun it yet.</summary>
    public (ArchetypeID Id, MutableAttributes Attributes) Take(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, list.Count);
        while (Volatile.Read(ref claimed) <= index && claim() is { } next)
            convert(next);

        var wait = new SpinWait();
        while (!Volatile.Read(ref done[index]))
            wait.SpinOnce();
        failures[index]?.Throw();
        var card = cards[index];
        cards[index] = default;
        return card;
    }

    private void convertAhead()
    {
        while (claim() is { } next)
            if (!convert(next))
                return;
    }

    /// <returns>The next card that no thread has claimed, or null when every card is claimed.</returns>
    private int? claim()
    {
        var next = Interlocked.Increment(ref claimed) - 1;
        return next < list.Count ? next : null;
    }

    /// <returns>False when the card could not be converted.</returns>
    private bool convert(int index)
    {
        try
        {
            var card = list[index];
            cards[index] = (new ArchetypeID(card.Guid!.ToGuid()), card.Attributes.ToMutableAttributes(capacity));
        }
        catch (Exception error)
        {
            failures[index] = ExceptionDispatchInfo.Capture(error);
        }
        // Publishes what was written above: a thread that sees the mark sees the card.
        Volatile.Write(ref done[index], true);
        return failures[index] is null;
    }
}
