/*
 * Instantiates the template for each request, switches the copy on, places it and only then gives
 * it its datum; release destroys the object, so no state carries over between requests. The size
 * comes from the template alone, whatever the datum.
 */
namespace fhw.core.layout.itemlist;

/// <summary>Provides a fresh copy of a template for each request, and destroys it on release.</summary>
public class SimpleItemInstantiator : Behaviour, IItemProvider
{
    [Authored]
    public SceneObject Template = null!;

    [Authored]
    public bool ZeroOutRenderer = true;

    public virtual Bounds PrecalculateItemSize(object? datum, bool selected, int index) => Template.GetComponent<MonoBounds>();

    public virtual IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        var copy = InstantiateUtil.Instantiate(Template, Transform, ZeroOutRenderer);
        // Shows the copy even if the template is kept inactive.
        copy.SetActive(true);
        var renderer = copy.GetComponentInterfaceOrThrow<IListItem>();
        startingPosition.ApplyToTransform(renderer.Transform);
        (renderer.Data, renderer.Index) = (datum, index);
        return renderer;
    }

    public virtual void ReleaseRenderer(IListItem renderer) => renderer.SceneObject.Destroy();
}
