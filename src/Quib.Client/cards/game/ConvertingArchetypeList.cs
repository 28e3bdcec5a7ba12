using System.Runtime.ExceptionServices;

namespace jux.cards;

/// <summary>
/// A received list of archetypes whose attributes are converted into typed ones on worker threads, ahead of the main thread that
/// makes the cards from them. They all take cards to convert from one counter, in list order, so each card is converted once, by
/// whichever thread claimed it; the main thread that asks for a card no worker has reached converts it itself and never waits
/// for more than the card a worker is converting. The workers touch only the list and their own results. A failure is raised on
/// the main thread when it asks for the card that failed, as the conversion on the main thread alone would have raised it there.
/// </summary>
public sealed class ConvertingArchetypeList
{
    /// <summary>
    /// A card takes a worker about as long to convert as the main thread takes to make it into a card, so with one worker the main
    /// thread caught up with it card after card and waited.
    /// </summary>
    private const int Workers = 2;

    private readonly List<Protobuf.Archetype> list;
    private readonly int capacity;
    private readonly (ArchetypeID Id, MutableAttributes Attributes)[] cards;
    private readonly ExceptionDispatchInfo?[] failures;
    private readonly bool[] done;
    private int claimed;

    /// <param name="capacity">
    /// The least room that each card's attribute set starts with; a card with more attributes gets room for all.
    /// </param>
    public ConvertingArchetypeList(List<Protobuf.Archetype> list, int capacity)
    {
        this.list = list;
        this.capacity = capacity;
        cards = new (ArchetypeID, MutableAttributes)[list.Count];
        failures = new ExceptionDispatchInfo?[list.Count];
        done = new bool[list.Count];
        for (var worker = 0; worker < Math.Min(Workers, list.Count); worker++)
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

        // The card is being converted and is a matter of microseconds: waiting never sleeps a whole millisecond for it.
        var wait = new SpinWait();
        while (!Volatile.Read(ref done[index]))
            wait.SpinOnce(sleep1Threshold: -1);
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
            // Room for every attribute received, so that the set is not grown while it is filled.
            cards[index] = (
                new ArchetypeID(card.Guid!.ToGuid()),
                card.Attributes.ToMutableAttributes(Math.Max(capacity, card.Attributes.Count))
            );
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
