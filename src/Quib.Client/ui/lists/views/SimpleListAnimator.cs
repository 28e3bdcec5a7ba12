namespace fhw.core.layout.itemlist;

/// <summary>Keeps a renderer at the place of each visible datum. Renderers belong to indexes, not to data.</summary>
public class SimpleListAnimator : ConfiguredListAnimator
{
    private readonly Dictionary<int, IListItem> rendererMap = [];
    private readonly HashSet<int> lastVisibleIndecies = [];
    private readonly HashSet<int> newIndecies = [];
    private readonly List<int> obsoleteList = [];
    private readonly List<int> indeciesToCreateList = [];

    protected override void awake() => this.PartnerOrDeactivate<LayoutBounds>();

    protected override void updateAnimation()
    {
        var places = configuration.Layout.Transforms;
        calculateVisibleItems(places);
        // Released first, so that a pool can hand the same renderers out again.
        releaseRenderers(obsoleteList);
        aquireRenderers(indeciesToCreateList, places);
        updateRenderers(places);
    }

    private void calculateVisibleItems(IReadOnlyList<LocalTransform> places)
    {
        // Read once, before the loop: reading can move the area, and every item must be tested against the same one.
        var (area, boxes, count) = (readVisibleArea(), configuration.Layout.Items, list.Data.Count);
        indeciesToCreateList.Clear();
        newIndecies.Clear();
        obsoleteList.Clear();
        for (var index = 0; index < count; index++)
        {
            var slot = configuration.GetLayoutIndex(index);
            var box = boxes[slot];
            box.Center += places[slot].Position;
            if (area?.Intersects(box) != false)
                newIndecies.Add(index);
        }

        foreach (var index in lastVisibleIndecies)
            if (!newIndecies.Contains(index))
                obsoleteList.Add(index);
        foreach (var index in newIndecies)
            if (!lastVisibleIndecies.Contains(index))
                indeciesToCreateList.Add(index);
        indeciesToCreateList.Sort();
        // A copy, not the same set: the next pass fills that one again.
        lastVisibleIndecies.Clear();
        lastVisibleIndecies.UnionWith(newIndecies);
    }

    private void releaseRenderers(List<int> indexes)
    {
        foreach (var index in indexes)
            if (rendererMap.Remove(index, out var renderer))
                provider.ReleaseRenderer(renderer);
    }

    private void aquireRenderers(List<int> indexes, IReadOnlyList<LocalTransform> places)
    {
        foreach (var index in indexes)
        {
            if (rendererMap.ContainsKey(index))
                continue;

            var datum = list.Data[index];
            rendererMap[index] = provider.RequestRenderer(
                datum,
                list.Selection.IsSelected(datum),
                index,
                places[configuration.GetLayoutIndex(index)]
            );
        }
    }

    private void updateRenderers(IReadOnlyList<LocalTransform> places)
    {
        foreach (var (index, renderer) in rendererMap)
        {
            var (datum, place) = (list.Data[index], places[configuration.GetLayoutIndex(index)]);
            (renderer.Data, renderer.Selected, renderer.Index) = (datum, list.Selection.IsSelected(datum), index);
            if (!place.Equals(renderer.Transform))
                place.ApplyToTransform(renderer.Transform);
        }
    }
}

/// <summary>The name under which the game's screens use the simple animator.</summary>
public class JuxSimpleListAnimator : SimpleListAnimator;
