/*
 * Copies a named resource or a given scene object, and passes the T component of the copy through
 * one shared placement step.
 */
namespace jux.render.templates;

/// <summary>Copies a template and places it under a parent, unrotated and unscaled.</summary>
public static class TypedTemplateFactory<T>
    where T : Component
{
    public static T Create(string resourceName, Transform? parentTransform = null, Vector3? localPosition = null) =>
        place(SceneObjectUtil.InstantiateResourceAs<T>(resourceName), parentTransform, localPosition);

    public static T Instantiate(SceneObject template, Transform? parentTransform = null, Vector3? localPosition = null) =>
        place(template.Instantiate().GetComponentOrThrow<T>(), parentTransform, localPosition);

    private static T place(T made, Transform? parent, Vector3? localPosition)
    {
        var transform = made.Transform;
        // Parenting must come before the position is set, because it zeroes the position and would
        // wipe out the requested offset.
        if (parent.Exists())
            transform.ParentToAndZeroPosition(parent);
        // Without a requested position, a parented copy stays at zero and an unparented one keeps
        // its own.
        transform.LocalPosition = localPosition ?? transform.LocalPosition;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return made;
    }
}
