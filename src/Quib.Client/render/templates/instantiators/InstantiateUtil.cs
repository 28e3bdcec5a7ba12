/*
 * Copies a prototype that may be a scene object or a component, and returns the copy as the type
 * it was given. Copy does the type switch; the public methods add the optional reset of the
 * transform.
 */
namespace jux.render.templates;

/// <summary>The copying step that the instantiators share.</summary>
public static class InstantiateUtil
{
    /// <summary>Copies a template, given as its object or as one of its components.</summary>
    public static T Instantiate<T>(T prototype, Transform? parent, bool zeroTransform)
        where T : class
    {
        var copy = Copy(prototype, parent, worldPositionStays: false);
        // Copy rejects anything but these two kinds, so what is not a scene object can be cast to
        // Component.
        if (zeroTransform)
            (copy is SceneObject root ? root.Transform : ((Component)(object)copy).Transform).ToIdentityTransform();
        return copy;
    }

    public static T InstantiateInterface<T>(T prototype, Transform? parent, bool zeroTransform)
        where T : class, ISceneObject => Instantiate(prototype, parent, zeroTransform);

    internal static T Copy<T>(T prototype, Transform? parent, bool worldPositionStays)
        where T : class =>
        prototype switch
        {
            // The switch goes by runtime type, so T may be an interface that a component
            // implements. Null matches neither case and throws.
            SceneObject root => (T)(object)root.Instantiate(parent, worldPositionStays),
            Component component => (T)(object)component.Instantiate(parent, worldPositionStays),
            _ => throw new ArgumentException(
                $"Only scene objects and components can be instantiated, not \"{prototype}\".",
                nameof(prototype)
            ),
        };
}
