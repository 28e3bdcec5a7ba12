/*
 * Serves a list's requests for renderers from a stack of released copies, and instantiates the
 * template only when that stack is empty. RequestRenderer and ReleaseRenderer move a renderer
 * between the active list and the pool. A released renderer stays a child of this object and keeps
 * its datum until it is handed out again.
 */
namespace fhw.core.layout.itemlist;

/// <summary>Provides copies of a template and reuses them, so that a scrolling list creates nothing.</summary>
public class PooledItemInstantiator : Behaviour, IItemProvider
{
    [Authored]
    public MonoBounds Template = null!;

    private readonly List<IListItem> activeRenderers = [];
    private readonly Stack<IListItem> rendererPool = [];

    /// <summary>The renderers handed out and not yet given back.</summary>
    public IReadOnlyList<IListItem> ActiveRenderers => activeRenderers;

    public virtual Bounds PrecalculateItemSize(object? datum, bool selected, int index) => Template.Bounds;

    public virtual IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        var renderer = getRenderer();
        renderer.Transform.SetParent(Transform);
        // Set after the parent, because the index counts among that parent's children.
        renderer.Transform.SiblingIndex = index;
        startingPosition.ApplyToTransform(renderer.Transform);
        (renderer.Data, renderer.Index) = (datum, index);
        activeRenderers.Add(renderer);
        return renderer;
    }

    /// <summary>
    /// Call it once per request: a second call would push the renderer twice, and two later
    /// requests would then share one object.
    /// </summary>
    public virtual void ReleaseRenderer(IListItem renderer)
    {
        activeRenderers.Remove(renderer);
        renderer.SceneObject.SetActive(false);
        rendererPool.Push(renderer);
    }

    private IListItem getRenderer()
    {
        if (!rendererPool.TryPop(out var renderer))
            return Template.Instantiate(Transform).GetComponentInterfaceOrThrow<IListItem>();

        renderer.SceneObject.SetActive(true);
        return renderer;
    }
}
