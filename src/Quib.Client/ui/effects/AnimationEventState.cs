namespace jux.ui;

/// <summary>Passes on the end of a clip that calls it, for code that is not on the animated object.</summary>
public sealed class AnimationEventState : Behaviour
{
    public delegate void CompletedHandler();

    public event CompletedHandler? onCompleted;

    [AnimationEvent]
    public void onAnimationComplete() => onCompleted?.Invoke();
}
