/*
 * Holds stacks by card id: SetCount, which ModifyCount also goes through, clamps one count between
 * two overridable limits, while Load and Clear replace the whole content without consulting them,
 * and each ends by raising Changed.
 */
namespace jux.collection;

/// <summary>Card stacks, one for each card, whose counts change only within bounds and never unannounced.</summary>
public class CardStacksModel : IVersionedModel
{
    /// <summary>
    /// Raised by each SetCount, because a count changed inside a stack does not pass through the
    /// map and its version.
    /// </summary>
    private ulong changeCount;

    public VersionedMap<ArchetypeID, CardStack> Stacks { get; } = [];
    public ulong Version => Stacks.Version + changeCount;

    public int CountOf(ArchetypeID id) => Stacks.TryGetValue(id, out var stack) ? stack.CardCount : 0;

    public virtual void Clear()
    {
        Stacks.Clear();
        this.DispatchEvent(new Changed());
    }

    public virtual void Load(DeckRecord? deck)
    {
        Stacks.Set(deck?.DeckAsNonListCardStacks());
        this.DispatchEvent(new Changed());
    }

    public virtual int MaxCardCount(ArchetypeComponent card) => int.MaxValue;

    public virtual int MinCardCount(ArchetypeComponent card) => 0;

    public virtual void SetCount(ArchetypeComponent card, int count)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!Stacks.TryGetValue(card.ArchetypeID, out var stack))
            Stacks[card.ArchetypeID] = stack = Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(card.ArchetypeID, 0, 0)!;

        // The minimum is applied last and wins if the two limits cross. With the limits 0 and
        // int.MaxValue, a count of -2 becomes 0, and the stack is then removed.
        stack.CardCount = stack.AvailableCardCount = Math.Max(MinCardCount(card), Math.Min(MaxCardCount(card), count));
        if (stack.CardCount == 0)
            Stacks.Remove(card.ArchetypeID);
        changeCount++;
        this.DispatchEvent(new Changed());
    }

    public void ModifyCount(ArchetypeComponent card, int delta)
    {
        ArgumentNullException.ThrowIfNull(card);
        SetCount(card, CountOf(card.ArchetypeID) + delta);
    }

    /// <summary>Raised on the model after every operation.</summary>
    public sealed class Changed : FHWEvent;
}
