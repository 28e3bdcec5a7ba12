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
    private Routine? scrollingRoutine;
    private bool initialized;

    public void OnSelect(EventRecord record)
    {
        if (
            !initialize()
            || (limitToInputModuleType != "" && limitToInputModuleType != record.System.GetCurrentModuleType())
            || (scrollRect, contentRectTransform, itemRectTransform) is not ({ } view, { } content, { } item)
        )
            return;

        var start = content.AnchoredPosition;
        view.Reveal(item);
        var target = content.AnchoredPosition;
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
