namespace jux.sharedComponents.layout;

/// <summary>Keeps a renderer for each item in the window of the <see cref="Carousel"/> on its object, and glides them to their slots.</summary>
public class CarouselItemAnimator : Behaviour
{
    /// <summary>In units a second.</summary>
    [Authored]
    public float ItemSpeed = 20f;

    /// <summary>How much more than one gap a renderer may fall behind.</summary>
    [Authored]
    public float MaxItemDistance = 0.1f;

    [Authored]
    public Vector3 FrontItemPosition;

    protected readonly Dictionary<object, IListItem> renderers = [];
    private readonly List<object> obsoleteRenderers = [];
    protected Carousel carousel = null!;
    protected IItemProvider itemProvider = null!;

    public bool IsFrontCarouselItem(Vector3 position) => position == FrontItemPosition;

    protected sealed override void OnCreate()
    {
        carousel = this.GetComponentOrThrow<Carousel>();
        itemProvider = this.GetComponentInterfaceOrThrow<IItemProvider>();
        awake();
    }

    protected override void OnFrame()
    {
        carousel.UpdateCarousel();
        for (var slot = 0; slot < carousel.NumberOfItems; slot++)
            ensureRendererExists(carousel.LeftMostIndex + slot);

        foreach (var (item, renderer) in renderers)
        {
            var index = indexInWindow(item);
            renderer.Selected = carousel.SelectedItems.Contains(item);
            if (index >= 0)
            {
                carousel.Glide(renderer.Transform, index, ItemSpeed, MaxItemDistance);
                continue;
            }

            renderer.SceneObject.SetActive(false);
            obsoleteRenderers.Add(item);
        }

        foreach (var item in obsoleteRenderers)
            if (renderers.Remove(item, out var renderer))
                itemProvider.ReleaseRenderer(renderer);
        obsoleteRenderers.Clear();
    }

    protected virtual void awake() { }

    protected virtual void ensureRendererExists(int dataIndex)
    {
        if (carousel.Shows(dataIndex) && carousel.Data[dataIndex] is var item && !renderers.ContainsKey(item))
            renderers[item] = itemProvider.RequestRenderer(item, false, dataIndex, carousel.PlaceOf(dataIndex));
    }

    private int indexInWindow(object item)
    {
        for (var index = Math.Max(0, carousel.LeftMostIndex); carousel.Shows(index); index++)
            if (item.Equals(carousel.Data[index]))
                return index;
        return -1;
    }
}
