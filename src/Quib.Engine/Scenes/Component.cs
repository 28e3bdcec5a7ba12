using System.Diagnostics.CodeAnalysis;

namespace Quib.Engine.Scenes;

/// <summary>A part of a scene object. Its look-ups are those of the object it is on.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this is on; null only between construction and being added, so inside an object initialiser.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    [NotCopied]
    public override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public T RequireComponent<T>()
        where T : class => SceneObject.RequireComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    public List<T> GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public List<T> GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Called on a new copy once all fields of the copied tree are in place, before any other callback.</summary>
    protected virtual void OnCopied(Component original) { }

    internal void RaiseCopied(Component original) => OnCopied(original);

    private protected override void Dismantle()
    {
        Release();
        SceneObject?.Remove(this);
    }
}
