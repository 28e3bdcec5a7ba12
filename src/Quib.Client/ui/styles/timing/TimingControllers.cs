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

/// <summary>Fades the material of its mesh by a step in each frame.</summary>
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

    private bool fadeIn;

    private float fadeEndAmount => fadeIn ? FadeInAlpha : FadeOutAlpha;

    protected override void doPlayAction() => StartRoutine(fade(fadeIn = true));

    protected override void doStopAction() => StartRoutine(fade(fadeIn = false));

    protected override void OnDisabled() => ParentAnimator?.SetBool(ShownParameter, false);

    private IEnumerator fade(bool rising)
    {
        var material = RequireComponent<MeshRenderer>().Material;
        while (rising ? material.Color.A < fadeEndAmount : material.Color.A > fadeEndAmount)
        {
            material.Color = material.Color.WithAlpha(material.Color.A + (rising ? FadeAmount : -FadeAmount));
            yield return null;
        }

        ParentAnimator?.SetBool(ShownParameter, fadeIn);
    }
}
