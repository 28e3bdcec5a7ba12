namespace Quib.Engine.Animation;

/// <summary>How a change is paced. After the first two, each family has an in, an out and an in-out form, in that order.</summary>
public enum Easing
{
    Linear,
    Spring,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBounce,
    OutBounce,
    InOutBounce,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
}

/// <summary>The formulas of the easings.</summary>
public static class Easings
{
    private const int FormsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>How far the change has got, 0 at the start and 1 at the end, after a fraction of its time.</summary>
    public static float Apply(this Easing easing, float t)
    {
        if (t is <= 0f or >= 1f || easing == Easing.Linear)
            return Math.Clamp(t, 0f, 1f);
        if (easing == Easing.Spring)
            return 1f - MathF.Cos(t * 3.5f * MathF.PI) * MathF.Pow(1f - t, 3f);

        var form = (easing - Easing.InQuad) % FormsPerFamily;
        var family = easing - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    /// <summary>A swing out to nearly 1 and a fading wobble back to 0.</summary>
    public static float Punch(float t) => t is <= 0f or >= 1f ? 0f : MathF.Sin(t * 4f * MathF.PI) * MathF.Pow(1f - t, 2f) * 1.25f;

    private static float In(Easing family, float t) =>
        family switch
        {
            Easing.InQuad => t * t,
            Easing.InCubic => t * t * t,
            Easing.InQuart => MathF.Pow(t, 4f),
            Easing.InQuint => MathF.Pow(t, 5f),
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Easing.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Easing.InBounce => 1f - BounceOut(1f - t),
            Easing.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            _ => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
        };

    /// <summary>A fall and three bounces, each a quarter as high as the last.</summary>
    private static float BounceOut(float t)
    {
        const float Span = 2.75f;
        var x = t * Span;
        var (apex, height) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return 1f - height + (x - apex) * (x - apex);
    }
}
