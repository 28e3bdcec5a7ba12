namespace fhw.core.data;

/// <summary>A scratch list that goes back to a pool when it is disposed. Dispose it once, and do not use it afterwards.</summary>
public sealed class PooledList<T> : List<T>, IDisposable
{
    public const int DEFAULT_MAX_SIZE = 10;

    private static readonly Queue<PooledList<T>> listPool = new();
    private static int maxSize = DEFAULT_MAX_SIZE;

    public static PooledList<T> Get() => listPool.TryDequeue(out var list) ? list : [];

    public static void ClearPool() => listPool.Clear();

    public static void SetMaxSize(int newMaxSize)
    {
        maxSize = newMaxSize;
        while (listPool.Count > maxSize)
            listPool.Dequeue();
    }

    public void Dispose()
    {
        Clear();
        if (listPool.Count < maxSize)
            listPool.Enqueue(this);
    }
}
