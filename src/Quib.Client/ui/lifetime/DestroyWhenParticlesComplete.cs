namespace jux.ui;

/// <summary>Destroys its object when the longest of the emitters on and below it has run its time.</summary>
public sealed class DestroyWhenParticlesComplete : Behaviour
{
    private float destroyTime;

    protected override void OnCreate() =>
        destroyTime = Clock.Time + GetComponentsInChildren<ParticleEmitter>().Select(emitter => emitter.Duration).DefaultIfEmpty().Max();

    protected override void OnFrame()
    {
        if (Clock.Time > destroyTime)
            SceneObject.Destroy();
    }
}
