using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Measuring and assembling trees of widgets.</summary>
public static class WidgetTools
{
    /// <summary>The box around the enabled widgets of a subtree, in the space of its root. Zero when there are none.</summary>
    public static Bounds BoundsOf(Transform root) => BoundsOf(root, root);

    public static Bounds BoundsOf(Transform subtree, Transform relativeTo)
    {
        Bounds? total = null;
        Include(subtree, subtree == relativeTo ? Matrix.Identity : relativeTo.WorldToLocal * subtree.LocalToWorld, ref total);
        return total ?? default;
    }

    public static Bounds BoundsInParent(Transform subtree)
    {
        Bounds? total = null;
        Include(subtree, ToParent(subtree), ref total);
        return total ?? new Bounds(subtree.LocalPosition, Vector3.Zero);
    }

    /// <summary>Copies a template to the origin of a parent and onto its layer.</summary>
    public static T AddChild<T>(SceneObject parent, T template)
        where T : Component
    {
        var copy = template.Instantiate(parent.Transform);
        copy.Transform.MoveInPlane(Vector2.Zero);
        copy.SceneObject.SetLayerRecursively(parent.Layer);
        return copy;
    }

    public static SceneObject AddChild(SceneObject parent, SceneObject template) => AddChild(parent, template.Transform).SceneObject;

    public static void MoveInPlane(this Transform transform, Vector2 position)
    {
        if (position != (Vector2)transform.LocalPosition)
            transform.LocalPosition = new Vector3(position.X, position.Y, transform.LocalPosition.Z);
    }

    private static Matrix ToParent(Transform node) => Matrix.Trs(node.LocalPosition, node.LocalRotation, node.LocalScale);

    // Local matrices are chained, so that a tree that is scaled to nothing, or far from the origin, still measures exactly.
    private static void Include(Transform node, in Matrix toTarget, ref Bounds? total)
    {
        if (node.GetComponent<Widget>() is { Enabled: true } widget)
        {
            var area = widget.LocalArea;
            var bounds = new Bounds(area.Center, area.Size).Transformed(toTarget);
            if (total is { } earlier)
                bounds.Encapsulate(earlier);
            total = bounds;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf)
                Include(child, toTarget * ToParent(child), ref total);
        }
    }
}
