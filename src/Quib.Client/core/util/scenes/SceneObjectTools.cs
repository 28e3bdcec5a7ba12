namespace fhw.core.util;

/// <summary>Searches the loaded scenes by name, and adds, gathers and removes components in bulk.</summary>
public static class SceneObjectTools
{
    private const float DoubleRootTolerance = 0.0001f;

    /// <summary>Solves a·x² + b·x + c = 0 and returns the number of real roots. Without any, the roots are left as they were.</summary>
    public static int SolveQuadric(float a, float b, float c, ref float x1, ref float x2)
    {
        var discriminant = b * b - 4f * a * c;
        if (MathF.Abs(discriminant) < DoubleRootTolerance)
        {
            x1 = x2 = -b / (2f * a);
            return 1;
        }

        if (discriminant is not > 0f)
            return 0;

        var root = MathF.Sqrt(discriminant);
        (x1, x2) = ((root - b) / (2f * a), (-root - b) / (2f * a));
        return 2;
    }

    public static float SolveQuadricGetMax(float a, float b, float c)
    {
        var (x1, x2) = (0f, 0f);
        SolveQuadric(a, b, c, ref x1, ref x2);
        return MathF.Max(x1, x2);
    }

    public static T? GetObjectOfType<T>()
        where T : Component => World.FindComponent<T>();

    public static T? GetObjectOfTypeByName<T>(string name)
        where T : Component => GetSceneObjectsByTypeAndName<T>(name).FirstOrDefault();

    public static T[] GetObjectsOfType<T>()
        where T : Component => [.. World.FindComponents<T>()];

    public static T[] GetSceneObjectsByTypeAndName<T>(string name)
        where T : Component => [.. World.FindComponents<T>().Where(component => component.Name == name)];

    public static SceneObject[] GetSceneObjectsByName(string name) => activeObjects(found => found.Name == name);

    public static SceneObject[] FindObjectsWithPartialName(string partialName) => activeObjects(found => found.Name.Contains(partialName));

    public static SceneObject? FindOrFail(string name)
    {
        var found = World.Find(name);
        if (found is null)
            Log.Error($"No active object is named {name}");
        return found;
    }

    /// <summary>Depth first, inactive descendants included.</summary>
    public static SceneObject? FindInChildren(SceneObject root, string name) =>
        root.SelfAndDescendants().Skip(1).FirstOrDefault(found => found.Name == name);

    public static string GetFullName(SceneObject target) => target.Transform.ToPath();

    public static SceneObject[] FindSceneObjectsFromFullName(string fullName) =>
        [
            .. World
                .Roots.Where(root => root.ActiveSelf)
                .SelectMany(root => root.SelfAndDescendants())
                .Where(found => GetFullName(found) == fullName),
        ];

    /// <summary>Adds one only when the object has none; the forms for many objects always add.</summary>
    public static T? AddComponent<T>(SceneObject? target)
        where T : Component, new() => target.OrNull()?.GetOrAddComponent<T>();

    public static T[] AddComponent<T>(IEnumerable<SceneObject>? targets)
        where T : Component, new() => [.. (targets ?? []).Select(target => target.AddComponent<T>())];

    public static void AddComponent(IEnumerable<SceneObject>? targets, Type type)
    {
        foreach (var target in targets ?? [])
            target.AddComponent(type);
    }

    public static TAdd[] AddComponent<TComponent, TAdd>(IEnumerable<TComponent>? components)
        where TComponent : Component
        where TAdd : Component, new() => AddComponent<TAdd>(components?.Select(component => component.SceneObject));

    public static TAdd[] AddComponentToType<TAdd, TFind>(SceneObject? root)
        where TAdd : Component, new()
        where TFind : Component => AddComponent<TFind, TAdd>(GetComponentsInChildren<TFind>(root));

    public static T? AddComponentToNamedObject<T>(string name)
        where T : Component, new() => World.Find(name)?.AddComponent<T>();

    public static T[] AddComponentToNamedObjects<T>(string name)
        where T : Component, new() => AddComponent<T>(GetSceneObjectsByName(name));

    public static T[] AddComponentToPartiallyNamedObjects<T>(string partialName)
        where T : Component, new() => AddComponent<T>(FindObjectsWithPartialName(partialName));

    public static T CreateObject<T>()
        where T : Component, new() => SceneObject.Create(typeof(T).ToString()).AddComponent<T>();

    public static T CreateObject<T>(Vector3 position, Quaternion rotation, Vector3 scale)
        where T : Component, new()
    {
        var created = CreateObject<T>();
        new GlobalTransform(position, scale, rotation).ApplyToTransform(created.Transform);
        return created;
    }

    public static T? GetComponentInChildren<T>(SceneObject root)
        where T : class => root.GetComponentInChildren<T>();

    public static T[] GetComponentsInChildren<T>(SceneObject? root)
        where T : class => root.Exists() ? [.. root.GetComponentsInChildren<T>()] : [];

    /// <summary>Goes down each branch until so many of its objects have had a <typeparamref name="T"/>.</summary>
    public static T[] GetComponentsInChildren<T>(SceneObject root, int layers)
        where T : class
    {
        if (layers == 0)
            return [];

        var own = root.GetComponents<T>();
        var layersLeft = own.Count > 0 ? layers - 1 : layers;
        return [.. own, .. root.Children.SelectMany(child => GetComponentsInChildren<T>(child, layersLeft))];
    }

    /// <summary>Every component above the first <typeparamref name="T"/> of each branch, deepest first.</summary>
    public static Component[] GetComponentsInChildrenAboveType<T>(SceneObject root)
        where T : class =>
        root.GetComponent<T>() is null ? [.. root.Children.SelectMany(GetComponentsInChildrenAboveType<T>), .. root.Components] : [];

    public static void DestroyComponentsInChildren<T>(SceneObject? root, bool immediate)
        where T : Component
    {
        foreach (var component in GetComponentsInChildren<T>(root))
        {
            if (immediate)
                component.DestroyNow();
            else
                component.Destroy();
        }
    }

    public static void DisableScriptsInScene<T>()
        where T : Behaviour => World.FindComponents<T>().ForEach(script => script.Enabled = false);

    public static void Destroy(IEnumerable<SceneObject>? targets)
    {
        foreach (var target in targets ?? [])
            target.Destroy();
    }

    public static void SetLayerRecursively(SceneObject root, int layer) => root.SetLayerRecursively(layer);

    /// <summary>The world box around the meshes on and below the object; empty without any.</summary>
    public static Bounds CalculateBounds(SceneObject root) =>
        GetComponentsInChildren<MeshRenderer>(root)
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty()
            .Aggregate((all, next) => Bounds.FromMinMax(Vector3.Min(all.Min, next.Min), Vector3.Max(all.Max, next.Max)));

    private static SceneObject[] activeObjects(Func<SceneObject, bool> predicate) =>
        [.. World.FindComponents<Transform>().Select(transform => transform.SceneObject).Where(predicate)];
}
