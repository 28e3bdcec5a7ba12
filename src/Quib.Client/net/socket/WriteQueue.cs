namespace fhw.core.keshServer;

/// <summary>A message on its way to the server.</summary>
internal readonly record struct PendingWrite(object? Message, RawFlags Flags, uint RequestID)
{
    private static uint lastID;

    /// <summary>Takes the next id of the counter that all sockets share.</summary>
    public PendingWrite(object? message, RawFlags flags)
        : this(message, flags, Interlocked.Increment(ref lastID)) { }
}

/// <summary>What a socket has yet to send, and what it has sent but the server has not confirmed. Safe on any thread.</summary>
internal sealed class WriteQueue
{
    private readonly Queue<PendingWrite> queued = [];
    private readonly SortedDictionary<uint, PendingWrite> unackedWrites = [];

    public void Add(PendingWrite write) => change(() => queued.Enqueue(write));

    public void Confirm(uint requestID) => change(() => unackedWrites.Remove(requestID));

    public void Clear() => change(queued.Clear);

    /// <summary>Makes a waiting writer look again.</summary>
    public void Wake() => change(null);

    /// <summary>Takes the first write if it may go now; otherwise waits for a change, at most so long, and gives nothing.</summary>
    public PendingWrite? Take(int waitMilliseconds, Predicate<PendingWrite> mayGo, Func<bool> retain)
    {
        lock (queued)
        {
            if (!queued.TryPeek(out var write) || !mayGo(write))
            {
                Monitor.Wait(queued, waitMilliseconds);
                return null;
            }

            if (retain() && write.Flags is { AcknowledgeRequest: false, ReconnectSession: false })
                unackedWrites.Add(write.RequestID, write);
            return queued.Dequeue();
        }
    }

    /// <summary>Puts the request to resume first, then the unconfirmed writes by id, then those that were waiting.</summary>
    public void Resume(PendingWrite reconnectRequest) =>
        change(() =>
        {
            PendingWrite[] order = [reconnectRequest, .. unackedWrites.Values, .. queued.Where(write => !write.Flags.ReconnectSession)];
            unackedWrites.Clear();
            queued.Clear();
            foreach (var write in order)
                queued.Enqueue(write);
        });

    private void change(Action? action)
    {
        lock (queued)
        {
            action?.Invoke();
            Monitor.PulseAll(queued);
        }
    }
}
