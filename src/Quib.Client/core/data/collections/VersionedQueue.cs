/*
 * Wraps a plain queue and calls markDirty after each change to its contents, so that an observer
 * can compare versions instead of items. Peeking, copying, walking and trimming leave the version
 * alone.
 */
namespace fhw.core.data;

/// <summary>A first-in first-out queue that can be observed through its version.</summary>
public class VersionedQueue<T> : VersionedModel, IReadOnlyCollection<T>, ICollection
{
    private readonly Queue<T> queue = new();

    public int Count => queue.Count;

    public bool IsSynchronized => ((ICollection)queue).IsSynchronized;

    public object SyncRoot => ((ICollection)queue).SyncRoot;

    public void Enqueue(T item)
    {
        queue.Enqueue(item);
        markDirty();
    }

    public T Dequeue()
    {
        // Throws on an empty queue before markDirty is reached, so a failed call announces no
        // change.
        var item = queue.Dequeue();
        markDirty();
        return item;
    }

    public void Clear()
    {
        // Emptying an empty queue changes nothing, so it must not look like a change to observers.
        if (Count == 0)
            return;

        queue.Clear();
        markDirty();
    }

    public T Peek() => queue.Peek();

    public bool Contains(T item) => queue.Contains(item);

    public void TrimExcess() => queue.TrimExcess();

    public void CopyTo(Array array, int index) => ((ICollection)queue).CopyTo(array, index);

    public Queue<T>.Enumerator GetEnumerator() => queue.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
