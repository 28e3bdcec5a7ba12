/*
 * Keeps one count record per archetype for the signed-in player, in step with server messages.
 * LoadCollection registers the listeners and sends the request; the answer arrives in handleCounts
 * as finished counts, or in handleCollection as single items that load parses and tallies over
 * several frames. Both hand their result to SetItemsMap. Later gains, losses and trade locks edit
 * the same map through modifyCollection and release, and these paths finish with changed, which
 * moves the version and rebuilds ArchetypesOwned.
 */
namespace jux.collection;

/// <summary>What the signed-in player owns. Reading it before it has arrived asks the server for it.</summary>
public sealed class CollectionModel : LoadableData<VersionedMap<ArchetypeID, CollectionCount>>, IVersionedModel
{
    private const float ParseStarts = 0.1f;
    private const float ParseEnds = 0.98f;
    private const float Counted = 0.99f;

    private static CollectionModel? instance;

    /// <summary>
    /// Filled in place and never replaced, since NewCollectionItems holds on to this very object.
    /// </summary>
    private readonly VersionedMap<ArchetypeID, CollectionCount> itemsMap = [];

    // Counts are edited in place, which the map's own version does not notice.
    private ulong versionOffset;
    private bool requested;
    private bool received;

    static CollectionModel() => StaticState.OnReset(() => instance = null);

    private CollectionModel()
    {
        RequestAction = LoadCollection;
        ViewModel.Description = L.LT("collection.loading.request")!;
    }

    public static CollectionModel Instance => instance ??= new();
    public static bool IsAvailable => instance is not null;
    /// <summary>
    /// The sum shows both kinds of change: entries set or removed in the map, and counts edited
    /// inside an entry. It reads ItemsMap, so it can also send the request.
    /// </summary>
    public ulong Version => versionOffset + ItemsMap.Version;

    public VersionedMap<ArchetypeID, CollectionCount> ItemsMap
    {
        get
        {
            LoadCollection();
            return itemsMap;
        }
    }

    /// <summary>The total number of copies of each archetype. Reading it sends no request.</summary>
    public VersionedMap<ArchetypeID, int> ArchetypesOwned { get; } = [];

    public int OwnedCount(ArchetypeID id) => ArchetypesOwned.TryGetValue(id, out var count) ? count : 0;

    /// <summary>
    /// Returns at once when the counts are here or a request is under way. Without a sign-in it
    /// registers the listeners but leaves requested false, so that a later call can still ask.
    /// </summary>
    public void LoadCollection()
    {
        if (received || (IsLoading && requested))
            return;

        var center = MessageCenterBehaviour.Find();
        center.AddListener<CollectionCountFound>(handleCounts);
        center.AddListener<ProductsOpened>(handleProductsOpened);
        center.AddListener<CollectionFound>(handleCollection);
        center.AddListener<ItemsLocked>(handleLocked);
        center.AddListener<ItemsUnlocked>(handleUnlocked);
        if (!center.Authenticated)
            return;

        requested = true;
        center.SendSimpleMessage(CollectionWire.GetCollectionCount);
    }

    /// <summary>Ends this model; the next <see cref="Instance"/> is a fresh one.</summary>
    public void Clear()
    {
        received = false;
        var center = MessageCenterBehaviour.Find();
        center.RemoveListener<CollectionCountFound>(handleCounts);
        center.RemoveListener<ProductsOpened>(handleProductsOpened);
        center.RemoveListener<CollectionFound>(handleCollection);
        center.RemoveListener<ItemsLocked>(handleLocked);
        center.RemoveListener<ItemsUnlocked>(handleUnlocked);
        instance = null;
    }

    public void SetItemsMap(Dictionary<ArchetypeID, CollectionCount> counts)
    {
        // A model that has asked already must not ask again on hearing the answer: the second list would undo edits made meanwhile.
        if (!requested)
            LoadCollection();
        itemsMap.Set(counts);
        // Must precede changed, which calls LoadCollection: with received still false, that call
        // could send another request.
        received = true;
        changed();
    }

    public void HandleItemsAddedToCollection(ItemsAddedToCollection message) => HandleItemsAddedToCollection(message.Items);

    public void HandleItemsAddedToCollection(Item[] items) => modifyCollection(items, []);

    public void HandleItemsRemovedFromCollection(Item[] items) => modifyCollection([], items);

