/*
 * Each direction starts a routine that waits for its own delay in seconds and then calls the
 * matching completion method, without changing anything on screen.
 */
namespace jux.ui;

/// <summary>A transition that only lets time pass.</summary>
public sealed class NoopTransition : TransitionBehaviour
{
    [Authored]
    public float InDelay = 0.5f;

    [Authored]
    public float OutDelay = 0.5f;

    public override void TransitionIn() => StartRoutine(after(InDelay, onTransitionInComplete));

    public override void TransitionOut() => StartRoutine(after(OutDelay, onTransitionOutComplete));

    private static IEnumerator after(float seconds, Action report)
    {
        yield return new WaitForSeconds(seconds);
        report();
    }
}
