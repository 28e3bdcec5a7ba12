namespace jux.shop;

/// <summary>
/// A component that fills itself from the next server message of its type, whoever it is meant for: an opening relies on the server
/// answering its request with the next such message. It takes exactly one.
/// </summary>
public abstract class NotificationDataComponent<T> : VersionedDataComponent
    where T : NetworkMessageEvent
{
    protected NotificationDataComponent(bool alreadyReceivedNotification = false)
    {
        init();
        if (!alreadyReceivedNotification)
            MessageCenterBehaviour.Find().AddListener<T>(handleNotification);
    }

    protected virtual void init() { }

    protected virtual void notificationReceived(T message) { }

    private void handleNotification(T message)
    {
        MessageCenterBehaviour.Find().RemoveListener<T>(handleNotification);
        // The collection takes an opening's items in the frame that they arrive, and the new-card marks read the collection.
        if (message is ProductsOpened)
        {
            CommandUtil.Execute(applyAtEndOfFrame(message));
            return;
        }
        markDirty();
        notificationReceived(message);
    }

    protected IEnumerator applyAtEndOfFrame(T message)
    {
        yield return new WaitForEndOfFrame();
        notificationReceived(message);
        markDirty();
    }
}

/// <summary>The items that a message of its type brought; a change of the list counts as a change of the component.</summary>
public class NotificationItemsData<T> : NotificationDataComponent<T>
    where T : NetworkMessageEvent
{
    protected readonly VersionedList<Item> items = [];

    public NotificationItemsData() { }

    public NotificationItemsData(T message)
        : base(alreadyReceivedNotification: true)
    {
        notificationReceived(message);
        markDirty();
    }

    public NotificationItemsData(IEnumerable<Item> received)
        : base(alreadyReceivedNotification: true) => items.AddRange(received);

    public ReadOnlyVersionedList<Item> Items => field ??= new(items);

    public override ulong Version => base.Version + items.Version;
}

/// <summary>The cards and items that came out of an opening, in the server's order.</summary>
public sealed class ProductsOpenedItemsData : NotificationItemsData<ProductsOpened>
{
    public ProductsOpenedItemsData() { }

    public ProductsOpenedItemsData(ProductsOpened message)
        : base(message) { }

    protected override void notificationReceived(ProductsOpened message)
    {
        items.Clear();
        items.AddRange(message.Items);
    }
}

/// <summary>The product that was opened, and whether the player has more of it.</summary>
public sealed class ProductsOpenedData : NotificationDataComponent<ProductsOpened>
{
    public ProductsOpenedData() { }

    /// <summary>Waits for the message, with the product already known.</summary>
    public ProductsOpenedData(ArchetypeComponent openedPackOverride) => OpenedPack = openedPackOverride;

    public ProductsOpenedData(ProductsOpened message)
        : base(alreadyReceivedNotification: true) => CommandUtil.Execute(applyAtEndOfFrame(message));

    public ArchetypeComponent? OpenedPack { get; private set; }

    public bool HasPacksLeftInCollection { get; private set; }

    protected override void notificationReceived(ProductsOpened message)
    {
        if (message.Products is not [var first, ..])
            return;

        OpenedPack ??= Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(first.ArchetypeID);
        TradeUtil.CalculateOwnedCounts(first.ArchetypeID, out var unlocked, out var locked);
        HasPacksLeftInCollection = unlocked + locked > 0;
    }
}

/// <summary>How an opening runs: without the tearing and faster when expedited, and whether the tutorial leads it.</summary>
public sealed class OpenProductOptionsData(bool expedited, bool tutorial) : DataComponent
{
    public bool expedited { get; } = expedited;

    public bool tutorial { get; } = tutorial;

    public override OpenProductOptionsData Clone() => new(expedited, tutorial);
}

/// <summary>The product chosen on a screen that leads to the collection.</summary>
public sealed class SelectedProductData(ArchetypeComponent product) : DataComponent
{
    public ArchetypeComponent Product { get; } = product;

    public override SelectedProductData Clone() => new(Product);
}
