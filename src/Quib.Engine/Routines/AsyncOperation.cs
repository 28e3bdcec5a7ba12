using Quib.Engine.Hosting;
using Quib.Engine.Logging;

namespace Quib.Engine.Routines;

/// <summary>Work that ends later, perhaps on another thread. A routine yields it or polls it.</summary>
public class AsyncOperation : WaitInstruction
{
    private readonly Lock gate = new();
    private volatile bool isDone;
    private Action<AsyncOperation>? completed;

    /// <summary>Raised on the main thread; for a handler added after the end, at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            lock (gate)
            {
                if (!isDone)
                {
                    completed += value;
                    return;
                }
            }
            value(this);
        }
        remove
        {
            lock (gate)
                completed -= value;
        }
    }

    public bool IsDone => isDone;

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected internal set; }

    public override bool KeepWaiting => !isDone;

    /// <summary>Ends the operation. May be called from any thread, and more than once.</summary>
    protected internal void Complete()
    {
        Action<AsyncOperation>? handlers;
        lock (gate)
        {
            Progress = 1f;
            isDone = true;
            (handlers, completed) = (completed, null);
        }
        if (handlers is not null)
            MainThread.Run(() => Log.Guard(this, handlers));
    }
}

/// <summary>An operation that ends with a result.</summary>
public class AsyncOperation<T> : AsyncOperation
{
    public T? Result { get; private set; }

    protected internal void Complete(T? result)
    {
        Result = result;
        Complete();
    }
}
