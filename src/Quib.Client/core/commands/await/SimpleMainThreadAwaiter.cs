namespace fhw.core.await;

using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

/// <summary>Resumes an awaiting method on the main thread, whichever thread it awaited on.</summary>
public class SimpleMainThreadAwaiter : INotifyCompletion
{
    private readonly Lock gate = new();
    private Action? continuation;
    private Exception? exception;
    private volatile bool isCompleted;

    public bool IsCompleted => isCompleted;

    public void OnCompleted(Action continuation)
    {
        lock (gate)
        {
            if (!isCompleted)
            {
                this.continuation = continuation;
                return;
            }
        }

        // Completed between a worker thread's look at IsCompleted and this call.
        SyncContextUtil.RunOnEngineScheduler(continuation);
    }

    public void Complete(Exception? exception)
    {
        Action? waiting;
        lock (gate)
        {
            this.exception = exception;
            isCompleted = true;
            (waiting, continuation) = (continuation, null);
        }

        if (waiting is not null)
            SyncContextUtil.RunOnEngineScheduler(waiting);
    }

    public void GetResult()
    {
        if (exception is not null)
            ExceptionDispatchInfo.Throw(exception);
    }
}

/// <summary>Resumes an awaiting method on the main thread with a result.</summary>
public sealed class SimpleMainThreadAwaiter<T> : SimpleMainThreadAwaiter
{
    private T result = default!;

    public void Complete(T result, Exception? exception)
    {
        this.result = result;
        Complete(exception);
    }

    public new T GetResult()
    {
        base.GetResult();
        return result;
    }
}
