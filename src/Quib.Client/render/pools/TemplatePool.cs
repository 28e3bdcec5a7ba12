/*
 * Wraps a Pool whose delegates are the private get, release and destroy below. Request takes an
 * instance, places it and activates it; Release sends it back through the pool, which deactivates
 * it and returns it to the common parent. The init action runs once for each copy made, not at
 * each request.
 */
namespace jux.render.pools;

/// <summary>Reuses the copies of a template. It deactivates the template, which should therefore be its own.</summary>
public sealed class TemplatePool<T>
    where T : Component
{
    private readonly Transform? parent;
    private readonly Pool<T> pool;
    private readonly Action<T>? initialize;

    /// <summary>A negative <paramref name="max"/> keeps every released instance.</summary>
    public TemplatePool(T template, Transform? parent, int max = -1, int preloaded = 0)
        : this(null, template, parent, max, preloaded) { }

    public TemplatePool(Action<T>? init, T template, Transform? parent, int max = -1, int preloaded = 0)
    {
        Template = template;
        template.SceneObject.SetActive(false);
        this.parent = parent;
        initialize = init;
        // Comes last because preloading calls get at once, which reads Template, parent and
        // initialize. A max of 0 destroys each released instance, and a preloaded count above a
        // max that is not negative throws.
        pool = new(get, release, max < 0 ? null : (uint)max, destroy, (uint)Math.Max(preloaded, 0));
    }

    public T Template { get; }

    public T Request(Transform? transform = null)
    {
        var instance = pool.Get();
        // A free instance may have been destroyed from outside, for example along with its parent,
        // so dead ones are passed over until a live or new one comes.
        while (!instance.StillExists())
            instance = pool.Get();

        // Without a transform the instance stays under the pool's parent.
        if (transform.Exists())
            instance.Transform.SetParent(transform, keepWorldPose: false);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    public void Release(T instance) => pool.Release(instance);

    public void EmptyPool() => pool.Empty(destroy);

    public string GetStatistics() => $"{Template.Name}: {pool.GetStatistics()}";

    private static void destroy(T instance) => instance.SceneObject.Destroy();

    private T get()
    {
        var instance = InstantiateUtil.Instantiate(Template, parent, zeroTransform: true);
        initialize?.Invoke(instance);
        return instance;
    }

    /// <summary>
    /// Runs before the pool checks its limit, so an instance about to be destroyed passes through
    /// here too.
    /// </summary>
    private void release(T instance)
    {
        instance.SceneObject.SetActive(false);
        instance.Transform.SetParent(parent, keepWorldPose: false);
    }
}
