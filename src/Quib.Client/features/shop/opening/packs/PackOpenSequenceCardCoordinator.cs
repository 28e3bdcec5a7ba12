namespace jux.shop;

/// <summary>The cards of a pack: their views, made off screen while their pictures load, their dealing order and their dealer.</summary>
public sealed class PackOpenSequenceCardCoordinator : VersionedSubscriber<ProductsOpenedItemsData>, IAnimationCoordinator
{
    public const string LoadingKey = "shop.opening.loading.cards";
    private const int FourCards = 4;

    [Authored]
    public Transform offscreenAnchor = null!;

    [Authored]
    public SubscriptionProvider cardTemplate = null!;

    [Authored]
    public PackOpenSequenceDealer dealerFourCard = null!;

    [Authored]
    public PackOpenSequenceDealer dealerFiveCard = null!;

    [Authored]
    public PackOpenSequenceDealer dealerSixCard = null!;

    [Authored]
    public PackOpenSequenceDealer dealerTenCard = null!;

    [Authored]
    public PackOpenSequenceDealer dealerElevenCard = null!;

    public bool logging;

    /// <summary>Rare cards that are dealt before the other rares of an ordinary pack.</summary>
    public static readonly IReadOnlyList<Rarities> preRareRaritiesList =
    [
        Rarities.Uzo,
        Rarities.Morix,
        Rarities.Tolbrin,
        Rarities.RareSecret,
        Rarities.ChrRareSecret,
        Rarities.RareMubbo,
        Rarities.RareKelvoss,
    ];

    private PackOpenSequenceDealer? activeDealer;
    private Routine? cardRoutine;
    private OpenedCardSlotData[] newCards = [];
    private SubscriptionProvider[] cardProviders = [];
    private CardZoomManager? zoomManager;
    private ArchetypeComponent[] zoomableCardData = [];
    private bool isFourRareCardBooster;

    public LoadableDataViewModel LoadProgress => field ??= new(L.LT(LoadingKey) ?? "");

    public IReadOnlyList<OpenedCardSlotData> NewCards => newCards;

    public bool CardsLoaded => cardRoutine is { IsDone: true };

    public bool Ready => CardsLoaded;

    public bool Done => activeDealer is { Done: true };

    public void Begin() => activeDealer?.HandoffCards(newCards);

    public void ShowDeck() => activeDealer?.deckObject.SetActive(true);

    protected override void start()
    {
        zoomManager = Finder.TryFind<CardZoomManager>();
        Transform.AddListener<EntityClicked>(handleEntityClicked);
    }

    protected override void onDestroy() => Transform.RemoveListener<EntityClicked>(handleEntityClicked);

    protected override void dirtyUpdate()
    {
        if (Model.Items.Count > 0 && cardRoutine is null)
            cardRoutine = StartRoutine(loadCards([.. Model.Items]));
    }

    private IEnumerator loadCards(List<Item> items)
    {
        var archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        var cards = new List<OpenedCardSlotData>();
        var providers = new List<SubscriptionProvider>();
        var renderers = new List<CardImageRenderer>();
        var rares = 0;
        var copies = items.CountBy(item => item.ArchetypeID).ToDictionary();
        // Copies of one card compare equal and so are dealt in the order they came: the first that came is the first dealt.
        var dealt = new HashSet<ArchetypeID>();
        foreach (var item in items)
        {
            // Only cards are dealt; an item that is no card, or that this client does not know, is left out.
            if (archUtil.GetCardStack(item.ArchetypeID, 0, 0) is not { } stack)
                continue;
            var slotData = new OpenedCardSlotData(stack.Archetype, copies[item.ArchetypeID], dealt.Add(item.ArchetypeID));
            stack.Composition!.Add(slotData);
            stack.Composition.Add(new EntityComponent(new EntityID(Guid.Empty), new AccountID(Guid.Empty), new MutableAttributes()));
            if (slotData.IsRare)
                rares++;
            var view = cardTemplate.Instantiate(offscreenAnchor);
            view.Transform.LocalPosition = Vector3.Zero;
            view.Transform.LocalRotation = Quaternion.Identity;
            view.SetData(stack.Composition);
            if (view.GetComponentInChildren<CardImageRenderer>() is { } renderer)
                renderers.Add(renderer);
            cards.Add(slotData);
            providers.Add(view);
        }
        cardProviders = [.. providers];
        isFourRareCardBooster = cards.Count == FourCards && rares == FourCards;

        // A stable sort: cards that compare equal keep the server's order.
        newCards = [.. StableOrder(cards, isFourRareCardBooster)];
        zoomableCardData = [.. newCards.Select(card => card.Card)];
        yield return null;

        while (true)
        {
            var loading = renderers.Count(renderer => renderer.IsLoading);
            LoadProgress.Progress = renderers.Count == 0 ? 1f : renderers.Sum(renderer => renderer.GetPercent()) / renderers.Count;
            if (logging)
                Log.Info($"{loading} of the pack's cards are still loading.");
            if (loading == 0)
                break;
            yield return null;
        }
        LoadProgress.Progress = 1f;
        activeDealer = newCards.Length switch
        {
            4 => dealerFourCard,
            5 => dealerFiveCard,
            6 => dealerSixCard,
            11 => dealerElevenCard,
            _ => dealerTenCard,
        };
    }

