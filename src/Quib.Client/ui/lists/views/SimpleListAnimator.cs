namespace fhw.core.layout.itemlist;

/// <summary>Keeps a renderer at the place of each visible datum. Renderers belong to indexes, not to data.</summary>
public class SimpleListAnimator : ConfiguredListAnimator
{
    private readonly Dictionary<int, IListItem> rendererMap = [];
    private readonly List<int> visibleIndexes = [];

    protected override void awake() => this.PartnerOrDeactivate<LayoutBounds>();

    protected override void updateAnimation()
    {
        var places = configuration.Layout.Transforms;
        calculateVisibleItems(places);
        // Released first, so that a pool can hand the same renderers out again.
        releaseRenderers();

        foreach (var index in visibleIndexes)
        {
            var (datum, place) = (list.Data[index], places[configuration.GetLayoutIndex(index)]);
            var selected = list.Selection.IsSelected(datum);
            if (!rendererMap.TryGetValue(index, out var renderer))
                rendererMap[index] = renderer = provider.RequestRenderer(datum, selected, index, place);

            (renderer.Data, renderer.Selected, renderer.Index) = (datum, selected, index);
            if (!place.Equals(renderer.Transform))
                place.ApplyToTransform(renderer.Transform);
        }
    }

    /// <summary>Gives back the renderers of indexes that are no longer visible.</summary>
    private void releaseRenderers()
    {
        foreach (var (index, renderer) in rendererMap)
            if (visibleIndexes.BinarySearch(index) < 0 && rendererMap.Remove(index))
                provider.ReleaseRenderer(renderer);
    }

    private void calculateVisibleItems(IReadOnlyList<LocalTransform> places)
    {
        var (area, boxes, count) = (visibleArea?.Area, configuration.Layout.Items, list.Data.Count);
        visibleIndexes.Clear();
        for (var index = 0; index < count; index++)
        {
            var slot = configuration.GetLayoutIndex(index);
            var box = boxes[slot];
            box.Center += places[slot].Position;
            if (area?.Intersects(box) != false)
                visibleIndexes.Add(index);
        }
    }
}

/// <summary>The name under which the game's screens use the simple animator.</summary>
public class JuxSimpleListAnimator : SimpleListAnimator;
