namespace jux.trade;

/// <summary>One lot, handed on to the report of a trade.</summary>
public sealed class TradeLotItemData(TradeLot lot) : DataComponent
{
    public TradeLot TradeLot { get; } = lot;
}

/// <summary>One entry of a trade list: a lot that is up, or a trade that has ended.</summary>
public sealed class TradeLotData : DataComponent
{
    public readonly TradeLot? lot;
    public readonly LotHistory? history;
    public readonly bool isPrivate;

    /// <summary>The signed-in player posted the lot, or made the offer of the ended trade.</summary>
    public readonly bool isOwn;

    /// <summary>For a counter-offer, the lot of the player's own that it answers, whose copies may pay for it; else none.</summary>
    public readonly Guid? answers;

    /// <exception cref="InvalidOperationException">No player is signed in.</exception>
    public TradeLotData(TradeLot lot, bool privateTrade, Guid? answers = null)
    {
        this.lot = lot;
        isPrivate = privateTrade;
        isOwn = lot.Owner == SignedIn();
        this.answers = answers;
    }

    /// <exception cref="InvalidOperationException">No player is signed in.</exception>
    public TradeLotData(LotHistory history)
    {
        this.history = history;
        isPrivate = history.IsPrivate;
        isOwn = history.OfferedBy == SignedIn();
    }

    public bool HistoricTrade => history is not null;

    /// <summary>The lot answers an offer of the player's, which may since have come down.</summary>
    public bool IsCounterOffer => answers is not null;

    public bool HaveTradePartner => HistoricTrade || lot!.LockedBy != Guid.Empty;

    /// <summary>
    /// An ended trade is always valid; a lot is when the player holds free copies enough of every card it wants, counting for a
    /// counter-offer those of the lot that it answers.
    /// </summary>
    public bool IsTradeValid => HistoricTrade || TradeUtil.IsValidTradeForUser(lot!, answers);

    /// <summary>The trade ended with nobody taking it: the lot was withdrawn, refused or ran out.</summary>
    public bool WasCancelled => history is { } ended && IsCancelled(ended);

    /// <summary>An ended trade went through unless nobody, or the reserved no-account, took it.</summary>
    public static bool IsCancelled(LotHistory history) =>
        history.AcceptedBy == Guid.Empty || history.AcceptedBy == (Guid)CardConstants.ReservedAccountID;

    public override string ToString() =>
        $"{base.ToString()} private={isPrivate} valid={IsTradeValid} history={HistoricTrade} own={isOwn} partner={partnerName}";

    private string? partnerName => lot?.OwnerName ?? history?.OfferedByUsername;

    /// <summary>The signed-in player's account.</summary>
    /// <exception cref="InvalidOperationException">No player is signed in.</exception>
    public static Guid SignedIn() =>
        (Guid)
            (
                Finder.FindOrThrow<FHWDataManager>().Get<UserModel>(BaseUserModel.Name)
                ?? throw new InvalidOperationException("No player is signed in, so a trade cannot be told as theirs or another's.")
            ).AccountID;
}

/// <summary>
/// The label of a list entry that counts the cards it does not show. When they are all further copies of the card shown, it counts
/// the copies instead, so that two of one card do not read as a card with another beside it.
/// </summary>
public sealed class TradeExtraItemsData(int extraItems, bool copiesOfOne = false) : DataComponent
{
    public const string LocalizationKey = "trade.more";

    public int ExtraItems { get; } = extraItems;

    public string Text { get; } = Format(extraItems, copiesOfOne);

    /// <summary>The count of cards not shown, as every list of trades writes it after the first card's name.</summary>
    public static string Format(int extraItems, bool copiesOfOne = false) =>
        copiesOfOne
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "×{0}", extraItems + 1)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0} {1}", extraItems, L.LT(LocalizationKey));
}

/// <summary>
/// An instant that the server named, with the span up to it: positive while it lies ahead, negative once it has passed. A frozen one
/// keeps the span that it had when it was made, so a list shows the time left as it was when the list was built.
/// </summary>
public sealed class TimestampData : DataComponent
{
    public readonly KeshTime timestamp;
    public readonly bool freezeTimeSpan;
    public readonly TimeSpan frozenSpan;
    public readonly AsyncKeshSession session;

    /// <param name="timestamp">Milliseconds since 1970 in UTC.</param>
    public TimestampData(long timestamp, bool freezeTimeSpan)
    {
        this.timestamp = new(timestamp);
        this.freezeTimeSpan = freezeTimeSpan;
        session = Finder.FindOrThrow<SessionProvider>().Session;
        if (freezeTimeSpan)
            frozenSpan = this.timestamp - session.ServerTimeNow();
    }

    public TimeSpan Timespan => freezeTimeSpan ? frozenSpan : timestamp - session.ServerTimeNow();
}
