namespace jux.render.animation;

/// <summary>Turns the progress of a fade into an alpha.</summary>
public delegate float FadeFunction(float percentComplete);

/// <summary>The stock shape of a fade.</summary>
public static class FadeUtils
{
    public static float LinearFade(float percentComplete) => Scalar.Clamp01(percentComplete);
}

/// <summary>Something that fades in and out.</summary>
public interface IFadeable
{
    /// <summary>The seconds that a whole fade takes.</summary>
    float FadeDuration { get; }

    void FadeTo(float percent);

    /// <summary>Jumps there in the next frame.</summary>
    void SetToFade(float alpha);
}

/// <summary>Where a fade is heading.</summary>
public enum FadeState
{
    FadingUp,
    FadingDown,
    FadeComplete,
}
