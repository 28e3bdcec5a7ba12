using System.Diagnostics;

namespace fhw.core.keshServer;

/// <summary>A message on its way to the server, already framed.</summary>
internal readonly record struct PendingWrite(byte[] Frame, RawFlags Flags, uint RequestID)
{
    private static uint lastID;

    /// <summary>Takes the next id of the counter that all sockets share.</summary>
    public static uint NextID() => Interlocked.Increment(ref lastID);
}

/// <summary>What a socket has yet to send, and what it has sent but the server has not confirmed. Safe on any thread.</summary>
internal sealed class WriteQueue
{
    private readonly Queue<PendingWrite> queued = [];
    private readonly SortedDictionary<uint, PendingWrite> unackedWrites = [];

    // Taken by the writer and not yet on the stream.
    private bool writing;

    public void Add(PendingWrite write) => change(() => queued.Enqueue(write));

    public void Confirm(uint requestID) => change(() => unackedWrites.Remove(requestID));

    public void Clear() => change(queued.Clear);

    /// <summary>The writer has put the write it took on the stream, or has failed to.</summary>
    public void Written() => change(() => writing = false);

    /// <summary>What is queued, being written or, where the server confirms requests, not yet confirmed.</summary>
    public int Outstanding
    {
        get
        {
            lock (queued)
                return queued.Count + unackedWrites.Count + (writing ? 1 : 0);
        }
    }

    /// <summary>
    /// Waits until everything has been written and, where the server confirms requests, confirmed. False when the time runs out first
    /// or when <paramref name="abandoned"/> says that nothing more will go; <paramref name="held"/> says that the writer is held back
    /// for now.
    /// </summary>
    public bool WaitUntilSent(TimeSpan limit, Func<bool> abandoned, Func<bool> held)
    {
        var deadline = Stopwatch.StartNew();
        lock (queued)
        {
            while (queued.Count > 0 || writing || unackedWrites.Count > 0 || held())
            {
                var left = limit - deadline.Elapsed;
                if (abandoned() || left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(queued, left);
            }
            return true;
        }
    }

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
            writing = true;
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
