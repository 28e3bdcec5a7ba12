/*
 * Creates the stacks in createStacks, which OnCreate starts: it walks the products and then the
 * cards, picks a tab for each with tabOf and stores a stack at count zero. buildStacks writes the
 * owned counts into those same objects, at the end of the creation and from OnFrame whenever the
 * collection's version has moved. Views compare Version to notice a rebuild and read through
 * StacksOf or GetStacksOfType. While createStacks is still running, the tabs are only partly
 * filled.
 */
namespace jux.collection;

/// <summary>
/// One card stack for every card and collectable item, sorted into the collection's tabs and kept at the owned counts.
/// The stacks are made once over several frames, behind a loading popup when that takes long; afterwards only counts change.
/// </summary>
public sealed class OwnedStacks : Behaviour, IVersionedModel
{
    private const int StacksPerFrame = 1000;
    private const int StacksPerFrameOnLowMemory = 25;
    private const float StartProgress = 0.01f;
    private const float CountingProgress = 0.99f;

    private readonly Dictionary<CollectionDataType, Dictionary<ArchetypeID, CardStack>> stacks = [];
    /// <summary>
    /// Scratch for one GetStacksOfType call on the packs tab: the ids listed so far and the decks
    /// linked to packs already passed.
    /// </summary>
    private readonly HashSet<ArchetypeID> idList = [];
    private readonly HashSet<string> basicDecks = [.. Enum.GetNames<CardConstants.BasicDecks>()];

    private ulong cachedItemsMapVersion;
    private VersionedMap<ArchetypeID, CollectionCount>? itemsMap;
    private int loadPerFrame = StacksPerFrame;
    private float parseStartTime;
    private bool showingProgressDialog;
    private LoadableDataViewModel loadableDataViewModel = null!;
    private ArchetypesUtil archUtil = null!;
    private ProductProvider productProvider = null!;
    private LoadableDataManager? loadableDataManager;

    /// <summary>Raised by one after every count rebuild.</summary>
    public ulong Version { get; private set; } = 1;

    /// <summary>How long the creation runs before the loading popup appears.</summary>
    public float displayDialogTime { get; set; } = 1f;

    /// <summary>How far the creation has come, from 0 to 1.</summary>
    public float Progress => loadableDataViewModel?.Progress ?? 0f;

    /// <summary>Whether the stacks of a tab have been made yet.</summary>
    public bool HasStacks(CollectionDataType type) => stacks.ContainsKey(type);

    /// <summary>The stacks of one tab, in the order they were made.</summary>
    public IReadOnlyDictionary<ArchetypeID, CardStack> StacksOf(CollectionDataType type) => stacks[type];

    /// <summary>Fills the list with this component's own stacks of one tab, owned or unowned as asked.</summary>
    public void GetStacksOfType(
        List<CardStack> list,
        CollectionDataType type,
        bool includeOwned,
        bool includeUnowned,
        bool includeNotTradeLocked
    )
    {
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "Not a tab of the collection.");

