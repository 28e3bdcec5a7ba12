namespace jux.playmat;

/// <summary>
/// Runs the countdown beside a timed prompt so that it ends when the server's offer runs out, whenever the prompt became visible;
/// when the time is up it dismisses the countdown by setting the timer to 0.
/// </summary>
public sealed class HandlePromptTimerData : VersionedSubscriber<PromptTimerData>
{
    private const float MillisecondsPerSecond = 1000f;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public SceneObject timer = null!;

    [Authored(Optional = true)]
    public float defaultAnimatorSpeed = 1f;

    private SessionProvider sessionProvider = null!;

    public float timeLeftForAnimationInSeconds { get; private set; }

    protected override void start() => sessionProvider = Finder.FindOrThrow<SessionProvider>();

    protected override void dirtyUpdate()
    {
        if (!Model.Visible || Model.Timer <= 0f)
        {
            timer.SetActive(false);
            return;
        }

        timeLeftForAnimationInSeconds = getTimeLeftForAnimation();
        animator.Speed = defaultAnimatorSpeed;
        timer.SetActive(true);
        StartRoutine(waitForTimeThenDismiss());
    }

    /// <summary>Seconds from the server's present to the offer's end; negative once it has passed.</summary>
    public float getTimeLeftForAnimation() =>
        (Model.ExpirationMilliseconds - sessionProvider.Session.ServerTimeNow().Timestamp) / MillisecondsPerSecond;

    /// <summary>The rest of the countdown's clip plays at the speed that makes it end with the offer.</summary>
    public void UpdateAnimatorSpeedFromTimeLeft()
    {
        if (animator.CurrentClip is { } clip && timeLeftForAnimationInSeconds > 0f)
            animator.Speed = clip.Length / timeLeftForAnimationInSeconds;
    }

    public IEnumerator waitForTimeThenDismiss()
    {
        if (Model.Visible)
        {
            var wait = waitForTimeLeft().AsCommand();
            if (wait.MoveNext())
                yield return wait.Current;
        }
        Model.Timer = 0f;
    }

    public IEnumerator waitForTimeLeft()
    {
        yield return new WaitForSeconds(timeLeftForAnimationInSeconds);
    }
}

/// <summary>Retimes the countdown once the prompt's appear clip has finished, from which its clip plays to the offer's end.</summary>
public sealed class HandlePromptTimerVisible : Behaviour
{
    [Authored]
    public HandlePromptTimerData handleTimerData = null!;

    public void Event_PromptFullyVisible() => handleTimerData.UpdateAnimatorSpeedFromTimeLeft();
}
