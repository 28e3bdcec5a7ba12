/*
 * Keeps a dictionary of live renderers in step with the map of requested configurations.
 * ApplyDataToRenderers first drops the entries that no longer fit, then creates what is absent,
 * and configures and places each shown one. Subclasses choose the template and configure the
 * instance; they can also replace how an instance is fetched and given up. Disabling the provider
 * destroys the instances, and the next call makes them anew.
 */
namespace jux.render.renderers;

/// <summary>Makes, places and destroys one renderer for each composition that is shown.</summary>
public abstract class RenderProvider : Behaviour, IRenderProvider
{
    protected readonly Dictionary<DataComposition, RendererInfo> renderers = [];
    private readonly List<DataComposition> removals = [];

    /// <summary>
    /// Reads the bounds from the template, so no renderer has to exist yet.
    /// </summary>
    public virtual Bounds GetBoundsForData(DataComposition data, VisibilityConfiguration config) =>
        getTemplateForData(data, config).GetComponent<MonoBounds>();

    public SubscriptionProvider GetTemplateForData(DataComposition data, VisibilityConfiguration config) =>
        getTemplateForData(data, config);

    public virtual void ApplyDataToRenderers(Dictionary<DataComposition, VisibilityConfiguration> map)
    {
        foreach (var (data, info) in renderers)
        {
            // A renderer is kept only while its composition is in the map, shown, and wants the
            // same template. If only the template differs, the old renderer goes here and the
            // second loop makes its successor in the same call.
            if (map.TryGetValue(data, out var config) && config.Show && getTemplateForData(data, config) == info.Template)
                continue;

            removals.Add(data);
            if (info.Instance.Exists)
                cleanupRenderer(info);
        }

        foreach (var data in removals)
            renderers.Remove(data);
        removals.Clear();

        foreach (var (data, config) in map)
        {
            if (!config.Show)
                continue;

            // An instance may have been destroyed from elsewhere while its entry stayed;
            // createRenderer then overwrites that entry.
            if (!renderers.TryGetValue(data, out var info) || !info.Instance.Exists)
                info = createRenderer(data, config);
            positionRenderer(config, info.Instance);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var info in renderers.Values)
            info.Instance.OrNull()?.SceneObject.Destroy();
        renderers.Clear();
    }

    /// <summary>Must give the same object for as long as the same template is wanted.</summary>
    protected abstract SubscriptionProvider getTemplateForData(DataComposition data, VisibilityConfiguration config);

    protected abstract void configureRenderer(VisibilityConfiguration config, SubscriptionProvider instance);

    protected virtual RendererInfo fetchRenderer(DataComposition data, VisibilityConfiguration config)
    {
        var template = getTemplateForData(data, config);
        var instance = template.Instantiate(Transform);
        instance.SceneObject.SetActive(true);
        return new(template, instance);
    }

    protected virtual void cleanupRenderer(RendererInfo info) => info.Instance.SceneObject.Destroy();

    private RendererInfo createRenderer(DataComposition data, VisibilityConfiguration config)
    {
        var info = renderers[data] = fetchRenderer(data, config);
        info.Instance.SetData(data);
        return info;
    }

    private void positionRenderer(VisibilityConfiguration config, SubscriptionProvider instance)
    {
        configureRenderer(config, instance);
        config.Transform.ApplyToTransform(instance.Transform);
    }

    /// <summary>A live renderer and the template that it was made from.</summary>
    public readonly record struct RendererInfo(SubscriptionProvider Template, SubscriptionProvider Instance);
}
