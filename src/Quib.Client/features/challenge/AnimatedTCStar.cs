namespace jux.challenge;

/// <summary>One star of a trainer challenge's results; its animator fills it and says when the fill has played.</summary>
public sealed class AnimatedTCStar : Behaviour
{
    [Authored]
    public Animator animator = null!;

    [Authored]
    public EOGAnimationController_TCResults results = null!;

    public void AnimateTrigger(string trigger) => animator.SetTrigger(trigger);

    /// <summary>Raised by the fill's clip at its end.</summary>
    public void Event_DisplayFillDone() => results.UnpauseFromStarAnimation();
}
