namespace jux.shop;

/// <summary>
/// Counts the items of a notification by archetype for its list. While the list shows, the shared stacks of those archetypes report the
/// numbers received; the real counts come back at the next change and when the list goes.
/// </summary>
public sealed class ProductsReceivedSubscriber : Subscriber<NotificationItemsData<NetworkNotificationMessage>>
{
    [Authored]
    public ProductsReceivedDataSource dataSource = null!;

    protected override void modelChanged()
    {
        restore();
        foreach (var received in dataSource.ReceivedItems)
            received.receivedCount = 0;
        foreach (var item in Model.Items)
        {
            if (dataSource.ReceivedItems.Find(received => received.Item.ArchetypeID == item.ArchetypeID) is { } known)
                known.receivedCount++;
            else
                dataSource.ReceivedItems.Add(new ReceivedProductItem(item, 1));
        }
        foreach (var received in dataSource.ReceivedItems)
            received.InitializeItemAsCardStack(received.Item.ArchetypeID);
        dataSource.Reload();
    }

    protected override void onDestroy() => restore();

    private void restore()
    {
        foreach (var received in dataSource.ReceivedItems)
            received.RestoreCounts();
    }
}
