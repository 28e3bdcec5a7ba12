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

    public override void ApplyStyle(UIStyledObject uso)
    {
        var player = uso.SceneObject.GetOrAddComponent<ClipPlayer>();
        player.AddClip(AnimationClipToPlay);
        (player.DefaultClip, player.Wrap, player.PlayAutomatically) = (AnimationClipToPlay, AnimationWrapMode, PlayAnimationAutomatically);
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
    public ButtonClips Clips = new();
    public WrapMode AnimationWrapMode;
    public bool PlayAnimationAutomatically;

    public override void ApplyStyle(UIStyledObject uso) => applyTo(uso.SceneObject, player: null);

    protected void applyTo(SceneObject target, ClipPlayer? player)
    {
        if (player is null)
            target.With(player = new ClipPlayer { Wrap = AnimationWrapMode, PlayAutomatically = PlayAnimationAutomatically });

        var responder = new ButtonMultiAnimationEventResponder();
        responder.ApplyStyle(player, Clips);
        target.With(responder);
    }
}

/// <summary>The same for the sprite of an image button, which hears what other controllers pass on.</summary>
public sealed class UIImageTargetAnimationStyle : MultiButtonAnimationStyle
{
    public override void ApplyStyle(UIStyledObject uso)
    {
        var sprite = uso.RequireComponent<ImageButton>().Target;
        applyTo(sprite.SceneObject, sprite.GetComponent<ClipPlayer>());
    }
}

/// <summary>Starts and stops a copy of an emitter.</summary>
public sealed class ParticleSystemStyle : UIStyle
{
    [Authored]
    public ParticleEmitter ParticlesToPlay = null!;

    public EffectTrigger StartEventType;
    public EffectTrigger StopEventType;
    public LocalTransform ParticlePose = LocalTransform.IdentityTransform;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var particles = WidgetTools.AddChild(uso.SceneObject, ParticlesToPlay);
        ParticlePose.ApplyToTransform(particles.Transform);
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
    public Vector3 OffsetPosition;
    public Vector3? OverrideRotation;

    /// <summary>Added to the sprite's scale; wins over <see cref="OverrideScale"/>.</summary>
    public Vector3? OffsetScale;
    public Vector3? OverrideScale;
    public int AdditiveDepth;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var target = uso.GetComponent<ImageButton>()?.Target ?? uso.RequireComponent<FourStateAsWidgetImage>().sprite;
        var child = WidgetTools.AddChild(uso.SceneObject, TemplateToInstantiate);
        new LocalTransform(
            target.Transform.LocalPosition + OffsetPosition,
            target.Transform.LocalScale + OffsetScale ?? OverrideScale ?? target.Transform.LocalScale,
            OverrideRotation is { } degrees ? Quaternion.Euler(degrees) : target.Transform.LocalRotation
        ).ApplyToTransform(child.Transform);
        if (child.GetComponent<SpriteWidget>() is { } sprite)
            (sprite.Pivot, sprite.SortDepth) = (target.Pivot, target.SortDepth + AdditiveDepth);

        uso.SceneObject.With(
            new UIImageChildTemplateInstantiateEffectTimingController
            {
                InstantiatedTemplate = child,
                TargetSprite = target,
                StartEventType = EventToCauseInstantiation,
                StopEventType = EventToStop,
            }
        );
    }
}
