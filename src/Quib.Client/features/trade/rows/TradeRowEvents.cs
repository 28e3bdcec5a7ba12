namespace jux.trade;

/// <summary>Raises one of two events, wired in the row template, by whether the row's trade was carried out or called off.</summary>
public sealed class EventsForTradeItemAccepted : Subscriber<TradeLotData>
{
    [Authored]
    public WiredEvent accepted = new();

    [Authored]
    public WiredEvent declined = new();

    protected override void modelChanged()
    {
        if (Model.WasCancelled)
            declined.Invoke();
        else
            accepted.Invoke();
    }
}

/// <summary>
/// Raises one of two events, wired in the row template, by whether the player could take the row's trade: their own lots always
/// count as valid, other lots only while the player holds free every copy they ask for.
/// </summary>
public sealed class EventsForTradeValid : Subscriber<TradeLotData>
{
    [Authored]
    public WiredEvent onTradeValid = new();

    [Authored]
    public WiredEvent onTradeNotValid = new();

    /// <summary>
    /// Tells again for the same lot: the copies that the player holds free change while a row keeps its lot, so the row asks on
    /// every showing.
    /// </summary>
    public void Recheck()
    {
        if (Model is not null)
            modelChanged();
    }

    // The collection's version when the row last told whether the player could take its lot.
    private ulong toldAt;

    /// <summary>
    /// A trade or an opened pack can give the player the copies that a listed lot asks for, or take them, while its row stands: the
    /// row tells again as soon as the collection changes, rather than once the list is asked for again.
    /// </summary>
    protected override void update()
    {
        if (Model is not null && CollectionModel.Instance.Version != toldAt)
            modelChanged();
    }

    protected override void modelChanged()
    {
        toldAt = CollectionModel.Instance.Version;
        if (Model.isOwn || Model.IsTradeValid)
            onTradeValid.Invoke();
        else
            onTradeNotValid.Invoke();
    }
}

/// <summary>Raises one of two events, wired in the row template, by whether the row's trade is the player's own.</summary>
public sealed class EventsForIsOwnTrade : Subscriber<TradeLotData>
{
    [Authored]
    public WiredEvent onIsOwnTrade = new();

    [Authored]
    public WiredEvent onIsNotOwnTrade = new();

    protected override void modelChanged()
    {
        if (Model.isOwn)
            onIsOwnTrade.Invoke();
        else
            onIsNotOwnTrade.Invoke();
    }
}
