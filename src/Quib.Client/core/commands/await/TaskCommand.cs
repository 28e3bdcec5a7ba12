namespace fhw.core.await;

/// <summary>Waits for a task without blocking the frame. A faulted or cancelled task fails the command.</summary>
public sealed class TaskCommand<T>(Task<T> task) : Command
{
    public T? Result { get; private set; }

    protected override IEnumerator execute()
    {
        while (!task.IsCompleted)
            yield return null;
        Result = task.Result;
    }
}
