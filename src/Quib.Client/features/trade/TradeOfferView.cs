namespace jux.trade;

/// <summary>One lot or counter-offer as a list shows it: the cards on each side, one card to a stack, rarest first.</summary>
public sealed class TradeOfferView
{
    private readonly long expiry;
    private readonly string? partnerName;
    private readonly List<Guid> offering;
    private readonly List<Guid> exchange;
    private ArchetypesUtil? archUtil;
    private VersionedList<CardStack>? allOfferingCards;
    private VersionedList<CardStack>? allExchangeCards;
    private FilteredVersionedList<CardStack>? offeringView;
    private FilteredVersionedList<CardStack>? exchangeView;
    private bool? acceptable;

    public TradeOfferView(TradeLot lot)
    {
        expiry = lot.ExpirationDate;
        partnerName = lot.OwnerName;
        offering = [.. lot.Items.Select(item => (Guid)item.ArchetypeID)];
        exchange = [.. lot.CardPrice.SelectMany(wanted => Enumerable.Repeat(wanted.Key, wanted.Value))];
    }

    public TradeOfferView(TradeCounterOffer offer)
    {
        offering = [.. offer.Contents.Select(item => (Guid)item.ArchetypeID)];
        exchange = [.. offer.Countering];
    }

    public long Expiry => expiry;

    public string? PartnerName => partnerName;

    public FilteredVersionedList<CardStack> OfferingCards => offeringView ??= new(allOffering) { Sort = sortStacks };

    public FilteredVersionedList<CardStack> InExchangeForCards => exchangeView ??= new(allExchange) { Sort = sortStacks };

    /// <summary>Whether the collection holds tradable copies enough of every card wanted. Worked out once.</summary>
    public bool Acceptable =>
        acceptable ??= allExchange
            .GroupBy(stack => stack.ArchID)
            .All(wanted => (CollectionModel.Instance.ItemsMap.TryGetValue(wanted.Key, out var held) ? held.Tradable : 0) >= wanted.Count());

    /// <summary>Partners in the culture's order; <paramref name="asc"/> turns it round.</summary>
    public static int ComparePartner(TradeOfferView x, TradeOfferView y, bool asc)
    {
        var result = string.Compare(x.partnerName, y.partnerName, StringComparison.CurrentCulture);
        return asc ? -result : result;
    }

    /// <summary>Soonest expiry first; <paramref name="asc"/> turns it round.</summary>
    public static int CompareExpire(TradeOfferView x, TradeOfferView y, bool asc)
    {
        var result = x.expiry.CompareTo(y.expiry);
        return asc ? -result : result;
    }

    /// <summary>Rarer cards first, and of equal rarity a foil before a plain one.</summary>
    public static int sortStacks(CardStack a, CardStack b)
    {
        var (ra, rb) = ((int?)a.Archetype.Rarity() ?? 0, (int?)b.Archetype.Rarity() ?? 0);
        if (ra != rb)
            return ra > rb ? -1 : 1;
        var (fa, fb) = (a.Archetype.IsFoil(), b.Archetype.IsFoil());
        return fa == fb ? 0
            : fa ? -1
            : 1;
    }

    private VersionedList<CardStack> allOffering => allOfferingCards ??= stacks(offering);

    private VersionedList<CardStack> allExchange => allExchangeCards ??= stacks(exchange);

    // A card that this client does not know, as another player's lot may name, adds no stack.
    private VersionedList<CardStack> stacks(List<Guid> cards)
    {
        archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();
        return [.. cards.Select(card => archUtil.GetCardStack(card, 1, 0)).OfType<CardStack>()];
    }
}
