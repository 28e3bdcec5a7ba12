using fhw.core.layout;
using fhw.core.layout.itemlist;

namespace fhw.core.platform;

/// <summary>Hands a list a fresh copy of this platform's renderer template for each request.</summary>
public sealed class PlatformDependentItemProvider : Behaviour, IItemProvider
{
    [Authored]
    public OnDemandPlatformTemplate PlatformTemplates;

    [Authored]
    public bool ZeroOutItem = true;

    private readonly HashSet<IListItem> renderers = [];

    /// <summary>The renderers handed out and not yet taken back.</summary>
    public IReadOnlyCollection<IListItem> Renderers => renderers;

    public Bounds PrecalculateItemSize(object? datum, bool selected, int index) =>
        PlatformTemplates.GetTemplate()?.GetComponent<MonoBounds>();

    public IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        var copy = InstantiateUtil.Instantiate(template(), Transform, ZeroOutItem);
        if (!copy.ActiveSelf)
            copy.SetActive(true);
        var renderer = copy.GetComponentInterfaceOrThrow<IListItem>();
        startingPosition.ApplyToTransform(renderer.Transform);
        (renderer.Data, renderer.Index) = (datum, index);
        renderers.Add(renderer);
        return renderer;
    }

    public void ReleaseRenderer(IListItem renderer)
    {
        renderers.Remove(renderer);
        renderer.SceneObject.Destroy();
    }

    // A list cannot go on without a renderer, so a platform with no template is a fault of the scene.
    private SceneObject template() =>
        PlatformTemplates.GetTemplate() ?? throw new InvalidOperationException($"{Name} has no renderer template for this platform");
}
