/*
 * Checks the life of a single command and the behaviour of commands that combine or wrap others.
 * Some tests call MoveNext by hand to look at single steps; others use Run, which drives a command
 * to its end, or Execute, which leaves the stepping to the test. Frames last a sixtieth of a
 * second, so frame counts and seconds convert directly: 30 frames make 0.5 seconds. Logged errors
 * are collected with TakeErrors.
 */
namespace Quib.Client.Tests.core.commands;

using fhw.core.commands.higherOrder;
using fhw.core.routine;

public sealed class CommandTests : ClientFixture
{
    [Fact]
    public void A_command_that_throws_is_completed_and_stays_quiet_afterwards()
    {
        var command = new Scripted(throws: true);

        Assert.Throws<IOException>(() => command.MoveNext());

        Assert.True(command is { Started: true, Completed: true });
        // A further step returns false instead of throwing again.
        Assert.False(command.MoveNext());
    }

    [Fact]
    public void Reading_a_command_before_its_first_step_logs_once()
    {
        var command = new Noop();

        Assert.Null(command.Current);
        Assert.Null(command.Current);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void The_registry_lists_unfinished_commands_newest_first()
    {
        // Creation order decides the expected result. The last command takes no frames, so one
        // MoveNext finishes it and it leaves both lists; the second is still running, and the two
        // untouched ones are listed newest first.
        Command[] commands = [new Scripted(), new Scripted(frames: 5), new Scripted(), new Scripted()];

        commands[1].MoveNext();
        commands[3].MoveNext();

        Assert.Equal([commands[1]], CommandRegistry.GetRunningCommands());
        Assert.Equal([commands[2], commands[0]], CommandRegistry.GetPendingCommands());
    }

    [Fact]
    public void At_time_scale_zero_a_wait_ends_and_a_delay_does_not()
    {
        // Game time stands still, so only the wait, which uses unscaled time, can end after 1.1
        // seconds. The delay never passes and its command does not start.
        Clock.TimeScale = 0f;
        var wait = new Wait(1f);
        var delayed = new Scripted();
        CommandUtil.Execute(wait.With(delayed.DelayFor(1f)));

        StepSeconds(0.9f);
        Assert.False(wait.Completed);
        StepSeconds(0.2f);

        Assert.True(wait.Completed);
        Assert.False(delayed.Started);
    }

    /// <summary>
    /// With 0.04 seconds, one frame gives 0.0167 / 0.04 = 0.42, two give 0.83, and three would give
    /// 1.25, which is held at 1. A duration of zero gives a single tick of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0f })]
    [InlineData(0.04f, new[] { 0f, 0.42f, 0.83f, 1f })]
    public void Progress_runs_from_zero_to_one(float seconds, float[] expected)
    {
        var ticks = new List<float>();

        Run(new InverseLerpOverTime(seconds, progress => ticks.Add(MathF.Round(progress, 2))));

        Assert.Equal(expected, ticks);
    }

    [Fact]
    public void A_throwing_child_is_logged_and_its_parallel_parent_still_ends()
    {
        var sibling = new Scripted(frames: 4);

        // The child throws after one frame, while the sibling needs four; the parent logs the
        // error and waits for the sibling.
        Run(new ExecuteParallel(new Scripted(frames: 1, throws: true), sibling));

        Assert.True(sibling.Completed);
        Assert.IsType<IOException>(Assert.Single(TakeErrors()).Exception);
    }

    [Fact]
    public void A_throwing_child_ends_its_series()
    {
        var last = new Scripted();

        // In a series the exception is logged too, but the commands behind the failing one are not
        // started.
        Run(new ExecuteSerial(new Scripted(), new Scripted(throws: true), last));

        Assert.False(last.Started);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_routine_waits_for_a_command_that_it_yields()
    {
        var child = new Scripted(frames: 3);

        Run(new object[] { child }.GetEnumerator());

        Assert.True(child.Completed);
    }

    [Fact]
    public void The_earlier_pair_wins_a_tie_and_the_loser_runs_on()
    {
        var slow = new Scripted(frames: 50);
        // Two sources end after 2 frames each; the one listed first wins and only its follow-up
        // runs. The slow loser is not interrupted and ends later by itself.
        Command[] sources = [slow, new Scripted(frames: 2), new Scripted(frames: 2)];
        var winners = new List<Command>();

        Run(new Junction(sources.Select(source => source.Gen(won => new AtomicAction<Command>(winners.Add, won)))));

        Assert.Same(sources[1], Assert.Single(winners));
        Assert.False(slow.Completed);
        StepUntil(() => slow.Completed);
    }

    [Fact]
    public void The_spinner_shows_only_after_its_delay_and_is_hidden_even_after_an_exception()
    {
        var spinner = new SceneObject("Spinner").Inactive().Spawn();
        // The delay of 0.5 seconds is 30 frames: hidden at frame 20, shown at 40, and hidden again
        // by 70, after the command has thrown at frame 60.
        CommandUtil.Execute(new Scripted(frames: 60, throws: true).WithActivatedObject(spinner, after: 0.5f));

        Step(20);
        Assert.False(spinner.ActiveSelf);
        Step(20);
        Assert.True(spinner.ActiveSelf);
        Step(30);

        Assert.False(spinner.ActiveSelf);
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void An_animation_flag_is_put_back_when_the_routine_ends_fails_or_throws(bool throws, int code)
    {
        var animator = new SceneObject("Door")
            .With(new Animator(new AnimatorController().Parameter("open", ParameterKind.Bool).State("Rest")))
            .Spawn()
            .RequireComponent<Animator>();
        var command = new Scripted(frames: 1, code, throws).WithAnimationParameter(animator, "open", state: true);

        // The first step sets the flag and the second ends the command. An exception still reaches
        // the caller, but only after the flag has been put back.
        command.MoveNext();
        Assert.True(animator.GetBool("open"));
        Assert.Equal(throws, Record.Exception(() => command.MoveNext()) is IOException);

        Assert.False(animator.GetBool("open"));
        Assert.Equal(throws ? 0 : code, command.Status.Code);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(100, 1)]
    public void Only_a_slow_command_is_reported_and_only_once(int frames, int reports)
    {
        // 10 frames take 0.17 seconds and stay under the limit. 100 frames take 1.67 seconds and
        // pass it, but are reported just once.
        Run(new Scripted(frames).WarningAfter(0.5f, "slow", asError: true));

        Assert.Equal(reports, TakeErrors().Count);
    }

    [Fact]
    public void A_stopped_routine_gets_no_further_step_and_never_completes()
    {
        var inner = new Scripted(frames: 2);
        var routine = new FHWRoutine(CommandExecutor.Get(), inner);

        // Stopped before any engine step, yet the inner command has started: creating the routine
        // takes its first step. Stopping is not completing, so both Completed flags stay false.
        routine.Stop();
        Step(5);

        Assert.True(inner is { Started: true, Completed: false });
        Assert.True(routine is { Active: false, Completed: false });
    }
}
