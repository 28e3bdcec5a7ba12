using Quib.Engine.Logging;
using Quib.Engine.Routines;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Hosting;

/// <summary>Begins and ends a run of the engine.</summary>
public static class EngineHost
{
    /// <summary>
    /// Starts afresh on this thread, forgetting all earlier state: configure folders, the log and the like after this call.
    /// </summary>
    public static void Start(bool stepped = false)
    {
        MainThread.Claim();
        Stop();
        Clock.Restart(stepped);
    }

    /// <summary>Destroys all objects and resets all static state.</summary>
    public static void Stop()
    {
        World.DestroyAll();
        Destruction.Flush();
        StaticState.Reset();
        World.DestroyAll();
        Destruction.Clear();
        RoutineRunner.Clear();
        DelayedCalls.Clear();
        BehaviourSchedule.Clear();
        MainThread.Reset();
        AppLifetime.Reset();
        Log.Reset();
    }
}
