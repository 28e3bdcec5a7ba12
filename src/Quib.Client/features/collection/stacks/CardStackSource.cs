/*
 * Keeps a second map of stacks, one for each in CardStacks, whose counts are lowered by what the
 * Removed model holds; it is rebuilt on Refresh, when another model is set and when that model
 * raises Changed.
 */
namespace jux.collection;

/// <summary>Stacks to take cards from, and what remains of them once a deck's cards are taken out.</summary>
public class CardStackSource
{
    public VersionedMap<ArchetypeID, CardStack> CardStacks { get; } = [];
    public VersionedMap<ArchetypeID, CardStack> RemainingCardStacks { get; } = [];
    public CardStacksModel? Removed { get; private set; }

    protected static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();

    public void SetRemoved(CardStacksModel? removed)
    {
        if (removed == Removed)
            return;

        // Runs while Removed is still the old model; after the assignment the old one would keep
        // its listener and go on triggering rebuilds.
        Cleanup();
        Removed = removed;
        removed?.AddListener<CardStacksModel.Changed>(handleRemovedChanged);
        refreshRemaining();
    }

    public virtual void Refresh() => refreshRemaining();

    /// <summary>Stops following the removed cards.</summary>
    public void Cleanup() => Removed?.RemoveListener<CardStacksModel.Changed>(handleRemovedChanged);

    protected void refreshRemaining()
    {
        var remaining = new Dictionary<ArchetypeID, CardStack>(CardStacks.Count);
        foreach (var (id, stack) in CardStacks)
        {
            // Reuses the stack object of the last rebuild, so whoever holds it sees the new
            // counts.
            var rest = remaining[id] = RemainingCardStacks.TryGetValue(id, out var kept) ? kept : archUtil.GetCardStack(id, 0, 0)!;
            if (Removed is null)
                continue;

            var taken = Removed.CountOf(id);
            rest.CardCount = less(stack.CardCount, taken);
            rest.AvailableCardCount = less(stack.AvailableCardCount, taken);
        }
        RemainingCardStacks.Set(remaining);
    }

    /// <summary>
    /// Unlimited is a marker, not a quantity, so it passes through whole; otherwise 4 less 1 gives
    /// 3, and 2 less 3 stops at 0.
    /// </summary>
    private static int less(int count, int taken) => taken == 0 || count == CardStack.Unlimited ? count : Math.Max(0, count - taken);

    private void handleRemovedChanged(CardStacksModel.Changed _) => refreshRemaining();
}
