/*
 * Checks the log tools and the figures that the client gathers about itself: copied errors,
 * rotated log files, memory samples, waiting-time buckets and memory warnings. The log tools are
 * components fed through the static Log, while the memory tracker and the bucket names are called
 * directly. The watchdog test is the one that depends on timing, so there the order of warnings
 * and steps is the test itself.
 */
using fhw.core.cheats;
using fhw.core.diagnostics;

namespace Quib.Client.Tests.diagnostics;

public sealed class LogAndFigureTests : ClientFixture
{
    [Fact]
    public void The_console_copies_the_newest_errors_without_the_downgraded_ones()
    {
        new SceneObject("Console")
            .With(new DowngradeErrorProcessor { DowngradeToWarning = ["known"] })
            .With<LogDispatcher>()
            .With(out var copier, new CopyLogsToClipboard { HistoryCount = 2 })
            .Spawn();
        // Downgrading turns "known" into a warning, which leaves 1st, 2nd and 3rd as errors. A
        // history of two then keeps 2nd and 3rd; if the downgraded entry took a place, 2nd would
        // be missing.
        foreach (var text in new[] { "1st", "2nd", "known", "3rd" })
            Log.Error(text);
        Step();
        copier.Copy();

        // Intersect drops every line that is not one of the four texts and keeps the clipboard's
        // order, so this also proves that the older error comes first.
        Assert.Equal(["2nd", "3rd"], Clipboard.GetText().Split('\n').Intersect(["1st", "2nd", "known", "3rd"]));
        TakeErrors();
    }

    [Fact]
    public void Each_quit_shifts_the_log_into_its_copies()
    {
        var current = Path.Combine(Folders.Data, "run.log");
        var rotation = new SceneObject("Logs").With(out var rotator, new DuplicateLogFileOnQuit()).Spawn();
        Log.OpenFile(current);
        try
        {
            // The first quit copies the log to run.1.log. The second moves that copy on to
            // run.2.log and writes a new run.1.log, which by then holds the second text too.
            foreach (var text in new[] { "first run", "second run" })
            {
                Log.Info(text);
                rotator.HandleApplicationQuit();
            }
        }
        finally
        {
            // The log file belongs to the static Log and would outlive the test, so it is closed
            // even when a quit throws.
            Log.CloseFile();
            rotation.Destroy();
        }

        Assert.Contains("second run", File.ReadAllText(Path.ChangeExtension(current, ".1.log")));
        Assert.DoesNotContain("second run", File.ReadAllText(Path.ChangeExtension(current, ".2.log")));
        Assert.Contains("first run", File.ReadAllText(Path.ChangeExtension(current, ".2.log")));
    }

    [Fact]
    public void A_memory_sample_measures_the_process_the_free_memory_and_the_managed_heap()
    {
        // The free figure comes from the collector's last look at the machine.
        GC.Collect();
        var memory = new MemoryTracker();
        memory.UpdateMemory();

        Assert.InRange(memory.CurrentMemoryUsage, 1UL, ulong.MaxValue);
        // After a single sample the lowest and the highest reading must both be that sample, so a
        // minimum that started at zero would show up here.
        Assert.Equal((memory.CurrentMemoryUsage, memory.CurrentMemoryUsage), (memory.MinMemoryUsage, memory.MaxMemoryUsage));
        Assert.InRange(memory.ProfilerMemoryUsage, 1UL, memory.CurrentMemoryUsage);
        Assert.InRange(memory.FreeMemory, 1UL, ulong.MaxValue);

        memory.Reset();
        Assert.Equal(
            0UL,
            memory.CurrentMemoryUsage + memory.MinMemoryUsage + memory.MaxMemoryUsage + memory.FreeMemory + memory.ProfilerMemoryUsage
        );
    }

    /// <summary>
    /// The names follow the nearest whole second: 10.6 becomes 11 and opens the next bucket, 179.6
    /// becomes 180 and stays in the last closed one. The upper limit is tested on the uncut time,
    /// since 180.3 would also round to 180 yet counts as over.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "Wait_0")]
    [InlineData(10f, "Wait_0_to_10")]
    [InlineData(10.6f, "Wait_11_to_20")]
    [InlineData(179.6f, "Wait_171_to_180")]
    [InlineData(180.3f, "Wait_over_180")]
    public void Waiting_times_fall_into_buckets(float seconds, string bucket) =>
        Assert.Equal(bucket, MatchmakingEventUtil.TimerString(seconds));

    // The clean-up ends only when the unloading does, a frame later; warnings before then and in its quiet time start nothing.
    [Fact]
    public void A_memory_warning_cleans_up_once_and_reports_when_the_unloading_has_ended()
    {
        var watchdog = Managers.AddComponent<MemoryWatchdog>();
        var (started, finished) = (0, 0);
        watchdog.AddOnMemoryWarningResolutionHandler(() => started++);
        watchdog.AddOnPostMemoryWarningHandler(_ => finished++);
        Device.RaiseLowMemory();
        StepSeconds(4);
        // A warning raised right after the watchdog is added starts nothing, and it is not kept
        // for later either: four seconds on, both counts are still zero.
        Assert.Equal((0, 0), (started, finished));

        // The first of these starts the clean-up at once, within the call. The second arrives
        // while it is running and is dropped, so one frame later there is one start and one
        // finish.
        Device.RaiseLowMemory();
        Device.RaiseLowMemory();
        Assert.Equal((1, 0), (started, finished));
        Step();
        Assert.Equal((1, 1), (started, finished));
        // The warning after one second falls in the quiet time. The one three seconds later is
        // accepted, which makes the second start and finish.
        StepSeconds(1);
        Device.RaiseLowMemory();
        StepSeconds(3);
        Device.RaiseLowMemory();
        Step();
        Assert.Equal((2, 2), (started, finished));
    }
}
