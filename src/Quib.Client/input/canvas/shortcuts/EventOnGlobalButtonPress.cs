/*
 * Runs a routine while enabled that waits for the named global action, raises OnPress if there is
 * an event system, and then waits anew.
 */
namespace fhw.core.input;

/// <summary>Raises an event each time a global input action is triggered.</summary>
public sealed class EventOnGlobalButtonPress : Behaviour
{
    [Authored]
    public string ActionName = InputAxes.Cancel;

    [Authored]
    public WiredEvent<EventRecord> OnPress = new();

    private InterruptableCommand? innerRoutine;

    protected override void OnEnabled() => StartRoutine(watch());

    protected override void OnDisabled()
    {
        StopAllRoutines();
        // The watch routine steps this wait by hand, so the wait is interrupted separately from
        // stopping that routine.
        innerRoutine?.Interrupt();
        innerRoutine = null;
    }

    private IEnumerator watch()
    {
        while (IsActiveAndEnabled)
        {
            var wait = innerRoutine = new(new UntilGlobalInputAction(ActionName));
            while (wait.MoveNext())
                yield return wait.Current;

            innerRoutine = null;
            if (EventSystem.Current is { } system)
                OnPress.Invoke(new MoveRecord(system));
        }
    }
}
