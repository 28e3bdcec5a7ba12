namespace fhw.core.await;

/// <summary>Runs a routine and completes an awaiter with its last value or its exception.</summary>
public sealed class AwaiterCommand<T>(IEnumerator toAwait, SimpleMainThreadAwaiter<T> awaiter) : Command
{
    protected override IEnumerator execute()
    {
        object? lastValue = null;
        var guarded = toAwait.Validate(_ => ErrorInfo.NONE).WithExceptionHandling();
        while (guarded.MoveNext())
            yield return lastValue = guarded.Current;

        if (guarded.Status.Exception is { } exception)
        {
            awaiter.Complete(exception);
            yield break;
        }

        yield return lastValue;
        awaiter.Complete(lastValue is null ? default! : (T)lastValue, exception: null);
    }
}
