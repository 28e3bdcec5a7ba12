namespace jux.trade;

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
