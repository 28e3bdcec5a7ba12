namespace jux.ui;

/// <summary>A glow that fades in and out from wherever its alpha stands, over a fixed time of the game's clock.</summary>
public class IndicatorRenderer : Behaviour
{
    private const float DefaultFadeSeconds = 0.25f;

    [Authored]
    public AdjustableAlphaBehaviour glowRenderer = null!;

    [Authored(Optional = true)]
    public float duration = DefaultFadeSeconds;

    protected override void OnCreate()
    {
        glowRenderer.Alpha = 0f;
        glowRenderer.SceneObject.SetActive(false);
    }

    public virtual void Transition(bool transitionIn)
    {
        StopAllRoutines();
        glowRenderer.SceneObject.SetActive(true);
        StartRoutine(fadeTo(transitionIn ? 1f : 0f, glowRenderer));
    }

    /// <summary>Moves the alpha in a straight line to the goal, and ends on it.</summary>
    protected IEnumerator fadeTo(float alpha, AdjustableAlphaBehaviour target)
    {
        var start = target.Alpha;
        var began = Clock.Time;
        while (true)
        {
            var progress = duration > 0f ? (Clock.Time - began) / duration : 1f;
            target.Alpha = start + (alpha - start) * MathF.Min(progress, 1f);
            if (progress >= 1f)
                yield break;
            yield return null;
        }
    }
}
