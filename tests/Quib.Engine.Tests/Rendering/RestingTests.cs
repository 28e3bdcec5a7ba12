/*
 * Checks when Quality.IsResting changes: it turns true after Quality.RestAfter seconds without
 * input, unless an enabled FullFrameRate or a running tween that is not ambient holds the full
 * rate. Each test steps the engine short of that limit or past it, then reads the flag. The long
 * waits are written relative to RestAfter, so they follow that setting.
 */
using Quib.Engine.Animation;
using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tweens;

namespace Quib.Engine.Tests.Rendering;

public sealed class RestingTests : SteppedEngine
{
    [Fact]
    public void The_frames_rest_after_some_seconds_without_input_and_wake_with_the_next_event()
    {
        StepSeconds(Quality.RestAfter - 0.5f);
        Assert.False(Quality.IsResting);

        // The two waits add up to RestAfter + 0.1 seconds, so the limit is crossed within this
        // one.
        StepSeconds(0.6f);
        Assert.True(Quality.IsResting);

        InputQueue.Post(new MouseMoved(new(4, 4)));
        Step();
        Assert.False(Quality.IsResting);
    }

    [Fact]
    public void What_keeps_the_full_rate_holds_it_while_enabled_and_not_after()
    {
        var keeper = new SceneObject("Match").With<FullFrameRate>().Spawn().GetComponent<FullFrameRate>()!;
        StepSeconds(Quality.RestAfter + 1f);
        Assert.False(Quality.IsResting);

        // The limit has already passed without input, so two frames are enough after this; the
        // wait does not start over.
        keeper.Enabled = false;
        Step(2);
        Assert.True(Quality.IsResting);
    }

    [Theory]
    [InlineData(WrapMode.Once, false)]
    [InlineData(WrapMode.Loop, true)]
    [InlineData(WrapMode.PingPong, true)]
    public void A_tween_with_an_end_holds_the_full_rate_and_one_that_repeats_is_ambient(WrapMode wrap, bool rests)
    {
        var tween = new SceneObject("Tile").With<TweenAlpha>().Spawn().GetComponent<TweenAlpha>()!;
        (tween.Duration, tween.Wrap) = (Quality.RestAfter * 2, wrap);
        // At twice RestAfter, the Once tween is still running at the check, as long as RestAfter
        // exceeds half a second.
        tween.Restart();
        StepSeconds(Quality.RestAfter + 0.5f);
        Assert.Equal(rests, Quality.IsResting);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_tween_with_an_end_that_the_screen_started_on_its_own_is_ambient(bool ambient, bool rests)
    {
        var tween = new SceneObject("Page").With<TweenAlpha>().Spawn().GetComponent<TweenAlpha>()!;
        // The time without input passes first, so the check two frames after Restart turns on the
        // tween alone.
        StepSeconds(Quality.RestAfter + 0.5f);
        (tween.Duration, tween.IsAmbient) = (1f, ambient);
        tween.Restart();
        Step(2);
        Assert.Equal(rests, Quality.IsResting);

        // Its end leaves the frames resting either way.
        StepSeconds(1.1f);
        Assert.True(Quality.IsResting);
    }

    [Fact]
    public void A_resting_rate_of_nothing_never_rests()
    {
        Quality.RestingFrameRate = 0;
        StepSeconds(Quality.RestAfter + 1f);
        Assert.False(Quality.IsResting);
    }
}
