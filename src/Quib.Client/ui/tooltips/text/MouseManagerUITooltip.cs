/*
 * Compares each frame whether the mouse is over Background with the last state told to the
 * receiver, and passes on only changes; Show and Hide set that same state directly.
 */
namespace jux.ui;

/// <summary>Drives a tooltip receiver from the game's own mouse tracking.</summary>
public sealed class MouseManagerUITooltip : Behaviour
{
    [Authored]
    public BasicStringUITooltipReceiver Tooltip = null!;

    [Authored]
    public Transform Background = null!;

    private bool wasOver;

    public void SetToolTip(string? text) => Tooltip.TooltipText = text;

    /// <summary>
    /// The next frame hides it again if the mouse is not over Background.
    /// </summary>
    public void Show() => Tooltip.OnTooltip(wasOver = true);

    public void Hide() => Tooltip.OnTooltip(wasOver = false);

    protected override void OnFrame()
    {
        if (MouseManager.IsMouseOver(Background) != wasOver)
            Tooltip.OnTooltip(wasOver = !wasOver);
    }
}
