using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tweens;

/// <summary>
/// Takes one value from a start to an end. It plays while it is enabled and disables itself when it gets there, so a builder
/// sets <c>Enabled = false</c> on one that is to wait.
/// </summary>
public abstract class Tween : AnimatedBehaviour
{
    private const float Tolerance = 1e-5f;

    private float waited;
    private Action? completion;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Easing Easing { get; set; }

    /// <summary>If set, paces the tween instead of <see cref="Easing"/>.</summary>
    public Curve? Curve { get; set; }

    /// <summary>Swings towards the end value and wobbles back to the start.</summary>
    public bool Punches { get; set; }

    public WrapMode Wrap { get; set; }

    /// <summary>
    /// Set on a motion with an end that the screen starts on its own, not in answer to the player (a page that turns by a timer):
    /// like one that repeats, it may slow down with the frames once the player sits back.
    /// </summary>
    public bool IsAmbient { get; set; }

    /// <summary>Raised each time the tween comes to rest, at either end.</summary>
    public WiredEvent Finished { get; } = [];

    /// <summary>0 at the start and 1 at the end, before easing.</summary>
    public float Progress { get; private set; }

    public bool IsReversed { get; private set; }

    public bool IsPlaying => Enabled && Exists;

    /// <summary>Plays on from where it stands.</summary>
    public Tween Play(bool forwards = true)
    {
        (IsReversed, Enabled) = (!forwards, true);
        return this;
    }

    public Tween PlayForwards() => Play();

    public Tween PlayBackwards() => Play(forwards: false);

    /// <summary>Heads for the end that it is not at, or not heading for.</summary>
    public Tween Toggle() => Play(forwards: Enabled ? IsReversed : Progress < 1f);

    /// <summary>Jumps to the start, or to the end for playing backwards, and plays.</summary>
    public Tween Restart(bool forwards = true)
    {
        waited = 0f;
        Sample(forwards ? 0f : 1f);
        return Play(forwards);
    }

    /// <summary>Stops where it stands, without any completion call.</summary>
    public void Stop() => (Enabled, completion, waited) = (false, null, 0f);

    /// <summary>Jumps to a point without playing.</summary>
    public void Sample(float progress)
    {
        Progress = Scalar.Clamp01(progress);
        Apply(Punches ? Easings.Punch(Progress) : Curve?.Evaluate(Progress) ?? Easing.Apply(Progress));
    }

    /// <summary>Calls back once, when this run ends; never if the tween is stopped or replaced first.</summary>
    public Tween Then(Action call)
    {
        completion += call;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        Delay = delaySeconds;
        return this;
    }

    public Tween Looping(WrapMode wrap = WrapMode.Loop)
    {
        Wrap = wrap;
        return this;
    }

    public WaitInstruction WaitUntilDone() => new WaitWhile(() => IsPlaying && IsActiveAndEnabled);

    /// <summary>Writes the value that lies this far from the start to the end; an easing may overshoot either.</summary>
    protected abstract void Apply(float amount);

    private protected override void Advance(float seconds)
    {
        var waiting = Math.Clamp(Delay - waited, 0f, seconds);
        waited += waiting;
        if (waited < Delay - Tolerance)
            return;

        var covered = (IsReversed ? 1f - Progress : Progress) + (Duration > 0f ? (seconds - waiting) / Duration : 1f);
        var repeats = Wrap is WrapMode.Loop or WrapMode.PingPong && Duration > 0f;
        // A motion with an end answers something that happened; one that repeats is ambient and may slow down with the frames.
        if (!repeats && !IsAmbient)
            Quality.KeepFullRate();
        if (repeats)
        {
            IsReversed ^= Wrap == WrapMode.PingPong && (int)covered % 2 == 1;
            covered %= 1f;
        }

        var ends = !repeats && covered >= 1f - Tolerance;
        covered = ends ? 1f : covered;
        Sample(IsReversed ? 1f - covered : covered);
        if (!ends)
            return;

        var call = completion;
        Stop();
        Finished.Invoke();
        call?.Invoke();
    }
}

/// <summary>A tween of one typed value.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    /// <summary>The animated value as the object has it now.</summary>
    public abstract T Value { get; set; }

    protected override void Apply(float amount) => Value = amount == 1f ? To : Blend<T>.Between(From, To, amount);
}
