namespace fhw.core.commands.higherOrder;

/// <summary>Routines that make their own commands.</summary>
public static class HigherOrder
{
    /// <summary>Runs generated commands without end. They must wait at least once, or the frame never ends.</summary>
    public static IEnumerator Repeat(Func<Command> generator)
    {
        while (true)
        {
            foreach (var wait in generator())
                yield return wait;
        }
    }
}
