/*
 * Keeps a ClickTracker for each mouse button, so that holding one does not disturb the clicks of
 * another. Process passes starts and ends to the button's tracker and throws if they do not
 * alternate. Update advances the trackers and works out whether the processor can be dropped.
 */
namespace fhw.core.input.click;

/// <summary>Recognises clicks and long presses on one transform, for each mouse button apart.</summary>
public sealed class MouseClickProcessor(Transform transform, IClickConfig config) : PressProcessor(transform)
{
    private readonly Dictionary<MouseButton, ClickTracker> buttons = [];

    public override void Process(PressEvent evt)
    {
        if (evt.Press is not MousePress press)
            return;

        requireBegunHere(press);
        if (!buttons.TryGetValue(press.Button, out var button))
            buttons[press.Button] = button = new(Transform, config);

        switch (evt, button.ActivePress)
        {
            case (PressStartedEvent, null):
                button.Start(press);
                break;
            case (PressStartedEvent, _):
                throw new InvalidOperationException($"The {press.Button} button went down while it was down.");
            case (_, null):
                throw new InvalidOperationException($"The {press.Button} button went up while it was up.");
            default:
                button.End(press);
                break;
        }
    }

    public override void Update(float unscaledTime)
    {
        // Starts true and is lowered by any tracker that is not idle. A recently released button
        // still counts as busy, since dropping its tracker would lose a double click.
        ReadyForCleanUp = true;
        foreach (var button in buttons.Values)
        {
            button.Update(unscaledTime);
            ReadyForCleanUp &= button.IsIdle(unscaledTime);
        }
    }
}
