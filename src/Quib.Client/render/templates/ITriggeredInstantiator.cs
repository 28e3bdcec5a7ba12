/*
 * Callers create and destroy an object through this contract without knowing its source, and must
 * allow for null from creation.
 */
namespace jux.render.templates;

/// <summary>Creates one scene object on request.</summary>
public interface ITriggeredInstantiator
{
    bool Instantiated { get; }

    SceneObject? Instantiate();

    T? Instantiate<T>()
        where T : class;

    void Instantiate<T>(out T? component)
        where T : class;

    void DestroyInstance();
}
