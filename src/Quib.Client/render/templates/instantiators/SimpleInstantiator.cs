/*
 * Copies Prototype under Parent, or under its own transform if there is none, and keeps no
 * reference, so the caller must look after the copies.
 */
namespace jux.render.templates;

/// <summary>Makes a new copy of a prototype for every request or event.</summary>
public sealed class SimpleInstantiator : Behaviour
{
    [Authored]
    public Transform Prototype = null!;

    [Authored(Optional = true)]
    public Transform? Parent;

    [Authored]
    public bool ResetInstanceTransforms;

    [Authored]
    public bool ActivateInstances;

    public Transform Instantiate()
    {
        var copy = InstantiateUtil.Instantiate(Prototype, Parent.OrNull() ?? Transform, ResetInstanceTransforms);
        // When this is off, the copy's active state is left alone.
        if (ActivateInstances)
            copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Makes another copy on each call, so it cannot be used to find T on an earlier one.
    /// </summary>
    public T? Instantiate<T>()
        where T : class => Instantiate().GetComponent<T>();

    public void Event_Instantiate() => Instantiate();
}
