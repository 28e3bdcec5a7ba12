namespace fhw.core.ui.canvas;

/// <summary>Scrolls the view above until the item that holds this element is in sight, when the element is selected.</summary>
public sealed class AutoScrollOnSelect : CanvasBehaviour, ISelectTarget
{
    /// <summary>Empty for every style of input.</summary>
    [Authored]
    public string limitToInputModuleType = InputModuleExtensions.GamepadType;

    [Authored]
    public float scrollDurationSecs = 0.2f;

    private Routine? scrollingRoutine;

    public void OnSelect(EventRecord record)
    {
        if (
            this.GetComponentOnAncestor<ScrollView>() is not { } scrollRect
            || (limitToInputModuleType != "" && limitToInputModuleType != record.System.GetCurrentModuleType())
        )
            return;

        var content = scrollRect.Content;
        var item = Transform;
        while (item.Parent != content)
            item = item.Parent ?? throw new InvalidOperationException($"{Name} is not inside the content of its scroll view.");

        var start = content.AnchoredPosition;
        scrollRect.Reveal((RectTransform)item);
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

    protected override void OnStart()
    {
        if (this.GetComponentOnAncestor<ScrollView>() is null)
            Destroy();
    }
}
