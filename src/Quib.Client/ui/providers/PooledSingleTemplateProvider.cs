namespace fhw.core.ui;

/// <summary>Lends out copies of one view for all data.</summary>
public sealed class PooledSingleTemplateProvider : PooledTemplateProvider
{
    [Authored]
    public SubscriptionProvider Template = null!;

    /// <summary>The most idle views that are kept; negative is no limit.</summary>
    [Authored]
    public int MaxPoolSize = -1;

    [Authored]
    public int InitialPoolSize;

    [Authored(Optional = true)]
    public Transform? DefaultInstanceParent;

    private TemplatePool<SubscriptionProvider>? templatePool;

    protected override void OnCreate() => templatePool = new(Template, DefaultInstanceParent ?? Transform, MaxPoolSize, InitialPoolSize);

    protected override TemplatePool<SubscriptionProvider>? getTemplatePoolForData(DataComposition data) => templatePool;
}
