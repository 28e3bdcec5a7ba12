using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Lays out the children of its object: at the start, when they come or go, and on request.</summary>
public abstract class ChildArranger : Behaviour
{
    [Authored]
    public bool HideInactive = true;

    [Authored]
    public bool SortByName;

    protected ChildArranger() => LateFrameOrder = WidgetOrder.Placement;

    public event Action? Repositioned;

    /// <summary>Set to have the children laid out late in this frame.</summary>
    public bool RepositionNow { get; set; }

    public virtual void Reposition()
    {
        var children = Transform.Where(child => !HideInactive || child.SceneObject.ActiveSelf);
        Arrange([.. SortByName ? children.OrderBy(child => child.Name, StringComparer.Ordinal) : children]);
        Repositioned?.Invoke();
    }

    protected abstract void Arrange(List<Transform> children);

    protected override void OnStart() => RepositionNow = true;

    protected override void OnChildrenChanged() => RepositionNow = true;

    protected override void OnLateFrame()
    {
        if (!RepositionNow)
            return;
        RepositionNow = false;
        Reposition();
    }
}
