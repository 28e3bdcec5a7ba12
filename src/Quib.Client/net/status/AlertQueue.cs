/*
 * Wraps a first-in, first-out queue and marks itself dirty when an alert enters or leaves. Dequeue
 * and Peek throw when it is empty.
 */
namespace fhw.core.keshServer;

/// <summary>Notices that wait to be shown, oldest first.</summary>
public sealed class AlertQueue : DataProvider
{
    private readonly Queue<Alert> queue = [];

    public int Count => queue.Count;

    public void Enqueue(Alert alert)
    {
        queue.Enqueue(alert);
        markDirty();
    }

    public Alert Dequeue()
    {
        var oldest = queue.Dequeue();
        markDirty();
        return oldest;
    }

    public Alert Peek() => queue.Peek();
}
