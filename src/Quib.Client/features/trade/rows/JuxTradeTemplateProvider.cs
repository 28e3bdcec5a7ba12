namespace jux.trade;

/// <summary>
/// Lends out the rows of the trade list: the player's own lots, the lots of others and the ended trades each have a template and a
/// pool of idle copies of their own, under this object.
/// </summary>
public sealed class JuxTradeTemplateProvider : PooledTemplateProvider
{
    /// <summary>The most idle rows of each kind that are kept.</summary>
    [Authored]
    public int maxPooledPerType = 16;

    [Authored]
    public SubscriptionProvider ownedTemplate = null!;

    [Authored]
    public SubscriptionProvider unownedTemplate = null!;

    [Authored]
    public SubscriptionProvider historyTemplate = null!;

    public TemplatePool<SubscriptionProvider> ownedPool { get; private set; } = null!;

    public TemplatePool<SubscriptionProvider> unownedPool { get; private set; } = null!;

    public TemplatePool<SubscriptionProvider> historyPool { get; private set; } = null!;

    protected override void OnCreate()
    {
        ownedPool = new(ownedTemplate, Transform, maxPooledPerType);
        unownedPool = new(unownedTemplate, Transform, maxPooledPerType);
        historyPool = new(historyTemplate, Transform, maxPooledPerType);
    }

    /// <summary>An ended trade takes a history row; a lot takes an owned row when it is the player's own, else an unowned one.</summary>
    protected override TemplatePool<SubscriptionProvider>? getTemplatePoolForData(DataComposition data) =>
        data.TryGetOne<TradeLotData>() switch
        {
            null => null,
            { HistoricTrade: true } => historyPool,
            { isOwn: true } => ownedPool,
            _ => unownedPool,
        };
}
