/*
 * Each starter takes the target's one component of its kind, halts and resets it, and hands it to
 * Run, which records the present value as the start and plays. From then on the tween advances by
 * itself, frame by frame. A delay, looping or callback belongs after the starter returns, because
 * the reset clears them for the next use.
 */
using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tweens;

/// <summary>
/// Starts tweens from the present value: <c>card.MoveTo(slot, 0.3f).Then(Landed)</c>. Each replaces the object's tween of its kind.
/// One of no length sets its value at once and completes in the next frame.
/// </summary>
public static class Tweening
{
    private const Easing Usual = Easing.OutQuad;

    public static TweenPosition MoveTo(this SceneObject target, Vector3 localPosition, float seconds, Easing easing = Usual) =>
        Run(Mover(target, inWorld: false), localPosition, seconds, easing);

    public static TweenPosition MoveToWorld(this SceneObject target, Vector3 position, float seconds, Easing easing = Usual) =>
        Run(Mover(target, inWorld: true), position, seconds, easing);

    /// <summary>Jumps to a local position and comes back to the present one.</summary>
    public static TweenPosition MoveFrom(this SceneObject target, Vector3 localPosition, float seconds, Easing easing = Usual) =>
        RunFrom(Mover(target, inWorld: false), localPosition, seconds, easing);

    public static TweenScale ScaleTo(this SceneObject target, Vector3 scale, float seconds, Easing easing = Usual) =>
        Run(Take<TweenScale>(target), scale, seconds, easing);

    public static TweenScale ScaleFrom(this SceneObject target, Vector3 scale, float seconds, Easing easing = Usual) =>
        RunFrom(Take<TweenScale>(target), scale, seconds, easing);

    public static TweenColor TintTo(this SceneObject target, Color color, float seconds, Easing easing = Easing.Linear) =>
        Run(Take<TweenColor>(target), color, seconds, easing);

    public static TweenAlpha FadeTo(this SceneObject target, float alpha, float seconds, Easing easing = Easing.Linear) =>
        Run(Take<TweenAlpha>(target), alpha, seconds, easing);

    /// <summary>
    /// The amount is added to the present scale, so 0.2 on a scale of 1 swings towards 1.2.
    /// </summary>
    public static TweenScale PunchScale(this SceneObject target, Vector3 amount, float seconds) =>
        Punch(Take<TweenScale>(target), amount, seconds);

    public static void StopTweens(this SceneObject target) => target.GetComponents<Tween>().ForEach(Halt);

    /// <summary>
    /// Counts a tween that is still waiting out its delay, since that one is enabled too.
    /// </summary>
    public static bool IsTweening(this SceneObject target) => target.GetComponents<Tween>().Exists(tween => tween.IsPlaying);

    private static T Take<T>(SceneObject target)
        where T : Tween, new()
    {
        var tween = target.GetOrAddComponent<T>();
        // Must come before the reset below: Halt reads Punches to know whether to go back to rest.
        Halt(tween);
        (tween.Delay, tween.Curve, tween.Punches, tween.Wrap) = (0f, null, false, WrapMode.Once);
        return tween;
    }

    /// <summary>A punch that is cut short goes back to rest, or repeated punches would make the object drift.</summary>
    private static void Halt(Tween tween)
    {
        // A punch that has ended is left alone, or its old start would overwrite a value set
        // since.
        if (tween is { Punches: true, IsPlaying: true })
            tween.Sample(0f);
        // Also drops the callback given to Then, so a replaced tween never calls it.
        tween.Stop();
    }

    private static TweenPosition Mover(SceneObject target, bool inWorld)
    {
        var tween = Take<TweenPosition>(target);
        // Set before Run reads the value, which is local or world depending on this.
        tween.InWorld = inWorld;
        return tween;
    }

    private static TTween Run<TTween, T>(TTween tween, T to, float seconds, Easing easing)
        where TTween : Tween<T>
        where T : struct
    {
        (tween.From, tween.To, tween.Duration, tween.Easing) = (tween.Value, to, seconds, easing);
        tween.Restart();
        // The tween stays enabled, so its next advance ends it and a callback chained after this
        // return still runs.
        if (seconds <= 0f)
            tween.Sample(1f);
        return tween;
    }

    private static TTween RunFrom<TTween>(TTween tween, Vector3 from, float seconds, Easing easing)
        where TTween : Tween<Vector3>
    {
        // Read before the jump overwrites it: from 5 with a start of 2, Run sees 2 as present and
        // heads for 5.
        var to = tween.Value;
        tween.Value = from;
        return Run(tween, to, seconds, easing);
    }

    private static TTween Punch<TTween>(TTween tween, Vector3 amount, float seconds)
        where TTween : Tween<Vector3>
    {
        // Set before Run, whose restart already samples; while it is set, the easing is ignored.
        tween.Punches = true;
        return Run(tween, tween.Value + amount, seconds, Easing.Linear);
    }
}
