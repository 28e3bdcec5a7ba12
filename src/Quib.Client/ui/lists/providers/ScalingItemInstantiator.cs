namespace fhw.core.layout.itemlist;

/// <summary>Provides a fresh copy of a template for data that are <see cref="ScalingItem"/>s, each of which knows its own size.</summary>
public class ScalingItemInstantiator : Behaviour, IItemProvider
{
    [Authored]
    public MonoBounds Template = null!;

    public Bounds PrecalculateItemSize(object? datum, bool selected, int index) => ((ScalingItem)datum!).Bounds;

    public IListItem RequestRenderer(object? datum, bool selected, int index, LocalTransform startingPosition)
    {
        var renderer = Template.Instantiate(Transform).GetComponentInterfaceOrThrow<IListItem>();
        startingPosition.ApplyToTransform(renderer.Transform);
        (renderer.Data, renderer.Index) = (datum, index);
        return renderer;
    }

    public void ReleaseRenderer(IListItem renderer) => renderer.SceneObject.Destroy();
}
