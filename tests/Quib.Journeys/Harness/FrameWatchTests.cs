namespace Quib.Journeys.Harness;

/// <summary>What the watch of a journey's frames counts as time without a frame, and what it leaves to the machine.</summary>
public sealed class FrameWatchTests
{
    private static readonly DateTime Started = new(2027, 1, 4, 3, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Looks at a process whose frames have stopped, each look so many seconds after the last, the machine having stood still for so
    /// many of them; the time counted and the time left out.
    /// </summary>
    [Theory]
    // A machine that runs, however busy: every second counts.
    [InlineData(1.0, 0.0, 300, 300.0, 0.0)]
    // Every task of the machine waited for memory for half of each look's while.
    [InlineData(1.0, 0.5, 300, 150.0, 150.0)]
    // The watch itself looked five minutes late, as the machine ran nothing: only one look's worth counts.
    [InlineData(300.0, 0.0, 1, 10.0, 290.0)]
    // The machine's count ran ahead of the watch's clock: nothing counts, and never less than nothing.
    [InlineData(1.0, 2.0, 10, 0.0, 10.0)]
    public void A_stopped_process_is_charged_only_the_time_in_which_the_machine_ran(
        double secondsApart,
        double stalledSeconds,
        int looks,
        double counted,
        double excused
    )
    {
        var stalled = TimeSpan.Zero;
        var watch = new FrameWatch(Started, () => stalled);
        for (var look = 1; look <= looks; look++)
        {
            stalled += TimeSpan.FromSeconds(stalledSeconds);
            watch.Look(Started, Started + TimeSpan.FromSeconds(look * secondsApart));
        }

        Assert.Equal(TimeSpan.FromSeconds(counted), watch.Silence);
        Assert.Equal(TimeSpan.FromSeconds(excused), watch.Excused);
    }

    [Fact]
    public void A_frame_that_ends_starts_the_count_again_from_that_frame()
    {
        var stalled = TimeSpan.Zero;
        var watch = new FrameWatch(Started, () => stalled);
        stalled = TimeSpan.FromSeconds(30);
        watch.Look(Started, Started.AddSeconds(40));

        watch.Look(Started.AddSeconds(41), Started.AddSeconds(42));
        watch.Look(Started.AddSeconds(41), Started.AddSeconds(43));

        Assert.Equal(TimeSpan.FromSeconds(2), watch.Silence);
        Assert.Equal(TimeSpan.Zero, watch.Excused);
    }

    [Theory]
    [InlineData(
        "some avg10=0.00 avg60=0.00 avg300=0.00 total=6109787288\nfull avg10=0.00 avg60=0.00 avg300=0.00 total=5684810177\n",
        5684.810177
    )]
    [InlineData("some avg10=1.00 avg60=0.50 avg300=0.10 total=20\n", 0.0)]
    [InlineData("full avg10=0.00 avg60=0.00 avg300=0.00 total=\n", 0.0)]
    [InlineData(null, 0.0)]
    public void The_machine_s_stall_is_read_from_the_kernel_s_full_line_or_is_none(string? pressure, double seconds)
    {
        var folder = Quib.LocalServer.Tests.ScratchFolder.Create("pressure");
        var file = Path.Combine(folder.FullName, "memory");
        if (pressure is not null)
            File.WriteAllText(file, pressure);
        try
        {
            Assert.Equal(TimeSpan.FromSeconds(seconds), FrameWatch.StalledIn(file));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
