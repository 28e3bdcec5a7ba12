namespace fhw.core.util;

/// <summary>Plain routines that run several others.</summary>
public static class RoutineUtil
{
    public static IEnumerator ExecuteParallel(params IEnumerable<Command> commands)
    {
        var running = commands.ToList();
        foreach (var command in running)
            CommandUtil.Execute(command);
        while (!running.TrueForAll(CommandCompleted))
            yield return null;
    }

    /// <summary>Takes each routine from the sequence only when the one before it has ended, and within the same step.</summary>
    public static IEnumerator ExecuteSerial(params IEnumerable<IEnumerator> routines)
    {
        foreach (var routine in routines)
        {
            while (routine.MoveNext())
                yield return routine.Current;
        }
    }

    /// <summary>Steps the routine to its end within the routine that yields this, rather than as a routine of its own.</summary>
    public static IEnumerator RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
            yield return routine.Current;
    }

    public static bool CommandCompleted(Command command) => command.Completed;
}