    public void HandleProductsFulfilled(Item[] items) => modifyCollection(items, []);

    private static void count(IDictionary<ArchetypeID, CollectionCount> counts, Item item)
    {
        if (!counts.TryGetValue(item.ArchetypeID, out var entry))
            counts[item.ArchetypeID] = entry = new() { ArchetypeID = item.ArchetypeID };
        if (item.IsTradable)
            entry.Tradable++;
        else
            entry.Nontradable++;
    }

    private void handleCounts(CollectionCountFound message)
    {
        // ToDictionary throws if two records share an archetype. The message's own records become
        // the entries that later edits change.
        SetItemsMap(message.CollectionCountList.ToDictionary(entry => entry.ArchetypeID));
        Data = itemsMap;
    }

    private void handleCollection(CollectionFound message) => CommandUtil.Execute(load(message));

    private IEnumerator load(CollectionFound message)
    {
        ViewModel.Progress = ParseStarts;
        ViewModel.Description = L.LT("collection.loading.parse")!;
        message.Parse();
        while (message.Loading)
        {
            // Maps the parse onto the range from 0.1 to 0.98: half parsed gives 0.1 + 0.88 * 0.5 =
            // 0.54.
            ViewModel.Progress = ParseStarts + (ParseEnds - ParseStarts) * message.Progress;
            yield return null;
        }

        message.CleanupAfterParse();

        // A parse that stopped short has logged why.
        if (message.Progress < 1)
            yield break;

        var counts = new Dictionary<ArchetypeID, CollectionCount>();
        foreach (var item in message.Collection.Items)
            count(counts, item);
        ViewModel.Progress = Counted;
        yield return null;

        SetItemsMap(counts);
        ViewModel.Progress = 1;
        Data = itemsMap;
    }

    private void handleProductsOpened(ProductsOpened message)
    {
        if (message.GetDecrementItemCount())
            modifyCollection([], message.Products);
        modifyCollection(CollectionAndProductsUtil.KeptInCollection(message.Items), []);
    }

    private void handleLocked(ItemsLocked message)
    {
        // Tradable is the number of copies newly locked, not the number left, hence the minus
        // sign. Archetypes without an entry are skipped.
        foreach (var locked in message.ArchCounts)
            release(locked.ArchetypeID, -locked.Tradable);
        changed();
    }

    private void handleUnlocked(ItemsUnlocked message)
    {
        foreach (var unlocked in message.ArchCounts)
        {
            if (!release(unlocked.ArchetypeID, unlocked.Tradable))
                itemsMap[unlocked.ArchetypeID] = unlocked;
        }
        changed();
    }

    /// <summary>
    /// Moves copies from nontradable to tradable, or back when the number is negative; the total
    /// stays the same. With 3 tradable and 1 nontradable, -2 gives 1 and 3. False means that there
    /// is no entry and nothing changed.
    /// </summary>
    private bool release(ArchetypeID id, int copies)
    {
        if (!itemsMap.TryGetValue(id, out var entry))
            return false;

        entry.Tradable += copies;
        entry.Nontradable -= copies;
        return true;
    }

    private void modifyCollection(Item[] added, Item[] removed)
    {
        foreach (var item in removed)
        {
            if (!itemsMap.TryGetValue(item.ArchetypeID, out var entry))
                continue;

            // Release moves locked copies to the nontradable count, so a locked item leaves from
            // there even if IsTradable is true. A count already at zero stays there.
            ref var copies = ref item.IsTradable && item.LockID is null ? ref entry.Tradable : ref entry.Nontradable;
            if (copies > 0)
                copies--;
            // NewCollectionItems reads the map's keys as what is owned, so an entry without copies
            // has to go.
            if (entry is { Tradable: <= 0, Nontradable: <= 0 })
                itemsMap.Remove(item.ArchetypeID);
        }

        foreach (var item in added)
            count(itemsMap, item);
        changed();
    }

    /// <summary>
    /// Has to follow every edit of itemsMap. LoadCollection asks for the full counts if an edit
    /// came before them.
    /// </summary>
    private void changed()
    {
        TradeUtil.UpdateEscrowList();
        LoadCollection();
        versionOffset++;
        ArchetypesOwned.Set(itemsMap.ToDictionary(entry => entry.Key, entry => entry.Value.GetTotalOwned()));
    }
}
