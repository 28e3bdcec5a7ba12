using System.Globalization;
using FreeTypePlugin;

namespace jux.trade;

/// <summary>
/// One row of a trade list: the first card of each side with the number of further copies, the partner, the kind of trade, and the
/// time left of a lot or the day and outcome of a finished trade. A side that the entry lacks is hidden, so a reused row never shows
/// another trade's card.
/// </summary>
public sealed class TradeEntryRowRenderer : ListRowItemRenderer
{
    [Authored]
    public Transform GivingPicture = null!;

    [Authored]
    public JuxFTPTextArea GivingLabel = null!;

    [Authored]
    public Transform GettingPicture = null!;

    [Authored]
    public JuxFTPTextArea GettingLabel = null!;

    [Authored]
    public JuxFTPTextArea PartnerLabel = null!;

    [Authored]
    public JuxFTPTextArea KindLabel = null!;

    [Authored]
    public JuxFTPTextArea TimeLabel = null!;

    /// <summary>Shown on a lot that asks for copies the player does not hold free.</summary>
    [Authored]
    public SceneObject NotValidMark = null!;

    private FuiControl? givingCard;
    private FuiControl? gettingCard;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        if (renderData is not DataComposition row || !row.TryGetOne<TradeLotData>(out var entry))
            return;

        var (first, second) = sides(entry);
        // The player's own entry shows what they give first; another's what the player would give, which is what it asks for.
        var (giving, getting) = entry.isOwn ? (first, second) : (second, first);
        show(giving, GivingPicture, GivingLabel, ref givingCard);
        show(getting, GettingPicture, GettingLabel, ref gettingCard);
        PartnerLabel.Text = TradeUtil.AdjustedTradeUsername(partnerName(entry));
        KindLabel.Text = L.LT(entry.isPrivate ? TradeTexts.KindPrivate : TradeTexts.KindPublic);
        TimeLabel.Text = entry.HistoricTrade ? ended(entry) : timeLeft(row.TryGetOne<TimestampData>());
        TimeLabel.Color = entry.WasCancelled ? Palette.MutedText : Palette.Text;
        var acceptable = entry.isOwn || entry.IsTradeValid;
        NotValidMark.SetActive(!acceptable);
        // What the player would have to give but does not hold free reads quieter, so the lock explains itself.
        GivingLabel.Color = acceptable ? Palette.Text : Palette.MutedText;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        givingCard.DismissIfExists();
        gettingCard.DismissIfExists();
    }

    /// <summary>The first offered card with the number of further items, and the first wanted card with the further copies wanted.</summary>
    public static ((Guid Card, int Extra)? Offered, (Guid Card, int Extra)? Wanted) Sides(TradeLotData entry) => sides(entry);

    /// <summary>Only an exactly zero span is told in minutes and seconds; anything else in whole hours and minutes.</summary>
    public static string FormatTimeLeft(TimeSpan span) =>
        span.TotalHours == 0d
            ? L.LT(TradeTexts.MinutesLeft, span.Minutes, span.Seconds) ?? ""
            : L.LT(TradeTexts.HoursLeft, (int)span.TotalHours, Math.Abs(span.Minutes)) ?? "";

    private static ((Guid, int)?, (Guid, int)?) sides(TradeLotData entry)
    {
        if (entry.lot is { } lot)
        {
            (Guid, int)? offered = lot.Items.Length > 0 ? ((Guid)lot.Items[0].ArchetypeID, lot.Items.Length - 1) : null;
            (Guid, int)? wanted = lot.CardPrice.Count > 0 ? (lot.CardPrice.First().Key, lot.CardPrice.Values.Sum() - 1) : null;
            return (offered, wanted);
        }

        var history = entry.history!;
        (Guid, int)? first = history.Offer is { Length: > 0 } offer ? (offer[0].ArchetypeID, offer.Length - 1) : null;
        (Guid, int)? second =
            history.CounterOffer is { Length: > 0 } counter ? (counter[0].ArchetypeID, counter.Length - 1)
            : history.CardPrice is { Count: > 0 } price ? (price.First().Key, price.Values.Sum() - 1)
            : null;
        return (first, second);
    }

    private static string? partnerName(TradeLotData entry) =>
        (entry.HistoricTrade, entry.isOwn) switch
        {
            (true, true) => entry.history!.AcceptedByUsername,
            (true, false) => entry.history!.OfferedByUsername,
            (false, true) => entry.lot!.LockedByName,
            (false, false) => entry.lot!.OwnerName,
        };

    private static string timeLeft(TimestampData? time) => time is null ? "" : FormatTimeLeft(time.Timespan);

    private static string ended(TradeLotData entry)
    {
        var day = Clock.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(entry.history!.AcceptedDttm).UtcDateTime);
        var outcome = L.LT(entry.WasCancelled ? TradeTexts.Cancelled : TradeTexts.Accepted);
        return $"{outcome} {day.ToString("M/dd/yyyy", CultureInfo.InvariantCulture)}";
    }

    private void show((Guid Card, int Extra)? side, Transform anchor, FreeTypePluginTextArea label, ref FuiControl? picture)
    {
        picture.DismissIfExists();
        picture = null;
        var card = side is { } shown ? archUtil.GetArchetype(shown.Card) : null;
        anchor.SceneObject.SetActive(card is not null);
        label.SceneObject.SetActive(side is not null);
        if (side is not { } present)
            return;

        // A lot from another player may name a card that this client does not know; the row then says so instead of breaking.
        var name = card?.TryGetOne<NameLookup>()?.Name ?? L.LT(TradeTexts.UnknownCard) ?? "";
        label.Text = present.Extra > 0 ? $"{name} {new TradeExtraItemsData(present.Extra).Text}" : name;
        if (card is not null)
            picture = UnivSubRenderFactory.Create(
                card,
                new(UnivRenderSize.Small, anchor, UnivSubRenderStyle.Default, UnivSubRenderStyle.Default, null, Currencies: true)
            );
    }
}
