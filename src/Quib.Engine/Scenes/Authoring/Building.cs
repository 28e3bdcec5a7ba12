using Quib.Engine.Maths;

namespace Quib.Engine.Scenes;

/// <summary>
/// The words of scene builders. Each returns the object, so that a tree is one expression whose indentation is its shape.
/// </summary>
public static class Building
{
    /// <summary>Adds components in order. A transform replaces the object's own.</summary>
    public static SceneObject With(this SceneObject target, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            target.AddComponent(component);
        return target;
    }

    /// <summary>Adds a component and names it for wiring: <c>.With(out var label, new Label { ... })</c>.</summary>
    public static SceneObject With<T>(this SceneObject target, out T captured, T component)
        where T : Component => target.With(captured = component);

    /// <summary>Adds a component that needs no settings.</summary>
    public static SceneObject With<T>(this SceneObject target)
        where T : Component, new() => target.With(new T());

    /// <summary>Adds a component that needs no settings and names it: <c>.With(out Fader fader)</c>.</summary>
    public static SceneObject With<T>(this SceneObject target, out T captured)
        where T : Component, new() => target.With(captured = new T());

    /// <summary>Adds children, keeping their local poses and skipping nulls.</summary>
    public static SceneObject Holding(this SceneObject target, params IEnumerable<SceneObject?> children)
    {
        foreach (var child in children)
            child?.MoveUnder(target, keepWorldPose: false);
        return target;
    }

    /// <summary>Names the object for wiring: <c>.As(out var panel)</c>.</summary>
    public static SceneObject As(this SceneObject target, out SceneObject captured) => captured = target;

    /// <summary>Names the first such component on or below the object: <c>.Get(out Transform anchor)</c>.</summary>
    public static SceneObject Get<T>(this SceneObject target, out T captured)
        where T : class
    {
        captured = target.GetComponentInChildren<T>(includeInactive: true) ?? target.RequireComponent<T>();
        return target;
    }

    /// <summary>Adjusts the first such component on or below the object: <c>.Set&lt;Label&gt;(label => label.Depth = 2)</c>.</summary>
    public static SceneObject Set<T>(this SceneObject target, Action<T> adjust)
        where T : class
    {
        target.Get(out T component);
        adjust(component);
        return target;
    }

    public static SceneObject At(this SceneObject target, float x, float y, float z = 0f) => target.At(new Vector3(x, y, z));

    public static SceneObject At(this SceneObject target, Vector3 localPosition)
    {
        target.Transform.LocalPosition = localPosition;
        return target;
    }

    public static SceneObject Rotated(this SceneObject target, float x = 0f, float y = 0f, float z = 0f)
    {
        target.Transform.LocalRotation = Quaternion.Euler(x, y, z);
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float factor) => target.Scaled(factor, factor, factor);

    public static SceneObject Scaled(this SceneObject target, float x, float y, float z = 1f)
    {
        target.Transform.LocalScale = new Vector3(x, y, z);
        return target;
    }

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    public static SceneObject Tagged(this SceneObject target, string tag)
    {
        target.Tag = tag;
        return target;
    }

    /// <summary>Puts the object on a layer, and with it all descendants that are still on layer 0.</summary>
    public static SceneObject OnLayer(this SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Children)
            if (child.Layer == 0)
                child.OnLayer(layer);
        return target;
    }

    public static SceneObject Inactive(this SceneObject target)
    {
        target.SetActive(false);
        return target;
    }

    /// <summary>Lets the object outlast later scene loads.</summary>
    public static SceneObject Surviving(this SceneObject target)
    {
        target.KeepAcrossScenes();
        return target;
    }
}
