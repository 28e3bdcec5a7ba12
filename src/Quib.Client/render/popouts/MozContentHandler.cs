/*
 * Routes both change hooks of the positioner to updateContentState, which hides the content at
 * once and, if a source is set, starts the routine that later activates and places it.
 */
namespace fhw.core.ui;

/// <summary>Shows the current content for the current source after a short delay; every change hides it first.</summary>
public class MozContentHandler : MozContentPositioner
{
    public float activationDelaySeconds = 0.5f;

    private Routine? mozDelayedStartRoutine;

    protected override void OnStart() => CurrentContent?.Deactivate();

    protected override void onCurrentSourceChanged(IMozSource? currentSource) => updateContentState();

    protected override void onCurrentContentChanged(IMozContent? currentContent) => updateContentState();

    protected virtual void updateContentState()
    {
        if (CurrentContent is not { } content)
            return;
        content.Deactivate();
        if (CurrentSource is not { } source)
            return;
        StopRoutine(mozDelayedStartRoutine);
        mozDelayedStartRoutine = StartRoutine(startMozDelayed(source, activationDelaySeconds));
    }

    private IEnumerator startMozDelayed(IMozSource source, float delaySecs)
    {
        if (delaySecs > 0f)
            yield return new WaitForSeconds(delaySecs);
        // Clearing the source returns from updateContentState before the routine is stopped, so a
        // wait can outlive its source; this check drops it when the source was cleared, replaced
        // or destroyed meanwhile.
        if (CurrentSource is { } current && ReferenceEquals(current, source) && source.StillExists())
        {
            CurrentContent?.Activate(source.SourceData);
            updateContentScreenPosition();
        }
    }
}
