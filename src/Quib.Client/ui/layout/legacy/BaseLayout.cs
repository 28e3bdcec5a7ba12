/*
 * Holds child objects in order and leaves their placement to subclasses. The public methods change
 * the list through AddChild and RemoveChild, which subclasses can override, and then call
 * PerformLayout once; an override places the children there, and the base dispatches
 * LayoutPerformed. The list entry, the parent and the listener on a child are set in adopt and
 * undone in release, so overrides must reach those two. Through that listener a child that changes
 * causes another layout.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.layout;

/// <summary>Keeps a list of child objects under one scene object, and lays them out again whenever it or one of them changes.</summary>
public abstract class BaseLayout : ILayoutDeprecated
{
    private readonly List<SceneObject> _children = [];

    /// <param name="allowRaycast">False moves the object to the layer that the pointer passes through.</param>
    protected BaseLayout(SceneObject sceneObject, bool allowRaycast = false)
    {
        SceneObject = sceneObject ?? throw new ArgumentNullException(nameof(sceneObject), "A layout needs a scene object.");
        if (!allowRaycast)
            sceneObject.Layer = RayCast.IgnoredLayer;
    }

    public SceneObject SceneObject { get; }

    public Transform Transform => SceneObject.Transform;

    /// <summary>Counts the items alone, without spacers.</summary>
    public int ChildCount => _children.Count;

    public abstract Vector3 Size { get; }

    public virtual Vector3 MaxSize
    {
        get => throw noMaxSize();
        set => throw noMaxSize();
    }

    /// <summary>Everything that takes room, in the order in which it is placed.</summary>
    protected virtual IReadOnlyList<SceneObject> children => _children;

    public SceneObject[] GetAllItems() => [.. _children];

    public void AddItems(params SceneObject?[] items)
    {
        // Count, unlike Any, tries every item, so the layout runs once for the whole batch, or not
        // at all when none was taken.
        if (items.Count(AddChild) > 0)
            PerformLayout();
    }

    public void RemoveItems(params SceneObject[] items)
    {
        if (items.Count(RemoveChild) > 0)
            PerformLayout();
    }

    public void RemoveAllItems() => RemoveItems(GetAllItems());

    public void SetItems(params SceneObject?[] items)
    {
        // Compares with children, not _children, so in a layout with spacers a row that holds one
        // differs from the same items alone.
        if (items.SequenceEqual(children))
            return;

        // Goes through RemoveChild, so that an override can undo what its AddChild did.
        while (_children.Count > 0)
            RemoveChild(_children[^1]);
        foreach (var item in items)
            AddChild(item);
        PerformLayout();
    }

    public virtual void TransferItems(ILayoutDeprecated? newLayout)
    {
        var items = GetAllItems();
        // Removal comes first: release clears the parent, which would undo the one that newLayout
        // had just set. With no new layout the items end up without a parent.
        RemoveItems(items);
        newLayout?.AddItems(items);
    }

    /// <summary>An override places the children and then calls this, which announces it.</summary>
    public virtual void PerformLayout() => Transform.DispatchEvent(new LayoutPerformed(this));

    public void Cleanup()
    {
        foreach (var child in _children)
            child.Transform.RemoveListener<FHWElementChanged>(HandleChildElementChanged);
    }

    protected static Vector3 childSize(SceneObject child)
    {
        if ((child.GetComponent<IFHWElement>()?.Size ?? child.GetComponent<BoxCollider>()?.Size) is { } size)
            return size;

        Log.Error($"\"{child.Name}\" cannot be laid out: it has neither an element size nor a box collider.", child);
        return Vector3.Zero;
    }

    /// <summary>
    /// Applies the child's scale: a size of (2, 3, 0) at scale 0.5 gives (1, 1.5, 0).
    /// </summary>
    protected static Vector3 ChildLocalSize(SceneObject child) => Vector3.Scale(childSize(child), child.Transform.LocalScale);

    protected static Vector3 ChildLocalExtents(SceneObject child) => ChildLocalSize(child) / 2f;

    protected virtual bool AddChild([NotNullWhen(true)] SceneObject? child) => adopt(child);

    protected virtual bool RemoveChild(SceneObject child) => release(child);

    /// <summary>Stores a setting and, if it is a new one, lays out.</summary>
    protected void change<T>(ref T setting, T value, bool isSame)
    {
        if (isSame)
            return;

        setting = value;
        PerformLayout();
    }

    protected void shiftChildren(Vector3 offset)
    {
        foreach (var child in children)
            child.Transform.LocalPosition += offset;
    }

    /// <summary>
    /// False means that nothing changed: the child is missing or held already. The second check
    /// keeps a child from getting two entries and two listeners.
    /// </summary>
    private protected bool adopt([NotNullWhen(true)] SceneObject? child)
    {
        if (!child.StillExists())
        {
            Log.Error($"A missing object cannot be added to the layout of \"{SceneObject.Name}\".", SceneObject);
            return false;
        }
        if (_children.Contains(child))
            return false;

        _children.Add(child);
        child.ParentToAndZero(Transform);
        child.Transform.AddListener<FHWElementChanged>(HandleChildElementChanged);
        return true;
    }

    private protected bool release(SceneObject child)
    {
        if (!_children.Remove(child))
            return false;

        // A destroyed child still leaves the list, but its transform is not touched.
        if (child.Exists)
        {
            child.Transform.SetParent(null);
            child.Transform.RemoveListener<FHWElementChanged>(HandleChildElementChanged);
        }
        return true;
    }

    private void HandleChildElementChanged(FHWElementChanged evt)
    {
        // The child's own event ends here. Layouts further out hear LayoutPerformed instead, which
        // is also an FHWElementChanged and comes from this layout's transform.
        evt.StopBubbling();
        PerformLayout();
    }

    private NotSupportedException noMaxSize() => new($"A {GetType().Name} has no maximum size.");

    /// <summary>The layout has placed its children.</summary>
    public sealed class LayoutPerformed(BaseLayout layout) : FHWElementChanged(layout);
}
