namespace jux.ui;

/// <summary>Makes at most one copy of each of its keyed templates, such as one panel for each tab, and destroys it again by key.</summary>
public sealed class KeyedInstantiator : Behaviour
{
    [Authored]
    public KeyedTemplate[]? Templates;

    [Authored]
    public bool ZeroOutTransform = true;

    private readonly Dictionary<string, SceneObject> instances = [];

    /// <summary>The new copy; nothing when the key has no template or already has a live copy.</summary>
    public SceneObject? Instantiate(string key)
    {
        if (Templates is null)
            throw new InvalidOperationException($"{Name} has no templates to make copies of.");

        if (instances.TryGetValue(key, out var live) && live.Exists)
            return null;

        if (Array.Find(Templates, entry => entry.Key == key)?.Template is not { } template)
            return null;

        var instance = template.Instantiate(Transform);
        if (ZeroOutTransform)
            instance.ParentToAndZero(Transform);
        else
            (instance.Transform.LocalPosition, instance.Transform.LocalRotation, instance.Transform.LocalScale) = (
                template.Transform.LocalPosition,
                template.Transform.LocalRotation,
                template.Transform.LocalScale
            );
        return instances[key] = instance;
    }

    public T? Instantiate<T>(string key)
        where T : class => Instantiate(key)?.GetComponent<T>();

    public void DestroyInstance(string key)
    {
        if (!instances.Remove(key, out var instance))
            return;

        instance.Destroy();
    }
}
