/*
 * Collects the managers on one scene object at creation and hands them out by type through static
 * and instance lookups. The static ones go through Get, which throws until OnCreate has set the
 * instance. Once the quit handler has run, lookups stop finding managers: GetMgr and TryGetMgr
 * yield null, while GetManager throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace jux.app;

/// <summary>Knows the managers on its own object by type, until the application quits.</summary>
public sealed class GameManagers : Behaviour, IApplicationQuitHandler
{
    private static GameManagers? _instance;

    private readonly OrderedDictionary<Type, IGameManager> registry = [];
    private bool shuttingDown;

    public static GameManagers Get() => _instance.OrNull() ?? throw new InvalidOperationException("There is no manager object yet.");

    public static T? GetMgr<T>()
        where T : class => Get().shuttingDown ? null : Get().GetManager<T>();

    public static bool TryGetMgr<T>([NotNullWhen(true)] out T? manager)
        where T : class => Get().TryGetManager(out manager);

    /// <summary>
    /// Registers under the concrete type; a second manager of the same type makes Add throw, which
    /// is why OnCreate checks first.
    /// </summary>
    public void RegisterManager(IGameManager manager) => registry.Add(manager.GetType(), manager);

    public T GetManager<T>()
        where T : class =>
        TryGetManager(out T? manager) ? manager : throw new InvalidOperationException($"There is no manager of type {typeof(T).Name}");

    public bool TryGetManager<T>([NotNullWhen(true)] out T? manager)
        where T : class
    {
        manager = null;
        if (shuttingDown)
            return false;

        // A miss on the exact type falls back to the earliest registered manager that is a T, and
        // stores it under T as well. Asking for an interface thus scans once, and later calls hit
        // the dictionary directly.
        if (!registry.TryGetValue(typeof(T), out var found) && (found = registry.Values.FirstOrDefault(each => each is T)) is not null)
            registry.Add(typeof(T), found);
        manager = found as T;
        return manager is not null;
    }

    public void HandleApplicationQuit() => shuttingDown = true;

    protected override void OnCreate()
    {
        _instance = this;
        if (SceneObject.Tag is "" or "Managers")
            SceneObject.Tag = Finder.TAG;

        foreach (var manager in GetComponents<IGameManager>())
        {
            if (!registry.TryGetValue(manager.GetType(), out var known))
                RegisterManager(manager);
            else if (known != manager)
                Log.Error($"The manager object has a second {manager.GetType().Name}", this);
        }
    }

    protected override void OnDestroyed()
    {
        // Only the current instance clears the field, so destroying an older object does not drop
        // a newer one that has replaced it.
        if (_instance == this)
            _instance = null;
    }
}
