namespace jux.trade;

/// <summary>
/// One row of a trade list. It hands its composition to the row's parts, which show each side's first item, the partner and the
/// kind of trade, and mark a lot that the player cannot accept yet; the row itself tells the day and outcome of a finished trade.
/// </summary>
public sealed class TradeEntryRowRenderer : ListRowItemRenderer
{
    /// <summary>The row's own provider, which its parts read.</summary>
    [Authored]
    public SubscriptionProvider Provider = null!;

    /// <summary>The first column's label: what the player would give.</summary>
    [Authored]
    public JuxFTPTextArea GivingLabel = null!;

    /// <summary>The partner's name, which the row's partner part writes.</summary>
    [Authored]
    public JuxFTPTextArea PartnerLabel = null!;

    [Authored]
    public JuxFTPTextArea TimeLabel = null!;

    /// <summary>The row's part that marks a lot asking for copies that the player does not hold free.</summary>
    [Authored]
    public EventsForTradeValid Validity = null!;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        if (renderData is not DataComposition row || !row.TryGetOne<TradeLotData>(out var entry))
            return;

        var sameLot = Provider.Data == row;
        Provider.SetData(row);
        // A lot's time left is its time part's; a finished trade's end is told here.
        if (entry.HistoricTrade)
            TimeLabel.Text = ended(entry);
        // Worked out on every showing: the copies that the player holds free change while the row keeps its lot.
        if (sameLot)
            Validity.Recheck();
    }

    /// <summary>Only an exactly zero span is told in minutes and seconds; anything else in whole hours and minutes.</summary>
    public static string FormatTimeLeft(TimeSpan span) =>
        span.TotalHours == 0d
            ? L.LT(TradeTexts.MinutesLeft, span.Minutes, span.Seconds) ?? ""
            : L.LT(TradeTexts.HoursLeft, (int)span.TotalHours, Math.Abs(span.Minutes)) ?? "";

    private static string ended(TradeLotData entry)
    {
        var day = Clock.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(entry.history!.AcceptedDttm).UtcDateTime);
        var outcome = L.LT(entry.WasCancelled ? TradeTexts.Cancelled : TradeTexts.Accepted);
        return $"{outcome} {day.ToStandardString()}";
    }
}
