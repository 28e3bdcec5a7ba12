using System.Collections;
using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.Routines;

/// <summary>Steps all routines, in the order in which they were started.</summary>
public static class RoutineRunner
{
    private static readonly List<Routine> Routines = [];
    private static readonly List<Routine> AtEndOfFrame = [];
    private static readonly Dictionary<IEnumerator, Routine> ByBody = new(ReferenceEqualityComparer.Instance);

    /// <summary>The routines that have not ended. Each describes what it waits for, which is what a stall report needs.</summary>
    public static IEnumerable<Routine> Running => Routines.Where(routine => !routine.IsDone);

    /// <summary>Runs the first step now, or joins the routine if it is running. One without an owner outlasts all scenes.</summary>
    public static Routine Start(IEnumerator body, Behaviour? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (Find(body) is { } running)
            return running;

        var routine = Register(body, owner);
        if (owner is null or { Exists: true, SceneObject.ActiveInHierarchy: true })
            routine.Step();
        else
        {
            Log.Warning($"{body} was not started, because its object is not active.", owner);
            routine.Stop();
        }
        return routine;
    }

    internal static Routine Register(IEnumerator body, Behaviour? owner)
    {
        var routine = ByBody[body] = new Routine(body, owner);
        Routines.Add(routine);
        if (owner is not null)
            (owner.Routines ??= []).Add(routine);
        return routine;
    }

    internal static Routine? Find(IEnumerator? body) => body is null ? null : ByBody.GetValueOrDefault(body);

    internal static void Forget(Routine routine)
    {
        ByBody.Remove(routine.Body);
        routine.Owner?.Routines?.Remove(routine);
    }

    internal static void Run()
    {
        var count = Routines.Count;
        for (var i = 0; i < count; i++)
            Routines[i].ResumeIfDue();
        Routines.RemoveAll(static routine => routine.IsDone);
    }

    internal static void RunEndOfFrame()
    {
        foreach (var routine in Routines)
            if (routine.AwaitsEndOfFrame)
                AtEndOfFrame.Add(routine);
        foreach (var routine in AtEndOfFrame)
            routine.Step();
        AtEndOfFrame.Clear();
    }

    internal static void Clear()
    {
        foreach (var routine in Routines)
            routine.Stop();
        Routines.Clear();
    }
}
