/*
 * Feeds a single ClickTracker with the first finger to go down, and takes another only after that
 * one has lifted.
 */
namespace fhw.core.input.click;

/// <summary>Recognises clicks and long presses of one finger on one transform, and ignores further fingers.</summary>
public sealed class SingleTouchClickProcessor(Transform transform, IClickConfig config) : PressProcessor(transform)
{
    private readonly ClickTracker finger = new(transform, config);

    public override void Process(PressEvent evt)
    {
        if (evt.Press is not TouchPress press)
            return;

        requireBegunHere(press);
        // A further finger fails the null check on its start and the comparison on its end, so it
        // cannot finish the first finger's press.
        if (evt is PressStartedEvent && finger.ActivePress is null)
            finger.Start(press);
        else if (evt is PressEndedEvent && finger.ActivePress == press)
            finger.End(press);
    }

    public override void Update(float unscaledTime)
    {
        finger.Update(unscaledTime);
        ReadyForCleanUp = finger.IsIdle(unscaledTime);
    }
}
