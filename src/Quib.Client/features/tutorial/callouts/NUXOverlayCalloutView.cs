/*
 * Plays the sequence as a chain of callbacks. OnStart takes the model from the current popup, the
 * first dirty update shows the first callout, and each callout's done event brings on the next.
 * The sequence model keeps the position, while the slot's view runs the callout and raises done.
 */
namespace jux.tutorial;

/// <summary>
/// A popup that plays a sequence of callouts, one at a time, in a slot at the top or at the bottom of the screen, and closes itself
/// after the last one has left.
/// </summary>
public sealed class NUXOverlayCalloutView : VersionedView<NUXCalloutSequenceModel>
{
    [Authored]
    [TemplatePath]
    public string leftStyleCallout = CalloutTemplates.LeftPath;

    [Authored]
    [TemplatePath]
    public string rightStyleCallout = CalloutTemplates.RightPath;

    [Authored]
    public NUXCalloutSlot topSlot = null!;

    [Authored]
    public NUXCalloutSlot botSlot = null!;

    public NUXCalloutSlot? currSlot { get; private set; }

    private NUXCalloutModel? waitingFor;

    protected override void OnStart()
    {
        base.OnStart();
        if (Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model is NUXCalloutSequenceModel sequence)
            Model = sequence;
    }

    protected override void dirtyUpdate()
    {
        // The index starts at -1, so this starts the sequence once; later updates, such as those
        // from the index changing, must not skip a callout.
        if (!Model.Initialized)
            advance();
    }

    private void advance()
    {
        Model.Advance();
        // With two callouts the index runs 0, 1, then 2, where current is null; an empty sequence
        // ends on the first call.
        if (Model.current is not { } callout)
        {
            if (Model.completeLogMessage is { } message)
                Finder.TryFind<KontagentManager>()?.LogKontagentMessage(message);
            Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(Transform);
            return;
        }

        currSlot = callout.location == NUXCalloutTypes.Location.Top ? topSlot : botSlot;
        var path = callout.layoutStyle == NUXCalloutTypes.LayoutStyle.Left ? leftStyleCallout : rightStyleCallout;
        if (Templates.Load(path)?.GetComponent<NUXCalloutView>() is not { } template)
        {
            Log.Error($"There is no callout template {path}.");
            return;
        }
        // Done is raised before the old view destroys itself, so Fill may still find that view
        // here and replace it.
        currSlot.Fill(template, callout);
        waitingFor = callout;
        callout.done += calloutDone;
    }

    private void calloutDone(NUXCalloutModel callout)
    {
        if (callout != waitingFor)
            return;
        callout.done -= calloutDone;
        waitingFor = null;
        advance();
    }
}
