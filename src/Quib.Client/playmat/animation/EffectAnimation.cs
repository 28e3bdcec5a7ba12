/*
 * Steps through a move in, an optional effect and a move out, starting each when the one before
 * stops playing. Play only notes the time and marks the animation as playing, so a subclass has to
 * supply the moves, start the first and set the step; while the step is NONE, Update advances
 * nothing. Ending events tell listeners through the EventDispatcher that the effect is over.
 */
namespace jux.playmat;

/// <summary>Moves something in, plays an effect and moves it out again. A click after the first moment ends it early.</summary>
public abstract class EffectAnimation : PlaymatAnimation
{
    public enum Step
    {
        NONE = 0,
        MoveIn = 1,
        Effect = 2,
        MoveOut = 3,
    }

    /// <summary>A click this soon after the start belongs to what started it.</summary>
    private const float IgnoreClicksFor = 0.1f;

    private float playStartTime = -1f;

    protected Step step { get; set; }

    protected PlaymatAnimation moveIn { get; set; } = null!;

    protected PlaymatAnimation moveOut { get; set; } = null!;

    protected PlaymatAnimation? effect { get; set; }

    public override void Play(float now)
    {
        // Clock.Time is stored instead of now because the click test in Update compares against
        // Clock.Time.
        playStartTime = Clock.Time;
        base.Play(now);
    }

    public override void Update(float now)
    {
        // A click 0.05 seconds after Play is ignored, one after 0.2 seconds counts. The switch
        // below still runs in the same frame, with whatever step endEarly leaves.
        if (MouseManager.GetMouseButtonUp(MouseButton.Left) && Clock.Time > playStartTime + IgnoreClicksFor)
            endEarly();

        switch (step)
        {
            case Step.MoveIn:
                moveIn.Update(now);
                if (moveIn.IsPlaying)
                    return;
                if (effect is not null)
                {
                    step = Step.Effect;
                    effect.Play(now);
                }
                else
                {
                    step = Step.MoveOut;
                    moveOut.Play(now);
                }
                // Reached once the move in is over, when the effect or, without one, the move out
                // has already started.
                postMoveOut();
                break;
            case Step.Effect:
                effect!.Update(now);
                if (effect.IsPlaying)
                    return;
                step = Step.MoveOut;
                moveOut.Play(now);
                dispatchEnding(EffectInstance);
                break;
            case Step.MoveOut:
                moveOut.Update(now);
                if (moveOut.IsPlaying)
                    return;
                step = Step.NONE;
                end();
                break;
        }
    }

    protected abstract void postMoveOut();

    protected abstract void endEarly();

    protected override void end()
    {
        // Without an effect the event carries null. It goes out before base.end() clears
        // IsPlaying.
        dispatchEnding(effect?.EffectInstance);
        base.end();
    }

    private void dispatchEnding(SceneObject? instance) => EventDispatcher.Instance?.DispatchEvent(new Ending(instance));

    /// <summary>The effect of an effect animation is over.</summary>
    public sealed class Ending(SceneObject? effectInstance) : FHWEvent
    {
        public SceneObject? EffectInstance => effectInstance;
    }
}
