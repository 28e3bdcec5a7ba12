namespace fhw.core.ui.canvas;

/// <summary>Scrolls the view above until the item that holds this element is in sight, when the element is selected.</summary>
public sealed class AutoScrollOnSelect : CanvasBehaviour, ISelectTarget
{
    /// <summary>Empty for every style of input.</summary>
    [Authored]
    public string limitToInputModuleType = InputModuleExtensions.GamepadType;

    [Authored]
    public float scrollDurationSecs = 0.2f;

    private ScrollView? scrollRect;
    private RectTransform? scrollRectTransform;
    private RectTransform? contentRectTransform;
    private RectTransform? itemRectTransform;
    private readonly Vector3[] cornersScratch = new Vector3[4];
    private readonly Vector2[] convertedCornersScratch = new Vector2[4];
    private Routine? scrollingRoutine;
    private bool initialized;

    public void OnSelect(EventRecord record)
    {
        if (
            !initialize()
            || (limitToInputModuleType != "" && limitToInputModuleType != record.System.GetCurrentModuleType())
            || (scrollRect, scrollRectTransform, contentRectTransform, itemRectTransform)
                is not
                ({ } view, { } viewport, { } content, { } item)
        )
            return;

        var start = content.AnchoredPosition;
        var target = start + revealingShift(view, viewport, item);
        StopRoutine(scrollingRoutine);
        scrollingRoutine = StartRoutine(
            new InverseLerpOverTime(
                scrollDurationSecs,
                Timespace.Unscaled,
                t => content.AnchoredPosition = scrollDurationSecs > 0f ? Vector2.Lerp(start, target, t) : target
            )
        );
    }

    protected override void OnStart() => initialize();

    /// <summary>
    /// How far the content must move, on each axis the view scrolls along, to bring the item's nearer edge to the viewport's.
    /// </summary>
    private Vector2 revealingShift(ScrollView view, RectTransform viewport, RectTransform item)
    {
        // Corners are measured from the viewport's lower left: the first is the item's lower left, the third its upper right.
        var room = viewport.Rect;
        item.GetWorldCorners(cornersScratch);
        for (var i = 0; i < 4; i++)
            convertedCornersScratch[i] = (Vector2)viewport.InverseTransformPoint(cornersScratch[i]) - room.Min;

        var (low, high) = (convertedCornersScratch[0], convertedCornersScratch[2]);
        float along(bool scrolls, float from, float to, float size) =>
            !scrolls ? 0f
            : from < 0f ? -from
            : to > size ? size - to
            : 0f;
        return new(along(view.Horizontal, low.X, high.X, room.Width), along(view.Vertical, low.Y, high.Y, room.Height));
    }

    /// <summary>Finds the view, its viewport, its content and the content's child that holds this element; false without a view.</summary>
    private bool initialize()
    {
        if (initialized)
            return true;

        scrollRect = this.GetComponentOnAncestor<ScrollView>();
        (scrollRectTransform, contentRectTransform) = (scrollRect?.View, scrollRect?.Content);
        if (scrollRect is null || scrollRectTransform is null || contentRectTransform is null)
        {
            Destroy();
            return false;
        }

        var item = Transform;
        while (item.Parent != contentRectTransform)
            item = item.Parent ?? throw new InvalidOperationException($"{Name} is not inside the content of its scroll view.");
        itemRectTransform = (RectTransform)item;
        return initialized = true;
    }
}
