/*
 * Places objects on the playmat over time or at once. The two timed classes work out each pose
 * from the time since a stored start, so skipped frames don't change where or when they finish;
 * the snap does its work in Play, and the damage number waits for an event from its text. Play
 * comes before Update, with times from the same clock, and the owner stops once IsPlaying is
 * false.
 */
namespace jux.playmat;

/// <summary>Moves a transform in a straight line between two poses taken when the animation is made.</summary>
public sealed class MoveAnimation : PlaymatAnimation
{
    private readonly Transform mover;
    private readonly GlobalTransform start;
    private readonly GlobalTransform finish;
    private readonly float duration;
    private float startTime;

    public MoveAnimation(Transform mover, float duration, GlobalTransform start, GlobalTransform end) =>
        (this.mover, this.duration, this.start, finish) = (mover, duration, start, end);

    public MoveAnimation(Transform mover, float duration, Transform start, Transform end)
        : this(mover, duration, new GlobalTransform(start), new GlobalTransform(end)) { }

    /// <summary>
    /// The start is the mover's pose at construction, not at Play, so a mover shifted while this
    /// waits in a queue jumps back to that pose first.
    /// </summary>
    public MoveAnimation(Transform mover, float duration, GlobalTransform end)
        : this(mover, duration, new GlobalTransform(mover), end) { }

    public override void Play(float now)
    {
        base.Play(now);
        startTime = now;
    }

    public override void Update(float now)
    {
        // A duration of zero or less counts as finished and avoids the division. With a duration
        // of 0.5 and a start at 10, a now of 10.25 gives 0.5.
        var progress = duration <= 0f ? 1f : (now - startTime) / duration;
        // A mover that no longer exists falls through to end(), so an owner waiting on IsPlaying
        // is not held up.
        if (mover.Exists())
        {
            // The pose is applied before the test for the end, and a late frame with progress 1.2
            // is clamped to 1, so the mover finishes exactly on its target.
            GlobalTransform.Lerp(start, finish, Math.Clamp(progress, 0f, 1f)).ApplyToTransform(mover);
            if (progress < 1f)
                return;
        }
        end();
    }
}

/// <summary>Brings an object to a place to be looked at, holds it there a moment or until a click, and takes it back.</summary>
public sealed class PresentAnimation(Transform target, Transform presentation, float moveTime) : PlaymatAnimation
{
    public enum Step
    {
        NONE = 0,
        Presenting = 1,
        Presented = 2,
        Move = 3,
    }

    public const float HoldTime = 2f;

    private readonly GlobalTransform start = new(target);
    private readonly GlobalTransform shown = new(presentation);
    /// <summary>
    /// Start of the current flight, there or back; percent measures from it, so it must be reset
    /// whenever a flight begins.
    /// </summary>
    private float stepStart;
    private float presentedSince;

    public Step CurrentStep { get; private set; }

    public override void Play(float now)
    {
        stepStart = now;
        base.Play(now);
        CurrentStep = Step.Presenting;
    }

    public override void Update(float now)
    {
        switch (CurrentStep)
        {
            case Step.Presenting:
                var coming = percent(now);
                GlobalTransform.Lerp(start, shown, coming).ApplyToTransform(target);
                if (coming >= 1f)
                    (presentedSince, CurrentStep) = (now, Step.Presented);
                break;
            case Step.Presented:
                // After arriving at 10, the object leaves on the first frame past 12, or sooner on
                // a click. Clicks are read only in this step, so they don't shorten the flights.
                if (now - presentedSince > HoldTime || MouseManager.GetMouseButtonUp(MouseButton.Left))
                    (stepStart, CurrentStep) = (now, Step.Move);
                break;
            case Step.Move:
                var going = percent(now);
                GlobalTransform.Lerp(shown, start, going).ApplyToTransform(target);
                if (going >= 1f)
                    end();
                break;
        }
    }

    /// <summary>
    /// With a moveTime of 0.5, a frame 0.2 after stepStart gives 0.4. The clamp makes the last
    /// frame land exactly on the pose.
    /// </summary>
    private float percent(float now) => moveTime <= 0f ? 1f : Math.Clamp((now - stepStart) / moveTime, 0f, 1f);
}

/// <summary>Puts an object onto another at once, a little in front of it.</summary>
public sealed class SnapAnimation(Transform target, Transform destination, float zOffset) : PlaymatAnimation
{
    private bool done;

    public override void Play(float now)
    {
        base.Play(now);
        // Position is set in world space with the offset on Z, while angles and scale are copied
        // as local values, each relative to its own parent.
        target.Position = destination.Position.PlusZ(zOffset);
        (target.LocalEulerAngles, target.LocalScale) = (destination.LocalEulerAngles, destination.LocalScale);
        done = true;
    }

    public override void Update(float now)
    {
        // Play leaves IsPlaying true, so the snap ends on the first Update after it.
        if (done)
            IsPlaying = false;
    }
}

/// <summary>A damage number that rises over the card that took the hit; it ends when the text has gone.</summary>
public sealed class FloatingDamageAnimation : PlaymatAnimation
{
    private readonly GlobalTransform defender;
    private readonly PlaymatFloatingText damageText;

    public FloatingDamageAnimation(GlobalTransform defender, PlaymatFloatingText damageText)
    {
        (this.defender, this.damageText) = (defender, damageText);
        // Listening starts before Show is called, so a Done raised as early as that call is heard.
        damageText.Transform.AddListener<PlaymatFloatingText.Done>(textDone);
    }

    public override void Play(float now)
    {
        base.Play(now);
        // A text that is gone can't report Done, so the animation ends here instead of waiting for
        // it. This follows base.Play, which would otherwise set IsPlaying back to true.
        if (!damageText.Exists())
        {
            end();
            return;
        }
        damageText.Transform.Position = defender.Position;
        damageText.Show();
    }

    /// <summary>
    /// Time plays no part here; textDone ends the animation.
    /// </summary>
    public override void Update(float now) { }

    private void textDone(PlaymatFloatingText.Done _) => end();
}
