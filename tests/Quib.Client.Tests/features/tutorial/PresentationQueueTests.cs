/*
 * Calls NUXManager.EnqueueNUX under different account states and reads its answer and
 * QueuedPresentations. True tells the caller to go on, as there is nothing to show; false covers a
 * presentation that is due, but also a kind that queues nothing, so the tests check the queue as
 * well. The constructor opens the Tutorial scene, which holds presentations back, switches them on
 * and leaves the funnel. Each test then changes only the condition it is about.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>The one-time tutorial presentations, asked for while a scene that shows none is open, so that the queue can be read.</summary>
public sealed class PresentationQueueTests : ServerFixture
{
    private const int Seen = 1;

    private readonly NUXManager manager;

    public PresentationQueueTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        SignInQuietly();
        manager = Managers.AddComponent<NUXManager>();
        SceneLoader.Register(SceneNames.Tutorial, () => []);
        SceneLoader.Load(SceneNames.Tutorial);
        // The scene must be open before anything is queued, because in other scenes entries are
        // popped at once and the queue would always read empty.
        Step(2);
        Settings[(int)NUX.IsNuxEnabled].SetValue(1);
        manager.CurrentFunnelState = FunnelState.OutOfFunnel;
        // Day 0 is the day of neither leave scenario; tests that need another day sign in again.
        SignInWrenOnTutorialDay(day: 0);
    }

    private static GameAccountSettings Settings => GameAccountSettings.Instance;

    /// <summary>
    /// Either condition is enough to stop a presentation: the first two rows have the setting on
    /// but are in the funnel, where UNSET counts too, and the last is out of the funnel with the
    /// setting off.
    /// </summary>
    [Theory]
    [InlineData(FunnelState.Training, 1, NUX.FirstUpset, true)]
    [InlineData(FunnelState.UNSET, 1, NUX.FirstUpset, true)]
    [InlineData(FunnelState.OutOfFunnel, 0, NUX.FirstUpset, true)]
    public void During_the_funnel_or_with_presentations_off_the_caller_goes_on_and_nothing_is_queued(
        FunnelState state,
        int enabled,
        NUX kind,
        bool result
    )
    {
        manager.CurrentFunnelState = state;
        Settings[(int)NUX.IsNuxEnabled].SetValue(enabled);

        Assert.Equal(result, manager.EnqueueNUX(kind));
        Assert.Empty(manager.QueuedPresentations);
    }

    /// <summary>
    /// False, meaning the scenario is to be shown, needs both the right day and an unseen setting:
    /// day 1 for FirstDayLeave, day 2 for SecondDayLeave. Day 2 with the setting at Seen gives
    /// true, as do days 3, 4 and -1.
    /// </summary>
    [Theory]
    [InlineData(NUX.FirstDayLeave, 3, 0, true)]
    [InlineData(NUX.FirstDayLeave, 1, 0, false)]
    [InlineData(NUX.FirstDayLeave, -1, 0, true)]
    [InlineData(NUX.SecondDayLeave, 2, 0, false)]
    [InlineData(NUX.SecondDayLeave, 2, Seen, true)]
    [InlineData(NUX.SecondDayLeave, 4, 0, true)]
    public void A_leave_scenario_counts_as_seen_on_any_day_but_its_own(NUX kind, int day, int setting, bool result)
    {
        SignInWrenOnTutorialDay(day);
        Settings[(int)kind].SetValue(setting);

        Assert.Equal(result, manager.EnqueueNUX(kind));
        // The kind is noted even when the answer is true, so FullScreenScenario alone does not say
        // that a scenario should be shown.
        Assert.Equal(kind, manager.FullScreenScenario);
        // Full-screen scenarios are shown by the scene that asked; they are not queued.
        Assert.Empty(manager.QueuedPresentations);
    }

    [Fact]
    public void An_unseen_kind_is_queued_once_and_a_seen_one_only_when_forced()
    {
        Assert.False(manager.EnqueueNUX(NUX.FirstUpset));
        // Asking again for a waiting kind still answers false but adds no second entry.
        Assert.False(manager.EnqueueNUX(NUX.FirstUpset));
        Settings[(int)NUX.Tokens].SetValue(Seen);
        Assert.True(manager.EnqueueNUX(NUX.Tokens, data: "first"));
        // Forcing ignores the Seen setting. The earlier unforced request left nothing behind, so
        // the entry carries "second" and not "first".
        Assert.False(manager.EnqueueNUX(NUX.Tokens, data: "second", forcePresentation: true));

        Assert.Equal([(NUX.FirstUpset, null), (NUX.Tokens, (object?)"second")], manager.QueuedPresentations);
    }

    /// <summary>
    /// Both kinds answer false with an empty queue, but a kind without a rule also leaves an error
    /// with its name, so that a missing rule is noticed.
    /// </summary>
    [Fact]
    public void None_asks_for_nothing_and_a_kind_without_a_rule_is_logged()
    {
        Assert.False(manager.EnqueueNUX(NUX.NONE));
        Assert.False(manager.EnqueueNUX(NUX.FirstGameComplete));

        Assert.Empty(manager.QueuedPresentations);
        Assert.Contains(TakeErrors(), error => error.Message.Contains(nameof(NUX.FirstGameComplete), StringComparison.Ordinal));
    }

    /// <summary>
    /// Outside the scenes that hold presentations back the queue pops at once; no popup manager is there to show a dialog.
    /// </summary>
    [Fact]
    public void An_achievement_leaves_the_queue_when_its_turn_comes_with_an_error_that_names_it_and_no_dialog()
    {
        SceneLoader.Register(SceneNames.TCPlayScreen, () => []);
        SceneLoader.Load(SceneNames.TCPlayScreen);
        Step(2);

        // The answer is still false although the entry has already left the queue by the time the
        // call returns; no frame is stepped in between.
        Assert.False(manager.EnqueueNUX(NUX.Achievement, data: new AchievementDefinition { Name = "first_steps" }));

        Assert.Empty(manager.QueuedPresentations);
        Assert.Contains(TakeErrors(), error => error.Message.Contains(nameof(NUX.Achievement), StringComparison.Ordinal));
    }

    [Fact]
    public void A_lost_connection_empties_the_queue()
    {
        manager.EnqueueNUX(NUX.FirstUpset);
        // Reset is the call under test for a lost connection: presentations still waiting must not
        // outlive it.
        manager.Reset();

        Assert.Empty(manager.QueuedPresentations);
    }
}
