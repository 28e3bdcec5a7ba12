namespace jux.render.animation;

/// <summary>Draws the particles of the emitter beside it to their origin.</summary>
public class ParticleVacuum : Behaviour
{
    [Authored]
    public float Speed = 10f;

    private ParticleEmitter system = null!;

    protected override void OnStart() => system = this.GetComponentOrThrow<ParticleEmitter>();

    protected override void OnLateFrame()
    {
        foreach (ref var particle in system.Particles)
            particle.Position = Vector3.MoveTowards(particle.Position, Vector3.Zero, Speed * Clock.DeltaTime);
    }
}
