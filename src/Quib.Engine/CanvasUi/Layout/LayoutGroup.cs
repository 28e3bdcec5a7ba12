using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>The base of components that place their active children, from the top left.</summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutSize, ILayoutController
{
    /// <summary>Kept free at the left and right, and at the top and bottom.</summary>
    [Authored]
    public Vector2 Padding;

    /// <summary>Kept free at the right and at the bottom when that differs from <see cref="Padding"/>.</summary>
    [Authored(Optional = true)]
    public Vector2? FarPadding;

    [Authored]
    public TextAnchor Alignment;

    private readonly List<RectTransform> items = [];

    public abstract float PreferredSize(int axis);

    public abstract void Arrange(int axis);

    /// <summary>The children that take part, in a list that the next call reuses.</summary>
    protected List<RectTransform> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (
                Transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child
                && child.GetComponent<LayoutSize>() is not { Enabled: true, IgnoresLayout: true }
            )
                items.Add(child);
        return items;
    }

    /// <summary>The padding at both ends of an axis.</summary>
    protected float PaddingAlong(int axis) => Padding[axis] + (FarPadding ?? Padding)[axis];

    protected float Room(int axis) => RectTransform.Size[axis] - PaddingAlong(axis);

    /// <summary>Where something of that length starts when it is aligned.</summary>
    protected float AlignedStart(int axis, float length) => Padding[axis] + (Room(axis) - length) * Alignment.FromTopLeft()[axis];

    /// <summary>Puts an item at a distance from the left or the top edge.</summary>
    protected static void Place(RectTransform item, int axis, float start, float length)
    {
        item.AnchorMin = item.AnchorMax = Vector2.Up;
        item.SetSize(axis, length);
        var position = item.AnchoredPosition;
        position[axis] = axis == 0 ? start + length * item.Pivot.X : -start - length * (1f - item.Pivot.Y);
        item.AnchoredPosition = position;
    }
}
