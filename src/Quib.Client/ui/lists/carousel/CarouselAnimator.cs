namespace jux.sharedComponents.layout;

/// <summary>
/// Glides the renderers of a <see cref="CarouselConfig"/> to their slots. One that leaves the window goes when it reaches the end slot.
/// </summary>
public class CarouselAnimator : ConfiguredListAnimator
{
    /// <summary>In units a second.</summary>
    [Authored]
    public float ItemSpeed = 20f;

    /// <summary>How much more than one gap a renderer may fall behind.</summary>
    [Authored]
    public float MaxItemDistance = 0.1f;

    private readonly Dictionary<object, IListItem> renderers = [];
    private readonly List<object> obsoleteRenderers = [];

    protected override void updateAnimation()
    {
        var window = (CarouselConfig)configuration;
        for (var index = Math.Max(0, window.ShownLeftMostIndex); window.Shows(index); index++)
            if (list.Data[index] is { } item && !renderers.ContainsKey(item))
                renderers[item] = provider.RequestRenderer(item, list.Selection.IsSelected(item), index, window.PlaceOf(index));

        foreach (var (item, renderer) in renderers)
        {
            var index = list.Data.IndexOf(item);
            renderer.Selected = list.Selection.IsSelected(item);
            if (!window.Glide(renderer.Transform, index, ItemSpeed, MaxItemDistance) && !window.Shows(index))
                obsoleteRenderers.Add(item);
        }

        foreach (var item in obsoleteRenderers)
            if (renderers.Remove(item, out var renderer))
                provider.ReleaseRenderer(renderer);
        obsoleteRenderers.Clear();
    }
}
