/*
 * Tests a prompt's countdown against a server session, which is why each test signs in before
 * reading the server's time. The helper countdown builds the prompt and hands back its handler,
 * data and visual; a test then sets an expiry relative to the server's time, makes the data
 * visible and steps. The visual follows the data, and Timer falling to 0 marks the end.
 */
namespace Quib.Client.Tests.playmat.selection;

/// <summary>The countdown beside a timed prompt, against the server's clock of a real session.</summary>
public sealed class PromptTimerTests : ServerFixture
{
    /// <summary>
    /// Length of the test clip. Its animator speed is this length divided by the time left: 2 s
    /// over 26 to 27 s gives about 0.074 to 0.077.
    /// </summary>
    private const float ClipSeconds = 2f;

    [Fact]
    public void The_countdown_ends_with_the_offer_and_its_clip_is_retimed_to_the_time_left_once_the_prompt_is_shown()
    {
        SignInQuietly();
        var (handler, data, visual) = countdown();
        var now = Finder.FindOrThrow<SessionProvider>().Session.ServerTimeNow().Timestamp;

        // The expiry lies 27 s ahead while Timer says 30, so a time left of 26 to 27 s shows that
        // the expiry decides.
        data.ExpirationMilliseconds = now + 27_000;
        (data.Visible, data.Timer) = (true, 30f);
        Step();
        Assert.True(visual.ActiveSelf);
        Assert.InRange(handler.timeLeftForAnimationInSeconds, 26f, 27f);

        // The event is raised by hand, so the retiming is tested without waiting for the clip to
        // reach it.
        handler.SceneObject.GetComponent<HandlePromptTimerVisible>()!.Event_PromptFullyVisible();
        Assert.InRange(handler.animator.Speed, ClipSeconds / 27f, ClipSeconds / 26f);

        StepUntil(() => data.Timer == 0f, 30f, "the countdown to run out");
        Step();
        Assert.False(visual.ActiveSelf);
    }

    [Fact]
    public void A_hidden_prompt_hides_its_countdown_and_an_offer_already_over_is_dismissed_at_once()
    {
        SignInQuietly();
        var (_, data, visual) = countdown();
        var now = Finder.FindOrThrow<SessionProvider>().Session.ServerTimeNow().Timestamp;

        data.ExpirationMilliseconds = now + 20_000;
        (data.Visible, data.Timer) = (true, 30f);
        Step();
        data.Visible = false;
        Step();
        Assert.False(visual.ActiveSelf);

        // An expiry one second in the past must bring Timer from 30 to 0 within two frames.
        data.ExpirationMilliseconds = now - 1_000;
        (data.Visible, data.Timer) = (true, 30f);
        Step();
        Step();
        Assert.Equal(0f, data.Timer);
    }

    /// <summary>
    /// The handler's animator can be set only once the root has one, and the data is attached after
    /// spawning; the last frame lets the components take it up before a test changes it.
    /// </summary>
    private (HandlePromptTimerData Handler, PromptTimerData Data, SceneObject Visual) countdown()
    {
        var clip = new AnimationClip("Countdown").Event(ClipSeconds, nameof(HandlePromptTimerVisible.Event_PromptFullyVisible));
        var controller = new AnimatorController().State("Countdown", clip);
        var visual = new SceneObject("Timer");
        var data = new PromptTimerData();
        var composition = new DataComposition(data);
        var root = new SceneObject("Prompt", visual)
            .With(new SubscriptionProvider())
            .With(new Animator(controller))
            .With(out HandlePromptTimerData handler, new HandlePromptTimerData { timer = visual });
        handler.animator = root.GetComponent<Animator>()!;
        root.With(new HandlePromptTimerVisible { handleTimerData = handler }).Spawn();
        root.GetComponent<SubscriptionProvider>()!.SetData(composition);
        Step();
        return (handler, data, visual);
    }
}
