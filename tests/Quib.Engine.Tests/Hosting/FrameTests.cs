/*
 * Tests the frame loop and what hangs on it: phase order, clocks, the main thread's queue,
 * quitting, restarting and log handlers. Several tests note words in a trace as things happen and
 * compare the whole trace with one expected line. Work is set up outside a frame, and Step then
 * runs exactly one.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Scenes;
using Quib.Engine.Timing;
using Quib.Engine.Tweens;

namespace Quib.Engine.Tests.Hosting;

public class FrameTests : TracingTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // The late order of 1 puts a's late call after b's, though a was spawned first and starts
        // first.
        var a = new SceneObject("a").With(out var probe, new Probe { NotesFrames = true, LateFrameOrder = 1 }).Spawn();
        new SceneObject("b").With(new Probe { NotesFrames = true }).Spawn();
        // The routine resumes twice in this frame: after the frame calls, and again after drawing,
        // once its end-of-frame wait is over.
        probe.StartRoutine(Steps("routine", null, new WaitForEndOfFrame()));
        a.FadeTo(0f, 0f).Then(() => Note("animation"));
        // Destruction waits for the end of the frame, so a still starts and runs before its
        // disable and destroy notes.
        a.Destroy();
        MainThread.Post(() => Note("posted"));
        // Drops what the setup noted, such as the routine's first step.
        Take();

        (FramePhase Phase, Action Run)[] hooks = [(FramePhase.Drawing, () => Note("drawing")), (FramePhase.Input, () => Note("input"))];
        // Drawing is added before input to show that the phase, not the order of adding, decides.
        Array.ForEach(hooks, hook => FrameLoop.Add(hook.Phase, hook.Run));
        Step();
        Array.ForEach(hooks, hook => FrameLoop.Remove(hook.Phase, hook.Run));
        Expect("input posted a.start b.start a.frame b.frame routine1 animation b.late a.late drawing routine2 a.disable a.destroy");
    }

    [Fact]
    public void Every_reading_of_time_follows_the_stepped_clock()
    {
        Clock.SetUtcNow(new DateTime(2030, 1, 1, 23, 59, 0));
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        Clock.TimeScale = 0.5f;
        FrameLoop.Step(90f);
        Assert.Equal(
            (1, 45f, 45f, 90f, 90f, 90_000),
            (Clock.Frame, Clock.Time, Clock.DeltaTime, Clock.UnscaledTime, Clock.RealTime, Clock.TickCount)
        );
        // 90 real seconds after 23:59:00 is 00:00:30 on the next day, and the zone adds two hours.
        // The time scale halves game time but not the wall clock.
        Assert.Equal(new DateTime(2030, 1, 2, 2, 0, 30), Clock.Now);
    }

    [Fact]
    public void An_await_in_a_frame_comes_back_to_the_main_thread()
    {
        var release = new TaskCompletionSource();
        bool? cameBack = null;
        MainThread.Post(async () =>
        {
            await release.Task;
            cameBack = MainThread.IsCurrent && FrameLoop.IsInFrame;
        });
        Step();
        // Completed on a plain thread, so only the captured context can bring the await back.
        new Thread(release.SetResult).Start();
        PumpUntil(() => cameBack is not null);
        Assert.True(cameBack);
    }

    [Fact]
    public void A_quit_request_returns_at_once_and_can_be_denied()
    {
        new SceneObject("a").With(out var probe, new Probe { Script = ("quit", _ => AppLifetime.DenyQuit()) }).Spawn();
        AppLifetime.RequestQuit();
        Step();
        Assert.False(AppLifetime.HasQuit);
        probe.Script = default;
        AppLifetime.RequestQuit();
        // Still false: a request takes effect in the next frame, where a script may deny it.
        Assert.False(AppLifetime.HasQuit);
        Step();
        Assert.Equal((true, null), (AppLifetime.HasQuit, AppLifetime.ExitCode));
    }

    [Fact]
    public void A_restart_forgets_objects_routines_and_work_posted_by_the_last_run()
    {
        var old = SceneObject.Create("old");
        old.KeepAcrossScenes();
        RoutineRunner.Start(Steps("routine", [null]));
        // Kept so that work can be posted to the old run after the restart. That note must never
        // appear, and even an object kept across scenes must be gone.
        var oldContext = MainThread.Context;
        EngineHost.Start(stepped: true);
        oldContext.Post(_ => Note("stale"), null);
        Step();
        Expect("routine0");
        Assert.False(old.Exists);
    }

    [Fact]
    public void A_log_handler_that_logs_or_throws_does_not_recurse()
    {
        // One note is expected: the nested entry does not come back to the handler, and its
        // exception does not reach the caller.
        Log.Written += entry =>
        {
            Note(entry.Message);
            Log.Info("again");
            throw new FormatException();
        };
        Log.Warning("once");
        Expect("once");
    }
}
