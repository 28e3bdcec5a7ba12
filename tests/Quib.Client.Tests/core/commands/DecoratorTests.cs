/*
 * Checks the links that chain commands by outcome, and the wrappers that interrupt them. ThenMaybe
 * goes on after success and OrElse after failure, where code 0 means success. Scripted commands
 * supply chosen codes, durations and exceptions, and each test reads the chain's final status
 * together with what actually ran.
 */
namespace Quib.Client.Tests.core.commands;

public sealed class DecoratorTests : ClientFixture
{
    /// <summary>
    /// Names the overloads so that test rows can select them. The cast to IEnumerator matters: it
    /// picks the overload that ignores the follow-up's own code.
    /// </summary>
    private static readonly Dictionary<string, Func<IFailable, IFailable, IFailable>> chains = new()
    {
        ["then failable"] = (first, second) => first.ThenMaybe(second),
        ["then routine"] = (first, second) => first.ThenMaybe((IEnumerator)second),
        ["else object"] = (first, second) => first.OrElse(second),
        ["else function"] = (first, second) => first.OrElse(_ => second),
    };

    /// <summary>
    /// The follow-up ends with code 9, so a result of 9 means that its code counts. A 0 after it
    /// ran means that its failure is ignored, and a 7 that the first command's failure was passed
    /// on.
    /// </summary>
    [Theory]
    [InlineData("then failable", 0, true, 9)]
    [InlineData("then failable", 7, false, 7)]
    [InlineData("then routine", 0, true, 0)]
    [InlineData("else object", 0, false, 0)]
    [InlineData("else object", 7, true, 0)]
    [InlineData("else function", 7, true, 9)]
    public void The_form_of_a_link_decides_whether_a_failing_follow_up_runs_and_counts(string link, int firstCode, bool runs, int result)
    {
        var followUp = new Scripted(code: 9);

        var chain = Run(chains[link](new Scripted(frames: 1, firstCode), followUp));

        Assert.Equal((runs, result), (followUp.Started, chain.Status.Code));
    }

    [Fact]
    public void No_frame_is_lost_between_links()
    {
        var first = new Scripted(frames: 1);
        var last = new Scripted(frames: 1);

        // Code 3 triggers the fallback, so four commands of one frame each run and the Noop adds
        // none: 4 frames in total.
        Run(first.ThenMaybe(new Scripted(frames: 1, code: 3)).OrElse(new Scripted(frames: 1)).Then(new Noop()).Then(last));

        Assert.Equal(4, last.LastFrame - first.FirstFrame);
    }

    [Fact]
    public void An_exception_reaches_the_fallback_as_a_status_without_a_word_in_the_log()
    {
        var skipped = new Scripted();
        var seen = ErrorInfo.NONE;

        // The exception becomes a status with code -1, which skips the ThenMaybe link and reaches
        // the fallback. Because it is handled there, nothing is logged.
        Run(new Scripted(frames: 2, throws: true).ThenMaybe(skipped).OrElse(error => seen = error));

        Assert.True(seen is { Code: -1, Exception: IOException });
        Assert.False(skipped.Started);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The limit of 0.5 seconds is 30 frames. The 10-frame command ends by itself and keeps its
    /// code 5; the 100-frame one is interrupted once and the result is -2.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 0)]
    [InlineData(100, -2, 1)]
    public void A_time_limit_interrupts_only_a_command_that_is_too_slow(int frames, int result, int interruptions)
    {
        var command = new Scripted(frames, code: 5);

        var limited = Run(command.InterruptAfter(0.5f));

        Assert.Equal((result, interruptions), (limited.Status.Code, command.Interruptions));
    }

    [Fact]
    public void A_condition_that_holds_from_the_start_still_allows_the_first_step()
    {
        var command = new Scripted(frames: 10);

        var guarded = Run(command.WithInterruptOnAction(() => true));

        // The condition is true at once, but the command still took its first step before it was
        // interrupted.
        Assert.True(command is { Started: true, Completed: false, Interruptions: 1 });
        Assert.Equal(-2, guarded.Status.Code);
    }

    [Theory]
    [InlineData(0, "yes")]
    [InlineData(1, "no")]
    public void A_decision_picks_one_branch(int code, string expected)
    {
        var taken = new List<string>();

        // The test function receives the ended command: code 0 counts as success and takes "yes",
        // code 1 takes "no".
        Run(new Scripted(frames: 1, code).ThenEither(ended => ended.Status.Succeeded, () => taken.Add("yes"), () => taken.Add("no")));

        Assert.Equal([expected], taken);
    }
}
