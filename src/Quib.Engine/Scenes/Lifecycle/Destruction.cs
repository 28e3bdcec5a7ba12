/*
 * Holds targets with their due times until Flush destroys those whose time has come and keeps the
 * rest in order.
 */
using Quib.Engine.Logging;
using Quib.Engine.Timing;

namespace Quib.Engine.Scenes;

/// <summary>The objects that wait for the end of a frame to be destroyed.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject Target, double Due)> Doomed = [];

    public static void Schedule(EngineObject target, float afterSeconds) => Doomed.Add((target, Clock.PreciseTime + afterSeconds));

    public static void Flush()
    {
        var kept = 0;
        for (var i = 0; i < Doomed.Count; i++)
        {
            var entry = Doomed[i];
            // Entries not yet due slide down over the gaps: of three with only the middle one due,
            // the third moves to index 1 and the tail from 2 is cut.
            if (!Clock.HasReached(Clock.PreciseTime, entry.Due))
                Doomed[kept++] = entry;
            else
                Log.Guard(entry.Target, static target => target.DestroyNow());
        }
        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    public static void Clear() => Doomed.Clear();
}
