/*
 * Runs coroutines on a host behaviour and checks when they resume, using the numbered notes that
 * Steps leaves in the trace. Starting a routine runs it at once up to its first yield, so step 0
 * is noted before any frame passes. The tests then step the engine and compare the notes, which
 * shows how nested routines, joined routines, errors and stops affect whoever is waiting.
 */
using System.Collections;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Tests.Routines;

public class RoutineTests : TracingTest
{
    private readonly Behaviour host;

    public RoutineTests() => host = SceneObject.Create("host").AddComponent<Listener>();

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("no seconds", 1)]
    [InlineData("game second", 120)]
    [InlineData("real second", 60)]
    [InlineData("fixed step", 3)]
    [InlineData("condition", 7)]
    [InlineData("met condition", 1)]
    [InlineData("nested twice", 1)]
    [InlineData("nested and empty", 1)]
    public void A_wait_takes_its_frames_at_half_speed(string wait, int frames)
    {
        // At 60 frames a second and half speed, a game second takes 120 frames while a real second
        // still takes 60. A wait that is over already, or an empty nested routine, still costs one
        // frame.
        Clock.TimeScale = 0.5f;
        object? value = wait switch
        {
            "no seconds" => new WaitForSeconds(-1f),
            "game second" => new WaitForSeconds(1f),
            "real second" => new WaitForRealSeconds(1f),
            "fixed step" => new WaitForFixedStep(),
            "condition" => new WaitUntil(() => Clock.Frame == 7),
            "met condition" => new WaitWhile(() => false),
            "nested twice" => Steps("middle", Steps("inner", [null])),
            "nested and empty" => Steps("inner"),
            _ => null,
        };
        var routine = host.StartRoutine(Steps("outer", [value]));
        // An inner routine's end is passed up through its waiters within the same frame, so
        // nesting twice adds no frames.
        StepUntil(() => routine.IsDone);
        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void Starting_a_running_routine_joins_it()
    {
        var body = Steps("a", null, null);
        // Both calls return one routine. Were the body advanced twice in a frame, the notes below
        // would come too early.
        Assert.Same(host.StartRoutine(body), host.StartRoutine(body));
        host.StartRoutine(Steps("b", body));
        Expect("a0 b0");
        Step(2);
        Expect("a1 a2 b1");
    }

    [Fact]
    public void A_waiter_resumes_whether_the_other_threw_or_was_stopped()
    {
        var stopped = host.StartRoutine(Steps("s", new WaitForSeconds(9f)));
        // Throwing fails in the first frame; the error is logged and w goes on to w1, where it
        // waits for the routine that is stopped below.
        host.StartRoutine(Steps("w", Throwing(), stopped));
        Step(3);
        Expect("s0 w0 w1");
        Assert.IsType<FormatException>(Assert.Single(TakeErrors()).Exception);
        host.StopRoutine(stopped);
        Step();
        Expect("w2");

        static IEnumerator Throwing()
        {
            yield return null;
            throw new FormatException();
        }
    }

    [Theory]
    [InlineData("disable", "inner1 outer1")]
    [InlineData("deactivate and reactivate", "")]
    [InlineData("destroy", "")]
    [InlineData("stop", "")]
    public void Routines_end_with_their_object_but_outlast_disabling(string what, string rest)
    {
        var routine = host.StartRoutine(Steps("outer", Steps("inner", [null])));
        Expect("outer0 inner0");
        // These three lines run in all cases, but change something only in the case that they
        // name.
        host.Enabled = what != "disable";
        host.SceneObject.SetActive(what != "deactivate and reactivate");
        host.SceneObject.SetActive(true);
        if (what == "destroy")
            host.DestroyNow();
        if (what == "stop")
            routine.Stop();
        Step(3);
        // Stopping the outer routine ends the nested one too, and reactivating the object does not
        // bring either back.
        Expect(rest);
        Assert.Empty(RoutineRunner.Running);
    }

    [Fact]
    public void A_routine_can_stop_itself_and_is_not_disposed()
    {
        host.StartRoutine(Stopping());
        Step(3);
        Expect("stopped");

        IEnumerator Stopping()
        {
            try
            {
                host.StopAllRoutines();
                Note("stopped");
                // The body runs on to this yield after stopping itself, but the nested routine is
                // never begun and the finally block never runs.
                yield return Steps("nested");
            }
            finally
            {
                Note("disposed");
            }
        }
    }
}
