/*
 * Two separate sets of helpers. The collider ones work in the parent's space, scaling the
 * collider's centre by the object's own scale. The scroll ones turn an item's place in a layout
 * into a scroll fraction from 0 to 1 on each axis.
 */
namespace fhw.core.layout;

/// <summary>Places objects by the centre of their box collider, and finds the scroll position that centres an item.</summary>
public static class LayoutUtil
{
    public static Vector3 ColliderCenter(SceneObject target) => target.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;

    public static Vector3 ScaledLocalPositionOfCollider(SceneObject target) =>
        Vector3.Scale(ColliderCenter(target), target.Transform.LocalScale);

    public static Vector3 LocalPositionOfCollider(SceneObject target) =>
        target.Transform.LocalPosition + ScaledLocalPositionOfCollider(target);

    /// <summary>
    /// The inverse of LocalPositionOfCollider, which returns the given center after this call.
    /// </summary>
    public static void CenterColliderAtLocal(SceneObject target, Vector3 center) =>
        target.Transform.LocalPosition = center - ScaledLocalPositionOfCollider(target);

    public static Vector2 GetItemIndexScroll(ScrollArea scrollArea, LayoutArea layoutArea, int index) =>
        GetItemIndexScroll(scrollArea.ViewportSize, layoutArea.GetLayout(), layoutArea.Bounds, index);

    public static Vector2 GetItemIndexScroll(Vector2 viewportSize, ILayout layout, Bounds layoutBounds, int index)
    {
        if (layout.Items.Count == 0)
            return Vector2.Zero;

        // An index of -1 means the first item and one past the end the last. The empty case has to
        // return earlier, since Math.Clamp throws when its maximum is -1.
        index = Math.Clamp(index, 0, layout.Items.Count - 1);
        return GetItemScroll(
            viewportSize,
            layoutBounds.Size,
            layoutBounds.Center,
            layout.Transforms[index].Position,
            layout.Items[index].Center
        );
    }

    /// <summary>0 is the left edge and the top.</summary>
    public static Vector2 GetItemScroll(
        Vector2 viewportSize,
        Vector2 layoutSize,
        Vector2 layoutOffset,
        Vector2 itemPosition,
        Vector2 itemCenter
    )
    {
        // The item's centre, measured from the middle of the layout.
        var place = itemPosition + itemCenter - layoutOffset;
        return new(getItemScroll(place.X, layoutSize.X, viewportSize.X), 1f - getItemScroll(place.Y, layoutSize.Y, viewportSize.Y));
    }

    /// <summary>
    /// For a layout of 300 in a viewport of 100, the middle gives 0.5 and an item 100 beyond it
    /// gives 100 / 200 + 0.5 = 1. The first test also keeps the divisor above zero.
    /// </summary>
    private static float getItemScroll(float fromMiddle, float layoutSize, float viewportSize) =>
        layoutSize <= viewportSize || viewportSize == 0f ? 0f : Scalar.Clamp01(fromMiddle / (layoutSize - viewportSize) + 0.5f);
}
