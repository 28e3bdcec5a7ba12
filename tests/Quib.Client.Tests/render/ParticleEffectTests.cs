/*
 * Checks the timing of ParticleEffectAsset and the pull of ParticleVacuum by stepping the clock
 * and looking at what is left in the scene.
 */
using jux.render.animation;

namespace Quib.Client.Tests.render;

/// <summary>The two particle companions that effect authors place beside their emitters.</summary>
public sealed class ParticleEffectTests : ClientFixture
{
    /// <summary>
    /// The lifetime is the larger of one second and the longest emitter, so 0.5 alone, or no
    /// emitter, still gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 2.5f }, 2.5f)]
    [InlineData(new[] { 0.5f }, 1f)]
    [InlineData(new float[0], 1f)]
    public void A_particle_effect_lasts_as_long_as_its_longest_emitter_and_never_less_than_its_own_time(float[] emitters, float lasts)
    {
        var effect = new SceneObject(
            "Sparks",
            [.. emitters.Select(duration => new SceneObject("Emitter").With(new ParticleEmitter { Duration = duration }))]
        )
            .With(new ParticleEffectAsset())
            .Spawn();

        // The two steps land 0.1 seconds before and after the expected end.
        StepSeconds(lasts - 0.1f);
        Assert.True(effect.Exists);
        StepSeconds(0.2f);
        Assert.False(effect.Exists);
    }

    [Fact]
    public void A_vacuum_draws_each_particle_onto_the_origin_without_overshooting()
    {
        var emitter = new ParticleEmitter { Lifetime = 10f };
        new SceneObject("Swirl").With(emitter, new ParticleVacuum { Speed = 10f }).Spawn();
        emitter.Emit(1);
        emitter.Particles[0].Position = new Vector3(5f, 0f, 0f);

        // At speed 10 a quarter second covers 2.5 of the 5 units; the next half second could cover
        // 5, so the particle must stop at zero.
        StepSeconds(0.25f);
        Assert.Equal(2.5f, emitter.Particles[0].Position.X, 0.1f);
        StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, emitter.Particles[0].Position);
    }
}
