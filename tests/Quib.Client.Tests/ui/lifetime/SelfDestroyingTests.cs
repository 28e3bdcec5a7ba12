/*
 * Checks components that end their own object after a time, once its particles are done or on a
 * call, and SignalOnUpdate, which runs a delegate per frame. The destruction tests spawn an
 * object, advance the fixture's clock and look at Exists. Timed cases look shortly before and
 * shortly after the expected moment, so destruction that comes too early or too late fails.
 */
namespace Quib.Client.Tests.ui.lifetime;

public sealed class SelfDestroyingTests : ClientFixture
{
    [Fact]
    public void An_object_destroyed_after_a_frame_lives_that_frame_s_time_at_its_frame_rate()
    {
        // Frame 30 at 10 frames a second is three seconds, whatever the engine's own frame rate.
        var spark = new SceneObject("Spark").With(new DestroyAfterFrame { Frame = 30f, Framerate = 10f }).Spawn();

        StepSeconds(2.9f);
        Assert.True(spark.Exists);
        StepSeconds(0.2f);
        Assert.False(spark.Exists);
    }

    [Fact]
    public void An_object_destroyed_when_its_particles_complete_waits_for_the_longest_emitter_below_it()
    {
        var burst = new SceneObject(
            "Burst",
            new SceneObject("Short").With(new ParticleEmitter { Duration = 0.5f }),
            new SceneObject("Long").With(new ParticleEmitter { Duration = 2f })
        )
            .With(new DestroyWhenParticlesComplete())
            .Spawn();

        // The longest emitter lasts 2 s, and the checks stand at 1.9 s and 2.1 s. Short ends at
        // 0.5 s, so going by the first emitter to finish would have destroyed the burst already.
        StepSeconds(1.9f);
        Assert.True(burst.Exists);
        StepSeconds(0.2f);
        Assert.False(burst.Exists);
    }

    [Fact]
    public void An_object_without_particles_is_destroyed_in_its_first_frame()
    {
        var empty = new SceneObject("Empty").With(new DestroyWhenParticlesComplete()).Spawn();

        Step();
        Assert.False(empty.Exists);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_destroyed_on_an_event_lasts_until_the_end_of_the_frame(bool byAnimationEvent)
    {
        var flash = new SceneObject("Flash").With(new DestroyOnEvent()).Spawn();
        var destroyer = flash.GetComponentOrThrow<DestroyOnEvent>();

        // Both ways in must defer the destruction: the object still exists right after the call
        // and is gone after one Step.
        if (byAnimationEvent)
            destroyer.Event_Destroy();
        else
            destroyer.Destroy();
        Assert.True(flash.Exists);
        Step();
        Assert.False(flash.Exists);
    }

    [Fact]
    public void A_signal_on_update_calls_its_code_once_in_every_frame_and_not_while_disabled()
    {
        var frames = 0;
        var signal = new SignalOnUpdate { OnUpdate = () => frames++ };
        new SceneObject("Ticker").With(signal).Spawn();

        Step(3);
        signal.Enabled = false;
        Step(2);
        Assert.Equal(3, frames);
    }
}