        list.Clear();
        idList.Clear();
        foreach (var (id, stack) in stacks[type])
        {
            var owned = stack.CardCount > 0;
            // Both flags let everything through, one flag only its own half, and neither flag
            // nothing.
            var qualifies = (includeOwned && includeUnowned) || (includeUnowned && !owned) || (includeOwned && owned);
            var product = stack.Archetype.TryGetOne<ProductComponent>();
            if (qualifies && !owned && product is { HideWhenUnowned: true })
                continue;

            // A pack can name a deck through DeckArchetypeID, and that deck is not listed beside
            // it. For a pack A linked to deck D, D goes into idList even if A fails the owned
            // filter, so D is passed over when the loop reaches it. This works only if A comes
            // before D in the dictionary, so the order of creation matters.
            if (type == CollectionDataType.Packs)
            {
                var linked = product?.DeckArchetypeID;
                if (!qualifies)
                {
                    if (linked is { } skipped)
                        idList.Add(skipped);
                    continue;
                }

                var image = stack.Archetype.TryGetOne<ImageData>()?.ImageName;
                if (image is null || basicDecks.Contains(image) || (product is { IsDeck: true } && idList.Contains(id)))
                    continue;

                idList.Add(id);
                if (linked is { } link)
                    idList.Add(link);
            }
            else if (!qualifies)
                continue;

            // With the flag set, a stack is listed only when at least one owned copy is unlocked;
            // without it the lock is not looked up.
            if (!includeNotTradeLocked || TradeUtil.GetOwnedUnlockedCount(id) > 0)
                list.Add(stack);
        }
    }

    protected override void OnCreate()
    {
        if (!AppStateManager.Running())
            return;

        // Must precede the routine: buildStacks and the readers index this dictionary by tab, and
        // a missing tab would throw. HasStacks is true from here on, though the tabs are still
        // empty.
        foreach (var type in Enum.GetValues<CollectionDataType>())
            stacks[type] = [];
        if (Finder.TryFind<MinSpecUtil>() is { } spec && spec.IsLowRAMMinSpecDevice())
            loadPerFrame = StacksPerFrameOnLowMemory;
        itemsMap = CollectionModel.Instance.ItemsMap;
        loadableDataViewModel = new(L.LT("collection.loading.stacks")!);
        loadableDataManager = Finder.TryFind<LoadableDataManager>();
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        productProvider = Finder.FindOrThrow<ProductProvider>();
        StartRoutine(createStacks());
    }

    protected override void OnFrame()
    {
        if (!CollectionModel.IsAvailable || itemsMap is null)
            return;

        var version = CollectionModel.Instance.Version;
        if (version == cachedItemsMapVersion)
            return;

        cachedItemsMapVersion = version;
        buildStacks();
    }

    protected override void OnDestroyed()
    {
        if (!AppStateManager.Running())
            return;

        itemsMap = null;
        // createStacks takes its popup down itself when it finishes; below 1 it was cut short, and
        // the popup would stay up.
        if (showingProgressDialog && Progress < 1f)
            loadableDataManager?.ItemLoadingComplete(loadableDataViewModel);
    }

    private IEnumerator createStacks()
    {
        parseStartTime = Clock.Time;
        updateProgressDialog();
        loadableDataViewModel.Progress = StartProgress;
        var total = (float)Archetypes.Find().All.Count;
        var processed = 0;

        // The loops are spread over frames, so they walk copies: a source changed between two
        // frames could otherwise break the enumeration. Sorting by the key's number fixes the
        // order in which product types enter the tabs.
        foreach (var (_, products) in productProvider.Products.OrderBy(entry => (int)entry.Key).ToArray())
        {
            foreach (var product in products.ToArray())
            {
                if (tabOf(product) is { } tab)
                    add(tab, product.ArchetypeID);
                if (advance(ref processed, total))
                    yield return frame();
            }
        }

        foreach (var (cardType, ids) in archUtil.CardTypeCache.ToArray())
        {
            foreach (var id in ids.ToArray())
            {
                if (tabOf(cardType, id) is { } tab)
                    add(tab, id);
                if (advance(ref processed, total))
                    yield return frame();
            }
        }

        loadableDataViewModel.Progress = CountingProgress;
        // Needed even if OnFrame has rebuilt meanwhile, because stacks added after that rebuild
        // still stand at zero.
        buildStacks();
        loadableDataViewModel.Progress = 1f;
        if (showingProgressDialog)
            loadableDataManager?.ItemLoadingComplete(loadableDataViewModel);
    }

    private object? frame()
    {
        updateProgressDialog();
        return null;
    }

    /// <summary>
    /// Counts every entry looked at, whether or not it got a stack, and returns true on each full
    /// batch. With 1000 per frame and a total of 20000, the first pause comes at 1000 / 20000 +
    /// 0.01 = 0.06.
    /// </summary>
    private bool advance(ref int processed, float total)
    {
        processed++;
        loadableDataViewModel.Progress = processed / total + StartProgress;
        return processed % loadPerFrame == 0;
    }

    private CollectionDataType? tabOf(ProductComponent product)
    {
        var id = product.ArchetypeID;
        // An entry whose guard fails falls through to null and gets no stack; coins, deck boxes
        // and sleeves have no guard, so HiddenOnClient does not keep them out.
        return product.ProductType switch
        {
            ProductTypes.AvatarItems
                when archUtil.AvatarItems.Contains(id) && !product.IsFree && archUtil.GetArchetype(id) is { } item && !item.IsEmptyItem() =>
                CollectionDataType.Avatars,
            ProductTypes.Bundles or ProductTypes.Decks or ProductTypes.Packs when !archUtil.HiddenOnClient.Contains(id) =>
                CollectionDataType.Packs,
            ProductTypes.Coins or ProductTypes.DeckBox or ProductTypes.Sleeve => CollectionDataType.GameplayItem,
            _ => null,
        };
    }

    /// <summary>
    /// Energies are checked against one set instead of HiddenOnClient; if the cache lacks that set,
    /// every energy gets the tab.
    /// </summary>
    private CollectionDataType? tabOf(CardTypes type, ArchetypeID id) =>
        type switch
        {
            CardTypes.TrainerCard when !archUtil.HiddenOnClient.Contains(id) => CollectionDataType.Trainer,
            CardTypes.Energy when !(archUtil.SetCache.GetValueOrDefault(SetCodes.EnergyOutsideCollection)?.Contains(id) ?? false) =>
                CollectionDataType.Energy,
            CardTypes.Vexling or CardTypes.TessilHalf when !archUtil.HiddenOnClient.Contains(id) => CollectionDataType.Vexling,
            _ => null,
        };

    private void add(CollectionDataType tab, ArchetypeID id)
    {
        if (archUtil.GetCardStack(id, 0, 0) is { } stack)
            stacks[tab][id] = stack;
    }

    private void updateProgressDialog()
    {
        // Opens the popup at most once, and only past the delay: with 1 second set, 0.8 does
        // nothing and 1.2 opens it. It is checked once a batch, so it can come later than the
        // delay.
        if (showingProgressDialog || Clock.Time - parseStartTime <= displayDialogTime || loadableDataManager is null)
            return;

        loadableDataManager.ItemLoading(loadableDataViewModel);
        showingProgressDialog = true;
    }

    private void buildStacks()
    {
        // A card absent from the owned map would otherwise keep its old count, and the group sums
        // below would grow with each rebuild.
        foreach (var tab in stacks.Values)
        {
            foreach (var stack in tab.Values)
                stack.CardCount = stack.AvailableCardCount = 0;
        }

        foreach (var (id, count) in itemsMap ?? [])
        {
            var total = count.GetTotalOwned();
            foreach (var tab in stacks.Values)
            {
                if (tab.TryGetValue(id, out var stack))
                    stack.CardCount = stack.AvailableCardCount = total;
            }
        }

        var packs = stacks[CollectionDataType.Packs];
        // A pack also counts the copies of the ids grouped with it: 2 of its own plus 3 and 1 of
        // two others show as 6.
        foreach (var (id, grouped) in archUtil.GroupedWithCache)
        {
            if (!packs.TryGetValue(id, out var pack))
                continue;

            foreach (var other in grouped)
            {
                if (itemsMap is not null && itemsMap.TryGetValue(other, out var count))
                {
                    pack.CardCount += count.GetTotalOwned();
                    pack.AvailableCardCount += count.GetTotalOwned();
                }
            }
        }
        // Starts at 1, so the second rebuild makes it 3; the tab button holds back its
        // empty-result text until it is above 2.
        Version++;
    }
}
