/*
 * Hands out items from a stack and calls the constructor delegate only when the stack is empty.
 * Release resets an item, then stacks it or, once the maximum is reached, passes it to the
 * overflow delegate. The maximum limits the free items, not those in use.
 */
namespace jux.render.pools;

/// <summary>Keeps released items for the next request, last in first out. Each item is to be released once.</summary>
public sealed class Pool<T>
{
    private readonly Stack<T> pool = new();
    private readonly Func<T> constructor;
    private readonly Action<T>? resetMethod;
    private readonly Action<T>? overflowMethod;
    private readonly uint? maxPoolSize;
    private int spawnedItems;

    public Pool(
        Func<T> constructor,
        Action<T>? resetMethod = null,
        uint? maxPoolSize = null,
        Action<T>? overflowMethod = null,
        uint preloadCount = 0
    )
    {
        ArgumentNullException.ThrowIfNull(constructor);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(preloadCount, maxPoolSize ?? uint.MaxValue);
        this.constructor = constructor;
        this.resetMethod = resetMethod;
        this.maxPoolSize = maxPoolSize;
        this.overflowMethod = overflowMethod;
        // Preloaded items go straight onto the stack, without a reset and without counting as in
        // use.
        while (pool.Count < preloadCount)
            pool.Push(constructor());
    }

    public T Get()
    {
        spawnedItems++;
        return pool.TryPop(out var item) ? item : constructor();
    }

    public void Release(T item)
    {
        resetMethod?.Invoke(item);
        // Without a maximum this comparison is false, so everything is kept. With a maximum of 2
        // and two items free, a third goes to overflowMethod.
        if (pool.Count >= maxPoolSize)
            overflowMethod?.Invoke(item);
        else
            pool.Push(item);
        spawnedItems--;
    }

    /// <summary>
    /// Touches only the free items; those in use can still be released afterwards.
    /// </summary>
    public void Empty(Action<T>? itemHandler = null)
    {
        while (pool.TryPop(out var item))
            itemHandler?.Invoke(item);
    }

    public string GetStatistics() => $"in use: {spawnedItems}, free: {pool.Count}";
}
