/*
 * Requests borrow a view from the pool the subclass picks and record the loan, so a release needs
 * only the view to find that pool.
 */
namespace jux.ui;

/// <summary>Lends out pooled views that suit the data they are to show.</summary>
public abstract class PooledTemplateProvider : Behaviour
{
    private readonly Dictionary<SubscriptionProvider, TemplatePool<SubscriptionProvider>> instanceToPoolMap = [];

    public SubscriptionProvider? GetTemplateInstanceForData(DataComposition data, Transform? parent)
    {
        if (getTemplatePoolForData(data) is not { } pool)
        {
            Log.Error($"There is no template for {data}.", this);
            return null;
        }

        var instance = pool.Request(parent);
        instanceToPoolMap[instance] = pool;
        return instance;
    }

    public void ReleaseTemplateInstance(SubscriptionProvider instance)
    {
        // Lookup and removal are one step, so releasing a view twice in a row logs the error
        // instead of reaching the pool again.
        if (instanceToPoolMap.Remove(instance, out var pool))
            pool.Release(instance);
        else
            Log.Error($"{instance.Name} did not come from this provider.", this);
    }

    /// <summary>
    /// Null makes the request log an error and lend nothing.
    /// </summary>
    protected abstract TemplatePool<SubscriptionProvider>? getTemplatePoolForData(DataComposition data);
}
