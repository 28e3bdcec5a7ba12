namespace fhw.core.settings;

/// <summary>What a static definition makes on first use, forgotten when the application starts again in the same process.</summary>
internal sealed class PerRun<T>(Func<T> create)
    where T : class
{
    private static int currentRun;

    private T? value;
    private int madeInRun;

    static PerRun() => StaticState.OnReset(() => currentRun++);

    public T Value
    {
        get
        {
            if (value is null || madeInRun != currentRun)
                (value, madeInRun) = (create(), currentRun);
            return value;
        }
    }
}
