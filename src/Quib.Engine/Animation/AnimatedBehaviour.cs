/*
 * Keeps one static list of behaviours that have gone live and advances the active ones in the
 * animation phase, dropping inactive ones after each pass.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Animation;

/// <summary>A behaviour that moves on in the animation phase of each frame, drawn or not.</summary>
public abstract class AnimatedBehaviour : Behaviour
{
    private static readonly List<AnimatedBehaviour> Running = [];

    private bool listed;

    static AnimatedBehaviour()
    {
        FrameLoop.Add(FramePhase.Animation, AdvanceAll);
        StaticState.OnReset(Running.Clear);
    }

    public bool IgnoreTimeScale { get; set; }

    internal override void OnLiveChanged(bool live)
    {
        if (live && !listed)
            Running.Add(this);
        // Stays true when the behaviour goes inactive, so switching off and on before the next
        // pass adds no second entry.
        listed |= live;
    }

    private protected abstract void Advance(float seconds);

    private static void AdvanceAll()
    {
        // Behaviours that go live during the pass are appended beyond this count and wait for the
        // next one.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
            if (Running[i].IsActiveAndEnabled)
                Log.Guard(Running[i], static next => next.Advance(next.IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime));
        // Clears the flag of each entry it removes, which lets that behaviour be listed again
        // later.
        Running.RemoveAll(static behaviour => !(behaviour.listed = behaviour.IsActiveAndEnabled));
    }
}
