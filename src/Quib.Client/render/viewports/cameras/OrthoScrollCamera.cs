namespace jux.render.viewports;

/// <summary>
/// Holds an element in front of itself where the viewport's scroll says, and tells the element which part of it is in view.
/// </summary>
public class OrthoScrollCamera : OrthoViewportCamera
{
    public const string ContentPath = "Content";

    /// <summary>When set, it is measured and moved instead of the element.</summary>
    [Authored(Optional = true)]
    public MonoBounds? ScrollableBounds;

    private IFHWElement? _scrollableArea;
    private Bounds cachedBounds;

    public IFHWElement? ScrollableArea
    {
        get
        {
            if (_scrollableArea is { } held && held.OrNull() is null)
            {
                stopListening(held);
                _scrollableArea = null;
            }
            return _scrollableArea ??= Transform.GetComponentInterfaceByPathOrSilence<IFHWElement>(ContentPath);
        }
    }

    public Bounds ScrollableSize => ScrollableBounds.OrNull()?.Bounds ?? new(Vector3.Zero, ScrollableArea?.Size ?? Vector3.Zero);

    public Transform? ScrollableTransform => ScrollableBounds.OrNull()?.Transform ?? ScrollableArea?.Transform;

    /// <summary>Destroys the element held so far. The camera in turn goes when its element is destroyed.</summary>
    public void SetScrollableArea(IFHWElement? element)
    {
        element = element is Behaviour ? element : null;
        if (element == _scrollableArea)
            return;

        stopListening(_scrollableArea);
        _scrollableArea?.SceneObject.Destroy();
        // Out of the way, or it would be found again by its name for the rest of the frame.
        _scrollableArea.OrNull()?.SceneObject.Name = "Replaced";

        _scrollableArea = element;
        element.AddListener<FHWElementDestroyed>(handleElementDestroyed);
        element?.Transform.SetParent(Transform);
        element?.Transform.AddListener<FHWElementChanged>(updateScroll);
        updateViewport();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ScrollableArea?.Transform.AddListener<FHWElementChanged>(updateScroll);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        stopListening(_scrollableArea);
    }

    protected override void OnFrame()
    {
        if (ScrollableSize == cachedBounds)
            return;

        cachedBounds = ScrollableSize;
        updateScroll();
    }

    protected override void updateViewport()
    {
        base.updateViewport();
        updateScroll();
    }

    private void updateScroll()
    {
        if (ScrollableTransform is not { } content)
            return;

        if (content.Parent != Transform)
            content.SetParent(Transform);
        var position = Viewport is null ? Vector3.Zero : getScrollableAreaPosition(Viewport);
        new LocalTransform(position, Vector3.One, Quaternion.Identity).ApplyToTransform(content);
        if (Viewport is null)
            return;

        var inView = new Bounds(new Vector3(0f, 0f, viewDepth / 2f) - position, Viewport.Size.WithZ(viewDepth));
        content.DispatchEvent(new ViewableAreaChange(inView.Center, inView.Size));
        content.GetComponent<fhw.core.layout.itemlist.VisibleArea>()?.Area = inView;
    }

    private Vector3 getScrollableAreaPosition(IViewport viewport) =>
        ((Vector3)viewport.ScrollAreaAnchor.PlaceContent(ScrollableSize, viewport.Size, viewport.Scroll)).WithZ(LocalMidpointZ);

    private void handleElementDestroyed() => SceneObject.Destroy();

    private void stopListening(IFHWElement? element)
    {
        element?.RemoveListener<FHWElementDestroyed>(handleElementDestroyed);
        element?.Transform.RemoveListener<FHWElementChanged>(updateScroll);
    }
}
