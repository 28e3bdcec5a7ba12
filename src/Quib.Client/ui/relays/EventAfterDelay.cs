/*
 * Each call starts a routine of its own, so calls neither cancel nor restart one another: two
 * calls with the same delay raise the event twice.
 */
namespace fhw.core.ui;

/// <summary>Raises a wired event some game time after each call.</summary>
public sealed class EventAfterDelay : Behaviour
{
    [Authored]
    public float defaultDelay;

    [Authored]
    public WiredEvent afterDelay = new();

    public void Event_FireAfterDelay() => Event_FireAfterDelay(defaultDelay);

    public void Event_FireAfterDelay(float delay) => StartRoutine(fireAfter(delay));

    private IEnumerator fireAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        afterDelay.Invoke();
    }
}
