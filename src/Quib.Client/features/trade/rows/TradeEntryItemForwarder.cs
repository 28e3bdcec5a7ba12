namespace jux.trade;

/// <summary>
/// Hands the first item of each side of a trade row to the two side views, with the count of the items it does not show. The
/// provider named <see cref="getting"/> feeds the first column, which shows what the player gives: the lot's own items when the lot
/// is the player's, and otherwise what it asks for.
/// </summary>
public sealed class TradeEntryItemForwarder : Subscriber<TradeLotData>
{
    [Authored]
    public SubscriptionProvider getting = null!;

    [Authored]
    public SubscriptionProvider giving = null!;

    private ArchetypesUtil? _archUtil;

    /// <summary>
    /// The first offered card with the number of further items, and the first wanted card with the further copies wanted; each says
    /// whether those further items are all copies of its card.
    /// </summary>
    public static (Side? Offered, Side? Wanted) Sides(TradeLotData entry)
    {
        if (entry.lot is { } lot)
        {
            Side? offered = lot.Items.Length > 0 ? side(lot.Items.Select(item => (Guid)item.ArchetypeID).ToList()) : null;
            Side? wanted =
                lot.CardPrice.Count > 0 ? new(lot.CardPrice.First().Key, lot.CardPrice.Values.Sum() - 1, lot.CardPrice.Count == 1) : null;
            return (offered, wanted);
        }

        var history = entry.history!;
        Side? first = history.Offer is { Length: > 0 } offer ? side(offer.Select(item => item.ArchetypeID).ToList()) : null;
        Side? second =
            history.CounterOffer is { Length: > 0 } counter ? side(counter.Select(item => item.ArchetypeID).ToList())
            : history.CardPrice is { Count: > 0 } price ? new Side(price.First().Key, price.Values.Sum() - 1, price.Count == 1)
            : null;
        return (first, second);
    }

    private static Side side(List<Guid> cards) => new(cards[0], cards.Count - 1, cards.TrueForAll(card => card == cards[0]));

    /// <summary>The card that a side of a row shows, the number of further items, and whether they are all copies of it.</summary>
    public readonly record struct Side(Guid Card, int Extra, bool Copies);

    protected override void modelChanged()
    {
        var (first, second) = Sides(Model);
        var (firstColumn, secondColumn) = Model.isOwn ? (first, second) : (second, first);
        hand(getting, firstColumn);
        hand(giving, secondColumn);
    }

    // A side that the row lacks is hidden rather than handed nothing, so a reused row never shows another trade's card.
    private void hand(SubscriptionProvider side, Side? item)
    {
        side.SceneObject.SetActive(item is not null);
        if (item is not { } shown)
            return;
        _archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();
        // The card's own composition is shared, so the count of further items goes onto a copy of it.
        DataComposition items = _archUtil.GetArchetype(shown.Card)?.Composition is { } card
            ? shown.Extra > 0
                ? card.Clone()
                : card
            : new(0);
        if (shown.Extra > 0)
            items.Add(new TradeExtraItemsData(shown.Extra, shown.Copies));
        side.SetData(items);
    }
}
