namespace jux.sharedComponents.layout;

/// <summary>
/// Keeps a renderer for each item in the window of the <see cref="Carousel"/> on its object, and glides them to their slots. Under the
/// clip of <see cref="Slots"/>, one that arrives at an end glides in from out of sight, and one that leaves glides out of sight before
/// it is given back.
/// </summary>
public class CarouselItemAnimator : Behaviour
{
    // The clip reaches this many item heights, centred on the slots.
    private const float ClipHeightInItems = 3f;

    // And this many gaps beyond the items at the ends: up to the near edge of a hidden slot, where the arrows of the kit's carousel begin.
    private const float GlowGaps = 1f;

    /// <summary>In units a second.</summary>
    [Authored]
    public float ItemSpeed = 20f;

    /// <summary>How much more than one gap a renderer may fall behind.</summary>
    [Authored]
    public float MaxItemDistance = 0.1f;

    [Authored]
    public Vector3 FrontItemPosition;

    /// <summary>
    /// Holds the renderers and clips them to the window, with one hidden slot beyond each end. Without it nothing is clipped.
    /// </summary>
    [Authored(Optional = true)]
    public RenderGroup? Slots;

    protected readonly Dictionary<object, IListItem> renderers = [];
    private readonly List<object> obsoleteRenderers = [];
    protected Carousel carousel = null!;
    protected IItemProvider itemProvider = null!;
    private Vector3 itemSize;

    public bool IsFrontCarouselItem(Vector3 position) => position == FrontItemPosition;

    protected sealed override void OnCreate()
    {
        carousel = this.GetComponentOrThrow<Carousel>();
        itemProvider = this.GetComponentInterfaceOrThrow<IItemProvider>();
        itemSize = itemProvider.PrecalculateItemSize(null, false, 0).Size;
        awake();
    }

    protected override void OnFrame()
    {
        carousel.UpdateCarousel();
        clipToWindow();
        // From the middle outwards, so that a new renderer can start in step with its neighbour nearer the middle.
        for (var distance = 0; distance < carousel.NumberOfItems; distance++)
        {
            ensureSlot(carousel.ItemsOnLeft - distance);
            if (distance > 0)
                ensureSlot(carousel.ItemsOnLeft + distance);
        }

        foreach (var (item, renderer) in renderers)
        {
            var index = indexInWindow(item);
            renderer.Selected = carousel.SelectedItems.Contains(item);
            if (index >= 0)
            {
                carousel.Glide(renderer.Transform, index, ItemSpeed, MaxItemDistance);
                continue;
            }

            // One whose item is gone goes at once; one that has left the window goes once it is out of sight.
            var left = carousel.Data.IndexOf(item);
            if (left >= 0 && !carousel.GlideOut(renderer.Transform, left, ItemSpeed, MaxItemDistance))
                continue;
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
            requestRenderer(item, dataIndex);
    }

    /// <summary>
    /// Asks the provider for a renderer of an item in the window, starting where <see cref="startOf"/> says, under the clip.
    /// </summary>
    protected IListItem requestRenderer(object item, int dataIndex)
    {
        var renderer = itemProvider.RequestRenderer(item, false, dataIndex, startOf(dataIndex));
        if (Slots.Exists())
        {
            renderer.Transform.SetParent(Slots!.Transform, keepWorldPose: false);
            // In the order of the data, as the provider keeps them.
            var next = renderers.Values.Where(other => other.Index > dataIndex).MinBy(other => other.Index);
            renderer.Transform.SiblingIndex = next?.Transform.SiblingIndex ?? Slots.Transform.ChildCount;
        }
        return renderers[item] = renderer;
    }

    /// <summary>
    /// Where a new renderer starts: in step with the renderer of its neighbour nearer the middle, so that one arriving at an end glides
    /// in from the hidden slot beyond it; in its own slot when that neighbour has none, as when the carousel fills.
    /// </summary>
    private LocalTransform startOf(int dataIndex)
    {
        var place = carousel.PlaceOf(dataIndex);
        var inwards = dataIndex + Math.Sign(carousel.ShownLeftMostIndex + carousel.ItemsOnLeft - dataIndex);
        if (
            inwards == dataIndex
            || inwards < 0
            || inwards >= carousel.Data.Count
            || carousel.Data[inwards] is not { } neighbour
            || !renderers.TryGetValue(neighbour, out var beside)
        )
            return place;
        return place with { Position = place.Position + beside.Transform.LocalPosition - carousel.PlaceOf(inwards).Position };
    }

    private void ensureSlot(int slot)
    {
        if (slot >= 0 && slot < carousel.NumberOfItems)
            ensureRendererExists(carousel.ShownLeftMostIndex + slot);
    }

    /// <summary>
    /// The window's slots and a gap beside them, so that the glow around an end item is hardly cut while one in a hidden slot does not
    /// show; high enough that a raised or swollen item is not cut either.
    /// </summary>
    private void clipToWindow()
    {
        if (!Slots.Exists() || carousel.NumberOfItems == 0)
            return;
        var (first, last) = (carousel.Layout.PositionOf(0).X, carousel.Layout.PositionOf(carousel.NumberOfItems - 1).X);
        var beside = itemSize.X / 2f + GlowGaps * MathF.Max(0f, carousel.Layout.Gap.Value - itemSize.X);
        var height = ClipHeightInItems * itemSize.Y;
        var window = new Rect(first - beside, -height / 2f, last - first + 2f * beside, height);
        if (Slots!.ClipRect != window)
            Slots.ClipRect = window;
    }

    private int indexInWindow(object item)
    {
        for (var index = Math.Max(0, carousel.ShownLeftMostIndex); carousel.Shows(index); index++)
            if (item.Equals(carousel.Data[index]))
                return index;
        return -1;
    }
}
