namespace jux.ui;

/// <summary>
/// Fades the panel of a shield. Only a finished fade-out is reported. The shield holds the clicks while it comes in and stands: once it
/// leaves, the screen beneath takes them again from the next frame, so that the first click after a dialog closes is not spent on its
/// fading dim, while the click that closed it is not read a second time by the screen;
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
    private Routine? releaseRoutine;

    public override void TransitionIn()
    {
        stopReleasing();
        holdClicks(true);
        fadeTo(ShownAlpha);
    }

    public override void TransitionOut() => TransitionOut(letClicksThrough: true);

    public void TransitionOut(bool letClicksThrough)
    {
        if (letClicksThrough)
            releaseClicks();
        fadeTo(0f);
        if (IsActiveAndEnabled)
            transtionOutRoutine = StartRoutine(reportWhenFaded());
    }

    protected override void OnCreate() => Panel.Alpha = 0f;

    /// <summary>
    /// The click that answered the dialog is still being handed out in the frame in which the dialog leaves: the board's own input reads
    /// its press after the dialog's buttons have, and would find the card beneath the button once the shield let go. The shield lets
    /// go in the next frame, so the answering click stays the dialog's and the next one reaches the screen.
    /// </summary>
    private void releaseClicks()
    {
        stopReleasing();
        if (IsActiveAndEnabled)
            releaseRoutine = StartRoutine(releaseNextFrame());
        else
            holdClicks(false);
    }

    private IEnumerator releaseNextFrame()
    {
        yield return null;
        releaseRoutine = null;
        holdClicks(false);
    }

    private void stopReleasing()
    {
        releaseRoutine?.Stop();
        releaseRoutine = null;
    }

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
