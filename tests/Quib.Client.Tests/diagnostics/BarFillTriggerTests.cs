/*
 * Checks that pressing T plays the fill clip together with its particles, and that the looping
 * sparks end with the clip.
 */
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.diagnostics;

public sealed class BarFillTriggerTests : InputFixture
{
    [Fact]
    public void T_fills_the_bar_with_sparks_that_stop_when_the_fill_is_over()
    {
        // The fill lasts half a second, so the 0.7 seconds stepped below go past its end.
        var fill = new AnimationClip(BarFillTrigger.ClipName).Scale("Bar", (0f, 0f), (0.5f, 1f));
        SceneObject sparks = new("Sparks"),
            burst = new("Burst");
        var (spray, pop) = (new ParticleEmitter { Loops = true, PerSecond = 20f }, new ParticleEmitter { Burst = 10 });
        var meter = new SceneObject("Meter", new SceneObject("Bar"), sparks.With(spray), burst.With(pop))
            .With(new ClipPlayer(fill), new BarFillTrigger { psBarFill = spray, psBarComplete = pop })
            .Spawn();
        Step();
        // The emitter loops, yet it must stay quiet until the key is pressed.
        Assert.False(spray.IsEmitting);

        Send(new KeyChanged(Key.T, true));
        Assert.True(meter.RequireComponent<ClipPlayer>().IsPlayingClip(BarFillTrigger.ClipName));
        Assert.True(spray.IsEmitting);
        // The burst plays as soon as T is pressed, not when the bar is full.
        Assert.True(pop.IsPlaying);

        StepSeconds(0.7f);
        Assert.False(spray.IsEmitting);
    }
}
