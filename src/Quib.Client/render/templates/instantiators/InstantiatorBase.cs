/*
 * Builds the typed requests on the abstract untyped one, so a subclass supplies only creation,
 * destruction and the Instantiated state.
 */
namespace jux.render.templates;

/// <summary>The typed ways of asking any instantiator for its instance.</summary>
public abstract class InstantiatorBase : Behaviour, ITriggeredInstantiator, ISceneObject
{
    public abstract bool Instantiated { get; }

    public abstract SceneObject? Instantiate();

    /// <summary>
    /// The cast covers T being SceneObject itself; other types are looked up as components.
    /// </summary>
    public T? Instantiate<T>()
        where T : class => Instantiate() is { } made ? made as T ?? made.GetComponent<T>() : null;

    public void Instantiate<T>(out T? component)
        where T : class => component = Instantiate<T>();

    public abstract void DestroyInstance();
}
