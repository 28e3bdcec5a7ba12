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

/// <summary>The name of a side's item, with the count of the items that the row does not show.</summary>
public sealed class TradeListLabelRenderer : Subscriber<NameLookup>
{
    [Authored]
    public JuxFTPTextArea textArea = null!;

    // A lot from another player may name a card that this client does not know; the row then says so instead of breaking.
    protected override void dataChanged()
    {
        var name = Data.TryGetOne<NameLookup>()?.Name ?? L.LT(TradeTexts.UnknownCard) ?? "";
        textArea.Text = Data.TryGetOne<TradeExtraItemsData>() is { } extra ? $"{name} {extra.Text}" : name;
    }
}

/// <summary>A small picture of a side's item; none for an item that this client does not know.</summary>
public sealed class TradeItemPictureRenderer : Subscriber<ArchetypeComponent>
{
    private FuiControl? picture;

    protected override void dataChanged()
    {
        picture.DismissIfExists();
        picture = null;
        if (Data.TryGetOne<ArchetypeComponent>() is not { } card)
            return;
        picture = UnivSubRenderFactory.Create(
            card,
            new(UnivRenderSize.Small, Transform, UnivSubRenderStyle.Default, UnivSubRenderStyle.Default, null, Currencies: true)
        );
    }

    protected override void onDestroy() => picture.DismissIfExists();
}

/// <summary>The other player of a trade row, or the player's own word for nobody or themselves.</summary>
public sealed class TradePartnerNameRenderer : Subscriber<TradeLotData>
{
    [Authored]
    public JuxFTPTextArea text = null!;

    public static string? PartnerName(TradeLotData entry) =>
        (entry.HistoricTrade, entry.isOwn) switch
        {
            (true, true) => entry.history!.AcceptedByUsername,
            (true, false) => entry.history!.OfferedByUsername,
            (false, true) => entry.lot!.LockedByName,
            (false, false) => entry.lot!.OwnerName,
        };

    protected override void modelChanged() => text.Text = TradeUtil.AdjustedTradeUsername(PartnerName(Model));
}

/// <summary>Whether a trade row's trade is public or private, or answers an offer of the player's.</summary>
public sealed class TradeTypeRenderer : Subscriber<TradeLotData>
{
    [Authored]
    public JuxFTPTextArea text = null!;

    protected override void modelChanged() =>
        text.Text = L.LT(
            Model.IsCounterOffer ? TradeTexts.KindCounter
            : Model.isPrivate ? TradeTexts.KindPrivate
            : TradeTexts.KindPublic
        );
}

/// <summary>
/// The time left of a lot: told once for a span frozen when the list came, otherwise again every second. A row that shows a
/// finished trade instead stops it, and tells its own end.
/// </summary>
public sealed class TradeTimeRemainingRenderer : Subscriber<TimestampData>
{
    private const float UpdateSeconds = 1f;

    [Authored]
    public JuxFTPTextArea text = null!;

    private Routine? updating;

    protected override void dataChanged()
    {
        if (Data.TryGetOne<TimestampData>() is not null)
            return;
        StopRoutine(updating);
        updating = null;
    }

    protected override void modelChanged()
    {
        StopRoutine(updating);
        updating = Model.freezeTimeSpan ? null : StartRoutine(redraw());
        dirtyUpdate();
    }

    private void dirtyUpdate() => text.Text = TradeEntryRowRenderer.FormatTimeLeft(Model.Timespan);

    private IEnumerator redraw()
    {
        while (true)
        {
            var next = Clock.Time + UpdateSeconds;
            while (Clock.Time < next)
                yield return null;
            dirtyUpdate();
        }
    }
}
