namespace fhw.core.platform;

/// <summary>Makes one child from this platform's template.</summary>
public abstract class PlatformDependentInstantiator<TTemplate> : Behaviour, ITriggeredInstantiator, ISceneObject
    where TTemplate : PlatformDependentTemplate
{
    [Authored]
    public Dictionary<uint, TTemplate> PlatformTemplates = [];

    [Authored]
    public bool CreateOnCreate;

    private SceneObject? instance;

    public bool Instantiated => instance.StillExists();

    public SceneObject? Instantiate()
    {
        var template = PlatformTemplates.ForThisPlatform() ?? throw new KeyNotFoundException(this.DescribeMissingEntry());
        return instance = instance.OrNull() ?? template.Instantiate(Transform);
    }

    public T? Instantiate<T>()
        where T : class => Instantiate()?.GetComponent<T>();

    public void Instantiate<T>(out T? component)
        where T : class => component = Instantiate<T>();

    public void Event_Instantiate() => Instantiate();

    public void ClearInstance()
    {
        instance?.Destroy();
        instance = null;
    }

    public void DestroyInstance()
    {
        if (instance.StillExists())
            cleanupInstance(instance);
        ClearInstance();
    }

    protected virtual void cleanupInstance(SceneObject doomed) { }

    protected override void OnCreate()
    {
        if (CreateOnCreate)
            Instantiate();
    }
}

public sealed class PlatformDependentTransformInstantiator : PlatformDependentInstantiator<PlatformDependentTemplate>;

public sealed class PlatformDependentRectTransformInstantiator : PlatformDependentInstantiator<PlatformDependentRectTransformTemplate>;
