namespace Quib.Engine.Scenes;

/// <summary>All live objects. Searches go through the roots in order, depth first, and see only active objects unless asked.</summary>
public static class World
{
    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>The first active object of that name, or at the end of a path such as "Header/Title" that starts at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        return ActiveObjects()
            .Where(candidate => candidate.Name == parts[0])
            .Select(start => parts.Length == 1 ? start : start.FindChild(parts[1]))
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => [.. ActiveObjects().Where(candidate => candidate.Tag == tag)];

    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
            if ((includeInactive || root.ActiveInHierarchy) && root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static Component? FindComponent(Type type, bool includeInactive = false) =>
        FindComponents<Component>(includeInactive).Find(type.IsInstanceOfType);

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var root in RootList)
            if (includeInactive || root.ActiveInHierarchy)
                root.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    internal static void Notify(Action<Behaviour> callback)
    {
        foreach (var root in RootList.ToArray())
            root.Notify(deep: true, callback);
    }

    /// <summary>Newest first, so that what a screen depends on is still there when the screen goes.</summary>
    internal static void DestroyAll()
    {
        while (RootList.FindLast(static root => !root.IsDying) is { } root)
            root.DestroyNow();
        RootList.Clear();
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        RootList.SelectMany(root => root.SelfAndDescendants()).Where(candidate => candidate.ActiveInHierarchy);
}
