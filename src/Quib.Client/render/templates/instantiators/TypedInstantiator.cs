/*
 * Caches the component T of the copy that the base class makes. Instantiate fills the cache
 * through configureInstance, and DestroyInstance empties it through cleanupInstance. Reading
 * Instance, or using either conversion, creates the copy if no live component is cached.
 */
namespace jux.render.templates;

/// <summary>Stands for a component of its instance, which is made at the latest when it is first used.</summary>
public class TypedInstantiator<T> : TriggeredInstantiator
    where T : Component
{
    [Authored]
    public bool CreateImmediately = true;

    protected T? instanceComponent;

    public T? Instance
    {
        get
        {
            // The result arrives by way of configureInstance, which sets the field. It stays null
            // if there is no template.
            if (!instanceComponent.Exists())
                Instantiate();
            return instanceComponent;
        }
    }

    public SceneObject? InstanceSceneObject => Instance?.SceneObject;

    public static implicit operator T?(TypedInstantiator<T> instantiator) => instantiator.Instance;

    public static implicit operator SceneObject?(TypedInstantiator<T> instantiator) => instantiator.InstanceSceneObject;

    protected override void OnCreate()
    {
        if (CreateImmediately)
            Instantiate();
    }

    /// <summary>
    /// A null object clears the cache too, so no component of an earlier copy is left.
    /// </summary>
    protected override void configureInstance(SceneObject? created) => instanceComponent = created?.GetComponent<T>();

    protected override void cleanupInstance(SceneObject destroyed) => instanceComponent = null;
}
