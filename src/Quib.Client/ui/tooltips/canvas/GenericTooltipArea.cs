/*
 * Keeps at most one tooltip object for a canvas region, driven by a TooltipActivator built at
 * start from the press processors on the same object. Each frame it compares the activator's
 * version with the one it last handled, and on a change reads the active source's data again and
 * shows, refills or hides the tooltip. Positioning follows in the same frame, so the tooltip must
 * be filled and laid out first. Subclasses supply the template, decide whether the data is worth
 * showing and write it into the instance.
 */
namespace fhw.core.ui.canvas.tooltips;

/// <summary>A region of a canvas that shows one tooltip at a time, for the processors on its object.</summary>
public abstract class GenericTooltipArea<T> : Behaviour
{
    [Authored]
    public float cursorDelay = 0.5f;

    [Authored]
    public float touchDelay = 0.5f;

    [Authored]
    public int padding = 10;

    [Authored]
    public TooltipPositioner.HorizontalBehaviour horizontal;

    [Authored]
    public TooltipPositioner.VerticalBehaviour vertical;

    [Authored]
    public bool zeroOutTooltip = true;

    /// <summary>The canvas holds nothing else, so it is switched off between tooltips.</summary>
    [Authored]
    public bool isUniqueCanvas = true;

    [Authored]
    public bool destroyTooltipAfterUse;

    protected T? data;
    protected SceneObject? tooltip;

    private Canvas parentCanvas = null!;
    private TooltipActivator activator = null!;
    private TooltipPositioner positioner = null!;
    private bool tooltipActive;
    private ulong cachedActivator;
    private ITooltipSource? previousSource;
    private Vector2? cachedTooltipSizeDelta;

    [Authored]
    public bool RepositionEveryFrame { get; set; }

    protected abstract SceneObject Template { get; }

    protected abstract bool isDataValid();

    protected abstract void setTooltipData();

    protected virtual void start() { }

    protected sealed override void OnStart()
    {
        parentCanvas = this.GetComponentOnAncestorOrThrow<Canvas>();
        // The activator copies both delays here, so later changes to cursorDelay or touchDelay do
        // not reach it.
        activator = new TooltipActivator(cursorDelay, touchDelay, [.. GetComponents<ITooltipPressProcessor>()]);
        positioner = new TooltipPositioner(this.GetComponentForced<RectTransformBounds>());
        start();
    }

    protected override void OnFrame()
    {
        if (activator.Version != cachedActivator)
            showActiveSource();
        if (tooltipActive)
            position((RectTransform)tooltip!.Transform);
        if (isUniqueCanvas)
            parentCanvas.Enabled = tooltipActive;
    }

    /// <summary>
    /// Forgetting the previous source and size makes position run again after each version change,
    /// even for the same source.
    /// </summary>
    private void showActiveSource()
    {
        (cachedActivator, tooltipActive, data, previousSource, cachedTooltipSizeDelta) = (activator.Version, false, default, null, null);
        // Data that is null or of another type counts as no tooltip.
        if (activator.ActiveTooltip?.Data is T given)
        {
            data = given;
            tooltipActive = isDataValid();
        }

        if (tooltipActive)
        {
            tooltip ??= zeroOutTooltip
                ? Template.InstantiateAndZero(Transform, autoMatchRectSizeDeltas: true)
                : Template.Instantiate(Transform);
            tooltip.SetLayerRecursively(SceneObject.Layer);
            tooltip.SetActive(true);
            setTooltipData();
            // Laid out at once, because position reads the size later in this frame.
            CanvasLayout.Rebuild((RectTransform)tooltip.Transform);
            return;
        }

        tooltip?.SetActive(false);
        if (destroyTooltipAfterUse)
        {
            tooltip?.Destroy();
            tooltip = null;
        }
    }

    private void position(RectTransform rect)
    {
        var source = activator.ActiveTooltip;
        // A size that changes while the tooltip shows also moves it again.
        if (!RepositionEveryFrame && source == previousSource && rect.SizeDelta == cachedTooltipSizeDelta)
            return;
        (previousSource, cachedTooltipSizeDelta) = (source, rect.SizeDelta);
        (positioner.Padding, positioner.Horizontal, positioner.Vertical) = (padding, horizontal, vertical);
        positioner.Position(source, rect);
    }
}
