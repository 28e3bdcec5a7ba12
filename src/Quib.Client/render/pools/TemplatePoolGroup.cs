/*
 * Routes requests and releases to the pool registered for a template, and falls back to plain
 * copying and destroying. An instance does not record its template, so the caller must name the
 * same one in Release as in Request. A pool added in between would receive an instance it did not
 * make.
 */
namespace jux.render.pools;

/// <summary>Pools by template. A template without a pool is simply copied and destroyed.</summary>
public sealed class TemplatePoolGroup<T>
    where T : Component
{
    private readonly Dictionary<T, TemplatePool<T>> poolLookup = [];

    public TemplatePoolGroup(params IEnumerable<TemplatePool<T>> pools)
    {
        foreach (var pool in pools)
            AddPool(pool);
    }

    public bool HasPool(T template) => poolLookup.ContainsKey(template);

    /// <summary>
    /// The first pool for a template stays; a second one for it is ignored.
    /// </summary>
    public void AddPool(TemplatePool<T> pool) => poolLookup.TryAdd(pool.Template, pool);

    public T Request(T template, Transform? transform) =>
        poolOf(template)?.Request(transform) ?? InstantiateUtil.Instantiate(template, transform, zeroTransform: true);

    public void Release(T template, T instance)
    {
        if (poolOf(template) is { } pool)
            pool.Release(instance);
        else
            instance.SceneObject.Destroy();
    }

    /// <summary>
    /// Looks the pool up directly, so a template that has been destroyed is not reported here.
    /// </summary>
    public void EmptyPool(T template) => poolLookup.GetValueOrDefault(template)?.EmptyPool();

    public void EmptyAllPools()
    {
        foreach (var pool in poolLookup.Values)
            pool.EmptyPool();
    }

    public string GetStatistics() => string.Concat(poolLookup.Values.Select(pool => pool.GetStatistics() + Environment.NewLine));

    private TemplatePool<T>? poolOf(T template)
    {
        // Checked before the lookup, since a dictionary throws on a null key. A null result sends
        // the caller down the path without a pool.
        if (template.StillExists())
            return poolLookup.GetValueOrDefault(template);

        Log.Error("A pool was asked about a template that is missing.");
        return null;
    }
}
