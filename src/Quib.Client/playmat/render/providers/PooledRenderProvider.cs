/*
 * Keeps one renderer for each shown card, in step with the map passed to ApplyDataToRenderers.
 * Each call first releases the renderers whose card is gone, hidden or due another template, then
 * updates those that stay and creates the missing ones through getRenderInfoForData. Releasing
 * first lets a pip freed in a call serve a new card in that same call.
 */
using static jux.playmat.RenderModeConfig;

namespace jux.playmat;

/// <summary>A renderer of the pooled provider: the mode under which it goes back to a pool, its template and the live copy.</summary>
public readonly record struct PooledRendererInfo(RenderModes Mode, SubscriptionProvider Template, SubscriptionProvider Instance);

/// <summary>A render provider that keeps released pips for the next ones instead of destroying them.</summary>
public abstract class PooledRenderProvider : Behaviour, IRenderProvider
{
    /// <summary>Pooled renderers wait far above the board.</summary>
    public static readonly Vector3 ParkedPosition = new(0f, 1000f, 0f);

    /// <summary>
    /// The keys decide what is pooled: a renderer whose mode has no queue here is destroyed on
    /// release.
    /// </summary>
    protected readonly Dictionary<RenderModes, Queue<SubscriptionProvider>> pooledItems = new()
    {
        [RenderModes.EnergyPip] = [],
        [RenderModes.ToolPip] = [],
    };
    protected readonly Dictionary<DataComposition, PooledRendererInfo> renderers = [];
    private readonly List<(DataComposition Data, PooledRendererInfo Info)> removals = [];

    /// <summary>
    /// Measured on the template, so a card has bounds before it has a renderer.
    /// </summary>
    public virtual Bounds GetBoundsForData(DataComposition data, VisibilityConfiguration config) =>
        getTemplateForData(data, config).GetComponent<MonoBounds>();

    public SubscriptionProvider GetTemplateForData(DataComposition data, VisibilityConfiguration config) =>
        getTemplateForData(data, config);

    public virtual void ApplyDataToRenderers(Dictionary<DataComposition, VisibilityConfiguration> map)
    {
        foreach (var (data, info) in renderers)
        {
            // The template is compared too, so a card that has just been introduced loses its old
            // renderer here and gets a new one in the last loop.
            if (!(map.TryGetValue(data, out var config) && config.Show && getTemplateForData(data, config) == info.Template))
                removals.Add((data, info));
        }

        // Runs after the walk above, so that renderers is not changed while it is enumerated.
        foreach (var (data, info) in removals)
        {
            renderers.Remove(data);
            // A destroyed copy loses its entry but must not enter a pool, where a later card would
            // be given it.
            if (!info.Instance.Exists)
                continue;
            if (pooledItems.TryGetValue(info.Mode, out var pool))
            {
                info.Instance.Transform.Position = ParkedPosition;
                pool.Enqueue(info.Instance);
            }
            else
                info.Instance.SceneObject.Destroy();
        }
        removals.Clear();

        foreach (var (data, config) in map)
        {
            if (!config.Show)
                continue;

            if (renderers.TryGetValue(data, out var info) && info.Instance.Exists)
            {
                // A renderer that stays gets only its pose and settings again; its data was set
                // when it was created.
                positionRenderer(config, info.Instance);
                continue;
            }
            if (renderers.ContainsKey(data))
                Log.Warning($"The renderer of {data} was destroyed behind the provider's back and is made again.", this);
            createRenderer(data, config);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var info in renderers.Values)
            info.Instance.OrNull()?.SceneObject.Destroy();
        renderers.Clear();
    }

    protected abstract void configureRenderer(VisibilityConfiguration config, SubscriptionProvider instance);

    protected abstract PooledRendererInfo getRenderInfoForData(DataComposition data, VisibilityConfiguration config);

    protected abstract SubscriptionProvider getTemplateForData(DataComposition data, VisibilityConfiguration config);

    protected void createRenderer(DataComposition data, VisibilityConfiguration config)
    {
        // The indexer replaces the entry that a card still has when its copy was destroyed; Add
        // would throw on it.
        var info = renderers[data] = getRenderInfoForData(data, config);
        info.Instance.SetData(data);
        positionRenderer(config, info.Instance);
    }

    // Unlike the plain provider, the pose comes first and the settings after it.
    protected void positionRenderer(VisibilityConfiguration config, SubscriptionProvider instance)
    {
        // MatchRenderers.Configure keeps the world pose when it changes the parent, so a pose
        // applied first survives the move.
        config.Transform.ApplyToTransform(instance.Transform);
        configureRenderer(config, instance);
    }
}
