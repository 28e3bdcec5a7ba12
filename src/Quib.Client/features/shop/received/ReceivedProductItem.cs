namespace jux.shop;

/// <summary>One kind of item that a notification delivered, and how many of it.</summary>
public sealed class ReceivedProductItem(Item item, int initialCount)
{
    private readonly ArchetypesUtil archUtil = Finder.FindOrThrow<ArchetypesUtil>();

    public Item Item { get; } = item;

    public int receivedCount { get; set; } = initialCount;

    /// <summary>The archetype's shared stack, which reports the number received while the list shows.</summary>
    public CardStack? ItemAsStack { get; private set; }

    public int CurrentAvailableCount { get; private set; }

    public int CurrentCardCount { get; private set; }

    public void InitializeItemAsCardStack(ArchetypeID id)
    {
        ItemAsStack = archUtil.GetCardStack(id, 0, 0);
        if (ItemAsStack is null)
            return;

        (CurrentAvailableCount, CurrentCardCount) = (ItemAsStack.AvailableCardCount, ItemAsStack.CardCount);
        ItemAsStack.AvailableCardCount = receivedCount;
        ItemAsStack.CardCount = receivedCount;
    }

    /// <summary>Gives the shared stack its own counts back.</summary>
    public void RestoreCounts()
    {
        if (ItemAsStack is null)
            return;

        ItemAsStack.AvailableCardCount = CurrentAvailableCount;
        ItemAsStack.CardCount = CurrentCardCount;
    }
}
