/*
 * Checks that clips deliver their events in order and without loss, however time is cut into
 * steps. Player puts a ClipPlayer beside a Listener, which hears the Say events, and Expect
 * compares them with the wanted words and starts the record afresh. Other tests cover queueing,
 * restarting or hiding from inside a clip, and sampling without a player.
 */
using Quib.Engine.Animation;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Scenes;

namespace Quib.Engine.Tests.Animation;

public class ClipTests : TracingTest
{
    /// <summary>
    /// No length is given, so the last event sets it: the clip lasts one second.
    /// </summary>
    private static AnimationClip Talking(string name = "Talk") =>
        new AnimationClip(name).Event(0f, "Say", "a").Event(0.25f, "Say", "b").Event(1f, "Say", "c");

    private static ClipPlayer Player(params AnimationClip[] clips) =>
        new SceneObject("player").With<Listener>().Spawn().AddComponent(new ClipPlayer(clips));

    /// <summary>
    /// Time covered is speed times seconds. The backward loop covers 1.8 seconds of clip: c, b and
    /// a in the first second, then c again and b at 1.75. PingPong turns at 1 and 2, so 2.5 seconds
    /// end with b at 2.25.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, 1f, "a b c")]
    [InlineData(WrapMode.Once, 1f, 5f, "a b c")]
    [InlineData(WrapMode.Once, -1f, 5f, "c b a")]
    [InlineData(WrapMode.Hold, 1f, 5f, "a b c")]
    [InlineData(WrapMode.Loop, 1f, 2.1f, "a b c a b c a")]
    [InlineData(WrapMode.Loop, -2f, 0.9f, "c b a c b")]
    [InlineData(WrapMode.PingPong, 1f, 2.5f, "a b c b a b")]
    public void Every_event_fires_once_in_short_steps_and_in_a_long_one(WrapMode wrap, float speed, float seconds, string events)
    {
        var player = Player(Talking().Looping(wrap));
        player.Replay(speed: speed);
        StepSeconds(seconds);
        Expect(events);
        player.Replay(speed: speed);
        // The same stretch in a single step must give the same events as many short ones.
        FrameLoop.Step(seconds);
        Expect(events);
        Assert.Equal(wrap != WrapMode.Once, player.IsPlaying);
    }

    [Fact]
    public void A_queued_clip_follows_without_a_gap()
    {
        var player = Player(Talking(), Talking("Again"));
        player.Play();
        player.PlayQueued("Again");
        FrameLoop.Step(1.5f);
        Expect("a b c a b");
        Assert.Equal(0.5f, player["Again"]!.Time);
        // The queued clip stands at 0.5 and a step is a sixtieth of a second, so 29 steps stop
        // just short of its end and the thirtieth reaches it.
        Step(29);
        Assert.True(player.IsPlaying);
        Step();
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData("c", "a b c")]
    [InlineData("b", "a b")]
    public void An_event_can_start_the_clip_again(string restartAt, string events)
    {
        var player = Player(Talking());
        // Replay runs in the middle of the step that delivers the event. What is left of the three
        // seconds is not spent on the new run, or more events would be heard; restarting at b also
        // drops the c still to come.
        player.RequireComponent<Listener>().Heard = text => _ = text == restartAt && player.Replay();
        player.Play();
        FrameLoop.Step(3f);
        Expect(events);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_last_event_arrives_even_when_the_clip_hides_its_own_object()
    {
        // The object is switched off at 1, the very moment c is due, so c must not be lost to the
        // deactivation.
        var player = Player(Talking().Activate("", (0, true), (1, false)));
        player.Play();
        FrameLoop.Step(1f);
        Expect("a b c");
        Assert.False(player.IsPlaying || player.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_clip_can_be_sampled_without_playing()
    {
        var root = new SceneObject("root", new SceneObject("arm").As(out var arm)).With<Listener>();
        // At 1 the move is halfway, and InQuad turns 0.5 into 0.25, giving (2, 1). The fade is a
        // quarter done, and the tag stays low because high only comes at 1.5. Sampling sends no
        // events.
        Talking()
            .Move("arm", (0, Vector3.Zero), (2, new Vector3(8, 4), Easing.InQuad))
            .Fade("arm", (0, 1), (4, 0, Easing.Linear))
            .Animate("arm", (SceneObject target, string name) => target.Tag = name, (0, "low"), (1.5f, "high"))
            .Sample(root, 1f);
        Assert.Equal((new Vector3(2, 1), 0.75f, "low"), (arm.Transform.LocalPosition, Appearance.GetAlpha(arm), arm.Tag));
        Expect("");
    }
}
