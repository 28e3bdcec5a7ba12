namespace ui.UIElementManager;

/// <summary>Plays a default clip, and returns to its first pose when the pointer leaves.</summary>
public sealed class AnimationTimingController : StyleEffectTimingController
{
    [Authored(Optional = true)]
    public ClipPlayer? AnimationToPlay;

    private ClipPlayer? player => AnimationToPlay ??= GetComponent<ClipPlayer>();

    protected override void doPlayAction() => player?.Play();

    protected override void doStopAction() => player?.Stop();

    protected override void doMouseOutAction()
    {
        player?.DefaultClip?.Sample(SceneObject, 0f);
        player?.Stop();
    }
}

/// <summary>Plays an emitter, which goes on when the pointer leaves.</summary>
public sealed class ParticleEffectTimingController : StyleEffectTimingController
{
    [Authored]
    public ParticleEmitter ParticlesToPlay = null!;

    protected override void doPlayAction() => ParticlesToPlay.Play();

    protected override void doStopAction() => ParticlesToPlay.Stop();

    protected override void doMouseOutAction() { }
}

/// <summary>Swaps a sprite for a given one, or else for that of the image below.</summary>
public sealed class InstantiatedChildStyleSpriteOverrideController : StyleEffectTimingController
{
    [Authored]
    public SpriteWidget Sprite = null!;

    [Authored, SpriteName]
    public string PlayActionSprite = "";

    private string initialSpriteName = "";

    protected override void OnStart() => initialSpriteName = Sprite.SpriteName;

    protected override void doPlayAction() =>
        Sprite.SpriteName = PlayActionSprite.Length > 0 ? PlayActionSprite : ParentTargetSprite?.SpriteName ?? initialSpriteName;

    protected override void doStopAction() => Sprite.SpriteName = initialSpriteName;
}

/// <summary>
/// Fades the material of its mesh by a step in each frame, without clamping. Fades share the alpha and the goal: a second one the
/// same way doubles the pace, and one the other way ends the first at its next step.
/// </summary>
public sealed class UIStyleObjectAlphaDisplay : StyleEffectTimingController
{
    public const string ShownParameter = "shown";

    [Authored(Optional = true)]
    public Animator? ParentAnimator;

    [Authored]
    public float FadeInAlpha = 1f;

    [Authored]
    public float FadeOutAlpha;

    [Authored]
    public float FadeAmount = 0.1f;

    private float fadeEndAmount;
    private float currentAlpha;
    private bool fadeIn;
    private Color initialColor;

    protected override void doPlayAction() => fade(true);

    protected override void doStopAction() => fade(false);

    protected override void OnDisabled() => ParentAnimator?.SetBool(ShownParameter, false);

    private void fade(bool rising)
    {
        fadeIn = rising;
        var material = RequireComponent<MeshRenderer>().Material;
        initialColor = material.GetColor(ShaderProperty.Color);
        currentAlpha = initialColor.A;
        fadeEndAmount = rising ? FadeInAlpha : FadeOutAlpha;
        StartRoutine(fading(material, rising));
    }

    private IEnumerator fading(Material material, bool rising)
    {
        while (rising ? currentAlpha < fadeEndAmount : currentAlpha > fadeEndAmount)
        {
            currentAlpha += rising ? FadeAmount : -FadeAmount;
            material.SetColor(ShaderProperty.Color, initialColor.WithAlpha(currentAlpha));
            yield return null;
        }

        ParentAnimator?.SetBool(ShownParameter, fadeIn);
    }
}
