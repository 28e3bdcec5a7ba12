namespace Quib.Journeys.Harness;

/// <summary>What a limit on an answer counts: the real time in which the machine ran.</summary>
public sealed class RunningTimeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Runs the count for so many seconds, the machine having stood still for so many of them; whether the patience ran out.
    /// </summary>
    [Theory]
    [InlineData(89.0, 0.0, false)]
    [InlineData(91.0, 0.0, true)]
    // Every task of the machine waited for memory for ten minutes: only what it ran counts.
    [InlineData(690.0, 600.0, false)]
    [InlineData(692.0, 600.0, true)]
    public void An_answer_s_patience_runs_out_only_in_the_time_in_which_the_machine_ran(double seconds, double stalled, bool runOut)
    {
        var (now, stall) = (TimeSpan.Zero, TimeSpan.Zero);
        var time = new RunningTime(() => stall, () => now);
        time.Start();
        (now, stall) = (TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(stalled));

        Assert.Equal(runOut, time.HasRunFor(Patience));
    }

    [Fact]
    public void A_count_started_again_while_it_runs_keeps_its_start_and_one_reset_begins_anew()
    {
        var now = TimeSpan.Zero;
        var time = new RunningTime(() => TimeSpan.Zero, () => now);
        time.Start();
        now = TimeSpan.FromSeconds(60);
        time.Start();
        now = TimeSpan.FromSeconds(100);
        Assert.True(time.HasRunFor(Patience));

        time.Reset();
        Assert.False(time.IsRunning);
        Assert.False(time.HasRunFor(TimeSpan.Zero));
        time.Start();
        now = TimeSpan.FromSeconds(150);
        Assert.False(time.HasRunFor(Patience));
    }
}
