/*
 * Drives one iterator, a step at a time. RoutineRunner polls ResumeIfDue, which calls Step once
 * the current wait is over; Step advances the body and hands what it yielded to Await. A yielded
 * bare iterator becomes a routine too, unless it already runs as one, and a yielded Routine lists
 * this one among its waiters. Finish resumes those waiters when the body ends or throws; after a
 * plain Stop they notice IsDone when next polled.
 */
using System.Collections;
using Quib.Engine.Logging;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Routines;

/// <summary>The handle of a started routine. Yielding it waits until that routine has ended, thrown or been stopped.</summary>
public sealed class Routine
{
    private object? awaited;
    private double due;
    private int yieldFrame;
    private Routine? nested;
    private List<Routine>? waiters;
    private bool stepping;

    internal Routine(IEnumerator body, Behaviour? owner) => (Body, Owner) = (body, owner);

    public bool IsDone { get; private set; }

    public IEnumerator Body { get; }

    public Behaviour? Owner { get; }

    internal bool AwaitsEndOfFrame => awaited is WaitForEndOfFrame && !IsDone;

    /// <summary>Gives the routine, and a bare routine that it is waiting in, no further step. Its finally blocks do not run.</summary>
    public void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        RoutineRunner.Forget(this);
        // Reaches only a routine from StartNested; one that was merely joined runs on.
        nested?.Stop();
    }

    public override string ToString() =>
        $"{Body} on {Owner?.SceneObject.Path ?? "the engine"}, waiting for {(awaited as Routine)?.Body ?? awaited ?? "the next frame"}";

    internal void ResumeIfDue()
    {
        // A wait polled here lasts into a later frame even if it is already over, and a body still
        // inside MoveNext is not entered again.
        if (IsDone || stepping || yieldFrame == Clock.Frame)
            return;
        try
        {
            if (!WaitIsOver())
                return;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            Finish();
        }
        Step();
    }

    internal void Step()
    {
        if (IsDone)
            return;

        var goesOn = false;
        (stepping, awaited, nested) = (true, null, null);
        try
        {
            goesOn = Body.MoveNext();
            // The body may have stopped itself during MoveNext, and then its yielded value must
            // start nothing.
            if (goesOn && !IsDone)
                Await(Body.Current);
        }
        catch (Exception exception)
        {
            goesOn = false;
            Log.Exception(exception, Owner);
        }
        stepping = false;
        if (!goesOn)
            Finish();
    }

    private void Await(object? value)
    {
        yieldFrame = Clock.Frame;
        if (value is IEnumerator bare and not WaitInstruction)
            value = RoutineRunner.Find(bare) ?? StartNested(bare);

        awaited = value;
        // A fixed step is due strictly after now: with steps of 0.5, a time of 1.2 gives 1.5, and
        // exactly 1.5 gives 2.0.
        due = value switch
        {
            WaitForSeconds wait => Clock.PreciseTime + wait.Seconds,
            WaitForRealSeconds wait => Clock.PreciseRealTime + wait.Seconds,
            WaitForFixedStep => (Math.Floor(Clock.PreciseTime / Clock.FixedStep) + 1) * Clock.FixedStep,
            _ => 0,
        };
        if (value is Routine { IsDone: false } other)
            (other.waiters ??= []).Add(this);
    }

    private Routine StartNested(IEnumerator bare)
    {
        // Set before the first step, so that a Stop during it reaches the nested routine.
        var routine = nested = RoutineRunner.Register(bare, Owner);
        routine.Step();
        return routine;
    }

    /// <summary>
    /// An end-of-frame wait is never over here, because RunEndOfFrame calls Step directly. A failed
    /// or cancelled task counts as completed, and its exception is not rethrown.
    /// </summary>
    private bool WaitIsOver() =>
        awaited switch
        {
            WaitForSeconds or WaitForFixedStep => Clock.HasReached(Clock.PreciseTime, due),
            WaitForRealSeconds => Clock.HasReached(Clock.PreciseRealTime, due),
            WaitForEndOfFrame => false,
            Routine other => other.IsDone,
            WaitInstruction wait => !wait.KeepWaiting,
            Task task => task.IsCompleted,
            _ => true,
        };

    /// <summary>Waiters go on in the same frame, so that nesting routines costs no time.</summary>
    private void Finish()
    {
        Stop();
        if (waiters is not { } resuming)
            return;

        waiters = null;
        foreach (var waiter in resuming)
            if (waiter.awaited == this)
                waiter.ResumeIfDue();
    }
}
