namespace ui.UIElementManager;

/// <summary>Starts and stops a clip.</summary>
public sealed class AnimationStyle : UIStyle
{
    [Authored]
    public AnimationClip AnimationClipToPlay = null!;

    public WrapMode AnimationWrapMode;
    public bool PlayAnimationAutomatically;
    public EffectTrigger StartEventType;
    public EffectTrigger StopEventType;

    /// <summary>Whether the clip waits while nothing of the object is drawn.</summary>
    public ClipCulling CullingType;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var player = uso.SceneObject.GetOrAddComponent<ClipPlayer>();
        player.AddClip(AnimationClipToPlay);
        (player.DefaultClip, player.Wrap, player.PlayAutomatically) = (AnimationClipToPlay, AnimationWrapMode, PlayAnimationAutomatically);
        player.Culling = CullingType;
        uso.SceneObject.With(
            new AnimationTimingController
            {
                AnimationToPlay = player,
                StartEventType = StartEventType,
                StopEventType = StopEventType,
            }
        );
    }
}

/// <summary>Plays a clip of its own for each thing that the pointer does.</summary>
public class MultiButtonAnimationStyle : UIStyle
{
    public AnimationClip? PressAnimation;
    public AnimationClip? ClickAnimation;
    public AnimationClip? LeftClickAnimation;
    public AnimationClip? MouseOverAnimation;
    public AnimationClip? MouseOutAnimation;
    public AnimationClip? StartAnimation;
    public WrapMode AnimationWrapMode;
    public bool PlayAnimationAutomatically = true;

    /// <summary>Whether the clips wait while nothing of the object is drawn; given only to a player that the style adds.</summary>
    public ClipCulling CullingType;

    /// <summary>The clip player that the last application added.</summary>
    [NotCopied]
    public ClipPlayer? usoAnimation;

    public override void ApplyStyle(UIStyledObject uso)
    {
        uso.SceneObject.With(usoAnimation = newPlayer());
        applyTo(uso.SceneObject, usoAnimation);
    }

    protected ClipPlayer newPlayer() =>
        new()
        {
            Wrap = AnimationWrapMode,
            PlayAutomatically = PlayAnimationAutomatically,
            Culling = CullingType,
        };

    protected void applyTo(SceneObject target, ClipPlayer player)
    {
        var responder = new ButtonMultiAnimationEventResponder();
        responder.ApplyStyle(
            player,
            PressAnimation,
            ClickAnimation,
            LeftClickAnimation,
            MouseOverAnimation,
            MouseOutAnimation,
            StartAnimation
        );
        target.With(responder);
    }
}

/// <summary>The same for the sprite of an image button, which hears what other controllers pass on.</summary>
public sealed class UIImageTargetAnimationStyle : MultiButtonAnimationStyle
{
    [NotCopied]
    public SpriteWidget? targetSpriteToAnimate;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var sprite = targetSpriteToAnimate = uso.RequireComponent<ImageButton>().Target;
        if (sprite.GetComponent<ClipPlayer>() is not { } player)
            sprite.SceneObject.With(player = newPlayer());
        applyTo(sprite.SceneObject, player);
    }
}

/// <summary>Starts and stops a copy of an emitter, laid on the styled object with a pose of its own.</summary>
public sealed class ParticleSystemStyle : UIStyle
{
    [Authored]
    public ParticleEmitter ParticlesToPlay = null!;

    public EffectTrigger StartEventType;
    public EffectTrigger StopEventType;
    public Vector3 ParticlePosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 ParticleRotation;

    /// <summary>Left at zero like every field that the style does not name, so an author sets it.</summary>
    public Vector3 ParticleScale;

    /// <summary>The copy that the last application made.</summary>
    [NotCopied]
    public SceneObject? usoParticles;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var particles = WidgetTools.AddChild(uso.SceneObject, ParticlesToPlay);
        usoParticles = particles.SceneObject;
        new LocalTransform(ParticlePosition, ParticleScale, Quaternion.Euler(ParticleRotation)).ApplyToTransform(particles.Transform);
        uso.SceneObject.With(
            new ParticleEffectTimingController
            {
                ParticlesToPlay = particles,
                StartEventType = StartEventType,
                StopEventType = StopEventType,
            }
        );
    }
}

/// <summary>Lays a copy of a template over the sprite of an image button or a four-state sprite skin, and fades it in and out.</summary>
public sealed class InstantiateUIImageChildTemplateStyle : UIStyle
{
    [Authored]
    public SceneObject TemplateToInstantiate = null!;

    public EffectTrigger EventToCauseInstantiation = EffectTrigger.None;
    public EffectTrigger EventToStop = EffectTrigger.None;
    public bool OffsetPosition;
    public Vector3 ChildTemplateOffsetPosition;
    public bool OverrideRotation;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 ChildTemplateOverrideRotation;

    /// <summary>Adding to the sprite's scale wins over replacing it.</summary>
    public bool OffsetScale;
    public Vector3 ChildTemplateOffsetScale;
    public bool OverrideScale;
    public Vector3 ChildTemplateOverrideScale;
    public bool OverrideDepth;
    public int ChildTemplateAdditiveDepth;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var controller = new UIImageChildTemplateInstantiateEffectTimingController
        {
            StartEventType = EventToCauseInstantiation,
            StopEventType = EventToStop,
        };
        uso.SceneObject.With(controller);
        controller.ApplyStyle(
            uso,
            ChildTemplateOffsetPosition,
            ChildTemplateOverrideRotation,
            ChildTemplateOffsetScale,
            ChildTemplateOverrideScale,
            OffsetPosition,
            OverrideRotation,
            OffsetScale,
            OverrideScale,
            TemplateToInstantiate,
            OverrideDepth,
            ChildTemplateAdditiveDepth
        );
    }
}
