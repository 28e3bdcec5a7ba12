namespace jux.ui;

/// <summary>
/// Lies over a closed entry of the navigation bar and says why it is closed: as a tooltip where the pointer rests, and at once when
/// the entry is clicked, which would otherwise do nothing at all.
/// </summary>
public sealed class ClosedEntryReason : Behaviour
{
    public void Say() => GetComponent<BasicStringUITooltipReceiver>()?.OnTooltip(true);
}
