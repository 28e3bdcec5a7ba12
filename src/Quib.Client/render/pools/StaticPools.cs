namespace jux.render.pools;

/// <summary>One shared pool for each type. Items are not reset.</summary>
public static class StaticPool<T>
    where T : new()
{
    private static readonly Pool<T> pool = new(() => new T());

    static StaticPool() => StaticState.OnReset(() => pool.Empty());

    public static T Get() => pool.Get();

    public static void Release(T item) => pool.Release(item);
}

/// <summary>One shared pool of empty lists for each type of element.</summary>
public static class ListStaticPool<T>
{
    private static readonly Pool<List<T>> pool = new(() => [], list => list.Clear());

    public static List<T> Get() => pool.Get();

    public static void Release(List<T> list) => pool.Release(list);
}
