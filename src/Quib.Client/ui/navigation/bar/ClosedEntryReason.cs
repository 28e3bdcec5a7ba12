namespace jux.ui;

/// <summary>
/// Lies over a closed entry of the navigation bar and says why it is closed: as a tooltip where the pointer rests, and at once when
/// the entry is clicked, which would otherwise do nothing at all: also where the player has turned tooltips off.
/// </summary>
public sealed class ClosedEntryReason : Behaviour
{
    public void Say()
    {
        if (GetComponent<BasicStringUITooltipReceiver>() is { IsActiveAndEnabled: true } reason)
            FTPTooltip.Answer(reason.TooltipText, reason);
    }

    // What a click said is not the hover tracker's own tooltip, which it would take down, so the entry takes it down itself
    // once the pointer leaves; else it stays on screen over whatever the player opens next.
    private void OnHover(bool isOver)
    {
        if (!isOver)
            GetComponent<BasicStringUITooltipReceiver>()?.OnTooltip(false);
    }
}
