/*
 * Holds the queue of owed starts and sorts behaviours into the two frame lists. Join works out
 * once per type which frame callbacks are overridden and adds the behaviour to those lists alone;
 * Leave undoes it. RunStarts empties the start queue.
 */
using System.Reflection;
using Quib.Engine.Logging;

namespace Quib.Engine.Scenes;

/// <summary>Which behaviours are owed a start or frame callback. One that overrides neither frame callback costs nothing.</summary>
internal static class BehaviourSchedule
{
    private static readonly Dictionary<Type, (bool Frame, bool LateFrame)> Overrides = [];
    private static readonly Queue<Behaviour> PendingStarts = [];

    public static CallbackList Frames { get; } = new(late: false);

    public static CallbackList LateFrames { get; } = new(late: true);

    public static void QueueStart(Behaviour behaviour) => PendingStarts.Enqueue(behaviour);

    public static void RunStarts()
    {
        // Runs until the queue is empty, so a behaviour queued during another's start is started
        // in the same call.
        while (PendingStarts.TryDequeue(out var behaviour))
            Log.Guard(behaviour, static starting => starting.RaiseStart());
    }

    public static void Join(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!Overrides.TryGetValue(type, out var overrides))
            Overrides[type] = overrides = (IsOverridden(type, "OnFrame"), IsOverridden(type, "OnLateFrame"));
        if (overrides.Frame)
            Frames.Add(behaviour);
        if (overrides.LateFrame)
            LateFrames.Add(behaviour);
    }

    public static void Leave(Behaviour behaviour)
    {
        // Neither list needs a check first, as Remove returns at once for a behaviour without a
        // slot.
        Frames.Remove(behaviour);
        LateFrames.Remove(behaviour);
    }

    public static void Clear() => PendingStarts.Clear();

    /// <summary>
    /// The look-up yields the most derived version, whose declaring type is Behaviour when nothing
    /// overrides it.
    /// </summary>
    private static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Behaviour);
}
