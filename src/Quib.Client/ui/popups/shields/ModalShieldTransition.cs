namespace jux.ui;

/// <summary>
/// Fades the panel of a shield. Only a finished fade-out is reported. The shield holds the clicks while it comes in and stands: once it
/// leaves, the screen beneath takes them again at once, so that the first click after a dialog closes is not spent on its fading dim;
/// an owner that knows another dialog still stands in front of it, or whose dialog went by itself while the player may have been
/// reaching for it, fades it out and keeps the clicks held until the shield is gone.
/// </summary>
public sealed class ModalShieldTransition : TransitionBehaviour
{
    private const float ShownAlpha = 0.65f;

    [Authored]
    public float Duration = 0.5f;

    [Authored]
    public Panel Panel = null!;

    private Routine? transtionOutRoutine;

    public override void TransitionIn()
    {
        holdClicks(true);
        fadeTo(ShownAlpha);
    }

    public override void TransitionOut() => TransitionOut(letClicksThrough: true);

    public void TransitionOut(bool letClicksThrough)
    {
        if (letClicksThrough)
            holdClicks(false);
        fadeTo(0f);
        if (IsActiveAndEnabled)
            transtionOutRoutine = StartRoutine(reportWhenFaded());
    }

    protected override void OnCreate() => Panel.Alpha = 0f;

    private void holdClicks(bool hold)
    {
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = hold;
    }

    private void fadeTo(float alpha)
    {
        transtionOutRoutine?.Stop();
        Panel.SceneObject.FadeTo(alpha, Duration);
    }

    private IEnumerator reportWhenFaded()
    {
        yield return new WaitForSeconds(Duration);
        transtionOutRoutine = null;
        onTransitionOutComplete();
    }
}
