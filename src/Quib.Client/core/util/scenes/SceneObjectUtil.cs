namespace fhw.core.util;

using System.Diagnostics.CodeAnalysis;

/// <summary>Finds, copies, re-parents and destroys scene objects and their components.</summary>
/// <remarks>
/// A look-up that ends in <c>OrThrow</c> names what is missing, <c>OrSilence</c> gives null, and <c>Forced</c> adds the component.
/// The <c>Interface</c> look-ups take any class or interface. Main thread only.
/// </remarks>
public static class SceneObjectUtil
{
    private const char PathSeparator = '/';

    /// <summary>False for null and for a destroyed engine object, which <c>is null</c> and <c>?.</c> miss.</summary>
    public static bool Exists([NotNullWhen(true)] this object? value) => value.StillExists();

    // By child path

    public static Transform FindOrThrow(this Transform? root, string path) =>
        root.Exists()
            ? root.Find(path) ?? throw new InvalidOperationException($"There is nothing at \"{path}\" below {root.Name}.")
            : throw new InvalidOperationException("There is no root to search below.");

    public static SceneObject? GetSceneObjectByPathOrSilence(this Transform root, string path) => root.Find(path)?.SceneObject;

    public static SceneObject? GetSceneObjectByPath(this Transform root, string path) =>
        logIfMissing(root.GetSceneObjectByPathOrSilence(path), root, path);

    public static SceneObject GetSceneObjectByPathOrThrow(this Transform root, string path) => root.FindOrThrow(path).SceneObject;

    public static T? GetComponentByPathOrSilence<T>(this Transform root, string path)
        where T : class => root.Find(path)?.GetComponent<T>();

    public static T? GetComponentByPath<T>(this Transform root, string path)
        where T : class => logIfMissing(root.GetComponentByPathOrSilence<T>(path), root, path);

    public static T GetComponentByPathOrThrow<T>(this Transform root, string path)
        where T : class => root.FindOrThrow(path).GetComponentOrThrow<T>();

    public static T? GetComponentInterfaceByPathOrSilence<T>(this Transform root, string path)
        where T : class => root.GetComponentByPathOrSilence<T>(path);

    public static T? GetComponentInterfaceByPath<T>(this Transform root, string path)
        where T : class => root.GetComponentByPath<T>(path);

    public static T GetComponentInterfaceByPathOrThrow<T>(this Transform root, string path)
        where T : class => root.GetComponentByPathOrThrow<T>(path);

    // On one object

    public static T GetComponentOrThrow<T>(this SceneObject target)
        where T : class => target.GetComponent<T>() ?? throw missing<T>("on", target);

    public static T GetComponentOrThrow<T>(this Component target)
        where T : class => target.SceneObject.GetComponentOrThrow<T>();

    public static T GetComponentOrThrow<T>(this SceneObject target, out T result)
        where T : class => result = target.GetComponentOrThrow<T>();

    public static T GetComponentOrThrow<T>(this Component target, out T result)
        where T : class => result = target.GetComponentOrThrow<T>();

    public static T? GetComponentWithLogging<T>(this SceneObject target)
        where T : class
    {
        if (!target.TryGetComponent(out T? found))
            Log.Error(missing<T>("on", target).Message, target);
        return found;
    }

    public static T GetComponentForced<T>(this SceneObject target)
        where T : Component, new() => target.GetOrAddComponent<T>();

    public static T GetComponentForced<T>(this Component target)
        where T : Component, new() => target.SceneObject.GetOrAddComponent<T>();

    public static T GetComponentForced<T>(this Component target, out T result)
        where T : Component, new() => result = target.GetComponentForced<T>();

    public static Component GetComponentForced(this Component target, Type type) =>
        target.GetComponent(type) ?? target.SceneObject.AddComponent(type);

    public static T? GetComponentInterface<T>(this SceneObject target)
        where T : class => target.GetComponent<T>();

    public static T? GetComponentInterface<T>(this Component target)
        where T : class => target.GetComponent<T>();

    public static T? GetComponentInterfaceOrSilence<T>(this Component target)
        where T : class => target.GetComponent<T>();

    public static T GetComponentInterfaceOrThrow<T>(this SceneObject target)
        where T : class => target.GetComponentOrThrow<T>();

    public static T GetComponentInterfaceOrThrow<T>(this Component target)
        where T : class => target.GetComponentOrThrow<T>();

    public static T GetComponentInterfaceOrThrow<T>(this Component target, out T result)
        where T : class => target.GetComponentOrThrow(out result);

    /// <summary>Appends to the given list or to a new one.</summary>
    public static List<T> GetComponentInterfaces<T>(this Component target, List<T>? results = null)
        where T : class => target.SceneObject.GetComponents(results);

    // Below an object

    public static T GetComponentInChildrenOrThrow<T>(this SceneObject root)
        where T : class => root.GetComponentInChildren<T>() ?? throw missing<T>("on or below", root);

