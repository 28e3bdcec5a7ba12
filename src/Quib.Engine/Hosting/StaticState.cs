using Quib.Engine.Logging;

namespace Quib.Engine.Hosting;

/// <summary>Where static state registers how to forget one run of the app, so that the next run in the process starts clean.</summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    /// <summary>
    /// Call once, from a static constructor. The reset runs each time the engine stops, after all objects were destroyed.
    /// </summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void Reset()
    {
        // By index, because a reset may touch a class for the first time, which then registers its own.
        for (var i = 0; i < Resets.Count; i++)
            Log.Guard(Resets[i]);
    }
}
