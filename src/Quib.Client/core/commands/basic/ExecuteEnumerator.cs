/*
 * Steps the wrapped routine and passes its values on, so that it gains a command's Started and
 * Completed state.
 */
namespace fhw.core.commands;

/// <summary>Runs a plain routine as a command.</summary>
public class ExecuteEnumerator(IEnumerator routine) : Command
{
    private IEnumerator? context = routine ?? throw new ArgumentNullException(nameof(routine));

    public override string ToString() => $"{GetType().Name}({context})";

    protected override IEnumerator execute()
    {
        while (context!.MoveNext())
            yield return context.Current;
        // A finished command that is still referenced no longer keeps its routine alive.
        context = null;
    }
}