    public static T? GetComponentInterfaceInChildren<T>(this Component root, bool includeSelf = true)
        where T : class =>
        includeSelf
            ? root.GetComponentInChildren<T>()
            : root
                .SceneObject.Children.Where(child => child.ActiveSelf)
                .Select(child => child.GetComponentInChildren<T>())
                .FirstOrDefault(found => found is not null);

    /// <summary>Appends to the given list or to a new one.</summary>
    public static List<T> GetComponentInterfacesInChildren<T>(
        this Component root,
        bool includeSelf = true,
        bool includeInactive = false,
        List<T>? results = null
    )
        where T : class
    {
        results ??= [];
        if (includeSelf)
            root.GetComponentInterfaces(results);
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.SceneObject.Children[i];
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(includeInactive, results);
        }

        return results;
    }

    // Above an object, itself included

    public static T? GetComponentOnAncestor<T>(this Component? start)
        where T : class => start.OrNull()?.GetComponentInParent<T>(includeInactive: true);

    public static T GetComponentOnAncestorOrThrow<T>(this Component? start)
        where T : class => start.GetComponentOnAncestor<T>() ?? throw missing<T>("on or above", start?.SceneObject);

    public static T GetComponentOnAncestorOrThrow<T>(this Component? start, out T result)
        where T : class => result = start.GetComponentOnAncestorOrThrow<T>();

    public static T? GetComponentInterfaceOnAncestor<T>(this Component? start)
        where T : class => start.GetComponentOnAncestor<T>();

    public static T GetComponentInterfaceOnAncestorOrThrow<T>(this Component? start)
        where T : class => start.GetComponentOnAncestorOrThrow<T>();

    public static T? GetComponentInterfaceOnParent<T>(this Component? start)
        where T : class => start.GetComponentOnAncestor<T>();

    public static bool HasAncestor(this Transform? transform, Transform? ancestor) =>
        transform.Exists() && ancestor.Exists() && transform.IsChildOf(ancestor);

    // Above an object as the player sees it: through the surfaces that show other cameras

    public static bool IsVisualChildOf(this Transform? child, Transform? parent) =>
        child.Exists() && (child == parent || RayUtil.VisualParent(child).IsVisualChildOf(parent));

    public static bool IsVisualParentOf(this Transform? parent, Transform? child) => child.IsVisualChildOf(parent);

    public static T? GetComponentInVisualAncestry<T>(this Transform? start)
        where T : class => start.Exists() ? start.GetComponent<T>() ?? RayUtil.VisualParent(start).GetComponentInVisualAncestry<T>() : null;

    public static T? GetComponentInVisualAncestry<T>(this IReadOnlyList<Transform?> hierarchy)
        where T : class
    {
        for (var i = 0; i < hierarchy.Count; i++)
        {
            if (hierarchy[i].OrNull()?.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }

    public static T? GetInterfaceInVisualAncestry<T>(this IReadOnlyList<Transform?> hierarchy)
        where T : class => hierarchy.GetComponentInVisualAncestry<T>();

    public static T? GetComponentFromSample<T>(this InputSample sample)
        where T : class => sample.Hit?.Transforms.GetComponentInVisualAncestry<T>();

    public static T? GetInterfaceFromSample<T>(this InputSample sample)
        where T : class => sample.GetComponentFromSample<T>();

    public static T? GetComponentOnMouseover<T>()
        where T : class => MouseManager.MouseTarget.GetComponentInVisualAncestry<T>();

    // Anywhere

    public static T? Find<T>()
        where T : class => World.FindComponent<T>();

    public static List<T> GetComponentInterfacesInScene<T>()
        where T : class => World.FindComponents<T>();

    /// <summary>Creates whatever is missing of the path, and the component.</summary>
    public static T FindOrCreateComponentObject<T>(string objectPath)
        where T : Component, new()
    {
        if (World.Find(objectPath) is { } existing)
            return existing.GetComponentForced<T>();

        SceneObject? current = null;
        foreach (var name in objectPath.TrimStart(PathSeparator).Split(PathSeparator))
            current =
                (current is null ? World.Find(PathSeparator + name) : current.FindChild(name))
                ?? SceneObject.Create(name, current?.Transform);
        return current!.AddComponent<T>();
    }

    // Copying a scene object or one of its components; a missing template gives null

    [return: NotNullIfNotNull(nameof(template))]
    public static T? Instantiate<T>(T? template)
        where T : EngineObject => template.Exists() ? copy(template, parent: null) : null;

    [return: NotNullIfNotNull(nameof(template))]
    public static T? Instantiate<T>(T? template, Transform? parent)
        where T : EngineObject => template.InstantiateAndZero(parent, autoMatchRectSizeDeltas: true);

    [return: NotNullIfNotNull(nameof(template))]
    public static T? InstantiateAndZero<T>(this T? template, Transform? parent, bool autoMatchRectSizeDeltas = false)
        where T : EngineObject
    {
        if (!template.Exists())
            return null;

        var instance = copy(template, parent);
        zero(transformOf(instance), autoMatchRectSizeDeltas);
        return instance;
    }

    /// <summary>The copy's subscribers receive the data when they start.</summary>
    public static SubscriptionProvider InstantiateWithDataComposition(
        this SubscriptionProvider template,
        Transform parent,
        DataComposition data,
        bool autoMatchRectSizeDeltas = false
    )
    {
        ArgumentNullException.ThrowIfNull(template.OrNull(), nameof(template));
        ArgumentNullException.ThrowIfNull(parent.OrNull(), nameof(parent));
        ArgumentNullException.ThrowIfNull(data);

        var instance = template.InstantiateAndZero(parent, autoMatchRectSizeDeltas);
        instance.SetData(data);
        return instance;
    }

    public static SceneObject? InstantiateResource(string path)
    {
        var instance = Instantiate(Resources.Load<SceneObject>(path));
        if (instance is null)
            Log.Error(missingTemplate(path).Message);
        return instance;
    }

    public static SceneObject InstantiateResourceOrThrow(string path) => InstantiateResource(path) ?? throw missingTemplate(path);

    public static T InstantiateResourceAs<T>(string resourceName, Vector3 position = default, Quaternion? rotation = null)
        where T : class
    {
        var template = Resources.Load<SceneObject>(resourceName) ?? throw missingTemplate(resourceName);
        return template.Instantiate(position, rotation ?? Quaternion.Identity).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template \"{resourceName}\" has no {typeof(T).FullName}.");
    }

    // Placing and destroying

    public static void ToIdentityTransform(this Transform transform) => transform.ResetLocalPose();

    /// <summary>Resets the local position and scale, and keeps the local rotation.</summary>
    public static void ParentToAndZeroPosition(this Transform transform, Transform? newParent)
    {
        transform.SetParent(newParent, keepWorldPose: false);
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
    }

    public static void ParentToAndZeroPosition(this SceneObject target, Transform? newParent) =>
        target.Transform.ParentToAndZeroPosition(newParent);

    public static void ParentToAndZero(this Component target, Transform? newParent, bool autoMatchRectSizeDeltas = false)
    {
        target.Transform.SetParent(newParent, keepWorldPose: false);
        zero(target.Transform, autoMatchRectSizeDeltas);
    }

    public static void ParentToAndZero(this SceneObject target, Transform? newParent, bool autoMatchRectSizeDeltas = false) =>
        target.Transform.ParentToAndZero(newParent, autoMatchRectSizeDeltas);

    public static void SetLayerRecursively(SceneObject target, int layer) => target.SetLayerRecursively(layer);

    public static void SetLayerRecursively(this Transform transform, int layer) => transform.SceneObject.SetLayerRecursively(layer);

    public static void Destroy(EngineObject? target) => target?.Destroy();

    public static void DestroyAllChildren(this Transform parent, ICollection<Transform>? exceptions = null)
    {
        foreach (var child in parent.Reverse().Except(exceptions ?? []))
            child.SceneObject.Destroy();
    }

    // For logs

    /// <summary>For example <c>/Root/Panel/Button</c>.</summary>
    public static string ToPath(this Transform transform) => $"{transform.Parent?.ToPath()}{PathSeparator}{transform.Name}";

    /// <summary>For example <c>Scene > Root > Panel > Button</c>.</summary>
    public static string TransformHierarchy(this Transform? transform) =>
        transform.Exists() ? $"{transform.Parent.TransformHierarchy()} > {transform.Name}" : "Scene";

    private static void zero(Transform transform, bool matchSizeDelta)
    {
        transform.ToIdentityTransform();
        if (matchSizeDelta && transform is RectTransform { Parent: RectTransform parent } rect)
            rect.SizeDelta = parent.SizeDelta;
    }

    private static T copy<T>(T template, Transform? parent)
        where T : EngineObject =>
        (T)(
            template is Component component
                ? component.Instantiate(parent)
                : (EngineObject)transformOf(template).Instantiate(parent).SceneObject
        );

    private static Transform transformOf(EngineObject target) =>
        target switch
        {
            SceneObject sceneObject => sceneObject.Transform,
            Component component => component.Transform,
            _ => throw new ArgumentException($"{target} is neither a scene object nor a component.", nameof(target)),
        };

    private static InvalidOperationException missingTemplate(string path) => new($"There is no template at \"{path}\".");

    private static InvalidOperationException missing<T>(string where, SceneObject? target) =>
        new($"There is no {typeof(T).FullName} {where} {target?.Path ?? "a missing object"}.");

    private static T? logIfMissing<T>(T? found, Transform root, string path)
        where T : class
    {
        if (found is null)
            Log.Error($"Found no {typeof(T).Name} at \"{path}\" below {root.Name}.", root);
        return found;
    }
}
