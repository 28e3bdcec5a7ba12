namespace fhw.core.commands;

/// <summary>Runs a routine that is made only at the first step.</summary>
public sealed class ExecuteLazyEnumerator(Func<IEnumerator> makeRoutine) : Command
{
    private Func<IEnumerator>? lazyContext = makeRoutine ?? throw new ArgumentNullException(nameof(makeRoutine));

    public override string ToString() => $"Lazy({lazyContext?.Describe()})";

    protected override IEnumerator execute()
    {
        var routine = lazyContext!();
        while (routine.MoveNext())
            yield return routine.Current;
        lazyContext = null;
    }
}
