using System.Diagnostics;
using fhw.core.routine;

namespace jux.cards;

/// <summary>Fetches every card and item definition after sign-in, list by list, and forgets them when the session ends.</summary>
public sealed class GameArchetypeSource : ArchetypeStore, IHasProgress
{
    private const int MillisecondsPerFrame = 55;

    /// <summary>Few enough that a batch takes a small part of a frame's slice.</summary>
    private const int CardsPerBatch = 64;

    private const int AttributesCapacity = 8;

    private readonly SessionProvider sessionProvider;
    private readonly Queue<ConvertingArchetypeList> pendingArchetypeLists = [];
    private List<ArchetypeID>? avatarArchetypeIDs;
    private string[]? setKeys;
    private int loadedListCount;
    private float currentListProgress;
    private FHWRoutine? loading;

    // The cards that the next numbering numbers: those loaded when it was deferred.
    private List<ArchetypeComponent>? unnumbered;

    public GameArchetypeSource(SessionProvider sessionProvider, IArchetypeFactory factory)
        : base(factory)
    {
        this.sessionProvider = sessionProvider;
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
        sessionProvider.AddListener<ArchetypeKeys>(processKeysFound);
        sessionProvider.AddListener<ArchetypesFound>(processArchetypesFound);
        sessionProvider.AddListener<AllAvatarArchetypesFound>(handleAvatarsFound);
        sessionProvider.AddListener<AllAvatarArchetypesChecksumMatch>(handleAvatarMatch);
        sessionProvider.AddListener<AvailableProducts>(availableProducts);
        sessionProvider.AddListener<ArchetypeContentData>(handleArchetypeContentData);
    }

    public override void Request()
    {
        loading?.Stop();
        pendingArchetypeLists.Clear();
        loading = new FHWRoutine(CommandExecutor.Get(), load());
    }

    public float GetPercent() =>
        Initialized ? 1
        : setKeys is null ? 0
        : (loadedListCount + currentListProgress) / (setKeys.Length + 1);

    public ArchetypeComponent CreateCurrencyArchetype(ArchetypeID id) => Create(id, currency());

    /// <summary>
    /// Adds or replaces the archetypes that a product list or a content patch brings. After the load they are numbered again with
    /// the rest, since a new archetype knows no place in the alphabet, and a list sorted by name would put it first.
    /// </summary>
    public void Put(IEnumerable<Archetype> definitions)
    {
        var any = false;
        foreach (var definition in definitions)
        {
            archetypes[definition.ArchetypeID] = Create(definition.ArchetypeID, new MutableAttributes(definition.Attributes));
            any = true;
        }
        if (any && Initialized)
            savePresort();
    }

    private static IEnumerable<string?> namesOf(ReadOnlyAttributes attributes) =>
        [attributes.Peek(GameAttributes.Name)?.ID, attributes.Peek(GameAttributes.EvolvesFrom)?.ID];

    private static MutableAttributes nameless() => new([GameAttributes.Name.Factory(new LocalizableText(""))], 2);

    private static MutableAttributes currency()
    {
        var attributes = nameless();
        attributes.SetAttribute(GameAttributes.ProductType, ProductTypes.Currency);
        return attributes;
    }

    private IEnumerator load()
    {
        sessionProvider.WriteSimpleMessage(CardWire.GetArchetypeListKeys);
        while (setKeys is null)
            yield return null;

        sessionProvider.Write(OutgoingRequests.GetProtobufAllAvatarArchetypesList(""));
        // A device short of memory frees what the screens before left behind before tens of thousands of cards arrive.
        if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true)
            GC.Collect();
        loadedListCount = 0;
        foreach (var key in setKeys)
            sessionProvider.Write(new GetProtobufArchetypesList(key, ""));

