namespace jux.render.animation;

/// <summary>An effect that lasts as long as its longest emitter.</summary>
public class ParticleEffectAsset : TemporaryEffect
{
    [Authored]
    public float MinimumDuration = 1f;

    private readonly List<ParticleEmitter> emitters = [];

    public override float Duration()
    {
        emitters.Clear();
        foreach (var emitter in SceneObject.GetComponentsInChildren(results: emitters))
            MinimumDuration = MathF.Max(MinimumDuration, emitter.Duration);
        return MinimumDuration;
    }
}
