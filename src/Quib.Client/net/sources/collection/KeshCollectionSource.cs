/*
 * Holds tradable and non-tradable counts for each card, built from one full list and the changes
 * after it. Initialize adds the listeners and asks for the list, which onFound stores. From then
 * on, messages about added, removed, fulfilled or opened items become signed differences that
 * change adds to the held counts. Both paths write through store, which keeps counts from falling
 * below zero and drops cards with no copies.
 */
namespace fhw.core.collection;

/// <summary>Loads the owned counts once in a session and follows the server's changes.</summary>
public sealed class KeshCollectionSource : KeshSource, ICollectionSource
{
    private readonly Dictionary<ArchetypeID, CardCount> counts = [];
    private bool loading;

    public KeshCollectionSource(SessionProvider sessionProvider)
        : base(sessionProvider)
    {
        // Sets the field behind the property directly, so the getter's check does not apply here.
        // The wrapper shows the live dictionary and is never replaced.
        CardCounts = new(counts);
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
    }

    public bool Initialized { get; private set; }
    public ulong Version { get; private set; } = 1;
    public ReadOnlyDictionary<ArchetypeID, CardCount> CardCounts =>
        Initialized ? field : throw new InvalidOperationException("The collection has not arrived.");

    public void Request() => Initialize();

    public override void Initialize()
    {
        if (Initialized || loading)
            return;

        loading = true;
        // The listeners go in before the request is written, so the answer cannot arrive unheard.
        sessionProvider.AddListener<CollectionCountFound>(onFound);
        sessionProvider.AddListener<ItemsAddedToCollection>(onAdded);
        sessionProvider.AddListener<ItemsRemovedFromCollection>(onRemoved);
        sessionProvider.AddListener<ItemsRemovedFromCollectionById>(onRemovedById);
        sessionProvider.AddListener<ProductsFulfilled>(onFulfilled);
        sessionProvider.AddListener<ProductsOpened>(onOpened);
        sessionProvider.WriteSimpleMessage(CollectionWire.GetCollectionCount);
    }

    private void onFound(CollectionCountFound found)
    {
        // Only the first list of a session counts; a later one would overwrite counts that changes
        // have since adjusted.
        if (Initialized)
            return;

        (Initialized, loading) = (true, false);
        Version++;
        foreach (var entry in found.CollectionCountList)
            store(entry.ArchetypeID, entry.Tradable, entry.Nontradable);
    }

    private void onAdded(ItemsAddedToCollection message) => change(message.Items, 1);

    private void onRemoved(ItemsRemovedFromCollection message) => change(message.Items, -1);

    private void onFulfilled(ProductsFulfilled message) => change(message.Items, 1);

    private void onOpened(ProductsOpened message)
    {
        // Opened products are taken off only when the message says so, while the kept items are
        // added either way. Each call to change is a version step of its own.
        if (message.GetDecrementItemCount())
            change(message.Products, -1);
        change(CollectionAndProductsUtil.KeptInCollection(message.Items), 1);
    }

    /// <summary>
    /// Entries carry counts, not single items: 2 tradable and 1 non-tradable copies become the
    /// differences -2 and -1.
    /// </summary>
    private void onRemovedById(ItemsRemovedFromCollectionById message) =>
        change(message.Items.Select(entry => (entry.ArchetypeID, -entry.Tradable, -entry.Nontradable)));

    private void onDisconnected()
    {
        counts.Clear();
        Initialized = loading = false;
    }

    /// <summary>
    /// Each item stands for one copy, so a removed tradable item gives (-1, 0) and a non-tradable
    /// one (0, -1).
    /// </summary>
    private void change(Item[] items, int amount) =>
        change(items.Select(item => (item.ArchetypeID, item.IsTradable ? amount : 0, item.IsTradable ? 0 : amount)));

    private void change(IEnumerable<(ArchetypeID, int, int)> differences)
    {
        // Before the list arrives there is no count to add a difference to, so the change is
        // dropped.
        if (!Initialized)
            return;

        Version++;
        foreach (var (id, tradable, nontradable) in differences)
        {
            // Read inside the loop, so that two differences for the same card in one message build
            // on each other. A card not in the map starts from zero.
            var held = counts.GetValueOrDefault(id);
            store(id, held.Tradable + tradable, held.Nontradable + nontradable);
        }
    }

    private void store(ArchetypeID id, int tradable, int nontradable)
    {
        var count = new CardCount(atLeastZero(id, true, tradable), atLeastZero(id, false, nontradable));
        // Neither part can be negative here, so a total of zero means that both are zero.
        if (count.Total == 0)
            counts.Remove(id);
        else
            counts[id] = count;
    }

    private int atLeastZero(ArchetypeID id, bool tradable, int value)
    {
        if (value >= 0)
            return value;

        Log.Error($"The {(tradable ? "tradable" : "non-tradable")} count of {id} would be {value}.");
        Dictionary<string, string?> details = new()
        {
            [nameof(id)] = $"{id}",
            [nameof(tradable)] = $"{tradable}",
            [nameof(value)] = FormattableString.Invariant($"{value}"),
        };
        // With 1 copy held, a difference of -2 gives -1, which is logged and stored as 0. The
        // server is told only while the session is initialized.
        if (sessionProvider.Initialized)
            sessionProvider.Write(new LogClientError("NegativeCardCount", "A count fell below zero.", userData: false, details));
        return 0;
    }
}
