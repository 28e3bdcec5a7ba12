/*
 * Moves a fade percentage towards a target frame by frame and writes it, shaped by FadeFunction,
 * to the material. FadeTo and SetToFade only choose the target and the state; OnFrame does the
 * moving and writing, and rests once the state is FadeComplete. Show works apart from this: it
 * switches the object and rewrites the current alpha, but leaves the percentage alone.
 */
namespace jux.render.animation;

/// <summary>Fades its renderer's own material, and shows or hides its object.</summary>
public class MonoFadeable : Behaviour, IFadeable, IHideable
{
    [Authored]
    public FadeFunction FadeFunction = FadeUtils.LinearFade;

    /// <summary>The number that is faded, if the material has it.</summary>
    [Authored]
    public string AlphaValue = ShaderProperty.Alpha;

    /// <summary>Otherwise, the colour whose alpha is faded.</summary>
    [Authored]
    public string AlphaColor = ShaderProperty.Color;

    private Material? cachedMaterial;
    private float fadePercent = 1f;

    [Authored]
    public float FadeDuration { get; set; } = 0.25f;

    /// <summary>
    /// Starts as FadingUp, the enum's first value, so the first frame writes the alpha once before
    /// the state becomes FadeComplete.
    /// </summary>
    public FadeState CurrentState { get; private set; }

    public float TargetPercent { get; private set; } = 1f;

    [Authored]
    public virtual bool Show
    {
        get;
        set
        {
            if (value == field)
                return;

            // Stored first, because updateShow reads Show.
            field = value;
            updateShow();
        }
    } = true;

    public virtual void FadeTo(float percent)
    {
        TargetPercent = Scalar.Clamp01(percent);
        CurrentState =
            TargetPercent == fadePercent ? FadeState.FadeComplete
            : TargetPercent < fadePercent ? FadeState.FadingDown
            : FadeState.FadingUp;
    }

    public virtual void SetToFade(float alpha)
    {
        // The state must be chosen before fadePercent is overwritten. It is never FadeComplete
        // here, even if nothing changes, because OnFrame would then skip the write.
        TargetPercent = Scalar.Clamp01(alpha);
        CurrentState = TargetPercent < fadePercent ? FadeState.FadingDown : FadeState.FadingUp;
        fadePercent = TargetPercent;
    }

    protected override void OnCreate()
    {
        cachedMaterial = getCachedMaterial();
        if (!cachedMaterial.HasProperty(AlphaValue) && !cachedMaterial.HasProperty(AlphaColor))
            Log.Error($"{SceneObject.Name} cannot fade: its material has neither {AlphaValue} nor {AlphaColor}.", this);
        updateShow();
    }

    protected override void OnFrame()
    {
        if (CurrentState == FadeState.FadeComplete)
            return;

        // FadeDuration is the time from 0 to 1, so shorter ways take less: at 0.25 seconds, a
        // frame of 0.05 moves 0.2. A duration of zero or less jumps to the target and avoids the
        // division.
        fadePercent = FadeDuration > 0f ? Scalar.MoveTowards(fadePercent, TargetPercent, Clock.DeltaTime / FadeDuration) : TargetPercent;
        updateFade();
        if (fadePercent == TargetPercent)
            CurrentState = FadeState.FadeComplete;
    }

    protected override void OnDestroyed() => cachedMaterial?.Destroy();

    protected virtual Material getCachedMaterial() => this.GetComponentOrThrow<MaterialRenderer>().Material;

    protected virtual void updateShow()
    {
        SceneObject?.SetActive(Show);
        if (Show)
            updateFade();
    }

    private void updateFade()
    {
        // Show can be set before OnCreate has fetched the material; OnCreate then applies it.
        if (cachedMaterial is null)
            return;

        if (cachedMaterial.HasProperty(AlphaValue))
            cachedMaterial.SetFloat(AlphaValue, FadeFunction(fadePercent));
        else if (cachedMaterial.HasProperty(AlphaColor))
            cachedMaterial.SetColor(AlphaColor, cachedMaterial.GetColor(AlphaColor).WithAlpha(FadeFunction(fadePercent)));
    }
}