        var slice = Stopwatch.StartNew();
        while (loadedListCount <= setKeys.Length)
        {
            if (!pendingArchetypeLists.TryDequeue(out var list))
            {
                yield return null;
                slice.Restart();
                continue;
            }

            // Grown once per list rather than doubled again and again by the cards of a large one.
            archetypes.EnsureCapacity(archetypes.Count + list.Count);
            for (var first = 0; first < list.Count; first += CardsPerBatch)
            {
                var count = Math.Min(CardsPerBatch, list.Count - first);
                for (var index = first; index < first + count; index++)
                {
                    var (id, attributes) = list.Take(index);
                    addOnce(id, attributes);
                }
                currentListProgress = (float)(first + count) / list.Count;
                if (slice.ElapsedMilliseconds > MillisecondsPerFrame)
                {
                    yield return null;
                    slice.Restart();
                }
            }
            currentListProgress = 0;
            loadedListCount++;
        }
        finishLoad();
    }

    private void finishLoad()
    {
        savePresort();
        addOnce(CardConstants.CurrencyArchetypeID1, currency());
        addOnce(CardConstants.CurrencyArchetypeID2, currency());
        addOnce(CardConstants.RewardArchetypeID, nameless());
        Initialized = true;
        if (avatarArchetypeIDs is not null)
            Finder.FindOrThrow<ArchetypesUtil>().CreateAvatarRenderers(avatarArchetypeIDs);
    }

    /// <summary>
    /// Adds a loaded archetype to the map, which takes each id once. An id that is already there (twice in the lists, or a
    /// list's card under a fixed id) is an error of the content: it is logged, the archetype loaded first stays, and the
    /// repeat is not made at all, so that it files nothing in the caches either. The load goes on, so that sign-in ends.
    /// </summary>
    private void addOnce(ArchetypeID id, MutableAttributes attributes)
    {
        if (archetypes.ContainsKey(id))
            Log.Error($"The archetype {id} came twice; the one loaded first is kept.");
        else
            archetypes.Add(id, Create(id, attributes));
    }

    /// <summary>
    /// Has the loaded cards numbered by name and by evolution, for sorting without comparing, once a place is first read: the cards'
    /// components, which the numbering reads, are made only once something looks at them.
    /// </summary>
    private void savePresort()
    {
        unnumbered = [.. archetypes.Values];
        PresortNumbering.Defer(number);
    }

    private void number()
    {
        if (unnumbered is not { } cards)
            return;
        unnumbered = null;
        makeComponents(cards);
        new PresortedNameData.NameComparer().Number(cards.Select(archetype => archetype.GetOne<PresortedNameData>()));
        new EvolutionData.EvolvesFromComparer().Number(
            cards.Select(archetype => archetype.TryGetOne<EvolutionData>()).OfType<EvolutionData>()
        );
    }

    /// <summary>
    /// Makes the components still to come of the cards. Making them looks up each card's names: one query for a batch rather than
    /// one or two for each card.
    /// </summary>
    private static void makeComponents(List<ArchetypeComponent> cards)
    {
        for (var first = 0; first < cards.Count; first += CardsPerBatch)
        {
            var batch = cards.GetRange(first, Math.Min(CardsPerBatch, cards.Count - first)).FindAll(card => card.Composition!.IsDeferred);
            if (batch.Count == 0)
                continue;
            using (L.Preload(batch.SelectMany(card => namesOf(card.Attributes))))
                foreach (var card in batch)
                    card.GetOne<PresortedNameData>();
        }
    }

    private void processKeysFound(ArchetypeKeys message) => setKeys ??= message.Keys;

    private void processArchetypesFound(ArchetypesFound message) => enqueue(message.getProtoArchetypeList());

    /// <summary>Its attributes start being converted at once, while the lists before it are still being made into cards.</summary>
    private void enqueue(List<Protobuf.Archetype> list) => pendingArchetypeLists.Enqueue(new(list, AttributesCapacity));

    private void handleAvatarsFound(AllAvatarArchetypesFound message)
    {
        enqueue(message.Archetypes);
        avatarArchetypeIDs = message.Archetypes.ConvertAll(archetype => new ArchetypeID(archetype.Guid!.ToGuid()));
    }

    private void handleAvatarMatch()
    {
        avatarArchetypeIDs = null;
        loadedListCount++;
    }

    private void availableProducts(AvailableProducts message) => Put(message.NewArchetypes ?? []);

    private void handleArchetypeContentData(ArchetypeContentData message)
    {
        Put([.. message.AddedArchetypes ?? [], .. message.UpdatedArchetypes ?? []]);
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var id in (message.DeletedArchetypes ?? []).Select(guid => new ArchetypeID(guid)))
        {
            util.GroupedWithCache.Remove(id);
            util.HiddenOnClient.Remove(id);
        }
    }

    private void handleDisconnect()
    {
        loading?.Stop();
        archetypes.Clear();
        pendingArchetypeLists.Clear();
        unnumbered = null;
        (Initialized, loadedListCount, currentListProgress) = (false, 0, 0);
    }
}
