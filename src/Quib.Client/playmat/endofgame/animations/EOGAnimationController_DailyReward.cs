namespace jux.playmat;

/// <summary>
/// A step of the daily reward track after a game. It leaves by its exit after a while or at a tap, and ends when the exit has played
/// (the template raises <see cref="Evt_ExitFinished"/>). Every further tap starts the exit again.
/// </summary>
public sealed class EOGAnimationController_DailyReward : EOGAnimationController
{
    public const string ExitTrigger = "Exit";

    [Authored]
    public Animator animator = null!;

    [Authored]
    public float AutoAdvanceDelay = 10f;

    [Authored]
    public string startSound = SoundIds.Reward;

    [Authored]
    public string exitSound = SoundIds.Press;

    private MouseManager.MouseUp? skipEvent;

    public override void Play()
    {
        base.Play();
        Sounds.Play(startSound);
        StartRoutine(WaitThenEnd());
    }

    private IEnumerator WaitThenEnd()
    {
        yield return new WaitForSeconds(AutoAdvanceDelay);
        exit();
    }

    public override void handleSkipAnimation(MouseManager.MouseUp mouseUp)
    {
        skipEvent = mouseUp;
        exit();
    }

    private void exit()
    {
        Sounds.Play(exitSound);
        animator.SetTrigger(ExitTrigger);
    }

    /// <summary>Raised at the end of the exit.</summary>
    public void Evt_ExitFinished()
    {
        if (skipEvent is { } skip)
            base.handleSkipAnimation(skip);
        else
            EndAnimation();
    }
}
