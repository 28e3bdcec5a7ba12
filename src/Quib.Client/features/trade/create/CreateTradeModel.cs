namespace jux.trade;

/// <summary>What kind of trade the create dialog puts together.</summary>
public enum TradeTypes
{
    NONE = 0,
    Public = 1,
    Private = 2,
    CounterOffer = 3,
}

/// <summary>Which side the pointer of the create dialog stands at: the gold request on the left, the blue offer on the right.</summary>
public enum PointerPositions
{
    NONE = 0,
    Left = 1,
    Right = 2,
}

/// <summary>
/// The trade being put together: the cards asked for and those offered, by archetype, in the order they were added. Each move is one
/// copy; an offer stops at the player's free copies. A counter-offer remembers the lot it answers, and is ready only once it differs.
/// </summary>
public sealed class CreateTradeModel
{
    // What the countered lot asked for, which the counter-offer starts by offering, and what it offered, which it starts by asking.
    private readonly Dictionary<Guid, int> originalOfferGetting = [];
    private readonly Dictionary<Guid, int> originalOfferGiving = [];

    public CreateTradeModel(
        TradeTypes type,
        TradePartner? partner = null,
        TradeLot? counterOfferLot = null,
        IEnumerable<ArchetypeFlagCounts>? partnerFlags = null
    )
    {
        (TradeType, TradePartner, CounterOfferLot) = (type, partner, counterOfferLot);
        takePartnerFlags(partnerFlags ?? []);
        if (counterOfferLot is null)
            return;
        // Mirrored: the player offers what the lot asked for, and asks for what it offered. A card this client does not know cannot
        // be shown on a side, so the counter-offer leaves it out, and it counts as changed.
        foreach (var (card, count) in counterOfferLot.CardPrice)
            mirror(OfferStacks, originalOfferGetting, card, count);
        foreach (var (card, count) in TradeUtil.ConcatenateItems(counterOfferLot.Items))
            mirror(RequestStacks, originalOfferGiving, card, count);
    }

    /// <summary>The partner's tags as the server gives them now, in place of those the trade started with.</summary>
    public void SetPartnerFlags(IEnumerable<ArchetypeFlagCounts> partnerFlags)
    {
        PartnerTradableStacks.Clear();
        PartnerWantedIds.Clear();
        takePartnerFlags(partnerFlags);
        PartnerFlagsVersion++;
    }

    /// <summary>Raised each time the partner's tags are taken afresh, so that the lists built on them are built again.</summary>
    public ulong PartnerFlagsVersion { get; private set; }

    private void takePartnerFlags(IEnumerable<ArchetypeFlagCounts> partnerFlags)
    {
        foreach (var flags in partnerFlags)
        {
            // A tag on a card this client does not know cannot be listed, so it is left out.
            if (
                flags.ForTrade > 0
                && Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(flags.ArchetypeID, flags.ForTrade, flags.ForTrade) is { } stack
            )
                PartnerTradableStacks.Add(stack);
            if (flags.Wanted > 0)
                PartnerWantedIds.Add(flags.ArchetypeID);
        }
    }

    private static void mirror(TradeStacksModel side, Dictionary<Guid, int> original, Guid card, int count)
    {
        original[card] = count;
        if (Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(card) is { } archetype)
            side.SetCount(archetype, count);
    }

    public TradeTypes TradeType { get; }

    public TradePartner? TradePartner { get; }

    public TradeLot? CounterOfferLot { get; }

    /// <summary>The cards that the partner of a private trade tagged for trade, with the copies they tagged.</summary>
    public List<CardStack> PartnerTradableStacks { get; } = [];

    /// <summary>The cards that the partner of a private trade tagged as wanted.</summary>
    public HashSet<Guid> PartnerWantedIds { get; } = [];

    /// <summary>The cards the player gives.</summary>
    public TradeStacksModel OfferStacks { get; } = new();

    /// <summary>The cards the player asks for.</summary>
    public TradeStacksModel RequestStacks { get; } = new();

    /// <summary>What posting a public lot costs for each duration, once the server has said.</summary>
    public Dictionary<int, CurrencyAmountData> LotPrices { get; set; } = [];

    /// <summary>Rises on every change of either side.</summary>
    public ulong Version => OfferStacks.Version + RequestStacks.Version;

    public bool IsPrivateTrade => TradeType is TradeTypes.Private or TradeTypes.CounterOffer;

    public bool HasChanges =>
        TradeType == TradeTypes.CounterOffer ? differs() : OfferStacks.Stacks.Count > 0 || RequestStacks.Stacks.Count > 0;

    /// <summary>
    /// Both sides hold something the player can give, and a counter-offer has been changed. A counter-offer goes out without a check
    /// of its own, so it also waits until no card stands on both sides, which the server refuses.
    /// </summary>
    public bool DoneButtonEnable =>
        !HasAnEmptySide
        && OfferStacks.Stacks.Values.All(stack => stack.CardCount <= TradeUtil.GetOwnedUnlockedCount(stack.ArchID))
        && (TradeType != TradeTypes.CounterOffer || (differs() && IdenticalCard is null));

    /// <summary>One side holds nothing yet, which keeps Done off whatever the other holds.</summary>
    public bool HasAnEmptySide => OfferStacks.Stacks.Count == 0 || RequestStacks.Stacks.Count == 0;

    public TradeStacksModel Side(PointerPositions side) => side == PointerPositions.Left ? RequestStacks : OfferStacks;

    /// <summary>Sets the copies of a card on a side, never below none; at none the card leaves the side.</summary>
    public void SetCount(ArchetypeComponent card, PointerPositions side, int count) => Side(side).SetCount(card, count);

    /// <summary>The archetype that is on both sides, if any.</summary>
    public Guid? IdenticalCard =>
        OfferStacks.Stacks.Keys.Where(RequestStacks.Stacks.ContainsKey).Select(id => (Guid?)(Guid)id).FirstOrDefault();

    /// <summary>A side as the server and the full view take it: each card's GUID with its copies, in the side's order.</summary>
    public static GuidDictionary<int> Counts(TradeStacksModel side)
    {
        var counts = new GuidDictionary<int>();
        foreach (var stack in side.Stacks.Values)
            counts[stack.Guid] = stack.CardCount;
        return counts;
    }

    private bool differs() =>
        OfferStacks.Stacks.Count != originalOfferGetting.Count
        || RequestStacks.Stacks.Count != originalOfferGiving.Count
        || validCounterOffer(OfferStacks, originalOfferGetting)
        || validCounterOffer(RequestStacks, originalOfferGiving);

    /// <summary>Whether a side holds a card the lot did not, or another number of copies of one it did.</summary>
    private static bool validCounterOffer(TradeStacksModel side, Dictionary<Guid, int> original) =>
        side.Stacks.Values.Any(stack => !original.TryGetValue(stack.Guid, out var count) || count != stack.CardCount);
}
