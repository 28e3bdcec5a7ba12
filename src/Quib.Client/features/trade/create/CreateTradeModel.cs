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
        foreach (var flags in partnerFlags ?? [])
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
        if (counterOfferLot is null)
            return;
        // Mirrored: the player offers what the lot asked for, and asks for what it offered.
        foreach (var (card, count) in counterOfferLot.CardPrice)
            OfferStacks[card] = originalOfferGetting[card] = count;
        foreach (var (card, count) in TradeUtil.ConcatenateItems(counterOfferLot.Items))
            RequestStacks[card] = originalOfferGiving[card] = count;
    }

    public TradeTypes TradeType { get; }

    public TradePartner? TradePartner { get; }

    public TradeLot? CounterOfferLot { get; }

    /// <summary>The cards that the partner of a private trade tagged for trade, with the copies they tagged.</summary>
    public List<CardStack> PartnerTradableStacks { get; } = [];

    /// <summary>The cards that the partner of a private trade tagged as wanted.</summary>
    public HashSet<Guid> PartnerWantedIds { get; } = [];

    public GuidDictionary<int> OfferStacks { get; } = [];

    public GuidDictionary<int> RequestStacks { get; } = [];

    /// <summary>What posting a public lot costs for each duration, once the server has said.</summary>
    public Dictionary<int, CurrencyAmountData> LotPrices { get; set; } = [];

    /// <summary>Raised on every change of either side.</summary>
    public ulong Version { get; private set; }

    public bool IsPrivateTrade => TradeType is TradeTypes.Private or TradeTypes.CounterOffer;

    public bool HasChanges => TradeType == TradeTypes.CounterOffer ? differs() : OfferStacks.Count > 0 || RequestStacks.Count > 0;

    /// <summary>Both sides hold something the player can give, and a counter-offer has been changed.</summary>
    public bool DoneButtonEnable =>
        OfferStacks.Count > 0
        && RequestStacks.Count > 0
        && OfferStacks.All(entry => entry.Value <= freeCopies(entry.Key))
        && (TradeType != TradeTypes.CounterOffer || differs());

    public GuidDictionary<int> Side(PointerPositions side) => side == PointerPositions.Left ? RequestStacks : OfferStacks;

    /// <summary>Sets the copies of a card on a side, never below none; at none the card leaves the side.</summary>
    public void SetCount(Guid card, PointerPositions side, int count)
    {
        var stacks = Side(side);
        if (count <= 0)
            stacks.Remove(card);
        else
            stacks[card] = count;
        Version++;
    }

    /// <summary>The copies of a card that the player holds free to trade.</summary>
    public static int freeCopies(Guid card) => TradeUtil.GetOwnedUnlockedCount(Finder.FindOrThrow<ArchetypesUtil>().GetArchetypeID(card));

    /// <summary>The archetype that is on both sides, if any.</summary>
    public Guid? IdenticalCard => OfferStacks.Keys.Cast<Guid?>().FirstOrDefault(card => RequestStacks.ContainsKey(card!.Value));

    private bool differs() =>
        OfferStacks.Count != originalOfferGetting.Count
        || RequestStacks.Count != originalOfferGiving.Count
        || validCounterOffer(OfferStacks, originalOfferGetting)
        || validCounterOffer(RequestStacks, originalOfferGiving);

    /// <summary>Whether a side holds a card the lot did not, or another number of copies of one it did.</summary>
    private static bool validCounterOffer(IReadOnlyDictionary<Guid, int> side, Dictionary<Guid, int> original) =>
        side.Any(entry => !original.TryGetValue(entry.Key, out var count) || count != entry.Value);
}
