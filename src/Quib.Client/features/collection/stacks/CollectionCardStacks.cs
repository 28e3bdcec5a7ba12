/*
 * Turns owned counts into stacks on construction and on each UpdateStacks call, which the owner
 * must repeat when the counts change, as nothing here listens for that.
 */
namespace jux.collection;

/// <summary>A plain map of stacks at the owned counts, which keeps its stack objects from one rebuild to the next.</summary>
public sealed class CollectionCardStacks
{
    public CollectionCardStacks(VersionedMap<ArchetypeID, CollectionCount> counts) => UpdateStacks(counts);

    public VersionedMap<ArchetypeID, CardStack> Stacks { get; } = [];

    /// <summary>
    /// Looked up again only once the cached instance no longer exists.
    /// </summary>
    private ArchetypesUtil archUtil => field is { } util && util.Exists ? util : field = Finder.FindOrThrow<ArchetypesUtil>();

    public void UpdateStacks(VersionedMap<ArchetypeID, CollectionCount> counts)
    {
        var rebuilt = new Dictionary<ArchetypeID, CardStack>(counts.Count);
        foreach (var count in counts.Values)
        {
            // A kept stack is changed in place, so holders of it see the new count; ids without a
            // stack are left out.
            if (
                (Stacks.TryGetValue(count.ArchetypeID, out var kept) ? kept : archUtil.GetCardStack(count.ArchetypeID, 0, 0))
                is not { } stack
            )
                continue;

            stack.CardCount = stack.AvailableCardCount = count.GetTotalOwned();
            rebuilt[count.ArchetypeID] = stack;
        }
        Stacks.Set(rebuilt);
    }
}
