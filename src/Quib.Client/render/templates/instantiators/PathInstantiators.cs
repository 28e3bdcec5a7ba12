namespace jux.render.templates;

/// <summary>Keeps one copy of a template that the <see cref="Loader"/> finds by its path.</summary>
public abstract class PathInstantiator : InstantiatorBase
{
    private SceneObject? instance;

    public override bool Instantiated => instance.Exists();

    protected abstract string path { get; }

    public override SceneObject? Instantiate()
    {
        instance = instance.OrNull() ?? Loader.Load<SceneObject>(path, this)?.Instantiate(Transform);
        if (instance is null)
            Log.Error($"{GetType().Name} found no template at \"{path}\".", this);
        return instance;
    }

    public void DoInstantiate() => Instantiate();

    public override void DestroyInstance()
    {
        instance?.Destroy();
        instance = null;
    }
}

/// <summary>Instantiates a built-in template on request.</summary>
public sealed class ResourceInstantiator : PathInstantiator
{
    [Authored]
    public string ResourcePath = "";

    protected override string path => ResourcePath;
}

/// <summary>Instantiates a named asset on request.</summary>
public sealed class LoadAndInstantiateAssetFromPath : PathInstantiator
{
    [Authored]
    public string AssetPath = "";

    protected override string path => AssetPath;
}
