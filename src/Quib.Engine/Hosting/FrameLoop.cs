using Quib.Engine.Logging;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Hosting;

/// <summary>Runs one frame at a time, for the window's loop or for a test.</summary>
public static class FrameLoop
{
    public const float DefaultStep = 1f / 60;

    private static readonly (Action Run, int Order)[][] Hooks = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<(Action, int)>())];

    public static bool IsInFrame { get; private set; }

    /// <summary>
    /// Runs the hook in every frame, lower orders first. Hooks outlast engine resets, so a static constructor can add them.
    /// </summary>
    public static void Add(FramePhase phase, Action hook, int order = 0)
    {
        lock (Hooks)
            Hooks[(int)phase] = [.. Hooks[(int)phase].Append((Run: hook, Order: order)).OrderBy(entry => entry.Order)];
    }

    public static void Remove(FramePhase phase, Action hook)
    {
        lock (Hooks)
            Hooks[(int)phase] = Array.FindAll(Hooks[(int)phase], entry => entry.Run != hook);
    }

    /// <summary>Advances the stepped clock and runs a frame.</summary>
    public static void Step(float seconds = DefaultStep)
    {
        Clock.Advance(seconds);
        RunFrame();
    }

    public static void RunFrame()
    {
        if (IsInFrame)
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");

        var outerContext = SynchronizationContext.Current;
        MainThread.Claim();
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        IsInFrame = true;
        try
        {
            RunPhases();
        }
        finally
        {
            IsInFrame = false;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    // Starts are run several times, so that nothing is animated or drawn before it has started.
    private static void RunPhases()
    {
        Clock.BeginFrame();
        Run(FramePhase.Input);
        MainThread.Pump();
        Run(FramePhase.Loading);
        BehaviourSchedule.RunStarts();
        BehaviourSchedule.Frames.Run();
        DelayedCalls.Run();
        RoutineRunner.Run();
        BehaviourSchedule.RunStarts();
        Run(FramePhase.Animation);
        BehaviourSchedule.RunStarts();
        BehaviourSchedule.LateFrames.Run();
        BehaviourSchedule.RunStarts();
        Run(FramePhase.Geometry);
        Run(FramePhase.Drawing);
        Run(FramePhase.Audio);
        RoutineRunner.RunEndOfFrame();
        Destruction.Flush();
        Run(FramePhase.End);
        AppLifetime.HandleQuitRequest();
    }

    private static void Run(FramePhase phase)
    {
        foreach (var hook in Hooks[(int)phase])
            Log.Guard(hook.Run);
    }
}
