/*
 * Pairs a linked list, which keeps the order with the newest value in front, with a dictionary
 * from value to node, so that a value is found and unlinked without a search. Both must hold the
 * same values.
 */
namespace fhw.core.protobuf;

/// <summary>Values in the order in which they were last queued; the least recent one leaves first.</summary>
public sealed class CacheQueue<T>
    where T : notnull
{
    private readonly LinkedList<T> _list = [];
    private readonly Dictionary<T, LinkedListNode<T>> _nodeMap = [];

    public bool Contains(T value) => _nodeMap.ContainsKey(value);

    public void Enqueue(T value)
    {
        var node = new LinkedListNode<T>(value);
        // Add throws on a value already queued, before the list is touched.
        _nodeMap.Add(value, node);
        _list.AddFirst(node);
    }

    public T Dequeue()
    {
        var oldest = _list.Last ?? throw new InvalidOperationException("The queue is empty.");
        Dequeue(oldest.Value);
        return oldest.Value;
    }

    public bool Dequeue(T value)
    {
        if (!_nodeMap.Remove(value, out var node))
            return false;

        _list.Remove(node);
        return true;
    }

    public void Requeue(T value)
    {
        // A value not yet queued is simply added.
        Dequeue(value);
        Enqueue(value);
    }
}
