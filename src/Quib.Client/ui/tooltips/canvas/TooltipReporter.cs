/*
 * Forwards pointer events on its object to the scene's EventSystemTooltipProcessor, along with the
 * source found on the same object. Pointers with negative ids report by entering and leaving, the
 * others by pressing and releasing, and a click by either hides the tooltip.
 */
namespace fhw.core.ui.canvas.tooltips;

/// <summary>Tells the scene's processor when the mouse is over its object's source, or a finger holds it.</summary>
public sealed class TooltipReporter
    : Behaviour,
        IPointerEnterTarget,
        IPointerExitTarget,
        IPointerDownTarget,
        IPointerUpTarget,
        IPointerClickTarget
{
    private EventSystemTooltipProcessor? processor;
    private ITooltipSource? tooltip;

    public void OnPointerEnter(PointerRecord pointer) => signal(pointer, byTouch: false, entered: true);

    public void OnPointerExit(PointerRecord pointer) => signal(pointer, byTouch: false, entered: false);

    public void OnPointerDown(PointerRecord pointer) => signal(pointer, byTouch: true, entered: true);

    public void OnPointerUp(PointerRecord pointer) => signal(pointer, byTouch: true, entered: false);

    public void OnPointerClick(PointerRecord pointer) => connect()?.HideTooltip();

    private void signal(PointerRecord pointer, bool byTouch, bool entered)
    {
        // Id -1 passes on enter (false against false), while id 0 is dropped there and passes on
        // press.
        if (byTouch != pointer.PointerId >= 0)
            return;
        // The arguments are read after connect returns, so tooltip is already filled in.
        if (entered)
            connect()?.SignalEnter(pointer.PointerId, tooltip);
        else
            connect()?.SignalExit(pointer.PointerId, tooltip!);
    }

    /// <summary>
    /// Looks for the processor again if the cached one is gone.
    /// </summary>
    private EventSystemTooltipProcessor? connect()
    {
        processor = processor.OrNull() ?? Finder.TryFind<EventSystemTooltipProcessor>();
        if (processor is null || (tooltip ??= GetComponent<ITooltipSource>()) is not null)
            return processor;
        Log.Error($"{Name} reports a tooltip but has no source.", this);
        Enabled = false;
        return null;
    }
}
