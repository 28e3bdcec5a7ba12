/*
 * Builds CardStacks from a list of owned counts whenever another list is set or Refresh is called;
 * edits within the same list need a Refresh, because SetItems returns early for the list it
 * already has.
 */
namespace jux.collection;

/// <summary>Makes stacks of a list of owned counts.</summary>
public class CollectionStackSource : CardStackSource
{
    public VersionedList<CollectionCount>? Items { get; private set; } = [];

    public void SetItems(VersionedList<CollectionCount>? items)
    {
        if (items == Items)
            return;

        Items = items;
        Refresh();
    }

    public override void Refresh()
    {
        // Comes first because refreshRemaining reads CardStacks; Changed goes out only after both
        // maps are set.
        CardStacks.Set(makeStacks());
        refreshRemaining();
        this.DispatchEvent(new Changed());
    }

    protected virtual Dictionary<ArchetypeID, CardStack> makeStacks()
    {
        var util = archUtil;
        var stacks = new Dictionary<ArchetypeID, CardStack>();
        foreach (var item in Items ?? [])
        {
            // Of two entries with one id the later total stands; they are not added up.
            if (util.GetCardStack(item.ArchetypeID, item.GetTotalOwned(), item.GetTotalOwned()) is { } stack)
                stacks[item.ArchetypeID] = stack;
        }
        return stacks;
    }

    /// <summary>Raised on the source after every refresh.</summary>
    public sealed class Changed : FHWEvent;
}