    /// <summary>The cards in dealing order; cards that compare equal keep the order they came in.</summary>
    public static IEnumerable<T> StableOrder<T>(IReadOnlyList<T> cards, bool isFourRareCardBooster)
        where T : OpenedCardInfo =>
        cards
            .Select((card, index) => (Card: card, Index: index))
            .Order(
                Comparer<(T Card, int Index)>.Create(
                    (a, b) => Compare(a.Card, b.Card, isFourRareCardBooster) is var order and not 0 ? order : a.Index.CompareTo(b.Index)
                )
            )
            .Select(entry => entry.Card);

    /// <summary>The dealing order: the cards below rare first, the rares last, each group in its own order.</summary>
    public static int Compare(OpenedCardInfo a, OpenedCardInfo b, bool isFourRareCardBooster)
    {
        if (a.IsRare != b.IsRare)
            return a.IsRare ? 1 : -1;
        if (!a.IsRare)
            return first(!a.IsParallelFoil, !b.IsParallelFoil)
                ?? first(a.IsBasicEnergy, b.IsBasicEnergy)
                ?? (a.Rarity != b.Rarity ? ((int)a.Rarity).CompareTo((int)b.Rarity) : (int?)null)
                ?? first(!a.IsSubset, !b.IsSubset)
                ?? 0;
        if (!isFourRareCardBooster)
            return first(a.IsSubset, b.IsSubset)
                ?? first(a.IsDraskRare, b.IsDraskRare)
                ?? first(a.IsParallelFoil, b.IsParallelFoil)
                ?? first(isPreRare(a), isPreRare(b))
                ?? 0;
        var ordered = first(a.IsDraskRare, b.IsDraskRare) ?? first(a.IsParallelFoil, b.IsParallelFoil);
        if (ordered is { } decided)
            return decided;
        if (a.IsSubset != b.IsSubset)
        {
            // A subset card comes after a plain rare and before any other rarity.
            var other = a.IsSubset ? b : a;
            var subsetFirst = other.Rarity != Rarities.Rare;
            return a.IsSubset == subsetFirst ? -1 : 1;
        }
        return a.IsSubset ? 0 : ((int)a.Rarity).CompareTo((int)b.Rarity);
    }

    private static bool isPreRare(OpenedCardInfo card) => preRareRaritiesList.Contains(card.Rarity) || card.HasPreRareTag;

    /// <summary>Negative when only a has the quality, positive when only b has it, nothing when both or neither have it.</summary>
    private static int? first(bool a, bool b) =>
        a == b ? null
        : a ? -1
        : 1;

    private void handleEntityClicked(EntityClicked clicked)
    {
        clicked.StopBubbling();
        if (clicked.Button != MouseButton.Right || zoomManager is null || zoomableCardData.Length == 0)
            return;
        var card = clicked.Entity.Composition?.TryGetOne<OpenedCardSlotData>()?.Card;
        var index = Array.FindIndex(newCards, each => each.Card.ArchetypeID == card?.ArchetypeID);
        zoomManager.ZoomCard(zoomableCardData, Math.Max(index, 0));
    }

    public override string ToString() => $"{base.ToString()} cards={cardProviders.Length}";
}
